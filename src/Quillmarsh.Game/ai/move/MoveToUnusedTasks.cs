using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

// Tasks older trees name for targets this game does not have. They keep whatever target a run had and,
// until something sets one, report Inactive; the two stubs report their use once, not every run.

/// <summary>Says once per task that its target does not exist, then goes on like a task without one.</summary>
public abstract class MoveQuietStub : MoveQuiet
{
    [NonSerialized] bool m_bReported;
    protected abstract string Complaint { get; }

    public override Unit? SelectUnit()
    {
        if (!m_bReported)
        {
            m_bReported = true;
            Log.Error(Complaint);
        }
        m_eResult = TreeStatus.Success;
        return null;
    }
}

public class MoveToNearestNextLevelPortal : MoveQuietStub { protected override string Complaint => "MoveToNearestNextLevelPortal Error"; }
public class MoveToNearestSafeArea : MoveQuietStub { protected override string Complaint => "MoveToNearestSafeArea Error"; }

public class MoveToNearestBall : MoveAction { public bool m_bMateBall; }
public class MoveToNearestGoal : MoveAction { }
public class MoveToNearestGoalBetweenBall : MoveAction { public bool m_bMateBall, m_bMateGoal; public float m_fDistance = 1f; }
public class MoveToGoalNearestBall : MoveAction { public bool m_bMateBall, m_bMateGoal; public float m_fDistance = 1f; }
public class MoveToNearestSoccerOwner : MoveAction { }
public class MoveToNearestEgg : MoveAction { public bool m_bMateBall; }
public class MoveToNearestEggOwner : MoveAction { }
public class MoveToCarryingGolem : MoveAction { }
public class MoveToElectricCenter : MoveAction { }
public class MoveToNearestFallenCharacter : MoveAction { }
public class MoveToRangeMagnetUnit : MoveQuiet { }
public class MoveToFakeBoxDoor : MoveQuiet { }
