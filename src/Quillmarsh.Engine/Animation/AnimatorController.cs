/*
 * Describes state-machine graphs as plain data and lets a controller swap the clips in them. A
 * graph is built by adding parameters, layers and states, and those additions raise a version
 * number that Animator compares to notice a change. Prepare then turns the parameter names in
 * conditions into indexes and gathers the clips, so it has to run before either is used. An
 * override controller passes graph requests down to its base and only answers differently when
 * asked which clip to play. Running state such as times, weights and current values is kept in
 * each Animator, so one graph can serve many.
 */
namespace Quillmarsh.Engine;

public enum AnimatorControllerParameterType { Float = 1, Int = 3, Bool = 4, Trigger = 9 }

public enum AnimatorConditionMode { If = 1, IfNot = 2, Greater = 3, Less = 4, Equals = 6, NotEqual = 7 }

public enum AnimatorUpdateMode { Normal, UnscaledTime }

public sealed class AnimatorControllerParameter
{
    public string name = "";
    /// <summary>
    /// Computed once by AddParameter and used for lookups from then on; renaming the parameter
    /// later does not change it.
    /// </summary>
    public int nameHash;
    public AnimatorControllerParameterType type;
    /// <summary>
    /// Only the default that fits the type is read, when an animator builds its values, so a later
    /// edit does not reach values already in use.
    /// </summary>
    public float defaultFloat;
    public int defaultInt;
    public bool defaultBool;
}

public struct AnimatorCondition
{
    public AnimatorConditionMode mode;
    public string parameter;
    public float threshold;
    /// <summary>
    /// Position in the controller's parameter list, filled in by Prepare; -1 until then and for an
    /// unknown name.
    /// </summary>
    internal int m_parameterIndex;
}

/// <summary>A way out of a state (or out of any state), taken when its conditions and exit time hold.</summary>
public sealed class AnimatorStateTransition
{
    internal readonly List<AnimatorCondition> m_conditions = new();

    public AnimatorState destinationState = null!;
    public bool hasExitTime;
    /// <summary>Normalised time of the source state at which the transition may leave.</summary>
    public float exitTime = 1f;
    /// <summary>Cross-fade duration in seconds.</summary>
    public float duration = 0.1f;
    /// <summary>Normalised time at which the destination starts.</summary>
    public float offset;
    /// <summary>For any-state transitions: whether it may restart the state already playing.</summary>
    public bool canTransitionToSelf;

    public IReadOnlyList<AnimatorCondition> conditions => m_conditions;

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        m_conditions.Add(new AnimatorCondition { mode = mode, threshold = threshold, parameter = parameter, m_parameterIndex = -1 });
        // Returns the transition itself so that several conditions can be chained.
        return this;
    }
}

/// <summary>A state of a layer's machine: a name, a motion, a speed and behaviours.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorStateTransition> m_transitions = new();
    internal readonly List<Type> m_behaviourTypes = new();
    /// <summary>
    /// Position in the machine's m_states, which Animator uses to index its own parallel array.
    /// Removing or reordering states would break that link.
    /// </summary>
    internal int m_index;

    public string name = "";
    public int nameHash;
    public Motion? motion;
    public float speed = 1f;
    /// <summary>A float parameter that multiplies the speed; empty for none.</summary>
    public string speedParameter = "";
    public string tag = "";

    public IReadOnlyList<AnimatorStateTransition> transitions => m_transitions;

    public AnimatorStateTransition AddTransition(AnimatorState destination, bool defaultExitTime = false)
    {
        // With defaultExitTime the exit time stays at its default of 1, so the transition waits
        // for one full pass of the source state.
        var t = new AnimatorStateTransition { destinationState = destination, hasExitTime = defaultExitTime };
        m_transitions.Add(t);
        return t;
    }

    /// <summary>Each animator playing this state gets its own instance of the behaviour.</summary>
    public void AddStateMachineBehaviour<T>() where T : StateMachineBehaviour, new() => m_behaviourTypes.Add(typeof(T));

    public void AddStateMachineBehaviour(Type type)
    {
        // Makes the checks at run time that the generic overload leaves to the compiler. Animator
        // creates the instance later through Activator, which also needs a parameterless
        // constructor.
        if (!typeof(StateMachineBehaviour).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type} is not a state machine behaviour");
        m_behaviourTypes.Add(type);
    }
}

