/*
 * Turns changes of state into behaviour callbacks and keeps the frame lists in step with them.
 * Additions, hierarchy switches and enabled changes all end in Enable or Disable, which update the
 * four lists; Enable also queues Start. FlushStarts has to run before a new behaviour gets frame
 * calls, because RunPass skips those not started. Destruction is queued by ScheduleDestroy and
 * carried out by ProcessDestroys through DestroyNow. Callbacks may re-enter this class, so flags
 * are set before the callback they guard, and a callback that throws is logged without stopping
 * the rest.
 */
namespace Quillmarsh.Engine;

/// <summary>
/// The engine's bookkeeping of component life: creation, enable, start, the frame lists and destruction.
/// Everything runs on the main thread.
/// </summary>
internal static class Lifecycle
{
    /// <summary>
    /// Incremented before use, so the first number is 1 and 0 can mean "none yet", which Activate
    /// tests. Reset leaves it running, so numbers aren't reused.
    /// </summary>
    static long s_sequence;
    /// <summary>
    /// Each list owns one bit in the masks kept on the behaviour, so a behaviour can be in several
    /// lists at once.
    /// </summary>
    internal static readonly FrameList Early = new(BehaviourTypeInfo.EarlyBit);
    internal static readonly FrameList Fixed = new(BehaviourTypeInfo.FixedBit);
    internal static readonly FrameList Updates = new(BehaviourTypeInfo.UpdateBit);
    internal static readonly FrameList Late = new(BehaviourTypeInfo.LateBit);

    static readonly List<Behaviour> s_pendingStarts = new(256);
    static readonly List<EngineObject> s_pendingDestroy = new(64);
    /// <summary>
    /// Holds the due time, not the delay. The list is unsorted, so ProcessDestroys scans all of it.
    /// </summary>
    static readonly List<(float time, EngineObject obj)> s_delayedDestroy = new();
    static readonly List<Behaviour> s_quitListeners = new();
    static readonly List<Behaviour> s_pauseListeners = new();

    /// <summary>
    /// Only drops the bookkeeping; no OnDisable or OnDestroy runs.
    /// </summary>
    internal static void Reset()
    {
        Early.Clear(); Fixed.Clear(); Updates.Clear(); Late.Clear();
        s_pendingStarts.Clear();
        s_pendingDestroy.Clear();
        s_delayedDestroy.Clear();
        s_quitListeners.Clear();
        s_pauseListeners.Clear();
    }

    // ---- creation and activation ----

    internal static void ComponentAdded(Component c)
    {
        if (c is Behaviour b)
        {
            // Must precede Activate, which reads the call flags and frame bits from m_info.
            b.m_info = BehaviourTypeInfo.Get(b.GetType());
            b.m_sequence = ++s_sequence;
        }
        var go = c.m_gameObject;
        if (go.m_activeInHierarchy && go.m_scene.RunsLifecycle) Activate(c);
    }

    /// <summary>Creation call then enable, for a component whose object is active in a running scene.</summary>
    static void Activate(Component c)
    {
        if (c.m_destroyed) return;
        if (c is Behaviour b)
        {
            if (!b.m_awoken)
            {
                // Set before Awake, so a re-entrant activation can't wake it twice. If Awake sets
                // enabled, EnabledChanged may already run Enable, and the later call below then
                // returns at once.
                b.m_awoken = true;
                // a copy of an inactive original has no place in the creation order yet: it takes one now,
                // so copies never tie and their order stays the same from frame to frame
                if (b.m_sequence == 0) b.m_sequence = ++s_sequence;
                if (b.m_info.HasQuitCall) s_quitListeners.Add(b);
                if (b.m_info.HasPauseCall) s_pauseListeners.Add(b);
                try { b.Awake(); } catch (Exception e) { Log.Exception(e, b); }
                // Awake may have destroyed the behaviour or switched its object off. In the second
                // case the next activation skips Awake and goes straight to Enable.
                if (b.m_destroyed || !b.m_gameObject.m_activeInHierarchy) return;
            }
            if (b.m_enabled) Enable(b);
        }
        else
        {
            // Records that the component was told it is active, so Deactivate knows to send the
            // matching false.
            c.m_awoken = true;
            c.OnHierarchyActiveChanged(true);
        }
    }

