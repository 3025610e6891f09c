/*
 * Keeps reusable units for the match, reached either through a field per effect or through a
 * lookup by kind. The fixed pools are made by field initialisers. The two dictionaries are filled
 * from the StaticInfo rows by BuildCharacterPools and BuildItemPools, and CharacterPool and
 * ItemPool add what is still absent when asked. Building belongs before WarmPools, because
 * WarmItems goes through ItemPool, which on a miss knows nothing of shared assets. ClearPoolStacks
 * empties the stacks but leaves the pools themselves in place.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The match's pools: characters and items by kind (kinds that share an asset share a pool), the hit and
/// blast effects, projectiles, skill effects, buffs, drops and the head-up bars. Pools whose unit class
/// has not arrived yet hold plain pooled units of their asset.
/// </summary>
public partial class Match
{
    /// <summary>
    /// These paths reach their pools as written, while the skill and buff assets further down have
    /// their folder worked out by SharedProjectilePath.
    /// </summary>
    public const string BloodPath = "Impact/Blood", HeadBloodPath = "Impact/HeadBlood", ImpactConcretePath = "Impact/Concrete";
    public const string ExplosionPath = "Explosion/Explosion", FlashExplosionPath = "Explosion/FlashExplosion", PoisonGasPath = "Explosion/PoisonGas";
    public const string BigCasingPath = "Casing/BigCasing", NoisePath = "Common/Noise", TreasureBoxPath = "Common/TreasureBox";
    public const string ArrowPath = "Projectile/Arrow", BulletPath = "Projectile/Bullet", RocketPath = "Projectile/Rocket";
    public const string InfoUITownPath = "UI/InfoUITown", InfoUIPropPath = "UI/InfoUIProp", InfoUIBuildPath = "UI/InfoUIBuild";
    /// <summary>
    /// Both ends are included, so the build loops try 268 character numbers and 1828 item numbers.
    /// A kind numbered past the last bound is left out of building and warming, and gets a pool
    /// only once CharacterPool or ItemPool is asked for it. Raise the bound when kinds are added at
    /// the end.
    /// </summary>
    public const int FirstCharacterKind = 1, LastCharacterKind = 268, FirstItemKind = 1, LastItemKind = 1828;
    /// <summary>The resource and material kinds, never warmed.</summary>
    public const int FirstMaterialKind = 469, LastMaterialKind = 608;

    /// <summary>
    /// Several keys can hold the same pool object, namely an asset kind and the kinds that use it.
    /// A walk over the values can meet one pool more than once, and replacing the pool under one
    /// key would split that kind from the others.
    /// </summary>
    public readonly Dictionary<ECharacterType, UnitPool<Character>> m_pCharacterPoolDict = new();
    /// <summary>
    /// BuildItemPools enters a pool under the asset kind and under the kinds that name it; ItemPool
    /// enters a single key for a kind it does not find.
    /// </summary>
    public readonly Dictionary<EItemType, UnitPool<Item>> m_pItemTypePoolDict = new();

    public readonly UnitPool<Noise> m_pNoisePool = new(NoisePath);
    public readonly UnitPool<Blood> m_pBloodPool = new(BloodPath);
    public readonly UnitPool<HeadBlood> m_pHeadBloodPool = new(HeadBloodPath);
    public readonly UnitPool<ImpactEffect> m_pImpactConcretePool = new(ImpactConcretePath);
    public readonly UnitPool<Explosion> m_pExplosionPool = new(ExplosionPath);
    public readonly UnitPool<FlashExplosion> m_pFlashExplosionPool = new(FlashExplosionPath);
    public readonly UnitPool<PoisonGas> m_pPoisonGasPool = new(PoisonGasPath);
    public readonly UnitPool<Casing> m_pBigCasingPool = new(BigCasingPath);
    public readonly UnitPool<TreasureBox> m_pTreasureBoxPool = new(TreasureBoxPath);
    public readonly UnitPool<AudioSourcePoolUnit> m_pAudioSourcePoolUnitPool = new(AudioSourcePoolUnit.AssetPath);
    public readonly UnitPool<PoolUnitBase> m_pArrowPool = new(ArrowPath);
    public readonly UnitPool<PoolUnitBase> m_pBulletPool = new(BulletPath);
    public readonly UnitPool<PoolUnitBase> m_pRocketPool = new(RocketPath);
    public readonly UnitPool<DropGold> m_pDropGoldPool = new(AssetPathTool.GetCommonPath("DropGold"));

    /// <summary>
    /// Field initialisers cannot call instance methods, so SharedProjectilePath has to stay static.
    /// They also run before the constructor body, so these paths must not depend on anything the
    /// constructor prepares.
    /// </summary>
    public readonly UnitPool<PoolUnitBase> m_pEnergyBulletPool = new(SharedProjectilePath("EnergyBullet"));
    public readonly UnitPool<PoolUnitBase> m_pGammaBulletPool = new(SharedProjectilePath("GammaBullet"));
    public readonly UnitPool<PoolUnitBase> m_pEnergyRocketPool = new(SharedProjectilePath("EnergyRocket"));
    public readonly UnitPool<PoolUnitBase> m_pBeamPool = new(SharedProjectilePath("Beam"));
    public readonly UnitPool<BeamImpact> m_pBeamImpactPool = new(SharedProjectilePath("BeamImpact"));
    public readonly UnitPool<PoolUnitBase> m_pMissilePool = new(SharedProjectilePath("Missile"));
    public readonly UnitPool<PoolUnitBase> m_pMeteoriteFallBoltPool = new(SharedProjectilePath("MeteoriteFallBolt"));
    public readonly UnitPool<PoolUnitBase> m_pMeteoriteFallImpactPool = new(SharedProjectilePath("MeteoriteFallImpact"));
    public readonly UnitPool<PoolUnitBase> m_pThunderRollingBoltPool = new(SharedProjectilePath("ThunderRollingBolt"));
    public readonly UnitPool<ThunderRollingImpact> m_pThunderRollingImpactPool = new(SharedProjectilePath("ThunderRollingImpact"));
    public readonly UnitPool<LevelUp> m_pLevelUpPool = new(SharedProjectilePath("LevelUp"));
    public readonly UnitPool<PoolUnitBase> m_pFireBallPool = new(SharedProjectilePath("FireBall"));
    public readonly UnitPool<HealCircle> m_pHealCirclePool = new(SharedProjectilePath("HealCircle"));
    public readonly UnitPool<PoolUnitBase> m_pStunKnifePool = new(SharedProjectilePath("StunKnife"));
    public readonly UnitPool<EchoStomp> m_pEchoStompPool = new(SharedProjectilePath("EchoStomp"));
    public readonly UnitPool<PoolUnitBase> m_pFlashBackPool = new(SharedProjectilePath("FlashBack"));
    public readonly UnitPool<PoolUnitBase> m_pEnergyShieldPool = new(SharedProjectilePath("EnergyShield"));
    public readonly UnitPool<PoolUnitBase> m_pEarthshatterPool = new(SharedProjectilePath("Earthshatter"));
    public readonly UnitPool<Jet> m_pJetPool = new(SharedProjectilePath("Jet"));
    public readonly UnitPool<PoolUnitBase> m_pShieldingFieldPool = new(SharedProjectilePath("ShieldingField"));
    public readonly UnitPool<PoolUnitBase> m_pSummonPool = new(SharedProjectilePath("Summon"));
    public readonly UnitPool<Clone> m_pClonePool = new(SharedProjectilePath("Clone"));
    public readonly UnitPool<PoolUnitBase> m_pSkillMortarPool = new(SharedProjectilePath("SkillMortar"));
    public readonly UnitPool<PoolUnitBase> m_pCeleritySpellPool = new(SharedProjectilePath("CeleritySpell"));
    public readonly UnitPool<PoolUnitBase> m_pHealBallPool = new(SharedProjectilePath("HealBall"));
    public readonly UnitPool<PoolUnitBase> m_pPoisonedDaggerPool = new(SharedProjectilePath("PoisonedDagger"));
    public readonly UnitPool<PoolUnitBase> m_pPushBombPool = new(SharedProjectilePath("PushBomb"));
    public readonly UnitPool<PoolUnitBase> m_pPushBombHitPool = new(SharedProjectilePath("PushBombHit"));
    public readonly UnitPool<PoolUnitBase> m_pAbsorbBombPool = new(SharedProjectilePath("AbsorbBomb"));
    public readonly UnitPool<PoolUnitBase> m_pRopeBoltPool = new(SharedProjectilePath("RopeBolt"));
    public readonly UnitPool<PoolUnitBase> m_pSkillLandminePool = new(SharedProjectilePath("SkillLandmine"));
    public readonly UnitPool<SkillFlashbang> m_pSkillFlashbangPool = new(SharedProjectilePath("SkillFlashbang"));
    public readonly UnitPool<Stealth> m_pStealthPool = new(SharedProjectilePath("Stealth"));
    /// <summary>
    /// The asset is named by the string, here SilenceSpell, and not by the field, so renaming one
    /// does not call for renaming the other. The buff of the similar name has its own asset and its
    /// own pool.
    /// </summary>
    public readonly UnitPool<PoolUnitBase> m_pSilencePool = new(SharedProjectilePath("SilenceSpell"));
    public readonly UnitPool<PoolUnitBase> m_pShieldBoltPool = new(SharedProjectilePath("ShieldBolt"));
    public readonly UnitPool<PoolUnitBase> m_pShieldBoltImpactPool = new(SharedProjectilePath("ShieldBoltImpact"));
    public readonly UnitPool<SelfExplosion> m_pSelfExplosionPool = new(SharedProjectilePath("SelfExplosion"));
    public readonly UnitPool<PoolUnitBase> m_pSacreBallPool = new(SharedProjectilePath("SacreBall"));
    public readonly UnitPool<PoolUnitBase> m_pSupportTeleportationPool = new(SharedProjectilePath("SupportTeleportation"));
    public readonly UnitPool<PoolUnitBase> m_pPropulsionPool = new(SharedProjectilePath("Propulsion"));
    public readonly UnitPool<PoolUnitBase> m_pTrackBallPool = new(SharedProjectilePath("TrackBall"));
    public readonly UnitPool<PoolUnitBase> m_pPinBallPool = new(SharedProjectilePath("PinBall"));
    public readonly UnitPool<PoolUnitBase> m_pPortalPool = new(SharedProjectilePath("Portal"));
    public readonly UnitPool<ElectronicGuard> m_pElectronicGuardPool = new(SharedProjectilePath("ElectronicGuard"));
    public readonly UnitPool<PoolUnitBase> m_pFlameThrowerPool = new(SharedProjectilePath("FlameThrower"));
    public readonly UnitPool<Flight> m_pFlightPool = new(SharedProjectilePath("Flight"));
    public readonly UnitPool<PoolUnitBase> m_pTimeBombPool = new(SharedProjectilePath("TimeBomb"));
    public readonly UnitPool<PoolUnitBase> m_pTimeBombImpactPool = new(SharedProjectilePath("TimeBombImpact"));
    public readonly UnitPool<PoolUnitBase> m_pTauntSpellPool = new(SharedProjectilePath("TauntSpell"));
    public readonly UnitPool<PoolUnitBase> m_pDogMagicBoltPool = new(SharedProjectilePath("DogMagicBolt"));
    public readonly UnitPool<PoolUnitBase> m_pSmokePool = new(SharedProjectilePath("Smoke"));
    public readonly UnitPool<PoolUnitBase> m_pIceWallPool = new(SharedProjectilePath("IceWall"));
    public readonly UnitPool<PoolUnitBase> m_pIceWallBoltPool = new(SharedProjectilePath("IceWallBolt"));
    public readonly UnitPool<StrikeAura> m_pStrikeAuraPool = new(SharedProjectilePath("StrikeAura"));
    public readonly UnitPool<Meditate> m_pMeditatePool = new(SharedProjectilePath("Meditate"));
    public readonly UnitPool<DecelerationArea> m_pDecelerationAreaPool = new(SharedProjectilePath("DecelerationArea"));
    public readonly UnitPool<StealCoin> m_pStealCoinPool = new(SharedProjectilePath("StealCoin"));
    public readonly UnitPool<TrackHeal> m_pTrackHealPool = new(SharedProjectilePath("TrackHeal"));
    public readonly UnitPool<KnockDownStone> m_pKnockDownStonePool = new(SharedProjectilePath("KnockDownStone"));
    public readonly UnitPool<PoolUnitBase> m_pSwordEnergyWavePool = new(SharedProjectilePath("SwordEnergyWave"));
    public readonly UnitPool<HealBuff> m_pHealBuffPool = new(SharedProjectilePath("HealBuff"));
    public readonly UnitPool<CelerityBuff> m_pCelerityBuffPool = new(SharedProjectilePath("CelerityBuff"));
    public readonly UnitPool<PoisonBuff> m_pPoisonBuffPool = new(SharedProjectilePath("PoisonBuff"));
    public readonly UnitPool<StunStar> m_pStunStarPool = new(SharedProjectilePath("StunStar"));
    public readonly UnitPool<SilenceBuff> m_pSilenceBuffPool = new(SharedProjectilePath("SilenceBuff"));
    public readonly UnitPool<ShieldBuff> m_pShieldBuffPool = new(SharedProjectilePath("ShieldBuff"));
    public readonly UnitPool<AssaultBuff> m_pAssaultBuffPool = new(SharedProjectilePath("AssaultBuff"));
    public readonly UnitPool<Nothingness> m_pNothingnessPool = new(SharedProjectilePath("Nothingness"));
    public readonly UnitPool<BlindnessBuff> m_pBlindnessBuffPool = new(SharedProjectilePath("BlindnessBuff"));
    public readonly UnitPool<TauntBuff> m_pTauntBuffPool = new(SharedProjectilePath("TauntBuff"));
    public readonly UnitPool<DogMagicBuff> m_pDogMagicBuffPool = new(SharedProjectilePath("DogMagicBuff"));
    public readonly UnitPool<StrikeAuraBuff> m_pStrikeAuraBuffPool = new(SharedProjectilePath("StrikeAuraBuff"));
    public readonly UnitPool<DecelerationAreaBuff> m_pDecelerationAreaBuffPool = new(SharedProjectilePath("DecelerationAreaBuff"));

    /// <summary>
    /// These three use MonoPool instead of UnitPool, and their paths skip the folder lookup.
    /// </summary>
    public readonly MonoPool<PoolMonoBase> m_pInfoUITownPool = new(InfoUITownPath);
    public readonly MonoPool<PoolMonoBase> m_pInfoUIPropPool = new(InfoUIPropPath);
    public readonly MonoPool<InfoUIBuild> m_pInfoUIBuildPool = new(InfoUIBuildPath);

    // The membership sets decide the folder; they are filled the same way every time, so filling them here is safe.
    static string SharedProjectilePath(string name)
    {
        // An empty set is taken to mean that the sets have not been filled yet. The check has to
        // come before GetProjectilePath, which would otherwise choose the folder from empty sets.
        // The first caller does the filling, and later calls only read the count.
        if (AssetPathTool.m_pProjectileTypeCommonHashSet.Count == 0) AssetPathTool.CalculationCommonHashSet();
        return AssetPathTool.GetProjectilePath(name);
    }

    /// <summary>The pool of the item kind; a kind without a definition gets its own pool on first use.</summary>
    public UnitPool<Item> ItemPool(EItemType type)
    {
        // On a miss the path is built from the kind itself; no asset kind is looked up, unlike in
        // CharacterPool. A kind that shares an asset therefore has to be registered by
        // BuildItemPools before it is first asked for, or it gets a separate pool that the later
        // build leaves in place.
        if (!m_pItemTypePoolDict.TryGetValue(type, out var pool))
            m_pItemTypePoolDict[type] = pool = new UnitPool<Item>(AssetPathTool.GetItemTypePath(type));
        return pool;
    }

    /// <summary>The pool of the character kind's asset kind, made on first use for kinds outside the table.</summary>
    public UnitPool<Character> CharacterPool(ECharacterType type)
    {
        // A kind already registered is answered here, without reading its row.
        if (m_pCharacterPoolDict.TryGetValue(type, out var pool)) return pool;
        // Say kind 12 names asset kind 5: the search under 12 has missed, the one under 5 finds or
        // makes the pool, and the last step stores that pool under 12 as well. Both keys then draw
        // on the same units.
        var asset = AssetKindOf(type);
        if (!m_pCharacterPoolDict.TryGetValue(asset, out pool))
            m_pCharacterPoolDict[asset] = pool = new UnitPool<Character>(AssetPathTool.GetCharacterTypePath(asset));
        // Stored under the requested kind so that the next request is answered by the first
        // lookup. For a kind that is its own asset this writes the same pool to the same key once
        // more.
        m_pCharacterPoolDict[type] = pool;
        return pool;
    }

    /// <summary>
    /// Follows one step only: the row of the resulting asset kind is not read in turn, so a row has
    /// to name the final asset kind directly.
    /// </summary>
    static ECharacterType AssetKindOf(ECharacterType type)
    {
        // A kind without a row stands for itself, so CharacterPool can still build a path and a
        // pool for it.
        if (!StaticInfo.Instance.m_pCharacterInitialData.TryGetValue(type, out var initial)) return type;
        // None in the row means that the kind shares no other kind's asset and uses its own.
        return initial.m_eAssetCharacterType == ECharacterType.None ? type : initial.m_eAssetCharacterType;
    }

    /// <summary>A pool per asset kind, registered under the asset kind and every kind that uses it.</summary>
    void BuildCharacterPools()
    {
        var rows = StaticInfo.Instance.m_pCharacterInitialData;
        for (int k = FirstCharacterKind; k <= LastCharacterKind; k++)
        {
            var kind = (ECharacterType)k;
            // The cast from int accepts numbers the enum does not define, so this lookup is what
            // filters out gaps in the numbering. Kinds skipped here are left to CharacterPool.
            if (!rows.TryGetValue(kind, out var initial)) continue;
            // The same rule as in AssetKindOf, applied to the row already at hand. Keep the two
            // alike, or the pool a kind gets would depend on whether it was built here or asked
            // for first.
            var asset = initial.m_eAssetCharacterType == ECharacterType.None ? kind : initial.m_eAssetCharacterType;
            // The order of the kinds does not matter. If kind 3 uses asset kind 5, the pool is
            // made at 3 and entered under 5; when the loop reaches 5, it finds that pool instead
            // of making a second one.
            if (!m_pCharacterPoolDict.TryGetValue(asset, out var pool))
                m_pCharacterPoolDict[asset] = pool = new UnitPool<Character>(AssetPathTool.GetCharacterTypePath(asset));
            // TryAdd leaves an existing entry alone and does not throw. That covers a kind that is
            // its own asset, entered just above, and also a second run of this method, which then
            // makes no new pools.
            m_pCharacterPoolDict.TryAdd(kind, pool);
        }
    }

    /// <summary>
    /// Goes through the item rows as BuildCharacterPools goes through the character rows, and is
    /// the only place here where item kinds come to share a pool.
    /// </summary>
    void BuildItemPools()
    {
        var rows = StaticInfo.Instance.m_pItemInitialData;
        for (int k = FirstItemKind; k <= LastItemKind; k++)
        {
            var kind = (EItemType)k;
            if (!rows.TryGetValue(kind, out var initial)) continue;
            // A row that names another kind sends this kind to that kind's pool; None keeps it on
            // its own asset. The choice is made here alone, since ItemPool does not repeat it.
            var asset = initial.m_eAssetItemType == EItemType.None ? kind : initial.m_eAssetItemType;
            if (!m_pItemTypePoolDict.TryGetValue(asset, out var pool))
                m_pItemTypePoolDict[asset] = pool = new UnitPool<Item>(AssetPathTool.GetItemTypePath(asset));
            // A kind that already has a pool keeps it, so a pool handed out by ItemPool before the
            // build stays the one that later callers get.
            m_pItemTypePoolDict.TryAdd(kind, pool);
        }
    }

    /// <summary>The first shots, hits and blasts take warm units: each is taken once, parked far away, and returns by itself.</summary>
    void WarmPools()
    {
        // The calls below ask for 167 units in all, before the items are added, and all of it
        // happens in one go within the calling frame. The last argument is the lifetime passed to
        // Take, between 0.05 and 0.3, after which the unit goes back to its pool.
        Warm(m_pBloodPool, 20, 0.15f);
        Warm(m_pHeadBloodPool, 10, 0.2f);
        Warm(m_pExplosionPool, 10, 0.25f);
        Warm(m_pBigCasingPool, 20, 0.05f);
        Warm(m_pRocketPool, 10, 0.1f);
        Warm(m_pImpactConcretePool, 40, 0.3f);
        Warm(m_pBulletPool, 22, 0.3f);
        Warm(m_pArrowPool, 5, 0.3f);
        Warm(m_pDropGoldPool, 30, 0.3f);
        WarmItems();
    }

    /// <summary>
    /// Nothing here hands the units back: each one relies on the lifetime given to Take. A lifetime
    /// that ran out within the loop would let a unit be reused, and fewer than the wanted count
    /// would be made.
    /// </summary>
    static void Warm<T>(UnitPool<T> pool, int count, float lifetime) where T : PoolUnitBase
    {
        // All taken before any returns, so each take makes a new unit.
        for (int i = 0; i < count; i++)
        {
            var unit = pool.Take(lifetime);
            // A null unit ends the warming of this pool only, without an error; WarmPools goes on
            // with the next one.
            if (unit == null) return;
            // The unit is in play until its lifetime ends, so it waits at InvalidPos, away from
            // the scene.
            unit.transform.position = StaticInfo.InvalidPos;
        }
    }

    /// <summary>
    /// Warms items by the count in their rows instead of by a fixed list. A kind passes three
    /// filters first: its number, its row's count and its name.
    /// </summary>
    void WarmItems()
    {
        var rows = StaticInfo.Instance.m_pItemInitialData;
        for (int k = FirstItemKind; k <= LastItemKind; k++)
        {
            // Both bounds belong to the skipped range, so 469 to 608 leaves out 140 numbers, while
            // 468 and 609 go on to the next check.
            if (k >= FirstMaterialKind && k <= LastMaterialKind) continue;
            var kind = (EItemType)k;
            // The lookup has to stand first: the count is read only when a row was found, since
            // the || stops at a missing row.
            if (!rows.TryGetValue(kind, out var initial) || initial.m_byPreCreateCount == 0) continue;
            // An underscore in the enum name rules a kind out even if its row asks for units, so
            // renaming a kind can switch its warming on or off.
            if (EnumInfo<EItemType>.NameOf(kind).Contains('_')) continue;
            // Kinds that share an asset get the same pool once BuildItemPools has run, and their
            // takes add up: stored counts of 2 and 1 lead to 4 + 2 = 6 takes from that pool.
            var pool = ItemPool(kind);
            // Twice the stored count is taken, so a row with 3 gives 6 takes.
            int count = initial.m_byPreCreateCount * 2;
            for (int i = 0; i < count; i++)
            {
                var item = pool.Take(0.4f);
                // Leaves the loop for this kind only; the next kind is still tried.
                if (item == null) break;
                item.transform.position = StaticInfo.InvalidPos;
                item.enabled = true;
                // The same 0.4 as the lifetime given to Take, counted from the game's clock: at a
                // time of 10 the item is due at 10.4. Change both values together.
                item.m_fDestoryTime = GameManager.m_fTime + 0.4f;
                // Comes last, when the position, the enabled flag and the end time are already
                // set.
                item.SetToInactive();
            }
        }
    }

    /// <summary>
    /// Empties the stacks and nothing more. The pool objects and the dictionary entries stay, so a
    /// pool reference held elsewhere remains the one the match uses, and the next Take starts from
    /// an empty stack. The units let go here are not destroyed by this method.
    /// </summary>
    void ClearPoolStacks()
    {
        // Reaches the pools that ItemPool made on demand too, since they are in the same
        // dictionary. A shared pool comes up once for each of its keys, and clearing an empty
        // stack again changes nothing.
        foreach (var pool in m_pItemTypePoolDict) pool.Value.m_pStack.Clear();
        // From here on the fixed pools are listed by hand. A new pool field needs its own line, or
        // its stack would keep its units through the clearing.
        m_pNoisePool.m_pStack.Clear();
        m_pBloodPool.m_pStack.Clear();
        m_pHeadBloodPool.m_pStack.Clear();
        m_pImpactConcretePool.m_pStack.Clear();
        m_pExplosionPool.m_pStack.Clear();
        m_pFlashExplosionPool.m_pStack.Clear();
        m_pPoisonGasPool.m_pStack.Clear();
        m_pBigCasingPool.m_pStack.Clear();
        m_pTreasureBoxPool.m_pStack.Clear();
        m_pAudioSourcePoolUnitPool.m_pStack.Clear();
        m_pArrowPool.m_pStack.Clear();
        m_pBulletPool.m_pStack.Clear();
        m_pRocketPool.m_pStack.Clear();
        m_pDropGoldPool.m_pStack.Clear();
        m_pEnergyBulletPool.m_pStack.Clear();
        m_pGammaBulletPool.m_pStack.Clear();
        m_pEnergyRocketPool.m_pStack.Clear();
        m_pBeamPool.m_pStack.Clear();
        m_pBeamImpactPool.m_pStack.Clear();
        m_pMissilePool.m_pStack.Clear();
        m_pMeteoriteFallBoltPool.m_pStack.Clear();
        m_pMeteoriteFallImpactPool.m_pStack.Clear();
        m_pThunderRollingBoltPool.m_pStack.Clear();
        m_pThunderRollingImpactPool.m_pStack.Clear();
        m_pLevelUpPool.m_pStack.Clear();
        m_pFireBallPool.m_pStack.Clear();
        m_pHealCirclePool.m_pStack.Clear();
        m_pStunKnifePool.m_pStack.Clear();
        m_pEchoStompPool.m_pStack.Clear();
        m_pFlashBackPool.m_pStack.Clear();
        m_pEnergyShieldPool.m_pStack.Clear();
        m_pEarthshatterPool.m_pStack.Clear();
        m_pJetPool.m_pStack.Clear();
        m_pShieldingFieldPool.m_pStack.Clear();
        m_pSummonPool.m_pStack.Clear();
        m_pClonePool.m_pStack.Clear();
        m_pSkillMortarPool.m_pStack.Clear();
        m_pCeleritySpellPool.m_pStack.Clear();
        m_pHealBallPool.m_pStack.Clear();
        m_pPoisonedDaggerPool.m_pStack.Clear();
        m_pPushBombPool.m_pStack.Clear();
        m_pPushBombHitPool.m_pStack.Clear();
        m_pAbsorbBombPool.m_pStack.Clear();
        m_pRopeBoltPool.m_pStack.Clear();
        m_pSkillLandminePool.m_pStack.Clear();
        m_pSkillFlashbangPool.m_pStack.Clear();
        m_pStealthPool.m_pStack.Clear();
        m_pSilencePool.m_pStack.Clear();
        m_pShieldBoltPool.m_pStack.Clear();
        m_pShieldBoltImpactPool.m_pStack.Clear();
        m_pSelfExplosionPool.m_pStack.Clear();
        m_pSacreBallPool.m_pStack.Clear();
        m_pSupportTeleportationPool.m_pStack.Clear();
        m_pPropulsionPool.m_pStack.Clear();
        m_pTrackBallPool.m_pStack.Clear();
        m_pPinBallPool.m_pStack.Clear();
        m_pPortalPool.m_pStack.Clear();
        m_pElectronicGuardPool.m_pStack.Clear();
        m_pFlameThrowerPool.m_pStack.Clear();
        m_pFlightPool.m_pStack.Clear();
        m_pTimeBombPool.m_pStack.Clear();
        m_pTimeBombImpactPool.m_pStack.Clear();
        m_pTauntSpellPool.m_pStack.Clear();
        m_pDogMagicBoltPool.m_pStack.Clear();
        m_pSmokePool.m_pStack.Clear();
        m_pIceWallPool.m_pStack.Clear();
        m_pIceWallBoltPool.m_pStack.Clear();
        m_pStrikeAuraPool.m_pStack.Clear();
        m_pMeditatePool.m_pStack.Clear();
        m_pDecelerationAreaPool.m_pStack.Clear();
        m_pStealCoinPool.m_pStack.Clear();
        m_pTrackHealPool.m_pStack.Clear();
        m_pKnockDownStonePool.m_pStack.Clear();
        m_pSwordEnergyWavePool.m_pStack.Clear();
        m_pHealBuffPool.m_pStack.Clear();
        m_pCelerityBuffPool.m_pStack.Clear();
        m_pPoisonBuffPool.m_pStack.Clear();
        m_pStunStarPool.m_pStack.Clear();
        m_pSilenceBuffPool.m_pStack.Clear();
        m_pShieldBuffPool.m_pStack.Clear();
        m_pAssaultBuffPool.m_pStack.Clear();
        m_pNothingnessPool.m_pStack.Clear();
        m_pBlindnessBuffPool.m_pStack.Clear();
        m_pTauntBuffPool.m_pStack.Clear();
        m_pDogMagicBuffPool.m_pStack.Clear();
        m_pStrikeAuraBuffPool.m_pStack.Clear();
        m_pDecelerationAreaBuffPool.m_pStack.Clear();
        // The head-up bars are in pools of another type but have a stack of the same name, so they
        // are emptied in the same way.
        m_pInfoUITownPool.m_pStack.Clear();
        m_pInfoUIPropPool.m_pStack.Clear();
        m_pInfoUIBuildPool.m_pStack.Clear();
    }
}
