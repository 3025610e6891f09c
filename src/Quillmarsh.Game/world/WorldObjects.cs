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

/// <summary>A box of stacks lying in the world.</summary>
public partial class TreasureBox : Item
{
    public List<StackItem> m_pStackItemList = new();

    /// <summary>Back to its pool once no slot holds an item kind.</summary>
    public void CheckCollect()
    {
        for (int i = 0; i < m_pStackItemList.Count; i++)
            if (m_pStackItemList[i].m_eItemType != EItemType.None) return;
        Collect();
    }
}
