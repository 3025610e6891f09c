using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>What the armed kinds share: their gun, which has no row in the item table, and the driver's hidden body.</summary>
public partial class Vehicle
{
    /// <summary>The gun's record as the template gives it; the item table has no row for a vehicle's gun.</summary>
    public ItemInitial? m_pGunInitialData;

    /// <summary>Starts the vehicle's gun as an item of the kind, with a new id, the driver (if any) as its owner and no stack.</summary>
    protected void InitGun(Turret? gun, EItemType kind)
    {
        if (gun == null) return;
        gun.Init(CommonTool.NewUnitId(), kind, m_pOwner, null);
        var template = m_pGunInitialData;
        if (gun.m_pInitialData != null || template == null) return;
        // no row of its own: the template's numbers, or the gun would start with an empty magazine and no attack
        gun.m_pInitialData = template;
        gun.m_iRootItemType = template.m_iRootItemType;
        gun.m_pFrequencyClock = null;
        gun.ResetCurrentData();
    }

    /// <summary>Blasts hurt vehicles in full, or three tenths of it when the vehicle is held by the blast's own side.</summary>
    public static void AnswerBlasts()
    {
        Explosion.VehicleBeHit = static (vehicle, owner, damage) => vehicle.BeHit(damage);
        Explosion.VehicleTeam = static vehicle => vehicle.m_eTeam;
    }

    /// <summary>The driver sits out of sight inside.</summary>
    protected static void ShowDriverModel(Role role, bool on)
    {
        var model = role.m_pModel;
        if (model != null && model.gameObject.activeSelf != on) model.gameObject.SetActive(on);
    }

    /// <summary>The armed kinds' guns go with their wreck; shared by the kinds so each keeps the vehicle's own death after.</summary>
    protected void ArmedSetToInactive(Turret? gun)
    {
        if (gun != null) gun.SetToInactive();
        VehicleSetToInactive();
    }
}
