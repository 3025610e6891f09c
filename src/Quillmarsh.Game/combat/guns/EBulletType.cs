namespace Quillmarsh.Game;

/// <summary>Which of the match's pools a gun's shots come from.</summary>
public enum EBulletType
{
    None = 0,
    NATO = 1,
    ACP = 2,
    Rocket = 3,
    Arrow = 4,
    EnergyBullet = 5,
    EnergyRocket = 6,
    GammaBullet = 7,
    FlameThrower = 8,
    Beam = 9,
}
