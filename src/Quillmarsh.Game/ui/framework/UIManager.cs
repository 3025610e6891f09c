using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The interface manager: what the characters ask of it so far, the floating damage numbers.</summary>
public partial class UIManager : SingletonComponent<UIManager>
{
    const int FlowTextCount = 6;
    const float FlowTextSeconds = 1f;

    readonly ScreenText[] m_pFlowTexts = new ScreenText[FlowTextCount];
    readonly float[] m_pFlowTextStart = new float[FlowTextCount];
    int m_iNextFlowText;
    float m_fLastFlowTextTime = float.MinValue;
    int m_iFlowTextChain;

    public override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this)) return;
        for (int i = 0; i < FlowTextCount; i++)
        {
            var text = new GameObject("FlowText", transform).AddComponent<ScreenText>();
            text.size = 34f;
            text.color = new Color(1f, 0.85f, 0.2f);
            text.enabled = false;
            m_pFlowTexts[i] = text;
        }
    }

    /// <summary>The player's damage as a whole number near the screen centre; hits in quick succession spread apart.</summary>
    public void ShowBeHitFlowText(float damage)
    {
        var text = m_pFlowTexts[m_iNextFlowText];
        if (text == null) return;
        m_iFlowTextChain = GameManager.m_fTime - m_fLastFlowTextTime < 1f ? m_iFlowTextChain + 1 : 0;
        m_fLastFlowTextTime = GameManager.m_fTime;
        int spread = m_iFlowTextChain % 4;
        text.text = ((int)damage).ToString();
        text.x = Screen.width * 0.5f + 30f + spread * 28f;
        text.y = Screen.height * 0.42f - spread * 22f;
        text.enabled = true;
        m_pFlowTextStart[m_iNextFlowText] = GameManager.m_fTime;
        m_iNextFlowText = (m_iNextFlowText + 1) % FlowTextCount;
    }

    public override void Update()
    {
        for (int i = 0; i < FlowTextCount; i++)
        {
            var text = m_pFlowTexts[i];
            if (text == null || !text.enabled) continue;
            float age = GameManager.m_fTime - m_pFlowTextStart[i];
            if (age > FlowTextSeconds) text.enabled = false;
            else text.y -= 40f * GameManager.m_fDeltaTime;
        }
    }
}
