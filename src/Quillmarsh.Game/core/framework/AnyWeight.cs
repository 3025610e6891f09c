namespace Quillmarsh.Game;

/// <summary>One row of a weighted choice between named kinds.</summary>
public class AnyWeight
{
    public string m_sAnyType = "";
    public int m_iWeight;
    public int m_iWidth;

    public AnyWeight() { }

    public AnyWeight(string anyType, int weight)
    {
        m_sAnyType = anyType;
        m_iWeight = weight;
    }

    /// <summary>Appends each row's name as many times as its weight, so a uniform draw from the result is weighted.</summary>
    public static void ExpandAnyWeights(List<AnyWeight> rows, ref List<string> names)
    {
        for (int i = 0; i < rows.Count; i++)
            for (int k = 0; k < rows[i].m_iWeight; k++) names.Add(rows[i].m_sAnyType);
    }
}
