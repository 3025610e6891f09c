/*
 * Builds a level's generator objects around a centre point and registers the crate prefab that one
 * of them refers to by path. AddLevelGenerators is the entry: it registers the prefab, then makes
 * the generators through Add, which keeps each object inactive until its spawn points and settings
 * are in place. Loot wraps Add for item generators, and Copy gives each zombie generator a weight
 * list of its own. The m_bPlace switch is read once at the start of the call, so it has to be set
 * before then.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The generators of the levels: zombies coming in from the edges while the player is near, wild beasts,
/// a brute that stays once it is out, loot spinning on the ground, a free vehicle, supply crates, and a
/// group that only plays in flag matches.
/// </summary>
public static class GeneratorContent
{
    public const string SupplyCratePath = "Level/SupplyCrate";

    public static void Register()
    {
        Resources.RegisterPrefab(SupplyCratePath, static go =>
        {
            go.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(new Vector3(0.8f, 0.8f, 0.8f));
            go.AddComponent<MeshRenderer>().material.color = new Color(0.55f, 0.38f, 0.2f);
            // The collider repeats the mesh's box size; change both together or the crate's shape
            // and its collisions part.
            go.AddComponent<BoxCollider>().size = new Vector3(0.8f, 0.8f, 0.8f);
            go.AddComponent<DestroyRemoveFromGeneratorUnit>();
        });
    }

    /// <summary>Off, the levels have no generators (a benchmark's steady frame: new units fill their pools as they spawn).</summary>
    public static bool m_bPlace = true;

    /// <summary>
    /// Positions are offsets from the centre. Each call adds another full set of generators, and
    /// with placing off it returns before the crate prefab is registered.
    /// </summary>
    public static void AddLevelGenerators(Vector3 centre)
    {
        if (!m_bPlace) return;
        Register();
        var zombies = new List<CharacterWeight>();
        // The first zombie kind weighs 3 and the others 1: with three kinds the list totals 5, of
        // which the first holds 3.
        for (int i = 0; i < RoleKindContent.Zombies.Length; i++)
            zombies.Add(new CharacterWeight(EnumInfo<ECharacterType>.NameOf(RoleKindContent.Zombies[i].kind), i == 0 ? 3 : 1));
        var edges = new[] { new Vector3(-24, 0, 0), new Vector3(24, 0, 0), new Vector3(0, 0, 26), new Vector3(0, 0, -22) };
        // The set-up lambda captures the loop variable itself, which is sound only because Add
        // runs it before returning; run later, it would see i as 4.
        for (int i = 0; i < edges.Length; i++)
            Add<ZombieGenerator>("Zombies " + i, centre + edges[i], 2, g =>
            {
                g.m_eTeam = ETeam.TeamB;
                g.m_pCharacterWeightList = Copy(zombies);
                // Staggers the first waves: the four edges start at 2, 3, 4 and 5 seconds.
                g.m_fFirstGenerateTime = 2f + i;
                g.m_fMimGenerateTime = 4f;
                g.m_fMaxGenerateTime = 9f;
                g.m_fActiveDistance = 40f;
                g.m_bWaitBeforeCollected = true;
            });

        var beasts = new List<CharacterWeight>();
        for (int i = 0; i < RoleKindContent.Beasts.Length; i++)
            beasts.Add(new CharacterWeight(EnumInfo<ECharacterType>.NameOf(RoleKindContent.Beasts[i].kind), 1));
        Add<FantasyBeastGenerator>("Beasts", centre + new Vector3(18, 0, 20), 1, g =>
        {
            g.m_eTeam = ETeam.TeamB;
            // Handed over without a copy, since no other generator takes this list.
            g.m_pCharacterWeightList = beasts;
            g.m_fFirstGenerateTime = 6f;
            g.m_fActiveDistance = 45f;
        });
        Add<CharacterIntruderGenerator>("Intruder", centre + new Vector3(-18, 0, 22), 0, g =>
        {
            g.m_eTeam = ETeam.TeamB;
            g.m_pCharacterWeightList = new List<CharacterWeight> { new(EnumInfo<ECharacterType>.NameOf(RoleKindContent.BruteKind), 1) };
            g.m_fFirstGenerateTime = 20f;
            g.m_iMaxGenerateCount = 1;
        });

        Loot("Weapons", centre + new Vector3(-6, 0, -8), ("AK47", 1), ("Pistol0", 2));
        Loot("Ammunition", centre + new Vector3(-4, 0, -9), ("Ammo556", 2), ("Ammo45", 1));
        Loot("Food", centre + new Vector3(6, 0, -8), ("Bread", 1), ("Apple", 1));

        Add<VehicleGenerator>("Free vehicle", centre + new Vector3(-10, 0, -14), 0, g =>
        {
            g.m_pVehicleTypeList.Add(EVehicleType.Tank);
            g.m_fFirstGenerateTime = 1f;
            g.m_iMaxGenerateCount = 1;
            g.m_fMaxDestoryTime = 300f;
        });
        Add<AnyGenerator>("Supply crates", centre + new Vector3(10, 0, -12), 2, g =>
        {
            g.m_pAnyWeightList = new List<AnyWeight> { new(SupplyCratePath, 1) };
            g.m_fFirstGenerateTime = 1f;
            g.m_fMimGenerateTime = 5f;
            g.m_fMaxGenerateTime = 10f;
        });

        // A group that plays only in flag matches; elsewhere it switches itself off with its generators.
        var flagOnly = new GameObject("Flag match generators");
        // Inactive first, so the match kind is set on the condition component before the object
        // becomes active.
        flagOnly.SetActive(false);
        flagOnly.AddComponent<MatchConditionGenerator>().m_eMatchConditionFinish = EMatchType.Flag;
        var guard = Add<ZombieGenerator>("Flag guards", centre + new Vector3(0, 0, 30), 1, g =>
        {
            g.m_eTeam = ETeam.TeamB;
            g.m_pCharacterWeightList = Copy(zombies);
        });
        // Add returns the guard already active; under the inactive parent it goes inactive in the
        // hierarchy until the parent is switched on below. Passing true keeps its world position.
        guard.transform.SetParent(flagOnly.transform, true);
        flagOnly.SetActive(true);
    }

    static List<CharacterWeight> Copy(List<CharacterWeight> list)
    {
        var copy = new List<CharacterWeight>(list.Count);
        // Makes new entries as well as a new list, so changing a weight in one generator leaves
        // the others alone.
        for (int i = 0; i < list.Count; i++) copy.Add(new CharacterWeight(list[i].m_sCharacterType, list[i].m_iWeight));
        return copy;
    }

    static void Loot(string name, Vector3 at, params (string kind, int weight)[] kinds)
    {
        Add<ItemGenerator>(name, at, 2, g =>
        {
            var weights = new List<ItemWeight>();
            // The kind travels by name in m_sItemType, so the enum argument stays None.
            foreach (var (kind, weight) in kinds) weights.Add(new ItemWeight(EItemType.None, weight) { m_sItemType = kind });
            g.m_pItemWeightList = weights;
            g.m_bAutoRotate = true;
            g.m_fMimGenerateTime = 6f;
            g.m_fMaxGenerateTime = 12f;
        });
    }

    /// <summary>Made inactive so the designer's values are in before the creation step reads them; spawn points stand beside it.</summary>
    static T Add<T>(string name, Vector3 at, int extraSpawns, Action<T> setUp) where T : UnitGenerator
    {
        var go = new GameObject(name);
        go.SetActive(false);
        // The object has no parent here, so its local position is its world position.
        go.transform.localPosition = at;
        for (int i = 0; i < extraSpawns; i++)
        {
            var spawn = new GameObject("Spawn " + i);
            spawn.transform.SetParent(go.transform, false);
            // Spawn points step away from the generator: two extras stand at (1.5, 0, 0) and (3,
            // 0, 1) relative to it.
            spawn.transform.localPosition = new Vector3(1.5f * (i + 1), 0f, 1f * i);
        }
        var generator = go.AddComponent<T>();
        // Must run before the activation below; values set afterwards would miss whatever the
        // component reads as it wakes.
        setUp(generator);
        go.SetActive(true);
        return generator;
    }
}
