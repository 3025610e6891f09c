using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The eight skill buttons AA to AH, one per skill slot of the player's character, each with a cooldown
/// wedge over its icon that runs down while the skill recovers. Passive and aura skills hold a slot but
/// get no button. Silence covers the icons of slots AA to AF with its own picture until the next refresh.
/// </summary>
public partial class InGamePanel
{
    public const int SkillButtonCount = 8;
    /// <summary>The silence picture covers this many slots from AA; AG and AH keep their icons.</summary>
    public const int SilencedSlotCount = 6;

    /// <summary>Parent of the floating name and building bars.</summary>
    public RectTransform? m_pCharacterHeadUIRoot;
    public SmartButton? m_pButtonAA, m_pButtonAB, m_pButtonAC, m_pButtonAD, m_pButtonAE, m_pButtonAF, m_pButtonAG, m_pButtonAH;
    public Image? m_pMagicAACDImage, m_pMagicABCDImage, m_pMagicACCDImage, m_pMagicADCDImage, m_pMagicAECDImage, m_pMagicAFCDImage, m_pMagicAGCDImage, m_pMagicAHCDImage;
    public readonly List<Image> m_pMagicImageList = new();
    public readonly List<Sprite?> m_pMagicSpriteList = new();

    public readonly bool[] m_pActiveButtonSkill = new bool[SkillButtonCount];
    public readonly bool[] m_pActiveMagicCDImage = new bool[SkillButtonCount];
    public readonly float[] m_pFillAmountMagicCDImage = { -1f, -1f, -1f, -1f, -1f, -1f, -1f, -1f };

    // a skill kind's picture, asked of the interface manager once
    readonly Dictionary<EMagicType, Sprite> m_pMagicSpriteCache = new();

    public SmartButton? SkillButton(int index) => index switch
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

    public Image? MagicCDImage(int index) => index switch
    {
        0 => m_pMagicAACDImage,
        1 => m_pMagicABCDImage,
        2 => m_pMagicACCDImage,
        3 => m_pMagicADCDImage,
        4 => m_pMagicAECDImage,
        5 => m_pMagicAFCDImage,
        6 => m_pMagicAGCDImage,
        7 => m_pMagicAHCDImage,
        _ => null,
    };

    public bool ActiveButtonAA { set => ShowSkillButton(0, value); }
    public bool ActiveButtonAB { set => ShowSkillButton(1, value); }
    public bool ActiveButtonAC { set => ShowSkillButton(2, value); }
    public bool ActiveButtonAD { set => ShowSkillButton(3, value); }
    public bool ActiveButtonAE { set => ShowSkillButton(4, value); }
    public bool ActiveButtonAF { set => ShowSkillButton(5, value); }
    public bool ActiveButtonAG { set => ShowSkillButton(6, value); }
    public bool ActiveButtonAH { set => ShowSkillButton(7, value); }

    /// <summary>Shows or hides skill button 0 (AA) to 7 (AH); other slots change nothing.</summary>
    public void ShowSkillButton(int index, bool on)
    {
        if ((uint)index >= SkillButtonCount || m_pActiveButtonSkill[index] == on) return;
        m_pActiveButtonSkill[index] = on;
        var button = SkillButton(index);
        if (button != null) button.gameObject.SetActive(on);
    }

    public void ActiveMagicCDImage(int index, bool on)
    {
        if ((uint)index >= SkillButtonCount || m_pActiveMagicCDImage[index] == on) return;
        m_pActiveMagicCDImage[index] = on;
        var image = MagicCDImage(index);
        if (image != null) image.gameObject.SetActive(on);
    }

    public void FillAmountMagicCDImage(int index, float fill)
    {
        if ((uint)index >= SkillButtonCount || m_pFillAmountMagicCDImage[index] == fill) return;
        ActiveMagicCDImage(index, fill > 0f);
        m_pFillAmountMagicCDImage[index] = fill;
        var image = MagicCDImage(index);
        if (image != null) image.fillAmount = fill;
    }

    /// <summary>Hides every skill button, then shows one per active skill of the character with its picture.</summary>
    public void RefreshMagicSprite(Character character)
    {
        for (int i = 0; i < SkillButtonCount; i++) ShowSkillButton(i, false);
        // a dictionary walks its entries in the order they were added while none is removed; skills are only ever added
        foreach (var entry in character.m_pCurrentMagicDict)
        {
            var magic = entry.Value;
            int index = magic.m_iIndex;
            if ((uint)index >= SkillButtonCount) continue;
            ShowSkillButton(index, !magic.m_bAuraOrPassive);
            SetSkillButtonImage(index, entry.Key);
        }
    }

    /// <summary>The skill kind's picture on button 0 (AA) to 7 (AH), visible or not.</summary>
    public void SetSkillButtonImage(int index, EMagicType magic)
    {
        var button = SkillButton(index);
        if (button == null || button.m_pImage == null) return;
        button.m_pImage.sprite = MagicSprite(magic);
    }

    Sprite MagicSprite(EMagicType magic)
    {
        if (m_pMagicSpriteCache.TryGetValue(magic, out var known)) return known;
        var ui = UIManager.Instance;
        var sprite = ui != null ? ui.GetMagicSprite(magic) : null;
        // a skill the interface has no picture for shows its initials
        if (sprite == null)
        {
            string name = EnumInfo<EMagicType>.NameOf(magic);
            sprite = Sprites.Get(name);
            if (sprite == null) sprite = Sprites.Register(Sprite.Glyph(name, Initials(name)));
        }
        m_pMagicSpriteCache[magic] = sprite;
        return sprite;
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

    /// <summary>Each skill's cooldown wedge: the share of its cooldown still to run.</summary>
    void RefreshMagicCD()
    {
        var player = Player();
        if (player == null) return;
        var dict = player.m_pCurrentMagicDict;
        if (dict == null) return;
        var definitions = StaticInfo.Instance.m_pMagicInitialData;
        float now = GameManager.m_fTime;
        foreach (var entry in dict)
        {
            int index = entry.Value.m_iIndex;
            if ((uint)index >= SkillButtonCount) continue;
            float length = definitions.TryGetValue(entry.Key, out var definition) ? definition.m_fCD : 0f;
            FillAmountMagicCDImage(index, Ratio(entry.Value.m_fCD - now, length));
        }
    }

    /// <summary>The icons under the first six cooldown wedges and the pictures the scene gave them, for silence.</summary>
    void RememberSkillIcons()
    {
        if (m_pMagicAACDImage == null) return;
        for (int i = 0; i < SilencedSlotCount; i++)
        {
            var wedge = MagicCDImage(i);
            var parent = wedge != null ? wedge.transform.parent : null;
            var icon = parent != null ? parent.GetComponent<Image>() : null;
            if (icon != null) m_pMagicImageList.Add(icon);
        }
        for (int i = 0; i < m_pMagicImageList.Count; i++) m_pMagicSpriteList.Add(m_pMagicImageList[i].sprite);
    }

    /// <summary>Silence: the remembered icons show the silence picture until the skills are refreshed.</summary>
    public void ShowSilenceSprites()
    {
        for (int i = 0; i < m_pMagicImageList.Count; i++)
            if (m_pMagicImageList[i] != null) m_pMagicImageList[i].sprite = m_pSilenceSprite;
    }
}