public sealed class AnimatorStateMachine
{
    internal readonly List<AnimatorState> m_states = new();
    internal readonly List<AnimatorStateTransition> m_anyStateTransitions = new();
    /// <summary>
    /// Set by AddLayer. A machine created on its own has none, and adding states to it raises no
    /// version.
    /// </summary>
    internal AnimatorController? m_owner;

    public AnimatorState? defaultState;
    public IReadOnlyList<AnimatorState> states => m_states;
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => m_anyStateTransitions;

    public AnimatorState AddState(string name, Motion? motion = null)
    {
        // Names must be unique within a layer, because states are found by name and hash and a
        // second one could not be reached.
        foreach (var s in m_states)
            if (s.name == name) throw new ArgumentException($"state '{name}' already exists in this layer");
        // The count before adding is the new state's position, so the third state gets index 2.
        var state = new AnimatorState { name = name, nameHash = Animator.StringToHash(name), motion = motion, m_index = m_states.Count };
        m_states.Add(state);
        // The first state added becomes the default unless one was chosen before.
        defaultState ??= state;
        if (m_owner != null) m_owner.Changed();
        return state;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in m_states) if (s.name == name) return s;
        return null;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        // Starts without an exit time and without leave to restart the playing state, so the
        // conditions alone decide.
        var t = new AnimatorStateTransition { destinationState = destination };
        m_anyStateTransitions.Add(t);
        return t;
    }
}

/// <summary>A set of bone names a layer is limited to (an upper-body layer).</summary>
public sealed class BoneMask
{
    /// <summary>
    /// Bone ids rather than strings, so that Animator can test each bound bone by the id it already
    /// has.
    /// </summary>
    internal readonly HashSet<int> m_ids = new();
    public BoneMask(params string[] bones) { foreach (var b in bones) m_ids.Add(BoneIds.Id(b)); }
    public bool Contains(string bone) => m_ids.Contains(BoneIds.Id(bone));
}

public sealed class AnimatorControllerLayer
{
    public string name = "";
    public AnimatorStateMachine stateMachine = new();
    /// <summary>
    /// AddLayer sets this to 0 for layers after the first, so they stay without effect until given
    /// a weight.
    /// </summary>
    public float defaultWeight = 1f;
    /// <summary>Whether the animator's object gets <see cref="Behaviour.OnAnimatorIK"/> for this layer.</summary>
    public bool iKPass;
    public BoneMask? avatarMask;
}

/// <summary>What an animator plays: a controller or an override of one.</summary>
public abstract class RuntimeAnimatorController : EngineObject
{
    /// <summary>The controller whose graph this plays.</summary>
    internal abstract AnimatorController Graph { get; }

    /// <summary>The clip played in place of <paramref name="original"/>.</summary>
    internal abstract AnimationClip Resolve(AnimationClip original);

    /// <summary>
    /// Compared for equality only: a different number tells Animator to look at the graph and clips
    /// again.
    /// </summary>
    internal abstract int Version { get; }

    public AnimationClip[] animationClips
    {
        get
        {
            var graph = Graph;
            var result = new AnimationClip[graph.m_clips.Count];
            // Goes through the controller's own Resolve, so an override lists its replacements in
            // the order of the graph's clips.
            for (int i = 0; i < result.Length; i++) result[i] = Resolve(graph.m_clips[i]);
            return result;
        }
    }
}

