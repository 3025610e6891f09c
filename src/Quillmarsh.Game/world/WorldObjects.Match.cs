using Quillmarsh.Engine;

namespace Quillmarsh.Game;

// What the match calls on the world objects; their own work completes them.

/// <summary>The door of a house a role can enter; the house work fills it in.</summary>
public partial class HouseEntrance : Interact
{
    public ECharacterType m_eOwner;
}

/// <summary>A trigger that sends the player to another place; the transmit work fills it in.</summary>
public partial class TransmitTrigger : Unit
{
}
