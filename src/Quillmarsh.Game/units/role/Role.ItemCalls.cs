namespace Quillmarsh.Game;

/// <summary>What the role's actions ask of the item in hand.</summary>
public enum ERoleItemCall
{
    ChargePrepare,
    ChargeStart,
    Charging,
    ChargeEnd,
    Damage,
    Aim,
    MedicineOnSelf,
    MedicineOnMate,
    PickedUp,
    UsedAtOnce,
    KnockedAway,
}

/// <summary>
/// The calls the role's actions make on items go through one place, so the item work can answer them
/// (charging, blows, aiming, medicine, pick-ups) and a scene can watch them.
/// </summary>
public partial class Role
{
    public delegate void ItemCallHandler(Role role, Item item, ERoleItemCall call);

    /// <summary>Answers the item calls; none leaves them undone.</summary>
    public static ItemCallHandler? ItemCallHook;

    static Role() => Quillmarsh.Engine.EngineReset.Register(static () => ItemCallHook = null);

    protected void CallItem(Item item, ERoleItemCall call)
    {
        var hook = ItemCallHook;
        if (hook != null) hook(this, item, call);
    }

    /// <summary>Guns and crossbows: items fed from a magazine that the backpack refills.</summary>
    public static bool IsGun(Item item) =>
        item is not MeleeWeapon && item is not Shield && item is not MountedWeapon
        && item.m_pInitialData != null && item.m_pInitialData.m_eConsumeItemType != EItemType.None;
}
