using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A vehicle with a cannon that turns full circle. Its weight sits low, so it does not roll over; its driver
/// mans the cannon and gets back what it held when it climbs out.
/// </summary>
public partial class Tank : Vehicle
{
    public const float CentreOfMassDrop = 2f;

    public Turret? m_pTurret;
    /// <summary>The backpack slot of what the driver held before getting in; −9999 for empty hands.</summary>
    public int m_iPreSlotIndex = Stale;

    public override void Init(int id, EVehicleType type)
    {
        base.Init(id, type);
        InitGun(m_pTurret, EItemType.TankCannon);
        if (m_pTurret != null) m_pTurret.DoDeploy();
    }

    public override void SetUp()
    {
        bool first = m_pRigidbody == null;
        base.SetUp();
        if (first && m_pRigidbody != null) m_pRigidbody.centerOfMass -= new Vector3(0f, CentreOfMassDrop, 0f);
    }

    public override void DriverEnter(Role role, bool loading)
    {
        base.DriverEnter(role, loading);
        ShowDriverModel(role, false);
        var held = role.m_pAcitveItem;
        m_iPreSlotIndex = held != null && held.m_pStackItem != null ? held.m_pStackItem.m_iIndex : Stale;
        var gun = m_pTurret;
        role.m_pAcitveItem = gun;
        if (gun != null) gun.m_pOwner = role;
    }

    public override void DriverExit(Role role)
    {
        ShowDriverModel(role, true);
        var gun = m_pTurret;
        if (gun != null)
        {
            gun.OnSwitch(false);
            gun.m_pOwner = null;
        }
        if (!role.IsDie())
        {
            role.m_pAcitveItem = null;
            role.m_iDesireSlotIndex = m_iPreSlotIndex;
        }
        role.SetLayerWeightFullBodyAnimator = role.m_iSetLayerWeightFullBodyAnimatorInit;
        role.SwitchItem();
        base.DriverExit(role);
    }

    public override void SetToInactive() => ArmedSetToInactive(m_pTurret);
}
