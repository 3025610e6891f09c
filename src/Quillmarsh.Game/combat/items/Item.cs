using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The body of an item while it is in play: lying in the world, carried in a slot, held, worn, or waiting in
/// its pool. The durable record of what a character carries is the stack it is bound to while it has an owner.
/// </summary>
public partial class Item : PoolUnitBase
{
    /// <summary>The owner before the last detach; kept after the item leaves it.</summary>
    public Role? m_pPreOwner;
    /// <summary>The role carrying it; none while it lies in the world or waits in its pool.</summary>
    public Role? m_pOwner;
    public Sprite? m_pIconSprite;
    public ItemInitial? m_pInitialData;
    /// <summary>Health, magazine, bolt speed and reload time of this object.</summary>
    public ItemData m_pCurrentData = new();
    /// <summary>Place in the hand (and on a worn place), rotation in degrees.</summary>
    public Vector3 m_vPosOffset, m_vRotOffset;
    /// <summary>Added where a generator or a broken prop puts the item.</summary>
    public Vector3 m_vGeneratorPosOffset;
    public EItemType m_eItemType;
    /// <summary>Held in the left hand.</summary>
    public bool m_bLeft;
    public EAimType m_eAimType;
    public EAimType m_eCurrentAimType;
    /// <summary>Aim point of items that aim themselves.</summary>
    public Transform? m_pAim;
    public Collider? m_pCollider;
    public Rigidbody? m_pRigidbody;
    /// <summary>Where the owner's hands grip the item.</summary>
    public Transform? m_pLeftIkPos, m_pRightIkPos;
    public MeshRenderer? m_pMeshRenderer;
    public GameObject? m_pModel;
    /// <summary>The owner's animation set while the item is held.</summary>
    public AnimatorOverrideController? m_pAnimatorOverrideController;
    public Transform? m_pScopePos;
    /// <summary>The use rate; its interval is the definition's frequency.</summary>
    public Clock? m_pFrequencyClock;
    public AudioClip[]? m_pReloadAudioClipArray, m_pSkillAAudioClipArray, m_pChargeStartAudioClipArray;
    /// <summary>Picked up without being drawn, even by a role holding nothing.</summary>
    public bool m_bUseImmediate;
    /// <summary>Its attack plays on the full-body layer.</summary>
    public bool m_bFullBodyAnimation;
    public bool m_bStrafe;
    public List<AudioSource> m_pAudioSourceList = new();
    public Quaternion m_vRotOffsetQuaternion = Quaternion.Identity;
    /// <summary><see cref="ERootItemType"/> bits of the item.</summary>
    public int m_iRootItemType;
    /// <summary>The stack it belongs to while it has an owner; keeps pointing at it after a detach.</summary>
    public StackItem? m_pStackItem;
    public bool m_bFocusIK;
    /// <summary>The definition's attack records. Shared with every item of the kind: read it, never change it.</summary>
    public Dictionary<EMagicType, ComplexParam>? m_pComplexParamDict;
    /// <summary>The attack record in force; the owner chooses it.</summary>
    public ComplexParam? m_pComplexParam;
    public int m_iForceParamIndex = -1;
    public bool m_bRigidbodyIsNull;
    public Transform? m_pCastStart;
    public Vector3 m_vPhysicalSize = new(0.05f, 0.05f, 0.05f);
    public Vector3 m_vDefaultPhysicalSize;
    public List<Transform> m_pCastStartList = new();
    public Transform? m_pDefaultCastStart;
    /// <summary>Units already hit by the current swing.</summary>
    public HashSet<int> m_pPenetrateUnitHashSet = new();
    public bool m_bSkipFrame;
    public bool m_bColliderEnabled = true;
    public bool m_bEnabled;
    public AudioClip? m_pLastAudioClip;
    public bool m_bMeshRendererEnabled = true;
    public bool m_bIsKinematicRigidbody;
    public EForceType m_eForceType;
    public Clock m_pDelayClock = new(0f);
    public Clock m_pForceEndClock = new(0f);

    public bool HasRoot(ERootItemType root) => CommonTool.HasRootItemType(m_iRootItemType, root);

    public override bool IsDie() => !m_bActiveGo;

    public override void OnNewObject()
    {
        base.OnNewObject();
        m_pTransform = transform;
        m_pObject = gameObject;
        m_eCollectState = ECollectState.Active;
        m_eCurrentAimType = m_eAimType;
        if (m_pRigidbody != null) m_bIsKinematicRigidbody = m_pRigidbody.isKinematic;
        else m_bRigidbodyIsNull = true;
        m_vRotOffsetQuaternion = MathQ.Euler(m_vRotOffset);
        // Dropped, never cleared: after Init it is the definition's own dictionary.
        m_pComplexParamDict = null;
        if (m_pCollider != null) m_bColliderEnabled = m_pCollider.enabled;
        if (m_pMeshRenderer != null) m_bMeshRendererEnabled = m_pMeshRenderer.enabled;
        // The update runs only while held (or while a dropped held item waits to vanish).
        m_bEnabled = enabled;
        Enabled = false;
    }

    public override void OnPush()
    {
        base.OnPush();
        var match = Match.Instance;
        if (match != null) match.m_pAllNoOwnerItemHashSet.Remove(this);
        if (m_bEnabled) Enabled = false;
        CollectStuckUnits();
    }

    public override void OnPop()
    {
        base.OnPop();
        Optimize(true);
    }

    static readonly List<PoolUnitBase> s_stuck = new();

    // Arrows and blades stuck in the item go back to their own pools instead of travelling into this one.
    void CollectStuckUnits()
    {
        s_stuck.Clear();
        gameObject.GetComponentsInChildren(true, s_stuck);
        for (int i = 0; i < s_stuck.Count; i++)
        {
            var unit = s_stuck[i];
            if (unit == this) continue;
            unit.transform.SetParent(null, false);
            unit.Collect();
        }
        s_stuck.Clear();
    }

