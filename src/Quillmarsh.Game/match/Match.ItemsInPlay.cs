namespace Quillmarsh.Game;

/// <summary>Items lying in the world without an owner, for pick-up queries.</summary>
public partial class Match
{
    public readonly HashSet<Item> m_pAllNoOwnerItemHashSet = new();
}
