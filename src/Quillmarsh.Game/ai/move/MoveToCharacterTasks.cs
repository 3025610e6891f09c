/*
 * Chooses a character, or the player's quest unit, for a role to walk to. SelectUnit queries the
 * match or TargetSelection and passes the answer to Found or Always. The hostility and mate-back
 * tasks also override SetDestination, which reads m_pDestinationUnit and writes the role's
 * m_vAIDestination. Tasks set up with type names turn them into enum values before querying,
 * either on load or at the first selection.
 */
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

// Moves toward a character: the player, the leader, a mate or a rival chosen by the match's cached questions.

public class MoveToPlayer : MoveAction
{
    public override Unit? SelectUnit()
    {
        var match = Match.Instance;
        return this.Found(match != null ? match.m_pPlayer : null);
    }
}

public class MoveToLeader : MoveAction
{
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? m_pRole.m_pLeaderCharacter : null);
}

public class MoveToNearestCharacter : MoveAction
{
    public override Unit? SelectUnit()
    {
        var match = Match.Instance;
        return this.Always(match != null && m_pRole != null ? match.GetNearestCharacter(m_pRole, m_bMate) : null);
    }
}

public class MoveToFarthestCharacter : MoveAction
{
    public override Unit? SelectUnit()
    {
        var match = Match.Instance;
        return this.Always(match != null && m_pRole != null ? match.GetFarthestCharacter(m_pRole, m_bMate) : null);
    }
}

public class MoveToMight : MoveAction
{
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.Might(m_pRole, m_bMate) : null);
}

/// <summary>The first character of the named kind; the name is read at the first start.</summary>
public class MoveToCharacter : MoveAction
{
    public SharedString CharacterType = new();
    [NonSerialized] public ECharacterType m_eCharacterType = ECharacterType.None;
    [NonSerialized] bool m_bParsed;

    public override string? CheckSettings() => TargetSelection.CheckName<ECharacterType>(CharacterType.Value, nameof(CharacterType));

    public override Unit? SelectUnit()
    {
        // Runs once per task instance, so the name found at the first selection stays in force
        // even if the shared string changes later.
        if (!m_bParsed)
        {
            m_bParsed = true;
            TargetSelection.TryParseName(CharacterType.Value, out m_eCharacterType);
        }
        var match = Match.Instance;
        return this.Always(match != null ? match.FindCharacter(m_eCharacterType) : null);
    }
}

public class MoveToRangeCharacter : MoveAction
{
    public float m_fDistance = 100f;
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.RangeCharacter(m_pRole, m_bMate, m_fDistance) : null);
}

public class MoveToNearestHealthRateLessCharacter : MoveAction
{
    public float m_fHealthRate = 0.5f;
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.HealthRateLess(m_pRole, m_bMate, m_fHealthRate) : null);
}

public class MoveToActiveAssetItemTypeInCharacter : MoveAction
{
    public List<string> m_pItemTypesList = new();
    /// <summary>
    /// Parsed kinds, rebuilt from the name list by OnAwake; edits to the names after that are not
    /// picked up.
    /// </summary>
    [NonSerialized] public HashSet<EItemType> m_pItemTypeList = new();

    public override string? CheckSettings()
    {
        // Stops at the first name with a fault and returns its text. An empty list passes, as null
        // means no fault.
        for (int i = 0; i < m_pItemTypesList.Count; i++)
        {
            var fault = TargetSelection.CheckName<EItemType>(m_pItemTypesList[i], nameof(m_pItemTypesList));
            if (fault != null) return fault;
        }
        return null;
    }

    public override void OnAwake()
    {
        base.OnAwake();
        // Loading the same task again must not keep kinds from the earlier load.
        m_pItemTypeList.Clear();
        // Names that fail to parse or that mean None are skipped, and repeated names collapse in
        // the set, so three entries naming one kind leave a single element.
        for (int i = 0; i < m_pItemTypesList.Count; i++)
            if (TargetSelection.TryParseName(m_pItemTypesList[i], out EItemType kind) && kind != EItemType.None) m_pItemTypeList.Add(kind);
    }

    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.ActiveAssetItemType(m_pRole, m_bMate, m_pItemTypeList) : null);
}

/// <summary>Goes after whoever last hurt the role; with nothing to go after the run ends at once.</summary>
public class MoveToHostility : MoveAction
{
    public ERelationType m_eRelationType;

    public override Unit? SelectUnit() => this.Found(TargetSelection.Hostility(m_pRole, m_eRelationType));

    public override void OnStart()
    {
        base.OnStart();
        // Checked after the base start, so that Failure has the last word on the result.
        // MoveToMateHostility inherits this and fails in the same way.
        if (m_pDestinationUnit == null) Failure();
    }

    // A target kept from an earlier run is still approached while the task reports Failure.
    public override void SetDestination()
    {
        var target = m_pDestinationUnit;
        var role = m_pRole;
        if (target == null || role == null) return;
        // Reads the target's position at each call, so the destination follows a moving target.
        role.m_vAIDestination = Turned(role.LocalPosCache, target.LocalPosCache);
    }
}

/// <summary>Goes after whoever last hurt the role's nearest teammate.</summary>
public class MoveToMateHostility : MoveToHostility
{
    /// <summary>
    /// Changes only whom to go after; the early failure and the destination come from
    /// MoveToHostility.
    /// </summary>
    public override Unit? SelectUnit() => this.Found(m_pRole != null ? TargetSelection.MateHostility(m_pRole, m_eRelationType) : null);
}

/// <summary>Goes one step behind the nearest teammate.</summary>
public class MoveToMateBackPos : MoveAction
{
    public override Unit? SelectUnit()
    {
        var match = Match.Instance;
        // Passes true instead of m_bMate, so that setting does not affect which character is
        // picked.
        return this.Always(match != null && m_pRole != null ? match.GetNearestCharacter(m_pRole, true) : null);
    }

    public override void SetDestination()
    {
        var mate = m_pDestinationUnit;
        var role = m_pRole;
        if (mate == null || role == null) return;
        // Subtracting the facing gives the spot behind the mate: at (4, 0, 7) facing (0, 0, 1) it
        // is (4, 0, 6). Turned then works from that spot and the role's position.
        role.m_vAIDestination = Turned(role.LocalPosCache, mate.LocalPosCache - mate.ForwardCache);
    }
}

public class MoveToPlayerQuestUnit : MoveAction
{
    /// <summary>
    /// Needs no role, as the query takes no arguments.
    /// </summary>
    public override Unit? SelectUnit() => this.Found(TargetSelection.PlayerQuestUnit());
}
