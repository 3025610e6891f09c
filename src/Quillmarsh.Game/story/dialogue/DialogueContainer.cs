using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A dialogue graph: its links and nodes in authoring order. Made in code by the dialogue content and
/// registered under "Quillmarsh/Dialogue/{name}".
/// </summary>
public sealed class DialogueContainer : EngineObject
{
    public readonly List<DialogueLinkData> m_pLinkDataList = new();
    public readonly List<DialogueNodeData> m_pNodeDataList = new();

    /// <summary>
    /// The walk's step: id -1 enters by the first link leaving -1, any other id by the first link aiming at it;
    /// the node is the first with that link's target; its answers are the links leaving it, the first five.
    /// Null when no link or node fits (a target of 0 finds no node).
    /// </summary>
    public DialogueNodeData? Solve(int id, DialogueLinkData?[] answers)
    {
        for (int i = 0; i < answers.Length; i++) answers[i] = null;
        DialogueLinkData? entry = null;
        for (int i = 0; i < m_pLinkDataList.Count; i++)
        {
            var link = m_pLinkDataList[i];
            if (id == -1 ? link.m_iBaseNodeId == -1 : link.m_iTargetNodeId == id)
            {
                entry = link;
                break;
            }
        }
        if (entry == null || entry.m_iTargetNodeId == 0) return null;
        DialogueNodeData? node = null;
        for (int i = 0; i < m_pNodeDataList.Count; i++)
        {
            if (m_pNodeDataList[i].m_iId != entry.m_iTargetNodeId) continue;
            node = m_pNodeDataList[i];
            break;
        }
        if (node == null) return null;
        int filled = 0;
        for (int i = 0; i < m_pLinkDataList.Count && filled < answers.Length; i++)
            if (m_pLinkDataList[i].m_iBaseNodeId == node.m_iId) answers[filled++] = m_pLinkDataList[i];
        return node;
    }
}

/// <summary>One spoken line, in eleven language columns (the unsuffixed one is Chinese).</summary>
public sealed class DialogueNodeData
{
    /// <summary>Unique in its container; 0 is never a node.</summary>
    public int m_iId;
    /// <summary>Where the node sat in the graph editor; not used while playing.</summary>
    public Vector2 m_vPos;
    /// <summary>The player's own character speaks the line.</summary>
    public bool m_bIsMe;
    public string? m_sContent, m_sContentFr, m_sContentJa, m_sContentIt, m_sContentKo, m_sContentEs,
        m_sContentRu, m_sContentDe, m_sContentPt, m_sContentTr, m_sContentEn;
    /// <summary>The command run when the line is left; may be empty.</summary>
    public string? m_sEndAction;

    /// <summary>The line in the language's column ("None" reads English); absent columns are empty.</summary>
    public string Content(ELanguage language) => (language switch
    {
        ELanguage.Chinese => m_sContent,
        ELanguage.French => m_sContentFr,
        ELanguage.Japanese => m_sContentJa,
        ELanguage.Italian => m_sContentIt,
        ELanguage.Korean => m_sContentKo,
        ELanguage.Spanish => m_sContentEs,
        ELanguage.Russian => m_sContentRu,
        ELanguage.German => m_sContentDe,
        ELanguage.Portuguese => m_sContentPt,
        ELanguage.Turkish => m_sContentTr,
        _ => m_sContentEn,
    }) ?? "";
}

/// <summary>One edge of the graph; shown as an answer when its node offers a choice.</summary>
public sealed class DialogueLinkData
{
    /// <summary>The node the link leaves; -1 is the dialogue's entry.</summary>
    public int m_iBaseNodeId;
    public string? m_sPortName, m_sPortNameFr, m_sPortNameJa, m_sPortNameIt, m_sPortNameKo, m_sPortNameEs,
        m_sPortNameRu, m_sPortNameDe, m_sPortNamePt, m_sPortNameTr, m_sPortNameEn;
    /// <summary>The node the link enters; 0 ends the dialogue.</summary>
    public int m_iTargetNodeId;

    public bool LeadsOn => m_iTargetNodeId != 0;

    /// <summary>The answer in the language's column ("None" reads English); absent columns are empty.</summary>
    public string PortName(ELanguage language) => (language switch
    {
        ELanguage.Chinese => m_sPortName,
        ELanguage.French => m_sPortNameFr,
        ELanguage.Japanese => m_sPortNameJa,
        ELanguage.Italian => m_sPortNameIt,
        ELanguage.Korean => m_sPortNameKo,
        ELanguage.Spanish => m_sPortNameEs,
        ELanguage.Russian => m_sPortNameRu,
        ELanguage.German => m_sPortNameDe,
        ELanguage.Portuguese => m_sPortNamePt,
        ELanguage.Turkish => m_sPortNameTr,
        _ => m_sPortNameEn,
    }) ?? "";
}
