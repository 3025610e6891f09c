/*
 * Base conditions that hold a lower and an upper bound and offer the test for them, InBand for
 * plain values or InSqrBand for squared ones. They do not override OnUpdate: a subclass such as
 * IsAILevel takes the measurement there and passes it to the test. The float classes copy their
 * shared settings in OnAwake, while the integer ones use plain fields directly. Mate, radius and
 * angle settings are only stored here, for subclasses to apply.
 */
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

// Bands are inclusive at both ends; the shared bounds are read once when the tree wakes.

public class GreaterLessFloatConditional : BaseConditional
{
    /// <summary>
    /// Greater is the minimum and Less the maximum: with 2 and 5, the values 2, 3.5 and 5 pass. If
    /// Greater exceeds Less, nothing passes.
    /// </summary>
    public SharedFloat DistanceGreater = new();
    public SharedFloat DistanceLess = new();
    /// <summary>
    /// InBand tests these copies, so a later write to the shared value, such as
    /// AILevelConvertToValue makes, moves the band only when OnAwake runs again.
    /// </summary>
    [NonSerialized] public float m_fDistanceGreater, m_fDistanceLess;

    public override void OnAwake()
    {
        // Finds m_pRole; without this call a subclass such as IsAILevel would see no role and fail
        // on each tick.
        base.OnAwake();
        m_fDistanceGreater = DistanceGreater.Value;
        m_fDistanceLess = DistanceLess.Value;
    }

    /// <summary>Within the bounds, both included; not-a-number never is.</summary>
    public bool InBand(float value) => value >= m_fDistanceGreater && value <= m_fDistanceLess;
}

/// <summary>
/// InBand ignores m_bMate, so the subclass must use the flag to choose whom it measures before
/// testing the value.
/// </summary>
public class GreaterLessMateFloatConditional : BaseConditional
{
    public SharedFloat DistanceGreater = new();
    public SharedFloat DistanceLess = new();
    public SharedBool Mate = new();
    [NonSerialized] public float m_fDistanceGreater, m_fDistanceLess;
    [NonSerialized] public bool m_bMate;

    public override void OnAwake()
    {
        base.OnAwake();
        m_fDistanceGreater = DistanceGreater.Value;
        m_fDistanceLess = DistanceLess.Value;
        m_bMate = Mate.Value;
    }

    public bool InBand(float value) => value >= m_fDistanceGreater && value <= m_fDistanceLess;
}

/// <summary>
/// The radius flag does not alter InBand; a subclass has to account for it in the value it passes.
/// </summary>
public class GreaterLessRadiusFloatConditional : BaseConditional
{
    public SharedFloat DistanceGreater = new();
    public SharedFloat DistanceLess = new();
    public SharedBool IgnoreRadius = new();
    [NonSerialized] public float m_fDistanceGreater, m_fDistanceLess;
    [NonSerialized] public bool m_bIgnoreRadius;

    public override void OnAwake()
    {
        base.OnAwake();
        m_fDistanceGreater = DistanceGreater.Value;
        m_fDistanceLess = DistanceLess.Value;
        m_bIgnoreRadius = IgnoreRadius.Value;
    }

    public bool InBand(float value) => value >= m_fDistanceGreater && value <= m_fDistanceLess;
}

/// <summary>Compares a squared measure with the squared bounds, so a negative bound counts as its positive.</summary>
public class GreaterLessSqrFloatConditional : BaseConditional
{
    public SharedFloat DistanceGreater = new();
    public SharedFloat DistanceLess = new();
    [NonSerialized] public float m_fSqrDistanceGreater, m_fSqrDistanceLess;

    public override void OnAwake()
    {
        base.OnAwake();
        // Squaring once here lets ticks compare squared lengths without a square root. Bounds 3
        // and 5 become 9 and 25; so do -3 and 5, which therefore reject a distance of 2 (squared
        // 4).
        m_fSqrDistanceGreater = DistanceGreater.Value * DistanceGreater.Value;
        m_fSqrDistanceLess = DistanceLess.Value * DistanceLess.Value;
    }

    /// <summary>
    /// Takes a value that is already squared: with bounds 9 and 25, a distance of 4 must arrive as
    /// 16, since a raw 4 would fail.
    /// </summary>
    public bool InSqrBand(float sqrValue) => sqrValue >= m_fSqrDistanceGreater && sqrValue <= m_fSqrDistanceLess;
}

public class GreaterLessRadiusSqrFloatConditional : BaseConditional
{
    public SharedFloat DistanceGreater = new();
    public SharedFloat DistanceLess = new();
    public SharedBool IgnoreRadius = new();
    [NonSerialized] public float m_fSqrDistanceGreater, m_fSqrDistanceLess;
    [NonSerialized] public bool m_bIgnoreRadius;

    public override void OnAwake()
    {
        base.OnAwake();
        m_fSqrDistanceGreater = DistanceGreater.Value * DistanceGreater.Value;
        m_fSqrDistanceLess = DistanceLess.Value * DistanceLess.Value;
        m_bIgnoreRadius = IgnoreRadius.Value;
    }

    public bool InSqrBand(float sqrValue) => sqrValue >= m_fSqrDistanceGreater && sqrValue <= m_fSqrDistanceLess;
}

/// <summary>
/// InSqrBand covers distance alone; side, radius and angle are left to the subclass.
/// </summary>
public class GreaterLessSqrAllConditional : BaseConditional
{
    public SharedFloat DistanceGreater = new();
    public SharedFloat DistanceLess = new();
    public SharedBool IgnoreRadius = new();
    public SharedBool Mate = new();
    public SharedFloat Angle = new();
    [NonSerialized] public float m_fSqrDistanceGreater, m_fSqrDistanceLess;
    [NonSerialized] public bool m_bIgnoreRadius, m_bMate;
    [NonSerialized] public float m_fAngle;

    public override void OnAwake()
    {
        base.OnAwake();
        m_fSqrDistanceGreater = DistanceGreater.Value * DistanceGreater.Value;
        m_fSqrDistanceLess = DistanceLess.Value * DistanceLess.Value;
        m_bIgnoreRadius = IgnoreRadius.Value;
        m_bMate = Mate.Value;
        // Copied as it stands, unlike the distances, so it must not be compared with a squared
        // measure.
        m_fAngle = Angle.Value;
    }

    public bool InSqrBand(float sqrValue) => sqrValue >= m_fSqrDistanceGreater && sqrValue <= m_fSqrDistanceLess;
}

/// <summary>
/// Needs no OnAwake of its own, as the inherited one finds the role. Bounds left unset are both 0,
/// so only a count of 0 passes.
/// </summary>
public class GreaterLessSelfIntConditional : BaseConditional
{
    public int m_iGreater;
    public int m_iLess;

    public bool InBand(int count) => count >= m_iGreater && count <= m_iLess;
}

public class GreaterLessIntConditional : GreaterLessSelfIntConditional
{
    public bool m_bMate;
}

/// <summary>
/// Holds its own copy of the integer band instead of deriving from GreaterLessIntConditional, so a
/// change to the rule there has to be repeated here.
/// </summary>
public class GreaterLessMateIntConditional : BaseConditional
{
    public int m_iGreater;
    public int m_iLess;
    public bool m_bMate;

    public bool InBand(int count) => count >= m_iGreater && count <= m_iLess;
}
