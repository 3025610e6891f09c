/*
 * Draws, aims and looses arrows, and bends the string to match. The charge start shows the arrow
 * model in the owner's hand; the release takes a projectile from the match's pool, aims it with
 * ShotDirection and hides the model again. That model's active state is also what UpdateString
 * reads each frame to tell a drawn bow from a resting one. Ammunition is counted apart from the
 * shot: the draw clip reaches AutoConsume through the receiver attached at pick-up.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A bow: drawn through the owner's attack states, an arrow leaves at the release. Its string is a three-point line
/// whose middle follows the drawing hand while an arrow is nocked.
/// </summary>
public partial class Bow : BoltWeapon
{
    public const int DrawDirection = 3;
    /// <summary>
    /// The sound distance is squared, so 16 means within 4 units of the camera.
    /// </summary>
    public const float BowSoundSqrDistance = 16f, ArrowLifetime = 10f, StringFollowRate = 20f, AimBlendBias = 0.4f;

    public LineRenderer? m_pLineRenderer;
    public Transform? m_pStringCenter;
    public Transform? m_pStringAnchor0, m_pStringAnchor1;
    public bool m_bLineRendererEnabled = true;
    Vector3 m_vStringPoint;

    public override void OnNewObject()
    {
        base.OnNewObject();
        // The setter ignores a value equal to the flag, so the flag must first take the renderer's
        // real state, or the switch-off below could be skipped.
        if (m_pLineRenderer != null) m_bLineRendererEnabled = m_pLineRenderer.enabled;
        EnabledLineRenderer = false;
    }

    public override void BePickUp(Role owner, StackItem stack, bool notInWorld)
    {
        base.BePickUp(owner, stack, notInWorld);
        BowDrawReceiver.EnsureOn(owner);
    }

    public override void OnSwitch(bool on)
    {
        base.OnSwitch(on);
        EnabledLineRenderer = on;
    }

    public override void OnChargeStart()
    {
        var owner = m_pOwner;
        if (owner == null) return;
        owner.AttackDirectionAnimator = DrawDirection;
        base.OnChargeStart();
        if (owner.m_fCameraSqrDistance < BowSoundSqrDistance) PlayAudio(m_pChargeStartAudioClipArray);
        if (owner.m_pArrowModel != null) owner.m_pArrowModel.SetActive(true);
        owner.m_bStartFocusIK = true;
    }

    /// <summary>The release: an arrow flies toward the look-at point; the backpack is not asked.</summary>
    public override void OnDamage()
    {
        var owner = m_pOwner;
        if (owner == null) return;
        if (owner.m_fCameraSqrDistance < BowSoundSqrDistance) PlayAudio(m_pSkillAAudioClipArray);
        var match = Match.Instance;
        // Without a match or a free projectile nothing flies, yet the sound plays and the nocked
        // arrow is still hidden.
        var arrow = match != null ? match.m_pArrowPool.Take(ArrowLifetime) as Projectile : null;
        if (arrow != null)
        {
            var origin = transform.position;
            var head = owner.m_pHead != null ? owner.m_pHead.position : owner.LocalPosCache;
            var direction = ShotDirection(origin, owner.m_vLookAtPos, head, transform.forward, owner.IsLocalPlayer());
            // A zero direction, from a look-at point on top of the bow, has no rotation to look
            // along, so identity stands in.
            arrow.transform.SetPositionAndRotation(origin, direction != Vector3.Zero ? MathQ.LookRotation(direction) : Quaternion.Identity);
            arrow.m_iLocalPosFrameCount = Stale;
            arrow.Shot(owner, origin, direction);
        }
        if (owner.m_pArrowModel != null) owner.m_pArrowModel.SetActive(false);
    }

    /// <summary>
    /// Toward the look-at point; for the player, blended toward the line from the head through the bow the more the
    /// point lies away from where the bow faces.
    /// </summary>
    public static Vector3 ShotDirection(Vector3 origin, Vector3 lookAt, Vector3 head, Vector3 bowForward, bool local)
    {
        var a = Unit(lookAt - origin);
        if (!local) return a;
        var h = Unit(origin - head);
        // The weight of the direct aim: a dot of 0.6 or more gives 1, straight at the look-at
        // point; 0.1 gives 0.5, an even blend; -0.4 or less gives 0, purely the line from head
        // through bow.
        float k = Math.Clamp(Vector3.Dot(a, bowForward) + AimBlendBias, 0f, 1f);
        return Unit(h + (a - h) * k);
    }

    /// <summary>
    /// Too short a vector yields zero instead of a division by nearly nothing; callers must accept
    /// a zero direction.
    /// </summary>
    static Vector3 Unit(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    public override void Update()
    {
        base.Update();
        UpdateComplexForce();
        UpdateString();
    }

    void UpdateString()
    {
        var owner = m_pOwner;
        if (owner == null || !owner.m_bIsVisable)
        {
            EnabledLineRenderer = false;
            return;
        }
        EnabledLineRenderer = true;
        var line = m_pLineRenderer;
        if (line == null) return;
        var centre = m_pStringCenter != null ? m_pStringCenter.position : transform.position;
        bool drawn = owner.m_pArrowModel != null && owner.m_pArrowModel.activeSelf && owner.m_pLeftHand != null;
        // Each frame closes a share of the gap to the hand: at 0.02 seconds that is 0.4 of it. The
        // clamp keeps frames longer than 0.05 seconds from overshooting.
        if (drawn) m_vStringPoint += (owner.m_pLeftHand!.position - m_vStringPoint) * Math.Clamp(StringFollowRate * GameManager.m_fDeltaTime, 0f, 1f);
        else m_vStringPoint = centre;
        if (m_pStringAnchor0 != null) line.SetPosition(0, m_pStringAnchor0.position);
        line.SetPosition(1, m_vStringPoint);
        if (m_pStringAnchor1 != null) line.SetPosition(2, m_pStringAnchor1.position);
    }

    /// <summary>Where the string's middle is this frame.</summary>
    public Vector3 StringPoint => m_vStringPoint;

    /// <summary>
    /// Touches the renderer only on a change, so UpdateString can set it each frame; code that sets
    /// the renderer directly would leave the flag out of step.
    /// </summary>
    public bool EnabledLineRenderer
    {
        set
        {
            if (value == m_bLineRendererEnabled) return;
            m_bLineRendererEnabled = value;
            if (m_pLineRenderer != null) m_pLineRenderer.enabled = value;
        }
    }
}
