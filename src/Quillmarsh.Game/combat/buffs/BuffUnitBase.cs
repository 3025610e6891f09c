using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A timed effect on one character. The effect itself lives in the character's own clocks; the buff starts
/// it, keeps it where it must, marks its kind on the character while it plays and shows its visual.
/// </summary>
public abstract class BuffUnitBase : PoolUnitBase
{
    public const float LowFpsDistanceScale = 10000f, FpsBlend = 0.01666f;

    public Character? m_pOwner;
    public bool m_bVisible;
    public OptimizeGroup m_pOptimizeGroup;

    /// <summary>The kind marked in the owner's playing set; none for the strike aura's source.</summary>
    public abstract EBuffType Kind { get; }

    /// <summary>Seconds of life left, as the caster gave them.</summary>
    public float Remaining => m_fCollectTime - GameManager.m_fTime;

    public override void OnNewObject()
    {
        base.OnNewObject();
        transform.position = StaticInfo.InvalidPos;
    }

    public void SetVisible(bool value)
    {
        if (m_bVisible == value) return;
        m_bVisible = value;
        if (!value) transform.position = StaticInfo.InvalidPos;
    }

    /// <summary>Owner and mark; the buff's own start follows.</summary>
    protected void Begin(Character target)
    {
        m_pOwner = target;
        if (Kind != EBuffType.None) target.m_pPlayingBuffHashSet.Add(Kind);
        // placed at once, so the first frame does not show it at the parking spot
        if (target.m_bIsVisable)
        {
            m_bVisible = true;
            transform.position = Anchor(target);
        }
    }

    /// <summary>Where the visual sits on its owner.</summary>
    protected virtual Vector3 Anchor(Character owner) => owner.LocalPosCache;

    public override void Update() => CommonStep(true);

    /// <summary>Lifetime, death and the visual's place; false when the buff has nothing more to do this frame.</summary>
    protected bool CommonStep(bool lifetime)
    {
        if (lifetime) base.Update();
        if (!m_bActiveGo) return false;
        var owner = m_pOwner;
        if (owner == null) return false;
        if (owner.IsDie())
        {
            Collect();
            return false;
        }
        Follow(owner);
        return true;
    }

    protected void Follow(Character owner)
    {
        SetVisible(owner.m_bIsVisable);
        if (m_bVisible) transform.position = Anchor(owner);
    }

    /// <summary>Plays the visual for the owner's camera distance.</summary>
    protected void PlayPlain(Character owner) => m_pOptimizeGroup.PlayByDistance(owner.m_fCameraSqrDistance);

    /// <summary>Plays the visual coarser at low frame rates; the local player's own casts always at the finest level.</summary>
    protected void PlayBlended(Character owner, bool casterIsLocal)
    {
        var match = Match.Instance;
        float fps = match != null ? match.m_fFPS : 60f;
        m_pOptimizeGroup.PlayByDistance(casterIsLocal ? 0f : BlendedSqrDistance(owner.m_fCameraSqrDistance, fps));
    }

    public static float BlendedSqrDistance(float sqrDistance, float fps)
    {
        float far = LowFpsDistanceScale * sqrDistance;
        float t = fps * FpsBlend;
        t = t < 0f ? 0f : t > 1f ? 1f : t;
        return far + (sqrDistance - far) * t;
    }

    public override void OnPush()
    {
        var owner = m_pOwner;
        if (owner != null && Kind != EBuffType.None) owner.m_pPlayingBuffHashSet.Remove(Kind);
        m_pOwner = null;
        SetVisible(false);
    }
}
