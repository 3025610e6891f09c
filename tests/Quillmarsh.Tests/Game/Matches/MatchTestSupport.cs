using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Core;

namespace Quillmarsh.Tests.Game.Matches;

/// <summary>A scene with the clock driver and a real match that readies itself on its first frame.</summary>
public sealed class MatchScene : IDisposable
{
    public readonly World World = new();
    public Match Match = null!;

    /// <summary>The scene is built but its first frame has not run yet unless <paramref name="firstFrame"/>.</summary>
    public MatchScene(Action? more = null, bool firstFrame = true)
    {
        DefinitionTables.Build();
        AssetContent.Register();
        CharacterContent.Register();
        CombatEffectContent.Register();
        MatchContent.Register();
        SceneManager.AddScene("MatchTest", () =>
        {
            new GameObject("Driver").AddComponent<FrameDriver>();
            Match = new GameObject("Match").AddComponent<Match>();
            if (more != null) more();
        });
        SceneManager.LoadScene("MatchTest");
        if (firstFrame) World.Step();
    }

    public void Step(int frames = 1) => World.Step(frames);

    public void StepSeconds(float seconds)
    {
        float end = GameManager.m_fTime + seconds;
        World.Host.StepUntil(() => GameManager.m_fTime >= end);
    }

    /// <summary>An inactive role standing at the place, enough to be the match's player for the upkeep.</summary>
    public static Role StandIn(Vector3 at)
    {
        var go = new GameObject("Player");
        go.SetActive(false);
        go.transform.localPosition = at;
        var role = go.AddComponent<Role>();
        role.m_pTransform = go.transform;
        return role;
    }

    public void Dispose() => World.Dispose();
}

/// <summary>A prop that counts its revivals.</summary>
public sealed class CountingProp : Prop
{
    public int m_iRevived;
    public int m_iRevivedFrame = -1;
    public int m_iBodies;

    public override void AddRigidbody(Role player) => m_iBodies++;

    public override void Revive()
    {
        m_iRevived++;
        m_iRevivedFrame = GameManager.m_iTimeframeCount;
        base.Revive();
    }
}
