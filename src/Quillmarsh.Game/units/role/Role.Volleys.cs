using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A meteorite volley's drop point, kept above the aimed point; the clock of the first cast stays bound to it
/// and later casts only schedule that clock again.
/// </summary>
public sealed class MeteoriteFallVolley
{
    public const float Height = 5f;
    public Vector3 vUpPos = Vector3.UnitY * Height;
    public readonly Role m_pRole;

    public MeteoriteFallVolley(Role role) { m_pRole = role; }

    /// <summary>One meteorite from a random point of the skill's disc, straight down.</summary>
    public void MeteoriteFallDrop(Vector3 castPosition)
    {
        var role = m_pRole;
        if (role.IsDie())
        {
            if (role.m_pMeteoriteFallClock != null) role.m_pMeteoriteFallClock.Cancel();
            return;
        }
        float radius = role.m_pCurrentMagic != null ? role.m_pCurrentMagic.m_fHeal : 0f;
        var disc = RandomSource.insideUnitCircle * radius;
        vUpPos = new Vector3(disc.X, Height, disc.Y);
        var match = Match.Instance;
        if (match != null && match.TakeRoleActionUnit(Role.MeteoriteBoltName, 4f) is IRoleShot bolt)
            bolt.Shot(role, castPosition + vUpPos, -Vector3.UnitY);
    }
}

/// <summary>The skills fired as volleys from the role's clocks, and the end of a timed gather.</summary>
public partial class Role
{
    public const string TimeBombName = "TimeBomb", MissileName = "Missile", MeteoriteBoltName = "MeteoriteFallBolt";
    public const float PhantomStepLength = 8f, PhantomStepTurn = 45f;

    /// <summary>A unit vector from one point to another, or zero when they (nearly) meet.</summary>
    public static Vector3 DirectionTo(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float length = d.Length();
        return length > 1e-5f ? d / length : Vector3.Zero;
    }

    public void FireTimeBomb()
    {
        if (IsDie())
        {
            if (m_pTimeBombClock != null) m_pTimeBombClock.Cancel();
            return;
        }
        var match = Match.Instance;
        if (match == null || match.TakeRoleActionUnit(TimeBombName, 5f) is not IRoleShot bomb) return;
        var hip = OffsetHipPos();
        bomb.Shot(this, hip + ForwardCache, DirectionTo(hip, m_vLookAtPos));
    }

    public void FireBarrageMissile()
    {
        if (IsDie())
        {
            if (m_pBarrageClock != null) m_pBarrageClock.Cancel();
            return;
        }
        var match = Match.Instance;
        if (match == null || match.TakeRoleActionUnit(MissileName, 4f) is not IRoleShot missile) return;
        var origin = OffsetHipPos() - 0.5f * ForwardCache;
        missile.Shot(this, origin, DirectionTo(origin, m_vLookAtPos));
    }

    /// <summary>Three dashes of 8, turned away from the facing by −45°, +45°, −45°.</summary>
    public void PhantomStepDash()
    {
        var clock = m_pPhantomStepClock;
        if (IsDie())
        {
            if (clock != null) clock.Cancel();
            return;
        }
        int remaining = clock != null ? clock.RemainingCount() : 0;
        DrivableOrSelfSetPos(LocalPosCache + PhantomStepOffset(ForwardCache, remaining));
    }

    public static Vector3 PhantomStepOffset(Vector3 forward, int remaining)
    {
        float degrees = remaining % 2 == 0 ? -PhantomStepTurn : PhantomStepTurn;
        return Vector3.Transform(forward * PhantomStepLength, MathQ.AngleAxis(degrees, Vector3.UnitY));
    }

    /// <summary>Called by the gather clock: the prop yields its goods, unless someone took it first.</summary>
    public virtual void EndGather()
    {
        var prop = m_pDesireInteractiveProp;
        if (prop != null)
        {
            prop.PropDestroy(this);
            m_pDesireInteractiveProp = null;
        }
        else if (IsLocalPlayer()) GameUi.ShowPopMessage(Translation.PickupFailed);
        SynchronizeBooleanToOthers(StaticInfo.Gather, false);
        EndInteraction();
    }

    /// <summary>Back to the state before an interaction: focus as the item wants, the charge over, no running for a while.</summary>
    void EndInteraction()
    {
        var item = m_pAcitveItem;
        m_bStartFocusIK = item != null && item.m_bFocusIK;
        m_eChargeState = EChargeState.End;
        m_pRunForbidClock.Begin();
        m_bPressA = false;
    }
}
