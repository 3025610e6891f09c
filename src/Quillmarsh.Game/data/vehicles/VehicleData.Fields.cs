/*
 * Holds a vehicle kind's name and base figures, filled by VehicleTable.Row.
 */
namespace Quillmarsh.Game;

public partial class VehicleData
{
    public string m_sName = "";
    public float m_fHealth;
    public float m_fSpeed;
    public float m_fMaxTorque;
}
