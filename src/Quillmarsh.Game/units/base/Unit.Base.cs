using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Identity, a per-frame cache of position and rotation (one engine read per unit per frame), the removal
/// state the kinds time themselves by, and the link to the generator that made the unit. Units' parents stay
/// at the world origin, so the cached local position is the world position.
/// </summary>
public abstract partial class Unit
{
    /// <summary>Marks "none" in int and float fields, and a stale cache.</summary>
    public const int Stale = -9999;

    /// <summary>The transform whose local position and rotation the unit reports; a character replaces it with its model's.</summary>
    public Transform m_pTransform = null!;
    public int m_iId;
    /// <summary>Height of the focus point (head) above the unit's origin.</summary>
    public float m_fFocusOffset;
    /// <summary>Game time after which an inactive unit is removed or returned to its pool.</summary>
    public float m_fDestoryTime = float.MinValue;
    public ECollectState m_eCollectState;
    public UnitGenerator? m_pUnitGenerator;
    public bool m_bIsCrouch;
    public Vector3 m_vLocalPosCache;
    // Stale at first, so a unit made before the first frame (frame number 0) reads its real place.
    public int m_iLocalPosFrameCount = Stale;
    public Quaternion m_qLocalQuaternionCache;
    public int m_iLocalQuaternionFrameCount = Stale;

    /// <summary>The local position as first read in this frame; later moves in the same frame show next frame.</summary>
    public Vector3 LocalPosCache
    {
        get
        {
            if (m_iLocalPosFrameCount != GameManager.m_iTimeframeCount)
            {
                m_vLocalPosCache = (m_pTransform != null ? m_pTransform : transform).localPosition;
                m_iLocalPosFrameCount = GameManager.m_iTimeframeCount;
            }
            return m_vLocalPosCache;
        }
    }

    /// <summary>The local rotation as first read in this frame; a write sets the transform and marks the cache stale.</summary>
    public Quaternion LocalQuaternionCache
    {
        get
        {
            if (m_iLocalQuaternionFrameCount != GameManager.m_iTimeframeCount)
            {
                m_qLocalQuaternionCache = (m_pTransform != null ? m_pTransform : transform).localRotation;
                m_iLocalQuaternionFrameCount = GameManager.m_iTimeframeCount;
            }
            return m_qLocalQuaternionCache;
        }
        set
        {
            m_qLocalQuaternionCache = value;
            m_iLocalQuaternionFrameCount = Stale;
            (m_pTransform != null ? m_pTransform : transform).localRotation = value;
        }
    }

    /// <summary>The cached rotation applied to +Z; a write turns the transform and marks the rotation cache stale.</summary>
    public Vector3 ForwardCache
    {
        get => Vector3.Transform(Vector3.UnitZ, LocalQuaternionCache);
        set
        {
            m_iLocalQuaternionFrameCount = Stale;
            (m_pTransform != null ? m_pTransform : transform).forward = value;
        }
    }

    /// <summary>The creation hook: take the object's transform and become active.</summary>
    public override void Awake()
    {
        m_pTransform = transform;
        m_eCollectState = ECollectState.Active;
        WarnIfParentMoved();
    }

    /// <summary>Leave the generator; one that waits for collection schedules its next generation.</summary>
    public virtual void RemoveFromGenerator()
    {
        var generator = m_pUnitGenerator;
        if (generator == null) return;
        generator.m_pGeneratedHashSet.Remove(this);
        if (generator.m_bWaitBeforeCollected)
            generator.m_fGenerateTime = GameManager.m_fTime + RandomSource.Range(generator.m_fMimGenerateTime, generator.m_fMaxGenerateTime);
        m_pUnitGenerator = null;
    }

    /// <summary>The kinds override it to start their removal timer.</summary>
    public virtual void SetToInactive() => m_eCollectState = ECollectState.Inactive;

    public virtual bool IsDie() => false;

    /// <summary>False for kinds that never read their cached place, or cache the world place themselves.</summary>
    protected virtual bool ReadsCachedPosition => true;

    void WarnIfParentMoved()
    {
        if (!ReadsCachedPosition) return;
        var parent = transform.parent;
        if (parent == null || parent.localToWorldMatrix.IsIdentity) return;
        Log.Warning($"Unit '{name}' sits under a moved parent; its cached position is not its world position");
    }
}
