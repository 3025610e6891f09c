using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The numbers of a vehicle kind: one shared record per kind, and a copy per vehicle for its health.</summary>
[SharedDefinition]
public partial class VehicleData
{
    public EVehicleType m_eVehicleType;

    /// <summary>Never below 0, so a wreck's ratio to full health is 0 and not negative.</summary>
    public float Health
    {
        get => m_fHealth;
        set => m_fHealth = MathF.Max(0f, value);
    }

    public VehicleData Clone() => (VehicleData)MemberwiseClone();
}
