using System.Numerics;

namespace Quillmarsh.Engine;

public enum ParticleSystemCurveMode { Constant, Curve, TwoCurves, TwoConstants }
public enum ParticleSystemGradientMode { Color, Gradient, TwoColors, TwoGradients }
public enum ParticleSystemSimulationSpace { Local, World }
public enum ParticleSystemStopBehavior { StopEmittingAndClear, StopEmitting }
public enum ParticleSystemShapeType { Sphere, Hemisphere, Cone, Box, Circle, Edge }
public enum ParticleSystemCollisionType { Planes, World }

/// <summary>A number that is a constant, a random pick between two constants, or a curve over the particle's life (times a multiplier).</summary>
public struct MinMaxCurve
{
    public ParticleSystemCurveMode mode;
    public float constantMin, constantMax;
    public AnimationCurve? curve;
    public float curveMultiplier;

    public MinMaxCurve(float constant) { mode = ParticleSystemCurveMode.Constant; constantMin = constantMax = constant; curve = null; curveMultiplier = 1f; }
    public MinMaxCurve(float min, float max) { mode = ParticleSystemCurveMode.TwoConstants; constantMin = min; constantMax = max; curve = null; curveMultiplier = 1f; }
    public MinMaxCurve(float multiplier, AnimationCurve curve) { mode = ParticleSystemCurveMode.Curve; constantMin = constantMax = 0; this.curve = curve; curveMultiplier = multiplier; }

    public float constant { readonly get => constantMax; set { constantMin = constantMax = value; mode = ParticleSystemCurveMode.Constant; } }

    public static implicit operator MinMaxCurve(float constant) => new(constant);

    /// <summary>The value at <paramref name="t"/> (0..1 of the life or duration) for random pick <paramref name="lerp"/> in 0..1.</summary>
    public readonly float Evaluate(float t, float lerp = 0.5f) => mode switch
    {
        ParticleSystemCurveMode.Constant => constantMax,
        ParticleSystemCurveMode.TwoConstants => constantMin + (constantMax - constantMin) * lerp,
        _ => (curve?.Evaluate(t) ?? 1f) * curveMultiplier,
    };
}

/// <summary>A colour that is fixed, a random pick between two, or a gradient over the particle's life.</summary>
public struct MinMaxGradient
{
    public ParticleSystemGradientMode mode;
    public Color colorMin, colorMax;
    public Gradient? gradient;

    public MinMaxGradient(Color color) { mode = ParticleSystemGradientMode.Color; colorMin = colorMax = color; gradient = null; }
    public MinMaxGradient(Color min, Color max) { mode = ParticleSystemGradientMode.TwoColors; colorMin = min; colorMax = max; gradient = null; }
    public MinMaxGradient(Gradient gradient) { mode = ParticleSystemGradientMode.Gradient; colorMin = colorMax = Color.white; this.gradient = gradient; }

    public Color color { readonly get => colorMax; set { colorMin = colorMax = value; mode = ParticleSystemGradientMode.Color; } }

    public static implicit operator MinMaxGradient(Color color) => new(color);
    public static implicit operator MinMaxGradient(Gradient gradient) => new(gradient);

    public readonly Color Evaluate(float t, float lerp = 0.5f) => mode switch
    {
        ParticleSystemGradientMode.Color => colorMax,
        ParticleSystemGradientMode.TwoColors => Color.Lerp(colorMin, colorMax, lerp),
        _ => gradient?.Evaluate(t) ?? Color.white,
    };
}

/// <summary>A number of particles emitted at a moment of the system's cycle, optionally repeated.</summary>
public struct Burst
{
    public float time;
    public MinMaxCurve count;
    /// <summary>How often it fires; 0 repeats for as long as the system emits.</summary>
    public int cycleCount;
    public float repeatInterval;
    public float probability;

    public Burst(float time, short count) : this(time, (MinMaxCurve)count) { }
    public Burst(float time, MinMaxCurve count, int cycleCount = 1, float repeatInterval = 0.01f)
    {
        this.time = time; this.count = count; this.cycleCount = cycleCount; this.repeatInterval = repeatInterval; probability = 1f;
    }
}

