using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// An object the player's side must protect: rivals seek it out, it loses health to their hits only, and
/// at no health it stays listed a while (so the round's conditions see it fall) before it leaves the lists.
/// It yields nothing, leaves no debris and never returns.
/// </summary>
public class DefendProp : Prop
{
    /// <summary>The kind whose record gives the starting health.</summary>
    public string m_sPropType = "";

    public override void InitProp()
    {
        if (!EnumInfo<EPropType>.TryParse(m_sPropType, out var kind))
        {
            Log.Warning($"Defend prop '{name}' names no prop kind ('{m_sPropType}'); it stays inert");
            return;
        }
        m_ePropType = kind;
        var match = Match.Instance;
        if (match != null)
        {
            match.m_pAllPropList.Add(this);
            match.m_pAllDefendUnitList.Add(this);
        }
        if (StaticInfo.Instance.m_pPropInitialData.TryGetValue(kind, out var initial))
        {
            m_pPropInitial = initial;
            m_fHealth = initial.m_fMaxHealth;
        }
        else Log.Warning($"Defend prop '{name}' has no record for '{m_sPropType}'; it keeps health {m_fHealth}");
        m_vLocalPosCache = transform.localPosition;
        m_iLocalPosFrameCount = GameManager.m_iTimeframeCount;
        transform.SetParent(null, true);
    }

    public override bool IsDie() => m_fHealth <= 0f;

    public override void SetToInactive()
    {
        m_eCollectState = ECollectState.Inactive;
        m_fDestoryTime = GameManager.m_fTime + StaticInfo.CharacterDestoryTime;
    }

    /// <summary>Only the rival side's blows count; the player still sees the icon and bar.</summary>
    public override void BeHit(Role role, float damage)
    {
        var match = Match.Instance;
        if (role != null && match != null && role.m_eTeam == match.m_ePlayerTeam) return;
        if (role != null && role.IsLocalPlayer()) ShowInfoUIProp();
        m_fHealth -= damage;
    }

    public override void Update()
    {
        base.Update();
        if (!IsDie()) return;
        if (m_eCollectState == ECollectState.Active) SetToInactive();
        else if (m_eCollectState == ECollectState.Inactive && m_fDestoryTime < GameManager.m_fTime) enabled = false;
    }

    public override void OnDisable()
    {
        var match = Match.Instance;
        if (match == null) return;
        match.m_pAllDefendUnitList.Remove(this);
        match.m_pAllPropList.Remove(this);
    }
}
