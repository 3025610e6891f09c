/*
 * Times a pooled element's stay in the scene: MonoPool.Take sets the active flag and due time,
 * Update watches the clock, and Collect hands the element back.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A pooled scene element that is not a unit (floating texts, information bars).</summary>
public abstract partial class PoolMonoBase : Behaviour
{
    public delegate void CollectHandler(PoolMonoBase element);

    public CollectHandler? m_pCollectHandler;
    public float m_fCollectTime;
    public GameObject? m_pObject;
    public Transform? m_pTransform;
    public bool m_bActiveGo;

    public override void Awake()
    {
        m_pTransform = transform;
        m_pObject = gameObject;
    }

    public override void Update()
    {
        if (m_fCollectTime < GameManager.m_fTime) Collect();
    }

    public virtual void OnPush() { }
    public virtual void OnPop() { }
    public virtual void OnNewObject() { }

    public void Collect()
    {
        if (!m_bActiveGo) return;
        // Cleared before the handler runs, so a repeated or nested Collect stops at the check
        // above.
        m_bActiveGo = false;
        // MonoPool's handler stacks the element and calls OnPush while the object is still active.
        m_pCollectHandler?.Invoke(this);
        gameObject.SetActive(false);
    }
}
