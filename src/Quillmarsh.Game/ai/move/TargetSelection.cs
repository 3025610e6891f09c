/*
 * Chooses the unit that a move or focus task of a role goes for. A typical selection reads the
 * current match, gathers candidates from it, hands them to one of the match's searches and gives
 * null when there is no match or nothing suits. Many findings stay in slots on the role, or in ref
 * slots the caller owns, so a later call can answer from them and tasks of one role share them. A
 * task then passes its unit through Found or Always, which set the task's m_eResult.
 */
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>How a move or focus task relates to a hostility: whose last blow it answers.</summary>
public enum ERelationType
{
    /// <summary>
    /// Hostility has no arm of its own for this value, so it lands in the default arm and is
    /// answered like All.
    /// </summary>
    None = 0,
    Rival = 1,
    Mate = 2,
    All = 3,
}

/// <summary>
/// The choices the move and focus tasks share: a move task and the focus task of the same target pick the
/// same unit through the same caches. Nothing here allocates; candidate sets are the caller's or the match's.
/// </summary>
public static class TargetSelection
{
    /// <summary>
    /// Lifetimes in game seconds. The short one serves towns, props, ammunition and the primary,
    /// melee and medicine slots; the three-second one serves the farthest item, house entrances and
    /// chairs.
    /// </summary>
    public const float ShortCacheSeconds = 0.5f, PropCacheSeconds = 3f, FarCoverCacheSeconds = 5f;

    /// <summary>
    /// The kinds RandomOre gathers; a kind missing here is never drawn.
    /// </summary>
    static readonly EPropType[] s_pOreKinds =
    [
        EPropType.BronzeQuarry, EPropType.IronQuarry, EPropType.TitaniumQuarry, EPropType.SilverQuarry,
        EPropType.GoldQuarry, EPropType.ThoriumQuarry, EPropType.KryptonQuarry,
    ];

    /// <summary>
    /// Shared by all calls of RandomOre, which fills and empties it within one call, so two calls
    /// must not overlap.
    /// </summary>
    static readonly List<Prop> s_pOreScratch = new();

    /// <summary>Success when a unit was chosen, Failure otherwise.</summary>
    public static T? Found<T>(this BaseAction task, T? unit) where T : Unit
    {
        // For tasks that need a target: null makes the task fail. MoveToRefOffset, for one, writes
        // no destination while the result is Failure.
        task.m_eResult = unit != null ? TreeStatus.Success : TreeStatus.Failure;
        return unit;
    }

    /// <summary>Success whatever was chosen; none keeps the previous target.</summary>
    public static T? Always<T>(this BaseAction task, T? unit) where T : Unit
    {
        // For tasks that can go on without a unit, such as MoveToPos, which passes null and walks
        // to a stored point.
        task.m_eResult = TreeStatus.Success;
        return unit;
    }

    /// <summary>
    /// Read anew at each access and null while there is no match, so methods take it into a local
    /// and test that before use.
    /// </summary>
    static Match? CurrentMatch => Quillmarsh.Game.Match.Instance;

    /// <summary>Parses an enumeration name once; an empty name is the kind None.</summary>
    public static bool TryParseName<T>(string? name, out T value) where T : struct, Enum
    {
        // An empty name succeeds with the zero value, so the enumeration needs its None at zero
        // for this to mean no kind.
        value = default;
        if (string.IsNullOrEmpty(name)) return true;
        // Enum.TryParse also accepts digits, so IsDefined is needed to refuse numbers without a
        // member. For ERelationType, "Rival" and "1" pass, "7" parses but is refused, and "rival"
        // fails because case counts. Use the value only when the method returns true.
        return Enum.TryParse(name, false, out value) && Enum.IsDefined(value);
    }

    /// <summary>The refusal text for a name that is no value of the enumeration, or null.</summary>
    public static string? CheckName<T>(string? name, string field) where T : struct, Enum =>
        TryParseName<T>(name, out _) ? null : $"'{name}' in {field} is no {typeof(T).Name}";

