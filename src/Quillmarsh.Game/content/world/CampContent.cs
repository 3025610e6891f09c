using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A small camp of placed buildings: a workbench, a furnace beside stored ore, a dynamo feeding a belt into
/// a crate, a field of crops, a bed and a console. Placed on a scene's first visit; later visits find the
/// camp as it was stored.
/// </summary>
public static class CampContent
{
    public static void Add(Vector3 origin)
    {
        var go = new GameObject("Camp");
        go.transform.position = origin;
        go.AddComponent<Camp>();
    }

    /// <summary>The camp's buildings through the match's pools, as if the player had placed them.</summary>
    public static void Place(Match match, Vector3 o)
    {
        float now = GameManager.m_fPlayedTime;
        PlaceOne(match, EItemType.Workbench, o + new Vector3(0f, 0f, 0f), 0f, null, now, EItemType.None);
        var ore = new List<StackItem>();
        for (int i = 0; i < 8; i++) ore.Add(new StackItem(i, i == 0 ? EItemType.BronzeMineral : EItemType.None, i == 0 ? 12 : 0, 0));
        PlaceOne(match, EItemType.Furnace, o + new Vector3(3f, 0f, 0f), 0f, ore, now, EItemType.BronzeBullion);
        // The dynamo's belt runs along +z into the crate.
        PlaceOne(match, EItemType.Dynamo, o + new Vector3(6f, 0f, 0f), 0f, null, now, EItemType.None);
        PlaceOne(match, EItemType.ConveyorBelt, o + new Vector3(6f, 0f, 2f), 0f, null, now, EItemType.None);
        PlaceOne(match, EItemType.WoodenCrate, o + new Vector3(6f, 0f, 4f), 0f, null, now, EItemType.None);
        var field = new[] { EItemType.AppleSeed, EItemType.AppleSprout, EItemType.AppleGrowth, EItemType.CarrotSprout, EItemType.AppleMaturity, EItemType.CarrotGrowth };
        for (int i = 0; i < field.Length; i++)
            PlaceOne(match, field[i], o + new Vector3(-1f - (i % 3) * 1f, 0f, 3f + (i / 3) * 1f), 0f, null, now + 3f + i, EItemType.None);
        PlaceOne(match, EItemType.Bed, o + new Vector3(1f, 0f, 5f), 90f, null, now, EItemType.None);
        PlaceOne(match, EItemType.Console, o + new Vector3(3f, 0f, 5f), 180f, null, now, EItemType.None);
        match.BuildStaticBatch();
    }

    static void PlaceOne(Match match, EItemType kind, Vector3 at, float yaw, List<StackItem>? storage, float makeTime, EItemType product)
    {
        var build = match.ItemPool(kind).Take(0f) as Build;
        if (build == null) return;
        build.transform.SetPositionAndRotation(at, MathQ.Euler(0f, yaw, 0f));
        build.Init(CommonTool.NewUnitId(), kind, null);
        build.BuildInit(null, storage, makeTime, product);
        build.DoDeploy();
    }
}

/// <summary>Places the camp once the match is ready, unless the scene already has stored buildings.</summary>
public sealed class Camp : Behaviour
{
    bool m_bDone;

    public override void Update()
    {
        if (m_bDone) return;
        var match = Match.Instance;
        if (match == null || match.m_eMatchState != EMatchState.Start) return;
        m_bDone = true;
        if (HasStoredBuildings()) return;
        CampContent.Place(match, transform.position);
    }

    static bool HasStoredBuildings()
    {
        var persist = PersistManager.Instance;
        var manager = GameManager.Instance;
        if (persist == null || manager == null) return false;
        return EnumInfo<ESceneName>.TryParse(manager.m_sSceneName ?? "", out var scene)
            && persist.m_pBuildPersistDict.ContainsKey((int)scene);
    }
}