    static void Deactivate(Component c)
    {
        if (c is Behaviour b)
        {
            Disable(b);
            // Routines stop when the object goes inactive, but not when only the behaviour is
            // disabled: EnabledChanged calls Disable alone.
            RoutineRunner.StopAll(b);
        }
        else if (c.m_awoken)
        {
            c.OnHierarchyActiveChanged(false);
        }
    }

    internal static void Enable(Behaviour b)
    {
        // m_enabledActive is true from Enable until Disable, which keeps OnEnable and OnDisable
        // strictly alternating.
        if (b.m_enabledActive || b.m_destroyed) return;
        b.m_enabledActive = true;
        int bits = b.m_info.FrameBits;
        if ((bits & BehaviourTypeInfo.EarlyBit) != 0) Early.Add(b);
        if ((bits & BehaviourTypeInfo.FixedBit) != 0) Fixed.Add(b);
        if ((bits & BehaviourTypeInfo.UpdateBit) != 0) Updates.Add(b);
        if ((bits & BehaviourTypeInfo.LateBit) != 0) Late.Add(b);
        // Start is queued once in a lifetime of switching: disabling and re-enabling before the
        // flush finds m_startQueued still set and adds no second entry.
        if (!b.m_started && !b.m_startQueued) { b.m_startQueued = true; s_pendingStarts.Add(b); }
        // Called last, so if OnEnable disables the behaviour, Disable finds the list entries and
        // can remove them.
        try { b.OnEnable(); } catch (Exception e) { Log.Exception(e, b); }
    }

    internal static void Disable(Behaviour b)
    {
        if (!b.m_enabledActive) return;
        b.m_enabledActive = false;
        // Removing from a list the behaviour was never in does nothing, as its live bit there is
        // clear.
        Early.Remove(b); Fixed.Remove(b); Updates.Remove(b); Late.Remove(b);
        try { b.OnDisable(); } catch (Exception e) { Log.Exception(e, b); }
    }

    internal static void EnabledChanged(Behaviour b)
    {
        var go = b.m_gameObject;
        // Before waking or while inactive, the new value is only stored; Activate reads m_enabled
        // when the time comes.
        if (!go.m_activeInHierarchy || !go.m_scene.RunsLifecycle || !b.m_awoken) return;
        if (b.m_enabled) Enable(b); else Disable(b);
    }

