/*
 * Builds a match scene for building tests and gives them helpers to place buildings, add a player
 * and count items. The constructor registers content and a ground box inside the scene's setup
 * callback, then sets the played time to zero. Run and At move that time and step the scene. The
 * played time is static, so it outlives a scene, and Dispose sets it back to zero for the next
 * test.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Matches;

namespace Quillmarsh.Tests.Game.Builds;

/// <summary>A match with the building prefabs, a flat ground and played time moved by hand.</summary>
public sealed class BuildScene : IDisposable
{
    public readonly MatchScene Scene;

    public BuildScene(Action? more = null)
    {
        Scene = new MatchScene(() =>
        {
            BuildContent.Register();
            InfoBarContent.Register();
            var ground = new GameObject("Ground");
            ground.layer = LayerMask.NameToLayer("Ground");
            var box = ground.AddComponent<BoxCollider>();
            box.size = new Vector3(200f, 1f, 200f);
            // Half the height of 1 below the origin, so the top face lies at y = 0, where the
            // tests place their buildings.
            box.center = new Vector3(0f, -0.5f, 0f);
            if (more != null) more();
        });
        GameManager.m_fPlayedTime = 0f;
    }

    public Match Match => Scene.Match;

    /// <summary>A building of the kind placed without owner, first due after its own make time.</summary>
    public T Place<T>(EItemType kind, Vector3 at, float? makeTime = null) where T : Build
    {
        var build = (T)Match.ItemPool(kind).Take(0f)!;
        build.transform.SetPositionAndRotation(at, Quaternion.Identity);
        build.Init(CommonTool.NewUnitId(), kind, null);
        // Without initial data the own make time is 0, so the default due time is the present
        // played time.
        float own = build.m_pInitialData != null ? build.m_pInitialData.m_fMakeTime : 0f;
        build.BuildInit(null, null, makeTime ?? GameManager.m_fPlayedTime + own, EItemType.None);
        build.DoDeploy();
        return build;
    }

    /// <summary>Frames of 1/60 s with the played time moving along.</summary>
    public void Run(float seconds)
    {
        // Rounds to whole frames: 1.1 s becomes 66 steps.
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            GameManager.m_fPlayedTime += 1f / 60f;
            Scene.Step();
        }
    }

    /// <summary>Sets the played time and runs one frame.</summary>
    public void At(float playedTime)
    {
        GameManager.m_fPlayedTime = playedTime;
        Scene.Step();
    }

    public Role Player(Vector3 at)
    {
        var role = MatchScene.StandIn(at);
        role.m_iId = StaticInfo.PlayerId;
        for (int i = 0; i < 20; i++) role.m_pBackPackDataList.Add(new StackItem(i));
        return role;
    }

    public static int Count(List<StackItem>? cells, EItemType kind)
    {
        int n = 0;
        if (cells == null) return 0;
        // Adds up units, not cells: cells of 2 and 3 give 5.
        for (int i = 0; i < cells.Count; i++) if (cells[i].m_eItemType == kind) n += cells[i].m_iCount;
        return n;
    }

    public void Dispose()
    {
        GameManager.m_fPlayedTime = 0f;
        Scene.Dispose();
    }
}