/// <summary>A state-machine graph built in code: parameters, then layers with states and transitions.</summary>
public sealed class AnimatorController : RuntimeAnimatorController
{
    internal readonly List<AnimatorControllerParameter> m_parameters = new();
    internal readonly List<AnimatorControllerLayer> m_layers = new();
    internal readonly List<AnimationClip> m_clips = new();
    int m_version;
    /// <summary>
    /// Starts true so that the first Prepare does its work even on a controller that was never
    /// changed.
    /// </summary>
    bool m_clipsDirty = true;

    public AnimatorController() { }
    public AnimatorController(string name) { this.name = name; }

    public IReadOnlyList<AnimatorControllerParameter> parameters => m_parameters;
    public IReadOnlyList<AnimatorControllerLayer> layers => m_layers;

    internal override AnimatorController Graph => this;
    internal override AnimationClip Resolve(AnimationClip original) => original;
    internal override int Version => m_version;

    /// <summary>
    /// The version makes animators bind again and the flag makes Prepare gather again; raising only
    /// one would leave the other side with old data.
    /// </summary>
    internal void Changed() { m_version++; m_clipsDirty = true; }

    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        // A name already in use returns the existing parameter with its type unchanged, where
        // AddState throws.
        foreach (var p in m_parameters)
            if (p.name == name) return p;
        var param = new AnimatorControllerParameter { name = name, nameHash = Animator.StringToHash(name), type = type };
        m_parameters.Add(param);
        Changed();
        return param;
    }

    public AnimatorControllerLayer AddLayer(string name)
    {
        // The count is read before the layer is added, so only the first layer gets full weight.
        var layer = new AnimatorControllerLayer { name = name, defaultWeight = m_layers.Count == 0 ? 1f : 0f };
        // Without the owner, states added to this layer later would not raise the controller's
        // version.
        layer.stateMachine.m_owner = this;
        m_layers.Add(layer);
        Changed();
        return layer;
    }

    internal int ParameterIndex(int hash)
    {
        // The first match wins; -1 means unknown.
        for (int i = 0; i < m_parameters.Count; i++) if (m_parameters[i].nameHash == hash) return i;
        return -1;
    }

    /// <summary>Gathers every clip the graph plays, in state order, once after a change.</summary>
    internal void Prepare()
    {
        if (!m_clipsDirty) return;
        m_clipsDirty = false;
        m_clips.Clear();
        foreach (var layer in m_layers)
            foreach (var state in layer.stateMachine.m_states)
            {
                // A clip shared by several states is listed once, at its first use.
                if (state.motion is AnimationClip c) { if (!m_clips.Contains(c)) m_clips.Add(c); }
                else if (state.motion is BlendTree bt)
                    foreach (var ch in bt.children) if (ch.motion != null && !m_clips.Contains(ch.motion)) m_clips.Add(ch.motion);
            }
        // Names are looked up here rather than in AddCondition, so a transition may test a
        // parameter that is declared after it.
        foreach (var layer in m_layers)
        {
            Bind(layer.stateMachine.m_anyStateTransitions);
            foreach (var state in layer.stateMachine.m_states) Bind(state.m_transitions);
        }
    }

    void Bind(List<AnimatorStateTransition> list)
    {
        foreach (var t in list)
            for (int i = 0; i < t.m_conditions.Count; i++)
            {
                var c = t.m_conditions[i];
                c.m_parameterIndex = ParameterIndex(Animator.StringToHash(c.parameter ?? ""));
                // An unknown parameter is reported but does not stop the graph from loading; the
                // condition keeps index -1.
                if (c.m_parameterIndex < 0) Log.Warning($"Animator controller '{name}': a transition to '{t.destinationState.name}' tests the unknown parameter '{c.parameter}'");
                // The condition is a struct and c a copy, so without writing it back the index
                // would be lost.
                t.m_conditions[i] = c;
            }
    }
}

/// <summary>A controller that plays a base controller's graph with some clips replaced (items carry their own).</summary>
public sealed class AnimatorOverrideController : RuntimeAnimatorController
{
    /// <summary>
    /// Keyed by object identity, so two clips with the same name or content keep separate
    /// replacements.
    /// </summary>
    readonly Dictionary<AnimationClip, AnimationClip> m_overrides = new(ReferenceEqualityComparer.Instance);
    RuntimeAnimatorController? m_base;
    int m_version;

