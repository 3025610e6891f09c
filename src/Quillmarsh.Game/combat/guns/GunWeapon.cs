using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Every firearm and whatever fires like one. A press fires once, holding fires again each time the kick has
/// settled (automatic guns only); each shot takes one from the magazine, sounds, kicks, flashes and throws a
/// casing, and a moment later its bullets leave the muzzle from the match's pools.
/// </summary>
public partial class GunWeapon : Item
{
    public const float FirstShotDelay = 0.016f, FollowShotDelay = 0.063f;
    public const float ShotSoundSqrDistance = 900f, CasingSqrDistance = 64f, MuzzleLightSqrDistance = 100f;
    public const float CameraShakeSeconds = 0.09f, ShakeAttackDivisor = 166.25f, CasingLifetime = 1f;
    /// <summary>The bullet spawn point sits this far behind the muzzle, so a gun pressed against a wall still hits it.</summary>
    public const float SpawnPointSetBack = 0.5f;
    public const float FlyByMinDistance = 1f, FlyByMaxDistance = 4f, FlyByFacing = 0.9f;

    public bool m_bAuto = true;
    public OptimizeGroup m_pMuzzleflashOptimizeGroup;
    public Light? m_pMuzzleflashLight;
    public Transform? m_pCasingSpawnPoint;
    public Transform? m_pBulletSpawnPoint;
    public Recoil? m_pRecoil;
    /// <summary>When the last shot's bullets leave; the largest float while none waits.</summary>
    public float m_fPendingShotTime = float.MaxValue;
    public EBulletType m_eBulletType;
    public bool m_bIgnoreFlySound;
    public Transform? m_pMuzzleflashTransform;
    public ECasingType m_eCasingType = ECasingType.Big;
    public bool m_bMuzzleflashLightEnabled;
    public bool m_bRecoilEnabled;

    /// <summary>Shots whose bullets have spawned, since the gun was made; the tests and the bench read it.</summary>
    public int m_iSpawnedShotCount;

    public override void OnNewObject()
    {
        var spawn = m_pBulletSpawnPoint;
        if (spawn != null) spawn.localPosition -= Vector3.Transform(Vector3.UnitZ, spawn.localRotation) * SpawnPointSetBack;
        base.OnNewObject();
        InitMuzzleflash();
        m_bFocusIK = true;
        if (m_eBulletType is EBulletType.Beam or EBulletType.FlameThrower)
        {
            var levels = m_pMuzzleflashOptimizeGroup.m_pOptimizeArray;
            var first = levels != null && levels.Length > 0 && levels[0] != null ? levels[0].m_pParticleSystem : null;
            m_pMuzzleflashTransform = first != null ? first.transform : null;
            // the flame follows the muzzle by hand, so it does not swing with the gun's own motion
            if (m_eBulletType == EBulletType.FlameThrower && m_pMuzzleflashTransform != null) m_pMuzzleflashTransform.SetParent(null, true);
        }
    }

    /// <summary>The light starts off; its range and what it lights follow the quality level.</summary>
    public virtual void InitMuzzleflash()
    {
        var light = m_pMuzzleflashLight;
        m_bMuzzleflashLightEnabled = light != null && light.enabled;
        EnabledMuzzleflashLight = false;
        m_pRecoil = GetComponent<Recoil>();
        m_bRecoilEnabled = m_pRecoil != null && m_pRecoil.enabled;
        if (light == null) return;
        int quality = GameSettings.m_iQualityLevel;
        if (quality <= 2) light.cullingMask = StaticInfo.CharacterLayerMask;
        light.range = quality >= 4 ? 5f : 3f;
    }

    public override void OnPush()
    {
        base.OnPush();
        EnabledRecoil = false;
    }

    public override void Update()
    {
        if (m_fPendingShotTime < GameManager.m_fTime)
        {
            m_fPendingShotTime = float.MaxValue;
            SpawnBullets();
        }
        base.Update();
        UpdateComplexForce();
    }

    public override void BePickUp(Role owner, StackItem stack, bool notInWorld)
    {
        base.BePickUp(owner, stack, notInWorld);
        SetAudioSpatialForOwner(owner);
        VMBePickUp();
    }

