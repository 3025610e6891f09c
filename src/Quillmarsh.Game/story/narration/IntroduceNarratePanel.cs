using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A caption over a cutscene; one copy for the scene, made on first use, only shown and hidden afterwards.</summary>
public sealed class IntroduceNarratePanel : UIBase
{
    public const string LayoutPath = "UI/IntroduceNarratePanel";

    public Text? m_pContentText;

    // Kept across calls; both go with their scene, so each use tests them for being alive.
    public static IntroduceNarratePanel? m_pInstance;
    public static Transform? m_pUIRoot;

    static IntroduceNarratePanel() => EngineReset.Register(static () => { m_pInstance = null; m_pUIRoot = null; });

    public static Transform? GetUIRoot() => LoneNarratePanel.FindUIRoot(ref m_pUIRoot);

    public static void Show(string caption)
    {
        if (!EngineObject.Alive(m_pInstance))
        {
            m_pInstance = LoneNarratePanel.Create<IntroduceNarratePanel>(LayoutPath, GetUIRoot());
            if (m_pInstance == null) return;
        }
        var panel = m_pInstance;
        panel.gameObject.SetActive(true);
        if (panel.m_pContentText != null) panel.m_pContentText.text = DialogueText.ExpandPlaceholders(caption ?? "");
    }

    public static void HiddenOrDestroy()
    {
        if (EngineObject.Alive(m_pInstance)) m_pInstance.gameObject.SetActive(false);
    }
}
