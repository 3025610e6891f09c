namespace Quillmarsh.Engine.BehaviorTrees;

/// <summary>
/// Runs a behaviour tree for one character. It never ticks by itself: the game calls <see cref="Tick"/>
/// (through a <see cref="BehaviorManager"/>) on the frames it chooses. Enabling starts the tree (when
/// startWhenEnabled), disabling pauses it (when pauseWhenDisabled) or stops it. A tree that finishes
/// starts again on the next tick (restartWhenComplete).
/// </summary>
public sealed class BehaviorTree : Behaviour
{
    public bool startWhenEnabled = true;
    public bool pauseWhenDisabled = true;
    public bool restartWhenComplete = true;

    ExternalBehaviorTree? m_external;
    [NonSerialized] TreeLoader.Built? m_built;
    [NonSerialized] bool m_paused;
    [NonSerialized] TreeStatus m_status;
    [NonSerialized] int m_guardDepth;

    /// <summary>The tree asset; giving another one while running stops the old tree and starts the new.</summary>
    public ExternalBehaviorTree? externalBehavior
    {
        get => m_external;
        set
        {
            if (ReferenceEquals(value, m_external)) return;
            // a refused description leaves the runner with the tree it had
            if (value != null && !value.IsLoadable) return;
            StopTree();
            m_external = value;
            if (value != null && isActiveAndEnabled && startWhenEnabled) EnableBehavior();
        }
    }

    public bool HasTree => m_external != null;
    public bool IsStarted => m_built != null;
    public bool IsPaused => m_paused;
    /// <summary>The root's status after the last tick.</summary>
    public TreeStatus ExecutionStatus => m_status;
    public TreeTask? RootTask => m_built?.Root;

    public override void OnEnable()
    {
        if (m_built != null && m_paused) { m_paused = false; ForEach(static t => t.OnPause(false)); return; }
        if (startWhenEnabled && m_external != null) EnableBehavior();
    }

    public override void OnDisable()
    {
        if (m_built == null) return;
        if (pauseWhenDisabled) { m_paused = true; ForEach(static t => t.OnPause(true)); }
        else StopTree();
    }

    // the owner is going away with its components: drop the tree without end calls into them
    public override void OnDestroy() { m_built = null; m_paused = false; }

    /// <summary>Loads the tree (fresh tasks for this runner) and wakes its tasks in depth-first order.</summary>
    public void EnableBehavior()
    {
        if (m_external == null) return;
        if (m_built != null) { m_paused = false; return; }
        if (!m_external.IsLoadable) return;
        m_built = TreeLoader.Load(m_external.name, m_external.Spec, false);
        if (m_built == null) return;
        m_paused = false;
        m_status = TreeStatus.Inactive;
        foreach (var t in m_built.All) t.m_owner = this;
        foreach (var t in m_built.All)
        {
            try { t.OnAwake(); } catch (Exception e) { Log.Exception(e, this); }
        }
    }

    /// <summary>Ends the running tasks and drops the tree instance.</summary>
    public void DisableBehavior() => StopTree();

    void StopTree()
    {
        if (m_built?.Root != null) Abort(m_built.Root);
        m_built = null;
        m_paused = false;
        m_status = TreeStatus.Inactive;
    }

    void ForEach(System.Action<TreeTask> a)
    {
        if (m_built == null) return;
        foreach (var t in m_built.All) a(t);
    }

    // ---- variables ----

    public SharedVariable? GetVariable(string name)
    {
        if (m_built != null) return m_built.Variables.TryGetValue(name, out var v) ? v : null;
        if (m_external == null) return null;
        foreach (var v in m_external.Spec.Variables) if (v.Name == name) return v;
        return null;
    }

    /// <summary>Sets a tree variable by name (converting numbers and texts); logs and returns false when it cannot.</summary>
    public bool SetVariableValue(string name, object? value)
    {
        if (m_built == null) EnableBehavior();
        var v = GetVariable(name);
        if (v == null) { Log.Error($"The behaviour tree of '{gameObject.name}' has no variable '{name}'"); return false; }
        if (!v.TrySetValue(value)) { Log.Error($"The value '{value}' does not fit the variable '{name}' ({v.ValueType.Name})"); return false; }
        return true;
    }

    // ---- ticking ----

    /// <summary>One evaluation of the tree. Does nothing while disabled, paused or without a tree.</summary>
    public TreeStatus Tick()
    {
        if (!isActiveAndEnabled || m_paused) return m_status;
        if (m_built == null) EnableBehavior();
        var root = m_built?.Root;
        // a switched-off root leaves the tree with nothing to run
        if (root == null || root.disabled) return m_status;
        if (!root.m_running && m_status != TreeStatus.Running && m_status != TreeStatus.Inactive && !restartWhenComplete) return m_status;
        try { m_status = Run(root); }
        catch (Exception e) { Log.Exception(e, this); m_status = TreeStatus.Failure; Abort(root); }
        return m_status;
    }