    public AnimatorOverrideController() { }
    public AnimatorOverrideController(RuntimeAnimatorController controller) { runtimeAnimatorController = controller; }

    public RuntimeAnimatorController? runtimeAnimatorController
    {
        get => m_base;
        set
        {
            // With itself as base, Graph and Version would call themselves without end.
            if (value == this) throw new ArgumentException("an override controller cannot override itself");
            m_base = value;
            m_version++;
        }
    }

    /// <summary>
    /// Overrides can be stacked: the call goes down until it reaches a real controller. Animator
    /// catches the exception when the base is missing.
    /// </summary>
    internal override AnimatorController Graph => m_base != null ? m_base.Graph : throw new InvalidOperationException($"override controller '{name}' has no base controller");

    /// <summary>
    /// Summing lets a change at either level show: with 2 here and 5 in the base it is 7, and a
    /// state added to the base makes it 8.
    /// </summary>
    internal override int Version => m_version + (m_base != null ? m_base.Version : 0);

    internal override AnimationClip Resolve(AnimationClip original)
    {
        var c = m_base != null ? m_base.Resolve(original) : original;
        // Both levels are asked with the graph's original clip, and this level wins. If the base
        // swaps walk for A and this one swaps walk for B, B plays; without an entry here, A does.
        return m_overrides.TryGetValue(original, out var o) ? o : c;
    }

    /// <summary>The replacement of a base clip (by the base clip's name), or the clip itself.</summary>
    public AnimationClip? this[string originalName]
    {
        get
        {
            var orig = FindOriginal(originalName);
            return orig == null ? null : Resolve(orig);
        }
        set
        {
            var orig = FindOriginal(originalName);
            if (orig == null) { Log.Warning($"Override controller '{name}': the base has no clip '{originalName}'"); return; }
            this[orig] = value;
        }
    }

    public AnimationClip? this[AnimationClip original]
    {
        get => Resolve(original);
        set
        {
            // Null or the clip itself removes the entry instead of storing it, so a replacement
            // made by the base shows through again.
            if (value == null || value == original) m_overrides.Remove(original);
            else m_overrides[original] = value;
            m_version++;
        }
    }

    /// <summary>
    /// Counts the graph's clips that could be replaced, not the replacements set.
    /// </summary>
    public int overridesCount => m_base == null ? 0 : Graph.m_clips.Count;

    public void GetOverrides(List<KeyValuePair<AnimationClip, AnimationClip?>> overrides)
    {
        overrides.Clear();
        if (m_base == null) return;
        var g = Graph;
        // Brings the clip list up to date first, since states may have been added since it was
        // last gathered.
        g.Prepare();
        // Lists each clip of the graph, with null where this level has no replacement, a form that
        // ApplyOverrides accepts back.
        foreach (var c in g.m_clips) overrides.Add(new(c, m_overrides.TryGetValue(c, out var o) ? o : null));
    }

    public void ApplyOverrides(IList<KeyValuePair<AnimationClip, AnimationClip?>> overrides)
    {
        foreach (var kv in overrides)
        {
            // Merges into the present entries: null removes one, and clips missing from the list
            // keep what they had.
            if (kv.Value == null) m_overrides.Remove(kv.Key); else m_overrides[kv.Key] = kv.Value;
        }
        // Raised once after the whole batch, so animators resolve their clips once rather than for
        // each pair.
        m_version++;
    }

    AnimationClip? FindOriginal(string clipName)
    {
        if (m_base == null) return null;
        var g = Graph;
        g.Prepare();
        // If several clips share the name, the first in state order is taken and the others can
        // only be reached through the clip indexer.
        foreach (var c in g.m_clips) if (c.name == clipName) return c;
        return null;
    }
}
