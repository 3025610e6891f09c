/*
 * Gates strategy-map moves behind a cooldown and the clocks of those involved. OnStart first
 * assumes Failure, then calls the subclass's Act, which makes its checks before calling the role's
 * handler and returns whether it did. Only a true answer yields Success and starts the cooldown.
 * That cooldown lives in the task instance, so one kind of move does not hold back another.
 */
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>
/// A leader's move on the strategy map: the task decides whether it may happen now and hands it to the
/// role's handler, then rests for a short cooldown.
/// </summary>
public abstract class LargeMapTask : BaseAction
{
    public SharedFloat MaxRandomDurationTime = new() { Value = 0.5f };
    public SharedFloat MinRandomDurationTime = new() { Value = 0.2f };
    [NonSerialized] public float m_fMaxRandomDurationTime, m_fMinRandomDurationTime;
    public float m_fDurationTime, m_fRandomDurationTime;

    /// <summary>
    /// The shared values are copied once here; OnStart draws from the copies, so a later change to
    /// them has no effect until the next awake.
    /// </summary>
    public override void OnAwake()
    {
        base.OnAwake();
        m_fMaxRandomDurationTime = MaxRandomDurationTime.Value;
        m_fMinRandomDurationTime = MinRandomDurationTime.Value;
    }

    public override void OnStart()
    {
        m_eResult = TreeStatus.Failure;
        var role = m_pRole;
        // A refused Act leaves the cooldown untouched, so the next start may try again at once.
        if (role == null || GameManager.m_fTime < m_fDurationTime || !Act(role)) return;
        m_fRandomDurationTime = BehaviorRandom.Shared.Range(m_fMinRandomDurationTime, m_fMaxRandomDurationTime);
        // Stored as a point in time: a start at 10 with 0.3 drawn refuses further starts until
        // 10.3.
        m_fDurationTime = GameManager.m_fTime + m_fRandomDurationTime;
        m_eResult = TreeStatus.Success;
    }

    /// <summary>Whether the move may happen; when it may, the role has been told.</summary>
    protected abstract bool Act(Role role);

    /// <summary>
    /// A missing clock never blocks a move.
    /// </summary>
    public static bool Due(Clock? clock) => clock == null || clock.IsDue();

    /// <summary>A character with a record marches only with an army behind it.</summary>
    public static bool HasArmy(Character c) => c.m_pCharacterPersist == null || c.m_pCharacterPersist.FlLi.Count > 0;
}

public class LargeMapSiege : LargeMapTask
{
    public bool m_bMate;

    protected override bool Act(Role role)
    {
        var town = TargetSelection.Town(role, m_bMate);
        // The null test must come first, since the town's clock is read next.
        if (town == null || !Due(town.m_pSiegeActionClock) || !Due(role.m_pCombatActionClock) || !HasArmy(role)) return false;
        role.OnLargeMapSiege(town);
        return true;
    }
}

public class LargeMapCombat : LargeMapTask
{
    public bool m_bMate;

    protected override bool Act(Role role)
    {
        var other = Vital.Nearest(role, m_bMate);
        if (other == null) return false;
        // Both sides must be free of combat and siege alike; one clock not yet due on either
        // refuses the move.
        if (!Due(other.m_pCombatActionClock) || !Due(role.m_pCombatActionClock) || !Due(other.m_pSiegeActionClock) || !Due(role.m_pSiegeActionClock)) return false;
        if (!HasArmy(role) || !HasArmy(other)) return false;
        role.OnLargeMapCombat(other);
        return true;
    }
}

public class LargeMapConscription : LargeMapTask
{
    protected override bool Act(Role role)
    {
        // Neither a target nor an army is required, so a leader whose record lists no army can
        // still conscript.
        if (!Due(role.m_pCombatActionClock)) return false;
        role.OnLargeMapConscription();
        return true;
    }
}

public class LargeMapTrade : LargeMapTask
{
    protected override bool Act(Role role)
    {
        if (!Due(role.m_pCombatActionClock)) return false;
        role.OnLargeMapTrade();
        return true;
    }
}

public class LargeMapDeployArmy : LargeMapTask
{
    protected override bool Act(Role role)
    {
        if (!Due(role.m_pCombatActionClock)) return false;
        role.OnLargeMapDeployArmy();
        return true;
    }
}