    public override void OnChargePrepare()
    {
        var owner = m_pOwner;
        if (owner == null) return;
        owner.m_pRunForbidClock.Begin();
        OnChargeStart();
    }

    public override void OnChargeStart()
    {
        if (RecoilFinished) Fire(FirstShotDelay);
    }

    public override void OnCharging()
    {
        if (m_bAuto && RecoilFinished) Fire(FollowShotDelay);
    }

    public override void OnChargeEnd() { }

    public override void OnSwitch(bool on)
    {
        base.OnSwitch(on);
        if (!on) EnabledMuzzleflashLight = false;
        VMOnSwitch(on);
    }

    public override void DetachFromOwner()
    {
        var owner = m_pOwner;
        if (owner != null && owner.m_pAcitveItem == this && !owner.IsDie())
        {
            owner.m_bStartFocusIK = false;
            if (owner.m_pAimIK != null) owner.m_pAimIK.weight = 0f;
            VMBeThrow();
            base.DetachFromOwner();
            owner.SwitchItem();
            return;
        }
        VMBeThrow();
        base.DetachFromOwner();
    }

    public virtual void VMBeThrow()
    {
        if (m_pRecoil != null) m_pRecoil.Release();
    }

    public virtual void VMOnSwitch(bool on)
    {
        EnabledRecoil = on;
        if (on && m_pOwner != null) m_pOwner.m_bStartFocusIK = true;
    }

    public virtual void VMBePickUp()
    {
        var owner = m_pOwner;
        if (m_pRecoil != null && owner != null && owner.m_pFullBodyBipedIK != null) m_pRecoil.Bind(owner.m_pFullBodyBipedIK);
    }

    /// <summary>No kick component counts as always settled.</summary>
    public bool RecoilFinished => m_pRecoil == null || m_pRecoil.IsFinished();

    /// <summary>One shot: everything a shot shows and sounds now, its bullets a short <paramref name="delay"/> later.</summary>
    public virtual void Fire(float delay)
    {
        var owner = m_pOwner;
        if (owner == null) return;
        var data = m_pCurrentData;
        if (data.m_iMagAmmo <= 0)
        {
            EmptyMagazine(owner, true);
            return;
        }
        if (data.m_fReloadTime > 0f) return;
        data.m_iMagAmmo--;
        bool visible = owner.m_bIsVisable;
        if (visible)
        {
            owner.EnabledFullBodyBipedIK = true;
            owner.m_pEnableFullBodyBipedIKClock.Begin();
        }
        if (owner.m_fCameraSqrDistance < ShotSoundSqrDistance) PlayAudio(m_pSkillAAudioClipArray);
        if (m_pRecoil != null) m_pRecoil.Fire(1f, owner.m_pTemporaryGunRecoilSpeedClock.Value());
        if (visible)
        {
            bool local = owner.IsLocalPlayer();
            if (local)
            {
                RefreshSlot(owner);
                KickCamera(owner, true);
            }
            var match = Match.Instance;
            float fps = match != null ? match.m_fFPS : 60f;
            if (m_eCasingType == ECasingType.Big && ThrowsCasing(fps, owner.m_fCameraSqrDistance, local)) ThrowCasing();
            if (LightsMuzzle(fps, GameSettings.m_iQualityLevel, owner.m_fCameraSqrDistance)) EnabledMuzzleflashLight = true;
            m_pMuzzleflashOptimizeGroup.PlayByDistance(owner.m_fCameraSqrDistance);
        }
        PendShot(delay, false);
    }

    /// <summary>Above 25 frames a second casings fly near the camera and for the player; at 25 or fewer, for the player only.</summary>
    public static bool ThrowsCasing(float fps, float cameraSqrDistance, bool local) =>
        fps > 25f ? cameraSqrDistance < CasingSqrDistance || local : local;

    public static bool LightsMuzzle(float fps, int quality, float cameraSqrDistance) =>
        fps > 30f && quality >= 2 && cameraSqrDistance < MuzzleLightSqrDistance;

