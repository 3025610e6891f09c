using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>One row of a weighted talent choice.</summary>
public class TalentGrowWeight
{
    public ETalentType m_eTalentType;
    public int m_iWeight;
    /// <summary>Running total of the weights up to and including this row; 0 until first computed.</summary>
    public int m_iWidth;

    public TalentGrowWeight() { }

    public TalentGrowWeight(ETalentType talentType, int weight)
    {
        m_eTalentType = talentType;
        m_iWeight = weight;
    }

    /// <summary>
    /// A talent drawn with probability proportional to the weights; None when they are all 0.
    /// The running totals are cached in the rows the first time.
    /// </summary>
    public static ETalentType PickTalentType(List<TalentGrowWeight> list)
    {
        int total;
        if (list[0].m_iWidth != 0)
        {
            total = list[list.Count - 1].m_iWidth;
        }
        else
        {
            total = 0;
            for (int i = 0; i < list.Count; i++)
            {
                total += list[i].m_iWeight;
                list[i].m_iWidth = total;
            }
        }
        int r = RandomSource.Range(0, total);
        for (int i = 0; i < list.Count; i++)
            if (r < list[i].m_iWidth) return list[i].m_eTalentType;
        return ETalentType.None;
    }
}
