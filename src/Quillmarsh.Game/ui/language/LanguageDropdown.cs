using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Relabels the options of its drop-down for the display language: Chinese, or English for any other.</summary>
public sealed class LanguageDropdown : Behaviour
{
    public string[] m_pCNArray = Array.Empty<string>();
    public string[] m_pENArray = Array.Empty<string>();

    public override void Start()
    {
        var dropdown = GetComponent<Dropdown>();
        if (dropdown == null) return;
        var labels = Translation.m_eSystemLanguage == ELanguage.Chinese ? m_pCNArray : m_pENArray;
        if (labels == null) return;
        // the options past the array keep their labels; the count and the choice stay
        int count = Math.Min(labels.Length, dropdown.options.Count);
        for (int i = 0; i < count; i++) dropdown.options[i].text = labels[i] ?? "";
        dropdown.RefreshShownValue();
    }
}