    /// <summary>
    /// The shot's bullets wait <paramref name="delay"/>. With an earlier shot still waiting, this shot's bullets go at
    /// once and the earlier one keeps its time, so every shot spawns exactly once; <paramref name="replace"/> drops
    /// the earlier shot instead.
    /// </summary>
    protected void PendShot(float delay, bool replace)
    {
        float t = GameManager.m_fTime + delay;
        if (!replace && m_fPendingShotTime < t) SpawnBullets();
        else m_fPendingShotTime = t;
    }

    protected void RefreshSlot(Role owner)
    {
        var panel = InGamePanel.Instance;
        var stack = m_pStackItem;
        if (panel != null && stack != null) panel.RefreshInfoSlot(stack, stack.m_iIndex);
    }

    /// <summary>The player's view shakes and rolls; guns held in the hand also climb it by the recoil.</summary>
    protected void KickCamera(Role owner, bool climb)
    {
        var camera = CameraManager.Instance;
        var initial = m_pInitialData;
        if (camera == null) return;
        camera.m_pShakeClock.Begin(CameraShakeSeconds);
        camera.m_fShakeRotForce = Attack() / ShakeAttackDivisor * (RandomSource.Range(0, 2) == 0 ? -1f : 1f);
        camera.m_fShakeZForce = initial != null ? -initial.RecoilZ : 0f;
        if (!climb) return;
        float y = initial != null ? initial.RecoilY : 0f;
        camera.m_fY -= y + RandomSource.Range(-0.1f, 0.1f) * y;
        owner.m_fPlayerShootTime = GameManager.m_fTime;
    }

    void ThrowCasing()
    {
        var match = Match.Instance;
        var point = m_pCasingSpawnPoint;
        if (match == null || point == null) return;
        var casing = match.m_pBigCasingPool.Take(CasingLifetime);
        if (casing == null) return;
        casing.transform.SetPositionAndRotation(point.position,
            MathQ.Euler(RandomSource.Range(0f, 360f), RandomSource.Range(0f, 360f), RandomSource.Range(0f, 360f)));
        casing.m_iLocalPosFrameCount = Stale;
        casing.Play();
    }

    /// <summary>
    /// An empty magazine, for the player only: a reload when the backpack holds the rounds, else what is missing.
    /// </summary>
    protected void EmptyMagazine(Role owner, bool depletedWithoutRounds)
    {
        if (!owner.IsLocalPlayer()) return;
        var initial = m_pInitialData;
        if (initial == null) return;
        if (owner.BackPackHaveConsumeItemType(initial))
        {
            owner.OnTouchDownC();
            return;
        }
        if (depletedWithoutRounds && initial.m_eConsumeItemType == EItemType.End) GameUi.ShowPopMessage(Translation.AmmoDepleted);
        else GameUi.ShowPopMessage(NoRoundsText(initial.m_eConsumeItemType));
    }

    static EItemType s_eNoRoundsType = EItemType.None;
    static string s_sNoRoundsText = "";
    static string s_sNoRoundsFormat = "";

    static GunWeapon() => EngineReset.Register(static () =>
    {
        s_eNoRoundsType = EItemType.None;
        s_sNoRoundsText = s_sNoRoundsFormat = "";
    });

    /// <summary>"No {0}" with the rounds' name; kept while the kind and language stay, so a held trigger does not build it each frame.</summary>
    public static string NoRoundsText(EItemType rounds)
    {
        string format = Translation.NoConsume;
        if (rounds == s_eNoRoundsType && ReferenceEquals(format, s_sNoRoundsFormat)) return s_sNoRoundsText;
        string name = StaticInfo.Instance.m_pItemInitialData.TryGetValue(rounds, out var row) && row.m_sName != null ? row.m_sName : rounds.ToString();
        s_eNoRoundsType = rounds;
        s_sNoRoundsFormat = format;
        return s_sNoRoundsText = string.Format(format, name);
    }

