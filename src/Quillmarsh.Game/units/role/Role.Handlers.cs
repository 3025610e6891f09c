namespace Quillmarsh.Game;

/// <summary>
/// The role's table of handlers: the control buttons, movement, item and aiming steps the other role work
/// fills in. Until then they do nothing, so the life cycle can call them already.
/// </summary>
public partial class Role
{
    public virtual void OnPressedAF() { }
    public virtual void OnPressedR() { }
    public virtual void OnPressedX() { }
    public virtual void OnPressedS() { }
    public virtual void OnPressedU() { }
    /// <summary>The interaction search; prompt-only shows what could be done without doing it.</summary>
    public virtual void InteractProbe(bool promptOnly) { }
    public virtual void ScanNearbyBuild(bool promptOnly) { }
    public virtual void ScanNearbyItem(bool promptOnly) { }
    public virtual void ScanNearbyProp(bool promptOnly) { }
    public virtual void OnTouchUpG() { }
    public virtual void OnTouchDownJ() { }
    public virtual void OnTouchDownX() { }
    public virtual void OnPressedK() { }
    public virtual void OnPressedJ() { }
    public virtual void OnTouchDownH() { }
    public virtual void OnTouchUpU() { }
    public virtual void OnTouchUpD() { }
    public virtual void OnTouchUpH() { }
    public virtual void OnPressedA() { }
    public virtual void OnTouchUpL() { }
    public virtual void OnTouchDownAH() { }
    public virtual void OnTouchDownAC() { }
    public virtual void OnTouchDownAA() { }
    public virtual void OnTouchDownY() { }
    public virtual void OnTouchUpR() { }
    public virtual void OnPressedAB() { }
    public virtual void OnPressedZ() { }
    public virtual void OnTouchUpJ() { }
    public virtual void OnPressedI() { }
    public virtual void OnTouchDownC() { }
    public virtual void OnTouchDownAE() { }
    /// <summary>The drawn item's reload time with the character's bonus; only asked while an item is drawn.</summary>
    public virtual float MaxReloadTime() => (m_pAcitveItem != null && m_pAcitveItem.m_pInitialData != null ? m_pAcitveItem.m_pInitialData.m_fReloadTime : 0f) + m_fAdditionalReloadTime;
    public virtual void OnTouchDownZ() { }
    public virtual void OnPressedV() { }
    public virtual void OnTouchDownB() { }
    public virtual void OnPressedAC() { }
    public virtual void OnTouchUpK() { }
    public virtual void OnTouchDownAF() { }
    public virtual void OnTouchDownN() { }
    public virtual void OnTouchDownK() { }
    public virtual void OnTouchDownA() { }
    public virtual void OnTouchUpT() { }
    public virtual void OnPressedC() { }
    public virtual void OnPressedW() { }
    public virtual void OnPressedB() { }
    public virtual void OnTouchUpS() { }
    public virtual void OnPressedH() { }
    public virtual void OnPressedAG() { }
    public virtual void OnTouchUpX() { }
    public virtual void OnTouchUpY() { }
    public virtual void OnTouchUpB() { }
    public virtual void OnTouchDownAB() { }
    public virtual void OnPressedAA() { }
    public virtual void OnTouchDownR() { }
    public virtual void OnTouchDownG() { }
    public virtual void OnPressedAE() { }
    public virtual void OnTouchDownS() { }
    public virtual void OnTouchDownD() { }
    public virtual void OnTouchUpA() { }
    public virtual void OnTouchDownW() { }
    public virtual void OnTouchDownAD() { }
    public virtual void OnTouchDownM() { }
    public virtual float MaxHeal() => m_fAdditionalHeal;
    public virtual void OnTouchDownI() { }
    public virtual void OnPressedE() { }
    public virtual void OnTouchUpZ() { }
    public virtual void OnTouchUpE() { }
    public virtual void OnTouchDownAG() { }
    public virtual void OnPressedY() { }
    public virtual void OnPressedAD() { }
    public virtual void OnPressedL() { }
    public virtual void OnTouchUpC() { }
    public virtual void OnTouchUpW() { }
    public virtual void OnPressedD() { }
    public virtual void OnPressedT() { }
    public virtual void OnPressedG() { }
    public virtual void OnPressedAH() { }
    public virtual void OnTouchUpV() { }
    public virtual void OnTouchUpI() { }
    public virtual void OnTouchDownV() { }
    public virtual void OnTouchDownP() { }
    public virtual void OnTouchDownT() { }
    public virtual void OnTouchDownU() { }
    public virtual void OnTouchDownL() { }
    public virtual void OnTouchDownE() { }

    /// <summary>Called by the gather clock when a gather ends.</summary>
    public virtual void EndGather() { }
    /// <summary>The normal (true) or aiming camera; the controls fill it in.</summary>
    public virtual void SwitchCMV(bool normal) { }
    /// <summary>Switches the shown item meshes with the body; the backpack's item objects come with the item work.</summary>
    protected virtual void OptimizeBackPackItems(bool visible) { }

}
