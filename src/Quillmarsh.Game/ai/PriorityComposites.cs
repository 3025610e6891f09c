using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>
/// Chooses among its children at random, each with its integer weight: a child that fails is left out of the
/// rest of the run and another is drawn; the first that succeeds or keeps running is kept.
/// </summary>
public class RandomPrioritySelector : Composite
{
    /// <summary>Answer of a draw that finds no child.</summary>
    public const int NoChild = 9999;

    /// <summary>One weight per child, in child order; taken into the kept copy when the tree wakes.</summary>
    public List<int>? m_pProbabilityList = new();
    [NonSerialized] public List<int> m_pProbabilityListGCAvoid = new();
    [NonSerialized] public List<int> m_pProbabilityTempList = new();
    [NonSerialized] public int m_iProbabilitySum, m_iProbabilitySumTemp, m_iCurrentChildIndex;
    [NonSerialized] public TreeStatus executionStatus = TreeStatus.Inactive;

    public override void OnAwake()
    {
        var weights = m_pProbabilityList;
        if (weights != null)
        {
            // sized now, so the first draw in play does not grow the working copy
            m_pProbabilityListGCAvoid.Capacity = weights.Count;
            m_pProbabilityTempList.Capacity = weights.Count;
        }
        if (weights != null)
            for (int i = 0; i < weights.Count; i++)
            {
                m_pProbabilityListGCAvoid.Add(weights[i]);
                m_iProbabilitySum += weights[i];
            }
        m_pProbabilityList = null;
    }

    // Full weights again only when the last run took one away.
    public override void OnStart()
    {
        if (m_iProbabilitySumTemp == m_iProbabilitySum) return;
        m_iProbabilitySumTemp = m_iProbabilitySum;
        var temp = m_pProbabilityTempList;
        temp.Clear();
        var kept = m_pProbabilityListGCAvoid;
        for (int i = 0; i < kept.Count; i++) temp.Add(kept[i]);
    }

    public override int CurrentChildIndex() => RecursionChild();

    public override bool CanExecute() => m_iProbabilitySumTemp != 0 && executionStatus != TreeStatus.Success;

    public override void OnChildExecuted(int childIndex, TreeStatus childStatus)
    {
        if (childStatus == TreeStatus.Success || childStatus == TreeStatus.Running) executionStatus = childStatus;
        else RemoveWeight(childIndex);
    }

    public override void OnConditionalAbort(int childIndex) => executionStatus = TreeStatus.Inactive;
    public override void OnEnd() => executionStatus = TreeStatus.Inactive;

    /// <summary>Leaves a failed child out of the rest of this run.</summary>
    protected void RemoveWeight(int childIndex)
    {
        var temp = m_pProbabilityTempList;
        if (childIndex < 0 || childIndex >= temp.Count) return;
        m_iProbabilitySumTemp -= temp[childIndex];
        temp[childIndex] = 0;
    }

    /// <summary>A child drawn by the working weights, or <see cref="NoChild"/>.</summary>
    public virtual int RecursionChild() => Draw();

    protected int Draw()
    {
        int r = BehaviorRandom.Shared.Range(0, m_iProbabilitySumTemp);
        var temp = m_pProbabilityTempList;
        int sum = 0;
        for (int i = 0; i < temp.Count; i++)
        {
            sum += temp[i];
            if (sum > r && temp[i] != 0)
            {
                m_iCurrentChildIndex = i;
                return i;
            }
        }
        return NoChild;
    }
}

/// <summary>A weighted choice held for a random window, so the tree keeps to one branch across ticks and restarts.</summary>
public class TimeRandomPrioritySelector : RandomPrioritySelector
{
    public float m_fMinRandomDurationTime = 5f;
    public float m_fMaxRandomDurationTime = 10f;
    [NonSerialized] public float m_fDurationTime;
    [NonSerialized] public float m_fRandomDurationTime;

    public override int RecursionChild()
    {
        if (m_fDurationTime > GameManager.m_fTime) return m_iCurrentChildIndex;
        m_fRandomDurationTime = BehaviorRandom.Shared.Range(m_fMinRandomDurationTime, m_fMaxRandomDurationTime);
        m_fDurationTime = GameManager.m_fTime + m_fRandomDurationTime;
        return Draw();
    }

    // A failure ends the window and draws a new child and window at once.
    public override void OnChildExecuted(int childIndex, TreeStatus childStatus)
    {
        if (childStatus == TreeStatus.Success || childStatus == TreeStatus.Running)
        {
            executionStatus = childStatus;
            return;
        }
        RemoveWeight(childIndex);
        m_fDurationTime = float.MinValue;
        RecursionChild();
    }
}

/// <summary>Runs one child drawn by weight and held for a random window, and ends with its result, success or failure alike.</summary>
public class TimeRandomPriorityComplete : TimeRandomPrioritySelector
{
    // No weight is ever taken away, so every draw is among all of them.
    public override bool CanExecute() => executionStatus != TreeStatus.Failure && executionStatus != TreeStatus.Success;

    public override void OnChildExecuted(int childIndex, TreeStatus childStatus)
    {
        if (childStatus == TreeStatus.Failure || childStatus == TreeStatus.Success) executionStatus = childStatus;
    }
}
