namespace Quillmarsh.Game;

/// <summary>One entry of a vehicle generator's list: a kind and how often it enters the spawn list.</summary>
public class VehicleWeight
{
    /// <summary>The kind's name as the templates write it.</summary>
    public string m_sVehicleType = "";
    /// <summary>Parsed from the name; None when the name is no kind.</summary>
    public EVehicleType m_eVehicleType;
    public int m_iWeight;
    /// <summary>Carried with the entry; nothing reads it.</summary>
    public int m_iWidth;

    public VehicleWeight() { }

    public VehicleWeight(string vehicleType, int weight)
    {
        m_sVehicleType = vehicleType;
        m_iWeight = weight;
    }

    /// <summary>Appends each entry's kind as many times as its weight, in entry order; a misspelt name enters as None.</summary>
    public static void ParseAndExpand(List<VehicleWeight> weights, ref List<EVehicleType> types)
    {
        types ??= new List<EVehicleType>();
        if (weights == null) return;
        for (int i = 0; i < weights.Count; i++)
        {
            var entry = weights[i];
            entry.m_eVehicleType = EnumInfo<EVehicleType>.TryParse(entry.m_sVehicleType ?? "", out var kind) ? kind : EVehicleType.None;
            for (int n = 0; n < entry.m_iWeight; n++) types.Add(entry.m_eVehicleType);
        }
    }
}
