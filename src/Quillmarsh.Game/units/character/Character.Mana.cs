namespace Quillmarsh.Game;

public partial class Character
{
    /// <summary>A per-frame mana step for kinds that want one; nothing calls it yet, creatures replace it with nothing.</summary>
    public virtual void ManaHandle() { }
}
