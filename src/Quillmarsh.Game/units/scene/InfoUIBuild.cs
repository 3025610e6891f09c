using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The health bar a building takes from the match's pool when the player hits it: it follows the building on
/// the screen while its lifetime lasts, and goes back at once when the building is gone or behind the camera.
/// </summary>
public class InfoUIBuild : PoolMonoBase
{
    /// <summary>How long a bar lives after the hit that took it, and how long a hit keeps it refreshed.</summary>
    public const float ShowSeconds = 6f;

    public Image? m_pHealthBarImage;
    public GameObject? m_pHealthBarGo;
    public Image? m_pStatetInfoImage;
    public GameObject? m_pStatetInfoGo;
    public Transform? m_pStatetInfoImageTransform;
    public Sprite? m_pPickSprite;
    public RectTransform? m_pRectTransform;
    public Build? m_pBuild;
    public float m_fShownHealth = Unit.Stale;
    public Vector2 m_vTempVector2;
    public bool m_bHealthBarShown;
    public EStatetInfo m_eStatetInfo;

    /// <summary>None hides the icon, pick shows its sprite; the other states are only remembered.</summary>
    public EStatetInfo StatetInfo
    {
        get => m_eStatetInfo;
        set
        {
            if (value == m_eStatetInfo) return;
            m_eStatetInfo = value;
            if (value == EStatetInfo.None)
            {
                if (m_pStatetInfoGo != null) m_pStatetInfoGo.SetActive(false);
            }
            else if (value == EStatetInfo.Pick)
            {
                if (m_pStatetInfoImage != null) m_pStatetInfoImage.sprite = m_pPickSprite;
                if (m_pStatetInfoGo != null) m_pStatetInfoGo.SetActive(true);
            }
        }
    }

    public bool ActiveHealthBar
    {
        get => m_bHealthBarShown;
        set
        {
            if (value == m_bHealthBarShown) return;
            m_bHealthBarShown = value;
            if (m_pHealthBarGo != null) m_pHealthBarGo.SetActive(value);
        }
    }

    public void RefreshHealthBar()
    {
        var build = m_pBuild;
        if (build == null) return;
        float health = build.m_pCurrentData.m_fHealth;
        if (health == m_fShownHealth) return;
        m_fShownHealth = health;
        float full = build.m_pInitialData != null ? build.m_pInitialData.m_fHealth : 0f;
        if (m_pHealthBarImage != null) m_pHealthBarImage.fillAmount = full > 0f ? health / full : 0f;
    }

    /// <summary>Made by the pool: the bar lives on the in-game panel's layer of floating widgets.</summary>
    public override void OnNewObject()
    {
        var panel = InGamePanel.Instance;
        var t = m_pTransform != null ? m_pTransform : transform;
        if (panel != null && panel.m_pCharacterHeadUIRoot != null) t.SetParent(panel.m_pCharacterHeadUIRoot, false);
        t.localScale = Vector3.One;
    }

    public override void Update()
    {
        base.Update();
        if (!m_bActiveGo) return;
        var build = m_pBuild;
        if (build == null)
        {
            Collect();
            return;
        }
        if (!CameraManager.WorldToCanvas(build.LocalPosCache, out m_vTempVector2, out bool behind)) return;
        if (behind)
        {
            Collect();
            return;
        }
        if (m_pRectTransform != null) m_pRectTransform.anchoredPosition = m_vTempVector2;
        if (GameManager.m_fTime - build.m_fBeAttackedTime < ShowSeconds) RefreshHealthBar();
    }

    /// <summary>Back in the pool: the building forgets it, and the bar is ready to start afresh.</summary>
    public override void OnPush()
    {
        var build = m_pBuild;
        if (build == null) return;
        build.m_pInfoUIBuild = null;
        m_fShownHealth = Unit.Stale;
        StatetInfo = EStatetInfo.Pick;
        ActiveHealthBar = false;
    }
}