    /// <summary>Dropped items vanish by this update once their time is up; nothing else runs here.</summary>
    public override void Update()
    {
        if (m_eCollectState == ECollectState.Inactive && m_fDestoryTime < GameManager.m_fTime) Collect();
    }

    /// <summary>The moment a charged attack deals its damage.</summary>
    public virtual void OnDamage() { }

    /// <summary>The end of the attack animation.</summary>
    public virtual void SkillEndAEvent() { }

    /// <summary>Bound to the owner's stack, rested on the body, made kinematic.</summary>
    public virtual void BePickUp(Role owner, StackItem stack, bool notInWorld)
    {
        stack.m_pItem = this;
        m_pOwner = owner;
        m_pStackItem = stack;
        UseImmediateAndBePickUp(notInWorld);
        InSlot();
        IsKinematicRigidbody = true;
    }

    /// <summary>Touch-down of the attack button: the attack state starts when the item, the owner and its block allow.</summary>
    public virtual void OnChargePrepare()
    {
        var owner = m_pOwner;
        if (owner == null) return;
        if ((m_pFrequencyClock == null || m_pFrequencyClock.IsDue()) && owner.m_eChargeState == EChargeState.End && owner.m_pBeBlockClock.IsDue())
        {
            if (m_bFullBodyAnimation) owner.SynchronizeTriggerToOthers(EActionState.SkillD, 3, 0, EActionState.None);
            else owner.SynchronizeTriggerToOthers(EActionState.SkillA, 2, 0, EActionState.None);
        }
    }

    public virtual void OnChargeStart()
    {
        var owner = m_pOwner;
        if (owner == null) return;
        owner.m_eChargeState = EChargeState.Start;
        if (m_pFrequencyClock != null && m_pInitialData != null) m_pFrequencyClock.Begin(m_pInitialData.Frequency);
        ComplexParamMotion();
    }

    public virtual void Equip() { }

    public virtual void UnEquip() { }

    /// <summary>
    /// Crosshairs for the owner's camera: the aim one while it aims through a lens narrower than 25°, the normal
    /// one otherwise.
    /// </summary>
    public virtual void OnAim()
    {
        var owner = m_pOwner;
        var handler = m_pCrosshairHandler;
        if (owner == null || handler == null) return;
        var cameras = CameraManager.Instance;
        bool aim = owner.m_bAim && cameras != null && cameras.m_pAimVirtualCamera != null && cameras.m_pAimVirtualCamera.lens.fieldOfView < 25f;
        handler(aim, !aim);
    }

    /// <summary>Distance culling of the visible mesh.</summary>
    public virtual void Optimize(bool visible) => EnabledMeshRenderer = visible;

    public virtual bool EnabledCollider
    {
        set
        {
            if (value == m_bColliderEnabled) return;
            m_bColliderEnabled = value;
            if (m_pCollider != null) m_pCollider.enabled = value;
        }
    }

    /// <summary>The definition's attack, with an owner its own attack added and its temporary factor applied.</summary>
    public virtual float Attack()
    {
        float attack = m_pInitialData != null ? m_pInitialData.m_fAttack : 0f;
        var owner = m_pOwner;
        if (owner == null) return attack;
        return (attack + owner.m_pCurrentData.m_fAttack) * owner.m_pTemporaryAttackClock.Value();
    }

    /// <summary>Drawn into the hand or put back on the body.</summary>
    public virtual void OnSwitch(bool on)
    {
        if (on) OutSlot();
        else InSlot();
        Enabled = on;
    }

    /// <summary>Touch-up of the attack button: a charging attack deals its damage now.</summary>
    public virtual void OnChargeEnd()
    {
        var owner = m_pOwner;
        if (owner == null) return;
        owner.PressAAnimator = 1;
        if (owner.m_eChargeState == EChargeState.Charging)
        {
            owner.m_eChargeState = EChargeState.Damage;
            OnDamage();
        }
    }

    /// <summary>Each frame while the attack button is held.</summary>
    public virtual void OnCharging() { }

    /// <summary>Its changing data from the definition: no magazine, full health, a due use clock, no reload.</summary>
    public virtual void ResetCurrentData()
    {
        var data = m_pCurrentData;
        var initial = m_pInitialData;
        data.m_eItemType = m_eItemType;
        data.m_iMagAmmo = 0;
        data.m_fHealth = initial != null ? initial.m_fHealth : 0f;
        if (m_pFrequencyClock == null) m_pFrequencyClock = new Clock(initial != null ? initial.Frequency : 0f);
        m_pFrequencyClock.Reset();
        data.m_fReloadTime = float.MinValue;
        data.m_fBoltFlySpeed = initial != null ? initial.m_fBoltFlySpeed : 0f;
    }

    /// <summary>Whether the per-frame update runs.</summary>
    public bool Enabled
    {
        get => m_bEnabled;
        set
        {
            if (value == m_bEnabled) return;
            m_bEnabled = value;
            enabled = value;
        }
    }

    public bool IsKinematicRigidbody
    {
        set
        {
            if (m_bRigidbodyIsNull || value == m_bIsKinematicRigidbody) return;
            m_bIsKinematicRigidbody = value;
            if (m_pRigidbody != null) m_pRigidbody.isKinematic = value;
        }
    }

    public bool EnabledMeshRenderer
    {
        set
        {
            if (value == m_bMeshRendererEnabled) return;
            m_bMeshRendererEnabled = value;
            if (m_pMeshRenderer != null) m_pMeshRenderer.enabled = value;
        }
    }
}
