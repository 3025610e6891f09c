using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>One entry of a weighted choice of character kinds: the kind enters a pool as many times as its weight.</summary>
public class CharacterWeight
{
    /// <summary>Overwritten from <see cref="m_sCharacterType"/> when a pool is built.</summary>
    public ECharacterType m_eCharacterType;
    public int m_iWeight;
    /// <summary>Carried with the entry; the pool operations do not read it.</summary>
    public int m_iWidth;
    /// <summary>The kind's name as the templates write it.</summary>
    public string m_sCharacterType = "";

    public CharacterWeight() { }

    public CharacterWeight(string characterType, int weight)
    {
        m_sCharacterType = characterType;
        m_iWeight = weight;
    }

    /// <summary>
    /// Appends each entry's kind to the pool as many times as its weight, in entry order. A name that is
    /// no kind enters as None, which the picks drop later.
    /// </summary>
    public static void BuildPool(List<CharacterWeight> weights, ref List<ECharacterType> pool)
    {
        pool ??= new List<ECharacterType>();
        if (weights == null) return;
        for (int i = 0; i < weights.Count; i++)
        {
            var entry = weights[i];
            entry.m_eCharacterType = EnumInfo<ECharacterType>.TryParse(entry.m_sCharacterType ?? "", out var kind) ? kind : ECharacterType.None;
            for (int n = 0; n < entry.m_iWeight; n++) pool.Add(entry.m_eCharacterType);
        }
    }

    /// <summary><paramref name="count"/> uniform draws from the pool; draws of None are dropped, so the result may be shorter.</summary>
    public static List<ECharacterType> Pick(List<ECharacterType> pool, int count)
    {
        var result = new List<ECharacterType>(count > 0 ? count : 0);
        if (pool == null || pool.Count == 0) return result;
        for (int i = 0; i < count; i++)
        {
            var kind = pool[RandomSource.Range(0, pool.Count)];
            if (kind != ECharacterType.None) result.Add(kind);
        }
        return result;
    }
}
