using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A quest graph as the editor writes it. The game builds its quests in code and never reads one; the
/// layout is kept so graphs written for it stay readable.
/// </summary>
public sealed class QuestContainer : EngineObject
{
    public readonly List<QuestLinkData> m_pLinkDataList = new();
    public readonly List<QuestNodeData> m_pQuestNodeDataList = new();
}

public sealed class QuestNodeData
{
    public int m_iId;
    public Vector2 m_vPos;
    /// <summary>The name of an <see cref="EQuestType"/> value.</summary>
    public string? m_sQuestType;
    public string? m_sSceneName;
    public string? m_sName, m_sDescription, m_sNameEn, m_sDescriptionEn;
    public readonly List<EngineObject> m_pTickScriptableObjectList = new();
    public readonly List<EngineObject> m_pConditionScriptableObjectList = new();
    public bool m_bHiddenPopMessage;
    public int m_iExp, m_iCoin;
    public bool m_bMain;
}

public sealed class QuestLinkData
{
    public int m_iBaseNodeId;
    public string? m_sPortName;
    public int m_iTargetNodeId;
}
