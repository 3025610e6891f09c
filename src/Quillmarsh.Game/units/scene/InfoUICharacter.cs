using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The state icon of a floating bar.</summary>
public enum EStatetInfo : byte
{
    None = 0,
    Alert = 1,
    Lock = 2,
    Combat = 3,
    Pick = 4,
    Smash = 5,
}

/// <summary>
/// The floating bar over a role: its name in the team's colour, a health bar this game keeps hidden, a talk
/// label and a state icon. Every setter compares with what is shown, so per-frame callers change nothing
/// when nothing changed.
/// </summary>
public class InfoUICharacter : Behaviour
{
    public const int NameFontSize = 12;

    public Image? m_pStatetInfoImage;
    public GameObject? m_pStatetInfoGo;
    public Transform? m_pStatetInfoImageTransform;
    public Image? m_pHealthBarImage;
    public Text? m_pNameText;
    public Sprite? m_pAlertSprite, m_pLockSprite, m_pCombatSprite;
    /// <summary>The display name; other code reads it (a transformation carries it to the new body).</summary>
    public string? m_sName;
    public ETeam m_eTeam;
    public RectTransform? m_pRectTransform;
    public Character? m_pCharacter;
    public ECharacterType m_eCharacterType;
    public Text? m_pTalkText;
    public EStatetInfo m_eStatetInfo;
    public float m_fShownHealth = Unit.Stale;

    /// <summary>Binds the bar to its role; the health bar's holder is hidden for good.</summary>
    public void Init(Character character)
    {
        m_pCharacter = character;
        if (m_pStatetInfoImage != null)
        {
            m_pStatetInfoImageTransform = m_pStatetInfoImage.transform;
            m_pStatetInfoGo = m_pStatetInfoImage.gameObject;
        }
        if (m_pNameText != null) m_pNameText.fontSize = NameFontSize;
        if (m_pHealthBarImage != null)
        {
            var holder = m_pHealthBarImage.transform.parent;
            if (holder != null) holder.gameObject.SetActive(false);
        }
    }

    public void SetRandomName() => ShowName(RandomNameList.GetRandomName());

    /// <summary>Shows the kind's display name, once per kind.</summary>
    public void SetCharacterName(CharacterInitial initial)
    {
        if (m_eCharacterType == initial.m_eCharacterType) return;
        m_eCharacterType = initial.m_eCharacterType;
        ShowName(initial.m_sName != null ? initial.m_sName : "");
    }

    /// <summary>The name shown over the character; a turned-back creature shows the name it had before.</summary>
    public void ShowName(string name)
    {
        m_sName = name;
        if (m_pNameText != null) m_pNameText.text = name;
    }

    /// <summary>The name in the team's colour; clones and summons show no name at all.</summary>
    public void SetTeamColor(ETeam team)
    {
        if (team == m_eTeam) return;
        m_eTeam = team;
        var label = m_pNameText;
        if (label == null) return;
        label.color = CommonTool.GetTeamColor(team);
        var owner = m_pCharacter;
        if (owner != null && (owner.m_bIsClone || owner.m_bIsSummon)) label.gameObject.SetActive(false);
    }

    /// <summary>None hides the icon; alert, lock and combat show theirs; pick and smash are only remembered.</summary>
    public EStatetInfo StatetInfo
    {
        get => m_eStatetInfo;
        set
        {
            if (value == m_eStatetInfo) return;
            m_eStatetInfo = value;
            switch (value)
            {
                case EStatetInfo.None:
                    if (m_pStatetInfoGo != null) m_pStatetInfoGo.SetActive(false);
                    break;
                case EStatetInfo.Alert:
                    ShowIcon(m_pAlertSprite);
                    break;
                case EStatetInfo.Lock:
                    ShowIcon(m_pLockSprite);
                    break;
                case EStatetInfo.Combat:
                    ShowIcon(m_pCombatSprite);
                    break;
            }
        }
    }

    void ShowIcon(Sprite? sprite)
    {
        if (m_pStatetInfoImage != null) m_pStatetInfoImage.sprite = sprite;
        if (m_pStatetInfoGo != null) m_pStatetInfoGo.SetActive(true);
    }

    public void RefreshHealthBar()
    {
        var owner = m_pCharacter;
        if (owner == null) return;
        float health = owner.m_pCurrentData.m_fHealth;
        if (health == m_fShownHealth) return;
        m_fShownHealth = health;
        float max = owner.MaxHealth();
        if (m_pHealthBarImage != null) m_pHealthBarImage.fillAmount = max > 0f ? health / max : 0f;
    }

    /// <summary>The state icon shrinks with the distance from the camera.</summary>
    public void ScaleBaseOnDistance(Vector3 position)
    {
        if (m_pStatetInfoImageTransform == null) return;
        float distance = Vector3.Distance(CameraManager.PosCache, position);
        float scale = distance > 1e-4f ? StaticInfo.StatetInfoImageDistance / distance : StaticInfo.StatetInfoImageDistance / 1e-4f;
        m_pStatetInfoImageTransform.localScale = new Vector3(scale, scale, scale);
    }
}
