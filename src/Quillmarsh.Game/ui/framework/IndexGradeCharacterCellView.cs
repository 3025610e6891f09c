/*
 * Draws a character record's icon on a graded cell; the record must be set before SetIconImageInfo
 * runs.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A graded cell showing a character record.</summary>
public class IndexGradeCharacterCellView : IndexGradeCellView
{
    public CharacterInitial? m_pCharacterInitial;
    public Image? m_pIconImage;
    public ECharacterType m_eShownCharacterType;
    /// <summary>
    /// IconSetter records the asset kind here even when the image is null.
    /// </summary>
    public ECharacterType m_eIconCharacterType;

    public void SetIconImageInfo()
    {
        if (m_pCharacterInitial == null) return;
        IconSetter.SetCharacterIcon(m_pCharacterInitial.m_eAssetCharacterType, ref m_eIconCharacterType, m_pIconImage);
    }
}
