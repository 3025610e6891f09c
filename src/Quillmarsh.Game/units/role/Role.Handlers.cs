namespace Quillmarsh.Game;

/// <summary>
/// The role's table of handlers: the control buttons, movement, item and aiming steps the other role work
/// fills in. Until then they do nothing, so the life cycle can call them already.
/// </summary>
public partial class Role
{
    public virtual void OnPressedR() { }
    public virtual void OnPressedX() { }
    public virtual void OnPressedS() { }
    public virtual void OnPressedU() { }
    public virtual void OnTouchUpG() { }
    public virtual void OnPressedK() { }
    public virtual void OnPressedJ() { }
    public virtual void OnTouchUpU() { }
    public virtual void OnTouchUpH() { }
    public virtual void OnTouchUpL() { }
    public virtual void OnTouchUpR() { }
    public virtual void OnPressedZ() { }
    public virtual void OnTouchUpJ() { }
    public virtual void OnPressedI() { }
    /// <summary>The drawn item's reload time with the character's bonus; only asked while an item is drawn.</summary>
    public virtual float MaxReloadTime() => (m_pAcitveItem != null && m_pAcitveItem.m_pInitialData != null ? m_pAcitveItem.m_pInitialData.m_fReloadTime : 0f) + m_fAdditionalReloadTime;
    public virtual void OnPressedV() { }
    public virtual void OnTouchUpK() { }
    public virtual void OnTouchDownN() { }
    public virtual void OnTouchUpT() { }
    public virtual void OnPressedC() { }
    public virtual void OnPressedW() { }
    public virtual void OnTouchUpS() { }
    public virtual void OnPressedH() { }
    public virtual void OnTouchUpX() { }
    public virtual void OnTouchUpY() { }
    public virtual float MaxHeal() => m_fAdditionalHeal;
    public virtual void OnTouchDownI() { }
    public virtual void OnTouchUpZ() { }
    public virtual void OnPressedY() { }
    public virtual void OnPressedL() { }
    public virtual void OnTouchUpC() { }
    public virtual void OnTouchUpW() { }
    public virtual void OnPressedT() { }
    public virtual void OnPressedG() { }
    public virtual void OnTouchUpV() { }
    public virtual void OnTouchUpI() { }
    public virtual void OnTouchDownP() { }

    /// <summary>The carried items' meshes are shown and hidden with the body.</summary>
    protected virtual void OptimizeBackPackItems(bool visible)
    {
        var list = m_pBackPackDataList;
        for (int i = 0; i < list.Count; i++)
        {
            var stack = list[i];
            var item = stack.m_pItem;
            if (stack.m_eItemType != EItemType.None && item != null) item.Optimize(visible);
        }
    }

}
