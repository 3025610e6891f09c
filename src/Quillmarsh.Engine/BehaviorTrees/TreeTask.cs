namespace Quillmarsh.Engine.BehaviorTrees;

public enum TreeStatus { Inactive, Failure, Success, Running }

/// <summary>Which running branch a composite's conditions may interrupt when their result changes.</summary>
public enum AbortType { None, Self, LowerPriority, Both }

/// <summary>
/// A node of a behaviour tree. Hooks: OnAwake once when the tree is loaded (depth-first order), OnStart
/// each time a run begins, OnUpdate each tick of a run (Inactive counts as finished), OnEnd when the run
/// finishes or is aborted, OnPause when the runner is paused or resumed. A disabled task is skipped as
/// if it were absent.
/// </summary>
public abstract class TreeTask
{
    public string friendlyName = "";
    /// <summary>Name other tasks of the tree use to refer to this one.</summary>
    public string id = "";
    public bool disabled;

    [NonSerialized] internal BehaviorTree? m_owner;
    [NonSerialized] internal bool m_running;
    [NonSerialized] internal TreeStatus m_lastStatus;

    public BehaviorTree Owner => m_owner != null ? m_owner : throw new InvalidOperationException($"The task '{GetType().Name}' belongs to no tree yet");
    public GameObject gameObject => Owner.gameObject;
    public Transform transform => Owner.transform;
    public T? GetComponent<T>() where T : class => Owner.gameObject.GetComponent<T>();

    /// <summary>Whether a run of this task is under way (started and not yet ended).</summary>
    public bool IsRunning => m_running;
    /// <summary>What the task returned the last time it was ticked or evaluated.</summary>
    public TreeStatus LastStatus => m_lastStatus;

    public virtual void OnAwake() { }
    public virtual void OnStart() { }
    public virtual TreeStatus OnUpdate() => TreeStatus.Success;
    public virtual void OnEnd() { }
    public virtual void OnPause(bool paused) { }
    /// <summary>What is wrong with the task's settings as a tree gave them, or null; a fault refuses the tree at load.</summary>
    public virtual string? CheckSettings() => null;
}

/// <summary>A leaf that does something.</summary>
public abstract class ActionTask : TreeTask { }

/// <summary>A leaf that answers a question (Success or Failure, never Running).</summary>
public abstract class ConditionalTask : TreeTask { }

/// <summary>
/// A task with children. The runtime asks it, in a loop: may I run a child (CanExecute), which one
/// (CurrentChildIndex); then tells it how that child ended (OnChildExecuted). OnConditionalAbort tells
/// it that a condition re-entered it at a child. Its own status is the status of the last child that ran.
/// </summary>
public abstract class ParentTask : TreeTask
{
    [NonSerialized] internal readonly List<TreeTask> m_children = new();
    [NonSerialized] internal int m_runningChild = -1;
    [NonSerialized] internal TreeStatus m_status;
    [NonSerialized] internal ulong m_doneMask;

    public IReadOnlyList<TreeTask> Children => m_children;

    public virtual int MaxChildren => int.MaxValue;
    public virtual bool CanExecute() => true;
    public virtual int CurrentChildIndex() => 0;
    public virtual void OnChildStarted(int childIndex) { }
    public virtual void OnChildExecuted(int childIndex, TreeStatus childStatus) { }
    /// <summary>A disabled child was passed over; the default tells the parent it finished Inactive.</summary>
    public virtual void OnChildSkipped(int childIndex) => OnChildExecuted(childIndex, TreeStatus.Inactive);
    public virtual void OnConditionalAbort(int childIndex) { }
    /// <summary>Parallel parents run every child on each tick.</summary>
    public virtual bool CanRunParallelChildren => false;
    /// <summary>The status the parent reports, from the last child's.</summary>
    public virtual TreeStatus Decorate(TreeStatus status) => status;
}

public abstract class Composite : ParentTask
{
    public AbortType abortType = AbortType.None;
}

/// <summary>A parent of one child; the child runs at most once per tick.</summary>
public abstract class Decorator : ParentTask
{
    public override int MaxChildren => 1;
}
