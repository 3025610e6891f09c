using System.Numerics;

namespace Quillmarsh.Engine;

public enum RagdollMode { Active, Disabled }

public enum RagdollState { Alive, Dead }

/// <summary>One physics body of a ragdoll (on its own object) and the bone it moves.</summary>
public sealed class Muscle : Component
{
    public Transform target = null!;
    public Rigidbody rigidbody = null!;
    public MuscleHitReceiver hitReceiver = null!;
    public Muscle? parent;
    /// <summary>This muscle's own pin (1 pinned to the animation, 0 loose); hits lower it, it grows back while alive.</summary>
    public float pinWeight = 1f;

    [NonSerialized] internal Vector3 animPosition, lastAnimPosition;
    [NonSerialized] internal Quaternion animRotation = Quaternion.Identity, lastAnimRotation = Quaternion.Identity;
    [NonSerialized] internal Vector3 frozenPosition;
    [NonSerialized] internal Quaternion frozenRotation = Quaternion.Identity;
    [NonSerialized] internal bool captured;
}

/// <summary>Takes hits on one muscle of a ragdoll (bullets, blows, blasts).</summary>
public sealed class MuscleHitReceiver : Component
{
    public Ragdoll? ragdoll;
    public Muscle? muscle;

    /// <summary>
    /// Loosens the muscle by <paramref name="unpinStrength"/> (above 5 the whole body) and pushes it with
    /// <paramref name="force"/> at <paramref name="position"/> (zero: at the muscle's centre).
    /// </summary>
    public void Hit(float unpinStrength, Vector3 force, Vector3 position)
    {
        if (ragdoll != null && muscle != null) ragdoll.Hit(muscle, unpinStrength, force, position);
    }
}

/// <summary>
/// A ragdoll on the physics engine: one body per major bone, joined with limits. While active, the bones
/// follow the bodies; the pin weight (1: follow the animation, 0: pure physics) pulls the bodies toward
/// the animated pose. Switching on keeps the animated pose and its velocity; switching off blends the
/// bones back to the animation where the body came to rest.
/// </summary>
public sealed class Ragdoll : Behaviour
{
    public List<Muscle> muscles = new();
    public RagdollPose pose = null!;
    public float pinWeight = 1f;
    public int solverIterations = 1;
    public RagdollState state = RagdollState.Alive;
    /// <summary>How fast a muscle loosened by a hit gets its pin back while alive, per second (not after a knock-down).</summary>
    public float pinRegainSpeed = 0.15f;
    public float blendInTime = 0.1f;
    public float blendOutTime = 0.6f;
    /// <summary>On switching off, the body's root moves to where the hips lie, so the character gets up there.</summary>
    public bool moveRootOnDisable = true;

    [NonSerialized] RagdollMode m_mode = RagdollMode.Disabled;
    /// <summary>A whole-body hit knocked it down: the pins stay down until the ragdoll is switched off.</summary>
    [NonSerialized] bool m_knockedDown;

    public bool isKnockedDown => m_knockedDown;

    public Muscle? rootMuscle => muscles.Count > 0 ? muscles[0] : null;

    public RagdollMode mode
    {
        get => m_mode;
        set
        {
            if (value == m_mode) return;
            if (value == RagdollMode.Active) SwitchOn();
            else SwitchOff(true);
        }
    }

    /// <summary>Whether the hips' front faces the sky (lying on the back).</summary>
    public bool isFaceUp
    {
        get
        {
            var m = rootMuscle;
            if (m == null) return true;
            var rot = m_mode == RagdollMode.Active ? m.transform.rotation : m.frozenRotation;
            return Vector3.Transform(Vector3.UnitZ, rot).Y > 0f;
        }
    }

    /// <summary>True while the bones blend between the animation and the ragdoll.</summary>
    public bool isSwitching => pose != null && pose.m_blend != 0;

    void SwitchOn()
    {
        m_mode = RagdollMode.Active;
        m_knockedDown = false;
        // an object that is off takes the animated pose first, so its bodies come back in place
        // without being moved again in the solver
        bool wasOff = !gameObject.activeSelf;
        foreach (var m in muscles)
        {
            if (!m.captured) pose.Capture(m);
            if (wasOff) m.transform.SetPositionAndRotation(m.animPosition, m.animRotation);
        }
        if (wasOff) gameObject.SetActive(true);
        float dt = Math.Max(Time.deltaTime, 1e-3f);
        foreach (var m in muscles)
        {
            var rb = m.rigidbody;
            rb.isKinematic = false;
            if (!wasOff || rb.transform.position != m.animPosition) rb.TeleportTo(m.animPosition, m.animRotation);
            // the bodies carry on with the motion the animation had
            rb.velocity = (m.animPosition - m.lastAnimPosition) / dt;
            rb.angularVelocity = AngularVelocity(m.lastAnimRotation, m.animRotation, dt);
            if (state == RagdollState.Dead) m.pinWeight = 0f;
        }
        pose.BeginBlendIn(blendInTime);
    }

    void SwitchOff(bool deactivate)
    {
        if (m_mode == RagdollMode.Disabled) return;
        m_mode = RagdollMode.Disabled;
        m_knockedDown = false;
        foreach (var m in muscles)
        {
            m.frozenPosition = m.transform.position;
            m.frozenRotation = m.transform.rotation;
        }
        if (moveRootOnDisable && rootMuscle != null && pose != null)
        {
            // the character stands up where the hips came down, facing the way it lies (head ahead when
            // face down, feet ahead when face up), as the getting-up clips start
            var root = pose.transform.root;
            var hips = rootMuscle.frozenPosition;
            var p = root.position;
            root.position = new Vector3(hips.X, p.Y, hips.Z);
            var spine = Vector3.Transform(Vector3.UnitY, rootMuscle.frozenRotation);
            var flat = new Vector3(spine.X, 0f, spine.Z);
            if (flat.LengthSquared() > 0.04f)
                root.rotation = MathQ.LookRotation(isFaceUp ? -flat : flat, Vector3.UnitY);
        }
        if (pose != null) pose.BeginBlendOut(blendOutTime);
        foreach (var m in muscles) m.rigidbody.isKinematic = true;
        if (deactivate && gameObject.activeSelf) gameObject.SetActive(false);
    }