    // ---- characters ----

    public static Character? Might(Role role, bool mate)
    {
        var match = CurrentMatch;
        if (match == null) return null;
        return match.GetMightCharacter(match.RefreshUsableCharacterList(role.m_eTeam, mate, false), role);
    }

    /// <summary>One of those in range drawn evenly, or one of all usable characters when none is; kept as the role's nearest rival.</summary>
    public static Character? RangeCharacter(Role role, bool mate, float distance)
    {
        var match = CurrentMatch;
        if (match == null) return null;
        var all = match.RefreshUsableCharacterList(role.m_eTeam, mate, false);
        var inRange = match.GetRangeUnit(role, all, distance, role.m_pRangeCharacterList);
        // The distance is a preference, not a limit: with nobody in range the draw is made over
        // the whole usable list.
        var pool = inRange.Count > 0 ? inRange : all;
        if (pool.Count == 0) return null;
        // The index relies on Range leaving out its upper bound: a pool of three gives 0, 1 or 2.
        // The empty pool has already returned above.
        var pick = pool[BehaviorRandom.Shared.Range(0, pool.Count)];
        role.m_pNearestRivalCharacter = pick;
        return pick;
    }

    /// <summary>
    /// Gives the nearest usable character whose health is below the given share of its maximum, and
    /// holds it on the role.
    /// </summary>
    public static Unit? HealthRateLess(Role role, bool mate, float rate)
    {
        // A held finding answers before anything is searched, whatever side and rate this call
        // asks for; this method fills the slot but does not empty it.
        if (role.m_pHealthRateCharacter != null) return role.m_pHealthRateCharacter;
        var match = CurrentMatch;
        if (match == null) return null;
        var list = match.RefreshUsableCharacterList(role.m_eTeam, mate, false);
        var from = role.LocalPosCache;
        Character? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Among mates the role itself is left out, and so is anyone whose in-use clock is not
            // yet due; rivals skip both tests.
            if (mate && (ReferenceEquals(c, role) || !c.m_pInUseSlotUClock.IsDue())) continue;
            // The bound is strict: with a rate of 0.5 and a maximum of 100, health 49 qualifies
            // and 50 does not.
            if (c.m_pCurrentData.m_fHealth >= rate * c.MaxHealth()) continue;
            float d = System.Numerics.Vector3.DistanceSquared(c.LocalPosCache, from);
            // Squared distances order the same as real ones and save the root. On a tie the
            // earlier character in the list stays.
            if (d < bestDistance) { bestDistance = d; best = c; }
        }
        // Only a hit is held; after a miss the next call searches again.
        if (best != null) role.m_pHealthRateCharacter = best;
        return best;
    }

    /// <summary>
    /// Takes the first match in list order, not the nearest, among characters whose active item has
    /// one of the given kinds. A character without an active item, or whose item has no initial
    /// data, is passed over.
    /// </summary>
    public static Character? ActiveAssetItemType(Role role, bool mate, HashSet<EItemType> kinds)
    {
        var match = CurrentMatch;
        if (match == null) return null;
        var list = match.RefreshUsableCharacterList(role.m_eTeam, mate, false);
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (mate && ReferenceEquals(c, role)) continue;
            var item = c.m_pAcitveItem;
            if (item != null && item.m_pInitialData != null && kinds.Contains(item.m_pInitialData.m_eAssetItemType)) return c;
        }
        return null;
    }

    /// <summary>The last rival or teammate that hurt the character, by the relation; none when dead.</summary>
    public static Character? Hostility(Character? of, ERelationType relation)
    {
        if (of == null) return null;
        // The default arm prefers the mate's blow and takes the rival's only when no mate is
        // recorded.
        Character? found = relation switch
        {
            ERelationType.Rival => of.m_pRivalHostility,
            ERelationType.Mate => of.m_pMateHostility,
            _ => of.m_pMateHostility != null ? of.m_pMateHostility : of.m_pRivalHostility,
        };
        // Death is tested after the choice, so a dead pick gives null and the other side is not
        // tried in its place.
        return found != null && !found.IsDie() ? found : null;
    }

    /// <summary>
    /// Answers whoever last hurt the nearest mate, not the role; Hostility itself copes with there
    /// being no mate.
    /// </summary>
    public static Character? MateHostility(Role role, ERelationType relation)
    {
        var match = CurrentMatch;
        return match != null ? Hostility(match.GetNearestCharacter(role, true), relation) : null;
    }

    public static Unit? PlayerQuestUnit()
    {
        var quests = QuestManager.Instance;
        if (quests == null || quests.m_pLastQuest == null) return null;
        return quests.m_pLastQuest.m_pQuestUnit;
    }

    // ---- items ----

    /// <summary>The no-owner items of the kind, or the match's own set for the kind None.</summary>
    public static OrderedSet<Item>? NoOwnerItems(EItemType kind, OrderedSet<Item> result)
    {
        var match = CurrentMatch;
        if (match == null) return null;
        // This is the match's live set, not a copy, and the caller's set stays untouched. Callers
        // must read the returned set and must not change it.
        if (kind == EItemType.None) return match.m_pAllNoOwnerItemHashSet;
        // The caller's set is reused between calls, so earlier items must go before the new ones
        // are added.
        result.Clear();
        foreach (var item in match.m_pAllNoOwnerItemHashSet)
            if (item.m_eItemType == kind) result.Add(item);
        return result;
    }

    public static Item? NearestNoOwnerItem(Role role, EItemType kind, OrderedSet<Item> result)
    {
        // a held finding answers without gathering the candidates again
        if (role.m_pNearestItem != null && CurrentMatch != null) return role.m_pNearestItem;
        var set = NoOwnerItems(kind, result);
        // A set that is not null proves there was a match, which is why CurrentMatch is used here
        // without another test.
        return set != null ? CurrentMatch!.GetNearestQuietUnitCache(role, set, ref role.m_pNearestItem) : null;
    }

    /// <summary>
    /// Unlike the nearest search, this gathers the candidates on every call, before the timed slot
    /// is consulted.
    /// </summary>
    public static Item? FarthestNoOwnerItem(Role role, EItemType kind, OrderedSet<Item> result)
    {
        var set = NoOwnerItems(kind, result);
        return set != null
            ? CurrentMatch!.GetFarthestQuietUnitCache(role, set, ref role.m_pFarthestNoOwnerItem, ref role.m_fFarthestNoOwnerItemCacheTime, PropCacheSeconds)
            : null;
    }

    public static Item? NearestNoOwnerItemRootType(Role role, ERootItemType root, OrderedSet<Item> result)
    {
        var match = CurrentMatch;
        if (match == null) return null;
        // Asked before gathering, so a held finding spares the walk over all items.
        if (HeldRootFinding(role, root, out var held)) return held;
        OrderedSet<Item> set = match.m_pAllNoOwnerItemHashSet;
        if (root != ERootItemType.None)
        {
            result.Clear();
            foreach (var item in match.m_pAllNoOwnerItemHashSet)
                if (item.HasRoot(root)) result.Add(item);
            set = result;
        }
        // Each arm must use the same slot and lifetime as its case in HeldRootFinding, or the
        // early answer and the search would disagree. The remaining kinds share the untimed slot
        // that NearestNoOwnerItem also uses.
        return root switch
        {
            ERootItemType.Primary => match.GetNearestQuietUnitCache(role, set, ref role.m_pNearestPrimary, ref role.m_fNearestPrimaryCacheTime, ShortCacheSeconds),
            ERootItemType.Melee => match.GetNearestQuietUnitCache(role, set, ref role.m_pNearestMelee, ref role.m_fNearestMeleeCacheTime, ShortCacheSeconds),
            ERootItemType.Medicine => match.GetNearestQuietUnitCache(role, set, ref role.m_pNearestMedicine, ref role.m_fNearestMedicineCacheTime, ShortCacheSeconds),
            _ => match.GetNearestQuietUnitCache(role, set, ref role.m_pNearestItem),
        };
    }

    /// <summary>The slot's item while it answers without a search: fresh for the timed kinds, set for the rest.</summary>
    static bool HeldRootFinding(Role role, ERootItemType root, out Item? held)
    {
        // A stamp must be later than this to count as fresh: at time 10 the limit is 9.5, so 9.6
        // still answers and 9.5 does not.
        float since = GameManager.m_fTime - ShortCacheSeconds;
        switch (root)
        {
            case ERootItemType.Primary: held = role.m_pNearestPrimary; return held != null && role.m_fNearestPrimaryCacheTime > since;
            case ERootItemType.Melee: held = role.m_pNearestMelee; return held != null && role.m_fNearestMeleeCacheTime > since;
            case ERootItemType.Medicine: held = role.m_pNearestMedicine; return held != null && role.m_fNearestMedicineCacheTime > since;
            default: held = role.m_pNearestItem; return held != null;
        }
    }

    /// <summary>The nearest ammunition the active item uses; none without an item or for an item that uses none.</summary>
    public static Item? NearestPrimaryAmmo(Role role, OrderedSet<Item> result)
    {
        var match = CurrentMatch;
        var active = role.m_pAcitveItem;
        if (match == null || active == null) return null;
        // The candidates are rebuilt only when this returns true. Otherwise the search below gets
        // the set as the caller left it, so the caller should keep one set for this purpose.
        if (match.NearestQuietUnitCacheOvertime(ref role.m_pNearestPrimaryAmmo, ref role.m_fNearestPrimaryAmmoCacheTime, ShortCacheSeconds))
        {
            var consume = active.m_pInitialData != null ? active.m_pInitialData.m_eConsumeItemType : EItemType.None;
            if (consume == EItemType.None || consume == EItemType.End) return null;
            result.Clear();
            foreach (var item in match.m_pAllNoOwnerItemHashSet)
                if (item.m_eItemType == consume) result.Add(item);
        }
        return match.GetNearestQuietUnitCache(role, result, ref role.m_pNearestPrimaryAmmo);
    }

    public static Unit? NearestGrenade(Role role)
    {
        var match = CurrentMatch;
        return match != null ? match.GetNearestUnitCache(role, match.m_pAllDamageUnitHashSet, ref role.m_pNearestDamageUnit) : null;
    }

    public static DropThing? NearestDropThing(Role role)
    {
        // The drop list is static and can be null apart from the match, hence two tests.
        var list = Quillmarsh.Game.Match.m_pAllDropThingList;
        var match = CurrentMatch;
        return match != null && list != null ? match.GetNearestUnit(role, list) : null;
    }

    // ---- vehicles and mounts ----

    public static Vehicle? NearestEmptyVehicle(Role role)
    {
        var match = CurrentMatch;
        if (match == null) return null;
        return match.GetNearestUnitCache(role, match.RefreshUsableVehicleList(ETeam.None, true, role.m_pDrivable), ref role.m_pNearestVehicle);
    }

    public static AnimalDrivable? NearestEmptyAnimalDrivable(Role role)
    {
        var match = CurrentMatch;
        if (match == null) return null;
        // A ref argument must have the exact type, so the role's slot is cast into a local; a
        // value of another type becomes null and counts as an empty cache.
        var cache = role.m_pNearestAnimalDrivable as AnimalDrivable;
        var found = match.GetNearestUnitCache(role, match.RefreshUsableAnimalDrivableList(ETeam.None, true), ref cache);
        // Without this write the search's change to the local would be lost and the role's slot
        // would stay as it was.
        role.m_pNearestAnimalDrivable = cache;
        return found;
    }

    public static MountedWeapon? NearestEmptyMountedWeapon(Role role)
    {
        var match = CurrentMatch;
        return match != null ? match.GetNearestQuietUnit(role, match.RefreshUsableMountedWeaponList(ETeam.None, true)) : null;
    }

    public static Vehicle? NearestVehicle(Role role, bool mate)
    {
        var match = CurrentMatch;
        return match != null ? match.GetNearestUnit(role, match.RefreshUsableVehicleList(role.m_eTeam, mate, role.m_pDrivable)) : null;
    }

    // ---- map points and world objects ----

    public static CoverPoint? NearestCoverPoint(Role role)
    {
        var match = CurrentMatch;
        if (match == null) return null;
        // The same round trip as for animal mounts: cast out of the role's slot, pass by ref,
        // write back.
        var cache = role.m_pNearestCoverPoint as CoverPoint;
        var found = match.GetNearestQuietUnitCache(role, match.m_pAllCoverPointList, ref cache);
        role.m_pNearestCoverPoint = cache;
        return found;
    }

    public static Unit? NearestDefendUnit(Role role)
    {
        var match = CurrentMatch;
        return match != null ? match.GetNearestUnit(role, match.m_pAllDefendUnitList) : null;
    }

    public static Flag? NearestFlag(Role role, bool mate)
    {
        var match = CurrentMatch;
        return match != null ? match.GetNearestFlag(role, mate) : null;
    }

    public static Town? Town(Role role, bool mate)
    {
        var match = CurrentMatch;
        if (match == null) return null;
        var list = match.RefreshUsableTownList(role.m_eTeam, mate);
        // Each side has its own slot and stamp, so asking for a mate town does not overwrite the
        // rival finding.
        return mate
            ? match.GetNearestQuietUnitCache(role, list, ref role.m_pNearestMateTown, ref role.m_fNearestMateTownCacheTime, ShortCacheSeconds)
            : match.GetNearestQuietUnitCache(role, list, ref role.m_pNearestRivalTown, ref role.m_fNearestRivalTownCacheTime, ShortCacheSeconds);
    }

    /// <summary>
    /// The slot and its stamp belong to the caller, which must keep both between calls for the
    /// three-second cache to work.
    /// </summary>
    public static HouseEntrance? HouseEntrance(Role role, bool mate, ref HouseEntrance? cache, ref float cacheTime)
    {
        var match = CurrentMatch;
        if (match == null) return null;
        return match.GetNearestQuietUnitCache(role, match.RefreshUsableHouseEntranceList(role.m_eCharacterType, mate), ref cache, ref cacheTime, PropCacheSeconds);
    }

    public static Chair? NearestChair(Role role, ref Chair? cache, ref float cacheTime)
    {
        var match = CurrentMatch;
        return match != null ? match.GetNearestQuietUnitCache(role, match.m_pAllChairList, ref cache, ref cacheTime, PropCacheSeconds) : null;
    }

    /// <summary>
    /// Also cached with the caller, but for half a second, and through the match's search that
    /// checks safety.
    /// </summary>
    public static Prop? NearestProp(Role role, EPropType kind, ref Prop? cache, ref float cacheTime)
    {
        var match = CurrentMatch;
        return match != null ? match.GetNearestQuietUnitCacheCheckSafety(role, match.RefreshPropList(kind), ref cache, ref cacheTime, ShortCacheSeconds) : null;
    }

    /// <summary>One of the quarries of every ore kind, drawn evenly; none when there is none.</summary>
    public static Prop? RandomOre()
    {
        var match = CurrentMatch;
        if (match == null) return null;
        s_pOreScratch.Clear();
        for (int i = 0; i < s_pOreKinds.Length; i++)
            if (match.m_pAllPropDict.TryGetValue(s_pOreKinds[i], out var props)) s_pOreScratch.AddRange(props);
        // Even over quarries, not over kinds: with nine bronze and one gold, bronze comes up nine
        // times in ten.
        var pick = s_pOreScratch.Count > 0 ? s_pOreScratch[BehaviorRandom.Shared.Range(0, s_pOreScratch.Count)] : null;
        // Emptied again so the static list does not keep props alive after the draw.
        s_pOreScratch.Clear();
        return pick;
    }
}
