namespace Quillmarsh.Game;

/// <summary>A flag's fixed marker.</summary>
public class FlagBlip : SceneObjectBlip
{
}
