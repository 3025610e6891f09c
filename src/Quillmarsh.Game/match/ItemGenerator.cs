using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Loot on the ground: pooled items placed at their own height offset. Their meshes are hidden while the
/// player is far, and once the generator expires they go back to the pool one at a time while the player is away.
/// </summary>
public class ItemGenerator : UnitGenerator
{
    public const float ShowSqrDistance = 2500f, DrainSqrDistance = 900f, VisibleCheckSeconds = 7f;

    public static readonly HashSet<EItemType> m_pSingletonItemHashSet = new();

    public List<ItemWeight>? m_pItemWeightList = new();
    public List<EItemType> m_pItemTypeList = new();
    public readonly Clock m_pVisibleCheckClock = new(VisibleCheckSeconds);

    public override void Awake()
    {
        base.Awake();
        if (!m_bCreated) return;
        // Nothing writes the "I…" flag yet, so this keeps every item generator; the read stays for stored saves.
        var manager = GameManager.Instance;
        if (m_eCondition != EGenerateCondition.None && manager != null && Prefs.GetInt(FlagKey(manager), 0) == 1)
        {
            m_bCreated = false;
            Destroy(gameObject);
            return;
        }
        BuildTypeList();
        m_iVisibleCheckSlot = GameManager.m_iItemGeneratorIsVisableCheckOffsetCounter % VisibleSlotPeriod;
        GameManager.m_iItemGeneratorIsVisableCheckOffsetCounter++;
    }

    public string FlagKey(GameManager manager) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "I{0}_{1}_{2}", (int)manager.m_eTown, manager.m_iSceneNumberName, m_iId);

    public virtual void BuildTypeList()
    {
        m_pItemTypeList.Clear();
        var weights = m_pItemWeightList;
        if (weights != null)
        {
            ItemWeight.ParseAndExpandByWeight(weights, m_pItemTypeList);
            for (int i = 0; i < weights.Count; i++)
            {
                var text = weights[i].m_sItemType;
                if (!string.IsNullOrEmpty(text) && !EnumInfo<EItemType>.TryParse(text, out _))
                    Log.Warning($"Generator '{name}' names the item kind '{text}', which is none");
            }
        }
        m_pItemWeightList = null;
    }

    public override void Generate()
    {
        int index = PickIndex(m_pItemTypeList.Count);
        int spawn = PickSpawnIndex();
        if (index < 0 || spawn < 0) return;
        var kind = m_pItemTypeList[index];
        if (!TakeSingleton(m_pSingletonItemHashSet, kind)) return;
        if (kind == EItemType.None) return;
        var match = Match.Instance;
        if (match == null || !match.m_pItemTypePoolDict.TryGetValue(kind, out var pool)) return;
        var item = pool.Take(0f);
        if (item == null) return;
        item.m_pTransform.position = m_pSpawnPosArray[spawn] + item.m_vGeneratorPosOffset;
        item.m_pTransform.localRotation = m_pSpawnRotArray[spawn];
        item.Init(CommonTool.NewUnitId(), kind, null, null);
        AddToGenerator(item);
    }

    public override void IsVisableCheck()
    {
        if (!m_pVisibleCheckClock.IsDue()) return;
        var match = Match.Instance;
        var player = match != null ? match.m_pPlayer : null;
        if (player == null) return;
        bool far = Vector3.DistanceSquared(m_vGeneratorPos, player.LocalPosCache) > ShowSqrDistance;
        foreach (var unit in m_pGeneratedHashSet)
            if (unit is Item item && item != null) item.Optimize(!far);
        m_bRotateUnits = !far;
        // While far the clock stays due, so the test repeats on every visibility frame.
        if (!far) m_pVisibleCheckClock.Begin();
    }

    public override void DestoryCollectUnit()
    {
        var match = Match.Instance;
        var player = match != null ? match.m_pPlayer : null;
        if (player == null) return;
        if (Vector3.DistanceSquared(m_vGeneratorPos, player.LocalPosCache) > DrainSqrDistance) DistanceCollectUnit();
    }

    /// <summary>The first generated unit, when it is an item, leaves and goes back to its pool: one a call.</summary>
    public override void DistanceCollectUnit()
    {
        foreach (var unit in m_pGeneratedHashSet)
        {
            if (unit is Item item && item != null)
            {
                item.RemoveFromGenerator();
                item.Collect();
            }
            return;
        }
    }

    static ItemGenerator() => EngineReset.Register(static () => m_pSingletonItemHashSet.Clear());
}

/// <summary>An item generator of ladder matches; a kind apart for the scenes.</summary>
public class ItemLadderGenerator : ItemGenerator
{
    public override void BuildTypeList() => base.BuildTypeList();
}
