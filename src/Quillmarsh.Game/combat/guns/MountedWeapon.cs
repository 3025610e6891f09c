using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A gun on a stand that a role mans instead of carrying: the role steps behind it, puts its own item away and grips
/// the handles. It turns toward where the gunner looks, fires at the item's own rate without kick or casing, and a
/// carried one is first set down by a press of the trigger.
/// </summary>
public partial class MountedWeapon : GunWeapon, IDrivable
{
    public const float GunnerSetBack = 1.5f, DeployReach = 2f, DeployProbeHeight = 2f;

    public EMountedDeployType m_eMountedDeployType;
    /// <summary>The yaw pivot; the pitch pivot hangs below it.</summary>
    public Transform? m_pHorizontalAnchor;
    public Transform? m_pVerticalAnchor;
    public Vector3 m_vInitialScale = Vector3.One;
    public bool m_bIsDeployed;
    /// <summary>Pitch limits in degrees.</summary>
    public float m_fAngleLimitMaxX, m_fAngleLimitMinX;
    /// <summary>Yaw limits in degrees (machine guns).</summary>
    public float m_fAngleLimitMaxY, m_fAngleLimitMinY;
    /// <summary>Turning rate, radians per second.</summary>
    public float m_fAngleSpeed = 1f;
    public ETeam m_eTeam;
    public int m_iObjectLayer;
    /// <summary>The backpack slot the gunner held before manning; −9999 for empty hands.</summary>
    public int m_iPreSlotIndex = Stale;

    /// <summary>The role manning it, which holds it as its active item.</summary>
    public Role? Gunner => m_pOwner;

    /// <summary>True for a mounted weapon of that kind that stands ready.</summary>
    public static bool IsMountDeployed(Item? item, EMountedDeployType type) =>
        item is MountedWeapon mounted && mounted.m_eMountedDeployType == type && mounted.m_bIsDeployed;

    public override bool IsDie() => m_eMountedDeployType == EMountedDeployType.Fixed && m_pCurrentData.m_iMagAmmo <= 0 && m_pOwner == null;

    public override void OnNewObject()
    {
        base.OnNewObject();
        m_vInitialScale = transform.localScale;
        m_iObjectLayer = gameObject.layer;
    }

    public override void OnPush()
    {
        base.OnPush();
        m_bIsDeployed = false;
        ObjectLayer = StaticInfo.ItemLayer;
        transform.localScale = m_vInitialScale;
        var match = Match.Instance;
        if (match != null) match.m_pAllMountedWeaponDict[m_eTeam].Remove(this);
        var gunner = m_pOwner;
        if (gunner != null && gunner.m_pDrivable == (IDrivable)this) DriverExit(gunner);
    }

    public override void Update()
    {
        if (m_fPendingShotTime < GameManager.m_fTime)
        {
            m_fPendingShotTime = float.MaxValue;
            SpawnBullets();
        }
        if (!IsDie()) return;
        if (m_eCollectState == ECollectState.Active) SetToInactive();
        else if (m_eCollectState == ECollectState.Inactive && m_fDestoryTime < GameManager.m_fTime) Collect();
    }

    /// <summary>A press fires a set-down weapon and sets down one that is not.</summary>
    public override void OnChargeStart()
    {
        if (m_bIsDeployed) Fire(FirstShotDelay);
        else DoDeploy();
    }

    /// <summary>Held, it fires at the item's own rate.</summary>
    public override void OnCharging()
    {
        if (!m_bIsDeployed)
        {
            DoDeploy();
            return;
        }
        var clock = m_pFrequencyClock;
        if (m_bAuto && clock != null && clock.IsDue())
        {
            Fire(FollowShotDelay);
            clock.Begin();
        }
    }

    public override void OnSwitch(bool on)
    {
        if (!m_bIsDeployed) base.OnSwitch(on);
    }

    public override void VMOnSwitch(bool on)
    {
        if (on && m_pOwner != null) m_pOwner.m_bStartFocusIK = false;
    }

    public override void VMBeThrow() { }

    public override void VMBePickUp() { }

    public override void ResetCurrentData()
    {
        base.ResetCurrentData();
        if (m_pInitialData != null) m_pCurrentData.m_iMagAmmo = m_pInitialData.m_iMagAmmo;
    }