    /// <summary>The shot's bullets, from the pool of the bullet type; nothing for a gun without a living owner.</summary>
    public void SpawnBullets()
    {
        EnabledMuzzleflashLight = false;
        var owner = m_pOwner;
        var match = Match.Instance;
        if (owner == null || owner.IsDie() || match == null) return;
        var spawn = m_pBulletSpawnPoint != null ? m_pBulletSpawnPoint : transform;
        var p = spawn.position;
        var r = spawn.rotation;
        var initial = m_pInitialData;
        int count = initial != null ? initial.m_iBulletCount : 1;
        float scatter = initial != null ? initial.BulletScatter : 0f;
        m_iSpawnedShotCount++;
        for (int i = 0; i < count; i++)
        {
            var unit = TakeBullet(match);
            if (unit == null) continue;
            var direction = ShotDirection(r, scatter);
            unit.transform.SetPositionAndRotation(p, r);
            unit.m_iLocalPosFrameCount = Stale;
            if (unit is not Projectile bullet) continue;
            bullet.Shot(owner, p, direction);
            if (i == 0 && !m_bIgnoreFlySound && match.m_pPlayer != null && match.m_pPlayer != owner
                && PassesBy(p, direction, match.m_pPlayer.LocalPosCache)) bullet.PlayFlyAudio();
        }
    }

    PoolUnitBase? TakeBullet(Match match)
    {
        switch (m_eBulletType)
        {
            case EBulletType.Rocket: return match.m_pRocketPool.Take(5f);
            case EBulletType.Arrow: return match.m_pArrowPool.Take(10f);
            case EBulletType.EnergyBullet: return match.m_pEnergyBulletPool.Take(6f);
            case EBulletType.EnergyRocket: return match.m_pEnergyRocketPool.Take(7f);
            case EBulletType.GammaBullet: return match.m_pGammaBulletPool.Take(6f);
            case EBulletType.FlameThrower:
                var flame = m_pMuzzleflashTransform;
                var spawn = m_pBulletSpawnPoint != null ? m_pBulletSpawnPoint : transform;
                if (flame != null) flame.SetPositionAndRotation(spawn.position, spawn.rotation);
                return match.m_pFlameThrowerPool.Take(2f);
            case EBulletType.Beam: return match.m_pBeamPool.Take(2f);
            default: return match.m_pBulletPool.Take(4f);
        }
    }

    /// <summary>
    /// The muzzle's forward, thrown off by up to <paramref name="scatter"/> degrees: first a turn about the world's
    /// up, then about the muzzle's left, both drawn in that order.
    /// </summary>
    public static Vector3 ShotDirection(Quaternion muzzle, float scatter)
    {
        if (scatter == 0f) return Vector3.Transform(Vector3.UnitZ, muzzle);
        float a = RandomSource.Range(-scatter, scatter);
        float b = RandomSource.Range(-scatter, scatter);
        var left = Vector3.Transform(-Vector3.UnitX, muzzle);
        var shot = MathQ.AngleAxis(b, left) * MathQ.AngleAxis(a, Vector3.UnitY) * muzzle;
        return Vector3.Transform(Vector3.UnitZ, shot);
    }

    /// <summary>A shot ahead of the muzzle that passes the player more than 1 and less than 4 away.</summary>
    public static bool PassesBy(Vector3 muzzle, Vector3 direction, Vector3 player)
    {
        var v = player - muzzle;
        float along = Vector3.Dot(direction, v);
        if (!(along > FlyByFacing)) return false;
        float off = (v - direction * along).Length();
        return off > FlyByMinDistance && off < FlyByMaxDistance;
    }

    /// <summary>The beam's landing puts out the flash it left the muzzle with.</summary>
    public static void StopMuzzleFlash(Item? item)
    {
        if (item is not GunWeapon gun) return;
        var levels = gun.m_pMuzzleflashOptimizeGroup.m_pOptimizeArray;
        if (levels == null || levels.Length == 0) return;
        var last = levels[levels.Length - 1];
        var system = last != null ? last.m_pParticleSystem : null;
        if (system == null) return;
        system.Stop();
        system.Clear();
    }

    public bool EnabledMuzzleflashLight
    {
        set
        {
            if (value == m_bMuzzleflashLightEnabled) return;
            m_bMuzzleflashLightEnabled = value;
            if (m_pMuzzleflashLight != null) m_pMuzzleflashLight.enabled = value;
        }
    }

    public bool EnabledRecoil
    {
        set
        {
            if (value == m_bRecoilEnabled) return;
            m_bRecoilEnabled = value;
            if (m_pRecoil != null) m_pRecoil.enabled = value;
        }
    }
}
