using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A shield in the left hand: the owner's active shield, it takes blocked damage into its own health and breaks
/// when that runs out; arrows that stuck in it go back to their pool with it.
/// </summary>
public partial class Shield : EquipItem
{
    public AudioClip[]? m_pBeBlockAudioClipArray;
    public List<PoolUnitBase> m_pArrowList = new();

    /// <summary>Its collider stays on even when carried, to catch hits.</summary>
    public override void Init(int id, EItemType type, Role? owner, StackItem? stack)
    {
        base.Init(id, type, owner, stack);
        EnabledCollider = true;
    }

    public override void Equip()
    {
        base.Equip();
        if (m_pOwner != null) m_pOwner.m_pAcitveShield = this;
    }

    public override void UnEquip()
    {
        base.UnEquip();
        if (m_pOwner != null) m_pOwner.m_pAcitveShield = null;
    }

    public void Block(float damage, Character? attacker)
    {
        var owner = m_pOwner;
        if (owner == null) return;
        m_pCurrentData.m_fHealth -= damage;
        if (m_pCurrentData.m_fHealth <= 0f)
        {
            owner.m_pPreShield = null;
            owner.m_pAcitveShield = null;
            owner.PressBAnimator = 1;
            CollectBeThrow(-1);
            if (owner.IsLocalPlayer())
            {
                var panel = InGamePanel.Instance;
                if (panel != null) panel.RefreshInfo();
            }
            return;
        }
        if (owner.m_fCameraSqrDistance < 20f || (attacker != null && attacker.IsLocalPlayer())) PlayAudio(m_pBeBlockAudioClipArray);
        if (owner.m_bIsVisable) owner.SynchronizeTriggerToOthers(EActionState.BlockRecoil, 1, 0, EActionState.None);
    }

    /// <summary>The owner link is already gone when a broken shield comes back: the links are cleared through the last owner.</summary>
    public override void OnPush()
    {
        var owner = m_pOwner != null ? m_pOwner : m_pPreOwner;
        if (owner != null)
        {
            if (owner.m_pPreShield == this) owner.m_pPreShield = null;
            if (owner.m_pAcitveShield == this) owner.m_pAcitveShield = null;
        }
        base.OnPush();
        for (int i = 0; i < m_pArrowList.Count; i++)
        {
            var arrow = m_pArrowList[i];
            if (arrow != null) arrow.Collect();
        }
        m_pArrowList.Clear();
    }
}
