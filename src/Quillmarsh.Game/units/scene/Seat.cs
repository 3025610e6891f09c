namespace Quillmarsh.Game;

/// <summary>Marks a seat of a vehicle; the vehicle lists its seats.</summary>
public sealed class Seat : Unit
{
    public Vehicle? m_pVehicle;

    // rides on its vehicle; nothing reads its own cached place
    protected override bool ReadsCachedPosition => false;
}
