namespace Quillmarsh.Game;

// The sixteen staves, each only its row of the launch table.

/// <summary>Fire balls, one a swing.</summary>
public partial class ShortWoodenStaff : StaffWeapon
{
    public override StaffLaunch LaunchFor(int swing) => new(EStaffShot.FireBall, false, 10f);
}

public partial class ArchangelStaff : StaffWeapon
{
    public override StaffLaunch LaunchFor(int swing) => new(EStaffShot.FireBall, false, 10f);
}

public partial class GrandMasterStaff : StaffWeapon
{
    public override StaffLaunch LaunchFor(int swing) => new(EStaffShot.FireBall, false, 10f);
}

public partial class SkeletonMageStaff : StaffWeapon
{
    public override StaffLaunch LaunchFor(int swing) => new(EStaffShot.FireBall, false, 10f);
}

public partial class Scythe : StaffWeapon
{
    public override StaffLaunch LaunchFor(int swing) => new(EStaffShot.FireBall, false, 10f);
}

public partial class PrayerStaff : StaffWeapon
{
    public override StaffLaunch LaunchFor(int swing) => new(EStaffShot.FireBall, false, 10f);
}

/// <summary>A ball that homes on the enemy its owner looks at.</summary>
public partial class GuardStaff : StaffWeapon
{
    public override StaffLaunch LaunchFor(int swing) => new(EStaffShot.TrackBall, false, 1f);
}

/// <summary>Heal balls: they hurt enemies and heal teammates.</summary>
public partial class CureMageStaff : StaffWeapon
{
    public override StaffLaunch LaunchFor(int swing) => new(EStaffShot.HealBall, false, 3.5f);
}

/// <summary>Nine sacred balls fanned over 24 degrees.</summary>
public partial class ConfessorStaff : StaffWeapon
{
    public static readonly float[] Fan = [0f, -3f, -6f, -9f, -12f, 3f, 6f, 9f, 12f];

    public override StaffLaunch LaunchFor(int swing) => new(EStaffShot.SacreBall, false, 5f);
    public override float[] FanFor(int swing) => Fan;
}

public partial class SkilledStaff : StaffWeapon
{
    public override StaffLaunch LaunchFor(int swing) => new(EStaffShot.EnergyBullet, true, 6f, true);
}

public partial class WizardGirlStaff : StaffWeapon
{
    public override StaffLaunch LaunchFor(int swing) => new(EStaffShot.EnergyRocket, true, 7f, true);
}

public partial class PoisonousSnakeStaff : StaffWeapon
{
    public override StaffLaunch LaunchFor(int swing) => new(EStaffShot.PoisonedDagger, true, 5f);
}

/// <summary>A beam from the cast point, after its flash.</summary>
public partial class AzureStaff : MuzzleFlashStaff
{
    public override StaffLaunch LaunchFor(int swing) => new(EStaffShot.Beam, true, 2f);
}

/// <summary>A flame jet from the staff, after its flash.</summary>
public partial class GemStaff : MuzzleFlashStaff
{
    public override StaffLaunch LaunchFor(int swing) => new(EStaffShot.FlameThrower, false, 2f);
}

/// <summary>Fire balls: a full ring of eighteen on the first swing, fans of five on the others.</summary>
public partial class UndeadStaff : StaffWeapon
{
    public static readonly float[] Ring = Circle();
    public static readonly float[] WideFan = [0f, -20f, -40f, 20f, 40f];
    public static readonly float[] NarrowFan = [0f, -10f, -20f, 10f, 20f];

    static float[] Circle()
    {
        var ring = new float[18];
        for (int i = 0; i < ring.Length; i++) ring[i] = 20f * i;
        return ring;
    }

    public override StaffLaunch LaunchFor(int swing) => new(EStaffShot.FireBall, false, 10f);
    public override float[] FanFor(int swing) => swing switch { 0 => Ring, 1 => WideFan, _ => NarrowFan };
}

/// <summary>Each swing its own: a fire ball, a heal ball, or an energy rocket from the cast point.</summary>
public partial class ThreePhaseStaff : StaffWeapon
{
    public override StaffLaunch LaunchFor(int swing) => swing switch
    {
        0 => new(EStaffShot.FireBall, false, 10f),
        1 => new(EStaffShot.HealBall, false, 3.5f),
        _ => new(EStaffShot.EnergyRocket, true, 7f, true),
    };
}
