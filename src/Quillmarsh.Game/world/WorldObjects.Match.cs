using Quillmarsh.Engine;

namespace Quillmarsh.Game;

// What the match calls on the world objects; their own work completes them.

public partial class Prop
{
    /// <summary>Squared distance within which the player can push the prop.</summary>
    public float m_fSqrRadius;
    public Rigidbody? m_pRigidbody;

    /// <summary>A destroyed prop comes back: out of the revival list and into the world.</summary>
    public virtual void Revive()
    {
        var match = Match.Instance;
        if (match != null) match.m_pPropRefreshIntervalDict.Remove(this);
        gameObject.SetActive(true);
    }

    /// <summary>The player is near: the prop gets a body it can be pushed with.</summary>
    public virtual void AddRigidbody(Role player) { }

    /// <summary>Merges the props again once their bodies have settled; the prop work groups them by material.</summary>
    public static void PropStaticBatch()
    {
        var hook = PropStaticBatchHandler;
        if (hook != null) hook();
    }

    public static Action? PropStaticBatchHandler;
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