    public override void Fire(float delay)
    {
        var gunner = m_pOwner;
        if (gunner == null) return;
        var data = m_pCurrentData;
        if (data.m_iMagAmmo <= 0)
        {
            if (gunner.IsLocalPlayer()) gunner.OnTouchDownC();
            return;
        }
        if (data.m_fReloadTime > 0f) return;
        data.m_iMagAmmo--;
        if (gunner.m_fCameraSqrDistance < ShotSoundSqrDistance) PlayAudio(m_pSkillAAudioClipArray);
        bool local = gunner.IsLocalPlayer();
        if (local)
        {
            var panel = InGamePanel.Instance;
            if (panel != null) panel.RefreshInfo();
            KickCamera(gunner, false);
        }
        var match = Match.Instance;
        float fps = match != null ? match.m_fFPS : 60f;
        if (local || (fps > 25f && GameSettings.m_iQualityLevel >= 0)) EnabledMuzzleflashLight = true;
        if (local || gunner.m_bIsVisable) m_pMuzzleflashOptimizeGroup.PlayByDistance(gunner.m_fCameraSqrDistance);
        PendShot(delay, false);
    }

    // ---- manning ----

    public void Move(Vector3 point) { }
    public void StopMove() { }
    public void Acceleration() { }
    public void Deceleration() { }
    public bool IsUsable() => !IsDie() && m_pOwner == null;
    public bool OwnerIsHidden() => false;

    public virtual void DriverEnter(Role role, bool loading)
    {
        var match = Match.Instance;
        if (match != null)
        {
            match.m_pAllMountedWeaponDict[m_eTeam].Remove(this);
            match.m_pAllMountedWeaponDict[role.m_eTeam].Add(this);
        }
        m_eTeam = role.m_eTeam;
        m_pOwner = role;
        var t = transform;
        var forward = t.forward;
        role.LocalQuaternionCache = t.rotation;
        role.DrivableOrSelfSetPos(t.position - forward * GunnerSetBack);
        role.m_bRun = false;
        role.m_pDrivable = this;
        if (role.IsLocalPlayer()) Vehicle.ShowExitButton(true);
        var held = role.m_pAcitveItem;
        if (held != null)
        {
            m_iPreSlotIndex = held.m_pStackItem != null ? held.m_pStackItem.m_iIndex : Stale;
            role.m_iDesireSlotIndex = Stale;
            role.SwitchItem();
        }
        else m_iPreSlotIndex = Stale;
        role.m_pAcitveItem = this;
        role.StopForInteractive();
        role.EnabledNavMeshAgent = false;
        role.m_pEnableFullBodyBipedIKClock.Reset();
        role.EnabledFullBodyBipedIK = true;
        var ik = role.m_pFullBodyBipedIK;
        if (ik != null)
        {
            Grip(ik.leftHandEffector, m_pLeftIkPos);
            Grip(ik.rightHandEffector, m_pRightIkPos);
        }
        // the stand aims each frame while manned
        Enabled = true;
    }

    static void Grip(IKEffector effector, Transform? handle)
    {
        effector.target = handle;
        effector.positionWeight = handle != null ? 1f : 0f;
        effector.maintainRelativePositionWeight = handle != null ? 0.5f : 0f;
    }

    public virtual void DriverExit(Role role)
    {
        var match = Match.Instance;
        if (match != null) match.m_pAllMountedWeaponDict[m_eTeam].Remove(this);
        if (!IsDie())
        {
            m_eTeam = ETeam.None;
            if (match != null) match.m_pAllMountedWeaponDict[ETeam.None].Add(this);
        }
        if (m_pOwner == role)
        {
            role.EnabledFullBodyBipedIK = false;
            role.EnabledNavMeshAgent = true;
            var ik = role.m_pFullBodyBipedIK;
            if (ik != null)
            {
                Grip(ik.leftHandEffector, null);
                Grip(ik.rightHandEffector, null);
            }
            m_pOwner = null;
            m_pPreOwner = role;
        }
        if (!role.IsDie())
        {
            if (role.m_pAcitveItem == this) role.m_pAcitveItem = null;
            role.m_iDesireSlotIndex = m_iPreSlotIndex;
        }
        role.SwitchItem();
        if (role.m_pDrivable == (IDrivable)this) role.m_pDrivable = null;
        if (role.IsLocalPlayer()) Vehicle.ShowExitButton(false);
    }

