using Quillmarsh.Engine;

namespace Quillmarsh.Game;

// What the match calls on the world objects; their own work completes them.

public partial class Build
{
    public EItemType m_eItemType;
    /// <summary>Merged with the other static buildings of its material.</summary>
    public bool m_bStaticBatch;
    public Role? m_pOwner;

    public virtual void Init(int id, EItemType type, Role? owner)
    {
        m_iId = id;
        m_eItemType = type;
        m_pOwner = owner;
    }

    /// <summary>The stored work: the queue, the stock, the make time and the product.</summary>
    public virtual void BuildInit(List<StackItem> queue, List<StackItem> stack, float makeTime, EItemType productType) { }

    /// <summary>Placed for good: it joins the match's building lists.</summary>
    public virtual void DoDeploy()
    {
        var match = Match.Instance;
        if (match == null) return;
        if (!match.m_pAllBuildList.Contains(this)) match.m_pAllBuildList.Add(this);
        if (!match.m_pAllBuildDict.TryGetValue(m_eItemType, out var list)) match.m_pAllBuildDict[m_eItemType] = list = new List<Build>();
        if (!list.Contains(this)) list.Add(this);
    }
}

/// <summary>The door of a house a role can enter; the house work fills it in.</summary>
public partial class HouseEntrance : Interact
{
    public ECharacterType m_eOwner;
}

/// <summary>A trigger that sends the player to another place; the transmit work fills it in.</summary>
public partial class TransmitTrigger : Unit
{
}
