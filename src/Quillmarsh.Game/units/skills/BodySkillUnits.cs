/*
 * Skills that work on the caster's own body: two upward pushes, a wait that restores skills and
 * mana, and copies of the caster. Jet and Flight share SkillLift: CastDamage calls Push, which
 * turns gravity off, and OnPush calls Land, which turns it on again, so the return to the pool is
 * what ends the lift. Meditate does its real work in OnPush, while Clone watches its copies in
 * Update and returns when the last one is gone.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The lift of the jet and the flight: a push over one fixed step with gravity off, and the aim clamp loosened meanwhile.</summary>
static class SkillLift
{
    public const float AimClampInAir = 0.45f, AimClampOnGround = 0.65f;

    /// <summary>
    /// Gravity and force go to the body that GetDrivableOrSelf returns, which need not be the
    /// caster, while the aim clamp is set on the caster itself. Without a body or its rigid body
    /// only the clamp changes.
    /// </summary>
    public static void Push(Character caster, float controllerSeconds, float perKilogram, float massless)
    {
        var body = caster.GetDrivableOrSelf();
        if (body != null)
        {
            body.m_pActiveCharacterControllerClock.Begin(controllerSeconds);
            body.CharacterControllerEnable(true);
            var rigid = body.m_pCharacterController;
            if (rigid != null)
            {
                float mass = body.m_pInitialData != null ? body.m_pInitialData.m_fMass : 0f;
                // A mass of zero would give no force at all, so the fixed massless force stands in
                // for the product.
                rigid.AddForce(new Vector3(0f, mass == 0f ? massless : mass * perKilogram, 0f));
                rigid.useGravity = false;
            }
        }
        SetAimClamp(caster, AimClampInAir);
    }

    /// <summary>
    /// Accepts null, since a unit may be returned without a caster.
    /// </summary>
    public static void Land(Character? caster)
    {
        if (caster == null) return;
        SetAimClamp(caster, AimClampOnGround);
        var body = caster.GetDrivableOrSelf();
        if (body != null && body.m_pCharacterController != null) body.m_pCharacterController.useGravity = true;
    }

    static void SetAimClamp(Character caster, float weight)
    {
        if (caster.m_pAimIK != null) caster.m_pAimIK.clampWeight = weight;
    }

    /// <summary>Behind the caster's hip: where the flame shows.</summary>
    public static Vector3 Nozzle(Character caster) => caster.OffsetHipPos() - 0.5f * caster.ForwardCache;
}

/// <summary>A short upward push of the caster, gravity off for its life.</summary>
public partial class Jet : PoolUnitBase
{
    /// <summary>
    /// A mass of 65 gets 65 × 76.923, about 5000, the same as the massless force.
    /// </summary>
    public const float ForcePerKilogram = 76.923f, MasslessForce = 5000f, ControllerSeconds = 10f;
    public OptimizeGroup m_pOptimizeGroup;
    public Character? m_pCaster;
    /// <summary>
    /// Remembers that the flame was turned, so a reused jet skips that step.
    /// </summary>
    bool m_bFacedDown;

    public void CastDamage(Character caster)
    {
        m_pCaster = caster;
        if (!m_bFacedDown)
        {
            m_bFacedDown = true;
            // The flame looks straight down, parallel to the Y axis, so Z has to serve as the up
            // direction.
            transform.rotation = MathQ.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        }
        SkillLift.Push(caster, ControllerSeconds, ForcePerKilogram, MasslessForce);
        SkillUnitFrame.Place(this, SkillLift.Nozzle(caster));
        // Only the effect depends on the caster being in view; the push has already been made.
        if (caster.m_bIsVisable) m_pOptimizeGroup.PlayByDistance(caster.m_fCameraSqrDistance);
    }

    public override void Update()
    {
        base.Update();
        // Read after the base update, which may return the jet and so clear the field; the null
        // test then ends the frame.
        var caster = m_pCaster;
        if (caster == null) return;
        if (caster.IsDie()) Collect();
        SkillUnitFrame.Place(this, SkillLift.Nozzle(caster));
    }

    public override void OnPush()
    {
        // Land needs the caster, so it runs before the field is cleared.
        SkillLift.Land(m_pCaster);
        m_pCaster = null;
    }
}

/// <summary>A strong upward push, then half a second later the caster stops and hovers with gravity off.</summary>
public partial class Flight : PoolUnitBase
{
    /// <summary>
    /// Ten times the jet's force: a mass of 65 gets about 50000.
    /// </summary>
    public const float ForcePerKilogram = 769.23f, MasslessForce = 50000f, ControllerSeconds = 20f, HoverSeconds = 0.5f;
    public OptimizeGroup m_pOptimizeGroup;
    public Character? m_pCaster;
    public readonly Clock m_pHoverClock = new(HoverSeconds);

    public void CastDamage(Character caster)
    {
        m_pCaster = caster;
        SkillLift.Push(caster, ControllerSeconds, ForcePerKilogram, MasslessForce);
        m_pHoverClock.Begin();
        if (!caster.m_bIsVisable)
        {
            if (caster.m_pAnimator != null) caster.m_pAnimator.SetFloat("Jump", 1f);
            caster.GroundedAnimator = false;
        }
        SkillUnitFrame.Place(this, SkillLift.Nozzle(caster));
        if (caster.m_bIsVisable) m_pOptimizeGroup.PlayByDistance(caster.m_fCameraSqrDistance);
    }

    public override void Update()
    {
        base.Update();
        var caster = m_pCaster;
        if (caster == null) return;
        if (caster.IsDie()) Collect();
        SkillUnitFrame.Place(this, SkillLift.Nozzle(caster));
        var back = -caster.ForwardCache;
        // A zero vector has no direction to look along, so the flame keeps its last rotation when
        // the caster's forward is practically zero.
        if (back.LengthSquared() > 1e-10f) transform.rotation = MathQ.LookRotation(back, Vector3.UnitY);
        if (m_pHoverClock.CheckDue())
        {
            var body = caster.GetDrivableOrSelf();
            // With gravity off and the speed cleared nothing pulls the body down, so it hovers
            // until Land restores gravity.
            if (body != null && body.m_pCharacterController != null) body.m_pCharacterController.velocity = Vector3.Zero;
        }
    }

    public override void OnPush()
    {
        SkillLift.Land(m_pCaster);
        m_pCaster = null;
    }
}

/// <summary>A five-second wait; its end makes the owner's skills ready and refills its mana.</summary>
public partial class Meditate : PoolUnitBase
{
    public OptimizeGroup m_pOptimizeGroup;
    public Character? m_pOwner;

    public void CastDamage(Character owner)
    {
        m_pOwner = owner;
        SkillUnitFrame.Place(this, owner.OffsetHipPos());
        if (owner.m_bIsVisable) m_pOptimizeGroup.PlayByDistance(owner.m_fCameraSqrDistance);
    }

    /// <summary>
    /// The reward hangs on the return to the pool, not on a timer here. Meditate itself is passed
    /// over, so its own cooldown stays as it was.
    /// </summary>
    public override void OnPush()
    {
        var owner = m_pOwner;
        // Cleared before the reward, so a second push without a new cast gives nothing.
        m_pOwner = null;
        if (owner == null) return;
        // the meditating character's own skills, so an AI that meditates refreshes itself, not the player
        foreach (var entry in owner.m_pCurrentMagicDict)
            if (entry.Value.m_eAssetMagicType != EMagicType.Meditate) entry.Value.m_fCD = -9999f;
        // Fills to one below the maximum: 99 of 100.
        owner.m_pCurrentData.m_fMana = owner.MaxMana() - 1f;
        SkillUnitFrame.RefreshMana(owner);
    }
}

/// <summary>Copies of the caster on a ring around it; the unit lives while one of them does.</summary>
public partial class Clone : PoolUnitBase
{
    public const float RingRadius = 2f;
    public OptimizeGroup m_pOptimizeGroup;
    public Role? m_pCaster;
    public Magic? m_pMagic;
    /// <summary>
    /// Copies made by this cast; each is also in the magic's unit list, which counts towards the
    /// limit across casts.
    /// </summary>
    public readonly List<Character> m_pCloneList = new();

    public void CastDamage(Role caster, Magic magic, int maxUnitCount)
    {
        m_pCaster = caster;
        m_pMagic = magic;
        SkillUnitFrame.Place(this, caster.LocalPosCache);
        var match = Match.Instance;
        // With a limit of 3 and one unit still listed, two copies are made; at or above the limit
        // the loop does not run.
        int count = maxUnitCount - magic.m_pMagicUnitList.Count;
        float angle = 0f, step = 90f;
        for (int i = 0; i < count && match != null; i++)
        {
            var position = RingPoint(caster.LocalPosCache, caster.ForwardCache, angle);
            var clone = match.CreateCharacter(CommonTool.NewUnitId(), caster.m_eCharacterType, caster.m_eTeam, position, caster.LocalQuaternionCache,
                false, false, caster.m_pBackPackDataList, null, true, false, false);
            if (clone != null)
            {
                clone.m_pCloneMother = caster;
                m_pCloneList.Add(clone);
                magic.m_pMagicUnitList.Add(clone);
            }
            // Advances even when no copy was created, so a failed place on the ring stays empty.
            NextAngle(ref angle, ref step);
        }
        m_pOptimizeGroup.PlayByDistance(caster.m_fCameraSqrDistance);
    }

    /// <summary>Round the ring by the step; a full turn halves the step and starts again at it.</summary>
    public static void NextAngle(ref float angle, ref float step)
    {
        // From 0 with a step of 90 the angles run 90, 180, 270, then 45, 90, 135 with a step of
        // 45. The exact comparison holds because 90 and its halves add up to 360 without rounding.
        if (angle + step == 360f)
        {
            step *= 0.5f;
            angle = step;
        }
        else angle += step;
    }

    /// <summary>
    /// Turns the forward about the vertical axis: forward (0, 0, 1) at 90 degrees gives the centre
    /// plus (2, 0, 0). The distance is RingRadius only for a forward of length one.
    /// </summary>
    public static Vector3 RingPoint(Vector3 centre, Vector3 forward, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * (MathF.PI / 180f));
        return centre + RingRadius * Vector3.Transform(forward, turn);
    }

    /// <summary>
    /// The base update is not called; the life of the unit hangs on its copies alone.
    /// </summary>
    public override void Update()
    {
        if (!m_bActiveGo) return;
        var list = m_pCloneList;
        // Runs backwards, because RemoveAt shifts the later entries down and a forward loop would
        // skip one.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var clone = list[i];
            if (clone != null && !clone.IsDie()) continue;
            // A dead copy leaves the magic's list as well, which frees its place under the limit
            // for the next cast.
            if (m_pMagic != null) m_pMagic.m_pMagicUnitList.Remove(clone!);
            list.RemoveAt(i);
            if (list.Count == 0) Collect();
        }
    }

    public override void OnPush()
    {
        m_pCaster = null;
        m_pMagic = null;
    }
}
