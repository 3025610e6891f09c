using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

// How far the role stands from characters: its nearest, farthest, weakest, mightiest, leader, player and attackers.

public class IsDistanceFromNearestCharacter : GreaterLessSqrAllConditional
{
    [NonSerialized] public Character? m_pOtherCharacter;

    protected virtual Character? Find(Match match, Role role) => match.GetNearestCharacter(role, m_bMate);

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        m_pOtherCharacter = role != null && match != null ? Find(match, role) : null;
        return Sense.Of(m_pOtherCharacter != null && InSqrBand(Sense.Plain(role!, m_pOtherCharacter)));
    }

    public override T? GetResult<T>() where T : class => ResultAs<T>(m_pOtherCharacter);
}

public class IsDistanceFromFarthestCharacter : IsDistanceFromNearestCharacter
{
    protected override Character? Find(Match match, Role role) => match.GetFarthestCharacter(role, m_bMate);
}

/// <summary>The most hurt of the usable mates or rivals, the role left out; nobody hurt fails.</summary>
public class IsDistanceFromHealthRateMin : IsDistanceFromNearestCharacter
{
    protected override Character? Find(Match match, Role role) =>
        match.GetHealthRateMinCharacter(role, match.RefreshUsableCharacterList(role.m_eTeam, m_bMate, false));
}

/// <summary>The nearest below the health share; mates under treatment and the role itself are passed over.</summary>
public class IsDistanceFromNearestHealthRateLessCharacter : GreaterLessSqrAllConditional
{
    public float m_fHealthRate = 0.5f;

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var found = role != null ? TargetSelection.HealthRateLess(role, m_bMate, m_fHealthRate) : null;
        return Sense.Of(found != null && InSqrBand(Sense.Plain(role!, found)));
    }
}

public class IsDistanceFromMight : GreaterLessSqrAllConditional
{
    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var found = role != null ? TargetSelection.Might(role, m_bMate) : null;
        return Sense.Of(found != null && InSqrBand(Sense.CharacterRadius(role!, found, m_bIgnoreRadius)));
    }
}

/// <summary>The leader's own nearest mate or rival, measured from the leader; a leader that is no role fails.</summary>
public class IsLeaderDistanceFromNearestCharacter : GreaterLessSqrAllConditional
{
    public override TreeStatus OnUpdate()
    {
        var match = Match.Instance;
        var leader = m_pRole != null ? m_pRole.m_pLeaderCharacter as Role : null;
        if (match == null || leader == null) return TreeStatus.Failure;
        var other = match.GetNearestCharacter(leader, m_bMate);
        return Sense.Of(other != null && InSqrBand(Sense.Plain(leader, other)));
    }
}

/// <summary>The first character of a kind; the kind comes from the shared name on the first start while it is None.</summary>
public class IsDistanceFromCharacter : GreaterLessRadiusSqrFloatConditional
{
    public SharedString CharacterType = new();
    public ECharacterType m_eCharacterType;

    public override string? CheckSettings() => TargetSelection.CheckName<ECharacterType>(CharacterType.Value, nameof(CharacterType));

    public override void OnStart()
    {
        if (m_eCharacterType == ECharacterType.None) TargetSelection.TryParseName(CharacterType.Value, out m_eCharacterType);
    }

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        var found = role != null && match != null ? match.FindCharacter(m_eCharacterType) : null;
        return Sense.Of(found != null && InSqrBand(Sense.CharacterRadius(role!, found, m_bIgnoreRadius)));
    }
}

/// <summary>The role's last attacker of the relation; a dead one fails.</summary>
public class IsDistanceFromHostility : GreaterLessRadiusSqrFloatConditional
{
    public ERelationType m_eRelationType;

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var found = TargetSelection.Hostility(role, m_eRelationType);
        return Sense.Of(found != null && InSqrBand(Sense.Plain(role!, found)));
    }
}

/// <summary>How far the nearest mate stands from the one who last hurt it.</summary>
public class IsDistanceFromMateHostility : GreaterLessRadiusSqrFloatConditional
{
    public ERelationType m_eRelationType;

    public override TreeStatus OnUpdate()
    {
        var match = Match.Instance;
        if (m_pRole == null || match == null) return TreeStatus.Failure;
        var mate = match.GetNearestCharacter(m_pRole, true);
        var found = TargetSelection.Hostility(mate, m_eRelationType);
        return Sense.Of(found != null && InSqrBand(Sense.Plain(mate!, found)));
    }
}

public class IsDistanceFromLeader : GreaterLessRadiusSqrFloatConditional
{
    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var leader = role != null ? role.m_pLeaderCharacter : null;
        return Sense.Of(leader != null && InSqrBand(Sense.Plain(role!, leader)));
    }
}

public class IsDistanceFromPlayer : GreaterLessRadiusSqrFloatConditional
{
    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        var player = match != null ? match.m_pPlayer : null;
        return Sense.Of(role != null && player != null && InSqrBand(Sense.Plain(role, player)));
    }
}

/// <summary>The last noise heard stays with the role; it is not forgotten with the other findings.</summary>
public class IsDistanceFromNoise : GreaterLessRadiusSqrFloatConditional
{
    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        if (role == null || match == null) return TreeStatus.Failure;
        var found = match.GetNearestUnitCache(role, match.m_pAllNoiseList, ref role.m_pNearestNoise);
        return Sense.Of(found != null && InSqrBand(Sense.Plain(role, found)));
    }
}

public class IsDistanceFromGrenade : GreaterLessRadiusSqrFloatConditional
{
    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var found = role != null ? TargetSelection.NearestGrenade(role) : null;
        return Sense.Of(found != null && InSqrBand(Sense.Plain(role!, found)));
    }
}

/// <summary>Whether the nearest mate or rival is within the active weapon's reach; one riding counts 2 nearer, one in the air 1.</summary>
public class IsNearestInAttackRange : MateBaseConditional
{
    public float m_fSqrOffset;
    [NonSerialized] public Character? m_pOtherCharacter;

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        m_pOtherCharacter = role != null && match != null ? match.GetNearestCharacter(role, m_bMate) : null;
        if (m_pOtherCharacter == null || !Sense.TryReach(role!, out float reach)) return TreeStatus.Failure;
        float d = Sense.Plain(role!, m_pOtherCharacter);
        if (m_pOtherCharacter.m_pDrivable != null) d -= Sense.RideNearer;
        else if (!m_pOtherCharacter.m_bIsGrounded) d -= Sense.AirNearer;
        return Sense.Of(d < reach + m_fSqrOffset);
    }

    public override T? GetResult<T>() where T : class => ResultAs<T>(m_pOtherCharacter);
}

/// <summary>How far a character handed out by another condition stands.</summary>
public class IsDistanceFromRefCharacter : GreaterLessSqrFloatConditional
{
    public BaseConditional? m_pBaseConditional;

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var other = m_pBaseConditional != null ? m_pBaseConditional.GetResult<Character>() : null;
        return Sense.Of(role != null && other != null && InSqrBand(Sense.Plain(role, other)));
    }
}

/// <summary>How far a unit handed out by another condition stands; a destroyed one counts as none.</summary>
public class IsDistanceFormRef : GreaterLessSqrFloatConditional
{
    public BaseConditional? m_pBaseConditional;

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var other = m_pBaseConditional != null ? m_pBaseConditional.GetResult<Unit>() : null;
        return Sense.Of(role != null && other != null && InSqrBand(Sense.Plain(role, other)));
    }
}
