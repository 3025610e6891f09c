using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// 40 pin balls pulsing, 10 shielding domes holding their rims and 30 land mines taking their turns among 300
/// characters: the units' steps, their range questions, the buffs, stuns and blows they hand out.
/// </summary>
[MemoryDiagnoser]
public class MagicFieldBenchmark
{
    public const int PinBalls = 40, Fields = 10, Mines = 30, Characters = 300;
    HeadlessHost m_host = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        DefinitionTables.Build();
        AssetContent.Register();
        CharacterContent.Register();
        MatchContent.Register();
        SkillUnitContent.Register();
        ProjectileContent.Register();
        MagicContent.Register();
        SceneManager.AddScene("MagicFieldBench", static () =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            var match = BenchMatch.Add();
            var random = new Random(17);
            var roles = new List<Role>();
            for (int i = 0; i < Characters; i++)
            {
                var go = new GameObject("Role " + i);
                go.SetActive(false);
                go.transform.localPosition = new Vector3(random.NextSingle() * 60f, 0f, random.NextSingle() * 60f);
                var role = go.AddComponent<Role>();
                role.m_pTransform = go.transform;
                role.m_iId = i + 1;
                role.m_eTeam = i % 2 == 0 ? ETeam.TeamA : ETeam.TeamB;
                role.m_pCurrentData.m_fHealth = 1e9f;
                role.m_bIsVisable = false;
                match.m_pAllCharacterDict[role.m_eTeam].Add(role);
                roles.Add(role);
            }
            match.InitData();
            var pin = new Magic(EMagicType.PinBall, ESkillVAnimation.None, "", "") { m_eAssetMagicType = EMagicType.PinBall, m_fAttack = 0.001f, m_fHeal = 0.001f };
            var mine = new Magic(EMagicType.SkillLandmine, ESkillVAnimation.None, "", "") { m_eAssetMagicType = EMagicType.SkillLandmine, m_fAttack = 1f };
            for (int i = 0; i < PinBalls; i++)
            {
                var caster = roles[i];
                caster.m_pCurrentMagic = pin;
                var ball = (PinBall)match.m_pPinBallPool.Take(float.MaxValue)!;
                ball.Shot(caster, caster.LocalPosCache + new Vector3(0.5f, 1f, 0f), Vector3.UnitX);
                // it stays among the crowd
                ball.m_fSpeed = 0f;
            }
            for (int i = 0; i < Fields; i++)
                ((ShieldingField)match.m_pShieldingFieldPool.Take(float.MaxValue)!).CastDamage(roles[PinBalls + i]);
            for (int i = 0; i < Mines; i++)
            {
                var caster = roles[PinBalls + Fields + i];
                // beneath the crowd, out of anyone's reach: they look every sixth frame and never fire
                var landmine = (SkillLandmine)match.m_pSkillLandminePool.Take(0f)!;
                landmine.CastDamage(caster, mine, caster.LocalPosCache - new Vector3(0f, 20f, 0f), Vector3.UnitY);
            }
        });
        SceneManager.LoadScene("MagicFieldBench");
        // the buffs', stars' and hits' pools fill to their steady sizes
        m_host.Step(900);
    }

    [Benchmark]
    public void Frame()
    {
        // the headless sound output keeps every clip it was asked to play; the game keeps nothing
        if (m_host.Backends.Audio is HeadlessAudio audio) audio.History.Clear();
        m_host.Step();
    }

    public string Describe()
    {
        int balls = 0, fields = 0, mines = 0;
        foreach (var u in EngineObject.FindObjectsOfType<PinBall>()) if (u.m_bActiveGo) balls++;
        foreach (var u in EngineObject.FindObjectsOfType<ShieldingField>()) if (u.m_bActiveGo) fields++;
        foreach (var u in EngineObject.FindObjectsOfType<SkillLandmine>()) if (u.m_bActiveGo) mines++;
        return $"magic field units live: {balls} pin balls, {fields} domes, {mines} mines";
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}

