using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Makes plain copies of vehicle templates. A vehicle leaves its generator when it is wrecked; an expired
/// generator waits for that before it removes itself.
/// </summary>
public class VehicleGenerator : UnitGenerator
{
    public static readonly HashSet<EVehicleType> m_pSingletonVehicleHashSet = new();

    /// <summary>Each kind repeated by its weight.</summary>
    public List<EVehicleType> m_pVehicleTypeList = new();

    public override void Generate()
    {
        int index = PickIndex(m_pVehicleTypeList.Count);
        int spawn = PickSpawnIndex();
        if (index < 0 || spawn < 0) return;
        var type = m_pVehicleTypeList[index];
        if (!TakeSingleton(m_pSingletonVehicleHashSet, type)) return;
        if (type == EVehicleType.None) return;
        var path = AssetPathTool.GetVehicleTypePath(type);
        var template = AssetCache.Load<GameObject>(path);
        if (template == null)
        {
            Log.Warning($"Generator '{name}' found no vehicle template at '{path}'");
            return;
        }
        var copy = Instantiate(template, m_pSpawnPosArray[spawn], m_pSpawnRotArray[spawn]);
        var vehicle = copy.GetComponent<Vehicle>();
        if (vehicle == null)
        {
            Log.Warning($"The template '{path}' of generator '{name}' carries no vehicle; its copy is removed");
            Destroy(copy);
            return;
        }
        vehicle.Init(CommonTool.NewUnitId(), type);
        AddToGenerator(vehicle);
    }

    static VehicleGenerator() => EngineReset.Register(static () => m_pSingletonVehicleHashSet.Clear());
}
