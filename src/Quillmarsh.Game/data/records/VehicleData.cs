using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The definition of a vehicle kind. Only what the registries need so far; the vehicle table completes it.</summary>
[SharedDefinition]
public partial class VehicleData
{
    public EVehicleType m_eVehicleType;
}
