namespace Quillmarsh.Engine.BehaviorTrees;

/// <summary>Runs its children in order until one does not succeed.</summary>
public sealed class Sequence : Composite
{
    int m_index;
    TreeStatus m_exec;
    public override void OnStart() { m_index = 0; m_exec = TreeStatus.Inactive; }
    public override int CurrentChildIndex() => m_index;
    public override bool CanExecute() => m_index < Children.Count && m_exec != TreeStatus.Failure;
    public override void OnChildExecuted(int childIndex, TreeStatus s) { m_index++; m_exec = s == TreeStatus.Inactive ? TreeStatus.Failure : s; }
    public override void OnChildSkipped(int childIndex) => m_index++;
    public override void OnConditionalAbort(int childIndex) { m_index = childIndex; m_exec = TreeStatus.Inactive; }
    public override void OnEnd() { m_index = 0; m_exec = TreeStatus.Inactive; }
    public override TreeStatus Decorate(TreeStatus status) => status == TreeStatus.Inactive ? (m_exec == TreeStatus.Inactive ? TreeStatus.Success : TreeStatus.Failure) : status;
}

/// <summary>Runs its children in order until one succeeds.</summary>
public sealed class Selector : Composite
{
    int m_index;
    TreeStatus m_exec;
    public override void OnStart() { m_index = 0; m_exec = TreeStatus.Inactive; }
    public override int CurrentChildIndex() => m_index;
    public override bool CanExecute() => m_index < Children.Count && m_exec != TreeStatus.Success;
    public override void OnChildExecuted(int childIndex, TreeStatus s) { m_index++; m_exec = s; }
    public override void OnChildSkipped(int childIndex) => m_index++;
    public override void OnConditionalAbort(int childIndex) { m_index = childIndex; m_exec = TreeStatus.Inactive; }
    public override void OnEnd() { m_index = 0; m_exec = TreeStatus.Inactive; }
    public override TreeStatus Decorate(TreeStatus status) => status == TreeStatus.Inactive ? TreeStatus.Failure : status;
}

/// <summary>Runs every child on each tick: fails as soon as one fails (the others are stopped), succeeds when all have succeeded.</summary>
public sealed class Parallel : Composite
{
    public override bool CanRunParallelChildren => true;
}

/// <summary>Turns Success into Failure and back.</summary>
public sealed class Inverter : Decorator
{
    bool m_done;
    public override void OnStart() => m_done = false;
    public override bool CanExecute() => !m_done;
    public override void OnChildExecuted(int childIndex, TreeStatus s) => m_done = true;
    public override TreeStatus Decorate(TreeStatus s) => s == TreeStatus.Success ? TreeStatus.Failure : s == TreeStatus.Failure || s == TreeStatus.Inactive ? TreeStatus.Success : s;
}

/// <summary>Runs its child a number of times (or for ever), once per tick; optionally stops on a failure.</summary>
public sealed class Repeater : Decorator
{
    public int count = 1;
    public bool repeatForever;
    public bool endOnFailure;
    int m_runs;
    TreeStatus m_last;
    public override void OnStart() { m_runs = 0; m_last = TreeStatus.Inactive; }
    public override bool CanExecute() => (repeatForever || m_runs < count) && !(endOnFailure && m_last == TreeStatus.Failure);
    public override void OnChildExecuted(int childIndex, TreeStatus s) { m_runs++; m_last = s; }
    public override TreeStatus Decorate(TreeStatus s) => endOnFailure && m_last == TreeStatus.Failure ? TreeStatus.Failure : TreeStatus.Success;
}

/// <summary>Runs its child again (once per tick) until it succeeds.</summary>
public sealed class UntilSuccess : Decorator
{
    TreeStatus m_last;
    public override void OnStart() => m_last = TreeStatus.Inactive;
    public override bool CanExecute() => m_last != TreeStatus.Success;
    public override void OnChildExecuted(int childIndex, TreeStatus s) => m_last = s;
    public override TreeStatus Decorate(TreeStatus s) => TreeStatus.Success;
}

/// <summary>Runs its child again (once per tick) until it fails.</summary>
public sealed class UntilFailure : Decorator
{
    TreeStatus m_last;
    public override void OnStart() => m_last = TreeStatus.Inactive;
    public override bool CanExecute() => m_last != TreeStatus.Failure;
    public override void OnChildExecuted(int childIndex, TreeStatus s) => m_last = s;
    public override TreeStatus Decorate(TreeStatus s) => TreeStatus.Success;
}

/// <summary>Waits a number of seconds of game time, then succeeds.</summary>
public sealed class Wait : ActionTask
{
    public SharedFloat waitTime = new() { Value = 1f };
    float m_until;
    public override void OnStart() => m_until = Time.time + waitTime.Value;
    public override TreeStatus OnUpdate() => Time.time >= m_until ? TreeStatus.Success : TreeStatus.Running;
}

/// <summary>Runs for ever.</summary>
public sealed class Idle : ActionTask
{
    public override TreeStatus OnUpdate() => TreeStatus.Running;
}
