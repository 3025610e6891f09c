/*
 * Advances an animator by one time step: Evaluate steps each layer's state machine, then writes
 * the blended pose to the bones, and hands over to root motion and the IK pass. StepLayer moves
 * the normalized times of the current and incoming state, fires clip events, picks transitions and
 * calls the state behaviours. WritePose reads the resulting times and fade progress, sums weighted
 * clip samples per layer in the shared accumulator arrays, and lays each layer over the ones
 * before it. Events and behaviours run game code in the middle of a step, so the code checks again
 * afterwards whether the animator is destroyed or the state has changed.
 */
using System.Numerics;
using System.Reflection;

namespace Quillmarsh.Engine;

public sealed partial class Animator
{
    /// <summary>Evaluates the animator now by <paramref name="deltaTime"/> seconds (the host does this every frame).</summary>
    public void Update(float deltaTime) => Evaluate(deltaTime);

    /// <summary>
    /// Used when the caller passes no time of its own, so each animator can follow scaled or
    /// unscaled time.
    /// </summary>
    internal float FrameDelta() => updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;

    /// <summary>
    /// The order matters: the state machines settle times and weights before the pose is sampled,
    /// and IK comes last because it turns bones that the pose has just set and measures from the
    /// object after root motion has moved it.
    /// </summary>
    internal void Evaluate(float deltaTime)
    {
        EnsureBound();
        if (m_graph == null) return;
        float dt = deltaTime * speed;
        // A negative product of time and speed holds the layers still rather than running them
        // backwards.
        if (dt < 0f) dt = 0f;
        var layers = m_layers;
        for (int li = 0; li < layers.Length; li++) StepLayer(li, layers[li], dt);
        // Events and state behaviours called from StepLayer may have destroyed this animator, so
        // its bones must not be written after that.
        if (m_destroyed) return;
        WritePose();
        RootMotion();
        // Root motion can call OnAnimatorMove on other behaviours, so the same check is needed
        // again, this time for the graph too.
        if (m_destroyed || m_graph == null) return;
        IKPass();
    }

    // ---- one layer's state machine ----

    void StepLayer(int li, LayerRun l, float dt)
    {
        if (l.enterPending) { l.enterPending = false; CallEnter(li, l, l.current); }
        if (l.reqState >= 0)
        {
            int st = l.reqState;
            // Cleared before the request is applied, so that a new request stored by a callback
            // during ApplyRequest is kept for the next step instead of being wiped.
            l.reqState = -1;
            ApplyRequest(li, l, st, l.reqTime, l.reqFade, l.reqFixed);
        }
        if (l.current < 0) return;

        var cur = l.states[l.current];
        l.currentPrev = l.currentNorm;
        // Time is counted in clip lengths and is not wrapped: 0.1 s at speed 2 in a 4 s state adds
        // 0.05, and 2.25 means a quarter into the third pass. The previous value is kept because
        // events, looping exit times and root motion work on the span between the two.
        l.currentNorm += dt * StateSpeed(cur) / Length(cur);
        if (l.next >= 0)
        {
            var nx = l.states[l.next];
            l.nextPrev = l.nextNorm;
            l.nextNorm += dt * StateSpeed(nx) / Length(nx);
            l.transElapsed += dt;
        }

        if (fireEvents)
        {
            // The indices are copied because an event handler may change the layer while the
            // events of both states are being fired.
            int curIndex = l.current, nextIndex = l.next;
            FireEvents(l.states[curIndex], l.currentPrev, l.currentNorm, l.currentFresh);
            if (nextIndex >= 0) FireEvents(l.states[nextIndex], l.nextPrev, l.nextNorm, l.nextFresh);
            // If a handler switched the current state, the rest of this step would work on a state
            // it did not advance, so the layer stops here.
            if (m_destroyed || l.current != curIndex) return;
        }
        // The fresh flag lets an event at the exact start time fire, and is dropped once those
        // events have had their turn.
        l.currentFresh = false;
        l.nextFresh = false;

        if (l.next >= 0)
        {
            // During a fade only any-state transitions are searched, so the current state's own
            // transitions cannot interrupt it. A match also takes precedence over completing a
            // fade whose time is up.
            var any = FindAnyState(l);
            if (any != null) StartTransition(li, l, any.destinationState.m_index, any.duration, any.offset, any);
            else if (l.transElapsed >= l.transDuration) CompleteTransition(li, l);
        }
        else
        {
            // Any-state transitions are tried before those of the current state.
            var t = FindAnyState(l) ?? FindFromCurrent(l);
            if (t != null) StartTransition(li, l, t.destinationState.m_index, t.duration, t.offset, t);
        }

        if (l.current >= 0 && l.states[l.current].behaviours.Length > 0) CallUpdate(li, l, l.current);
        if (l.next >= 0 && l.states[l.next].behaviours.Length > 0) CallUpdate(li, l, l.next);
    }

