/*
 * Measures weapon sweeps by moving each blade's cast point from one side of its owner to the other
 * and running the weapon's late update by hand. Setup fills two parallel lists, weapons and cast
 * points, which the timed frame walks by the same index. After the sweeps the frame restores the
 * crowd's health, so rounds start alike.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>100 melee weapons in their damage state sweeping their box through a crowd of 300 in one frame.</summary>
[MemoryDiagnoser]
public class MeleeSweepBenchmark : CharacterBenchBase
{
    public const int Weapons = 100;
    readonly List<Character> m_characters = new();
    readonly List<MeleeWeapon> m_weapons = new();
    readonly List<Transform> m_points = new();
    int m_round;

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        MatchContent.Register();
        for (int i = 0; i < 300; i++) m_characters.Add(Take(i));
        m_host.Step(3);
        // unseen bodies: this measures the sweeps and hits, not blood and flinches
        for (int i = 0; i < m_characters.Count; i++) m_characters[i].m_bIsVisable = false;
        // Stops at 100 weapons or at the end of the crowd, so fewer than 100 are made if TeamA has
        // fewer roles.
        for (int i = 0; i < m_characters.Count && m_weapons.Count < Weapons; i++)
        {
            if (m_characters[i] is not Role role || role.m_eTeam != ETeam.TeamA) continue;
            var weapon = new GameObject("Blade").AddComponent<MeleeWeapon>();
            // Disabled because Frame calls LateUpdate itself.
            weapon.enabled = false;
            weapon.m_pInitialData = new ItemInitial { m_fAttack = 0.001f };
            weapon.m_pOwner = role;
            weapon.ChooseHitMask(role);
            weapon.m_vPhysicalSize = new Vector3(0.05f, 0.06f, 0.4f);
            var point = new GameObject("CastStart").transform;
            point.position = role.LocalPosCache + new Vector3(0f, 1f, 0.5f);
            weapon.m_pCastStart = point;
            role.m_pCurrentData.m_fAttack = 0f;
            m_weapons.Add(weapon);
            m_points.Add(point);
        }
        m_host.Step(1);
    }

    [Benchmark]
    public void Frame()
    {
        NextFrame();
        m_round++;
        // Odd rounds put the point at -0.75 and even ones at 0.75, so successive frames move it
        // 1.5 m across the owner.
        float side = (m_round & 1) == 0 ? 0.75f : -0.75f;
        var weapons = m_weapons;
        for (int i = 0; i < weapons.Count; i++)
        {
            var weapon = weapons[i];
            var owner = weapon.m_pOwner!;
            owner.m_eChargeState = EChargeState.Damage;
            // Emptied before the sweep, so units recorded in the last round don't carry over into
            // this one.
            weapon.m_pPenetrateUnitHashSet.Clear();
            m_points[i].position = owner.LocalPosCache + new Vector3(side, 1f, 0.5f);
            weapon.LateUpdate();
        }
        var crowd = m_characters;
        for (int i = 0; i < crowd.Count; i++) crowd[i].m_pCurrentData.Health = crowd[i].MaxHealth();
    }

    public string Describe() => $"melee sweeps: {m_weapons.Count} weapons among {m_characters.Count} characters, each crossing its neighbours";

    [GlobalCleanup] public void Cleanup() => TearDown();
}