/// <summary>One live particle.</summary>
public struct Particle
{
    public Vector3 position, velocity;
    public float startLifetime, remainingLifetime;
    public float startSize;
    public Color startColor;
    public float rotation, angularVelocity;
    /// <summary>Fixed per particle: picks between the two ends of random curves and colours.</summary>
    public float randomValue;
    public readonly float normalizedAge => startLifetime > 0f ? 1f - remainingLifetime / startLifetime : 1f;
}

public sealed class MainModule
{
    public float duration = 5f;
    public bool loop = true;
    public bool prewarm;
    public MinMaxCurve startDelay = 0f;
    public MinMaxCurve startLifetime = 5f;
    public MinMaxCurve startSpeed = 5f;
    public MinMaxCurve startSize = 1f;
    public MinMaxCurve startRotation = 0f;
    public MinMaxGradient startColor = Color.white;
    public MinMaxCurve gravityModifier = 0f;
    public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;
    public float simulationSpeed = 1f;
    public bool useUnscaledTime;
    public bool playOnAwake = true;
    public int maxParticles = 1000;
    public ParticleSystemStopAction stopAction = ParticleSystemStopAction.None;

    internal MainModule Clone() => (MainModule)MemberwiseClone();
}

public enum ParticleSystemStopAction { None, Disable, Destroy }

public sealed class EmissionModule
{
    public bool enabled = true;
    public MinMaxCurve rateOverTime = 10f;
    Burst[] m_bursts = [];

    public int burstCount => m_bursts.Length;
    public void SetBursts(Burst[] bursts) => m_bursts = bursts == null ? [] : (Burst[])bursts.Clone();
    public void SetBurst(int index, Burst burst) => m_bursts[index] = burst;
    public Burst GetBurst(int index) => m_bursts[index];
    internal Burst[] bursts => m_bursts;

    internal EmissionModule Clone() { var c = (EmissionModule)MemberwiseClone(); c.m_bursts = (Burst[])m_bursts.Clone(); return c; }
}

public sealed class ShapeModule
{
    public bool enabled = true;
    public ParticleSystemShapeType shapeType = ParticleSystemShapeType.Cone;
    public float radius = 1f;
    /// <summary>Half-angle of the cone, degrees.</summary>
    public float angle = 25f;
    public Vector3 scale = Vector3.One;
    /// <summary>0 emits from the whole volume, 1 from the surface only.</summary>
    public float radiusThickness = 1f;
    public float randomDirectionAmount;

    internal ShapeModule Clone() => (ShapeModule)MemberwiseClone();
}

public sealed class SizeOverLifetimeModule
{
    public bool enabled;
    public MinMaxCurve size = new(1f, AnimationCurve.Linear(0, 1, 1, 0));
    internal SizeOverLifetimeModule Clone() => (SizeOverLifetimeModule)MemberwiseClone();
}

public sealed class ColorOverLifetimeModule
{
    public bool enabled;
    public MinMaxGradient color = new(Gradient.FromTo(Color.white, new Color(1, 1, 1, 0)));
    internal ColorOverLifetimeModule Clone() => (ColorOverLifetimeModule)MemberwiseClone();
}

/// <summary>A hit test for particles against the world (set by the physics layer): from, to, hit point, normal.</summary>
public delegate bool ParticleWorldCast(Vector3 from, Vector3 to, int layerMask, out Vector3 point, out Vector3 normal);

public sealed class CollisionModule
{
    public bool enabled;
    public ParticleSystemCollisionType type = ParticleSystemCollisionType.Planes;
    /// <summary>Each plane passes through the transform's position with its up axis as the normal.</summary>
    public Transform?[] planes = [];
    /// <summary>Share of speed lost on each hit (0..1).</summary>
    public float dampen;
    /// <summary>Share of the speed into the surface kept as the bounce (0..1).</summary>
    public float bounce = 1f;
    /// <summary>Share of the start lifetime lost on each hit.</summary>
    public float lifetimeLoss;
    public float minKillSpeed;
    public int collidesWith = -1;

    /// <summary>The world hit test used by <see cref="ParticleSystemCollisionType.World"/>; none means nothing is hit.</summary>
    public static ParticleWorldCast? worldQuery { get; set; } = ViewCasts.ParticleWorld;

    public void SetPlane(int index, Transform plane)
    {
        if (index >= planes.Length) Array.Resize(ref planes, index + 1);
        planes[index] = plane;
    }

    internal CollisionModule Clone() { var c = (CollisionModule)MemberwiseClone(); c.planes = (Transform?[])planes.Clone(); return c; }
}
