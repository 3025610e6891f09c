using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Caption lines shown one after another while the game stands still. Lines are split at "|" (empty pieces
/// kept); each stays its length times 0.2 s of real time, at least 3 s. After the last the game runs again
/// and the command runs.
/// </summary>
public sealed class SubtitleNarratePanel : UIBase
{
    public const float SecondsPerUnit = 0.2f;
    public const float MinLineSeconds = 3f;
    public const char Separator = '|';

    public Text? m_pContentText;
    public readonly List<string> m_pLineList = new();
    public readonly UnscaledClock m_pLineClock = new(1f);
    public string? m_sEndAction;

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        Time.timeScale = 0f;
        string text = args != null && args.Length > 0 && args[0] != null ? args[0].ToString() ?? "" : "";
        m_sEndAction = args != null && args.Length > 1 && args[1] != null ? args[1].ToString() : null;
        m_pLineList.Clear();
        if (string.IsNullOrEmpty(text))
        {
            m_pLineList.Add("");
        }
        else
        {
            text = DialogueText.ExpandPlaceholders(text);
            if (text.IndexOf(Separator) >= 0) m_pLineList.AddRange(text.Split(Separator));
            else m_pLineList.Add(text);
        }
        ShowLine();
    }

    void ShowLine()
    {
        string line = m_pLineList[0];
        m_pLineList.RemoveAt(0);
        m_pLineClock.Begin(Math.Max(line.Length * SecondsPerUnit, MinLineSeconds));
        if (m_pContentText != null) m_pContentText.text = line;
    }

    public override void Update()
    {
        if (!m_pLineClock.CheckDue()) return;
        if (m_pLineList.Count > 0)
        {
            ShowLine();
            return;
        }
        var ui = UIManager.Instance;
        if (ui != null) ui.HideSurface(m_eUIType);
        else ActiveGO = false;
        Time.timeScale = 1f;
        var dialogue = DialogueManager.Instance;
        if (dialogue != null) dialogue.CallBackAction(m_sEndAction);
    }
}
