using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>What a staff launches at the damage moment of a swing.</summary>
public enum EStaffShot { FireBall, TrackBall, HealBall, SacreBall, EnergyBullet, EnergyRocket, PoisonedDagger, Beam, FlameThrower }

/// <summary>One row of the launch table: the shot, from where, for how long, and whether it is turned along its way before it leaves.</summary>
public readonly record struct StaffLaunch(EStaffShot Shot, bool FromCastPoint, float Lifetime, bool Placed = false);

/// <summary>
/// A staff swings but never strikes: at the damage moment it launches its shots from itself or its cast point
/// towards where its owner looks, in the fan its swing asks for. Its attack is its record's alone.
/// </summary>
public abstract partial class StaffWeapon : MeleeWeapon
{
    public const float LaunchSoundSqrDistance = 1600f;

    public static readonly float[] Single = [0f];
    static readonly List<Vector3> s_directions = new(32);

    static StaffWeapon() => EngineReset.Register(static () => s_directions.Clear());

    /// <summary>The shot of the swing (the owner's attack direction).</summary>
    public abstract StaffLaunch LaunchFor(int swing);

    /// <summary>The turns about the world's up axis, in degrees, in the order the shots leave.</summary>
    public virtual float[] FanFor(int swing) => Single;

    public override void OnChargeStart()
    {
        ChooseAttackDirection();
        base.OnChargeStart();
        // no swing sound at the end of the charge: the launch has its own
        m_bPlaySwingAudio = false;
    }

    // a staff never sweeps
    public override void LateUpdate() => UpdateComplexForce();

    public override void OnAim()
    {
        var handler = m_pCrosshairHandler;
        if (handler != null) handler(false, true);
    }

    public override float Attack() => m_pInitialData != null ? m_pInitialData.m_fAttack : 0f;

    public override void OnDamage()
    {
        var owner = m_pOwner;
        if (owner == null) return;
        if (owner.m_fCameraSqrDistance < LaunchSoundSqrDistance && owner.m_bIsVisable) PlayAudio(m_pSkillAAudioClipArray);
        Launch(owner);
    }

    /// <summary>Every shot of the swing, each taken from its pool and sent off along its turn of the aim.</summary>
    public void Launch(Role owner)
    {
        var match = Match.Instance;
        if (match == null) return;
        int swing = owner.m_iAttackDirectionAnimator;
        var launch = LaunchFor(swing);
        var origin = launch.FromCastPoint && m_pCastStart != null ? m_pCastStart.position : transform.position;
        var direction = Role.DirectionTo(origin, owner.m_vLookAtPos);
        BeforeLaunch(owner, origin, direction);
        var fan = FanFor(swing);
        var pool = PoolOf(match, launch.Shot);
        for (int i = 0; i < fan.Length; i++)
        {
            if (pool.Take(launch.Lifetime) is not Projectile shot) continue;
            var d = FanDirection(direction, fan[i]);
            if (launch.Placed)
            {
                shot.transform.position = origin;
                if (d.LengthSquared() > 1e-12f) shot.transform.rotation = MathQ.FromToRotation(StaticInfo.m_vForward, d);
                shot.m_iLocalPosFrameCount = Stale;
            }
            shot.Shot(owner, origin, d);
        }
    }

    /// <summary>The aim turned about the world's up axis; a zero aim stays zero.</summary>
    public static Vector3 FanDirection(Vector3 direction, float degrees) =>
        degrees == 0f ? direction : Vector3.Transform(direction, MathQ.AngleAxis(degrees, Vector3.UnitY));

    /// <summary>The directions the swing's shots leave in, in order, for an aim; the list is reused by the next call.</summary>
    public List<Vector3> FanDirections(Vector3 direction, int swing)
    {
        s_directions.Clear();
        var fan = FanFor(swing);
        for (int i = 0; i < fan.Length; i++) s_directions.Add(FanDirection(direction, fan[i]));
        return s_directions;
    }

    /// <summary>What happens at the origin just before the shots leave; the flash of the staves that have one.</summary>
    protected virtual void BeforeLaunch(Role owner, Vector3 origin, Vector3 direction) { }

    public static UnitPool<PoolUnitBase> PoolOf(Match match, EStaffShot shot) => shot switch
    {
        EStaffShot.TrackBall => match.m_pTrackBallPool,
        EStaffShot.HealBall => match.m_pHealBallPool,
        EStaffShot.SacreBall => match.m_pSacreBallPool,
        EStaffShot.EnergyBullet => match.m_pEnergyBulletPool,
        EStaffShot.EnergyRocket => match.m_pEnergyRocketPool,
        EStaffShot.PoisonedDagger => match.m_pPoisonedDaggerPool,
        EStaffShot.Beam => match.m_pBeamPool,
        EStaffShot.FlameThrower => match.m_pFlameThrowerPool,
        _ => match.m_pFireBallPool,
    };
}

/// <summary>A staff whose flash fires at the origin before its shot: its first particle system, set free to be placed anywhere.</summary>
public abstract partial class MuzzleFlashStaff : StaffWeapon
{
    public OptimizeGroup m_pMuzzleflashOptimizeGroup;
    public Transform? m_pMuzzleflashTransform;

    public override void OnNewObject()
    {
        base.OnNewObject();
        var levels = m_pMuzzleflashOptimizeGroup.m_pOptimizeArray;
        var first = levels != null && levels.Length > 0 && levels[0] != null ? levels[0].m_pParticleSystem : null;
        m_pMuzzleflashTransform = first != null ? first.transform : null;
        if (m_pMuzzleflashTransform != null) m_pMuzzleflashTransform.SetParent(null, true);
    }

    protected override void BeforeLaunch(Role owner, Vector3 origin, Vector3 direction)
    {
        var flash = m_pMuzzleflashTransform;
        if (flash == null) return;
        flash.position = origin;
        if (direction.LengthSquared() > 1e-12f) flash.rotation = MathQ.FromToRotation(StaticInfo.m_vForward, direction);
        if (owner.m_bIsVisable || owner.IsLocalPlayer()) m_pMuzzleflashOptimizeGroup.PlayByDistance(owner.m_fCameraSqrDistance);
    }
}
