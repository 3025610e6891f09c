using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Shows the Chinese picture for Chinese and the other one for every other language.</summary>
public sealed class LanguageImage : Behaviour
{
    public GameObject? m_pCNGO;
    public GameObject? m_pENGO;

    public override void Start()
    {
        bool chinese = Translation.m_eSystemLanguage == ELanguage.Chinese;
        if (m_pCNGO != null) m_pCNGO.SetActive(chinese);
        if (m_pENGO != null) m_pENGO.SetActive(!chinese);
    }
}
