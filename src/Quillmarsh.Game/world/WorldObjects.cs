using Quillmarsh.Engine;

namespace Quillmarsh.Game;

// What the characters use of the world objects; the world work fills them in.

/// <summary>A seat; a seated role cannot switch items.</summary>
public partial class Chair : Interact
{
}

/// <summary>House entrances, chairs and the other usable objects.</summary>
public partial class Interact : Unit
{
    public bool m_bInteractable = true;
    public string m_sName = "";

    public virtual void DoInteract(Role role) { }
}

/// <summary>The base of buildings.</summary>
public partial class Build : Unit
{
    /// <summary>Placement rotation in degrees.</summary>
    public static float m_fRotate;

    public bool m_bInteractable = true;
    public ItemInitial? m_pInitialData;
    public ItemData m_pCurrentData = new();
    /// <summary>Game time of the last hit by the local player.</summary>
    public float m_fBeAttackedTime;
    /// <summary>The health bar taken on the player's first hit; the bar clears it when it goes back to its pool.</summary>
    public InfoUIBuild? m_pInfoUIBuild;

    public virtual void DoInteract(Role role) { }

    /// <summary>A blow of the attacker: the player sees the damage; at no health left the building falls.</summary>
    public virtual void BeHit(Role attacker, float damage)
    {
        if (attacker != null && attacker.IsLocalPlayer())
        {
            m_fBeAttackedTime = GameManager.m_fTime;
            var ui = UIManager.Instance;
            if (ui != null) ui.ShowBeHitFlowText(damage);
            ShowInfoUIBuild();
        }
        m_pCurrentData.m_fHealth -= damage;
        if (m_pCurrentData.m_fHealth <= 0f) DestroyBuild();
    }

    /// <summary>The bar over the building: taken from the match's pool on a first hit, kept by later hits while it lives.</summary>
    void ShowInfoUIBuild()
    {
        if (m_pInfoUIBuild == null)
        {
            var match = Match.Instance;
            var bar = match != null ? match.m_pInfoUIBuildPool.Take(InfoUIBuild.ShowSeconds) : null;
            if (bar == null) return;
            m_pInfoUIBuild = bar;
            bar.m_pBuild = this;
        }
        m_pInfoUIBuild.StatetInfo = EStatetInfo.None;
        m_pInfoUIBuild.ActiveHealthBar = true;
    }

    /// <summary>A building that falls or starts over gives its bar back.</summary>
    public void CollectInfoUIBuild()
    {
        if (m_pInfoUIBuild != null) m_pInfoUIBuild.Collect();
        m_pInfoUIBuild = null;
    }

    /// <summary>The building is gone; the building work adds its ruins and drops.</summary>
    public virtual void DestroyBuild()
    {
        CollectInfoUIBuild();
        Destroy(gameObject);
    }
}

/// <summary>A box of stacks lying in the world.</summary>
public partial class TreasureBox : Item
{
    public List<StackItem> m_pStackItemList = new();

    /// <summary>Back to its pool once every stack in it is empty.</summary>
    public void CheckCollect()
    {
        for (int i = 0; i < m_pStackItemList.Count; i++)
            if (m_pStackItemList[i].m_eItemType != EItemType.None && m_pStackItemList[i].m_iCount > 0) return;
        Collect();
    }
}
