using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>What the roles use of the in-game panel: the layer of floating widgets and the eight skill buttons.</summary>
public partial class InGamePanel
{
    public const int SkillButtonCount = 8;

    /// <summary>Parent of the floating name and building bars.</summary>
    public RectTransform? m_pCharacterHeadUIRoot;
    public Image? m_pButtonAA, m_pButtonAB, m_pButtonAC, m_pButtonAD, m_pButtonAE, m_pButtonAF, m_pButtonAG, m_pButtonAH;
    /// <summary>The skill's picture inside each button, AA to AH; a button without one shows the picture itself.</summary>
    public readonly Image?[] m_pSkillIconArray = new Image?[SkillButtonCount];
    /// <summary>Redrawn by <see cref="RefreshInfo"/>; the panel work draws it as a bar.</summary>
    public ScreenText? m_pManaText;

    /// <summary>Redraws the player's information: health, mana and the rest.</summary>
    public void RefreshInfo()
    {
        RefreshInfoHealth();
        var match = Match.Instance;
        var player = match != null ? match.m_pPlayer : null;
        if (m_pManaText == null || player == null) return;
        m_pManaText.text = ((int)player.m_pCurrentData.m_fMana).ToString();
    }

    public bool ActiveButtonAA { set => ShowSkillButton(0, value); }
    public bool ActiveButtonAB { set => ShowSkillButton(1, value); }
    public bool ActiveButtonAC { set => ShowSkillButton(2, value); }
    public bool ActiveButtonAD { set => ShowSkillButton(3, value); }
    public bool ActiveButtonAE { set => ShowSkillButton(4, value); }
    public bool ActiveButtonAF { set => ShowSkillButton(5, value); }
    public bool ActiveButtonAG { set => ShowSkillButton(6, value); }
    public bool ActiveButtonAH { set => ShowSkillButton(7, value); }

    /// <summary>The image button of skill slot 0 (AA) to 7 (AH), or none.</summary>
    public Image? SkillButton(int index) => index switch
    {
        0 => m_pButtonAA,
        1 => m_pButtonAB,
        2 => m_pButtonAC,
        3 => m_pButtonAD,
        4 => m_pButtonAE,
        5 => m_pButtonAF,
        6 => m_pButtonAG,
        7 => m_pButtonAH,
        _ => null,
    };

    public void ShowSkillButton(int index, bool on)
    {
        var button = SkillButton(index);
        if (button != null && button.gameObject.activeSelf != on) button.gameObject.SetActive(on);
    }

    /// <summary>
    /// The skill's icon on the button: a sprite registered under the skill's name when there is one, otherwise
    /// its initials, until the interface manager brings the skill icons.
    /// </summary>
    public void SetSkillButtonImage(int index, EMagicType magic)
    {
        var button = SkillButton(index);
        if (button == null) return;
        var icon = m_pSkillIconArray[index];
        var image = icon != null ? icon : button;
        // the interface manager's skill icons first; a skill without one shows its initials
        var ui = UIManager.Instance;
        var sprite = ui != null ? ui.GetMagicSprite(magic) : null;
        if (sprite == null)
        {
            string name = magic.ToString();
            sprite = Sprites.Get(name);
            if (sprite == null) sprite = Sprites.Register(Sprite.Glyph(name, Initials(name)));
        }
        image.sprite = sprite;
    }

    /// <summary>The first two capitals of a name ("HealCircle" gives "HC"), or its first letter.</summary>
    static string Initials(string name)
    {
        Span<char> letters = stackalloc char[2];
        int n = 0;
        for (int i = 0; i < name.Length && n < 2; i++)
            if (char.IsUpper(name[i])) letters[n++] = name[i];
        return n > 0 ? new string(letters[..n]) : name.Length > 0 ? name[..1] : "?";
    }
}
