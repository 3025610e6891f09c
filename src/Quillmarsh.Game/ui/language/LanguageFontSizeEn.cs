using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Sets its text's font size for each of the ten languages besides Chinese; 0 keeps the authored size.</summary>
public sealed class LanguageFontSizeEn : Behaviour
{
    public int m_iFontSizeFr, m_iFontSizeJa, m_iFontSizeIt, m_iFontSizeKo, m_iFontSizeEs, m_iFontSizeRu,
        m_iFontSizeDe, m_iFontSizePt, m_iFontSizeTr, m_iFontSizeEn;

    public override void Start()
    {
        int size = SizeFor(Translation.m_eSystemLanguage);
        if (size == 0) return;
        var text = GetComponent<Text>();
        if (text != null) text.fontSize = size;
    }

    /// <summary>The size field of the language; 0 for Chinese, None and anything else.</summary>
    public int SizeFor(ELanguage language) => language switch
    {
        ELanguage.English => m_iFontSizeEn,
        ELanguage.French => m_iFontSizeFr,
        ELanguage.Japanese => m_iFontSizeJa,
        ELanguage.Italian => m_iFontSizeIt,
        ELanguage.Korean => m_iFontSizeKo,
        ELanguage.Spanish => m_iFontSizeEs,
        ELanguage.Russian => m_iFontSizeRu,
        ELanguage.German => m_iFontSizeDe,
        ELanguage.Portuguese => m_iFontSizePt,
        ELanguage.Turkish => m_iFontSizeTr,
        _ => 0,
    };
}
