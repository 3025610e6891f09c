using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The picture beside a price that tells how it is paid: coins, an advert, or either.</summary>
public sealed class CoinTypeImage : Behaviour
{
    public Sprite? m_pCoinSprite;
    public Sprite? m_pADSprite;
    public Sprite? m_pCoinOrADSprite;
    public Image? m_pImage;
    /// <summary>The image's size when the component was made.</summary>
    public Vector2 m_vDefaultSize;
    public Vector2 m_vCoinOrADSize;
    public EUnlockWay m_eBaseType;

    public override void Awake() => KeepDefaultSize();

    /// <summary>
    /// The size as made, kept once: a picture in a hidden button may be given its kind before it wakes, and
    /// must not take the size it was given for coin-or-advert as its own.
    /// </summary>
    void KeepDefaultSize()
    {
        if (m_pImage != null && m_vDefaultSize == Vector2.Zero) m_vDefaultSize = m_pImage.rectTransform.sizeDelta;
    }

    public EUnlockWay BaseType
    {
        set
        {
            if (value == m_eBaseType) return;
            m_eBaseType = value;
            if (m_pImage == null) return;
            KeepDefaultSize();
            switch (value)
            {
                case EUnlockWay.AD:
                    m_pImage.sprite = m_pADSprite;
                    m_pImage.rectTransform.sizeDelta = m_vDefaultSize;
                    break;
                case EUnlockWay.CoinOrAD:
                    m_pImage.sprite = m_pCoinOrADSprite;
                    // always from the made size, so setting it twice never grows it twice
                    m_vCoinOrADSize = new Vector2(m_vDefaultSize.X * 2.5f, m_vDefaultSize.Y * 2f);
                    m_pImage.rectTransform.sizeDelta = m_vCoinOrADSize;
                    break;
                default:
                    m_pImage.sprite = m_pCoinSprite;
                    m_pImage.rectTransform.sizeDelta = m_vDefaultSize;
                    break;
            }
        }
    }
}
