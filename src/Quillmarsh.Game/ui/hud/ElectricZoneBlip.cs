namespace Quillmarsh.Game;

/// <summary>The electric zone's marker; it has no set-up of its own.</summary>
public class ElectricZoneBlip : Blip
{
}