    public override void OnDisable()
    {
        // the game may switch the controller's object off first: that ends the ragdoll too; a body
        // going away as a whole (back to its pool) just drops it
        if (pose == null || !pose.isActiveAndEnabled) { m_mode = RagdollMode.Disabled; if (pose != null) pose.Clear(); return; }
        SwitchOff(false);
    }

    public override void FixedUpdate()
    {
        if (m_mode != RagdollMode.Active) return;
        float dt = Time.fixedDeltaTime;
        bool alive = state == RagdollState.Alive;
        for (int i = 0; i < muscles.Count; i++)
        {
            var m = muscles[i];
            if (!alive) m.pinWeight = 0f;
            else if (m.pinWeight < 1f && !m_knockedDown) m.pinWeight = MathF.Min(1f, m.pinWeight + pinRegainSpeed * dt);
            float pin = Mathf.Clamp01(pinWeight) * m.pinWeight;
            // a loosened muscle hardly pulls: the pull grows with the cube of the pin
            pin = pin * pin * pin;
            if (pin <= 1e-4f || !m.captured) continue;
            var rb = m.rigidbody;
            // steer the body's velocity toward the animated pose by the pin
            var wantV = (m.animPosition - rb.position) / dt;
            var wantW = AngularVelocity(rb.rotation, m.animRotation, dt);
            rb.velocity = Vector3.Lerp(rb.velocity, wantV, pin);
            rb.angularVelocity = Vector3.Lerp(rb.angularVelocity, wantW, pin);
        }
    }

    internal void Hit(Muscle muscle, float unpinStrength, Vector3 force, Vector3 position)
    {
        if (m_mode != RagdollMode.Active) return;
        if (unpinStrength >= 5f)
        {
            foreach (var m in muscles) m.pinWeight = 0f;
            m_knockedDown = true;
        }
        else
        {
            float u = MathF.Max(0f, unpinStrength);
            muscle.pinWeight = MathF.Max(0f, muscle.pinWeight - u * 0.6f);
            foreach (var m in muscles)
                if (m.parent == muscle || muscle.parent == m) m.pinWeight = MathF.Max(0f, m.pinWeight - u * 0.3f);
        }
        var rb = muscle.rigidbody;
        if (position == Vector3.Zero) rb.AddForce(force);
        else rb.AddForceAtPosition(force, position);
    }

    static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        var d = to * Quaternion.Inverse(from);
        if (d.W < 0f) d = new Quaternion(-d.X, -d.Y, -d.Z, -d.W);
        float sin = MathF.Sqrt(d.X * d.X + d.Y * d.Y + d.Z * d.Z);
        if (sin < 1e-6f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sin, d.W);
        return new Vector3(d.X, d.Y, d.Z) / sin * (angle / dt);
    }
}

/// <summary>
/// Sits on the body: records the animated pose of the ragdoll's bones each frame and, while the ragdoll
/// is on or blending out, puts the bones where the bodies are.
/// </summary>
public sealed class RagdollPose : RigSolver
{
    public Ragdoll ragdoll = null!;
    [NonSerialized] internal float m_weight;
    [NonSerialized] internal int m_blend;        // +1 blending in, -1 blending out
    [NonSerialized] float m_blendTime = 0.1f;

    internal override int SolveOrder => 100;

    internal void Capture(Muscle m)
    {
        var t = m.target;
        if (m.captured) { m.lastAnimPosition = m.animPosition; m.lastAnimRotation = m.animRotation; }
        m.animPosition = t.position;
        m.animRotation = t.rotation;
        if (!m.captured) { m.lastAnimPosition = m.animPosition; m.lastAnimRotation = m.animRotation; m.captured = true; }
    }

    internal void Clear() { m_weight = 0f; m_blend = 0; }

    internal void BeginBlendIn(float time) { m_blend = 1; m_blendTime = MathF.Max(1e-3f, time); if (time <= 0f) { m_weight = 1f; m_blend = 0; } }
    internal void BeginBlendOut(float time) { m_blend = -1; m_blendTime = MathF.Max(1e-3f, time); if (time <= 0f) { m_weight = 0f; m_blend = 0; } }

    internal override void Solve(float deltaTime)
    {
        var r = ragdoll;
        if (r == null || !r.IsAlive) return;
        var muscles = r.muscles;
        for (int i = 0; i < muscles.Count; i++) Capture(muscles[i]);
        if (m_blend != 0)
        {
            m_weight += m_blend * deltaTime / m_blendTime;
            if (m_weight >= 1f && m_blend > 0) { m_weight = 1f; m_blend = 0; }
            else if (m_weight <= 0f && m_blend < 0) { m_weight = 0f; m_blend = 0; }
        }
        float w = m_weight;
        if (w <= 0f) return;
        bool live = r.mode == RagdollMode.Active;
        for (int i = 0; i < muscles.Count; i++)
        {
            var m = muscles[i];
            var pos = live ? m.transform.position : m.frozenPosition;
            var rot = live ? m.transform.rotation : m.frozenRotation;
            var t = m.target;
            t.rotation = w >= 1f ? rot : Quaternion.Slerp(m.animRotation, rot, w);
            if (m.parent == null) t.position = w >= 1f ? pos : Vector3.Lerp(m.animPosition, pos, w);
        }
    }
}