/// <summary>
/// A meteorite fall (a bolt every 0.05 s onto the ground, its blazes in view of the camera) and a barrage (a missile
/// every 0.05 s, cast by a second role far out of view) running together over a floor, against the same match
/// without them.
/// </summary>
[MemoryDiagnoser]
public class MeteorBarrageBenchmark
{
    public static readonly Vector3 BarragePosition = new(0f, 0f, 400f);
    HeadlessHost m_host = null!;
    Role m_meteors = null!, m_barrage = null!;
    public bool Casting = true;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        DefinitionTables.Build();
        AssetContent.Register();
        CharacterContent.Register();
        MatchContent.Register();
        SkillUnitContent.Register();
        ProjectileContent.Register();
        MagicContent.Register();
        // the missiles' ground hits take impact effects: without them each hit would log a missing asset
        CombatEffectContent.Register();
        SceneManager.AddScene("MeteorBench", static () =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            BenchMatch.Add();
            var floor = new GameObject("Floor") { layer = LayerMask.NameToLayer("Ground") };
            floor.transform.position = new Vector3(0f, -0.5f, 200f);
            floor.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 600f);
            var camera = new GameObject("Main Camera") { tag = "MainCamera" };
            camera.AddComponent<Camera>();
            camera.AddComponent<CameraManager>();
            camera.transform.position = new Vector3(0f, 8f, -15f);
            camera.transform.LookAt(Vector3.Zero);
        });
        SceneManager.LoadScene("MeteorBench");
        m_host.Step();
        m_meteors = Caster(1, Vector3.Zero);
        m_barrage = Caster(2, BarragePosition);
        m_host.Step();
        m_meteors.m_vLookAtPos = new Vector3(0f, 1f, 40f);
        m_barrage.m_vLookAtPos = BarragePosition + new Vector3(0f, 1f, 40f);
        if (!Casting) return;
        Magic.Learn(m_meteors, StaticInfo.Instance.m_pMagicInitialData[EMagicType.MeteoriteFall]);
        Magic.Learn(m_barrage, StaticInfo.Instance.m_pMagicInitialData[EMagicType.Barrage]);
        m_meteors.m_pCurrentMagicDict[EMagicType.MeteoriteFall].m_fHeal = 8f;
        m_meteors.SkillStart(EMagicType.MeteoriteFall);
        m_barrage.SkillStart(EMagicType.Barrage);
        // the rain's and the missiles' pools and the blazes fill to their steady sizes
        for (int i = 0; i < 600; i++) Frame();
    }

    static Role Caster(int id, Vector3 at) =>
        (Role)Match.Instance!.CreateCharacter(id, CharacterContent.HeroKind, ETeam.TeamA, at, Quaternion.Identity, false, false, null, null, false, false, false)!;

    [Benchmark]
    public void Frame()
    {
        if (Casting)
        {
            var barrage = m_barrage.m_pBarrageClock;
            if (barrage != null && barrage.RemainingCount() == 0) barrage.Schedule(0.05f, 80);
        }
        // the headless sound output keeps every clip it was asked to play; the game keeps nothing
        if (m_host.Backends.Audio is HeadlessAudio audio) audio.History.Clear();
        m_host.Step();
    }

    public string Describe()
    {
        int meteors = 0, missiles = 0, blazes = 0;
        foreach (var u in EngineObject.FindObjectsOfType<MeteoriteFallBolt>()) if (u.m_bActiveGo) meteors++;
        foreach (var u in EngineObject.FindObjectsOfType<Missile>()) if (u.m_bActiveGo) missiles++;
        foreach (var u in EngineObject.FindObjectsOfType<MagicImpact>()) if (u.m_bActiveGo) blazes++;
        return $"in flight: {meteors} meteors, {missiles} missiles; blazes shown: {blazes}";
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}
