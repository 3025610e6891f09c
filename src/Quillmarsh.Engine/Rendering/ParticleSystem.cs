/*
 * Runs particle effects on the CPU, from emission to the quads handed to a frame. Activation puts
 * a system in ParticleRegistry and leaves a start pending; each Simulate call then resolves that
 * start, emits through Advance and moves, collides and removes particles in StepParticles. Gather
 * reads the survivors, with ParticleTextures supplying the picture when the material has none.
 * Live particles fill the first m_count slots of m_particles. Their positions and velocities are
 * in local or world space according to main.simulationSpace, so emission, stepping, collision and
 * drawing must all read that setting the same way.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// Emits and moves many small camera-facing squares: blood, muzzle flashes, sparks, smoke, fire, magic.
/// Simulated once a frame after late update; drawn from the frame's particle list.
/// </summary>
public sealed class ParticleSystem : Component, IRegistered
{
    static readonly Vector3 Gravity = new(0, -9.81f, 0);
    /// <summary>
    /// One list shared by all systems, so ForTree needs no new list per call; its contents last
    /// only until the next ForTree.
    /// </summary>
    static readonly List<ParticleSystem> s_children = new(16);
    static uint s_seedCounter;

    [NonSerialized] internal int m_registryIndex = -1;
    int IRegistered.RegistryIndex { get => m_registryIndex; set => m_registryIndex = value; }
    /// <summary>
    /// The modules are reference objects left out of serialization, so OnCopied clones them one by
    /// one; a module added here needs a line there too, or copies won't receive its settings.
    /// </summary>
    [NonSerialized] public MainModule main = new();
    [NonSerialized] public EmissionModule emission = new();
    [NonSerialized] public ShapeModule shape = new();
    [NonSerialized] public SizeOverLifetimeModule sizeOverLifetime = new();
    [NonSerialized] public ColorOverLifetimeModule colorOverLifetime = new();
    [NonSerialized] public CollisionModule collision = new();

    /// <summary>Drawn with this material's texture, colour and blend (default: soft round blobs, alpha blended).</summary>
    public Material? material;
    public bool useAutoRandomSeed = true;
    public uint randomSeed;

    /// <summary>
    /// Only indices below m_count are live; slots past it hold stale data. Removal moves the last
    /// particle into the gap, so an index does not identify a particle from one step to the next.
    /// </summary>
    [NonSerialized] Particle[] m_particles = [];
    [NonSerialized] int m_count;
    /// <summary>
    /// m_playing outlasts m_emitting when a non-looping cycle ends, until the last particle dies.
    /// m_paused is set only while playing, and m_awakePending marks a start left for the next
    /// Simulate.
    /// </summary>
    [NonSerialized] bool m_playing, m_emitting, m_paused, m_awakePending;
    /// <summary>
    /// Seconds into the cycle, start delay still to run, and the fraction of a particle owed by the
    /// emission rate.
    /// </summary>
    [NonSerialized] float m_time, m_delay, m_rateCarry;
    [NonSerialized] RandomSource? m_random;

    public int particleCount => m_count;
    /// <summary>Seconds into the current cycle.</summary>
    public float time { get => m_time; set => m_time = Math.Max(0f, value); }
    public bool isPlaying => m_playing && !m_paused;
    public bool isEmitting => m_emitting && !m_paused;
    public bool isPaused => m_paused;
    /// <summary>
    /// Also true after a StopEmitting stop while leftover particles are still moving, because
    /// StopSelf clears m_playing at once.
    /// </summary>
    public bool isStopped => !m_playing && !m_paused;

    /// <summary>
    /// Created at the first draw and then kept, so the seed settings count only if they are set
    /// before it.
    /// </summary>
    RandomSource Random => m_random ??= new RandomSource(unchecked((int)(useAutoRandomSeed ? NextSeed() : randomSeed)));

    /// <summary>
    /// The multiplier is odd, so with wraparound different counter values give different seeds
    /// until the counter itself wraps.
    /// </summary>
    static uint NextSeed() => unchecked(++s_seedCounter * 2654435761u);

    static ParticleSystem() => EngineReset.Register(static () => s_seedCounter = 0);

    // ---- control ----

    public void Play(bool withChildren = true)
    {
        if (!withChildren) { PlaySelf(); return; }
        ForTree(static p => p.PlaySelf());
    }

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        if (!withChildren) { StopSelf(stopBehavior); return; }
        // Static lambdas cannot capture stopBehavior, so each behaviour has its own.
        if (stopBehavior == ParticleSystemStopBehavior.StopEmitting) ForTree(static p => p.StopSelf(ParticleSystemStopBehavior.StopEmitting));
        else ForTree(static p => p.StopSelf(ParticleSystemStopBehavior.StopEmittingAndClear));
    }

    public void Pause(bool withChildren = true)
    {
        if (!withChildren) { if (m_playing) m_paused = true; return; }
        ForTree(static p => { if (p.m_playing) p.m_paused = true; });
    }

    public void Clear(bool withChildren = true)
    {
        // Dropping the count is enough: the array is kept for reuse and EmitOne overwrites every
        // field of a slot.
        if (!withChildren) { m_count = 0; return; }
        ForTree(static p => p.m_count = 0);
    }

    /// <summary>Emits particles now, whether playing or not.</summary>
    public void Emit(int count)
    {
        // EmitOne drops whatever exceeds main.maxParticles, so fewer than count may appear.
        for (int i = 0; i < count; i++) EmitOne();
        EffectsSystem.Ensure();
    }

    /// <summary>Copies live particles into the buffer; returns how many.</summary>
    public int GetParticles(Particle[] buffer)
    {
        int n = Math.Min(buffer.Length, m_count);
        Array.Copy(m_particles, buffer, n);
        return n;
    }

    void PlaySelf()
    {
        m_awakePending = false;
        // Resuming keeps the cycle time, delay and rate carry; only a real start below resets
        // them.
        if (m_paused) { m_paused = false; return; }
        // A system still emitting ignores a second Play. One whose cycle has ended but whose
        // particles live on passes this check and starts a new cycle beside them.
        if (m_playing && m_emitting) return;
        m_playing = true;
        m_emitting = true;
        m_time = 0f;
        m_rateCarry = 0f;
        m_delay = main.startDelay.Evaluate(0f, Random.NextValue());
        if (main.prewarm && main.loop) Prewarm();
        EffectsSystem.Ensure();
    }

    void StopSelf(ParticleSystemStopBehavior behavior)
    {
        // Cancels a start still pending from activation, so Stop called right after switching an
        // object on prevents playOnAwake.
        m_awakePending = false;
        m_playing = false;
        m_emitting = false;
        m_paused = false;
        if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear) m_count = 0;
    }

    void Prewarm()
    {
        // Runs one duration in 0.05 s steps before the first visible frame: a 5 s cycle takes 100
        // steps. Simulate applies simulationSpeed on top, and any start delay uses up part of this
        // time.
        int steps = Math.Max(1, (int)(main.duration / 0.05f));
        for (int i = 0; i < steps; i++) Simulate(0.05f);
    }

    void ForTree(Action<ParticleSystem> action)
    {
        s_children.Clear();
        m_gameObject.GetComponentsInChildren(true, s_children);
        // the list is shared: copy the count first, nested calls may reuse it
        int n = s_children.Count;
        // The second bound guards against an action that refills the shared list with fewer
        // entries.
        for (int i = 0; i < n && i < s_children.Count; i++) action(s_children[i]);
    }

    // ---- life in the scene ----

    internal protected override void OnHierarchyActiveChanged(bool active)
    {
        if (active)
        {
            ParticleRegistry.Add(this);
            // decided at the next step, so settings made right after creation or activation count
            m_awakePending = true;
        }
        else
        {
            ParticleRegistry.Remove(this);
            // an object switched off loses its particles, as a pooled effect should
            m_count = 0;
            // With the flags cleared, the next activation goes through a full start in PlaySelf
            // instead of resuming.
            m_playing = m_emitting = m_paused = m_awakePending = false;
        }
    }

    internal protected override void OnComponentDestroyed() => ParticleRegistry.Remove(this);

    internal protected override void OnCopied(Component original)
    {
        var o = (ParticleSystem)original;
        main = o.main.Clone();
        emission = o.emission.Clone();
        shape = o.shape.Clone();
        sizeOverLifetime = o.sizeOverLifetime.Clone();
        colorOverLifetime = o.colorOverLifetime.Clone();
        collision = o.collision.Clone();
    }

    // ---- simulation ----

    internal void Simulate(float frameDelta)
    {
        if (m_awakePending)
        {
            m_awakePending = false;
            if (main.playOnAwake && !m_playing) PlaySelf();
        }
        if (m_paused) return;
        float dt = frameDelta * main.simulationSpeed;
        // A zero or negative simulationSpeed freezes the system, emission included.
        if (dt <= 0f) return;
        if (m_emitting) Advance(dt);
        StepParticles(dt);
        // Reached when a non-looping cycle has run out and its last particle is gone. StopSelf
        // clears m_playing, so an explicit Stop does not trigger stopAction; clearing it here
        // makes Finished run once per play.
        if (!m_emitting && m_count == 0 && m_playing)
        {
            m_playing = false;
            Finished();
        }
    }

    void Finished()
    {
        switch (main.stopAction)
        {
            case ParticleSystemStopAction.Disable: m_gameObject.SetActive(false); break;
            case ParticleSystemStopAction.Destroy: Destroy(m_gameObject); break;
        }
    }

    void Advance(float dt)
    {
        if (m_delay > 0f)
        {
            m_delay -= dt;
            if (m_delay > 0f) return;
            // Time left over after the delay goes to emission: with 0.02 s of delay left and a
            // 0.05 s step, 0.03 s is simulated.
            dt = -m_delay;
            m_delay = 0f;
        }
        float duration = MathF.Max(0.0001f, main.duration);
        float scale = QualitySettings.particleEmissionScale;
        float start = m_time;
        float end = m_time + dt;
        if (emission.enabled)
        {
            float rate = emission.rateOverTime.Evaluate(start / duration, Random.NextValue()) * scale;
            // Carries fractions between steps so low rates still emit: 10 per second at 0.016 s
            // adds 0.16 a step, so the seventh step reaches 1.12, emits one and keeps 0.12.
            m_rateCarry += rate * dt;
            int n = (int)m_rateCarry;
            m_rateCarry -= n;
            for (int i = 0; i < n; i++) EmitOne();
            FireBursts(start, MathF.Min(end, duration), scale);
        }
        if (end >= duration)
        {
            if (main.loop)
            {
                // The overshoot opens the next cycle: with a 5 s duration, 4.98 plus 0.05 fires
                // bursts up to 5, then from 0 to 0.03, and m_time becomes 0.03.
                end -= duration;
                if (emission.enabled) FireBursts(0f, end, scale, includeStart: true);
            }
            else
            {
                end = duration;
                m_emitting = false;
            }
        }
        m_time = end;
    }

    void FireBursts(float from, float to, float scale, bool includeStart = false)
    {
        var bursts = emission.bursts;
        for (int b = 0; b < bursts.Length; b++)
        {
            ref var burst = ref bursts[b];
            // An endless burst relies on the break below, as t grows with c and soon reaches the
            // end of the window.
            int cycles = burst.cycleCount <= 0 ? int.MaxValue : burst.cycleCount;
            float interval = MathF.Max(0.0001f, burst.repeatInterval);
            for (int c = 0; c < cycles; c++)
            {
                float t = burst.time + c * interval;
                if (t >= to) break;
                // the very start of a cycle belongs to it: a burst at 0 fires on the first step
                bool inside = t > from || (t == from && (includeStart || from == 0f));
                if (!inside) continue;
                if (burst.probability < 1f && Random.NextValue() > burst.probability) continue;
                int count = (int)MathF.Round(burst.count.Evaluate(0f, Random.NextValue()));
                // A reduced quality tier never silences a burst: at 0.25 a count of 10 becomes 2
                // (2.5 rounds to even), and a count of 1 stays 1.
                if (scale < 1f && count > 0) count = Math.Max(1, (int)MathF.Round(count * scale));
                for (int i = 0; i < count; i++) EmitOne();
            }
        }
    }

    void EmitOne()
    {
        // The cap is at least 1, even when maxParticles is zero or negative.
        int max = Math.Max(1, main.maxParticles);
        if (m_count >= max) return;
        if (m_count == m_particles.Length)
        {
            // Capacity doubles from 16 up to the cap, so a limit of 1000 goes 16, 32, 64 and on to
            // 512, then 1000.
            int size = Math.Min(max, Math.Max(16, m_particles.Length * 2));
            Array.Resize(ref m_particles, size);
        }
        var rnd = Random;
        float life01 = m_time / MathF.Max(0.0001f, main.duration);
        ShapePoint(rnd, out var pos, out var dir);
        float speed = main.startSpeed.Evaluate(life01, rnd.NextValue());
        // The slot may hold a dead particle's data, so every field must be assigned below,
        // including any added to Particle later.
        ref var p = ref m_particles[m_count++];
        p.startLifetime = MathF.Max(0.0001f, main.startLifetime.Evaluate(life01, rnd.NextValue()));
        p.remainingLifetime = p.startLifetime;
        p.startSize = main.startSize.Evaluate(life01, rnd.NextValue());
        p.startColor = main.startColor.Evaluate(life01, rnd.NextValue());
        p.rotation = main.startRotation.Evaluate(life01, rnd.NextValue());
        p.angularVelocity = 0f;
        p.randomValue = rnd.NextValue();
        if (main.simulationSpace == ParticleSystemSimulationSpace.World)
        {
            // World particles are placed once and no longer follow the transform; local ones stay
            // in its space until Gather applies the matrix.
            var t = transform;
            p.position = t.TransformPoint(pos);
            p.velocity = t.TransformDirection(dir) * speed;
        }
        else
        {
            p.position = pos;
            p.velocity = dir * speed;
        }
    }

    void ShapePoint(RandomSource rnd, out Vector3 pos, out Vector3 dir)
    {
        var s = shape;
        if (!s.enabled) { pos = Vector3.Zero; dir = Vector3.UnitZ; return; }
        float inner = 1f - Mathf.Clamp01(s.radiusThickness);
        // The square root spreads points evenly over a disc instead of crowding the centre. With
        // radiusThickness 0, inner is 1 and rr is the full radius; with 1, rr runs from 0 to the
        // radius.
        float rr = s.radius * (inner + (1f - inner) * MathF.Sqrt(rnd.NextValue()));
        switch (s.shapeType)
        {
            case ParticleSystemShapeType.Sphere:
                dir = rnd.NextOnUnitSphere();
                pos = dir * rr;
                break;
            case ParticleSystemShapeType.Hemisphere:
                dir = rnd.NextOnUnitSphere();
                // Folds the lower half of the sphere onto the upper, so directions never point
                // towards -Z.
                if (dir.Z < 0) dir.Z = -dir.Z;
                pos = dir * rr;
                break;
            case ParticleSystemShapeType.Box:
            {
                var h = s.scale * 0.5f;
                pos = new Vector3(rnd.NextFloat(-h.X, h.X), rnd.NextFloat(-h.Y, h.Y), rnd.NextFloat(-h.Z, h.Z));
                dir = Vector3.UnitZ;
                break;
            }
            case ParticleSystemShapeType.Circle:
            {
                float a = rnd.NextFloat(0f, MathF.PI * 2f);
                var d = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                pos = d * rr;
                dir = d;
                break;
            }
            case ParticleSystemShapeType.Edge:
                pos = new Vector3(rnd.NextFloat(-s.radius, s.radius), 0, 0);
                dir = Vector3.UnitY;
                break;
            default:
            {
                // cone along +Z: a point on the base disc, leaning out by the angle at the rim
                float a = rnd.NextFloat(0f, MathF.PI * 2f);
                // k is 0 on the axis and 1 at the rim. With no radius all points coincide, so k is
                // drawn on its own to keep the directions spread across the cone.
                float k = s.radius > 0 ? rr / s.radius : MathF.Sqrt(rnd.NextValue());
                var radial = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                pos = radial * rr;
                // The clamp keeps the tangent finite. At 25 degrees the rim leans by 25 degrees,
                // while k = 0.5 gives about 13.
                float tilt = MathF.Tan(Mathf.Clamp(s.angle, 0f, 89.9f) * Mathf.Deg2Rad) * k;
                dir = Vector3.Normalize(new Vector3(radial.X * tilt, radial.Y * tilt, 1f));
                break;
            }
        }
        // Blending two opposite directions can cancel to zero, hence the safe normalize.
        if (s.randomDirectionAmount > 0f)
            dir = Mathf.SafeNormalize(Vector3.Lerp(dir, rnd.NextOnUnitSphere(), Mathf.Clamp01(s.randomDirectionAmount)));
    }

    void StepParticles(float dt)
    {
        if (m_count == 0) return;
        // One value serves all particles in the step, so a two-constant modifier of 1 and 3 acts
        // as 2.
        float g = main.gravityModifier.Evaluate(m_time / MathF.Max(0.0001f, main.duration), 0.5f);
        var gravity = Gravity * g;
        bool local = main.simulationSpace == ParticleSystemSimulationSpace.Local;
        // Local particles move along the transform's axes, so world-down has to be turned into
        // them.
        if (local && g != 0f) gravity = transform.InverseTransformDirection(gravity);
        bool collide = collision.enabled && QualitySettings.particleQuality != ParticleQuality.Low;
        var ps = m_particles;
        for (int i = 0; i < m_count; i++)
        {
            ref var p = ref ps[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0f)
            {
                // Fills the gap with the last particle, then steps i back so the one moved in is
                // also updated this step.
                ps[i] = ps[m_count - 1];
                m_count--;
                i--;
                continue;
            }
            p.velocity += gravity * dt;
            var before = p.position;
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
            // A hit can use up the remaining life, and such a particle is removed now so it is not
            // drawn once more.
            if (collide && Collide(ref p, before, local) && p.remainingLifetime <= 0f)
            {
                ps[i] = ps[m_count - 1];
                m_count--;
                i--;
            }
        }
    }

    bool Collide(ref Particle p, Vector3 before, bool local)
    {
        var c = collision;
        var from = local ? transform.TransformPoint(before) : before;
        var to = local ? transform.TransformPoint(p.position) : p.position;
        Vector3 point = default, normal = default;
        bool hit = false;
        if (c.type == ParticleSystemCollisionType.Planes)
        {
            for (int k = 0; k < c.planes.Length && !hit; k++)
            {
                var plane = c.planes[k];
                // SetPlane can leave empty slots when it grows the array, and a plane's transform
                // may have been destroyed.
                if (plane == null || !plane.IsAlive) continue;
                var n = plane.up; var o = plane.position;
                float d0 = Vector3.Dot(from - o, n), d1 = Vector3.Dot(to - o, n);
                // Only a crossing from front to back counts, which also makes d0 - d1 positive for
                // the division: distances 0.3 and -0.1 give t = 0.75. The first crossed plane in
                // array order ends the search.
                if (d0 >= 0f && d1 < 0f)
                {
                    float t = d0 / (d0 - d1);
                    point = from + (to - from) * t;
                    normal = n;
                    hit = true;
                }
            }
        }
        else if (CollisionModule.worldQuery != null)
        {
            hit = CollisionModule.worldQuery(from, to, c.collidesWith, out point, out normal);
        }
        if (!hit) return false;
        var v = local ? transform.TransformDirection(p.velocity) : p.velocity;
        float vn = Vector3.Dot(v, normal);
        var tangent = v - normal * vn;
        // Keeps the motion along the surface and reverses the part into it: (3, -4, 0) on a floor
        // with bounce 0.5 becomes (3, 2, 0), and dampen 0.5 then halves it to (1.5, 1, 0).
        v = (tangent - normal * vn * c.bounce) * (1f - Mathf.Clamp01(c.dampen));
        // Lifted slightly off the surface so the next step starts on its front side.
        var placed = point + normal * 0.001f;
        p.position = local ? transform.InverseTransformPoint(placed) : placed;
        p.velocity = local ? transform.InverseTransformDirection(v) : v;
        p.remainingLifetime -= p.startLifetime * c.lifetimeLoss;
        if (v.Length() < c.minKillSpeed) p.remainingLifetime = 0f;
        return true;
    }

    // ---- drawing ----

    internal void Gather(RenderFrame frame)
    {
        // Pause is not checked here, so a paused system keeps drawing its frozen particles.
        if (m_count == 0) return;
        var mat = material;
        var tex = mat != null ? mat.mainTexture : null;
        if (tex == null) tex = ParticleTextures.SoftDot;
        var tint = mat != null ? mat.color : Color.white;
        // A missing material or an opaque shader falls back to alpha blending, so the texture's
        // soft edges still show.
        var blend = mat != null && mat.shader.blend != ShaderBlend.Opaque ? mat.shader.blend : ShaderBlend.AlphaBlend;
        bool local = main.simulationSpace == ParticleSystemSimulationSpace.Local;
        var world = local ? transform.localToWorldMatrix : Matrix4x4.Identity;
        // A quad has a single size, so only the vertical scale is applied, even under uneven
        // scaling.
        float scale = local ? transform.lossyScale.Y : 1f;
        bool sizeOver = sizeOverLifetime.enabled, colorOver = colorOverLifetime.enabled;
        int layer = m_gameObject.layer;
        var ps = m_particles;
        for (int i = 0; i < m_count; i++)
        {
            ref var p = ref ps[i];
            float age = p.normalizedAge;
            float size = p.startSize * scale;
            // randomValue is fixed at emission, so a random size or colour pick stays the same
            // from frame to frame.
            if (sizeOver) size *= sizeOverLifetime.size.Evaluate(age, p.randomValue);
            var color = p.startColor * tint;
            if (colorOver) color *= colorOverLifetime.color.Evaluate(age, p.randomValue);
            frame.Particles.Add(new ParticleQuad
            {
                Position = local ? Vector3.Transform(p.position, world) : p.position,
                Size = size, Rotation = p.rotation, Color = color, Texture = tex, Blend = blend, Layer = layer,
            });
        }
    }
}

/// <summary>Active particle systems, simulated and drawn each frame.</summary>
internal static class ParticleRegistry
{
    internal static readonly ActiveRegistry<ParticleSystem> Items = new(256);

    internal static void Add(ParticleSystem item)
    {
        // Ensure runs only when Add reports true.
        if (Items.Add(item)) { EffectsSystem.Ensure(); }
    }

    internal static void Remove(ParticleSystem item) => Items.Remove(item);

    static ParticleRegistry() => EngineReset.Register(Reset);

    internal static void Reset() => Items.Clear();
}

/// <summary>The default particle picture: a soft round dot.</summary>
internal static class ParticleTextures
{
    /// <summary>
    /// Built on first use and then shared by every system without a texture of its own.
    /// </summary>
    static Texture2D? s_dot;

    internal static Texture2D SoftDot
    {
        get
        {
            if (s_dot != null) return s_dot;
            const int n = 32;
            var t = new Texture2D(n, n) { name = "ParticleDot" };
            for (int y = 0; y < n; y++)
                for (int x = 0; x < n; x++)
                {
                    // Maps pixel centres to -1..1, so x = 0 gives -0.96875 and x = 31 gives
                    // 0.96875, keeping the dot symmetric.
                    float dx = (x + 0.5f) / n * 2f - 1f, dy = (y + 0.5f) / n * 2f - 1f;
                    float a = Mathf.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
                    // Smoothstep softens the linear falloff at both ends: 0.25 becomes about 0.16
                    // while 0.5 stays 0.5. The colour is pure white, so the particle's own tint
                    // comes through unchanged.
                    t.SetPixel(x, y, new Color(1, 1, 1, a * a * (3f - 2f * a)));
                }
            t.Apply();
            return s_dot = t;
        }
    }
}
