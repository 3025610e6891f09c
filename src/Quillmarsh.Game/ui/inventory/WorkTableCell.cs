/*
 * Shows one material as an icon, a count and grade colours. Each property setter compares the new
 * value with the last one it stored and touches the text, image or object only when they differ,
 * so a backing field changed past its setter makes the next comparison wrong. The icon takes
 * another path: m_pItemInitial has to be filled before SetIconImageInfo is called.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A small material cell: icon, count and grade colours; every setter writes only on a change.</summary>
public class WorkTableCell : Behaviour
{
    public Image? m_pIconImage, m_pGradeImage, m_pIconBGImage;
    public Text? m_pCountText;
    public ItemInitial? m_pItemInitial;
    public bool m_bActiveGO = true;
    /// <summary>
    /// No real count is -1, so the first count set is written, even 0.
    /// </summary>
    public int m_iCount = -1;
    public EGradeColor m_eGradeColor;
    public EGradeColor m_eSmallIconGradeColor;
    public EItemType m_eIconItemType;
    bool m_bActiveIconImageGO = true;

    static readonly Dictionary<int, string> s_countTexts = new();

    /// <summary>
    /// Reads the object's own flag, so the first ActiveGO write is compared with the real state and
    /// not with the default true.
    /// </summary>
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

    /// <summary>A count of one shows nothing.</summary>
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
            // The texts are shared by all cells; once 512 are held, a number not among them is
            // formatted again at each change.
            if (!s_countTexts.TryGetValue(value, out var text))
            {
                text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
                if (s_countTexts.Count < 512) s_countTexts.Add(value, text);
            }
            m_pCountText.text = text;
        }
    }

    public EGradeColor Grade
    {
        set
        {
            if (m_eGradeColor == value) return;
            m_eGradeColor = value;
            GradeColors.Apply(value, m_pGradeImage, m_pIconBGImage);
        }
    }

    /// <summary>The work table row's colouring; the row work decides its picture.</summary>
    public EGradeColor SmallIconGrade
    {
        set
        {
            if (m_eSmallIconGradeColor == value) return;
            m_eSmallIconGradeColor = value;
            // Paints the same two images as Grade but remembers its value apart, so whichever of
            // the two setters changed last decides the colours.
            GradeColors.Apply(value, m_pGradeImage, m_pIconBGImage);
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
