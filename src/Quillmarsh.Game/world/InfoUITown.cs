using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A town's head icon: its state picture and its name in the owner's colour. Taken from the match's pool.</summary>
public class InfoUITown : PoolMonoBase
{
    public Image? m_pStatetInfoImage;
    public GameObject? m_pStatetInfoGo;
    public Transform? m_pStatetInfoImageTransform;
    public Text? m_pNameText;
    public Sprite? m_pAlertSprite, m_pLockSprite, m_pCombatSprite;
    public RectTransform? m_pRectTransform;
    public Town? m_pTown;
    public string m_sNameText = "";
    public EStatetInfo m_eStatetInfo;
    public ETeam m_eTeamCache;

    /// <summary>None hides the picture; alert, lock and combat show theirs; other states are only remembered.</summary>
    public EStatetInfo StatetInfo
    {
        get => m_eStatetInfo;
        set
        {
            if (value == m_eStatetInfo) return;
            m_eStatetInfo = value;
            Sprite? sprite = value switch
            {
                EStatetInfo.Alert => m_pAlertSprite,
                EStatetInfo.Lock => m_pLockSprite,
                EStatetInfo.Combat => m_pCombatSprite,
                _ => null,
            };
            if (value == EStatetInfo.None)
            {
                if (m_pStatetInfoGo != null) m_pStatetInfoGo.SetActive(false);
            }
            else if (value == EStatetInfo.Alert || value == EStatetInfo.Lock || value == EStatetInfo.Combat)
            {
                if (m_pStatetInfoImage != null) m_pStatetInfoImage.sprite = sprite;
                if (m_pStatetInfoGo != null) m_pStatetInfoGo.SetActive(true);
            }
        }
    }

    public string NameText
    {
        get => m_sNameText;
        set
        {
            if (value == m_sNameText) return;
            m_sNameText = value;
            if (m_pNameText != null) m_pNameText.text = value;
        }
    }

    public ETeam Team
    {
        get => m_eTeamCache;
        set
        {
            if (value == m_eTeamCache) return;
            m_eTeamCache = value;
            if (m_pNameText != null) m_pNameText.color = CommonTool.GetTeamColor(value);
        }
    }

    /// <summary>The state picture shrinks with the camera's distance to the place.</summary>
    public void ScaleBaseOnDistance(Vector3 position)
    {
        if (m_pStatetInfoImageTransform == null) return;
        float distance = Vector3.Distance(CameraManager.PosCache, position);
        if (distance <= 0f) return;
        m_pStatetInfoImageTransform.localScale = Vector3.One * (StaticInfo.StatetInfoImageDistance / distance);
    }

    /// <summary>Made by the pool: it lives on the in-game panel's layer of floating widgets.</summary>
    public override void OnNewObject()
    {
        var panel = InGamePanel.Instance;
        var t = m_pTransform != null ? m_pTransform : transform;
        if (panel != null && panel.m_pCharacterHeadUIRoot != null) t.SetParent(panel.m_pCharacterHeadUIRoot, false);
        t.localScale = Vector3.One;
    }

    public override void OnPush()
    {
        if (m_pTown != null) m_pTown.m_pInfoUITown = null;
    }

    public override void Update() { }
}
