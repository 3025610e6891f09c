using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A small material cell of a recipe row and of the detail box's material list: icon, count and grade colours.
/// Every setter writes only on a change.
/// </summary>
public class WorkTableCell : Behaviour
{
    /// <summary>The icon background of a White material: a faint shadow rather than the white grade's plate.</summary>
    public static readonly Color WhiteIconBGColor = new(0f, 0f, 0f, 69f / 255f);

    // Cells are made shown; Awake corrects it when the layout left one hidden. A cell under a hidden parent
    // has not woken yet, so the cache must already say shown for its first hide to reach it.
    public bool m_bActiveGO = true;
    public Text? m_pCountText;
    public Image? m_pIconImage, m_pIconBGImage, m_pGradeImage;
    public ItemInitial? m_pItemInitial;
    public EItemType m_eIconItemType;
    public bool m_bActiveIconImageGO = true;
    // Below any count, so the first count written always reaches the label.
    public int m_iCount = -1;
    public EGradeColor m_eGradeColor;
    public Color m_vWhiteIconBGColor = WhiteIconBGColor;

    static readonly Dictionary<int, string> s_countTexts = new();

    public override void Awake() => m_bActiveGO = gameObject.activeSelf;

    public bool ActiveGO
    {
        set
        {
            if (m_bActiveGO == value) return;
            m_bActiveGO = value;
            gameObject.SetActive(value);
        }
    }

    /// <summary>A count of one shows nothing; any other count, 0 too, shows its number.</summary>
    public int Count
    {
        set
        {
            if (m_iCount == value) return;
            m_iCount = value;
            if (m_pCountText == null) return;
            if (value == 1)
            {
                m_pCountText.text = "";
                return;
            }
            if (!s_countTexts.TryGetValue(value, out var text))
            {
                text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
                if (s_countTexts.Count < 512) s_countTexts.Add(value, text);
            }
            m_pCountText.text = text;
        }
    }

    /// <summary>The list rows' grade rule on the frame and the icon background (the detail box's colouring).</summary>
    public EGradeColor Grade
    {
        set
        {
            if (m_eGradeColor == value) return;
            m_eGradeColor = value;
            GradeColors.Apply(value, m_pGradeImage, m_pIconBGImage);
        }
    }

    /// <summary>
    /// The recipe row's colouring: only the icon background changes, Gray to the gray plate, White to a faint
    /// shadow, the others to their grade's frame colour; the frame stays as it is.
    /// </summary>
    public EGradeColor SmallIconGrade
    {
        set
        {
            if (m_eGradeColor == value) return;
            m_eGradeColor = value;
            Color background;
            switch (value)
            {
                case EGradeColor.Gray: background = StaticInfo.GradeBackGroundColorGray; break;
                case EGradeColor.White: background = m_vWhiteIconBGColor; break;
                case EGradeColor.Green: background = StaticInfo.GradeColorGreen; break;
                case EGradeColor.Blue: background = StaticInfo.GradeColorBlue; break;
                case EGradeColor.Purple: background = StaticInfo.GradeColorPurple; break;
                case EGradeColor.Red: background = StaticInfo.GradeColorRed; break;
                case EGradeColor.Yellow: background = StaticInfo.GradeColorYellow; break;
                default: return;
            }
            if (m_pIconBGImage != null) m_pIconBGImage.color = background;
        }
    }

    public bool ActiveIconImageGO
    {
        set
        {
            if (m_bActiveIconImageGO == value) return;
            m_bActiveIconImageGO = value;
            if (m_pIconImage != null) m_pIconImage.gameObject.SetActive(value);
        }
    }

    public void SetIconImageInfo()
    {
        if (m_pItemInitial == null) return;
        IconSetter.SetItemIcon(m_pItemInitial.m_eAssetItemType, ref m_eIconItemType, m_pIconImage);
    }
}