    TreeStatus Run(TreeTask t)
    {
        if (!t.m_running)
        {
            t.m_running = true;
            if (t is ParentTask p0) { p0.m_status = TreeStatus.Inactive; p0.m_runningChild = -1; p0.m_doneMask = 0; }
            t.OnStart();
        }
        var s = t is ParentTask p ? RunParent(p) : t.OnUpdate();
        t.m_lastStatus = s;
        if (s != TreeStatus.Running)
        {
            t.m_running = false;
            t.OnEnd();
        }
        return s;
    }

    TreeStatus RunParent(ParentTask p)
    {
        if (p.CanRunParallelChildren) return RunParallel(p);
        var children = p.m_children;
        if (p.m_runningChild >= 0)
        {
            int at = FindAbort(p, p.m_runningChild);
            if (at >= 0)
            {
                Abort(children[p.m_runningChild]);
                p.m_runningChild = -1;
                p.OnConditionalAbort(at);
            }
        }
        bool isDecorator = p is Decorator;
        int guard = children.Count * 2 + 4;
        // a child still running goes on first; the parent chooses only the child after it
        int resume = p.m_runningChild;
        while (resume >= 0 || p.CanExecute())
        {
            if (--guard < 0) return TreeStatus.Running;   // a parent that never stops choosing: resume next tick
            int i = resume >= 0 ? resume : p.CurrentChildIndex();
            resume = -1;
            if (i < 0 || i >= children.Count) break;
            var child = children[i];
            if (child.disabled) { p.OnChildSkipped(i); continue; }
            if (p.m_runningChild != i) p.OnChildStarted(i);
            p.m_runningChild = i;
            var cs = Run(child);
            if (cs == TreeStatus.Running) return TreeStatus.Running;
            p.m_runningChild = -1;
            p.m_status = cs;
            p.OnChildExecuted(i, cs);
            if (isDecorator && p.CanExecute()) return TreeStatus.Running;   // once per tick
        }
        return p.Decorate(p.m_status);
    }

    TreeStatus RunParallel(ParentTask p)
    {
        var children = p.m_children;
        bool anyRunning = false, anyFailed = false;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.disabled) continue;
            // a child that finished in this run keeps its result until the parallel ends
            if (i < 64 && ((p.m_doneMask >> i) & 1) != 0) continue;
            var s = Run(c);
            if (s == TreeStatus.Running) { anyRunning = true; continue; }
            if (i < 64) p.m_doneMask |= 1UL << i;
            p.OnChildExecuted(i, s);
            if (s == TreeStatus.Failure || s == TreeStatus.Inactive) { anyFailed = true; break; }
        }
        if (anyFailed)
        {
            for (int i = 0; i < children.Count; i++) if (children[i].m_running) Abort(children[i]);
            return p.Decorate(TreeStatus.Failure);
        }
        return anyRunning ? TreeStatus.Running : p.Decorate(TreeStatus.Success);
    }

    /// <summary>
    /// The earliest child index at which a condition changed its answer: conditions that are direct
    /// children of this composite before the running one (Self), and conditions directly under an
    /// earlier composite sibling (LowerPriority). -1 when nothing changed.
    /// </summary>
    int FindAbort(ParentTask p, int running)
    {
        var children = p.m_children;
        bool self = p is Composite c && (c.abortType == AbortType.Self || c.abortType == AbortType.Both);
        for (int j = 0; j < running && j < children.Count; j++)
        {
            var ch = children[j];
            if (ch.disabled) continue;
            if (self && ch is ConditionalTask cond && Changed(cond)) return j;
            if (ch is Composite sub && (sub.abortType == AbortType.LowerPriority || sub.abortType == AbortType.Both) && !sub.m_running)
            {
                var sc = sub.m_children;
                for (int k = 0; k < sc.Count; k++)
                    if (sc[k] is ConditionalTask sc2 && !sc2.disabled && sc2.m_lastStatus != TreeStatus.Inactive && Changed(sc2)) return j;
            }
        }
        return -1;
    }

    bool Changed(ConditionalTask c)
    {
        var before = c.m_lastStatus;
        c.OnStart();
        var now = c.OnUpdate();
        c.OnEnd();
        c.m_lastStatus = now;
        return now != before;
    }

    /// <summary>Ends a running task and everything running below it (deepest first).</summary>
    void Abort(TreeTask t)
    {
        if (!t.m_running) return;
        if (++m_guardDepth > 256) { m_guardDepth--; return; }
        try
        {
            if (t is ParentTask p)
            {
                foreach (var c in p.m_children) if (c.m_running) Abort(c);
                p.m_runningChild = -1;
            }
            t.m_running = false;
            try { t.OnEnd(); } catch (Exception e) { Log.Exception(e, this); }
        }
        finally { m_guardDepth--; }
    }
}

/// <summary>Ticks the trees the game hands it (the match keeps one and ticks each role's tree on its frames).</summary>
public sealed class BehaviorManager : Behaviour
{
    public TreeStatus Tick(BehaviorTree tree) => tree.Tick();
}