    /// <summary>
    /// Applies a stored state request. A negative fade switches at once, and a time of NaN or
    /// negative infinity means that no start time was given.
    /// </summary>
    void ApplyRequest(int li, LayerRun l, int st, float time, float fade, bool fixedFade)
    {
        bool noTime = float.IsNegativeInfinity(time) || float.IsNaN(time);
        float start = noTime ? 0f : time;
        if (fade < 0f)
        {
            // Asking again for the state that is already playing, without a time, must not restart
            // it.
            if (noTime && st == l.current && l.next < 0) return;
            if (l.next >= 0) { int n = l.next; l.next = -1; CallExit(li, l, n); }
            // The fade away from this state has been cancelled above, so it simply plays on from
            // where it was, with no exit or enter call.
            if (noTime && st == l.current) return;
            if (l.current >= 0) CallExit(li, l, l.current);
            l.current = st;
            l.currentNorm = l.currentPrev = start;
            l.currentFresh = true;
            CallEnter(li, l, st);
            return;
        }
        // A state already fading in is left alone, even if the request names a start time.
        if (st == l.next) return;
        if (noTime && st == l.current && l.next < 0) return;
        // A fade that is not fixed is a share of the current state's length: 0.25 of a 2 s state
        // gives 0.5 s. Without a current state the length counts as 1 s.
        float duration = fixedFade ? fade : fade * (l.current >= 0 ? Length(l.states[l.current]) : 1f);
        StartTransition(li, l, st, duration, start, null);
    }

    /// <summary>
    /// Begins a fade to a state, with duration in seconds and offset in normalized time. The
    /// transition is null when the change comes from a request, and then no triggers are consumed.
    /// </summary>
    void StartTransition(int li, LayerRun l, int dest, float duration, float offset, AnimatorStateTransition? t)
    {
        if (t != null) ConsumeTriggers(t);
        // With nothing to fade from, the state becomes current at once and the duration is
        // ignored.
        if (l.current < 0)
        {
            l.current = dest;
            l.currentNorm = l.currentPrev = offset;
            l.currentFresh = true;
            CallEnter(li, l, dest);
            return;
        }
        if (l.next >= 0)
        {
            // interrupted: the state being faded in becomes the source of the new fade
            int old = l.current;
            // The time and fresh flag move along with the state, so it continues without a jump
            // and its events are neither lost nor repeated.
            l.current = l.next;
            l.currentNorm = l.nextNorm;
            l.currentPrev = l.nextPrev;
            l.currentFresh = l.nextFresh;
            l.next = -1;
            CallExit(li, l, old);
        }
        l.next = dest;
        l.nextNorm = l.nextPrev = offset;
        l.nextFresh = true;
        l.transElapsed = 0f;
        l.transDuration = MathF.Max(0f, duration);
        CallEnter(li, l, dest);
        // A zero duration finishes within the same call, so the old state's exit follows the new
        // state's enter directly. The test on next covers an enter callback that has already
        // changed the fade.
        if (l.next == dest && l.transDuration <= 0f) CompleteTransition(li, l);
    }

    /// <summary>
    /// Promotes the incoming state to current, keeping its time, and only then calls exit on the
    /// old one, so the callback sees the layer in its new state.
    /// </summary>
    void CompleteTransition(int li, LayerRun l)
    {
        if (l.next < 0) return;
        int old = l.current;
        l.current = l.next;
        l.currentNorm = l.nextNorm;
        l.currentPrev = l.nextPrev;
        l.currentFresh = l.nextFresh;
        l.next = -1;
        CallExit(li, l, old);
    }

