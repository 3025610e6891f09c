using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The icon a prop takes from the match's pool when the player hits it: it follows the prop on the screen,
/// shows whether the prop is picked or smashed and keeps its health bar fresh for a while after each hit.
/// It goes back when its lifetime ends, when its prop is gone or when the prop is behind the camera.
/// </summary>
public class InfoUIProp : PoolMonoBase
{
    /// <summary>How long an icon lives after the hit that took it, and how long a hit keeps its bar refreshed.</summary>
    public const float ShowSeconds = 6f;
    public const float SmashScale = 2f;

    public Text? m_pNameText;
    public Image? m_pHealthBarImage;
    public GameObject? m_pHealthBarGo;
    public Image? m_pStatetInfoImage;
    public GameObject? m_pStatetInfoGo;
    public Transform? m_pStatetInfoImageTransform;
    public Sprite? m_pPickSprite, m_pSmashSprite;
    public RectTransform? m_pRectTransform;
    public Prop? m_pProp;
    public float m_fShownHealth = Unit.Stale;
    public Vector2 m_vTempVector2;
    public bool m_bNameTextActive, m_bHealthBarActive;
    public EStatetInfo m_eStatetInfo;

    public bool ActiveHealthBar
    {
        get => m_bHealthBarActive;
        set
        {
            if (value == m_bHealthBarActive) return;
            m_bHealthBarActive = value;
            if (m_pHealthBarGo != null) m_pHealthBarGo.SetActive(value);
        }
    }

    public bool ActiveNameTextGO
    {
        get => m_bNameTextActive;
        set
        {
            if (value == m_bNameTextActive) return;
            m_bNameTextActive = value;
            if (m_pNameText != null) m_pNameText.gameObject.SetActive(value);
        }
    }

    /// <summary>None hides the picture; a pick shows at its size, a smash twice as large; the others are only kept.</summary>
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
            else if (value == EStatetInfo.Pick) ShowState(m_pPickSprite, 1f);
            else if (value == EStatetInfo.Smash) ShowState(m_pSmashSprite, SmashScale);
        }
    }

    void ShowState(Sprite? sprite, float scale)
    {
        if (m_pStatetInfoImage != null) m_pStatetInfoImage.sprite = sprite;
        if (m_pStatetInfoGo != null) m_pStatetInfoGo.SetActive(true);
        (m_pTransform != null ? m_pTransform : transform).localScale = new Vector3(scale, scale, scale);
    }

    public void SetPropName(string text)
    {
        if (m_pNameText != null) m_pNameText.text = text;
        ActiveNameTextGO = true;
    }

    public void RefreshHealthBar()
    {
        var prop = m_pProp;
        if (prop == null) return;
        float health = prop.m_fHealth;
        if (health == m_fShownHealth) return;
        m_fShownHealth = health;
        float full = prop.m_pPropInitial != null ? prop.m_pPropInitial.m_fMaxHealth : 0f;
        if (m_pHealthBarImage != null) m_pHealthBarImage.fillAmount = full > 0f ? health / full : 0f;
    }

    /// <summary>Made by the pool: the icon lives on the in-game panel's layer of floating widgets.</summary>
    public override void OnNewObject()
    {
        var panel = InGamePanel.Instance;
        var t = m_pTransform != null ? m_pTransform : transform;
        if (panel != null && panel.m_pCharacterHeadUIRoot != null) t.SetParent(panel.m_pCharacterHeadUIRoot, false);
    }

    public override void Update()
    {
        base.Update();
        if (!m_bActiveGo) return;
        var prop = m_pProp;
        if (prop == null)
        {
            Collect();
            return;
        }
        var behaviour = prop.Behaviour;
        StatetInfo = behaviour is EPropBehaviour.DestroyAddBackPackOrDrop or EPropBehaviour.DestroyDrop or EPropBehaviour.HitAddBackPack
            ? EStatetInfo.Smash : EStatetInfo.Pick;
        if (!CameraManager.WorldToCanvas(prop.m_vLocalPosCache, out m_vTempVector2, out bool behind)) return;
        if (behind)
        {
            Collect();
            return;
        }
        if (m_pRectTransform != null) m_pRectTransform.anchoredPosition = m_vTempVector2;
        if (GameManager.m_fTime - prop.m_fBeAttackedTime < ShowSeconds) RefreshHealthBar();
    }

    /// <summary>Back in the pool: the prop forgets it, and the icon starts afresh next time.</summary>
    public override void OnPush()
    {
        var prop = m_pProp;
        if (prop == null) return;
        if (prop.m_pInfoUIProp == this) prop.m_pInfoUIProp = null;
        m_pProp = null;
        m_fShownHealth = Unit.Stale;
        ActiveHealthBar = false;
        ActiveNameTextGO = false;
    }
}
