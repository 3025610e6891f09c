using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>On a weapon picture of the depot: how many videos unlock that weapon when the table has no entry for it yet.</summary>
public class WeaponDepotImage : Behaviour
{
    public const int DefaultUnlockCount = 3;
    public int m_iADUnlockCount = DefaultUnlockCount;
}
