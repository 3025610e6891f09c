using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

// The role's place in its squad and team: leader, team, kind, controller and how it stands.

public class IsLeader : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.m_pLeaderCharacter == null);
}

public class IsHaveLeader : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.m_pLeaderCharacter != null);
}

public class IsTeam : BaseConditional
{
    public ETeam m_eTeam;

    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.m_eTeam == m_eTeam);
}

/// <summary>The team of the character the referred condition found.</summary>
public class IsRefTeam : BaseConditional
{
    public ETeam m_eTeam;
    public BaseConditional? m_pBaseConditional;

    public override TreeStatus OnUpdate()
    {
        var other = m_pBaseConditional != null ? m_pBaseConditional.GetResult<Character>() : null;
        return Sense.Of(other != null && other.m_eTeam == m_eTeam);
    }
}

public class IsCharacterType : BaseConditional
{
    public ECharacterType m_eCharacterType;

    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.m_eCharacterType == m_eCharacterType);
}

public class IsAi : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.m_bIsAi);
}

public class IsLocalPlayer : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.IsLocalPlayer());
}

public class IsNoLocalPlayer : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && !m_pRole.IsLocalPlayer());
}

/// <summary>Anyone but a recruited partner (partners carry negative ids).</summary>
public class IsNoMateAI : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && !m_pRole.IsMateAI());
}

public class IsCrouch : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.m_bIsCrouch);
}

public class IsNoStealth : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.m_eStealthState == EStealthState.None);
}

/// <summary>The player is talking to this role.</summary>
public class IsTalkCharacter : BaseConditional
{
    public override TreeStatus OnUpdate()
    {
        var dialogue = DialogueManager.Instance;
        var role = m_pRole;
        return Sense.Of(role != null && dialogue != null && dialogue.m_pTalkRole != null && dialogue.m_pTalkRole == role);
    }
}

// ---- counts: rivals the role's team can see, characters close about it ----

/// <summary>No rival the role's team can see is left.</summary>
public class IsRivalClear : BaseConditional
{
    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        return Sense.Of(role != null && match != null && match.RefreshUsableCharacterList(role.m_eTeam, false, false).Count == 0);
    }
}

public class IsRivalCount : GreaterLessSelfIntConditional
{
    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        return Sense.Of(role != null && match != null && InBand(match.RefreshUsableCharacterList(role.m_eTeam, false, false).Count));
    }
}

/// <summary>
/// The mates or rivals strictly closer than the range, the role never among them; they are left in the
/// role's range list for the tasks after.
/// </summary>
public class IsRangeCharacterCount : GreaterLessMateIntConditional
{
    public float m_fRange;

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        if (role == null || match == null) return TreeStatus.Failure;
        var usable = match.RefreshUsableCharacterList(role.m_eTeam, m_bMate, false);
        return Sense.Of(InBand(match.GetRangeUnit(role, usable, m_fRange, role.m_pRangeCharacterList).Count));
    }
}

// ---- who hurt the role or its nearest mate ----

/// <summary>The role's last attacker of the relation lives ("All" and "None" ask the mate attacker first).</summary>
public class IsHaveHostility : BaseConditional
{
    public ERelationType m_eRelationType;

    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && TargetSelection.Hostility(m_pRole, m_eRelationType) != null);
}

/// <summary>The nearest mate's last attacker of the relation lives; no mate fails.</summary>
public class IsMateHaveHostility : BaseConditional
{
    public ERelationType m_eRelationType;

    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && TargetSelection.MateHostility(m_pRole, m_eRelationType) != null);
}

/// <summary>Finds the nearest mate or rival on every tick and hands it to the tasks after.</summary>
public class GetNearestCharacter : BaseConditional
{
    public bool m_bMate;
    [NonSerialized] public Character? m_pOtherCharacter;

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        m_pOtherCharacter = role != null && match != null ? match.GetNearestCharacter(role, m_bMate) : null;
        return Sense.Of(m_pOtherCharacter != null);
    }

    public override T? GetResult<T>() where T : class => ResultAs<T>(m_pOtherCharacter);
}

// Answers that do not change in this game; their settings are kept so trees that give them still load.

public class IsFallenCount : GreaterLessMateIntConditional
{
    public override TreeStatus OnUpdate() => TreeStatus.Success;
}

public class IsHaveFallen : BaseConditional
{
    public bool m_bMate;

    public override TreeStatus OnUpdate() => TreeStatus.Success;
}

public class IsPlayerInput : BaseConditional
{
    public override TreeStatus OnUpdate() => TreeStatus.Success;
}

public class IsMateProtected : BaseConditional
{
    public override TreeStatus OnUpdate() => TreeStatus.Failure;
}
