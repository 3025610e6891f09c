namespace Quillmarsh.Game;

/// <summary>One entry of a weighted item list: generators, reward tables and choice panels draw kinds from these.</summary>
public class ItemWeight
{
    public EItemType m_eItemType;
    /// <summary>How many lots the kind gets in a draw.</summary>
    public int m_iWeight;
    public int m_iWidth;
    /// <summary>The kind by name, for lists set up in a scene; parsed into <see cref="m_eItemType"/> before use.</summary>
    public string? m_sItemType;

    public ItemWeight(EItemType type, int weight)
    {
        m_eItemType = type;
        m_iWeight = weight;
    }

    /// <summary>Appends each entry's kind weight times, in list order, so a uniform draw honours the weights.</summary>
    public static void ExpandByWeight(List<ItemWeight> entries, List<EItemType> output)
    {
        for (int i = 0; i < entries.Count; i++)
            for (int n = 0; n < entries[i].m_iWeight; n++) output.Add(entries[i].m_eItemType);
    }

    /// <summary>As <see cref="ExpandByWeight"/>, first taking each kind from its name; a name that is no kind leaves the kind as it was.</summary>
    public static void ParseAndExpandByWeight(List<ItemWeight> entries, List<EItemType> output)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var name = entries[i].m_sItemType;
            if (name != null && EnumInfo<EItemType>.TryParse(name, out var type)) entries[i].m_eItemType = type;
        }
        ExpandByWeight(entries, output);
    }
}
