/*
 * Creates a separate VehicleData for the tank and for the helicopter and adds each to the registry
 * under its kind. The two rows differ in kind, name and health.
 */
namespace Quillmarsh.Game;

/// <summary>Fills the vehicle registry with the tank and the helicopter.</summary>
public sealed class VehicleTable : DataSingleton<VehicleTable>
{
    public void BuildTable() => Build(StaticInfo.Instance.m_pVehicleInitialData);

    public static void Build(Dictionary<EVehicleType, VehicleData> registry)
    {
        // Dictionary.Add throws on a key already present, so one registry takes this build once.
        registry.Add(EVehicleType.Tank, Row(EVehicleType.Tank, Translation.Tank, 900f));
        registry.Add(EVehicleType.Helicopter, Row(EVehicleType.Helicopter, Translation.Helicopter, 700f));
    }

    static VehicleData Row(EVehicleType type, string name, float health) => new()
    {
        m_eVehicleType = type,
        m_sName = name,
        m_fHealth = health,
        m_fSpeed = 30f,
        m_fMaxTorque = 100000f,
    };
}
