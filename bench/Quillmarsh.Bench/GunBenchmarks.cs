using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// 100 automatic rifles held down, each firing every frame (their kick made instant), with pending shots, casings
/// and muzzle lights under their gates (a third of the shooters near the camera), plus 20 manned machine guns on
/// stands turning after moving look-at points and firing at their own rate. The bullets are taken and shot but not
/// flown: every bullet and casing handed out goes back to its pool at the end of the frame.
/// </summary>
[MemoryDiagnoser]
public class GunFireBenchmark : CharacterBenchBase
{
    public const int Guns = 100, Stands = 20;
    readonly List<Role> m_roles = new();
    readonly GunWeapon[] m_guns = new GunWeapon[Guns];
    readonly MountedWeapon[] m_stands = new MountedWeapon[Stands];
    readonly List<PoolUnitBase> m_bullets = new(), m_casings = new();
    int m_iFrame;

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        MatchContent.Register();
        CombatEffectContent.Register();
        SkillUnitContent.Register();
        ProjectileContent.Register();
        GunContent.Register();
        GameSettings.m_iQualityLevel = 3;
        var match = Match.Instance!;
        match.m_fFPS = 60f;
        for (int i = 0; i < 240 && m_roles.Count < Guns + Stands; i++)
        {
            var c = Take(i);
            if (c is Role role && !role.m_bAnimal) m_roles.Add(role);
        }
        m_host.Step(3);
        CameraManager.Instance!.transform.position = new Vector3(0f, 3f, -300f);
        var pool = new UnitPool<Item>(GunContent.FixedMachineGunPath);
        int g = 0, s = 0;
        for (int i = 0; i < m_roles.Count; i++)
        {
            var role = m_roles[i];
            if (g < Guns)
            {
                if (role.m_pAcitveItem != null) role.SwitchItem();
                role.UnLoadAllItem();
                var pack = new List<StackItem>();
                for (int k = 0; k < 10; k++) pack.Add(new StackItem(k));
                pack[0] = new StackItem(0, EItemType.AK47, 1, 0);
                role.m_pBackPackDataList = pack;
                role.m_iDesireSlotIndex = 0;
                role.SwitchItem();
                if (role.m_pAcitveItem is not GunWeapon gun) continue;
                gun.m_pRecoil!.recoilTime = 0f;
                m_guns[g++] = gun;
                continue;
            }
            if (s >= Stands) break;
            var stand = GunContent.PlaceStand(pool, EItemType.M2Browning, role.LocalPosCache + new Vector3(0f, 0f, 1.5f), Quaternion.Identity)!;
            stand.DriverEnter(role, false);
            m_stands[s++] = stand;
        }
        if (g < Guns || s < Stands) throw new InvalidOperationException($"only {g} guns and {s} stands were armed");
        // every bullet and casing the frame hands out comes from these, so all go back at the frame's end
        Warm(match.m_pBulletPool, m_bullets, 300);
        Warm(match.m_pBigCasingPool, m_casings, 120);
        for (int i = 0; i < 400; i++) Frame();
    }

    static void Warm<T>(UnitPool<T> pool, List<PoolUnitBase> kept, int count) where T : PoolUnitBase
    {
        for (int i = 0; i < count; i++)
        {
            var unit = pool.Take(1e6f);
            if (unit != null) kept.Add(unit);
        }
        for (int i = 0; i < kept.Count; i++) kept[i].Collect();
    }

    [Benchmark]
    public void Frame()
    {
        NextFrame();
        m_iFrame++;
        var guns = m_guns;
        for (int i = 0; i < guns.Length; i++)
        {
            var gun = guns[i];
            var owner = gun.m_pOwner!;
            // a third near the camera and seen, the rest far and hidden
            bool near = i % 3 == 0;
            owner.m_bIsVisable = near;
            owner.m_fCameraSqrDistance = near ? 30f : 5000f;
            if (gun.m_pCurrentData.m_iMagAmmo <= 0) gun.m_pCurrentData.m_iMagAmmo = 30;
            gun.OnCharging();
            gun.Update();
        }
        var stands = m_stands;
        float a = m_iFrame * 0.02f;
        for (int i = 0; i < stands.Length; i++)
        {
            var stand = stands[i];
            var gunner = stand.Gunner!;
            gunner.m_vLookAtPos = stand.transform.position + new Vector3(MathF.Sin(a + i) * 10f, 1f, 10f);
            if (stand.m_pCurrentData.m_iMagAmmo <= 0) stand.m_pCurrentData.m_iMagAmmo = 300;
            stand.OnCharging();
            stand.Update();
        }
        for (int i = 0; i < m_bullets.Count; i++) m_bullets[i].Collect();
        for (int i = 0; i < m_casings.Count; i++) m_casings[i].Collect();
    }

    [GlobalCleanup] public void Cleanup() => TearDown();
}
