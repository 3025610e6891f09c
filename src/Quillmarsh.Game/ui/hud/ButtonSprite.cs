using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Swaps an action button's picture to suit the item the player holds. Picture 0 is the default; an asset
/// kind name or a root kind at position p picks picture p, names first. A missing picture hides the image.
/// </summary>
public class ButtonSprite : Behaviour
{
    public readonly List<Sprite?> m_pSpriteList = new();
    public readonly List<ERootItemType> m_pRootItemTypeList = new();
    public readonly List<string> m_pAssetItemTypeList = new();
    public Image? m_pImage;
    public int m_iRootItemTypeMask;
    public bool m_bEnableImage;

    public override void Awake()
    {
        m_pImage = GetComponent<Image>();
        m_bEnableImage = m_pImage != null && m_pImage.enabled;
        var match = Match.Instance;
        if (match != null) match.m_pButtonSpriteList.Add(this);
        m_iRootItemTypeMask = CommonTool.MakeRootItemTypeMask(m_pRootItemTypeList);
    }

    public bool EnableImage
    {
        set
        {
            if (value == m_bEnableImage) return;
            m_bEnableImage = value;
            if (m_pImage != null) m_pImage.enabled = value;
        }
    }

    public void SpriteReplace(Item? item)
    {
        int index = item != null ? PictureIndex(item) : 0;
        if (m_pImage == null) return;
        m_pImage.sprite = index < m_pSpriteList.Count ? m_pSpriteList[index] : null;
        EnableImage = m_pImage.sprite != null;
    }

    int PictureIndex(Item item)
    {
        var initial = item.m_pInitialData;
        if (initial != null)
        {
            // Only on a switch, so the name's text is made here rather than cached.
            int named = m_pAssetItemTypeList.IndexOf(initial.m_eAssetItemType.ToString());
            if (named >= 0) return named;
        }
        if (!CommonTool.HasAnyBit(item.m_iRootItemType, m_iRootItemTypeMask)) return 0;
        for (int i = 0; i < m_pRootItemTypeList.Count; i++)
            if (CommonTool.HasRootItemType(item.m_iRootItemType, m_pRootItemTypeList[i])) return i;
        return 0;
    }
}
