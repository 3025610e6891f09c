using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A unit that is taken from a pool, lives for a given time or until collected, and goes back to the
/// same pool instead of being destroyed.
/// </summary>
public abstract partial class PoolUnitBase : Unit
{
    public delegate void CollectHandler(PoolUnitBase unit);

    /// <summary>Returns the unit to the pool that made it; set once, when the pool makes it.</summary>
    public CollectHandler? m_pCollectHandler;
    /// <summary>Game time after which the unit collects itself.</summary>
    public float m_fCollectTime;
    public GameObject? m_pObject;
    /// <summary>True from the moment a pool hands the unit out until it is collected.</summary>
    public bool m_bActiveGo;

    /// <summary>The creation hook: the transform, the object and the active state.</summary>
    public override void Awake()
    {
        base.Awake();
        m_pObject = gameObject;
    }

    /// <summary>Called once, right after the pool made the unit from its asset.</summary>
    public virtual void OnNewObject() { }
    /// <summary>Called each time the unit goes back to its pool.</summary>
    public virtual void OnPush() { }
    /// <summary>Called each time a returned unit is handed out again.</summary>
    public virtual void OnPop() { }

    /// <summary>The lifetime check; kinds that override it call it first to keep their lifetime.</summary>
    public override void Update()
    {
        if (m_fCollectTime < GameManager.m_fTime) Collect();
    }

    /// <summary>Back to the pool and out of view; a second call does nothing.</summary>
    public void Collect()
    {
        if (!m_bActiveGo) return;
        m_bActiveGo = false;
        m_pCollectHandler?.Invoke(this);
        gameObject.SetActive(false);
    }
}
