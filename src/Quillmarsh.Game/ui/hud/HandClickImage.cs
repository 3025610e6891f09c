using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A blinking pointing hand over the whole interface that follows one element, for guidance. It blinks on
/// real time, so it goes on blinking while the game is paused, and hides itself once its target does.
/// </summary>
public sealed class HandClickImage : SingletonComponent<HandClickImage>
{
    public RectTransform? m_pHandClickRect;
    public Image? m_pImage;
    public RectTransform? m_pPanelRect;
    public Color m_cColor;
    public float m_fAlphaDirection = 1f;
    public Transform? m_pTarget;
    float m_fAlpha;

    public override void Start()
    {
        var panel = InGamePanel.Instance;
        m_pPanelRect = panel != null ? panel.transform as RectTransform : null;
        if (m_pImage != null) m_cColor = m_pImage.color;
        m_fAlpha = m_cColor.a;
        var ui = UIManager.Instance;
        var root = ui != null ? ui.GetUIRoot() : null;
        if (m_pHandClickRect != null && root != null) m_pHandClickRect.SetParent(root, false);
        gameObject.SetActive(false);
    }

    /// <summary>Points at the element; the hand shows while that element's object is active.</summary>
    public void SetTarge(Transform target)
    {
        m_pTarget = target;
        gameObject.SetActive(target != null && target.gameObject.activeInHierarchy);
    }

    public void FollowTarget()
    {
        var target = m_pTarget;
        bool shown = target != null && target.gameObject.activeInHierarchy;
        gameObject.SetActive(shown);
        if (!shown || m_pHandClickRect == null) return;
        if (m_pPanelRect != null)
        {
            var screen = target!.position;
            m_pPanelRect.ScreenPointToLocalPoint(new Vector2(screen.X, screen.Y), out var local);
            m_pHandClickRect.anchoredPosition = local;
        }
        m_pHandClickRect.SetAsLastSibling();
    }

    public override void Update()
    {
        FollowTarget();
        if (!gameObject.activeSelf) return;
        m_fAlpha += Time.unscaledDeltaTime * m_fAlphaDirection;
        if (m_fAlpha > 1f) { m_fAlpha = 1f; m_fAlphaDirection = -1f; }
        else if (m_fAlpha < 0f) { m_fAlpha = 0f; m_fAlphaDirection = 1f; }
        if (m_pImage != null) m_pImage.color = new Color(m_cColor.r, m_cColor.g, m_cColor.b, m_fAlpha);
    }

    /// <summary>The picture's alpha now.</summary>
    public float Alpha => m_fAlpha;
}
