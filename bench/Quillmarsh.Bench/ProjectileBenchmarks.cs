using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// 500 shots in flight (bullets, arrows, flame jet sweeps and beams) among 300 characters and 200 props: each
/// shot's frame step with its line test or sweep, and the hits it lands. A shot that stopped is launched again
/// from the start line, out of its pool. The camera stands far off, so no impact effect is taken.
/// </summary>
[MemoryDiagnoser]
public class ProjectileFlightBenchmark : CharacterBenchBase
{
    public const int Shots = 500, Props = 200;
    readonly List<Character> m_characters = new();
    readonly Projectile[] m_shots = new Projectile[Shots];
    readonly UnitPool<PoolUnitBase>[] m_shotPools = new UnitPool<PoolUnitBase>[Shots];
    Role m_shooter = null!;

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        MatchContent.Register();
        SkillUnitContent.Register();
        ProjectileContent.Register();
        var match = Match.Instance!;
        for (int i = 0; i < 300; i++) m_characters.Add(Take(i));
        m_host.Step(3);
        CameraManager.Instance!.transform.position = new Vector3(0f, 3f, -300f);
        for (int i = 0; i < m_characters.Count; i++)
        {
            var c = m_characters[i];
            c.m_bIsVisable = false;
            var part = new GameObject("Spine") { layer = LayerMask.NameToLayer(c.m_eTeam == ETeam.TeamA ? "SpineTeamA" : "SpineTeamB") };
            part.transform.SetParent(c.m_pTransform, false);
            part.transform.localPosition = new Vector3(0f, 1.1f, 0f);
            part.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.7f, 0.3f);
        }
        m_shooter = (Role)m_characters[0];
        int propLayer = LayerMask.NameToLayer("Prop");
        for (int i = 0; i < Props; i++)
        {
            var go = new GameObject("Prop") { layer = propLayer };
            go.transform.position = new Vector3(i % 20 * 1.5f - 14.25f, 0.5f, 24f + i / 20 * 1.5f);
            go.AddComponent<BoxCollider>().size = new Vector3(0.6f, 1f, 0.6f);
            go.AddComponent<Prop>();
        }
        for (int i = 0; i < Shots; i++)
        {
            m_shotPools[i] = (i % 5) switch
            {
                0 or 1 => match.m_pBulletPool,
                2 => match.m_pArrowPool,
                3 => match.m_pFlameThrowerPool,
                _ => match.m_pBeamPool,
            };
            Launch(i);
        }
        m_host.Step();
        // the first arrow into a body part makes the part's child list; warm until every part has had one
        for (int i = 0; i < 1500; i++) Frame();
    }

    void Launch(int i)
    {
        var shot = (Projectile)m_shotPools[i].Take(1e6f)!;
        m_shots[i] = shot;
        // across the whole crowd, some between the rows
        var start = new Vector3(i % 41 * 0.75f - 15f, 1.1f, -4f - i % 7);
        shot.transform.position = start;
        shot.Shot(m_shooter, start, Vector3.UnitZ);
        shot.m_fAttack = 0.001f;
        shot.m_fSpeed = shot is ComplexProjectile ? 7f : 45f;
        if (shot is ComplexProjectile sweep) sweep.m_fMoveEndTime = 1e6f;
    }

    [Benchmark]
    public void Frame()
    {
        NextFrame();
        var shots = m_shots;
        for (int i = 0; i < shots.Length; i++) shots[i].Update();
        for (int i = 0; i < shots.Length; i++)
        {
            var shot = shots[i];
            bool done = !shot.m_bActiveGo || shot.m_vPosition.Z > 45f || (shot is Arrow arrow && arrow.m_bStuck);
            if (!done) continue;
            shot.Collect();
            Launch(i);
        }
        var crowd = m_characters;
        for (int i = 0; i < crowd.Count; i++)
        {
            crowd[i].m_pCurrentData.Health = crowd[i].MaxHealth();
            crowd[i].m_pArrowList.Clear();
        }
    }

    [GlobalCleanup] public void Cleanup() => TearDown();
}
