namespace Quillmarsh.Game;

public partial class CharacterInitial
{
    /// <summary>
    /// A copy of the row for one scene's character, so a scene can give it a talk list (the table gives none)
    /// without touching the shared row. Lists are shared until the copy replaces them.
    /// </summary>
    public CharacterInitial CopyForScene() => (CharacterInitial)MemberwiseClone();
}
