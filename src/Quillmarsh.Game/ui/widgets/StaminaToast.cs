using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Shows the player's stamina bar for a few seconds after it changes, fades it over the last second and
/// hides it. It sits on the bar's background object, which it shows and hides. Game time: a paused game
/// freezes it.
/// </summary>
public sealed class StaminaToast : SingletonComponent<StaminaToast>
{
    public Clock m_pFadeClock = new(0f);
    public Image? m_pStaminaImage;
    public Image? m_pStaminaImageBG;
    public GameObject? m_pImageGo;
    public Color m_StaminaColor;
    public Color m_StaminaBGColor;
    public bool m_bActiveImageGO;
    public float m_fFillAmountImage;
    public float m_fColorAImage;

    public override void Start()
    {
        if (!ReferenceEquals(Instance, this)) return;
        m_pImageGo = m_pStaminaImageBG != null ? m_pStaminaImageBG.gameObject : gameObject;
        m_StaminaColor = new Color(97 / 255f, 236 / 255f, 99 / 255f, 1f);
        m_StaminaBGColor = new Color(15 / 255f, 24 / 255f, 18 / 255f, 1f);
        m_bActiveImageGO = m_pImageGo.activeSelf;
        m_fFillAmountImage = m_pStaminaImage != null ? m_pStaminaImage.fillAmount : 0f;
        m_fColorAImage = 1f;
    }

    /// <summary>Shows the bar at this fill for the given seconds; called every frame the stamina is not full.</summary>
    public void Play(float seconds, float fill)
    {
        FillAmountImage(fill);
        ColorAImage(1f);
        m_pFadeClock.Begin(seconds);
        if (!m_bActiveImageGO) ActiveImageGO(true);
    }

    public void ActiveImageGO(bool active)
    {
        if (active == m_bActiveImageGO) return;
        m_bActiveImageGO = active;
        if (m_pImageGo != null) m_pImageGo.SetActive(active);
    }

    public void ColorAImage(float alpha)
    {
        if (alpha == m_fColorAImage) return;
        m_fColorAImage = alpha;
        m_StaminaColor.a = alpha;
        m_StaminaBGColor.a = alpha;
        if (m_pStaminaImage != null) m_pStaminaImage.color = m_StaminaColor;
        if (m_pStaminaImageBG != null) m_pStaminaImageBG.color = m_StaminaBGColor;
    }

    public void FillAmountImage(float fill)
    {
        if (fill == m_fFillAmountImage) return;
        m_fFillAmountImage = fill;
        if (m_pStaminaImage != null) m_pStaminaImage.fillAmount = fill;
    }

    public override void Update()
    {
        if (!m_bActiveImageGO) return;
        if (m_pFadeClock.IsDue()) ActiveImageGO(false);
        else if (m_pFadeClock.Remaining() < 1f) ColorAImage(m_fColorAImage - GameManager.m_fDeltaTime);
    }
}