    /// <summary>Walks the subtree and runs creation/enable or disable calls where the state changes.</summary>
    internal static void SetHierarchyActive(GameObject go, bool active)
    {
        if (go.m_destroyed) return;
        if (!go.m_scene.RunsLifecycle) active = false;
        // Also ends the walk for this branch, so children are only visited when their parent's
        // state really changes.
        if (go.m_activeInHierarchy == active) return;
        go.m_activeInHierarchy = active;
        var comps = go.m_components;
        if (active)
        {
            for (int i = 0; i < comps.Count; i++)
            {
                if (!go.m_activeInHierarchy) return;   // a creation call deactivated it again
                Activate(comps[i]);
            }
        }
        else
        {
            for (int i = 0; i < comps.Count; i++) Deactivate(comps[i]);
        }
        var children = go.m_transform.m_children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].m_gameObject;
            // Reads the parent's flag again, since one of its components may have switched it off
            // during the loop above. The children then get false and are not woken.
            SetHierarchyActive(child, active && child.m_activeSelf && go.m_activeInHierarchy);
        }
    }

    internal static Transform ReplaceTransform(GameObject go, Type type)
    {
        var old = go.m_transform;
        var t = (Transform)Activator.CreateInstance(type, true)!;
        t.m_gameObject = go;
        t.m_localPosition = old.m_localPosition;
        t.m_localRotation = old.m_localRotation;
        t.m_localScale = old.m_localScale;
        t.m_parent = old.m_parent;
        if (old.m_parent != null)
        {
            // Takes the old transform's place among its siblings, so hierarchy order is kept.
            int idx = old.m_parent.m_children.IndexOf(old);
            old.m_parent.m_children[idx] = t;
        }
        foreach (var c in old.m_children) { c.m_parent = t; t.m_children.Add(c); }
        old.m_children.Clear();
        go.m_components[0] = t;
        go.m_transform = t;
        t.InvalidateAll();
        // Only marked, so lookups skip it; the destruction path isn't run, as the object lives on.
        old.m_destroyed = true;
        if (go.m_activeInHierarchy && go.m_scene.RunsLifecycle) { t.m_awoken = true; t.OnHierarchyActiveChanged(true); }
        return t;
    }

    // ---- start and frame passes ----

    internal static void FlushStarts()
    {
        if (s_pendingStarts.Count == 0) return;
        // Count is read on each turn, so a behaviour enabled from inside a Start gets its own
        // Start in this same flush. The order is that of enabling, not execution order.
        for (int i = 0; i < s_pendingStarts.Count; i++)
        {
            var b = s_pendingStarts[i];
            // Cleared even if the entry is skipped, so a behaviour disabled while waiting is
            // queued again by its next Enable.
            b.m_startQueued = false;
            if (b.m_started || b.m_destroyed || !b.m_enabledActive) continue;
            b.m_started = true;
            try { b.Start(); } catch (Exception e) { Log.Exception(e, b); }
        }
        s_pendingStarts.Clear();
    }

    internal static void RunEarly() => RunPass<EarlyCall>(Early);
    internal static void RunFixed() => RunPass<FixedCall>(Fixed);
    internal static void RunUpdate() => RunPass<UpdateCall>(Updates);
    internal static void RunLate() => RunPass<LateCall>(Late);

    // One pass for every frame method: a struct caller makes the JIT build one loop per method with a
    // direct call, as hand-written loops would, and no delegate.
    interface IFrameCall { void Call(Behaviour b); }
    struct EarlyCall : IFrameCall { public void Call(Behaviour b) => b.EarlyUpdate(); }
    struct FixedCall : IFrameCall { public void Call(Behaviour b) => b.FixedUpdate(); }
    struct UpdateCall : IFrameCall { public void Call(Behaviour b) => b.Update(); }
    struct LateCall : IFrameCall { public void Call(Behaviour b) => b.LateUpdate(); }

    static void RunPass<TCall>(FrameList list) where TCall : struct, IFrameCall
    {
        // Must come before BeginPass: it reshapes the blocks, which have to stay fixed while their
        // spans are walked.
        list.Prepare();
        list.BeginPass();
        int bit = list.Bit;
        var call = default(TCall);
        for (int k = 0; k < list.BlockCount; k++)
        {
            foreach (var b in list.BlockAt(k).Live)
            {
                // The live bit is tested per call because an earlier behaviour may have disabled
                // this one during the pass. The m_started test holds back one enabled since the
                // last FlushStarts.
                if ((b.m_live & bit) == 0 || !b.m_started) continue;
                try { call.Call(b); } catch (Exception e) { Log.Exception(e, b); }
            }
        }
        list.EndPass();
    }

    internal static void NotifyQuit()
    {
        for (int i = 0; i < s_quitListeners.Count; i++)
        {
            var b = s_quitListeners[i];
            // Only destroyed behaviours are skipped, so disabled ones and those on inactive
            // objects get the quit call too.
            if (b.m_destroyed) continue;
            try { b.OnApplicationQuit(); } catch (Exception e) { Log.Exception(e, b); }
        }
    }

    /// <summary>The pause call on every awake behaviour that has one and whose object is active; destroyed ones leave the list.</summary>
    internal static void NotifyPause(bool paused)
    {
        var list = s_pauseListeners;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            // Stepping back keeps the next entry from being missed: after removing index 2 the old
            // 3 sits at 2, i drops to 1 and the loop raises it to 2 again.
            if (b.m_destroyed) { list.RemoveAt(i--); continue; }
            if (!b.m_gameObject.m_activeInHierarchy) continue;
            try { b.OnApplicationPause(paused); } catch (Exception e) { Log.Exception(e, b); }
        }
    }

    // ---- destruction ----

    internal static void ScheduleDestroy(EngineObject obj, float delay)
    {
        // A delayed request doesn't set m_destroyPending, so an immediate one can still overtake
        // it. Example: a delay of 2 at time 10 is stored as 12 and taken by the first
        // ProcessDestroys at 12 or later.
        if (delay > 0f) { s_delayedDestroy.Add((Time.time + delay, obj)); return; }
        if (obj.m_destroyPending) return;
        obj.m_destroyPending = true;
        s_pendingDestroy.Add(obj);
    }

    /// <summary>End of frame: runs the deferred and due delayed destroys.</summary>
    internal static void ProcessDestroys()
    {
        if (s_delayedDestroy.Count > 0)
        {
            float now = Time.time;
            // Runs backwards so RemoveAt doesn't shift entries still to be checked; of several due
            // together, the last scheduled goes first.
            for (int i = s_delayedDestroy.Count - 1; i >= 0; i--)
            {
                if (s_delayedDestroy[i].time <= now)
                {
                    var o = s_delayedDestroy[i].obj;
                    s_delayedDestroy.RemoveAt(i);
                    if (!o.m_destroyPending) { o.m_destroyPending = true; s_pendingDestroy.Add(o); }
                }
            }
        }
        // Count is read on each turn, so objects queued by an OnDestroy are destroyed in this same
        // call.
        for (int i = 0; i < s_pendingDestroy.Count; i++)
        {
            var o = s_pendingDestroy[i];
            // A queued child may already have gone with its parent.
            if (!o.m_destroyed) DestroyNow(o);
        }
        s_pendingDestroy.Clear();
    }

    internal static void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go: DestroyGameObject(go); break;
            // Destroying a transform destroys its whole object. The case must stand before
            // Component, which would match it too.
            case Transform t: DestroyGameObject(t.m_gameObject); break;
            case Component c: DestroyComponent(c); break;
            default: obj.DestroyInternal(); break;
        }
    }

    static void DestroyGameObject(GameObject go)
    {
        if (go.m_destroyed) return;
        // Disable the whole subtree first, then destruction calls, then detach.
        SetHierarchyActiveForDestroy(go);
        CallDestroy(go);
        var parent = go.m_transform.m_parent;
        // Only the top object is detached; its descendants stay linked to one another.
        if (parent != null) parent.m_children.Remove(go.m_transform);
        else go.m_scene.RemoveRoot(go);
        go.m_transform.m_parent = null;
        go.m_transform.InvalidateAll();
    }

    /// <summary>
    /// Unlike SetHierarchyActive, goes on into the children of an object that is already inactive.
    /// It finishes before CallDestroy starts, so the subtree's OnDisable calls come before its
    /// OnDestroy calls.
    /// </summary>
    static void SetHierarchyActiveForDestroy(GameObject go)
    {
        if (go.m_activeInHierarchy)
        {
            go.m_activeInHierarchy = false;
            var comps = go.m_components;
            for (int i = 0; i < comps.Count; i++) Deactivate(comps[i]);
        }
        var children = go.m_transform.m_children;
        for (int i = 0; i < children.Count; i++) SetHierarchyActiveForDestroy(children[i].m_gameObject);
    }

    static void CallDestroy(GameObject go)
    {
        // Set before the callbacks, so an OnDestroy can't add components to the object or
        // reactivate it.
        go.m_destroyed = true;
        var comps = go.m_components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.m_destroyed) continue;
            FinishComponent(c);
        }
        var children = go.m_transform.m_children;
        for (int i = 0; i < children.Count; i++) CallDestroy(children[i].m_gameObject);
    }

    static void FinishComponent(Component c)
    {
        c.m_destroyed = true;
        if (c is Behaviour b)
        {
            // Needed even after Disable, which leaves routines running when a single component is
            // destroyed.
            RoutineRunner.StopAll(b);
            InvokeRunner.Cancel(b, null);
            // OnDestroy is paired with Awake: a behaviour that never woke doesn't get it, though
            // OnComponentDestroyed below still runs.
            if (b.m_awoken) { try { b.OnDestroy(); } catch (Exception e) { Log.Exception(e, b); } }
        }
        try { c.OnComponentDestroyed(); } catch (Exception e) { Log.Exception(e, c); }
    }

    static void DestroyComponent(Component c)
    {
        if (c is Transform)
        {
            Log.Error($"A transform cannot be destroyed on its own ({c.name}); destroy the object instead");
            return;
        }
        if (c is Behaviour b) { Disable(b); }
        else if (c.m_awoken) c.OnHierarchyActiveChanged(false);
        FinishComponent(c);
        // Removed only after its callbacks. When a whole object is destroyed, the components stay
        // in its list, marked destroyed.
        c.m_gameObject.m_components.Remove(c);
    }
}
