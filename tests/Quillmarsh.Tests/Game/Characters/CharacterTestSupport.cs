/*
 * Builds the running match that character tests act in. The constructor registers tables and
 * prefabs, fixes the static player id and loads a scene with a frame driver, a started match and a
 * camera. Spawn and SpawnProbe then take a body from a pool, initialise it, fill its health and
 * run one frame, so a test receives a body that has already updated once. Dispose resets the
 * shared match, player id and difficulty before it tears the world down.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Core;

namespace Quillmarsh.Tests.Game.Characters;

/// <summary>A character that counts the trigger preparations the role would do.</summary>
public sealed class ProbeCharacter : Character
{
    public readonly List<(EActionState state, int parameter)> m_pPrepared = new();
    /// <summary>
    /// The base method is not called, so a probe records each preparation in order and performs
    /// none of it.
    /// </summary>
    public override void BeforeReciveTrigger(EActionState state, int parameter) => m_pPrepared.Add((state, parameter));
}

/// <summary>A running match with the character bodies, the player's id 0 and a camera at the origin looking along +Z.</summary>
public sealed class CharacterWorld : IDisposable
{
    public const string ProbePath = "Test/ProbeCharacter";
    public readonly World World = new();
    public readonly Match Match;
    public readonly CameraManager Camera;
    /// <summary>
    /// Kept for the life of the world, so a body collected by one test step can come back from a
    /// later Spawn of the same kind.
    /// </summary>
    readonly Dictionary<ECharacterType, UnitPool<Character>> m_pPools = new();

    public CharacterWorld()
    {
        DefinitionTables.Build();
        AssetContent.Register();
        CharacterContent.Register();
        Resources.RegisterPrefab(ProbePath, static root =>
        {
            var model = BodyBuilder.Build(BodyKind.Human, null, "Model");
            model.transform.SetParent(root.transform, false);
            var probe = root.AddComponent<ProbeCharacter>();
            // The prefab is assembled in code, so the references a character reads from its fields
            // have to be wired by hand here.
            probe.m_pModel = model.transform;
            probe.m_pAnimator = model.GetComponent<Animator>();
            probe.m_pAnimator!.runtimeAnimatorController = CharacterContent.ControllerFor(BodyKind.Human);
            probe.m_pBehaviourTree = model.AddComponent<Quillmarsh.Engine.BehaviorTrees.BehaviorTree>();
            probe.m_pRagdollRig = RagdollBuilder.Build(model.GetComponent<Body>()!);
        });
        StaticInfo.PlayerId = 0;
        AdUnlockData.Instance.m_iPlayerId = 0;
        StaticInfo.RivalHPAdjustment = 1f;
        // Readonly fields cannot be assigned inside a lambda, so the scene callback fills these
        // locals and the constructor copies them afterwards. That relies on Load having run the
        // callback by the time it returns.
        CameraManager camera = null!;
        Match match = null!;
        World.Load("CharacterTest", () =>
        {
            new GameObject("Driver").AddComponent<FrameDriver>();
            match = StartedMatch.Add();
            camera = new GameObject("Camera").AddComponent<CameraManager>();
        });
        Match = match;
        Camera = camera;
    }

    /// <summary>A body of the kind taken from its pool and initialised with full health, after one frame.</summary>
    public Character Spawn(ECharacterType kind, int id, ETeam team, Vector3 position)
    {
        if (!m_pPools.TryGetValue(kind, out var pool))
            m_pPools[kind] = pool = new UnitPool<Character>(AssetPathTool.GetCharacterTypePath(kind));
        // The life is unlimited, so a body does not run out of time by itself in the middle of a
        // test.
        var character = pool.TakeInactive(float.MaxValue)!;
        Prepare(character, kind, id, team, position);
        return character;
    }

    public ProbeCharacter SpawnProbe(ECharacterType kind, int id, ETeam team, Vector3 position)
    {
        // Each call makes its own pool, so a probe is a new body and never one recycled from an
        // earlier call.
        var pool = new UnitPool<ProbeCharacter>(ProbePath);
        var probe = pool.TakeInactive(float.MaxValue)!;
        Prepare(probe, kind, id, team, position);
        return probe;
    }

    void Prepare(Character character, ECharacterType kind, int id, ETeam team, Vector3 position)
    {
        character.Init(id, kind, team, position, Quaternion.Identity, false, false, null, null, false, false, false);
        // a role's initialisation resets its current data itself; a second reset would count the definition twice
        if (character is not Role) character.ResetCurrentData(null, false);
        // Health is filled last because MaxHealth depends on the initial data, team and additions
        // that the steps above settle.
        character.m_pCurrentData.Health = character.MaxHealth();
        World.Step();
    }

    /// <summary>
    /// Throws for a kind that has not been spawned in this world, since Spawn is what creates the
    /// pool.
    /// </summary>
    public UnitPool<Character> PoolOf(ECharacterType kind) => m_pPools[kind];

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>
    /// Steps whole frames until the game clock reaches the end, so it may overshoot by part of a
    /// frame. Tests that measure a rate divide by the time that really passed.
    /// </summary>
    public void StepSeconds(float seconds)
    {
        float end = GameManager.m_fTime + seconds;
        World.Host.StepUntil(() => GameManager.m_fTime >= end);
    }

    public void Dispose()
    {
        // These values are static and would otherwise carry over into the next world.
        Match.Instance = null;
        StaticInfo.PlayerId = StaticInfo.UnsetPlayerId;
        StaticInfo.RivalHPAdjustment = 1f;
        World.Dispose();
    }
}
