namespace Quillmarsh.Game;

/// <summary>What the role's actions need of item kinds they do not know themselves.</summary>
public partial class Role
{
    public delegate void MedicineUseHandler(Role role, Item item, bool onSelf);

    /// <summary>
    /// Applies a medicine when the use clip reaches its moment: to the role itself (on-self) or to the mate it
    /// aims at. Medicines install it when their kind loads; a check scene may put its own in place to watch uses.
    /// </summary>
    public static MedicineUseHandler? MedicineUseHook;

    static Role() => Quillmarsh.Engine.EngineReset.Register(static () => MedicineUseHook = null);

    /// <summary>Guns and crossbows: items fed from a magazine that the owner's reload refills. Mounted weapons are not.</summary>
    public static bool IsGun(Item item) => item is GunWeapon && item is not MountedWeapon;
}