    /// <summary>
    /// Returns the first match in list order, so earlier transitions have priority.
    /// </summary>
    AnimatorStateTransition? FindAnyState(LayerRun l)
    {
        var list = l.def.stateMachine.m_anyStateTransitions;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            int d = t.destinationState.m_index;
            // Without this a condition that stays true would restart the same fade on every step.
            if (l.next >= 0 && d == l.next) continue;
            if (d == l.current && !t.canTransitionToSelf) continue;
            // A transition with no conditions would match on every step, so it is passed over.
            if (t.m_conditions.Count == 0) continue;
            if (Conditions(t)) return t;
        }
        return null;
    }

    AnimatorStateTransition? FindFromCurrent(LayerRun l)
    {
        var list = l.states[l.current].def.m_transitions;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            // An exit time is enough on its own, since an empty condition list counts as met.
            // Without an exit time at least one condition is required.
            if (t.hasExitTime) { if (!ExitReached(t.exitTime, l)) continue; }
            else if (t.m_conditions.Count == 0) continue;
            if (Conditions(t)) return t;
        }
        return null;
    }

    bool ExitReached(float exitTime, LayerRun l)
    {
        var s = l.states[l.current];
        // In a looping state an exit time below 1 comes round once per pass, so the test is
        // whether this step crossed it. With exit time 0.75, going from 1.7 to 1.8 crosses it: the
        // floor rises from 0 to 1. Otherwise it is a plain threshold that stays reached.
        if (exitTime < 1f && Looping(s))
            return MathF.Floor(l.currentNorm - exitTime) > MathF.Floor(l.currentPrev - exitTime) || (l.currentFresh && l.currentNorm >= exitTime);
        return l.currentNorm >= exitTime;
    }

    /// <summary>
    /// All conditions must hold. Values of every parameter type are held as floats, so If and IfNot
    /// test for nonzero and zero.
    /// </summary>
    bool Conditions(AnimatorStateTransition t)
    {
        var conds = t.m_conditions;
        for (int i = 0; i < conds.Count; i++)
        {
            var c = conds[i];
            int p = c.m_parameterIndex;
            // The unsigned cast makes a negative index fail the range check too, so a condition on
            // an unknown parameter blocks the transition.
            if ((uint)p >= (uint)m_values.Length) return false;
            float v = m_values[p];
            bool ok = c.mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.threshold,
                AnimatorConditionMode.Less => v < c.threshold,
                AnimatorConditionMode.Equals => v == c.threshold,
                AnimatorConditionMode.NotEqual => v != c.threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    /// <summary>
    /// Resets the triggers of a transition that is being taken, so one set of a trigger causes one
    /// transition. Triggers of transitions that did not match keep their value.
    /// </summary>
    void ConsumeTriggers(AnimatorStateTransition t)
    {
        var conds = t.m_conditions;
        for (int i = 0; i < conds.Count; i++)
        {
            int p = conds[i].m_parameterIndex;
            if ((uint)p < (uint)m_values.Length && m_types[p] == AnimatorControllerParameterType.Trigger) m_values[p] = 0f;
        }
    }

    float StateSpeed(StateRun s)
    {
        float v = s.def.speed;
        if (s.speedParam >= 0) v *= m_values[s.speedParam];
        return v;
    }

    /// <summary>
    /// Length in seconds for turning time into normalized time. A blend uses the weighted mean of
    /// its children, so 1 s at 0.25 and 2 s at 0.75 give 1.75 s, and it changes as the blend
    /// parameters move.
    /// </summary>
    float Length(StateRun s)
    {
        if (s.clip != null) return s.clip.length;
        if (s.tree != null && s.children!.Length > 0)
        {
            var w = TreeWeights(s);
            float len = 0f;
            for (int i = 0; i < s.children.Length; i++) if (w[i] > 0f) { var child = s.children[i]; len += w[i] * (child != null ? child.length : 1f); }
            // Falls back to 1 s when the weights leave almost nothing, which keeps the division in
            // StepLayer from blowing up.
            return len > 0.01f ? len : 1f;
        }
        return 1f;
    }

    bool Looping(StateRun s)
    {
        if (s.clip != null) return s.clip.loop;
        // One looping child is enough to make the whole blend count as looping.
        if (s.children != null) foreach (var c in s.children) if (c != null && c.loop) return true;
        return false;
    }

    /// <summary>
    /// The span lies over a buffer shared by the whole animator, so the next call overwrites it:
    /// use the weights before asking for those of another state.
    /// </summary>
    Span<float> TreeWeights(StateRun s)
    {
        var span = m_childWeights.AsSpan(0, s.children!.Length);
        float x = s.blendX >= 0 ? m_values[s.blendX] : 0f;
        float y = s.blendY >= 0 ? m_values[s.blendY] : 0f;
        s.tree!.Weights(x, y, span);
        return span;
    }

    // ---- state behaviours ----

    float NormOf(LayerRun l, int state) => state == l.next ? l.nextNorm : l.currentNorm;

    /// <summary>
    /// The info is taken once before the loop, so each behaviour gets the same snapshot. Exceptions
    /// are caught one by one, so a failing behaviour does not keep the others from being called.
    /// </summary>
    void CallEnter(int li, LayerRun l, int state)
    {
        var bs = l.states[state].behaviours;
        if (bs.Length == 0) return;
        var info = Info(l, state, NormOf(l, state));
        for (int i = 0; i < bs.Length; i++)
        {
            try { bs[i].OnStateEnter(this, info, li); }
            catch (Exception e) { Log.Exception(e, this); }
        }
    }

    void CallUpdate(int li, LayerRun l, int state)
    {
        var bs = l.states[state].behaviours;
        var info = Info(l, state, NormOf(l, state));
        for (int i = 0; i < bs.Length; i++)
        {
            try { bs[i].OnStateUpdate(this, info, li); }
            catch (Exception e) { Log.Exception(e, this); }
        }
    }

    void CallExit(int li, LayerRun l, int state)
    {
        var bs = l.states[state].behaviours;
        if (bs.Length == 0) return;
        var info = Info(l, state, NormOf(l, state));
        for (int i = 0; i < bs.Length; i++)
        {
            try { bs[i].OnStateExit(this, info, li); }
            catch (Exception e) { Log.Exception(e, this); }
        }
    }

    /// <summary>This animator's instance of a behaviour type on any state, or null.</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour
    {
        EnsureBound();
        foreach (var l in m_layers)
            foreach (var s in l.states)
                foreach (var b in s.behaviours)
                    if (b is T t) return t;
        return null;
    }

    // ---- clip events ----

    void FireEvents(StateRun s, float prev, float cur, bool fresh)
    {
        AnimationClip? clip = s.clip;
        if (clip == null && s.tree != null && s.children!.Length > 0)
        {
            // a blend fires the events of its strongest clip only, so a swing is not struck twice
            var w = TreeWeights(s);
            int best = 0;
            for (int i = 1; i < w.Length; i++) if (w[i] > w[best]) best = i;
            clip = s.children[best];
        }
        if (clip == null) return;
        var events = clip.events;
        if (events.Length == 0) return;
        // A step that did not move forward fires nothing, except in a fresh state, where an event
        // at the start time is still due.
        if (cur <= prev && !fresh) return;
        // The span excludes its start and includes its end, so an event on a step boundary fires
        // once. A fresh state moves the start back slightly to catch an event lying exactly on it.
        float start = fresh ? prev - 1e-5f : prev;
        float len = clip.length;
        for (int i = 0; i < events.Length; i++)
        {
            var e = events[i];
            float en = e.time / len;
            if (!clip.loop)
            {
                if (start < en && en <= cur) Dispatch(e);
                continue;
            }
            // Counts the passes in which the event time falls inside the span. For an event at 0.5
            // and a step from 0.9 to 2.6, kmin is 1 and kmax is 2, so it fires twice.
            int kmin = (int)MathF.Floor(start - en) + 1;
            if (kmin < 0) kmin = 0;
            int kmax = (int)MathF.Floor(cur - en);
            // At most 64 calls per event and step, so a huge time step on a short clip cannot
            // stall the frame. A count of zero or less fires nothing.
            int count = Math.Min(kmax - kmin + 1, 64);
            for (int k = 0; k < count; k++) Dispatch(e);
        }
    }

    /// <summary>
    /// One receiving component with one way to call it: a delegate with or without the int
    /// argument, or reflection through slow.
    /// </summary>
    sealed class EventTarget
    {
        public Behaviour target = null!;
        public Action<int>? withInt;
        public Action? noArg;
        public MethodInfo? slow;
    }

    sealed class EventReceivers
    {
        /// <summary>
        /// The number of components when the list was built; a different number makes Dispatch
        /// build it again.
        /// </summary>
        public int componentCount;
        public EventTarget[] targets = [];
    }

    [NonSerialized] Dictionary<int, EventReceivers>? m_receivers;
    /// <summary>
    /// Argument array reused between reflection calls.
    /// </summary>
    [NonSerialized] object?[]? m_argBox;

    void Dispatch(AnimationEvent e)
    {
        m_receivers ??= new Dictionary<int, EventReceivers>();
        var comps = gameObject.m_components;
        if (!m_receivers.TryGetValue(e.m_functionHash, out var r) || r.componentCount != comps.Count)
        {
            r = BuildReceivers(e.functionName, comps);
            m_receivers[e.m_functionHash] = r;
        }
        var targets = r.targets;
        for (int i = 0; i < targets.Length; i++)
        {
            var t = targets[i];
            // Checked at each call, because the cached list also holds components that were
            // disabled or destroyed since it was built.
            if (t.target.m_destroyed || !t.target.m_enabled) continue;
            try
            {
                if (t.withInt != null) t.withInt(e.intParameter);
                else if (t.noArg != null) t.noArg();
                else if (t.slow != null)
                {
                    // Only methods that return a value come here, as they do not fit the Action
                    // delegates.
                    if (t.slow.GetParameters().Length == 1) { m_argBox ??= new object?[1]; m_argBox[0] = e.intParameter; t.slow.Invoke(t.target, m_argBox); }
                    else t.slow.Invoke(t.target, null);
                }
            }
            catch (TargetInvocationException ex) { Log.Exception(ex.InnerException ?? ex, t.target); }
            catch (Exception ex) { Log.Exception(ex, t.target); }
        }
    }

    /// <summary>
    /// Takes at most one method per component, preferring the one with an int parameter over the
    /// one without parameters.
    /// </summary>
    EventReceivers BuildReceivers(string function, List<Component> comps)
    {
        var list = new List<EventTarget>();
        foreach (var c in comps)
        {
            if (c is not Behaviour b || c.m_destroyed) continue;
            var type = b.GetType();
            var m1 = InvokeRunner.FindMethod(type, function, 1);
            if (m1 != null && m1.GetParameters()[0].ParameterType == typeof(int))
            {
                var t = new EventTarget { target = b };
                if (m1.ReturnType == typeof(void)) t.withInt = m1.CreateDelegate<Action<int>>(b); else t.slow = m1;
                list.Add(t);
                continue;
            }
            var m0 = InvokeRunner.FindMethod(type, function, 0);
            if (m0 != null)
            {
                var t = new EventTarget { target = b };
                if (m0.ReturnType == typeof(void)) t.noArg = m0.CreateDelegate<Action>(b); else t.slow = m0;
                list.Add(t);
            }
        }
        // Add returns true only for a pair not yet in the set, which limits the warning to once
        // per function and object name.
        if (list.Count == 0 && AnimationSystem.s_unreceived.Add((function, name))) Log.Warning($"Animation event '{function}' on '{name}' has no receiver");
        return new EventReceivers { componentCount = comps.Count, targets = list.ToArray() };
    }

    // ---- pose ----

    void WritePose()
    {
        int n = m_bones.Length;
        m_writer.m_positionScale = boneScale;
        // Starting from the rest pose brings bones that no clip touches back to rest, instead of
        // leaving them as the last frame had them.
        Array.Copy(m_restRot, m_outRot, n);
        Array.Copy(m_restPos, m_outPos, n);
        var layers = m_layers;
        for (int li = 0; li < layers.Length; li++)
        {
            var l = layers[li];
            float w = l.weight;
            if (w <= 0f || l.current < 0) continue;
            if (l.next >= 0)
            {
                // Fade progress from 0 to 1; a fade without duration counts as finished.
                float t = l.transDuration > 0f ? Mathf.Clamp01(l.transElapsed / l.transDuration) : 1f;
                AddState(l.states[l.current], l.currentNorm, 1f - t);
                AddState(l.states[l.next], l.nextNorm, t);
            }
            else AddState(l.states[l.current], l.currentNorm, 1f);
            Combine(l, w);
        }
        for (int s = 0; s < n; s++)
        {
            var b = m_bones[s];
            // bones moved by the game since the last frame are set again from the pose
            if (b.m_destroyed) continue;
            b.localRotation = m_outRot[s];
            // most bones keep their rest offset: an unchanged position is not written (nor marks the bone moved)
            if (b.m_localPosition != m_outPos[s]) b.localPosition = m_outPos[s];
        }
    }

    /// <summary>
    /// Adds a state's clips to the layer's accumulators. Blend weights multiply with the fade
    /// weight: a child at 0.4 in a half-done fade counts 0.2.
    /// </summary>
    void AddState(StateRun s, float norm, float weight)
    {
        if (weight <= 1e-4f) return;
        if (s.clip != null) { SampleInto(s.clip, norm, weight); return; }
        if (s.tree == null) return;
        var children = s.children!;
        var w = TreeWeights(s);
        for (int i = 0; i < children.Length; i++)
            if (w[i] > 1e-3f && children[i] != null) SampleInto(children[i], norm, weight * w[i]);
    }

    void SampleInto(AnimationClip clip, float norm, float weight)
    {
        if (clip.sampler == null) return;
        var wr = m_writer;
        wr.Begin();
        // A clip that throws adds nothing, since accumulation starts after sampling has succeeded.
        try { clip.Sample(norm, wr); }
        catch (Exception e) { Log.Exception(e, this); return; }
        for (int i = 0; i < wr.m_touchedCount; i++)
        {
            int s = wr.m_touched[i];
            byte bits = wr.m_written[s];
            // The first clip of this layer to touch a bone clears its sums. The touched list lets
            // Combine visit just those bones.
            if (!m_accMark[s])
            {
                m_accMark[s] = true;
                m_accTouched[m_accCount++] = s;
                m_accRot[s] = default; m_accRotW[s] = 0f;
                m_accPos[s] = default; m_accPosW[s] = 0f;
            }
            if ((bits & 1) != 0)
            {
                var q = wr.m_rot[s];
                var v = new Vector4(q.X, q.Y, q.Z, q.W);
                // A quaternion and its negative are the same rotation, so the sign is matched to
                // the running sum; otherwise two similar rotations could cancel out.
                if (m_accRotW[s] > 0f && Vector4.Dot(m_accRot[s], v) < 0f) v = -v;
                m_accRot[s] += v * weight;
                m_accRotW[s] += weight;
            }
            if ((bits & 2) != 0)
            {
                m_accPos[s] += wr.m_pos[s] * weight;
                m_accPosW[s] += weight;
            }
        }
    }

    void Combine(LayerRun l, float layerWeight)
    {
        var mask = l.mask;
        for (int i = 0; i < m_accCount; i++)
        {
            int s = m_accTouched[i];
            // Unmarked even when the mask skips the bone, so that the next layer starts with
            // cleared sums.
            m_accMark[s] = false;
            if (mask != null && !mask[s]) continue;
            if (m_accRotW[s] > 0f)
            {
                var a = m_accRot[s];
                var q = Quaternion.Normalize(new Quaternion(a.X, a.Y, a.Z, a.W));
                // If clips covering the bone add up to less than 1, the rest stays with the pose
                // below: layer weight 1 and a sum of 0.4 move it 40 percent of the way.
                float f = layerWeight * MathF.Min(1f, m_accRotW[s]);
                m_outRot[s] = f >= 0.999f ? q : Quaternion.Lerp(m_outRot[s], q, f);
            }
            if (m_accPosW[s] > 0f)
            {
                var p = m_accPos[s] / m_accPosW[s];
                float f = layerWeight * MathF.Min(1f, m_accPosW[s]);
                m_outPos[s] = Vector3.Lerp(m_outPos[s], p, f);
            }
        }
        m_accCount = 0;
    }
}