    /// <summary>
    /// Sets a carried weapon down two metres before its owner on the ground there. It leaves the stack and the owner
    /// but stays in play, unowned and listed under no team, until someone picks it up or it dies by its own rule.
    /// </summary>
    public virtual void DoDeploy()
    {
        if (m_bIsDeployed) return;
        var owner = m_pOwner;
        m_bIsDeployed = true;
        ObjectLayer = StaticInfo.VehicleLayer;
        var t = transform;
        t.localScale = Vector3.One;
        Vector3 position;
        Quaternion rotation;
        if (owner != null)
        {
            var ownerRotation = owner.LocalQuaternionCache;
            var p = owner.LocalPosCache + Vector3.Transform(Vector3.UnitZ, ownerRotation) * DeployReach;
            if (Physics.Raycast(p + Vector3.UnitY * DeployProbeHeight, -Vector3.UnitY, out var hit, float.PositiveInfinity, StaticInfo.GroundLayerMask, QueryTriggerInteraction.Ignore))
            {
                position = hit.point;
                rotation = MathQ.FromToRotation(Vector3.UnitY, hit.normal) * ownerRotation;
            }
            else
            {
                position = p;
                rotation = ownerRotation;
            }
            // taken off the stack and the owner without being dropped: a drop would collect it or let it vanish
            TakeFromStack(-1);
            m_eCollectState = ECollectState.Active;
            m_fDestoryTime = float.MaxValue;
            if (owner.IsLocalPlayer())
            {
                var panel = InGamePanel.Instance;
                if (panel != null) panel.RefreshInfo();
            }
        }
        else
        {
            position = t.position;
            rotation = t.rotation;
        }
        t.SetParent(null, false);
        t.SetPositionAndRotation(position, rotation);
        StandReady();
    }

    /// <summary>Fixed on its stand, out of the pickable set, free for anyone of any team to man.</summary>
    public void StandReady()
    {
        IsKinematicRigidbody = true;
        EnabledCollider = true;
        var match = Match.Instance;
        if (match != null)
        {
            match.m_pAllNoOwnerItemHashSet.Remove(this);
            match.m_pAllMountedWeaponDict[m_eTeam].Remove(this);
            match.m_pAllMountedWeaponDict[ETeam.None].Add(this);
        }
        m_eTeam = ETeam.None;
        m_vLocalPosCache = transform.position;
        m_iLocalPosFrameCount = GameManager.m_iTimeframeCount;
        Enabled = true;
    }

    /// <summary>
    /// Turns the pivots toward the gunner's look-at point at the turning rate; the yaw and pitch are clamped when
    /// <paramref name="clampYaw"/>, the pitch always.
    /// </summary>
    protected void Aim(bool clampYaw)
    {
        var gunner = m_pOwner;
        var yaw = m_pHorizontalAnchor;
        var pitch = m_pVerticalAnchor;
        if (gunner == null || gunner.IsDie() || yaw == null || pitch == null) return;
        var spawn = m_pBulletSpawnPoint != null ? m_pBulletSpawnPoint.position : pitch.position;
        var v = MathQ.RotateTowards(pitch.forward, gunner.m_vLookAtPos - spawn, m_fAngleSpeed * GameManager.m_fDeltaTime);
        if (v.LengthSquared() < 1e-10f) return;
        yaw.forward = v;
        float y = yaw.localEulerAngles.Y;
        yaw.localEulerAngles = new Vector3(0f, clampYaw ? CommonTool.ClampAngle(y, m_fAngleLimitMinY, m_fAngleLimitMaxY) : y, 0f);
        pitch.forward = v;
        var e = pitch.localEulerAngles;
        float x = CommonTool.ClampAngle(e.X, m_fAngleLimitMinX, m_fAngleLimitMaxX);
        pitch.localEulerAngles = clampYaw ? new Vector3(x, 0f, 0f) : new Vector3(x, e.Y, e.Z);
    }

    public int ObjectLayer
    {
        get => m_iObjectLayer;
        set
        {
            if (value == m_iObjectLayer) return;
            m_iObjectLayer = value;
            gameObject.layer = value;
        }
    }
}
