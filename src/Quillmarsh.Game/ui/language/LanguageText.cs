using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Writes its text for the display language: the Chinese content, or the English one with its own font
/// size for any other language. A language without content hides the object.
/// </summary>
public sealed class LanguageText : Behaviour
{
    public string m_CN = "";
    public string m_EN = "";
    /// <summary>0 keeps the authored size.</summary>
    public int m_iFontSizeEn;

    public override void Awake()
    {
        var text = GetComponent<Text>();
        if (Translation.m_eSystemLanguage == ELanguage.Chinese)
        {
            if (string.IsNullOrEmpty(m_CN)) gameObject.SetActive(false);
            else if (text != null) text.text = m_CN;
            return;
        }
        if (string.IsNullOrEmpty(m_EN)) gameObject.SetActive(false);
        else if (text != null) text.text = m_EN;
        if (m_iFontSizeEn != 0 && text != null) text.fontSize = m_iFontSizeEn;
    }
}
