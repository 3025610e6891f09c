namespace Quillmarsh.Game;

/// <summary>
/// Builds a dialogue graph in code. Texts come as rows in the order Chinese, English, French, Japanese,
/// Italian, Korean, Spanish, Russian, German, Portuguese, Turkish.
/// </summary>
public sealed class DialogueBuilder
{
    public const int Languages = 11;
    readonly DialogueContainer m_pContainer = new();

    public DialogueBuilder(string name) { m_pContainer.name = name; }

    public DialogueBuilder Start(int node) => Link(-1, node, null);

    /// <summary>A line; <paramref name="isMe"/> when the player says it.</summary>
    public DialogueBuilder Node(int id, bool isMe, string[] text, string? command = null)
    {
        Check(text);
        m_pContainer.m_pNodeDataList.Add(new DialogueNodeData
        {
            m_iId = id,
            m_vPos = new System.Numerics.Vector2(id * 240f, 0f),
            m_bIsMe = isMe,
            m_sContent = text[0], m_sContentEn = text[1], m_sContentFr = text[2], m_sContentJa = text[3], m_sContentIt = text[4],
            m_sContentKo = text[5], m_sContentEs = text[6], m_sContentRu = text[7], m_sContentDe = text[8], m_sContentPt = text[9],
            m_sContentTr = text[10],
            m_sEndAction = command ?? "",
        });
        return this;
    }

    /// <summary>An answer from one node to another (0 ends the talk).</summary>
    public DialogueBuilder Link(int from, int to, string[]? answer)
    {
        var link = new DialogueLinkData { m_iBaseNodeId = from, m_iTargetNodeId = to };
        if (answer != null)
        {
            Check(answer);
            link.m_sPortName = answer[0]; link.m_sPortNameEn = answer[1]; link.m_sPortNameFr = answer[2]; link.m_sPortNameJa = answer[3];
            link.m_sPortNameIt = answer[4]; link.m_sPortNameKo = answer[5]; link.m_sPortNameEs = answer[6]; link.m_sPortNameRu = answer[7];
            link.m_sPortNameDe = answer[8]; link.m_sPortNamePt = answer[9]; link.m_sPortNameTr = answer[10];
        }
        m_pContainer.m_pLinkDataList.Add(link);
        return this;
    }

    public DialogueContainer Build() => m_pContainer;

    static void Check(string[] row)
    {
        if (row.Length != Languages) throw new ArgumentException($"A dialogue text needs {Languages} languages, not {row.Length}");
    }
}
