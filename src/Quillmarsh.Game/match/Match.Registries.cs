/*
 * Holds the shared lists and lookups in which the match's map objects, units and quest data are
 * kept, and empties them together. CollectMatchData does that emptying, including the timed
 * invokers of the match, and fills nothing itself. GetNearestFlag reads the flag list and leaves
 * its answer in the role, so later calls for the same role can skip the search.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The match's own registries: map points, flags, doors, generators, quest objects and the mode targets.</summary>
public partial class Match
{
    public readonly List<Flag> m_pAllFlagList = new();
    /// <summary>
    /// The list of a team outlives a reset: CollectMatchData empties it but keeps it under its key.
    /// </summary>
    public readonly Dictionary<ETeam, List<TeamPoint>> m_pAllTeamPointDict = new();
    public readonly List<FirstPoint> m_pAllFirstPointList = new();
    public readonly List<SavePoint> m_pAllSavePointList = new();
    public readonly List<VehiclePoint> m_pAllVehiclePointList = new();
    public readonly List<CoverPoint> m_pAllCoverPointList = new();
    public readonly List<WildPoint> m_pAllWildPointList = new();
    public readonly List<AdvantagePoint> m_pAllAdvantagePointList = new();
    public readonly List<PhysicsPoint> m_pAllPhysicsPointList = new();
    /// <summary>The move point each character kind walks; the first point to name a kind keeps it.</summary>
    public readonly Dictionary<ECharacterType, MovePoint> m_pAllMovePointDict = new();
    public readonly List<MovePoint> m_pNotUsedMovePointList = new();
    public readonly List<TransmitTrigger> m_pAllTransmitTriggerList = new();
    public readonly List<DoorTag> m_pAllDoorTagList = new();
    public readonly List<Chair> m_pAllChairList = new();
    public readonly OrderedSet<UnitGenerator> m_pAllUnitGeneratorHashSet = new();
    public readonly HashSet<ECharacterType> m_pAllHouseOwnerHashSet = new();
    public readonly List<Noise> m_pAllNoiseList = new();
    /// <summary>Units that will deal area damage: armed grenades, rockets, gas and the like.</summary>
    public readonly OrderedSet<Unit> m_pAllDamageUnitHashSet = new();
    public readonly List<Unit> m_pAllDefendUnitList = new();
    public readonly List<Unit> m_pAllDestroyUnitList = new();
    public readonly Dictionary<EQuestType, List<Unit>> m_pAllQuestCompletePosDict = new();
    public readonly Dictionary<EQuestType, List<GameObject>> m_pQuestActiveGoDict = new();
    public readonly Dictionary<EQuestType, ClickQuestListener> m_pUIClickQuestListenerDict = new();
    /// <summary>
    /// Null until assigned and again after CollectMatchData, so readers have to check before use;
    /// the same goes for the id sets below.
    /// </summary>
    public Dictionary<ETeam, Dictionary<ECommandType, List<Character>>>? m_pCommandTakerDict;
    public Dictionary<ETeam, HashSet<int>>? m_pCommandTakerIdDict;
    public readonly Dictionary<EItemType, Mesh> m_pItemTypeMeshDict = new();
    public readonly Dictionary<EPropType, Mesh> m_pPropTypeMeshDict = new();
    public readonly Dictionary<string, Mesh> m_pSimpleVehicleMeshDict = new();
    /// <summary>For each destroyed prop, the played time at which it comes back; walked in the order of entry.</summary>
    public readonly OrderedDictionary<Prop, float> m_pPropRefreshIntervalDict = new();

    /// <summary>
    /// Every registry declared above needs its line here, or entries from before would remain after
    /// a reset.
    /// </summary>
    void CollectMatchData()
    {
        m_pAllFlagList.Clear();
        // Only the inner lists are emptied, so the team keys stay and code holding a team's list
        // still sees later additions. The quest dictionaries below drop their keys along with the
        // lists.
        foreach (var e in m_pAllTeamPointDict) e.Value.Clear();
        m_pAllFirstPointList.Clear();
        m_pAllSavePointList.Clear();
        m_pAllVehiclePointList.Clear();
        m_pAllCoverPointList.Clear();
        m_pAllWildPointList.Clear();
        m_pAllAdvantagePointList.Clear();
        m_pAllPhysicsPointList.Clear();
        m_pAllMovePointDict.Clear();
        m_pNotUsedMovePointList.Clear();
        m_pAllTransmitTriggerList.Clear();
        m_pAllDoorTagList.Clear();
        m_pAllChairList.Clear();
        m_pAllUnitGeneratorHashSet.Clear();
        m_pAllHouseOwnerHashSet.Clear();
        m_pAllNoiseList.Clear();
        m_pAllDamageUnitHashSet.Clear();
        m_pAllDefendUnitList.Clear();
        m_pAllDestroyUnitList.Clear();
        m_pAllQuestCompletePosDict.Clear();
        m_pQuestActiveGoDict.Clear();
        m_pUIClickQuestListenerDict.Clear();
        m_pCommandTakerDict = null;
        m_pCommandTakerIdDict = null;
        m_pItemTypeMeshDict.Clear();
        m_pPropTypeMeshDict.Clear();
        m_pSimpleVehicleMeshDict.Clear();
        m_pPropRefreshIntervalDict.Clear();
        // Both sets go together, so no pending removal is left for an invoker that is gone. The
        // walk copy in StepTimedInvokers is not touched: a pass already running still asks the
        // rest of its copy.
        m_pActionClockBaseHashSet.Clear();
        m_pActionClockCleanHashSet.Clear();
    }

    /// <summary>The nearest flag of the role's team (mate) or of another team, to the flags' stored positions; kept in the role's cache.</summary>
    public Flag? GetNearestFlag(Role role, bool mate)
    {
        // A reference to the role's own field, so the assignment near the end writes straight into
        // the role. Mates and rivals have separate fields and do not overwrite each other.
        ref var cache = ref (mate ? ref role.m_pNearestMateFlag : ref role.m_pNearestRivalFlag);
        // A cached flag is returned without measuring again, so the answer dates from where the
        // role stood at the search, for as long as the field holds it.
        if (cache is Flag cached && cached != null) return cached;
        var from = role.LocalPosCache;
        Flag? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < m_pAllFlagList.Count; i++)
        {
            var flag = m_pAllFlagList[i];
            // Keeps own-team flags when mate is true and the others when it is false. A flag of
            // the same team gives true != true with mate, so it stays, and true != false without,
            // so it is skipped.
            if ((flag.m_eTeam == role.m_eTeam) != mate) continue;
            // Squared distances sort the same way as real ones and need no root: 3 and 4 compare
            // as 9 and 16.
            float d = System.Numerics.Vector3.DistanceSquared(flag.m_vLocalPosCache, from);
            // With a strict comparison, the flag earlier in the list wins a tie.
            if (d < bestDistance) { bestDistance = d; best = flag; }
        }
        // A search without a result is not stored, so the next call looks through the list again.
        if (best != null) cache = best;
        return best;
    }
}
