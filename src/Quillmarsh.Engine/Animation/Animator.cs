/*
 * Holds the binding, parameter and query side of a component that plays state-machine graphs on a
 * bone hierarchy. Assigning a controller only stores it; EnsureBound later compares it and its
 * version with what was last bound, then either rebuilds parameters and layers or just resolves
 * the clips again. Float, int, bool and trigger values share one float array, reached through a
 * name hash. Play and the cross-fades do not switch states themselves: Request leaves a pending
 * order in the layer's LayerRun. Bones must be bound before layers are built, because layer masks
 * are laid out by bone slot.
 */
using System.Numerics;
using System.Reflection;

namespace Quillmarsh.Engine;

/// <summary>
/// Plays a controller's state machines on the bones under its object: parameters, layers, transitions,
/// clip events, state behaviours and an IK pass. Evaluated once per frame after the routines.
/// </summary>
public sealed partial class Animator : Behaviour
{
    RuntimeAnimatorController? m_controller;

    public float speed = 1f;
    /// <summary>Scales clips' position offsets to the body's size (a body built taller than its plan).</summary>
    public float boneScale = 1f;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;
    public bool fireEvents = true;

    // ---- runtime (never copied by Instantiate) ----
    [NonSerialized] AnimatorController? m_graph;
    /// <summary>
    /// Together with m_boundVersion this records what was last bound; EnsureBound does its work
    /// only when either differs from the current controller.
    /// </summary>
    [NonSerialized] RuntimeAnimatorController? m_bound;
    [NonSerialized] int m_boundVersion = -1;
    [NonSerialized] float[] m_values = [];        // float, int, bool (0/1) and trigger (0/1) values by parameter index
    /// <summary>
    /// Speed carried between damped SetFloat calls, by parameter index. It must stay the same
    /// length as m_values.
    /// </summary>
    [NonSerialized] float[] m_dampVelocity = [];
    [NonSerialized] AnimatorControllerParameterType[] m_types = [];
    /// <summary>
    /// Name hash to index into m_values, m_types and m_dampVelocity, which BuildParameters replaces
    /// together.
    /// </summary>
    [NonSerialized] Dictionary<int, int> m_paramIndex = new();
    [NonSerialized] HashSet<int>? m_warned;
    [NonSerialized] LayerRun[] m_layers = [];
    [NonSerialized] internal int m_registryIndex = -1;

    // bones
    [NonSerialized] Transform[] m_bones = [];
    /// <summary>
    /// Bone id by slot, the inverse of m_slotOfId, which gives the slot for an id or -1 when no
    /// bone under this object has that name.
    /// </summary>
    [NonSerialized] int[] m_boneIds = [];
    [NonSerialized] int[] m_slotOfId = [];
    [NonSerialized] Quaternion[] m_restRot = [];
    [NonSerialized] Vector3[] m_restPos = [];
    [NonSerialized] Quaternion[] m_outRot = [];
    [NonSerialized] Vector3[] m_outPos = [];
    [NonSerialized] Vector4[] m_accRot = [];
    [NonSerialized] Vector3[] m_accPos = [];
    [NonSerialized] float[] m_accRotW = [];
    [NonSerialized] float[] m_accPosW = [];
    [NonSerialized] int[] m_accTouched = [];
    [NonSerialized] bool[] m_accMark = [];
    [NonSerialized] int m_accCount;
    [NonSerialized] readonly PoseWriter m_writer = new();
    [NonSerialized] bool m_bonesBound;
    /// <summary>
    /// Scratch shared by the blend trees; BuildLayers grows it to the largest child count, so a
    /// tree with 20 children raises it from 16 to 20.
    /// </summary>
    [NonSerialized] float[] m_childWeights = new float[16];

    public RuntimeAnimatorController? runtimeAnimatorController
    {
        get => m_controller;
        // Only stores the reference. States, parameters and clips follow at the next call that
        // reaches EnsureBound.
        set => m_controller = value;
    }

    /// <summary>
    /// Does not bind by itself, so it stays false after a first assignment until something has
    /// called EnsureBound.
    /// </summary>
    public bool isInitialized => m_graph != null;
    public bool hasBoundPlayables => m_graph != null;
    public int layerCount { get { EnsureBound(); return m_layers.Length; } }
    public int parameterCount { get { EnsureBound(); return m_graph != null ? m_graph.m_parameters.Count : 0; } }

    public AnimatorControllerParameter[] parameters
    {
        get
        {
            EnsureBound();
            // The array is new, but its elements are the controller's own parameter objects,
            // shared with other animators on the same graph.
            return m_graph == null ? [] : m_graph.m_parameters.ToArray();
        }
    }

    public AnimatorControllerParameter GetParameter(int index)
    {
        EnsureBound();
        // Needs a bound controller and an index from 0 to parameterCount - 1; it throws otherwise,
        // where the layer queries fall back to a default.
        return m_graph!.m_parameters[index];
    }

    // ---- hash ----

    static readonly uint[] s_crc = MakeCrcTable();

    /// <summary>
    /// Each entry is the CRC remainder of one byte after eight shift steps, in the reflected bit
    /// order of the common CRC-32. For 128, seven shifts bring the set bit down to 1 and the eighth
    /// gives 0xEDB88320, so that is entry 128.
    /// </summary>
    static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint c = i;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[i] = c;
        }
        return t;
    }

    /// <summary>A hash of a parameter or state name: CRC-32 of its UTF-8 bytes, the same on every run.</summary>
    public static int StringToHash(string name)
    {
        // A null name counts as an empty one, and both give 0.
        if (string.IsNullOrEmpty(name)) return 0;
        uint crc = 0xFFFFFFFFu;
        Span<byte> buf = stackalloc byte[4];
        for (int i = 0; i < name.Length; i++)
        {
            int cp = name[i];
            // Characters above U+FFFF take two chars in a string. The pair is joined into one code
            // point and the second char skipped, so the bytes hashed are proper UTF-8.
            if (char.IsHighSurrogate(name[i]) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1]))
            {
                cp = char.ConvertToUtf32(name[i], name[i + 1]);
                i++;
            }
            // A surrogate without its partner is replaced by U+FFFD, because the Rune constructor
            // throws on surrogate values. The encoding fills one to four bytes of buf.
            int n = new System.Text.Rune(cp <= 0x10FFFF && !(cp >= 0xD800 && cp <= 0xDFFF) ? cp : 0xFFFD).EncodeToUtf8(buf);
            for (int k = 0; k < n; k++) crc = s_crc[(crc ^ buf[k]) & 0xFF] ^ (crc >> 8);
        }
        // The closing inversion belongs to CRC-32. Hashes above int.MaxValue wrap to negative
        // numbers: "123456789" gives 0xCBF43926, which is -873187034 as an int, so a negative hash
        // is a normal value.
        return unchecked((int)~crc);
    }

    // ---- life cycle ----

    public override void OnEnable() => AnimationSystem.Add(this);
    public override void OnDisable() => AnimationSystem.Remove(this);
    internal protected override void OnComponentDestroyed() => AnimationSystem.Remove(this);

    /// <summary>Takes the bones' current local pose as the rest pose again and binds them anew.</summary>
    public void Rebind()
    {
        // Clearing both marks forces EnsureBound past its early return and makes it bind the bones
        // again. Since the graph normally still has the same shape, current states and parameter
        // values are kept.
        m_bonesBound = false;
        m_bound = null;
        EnsureBound();
    }

    /// <summary>
    /// Gives each known bone name found in the hierarchy a slot, in the order GetHierarchy lists
    /// them, and sizes the pose arrays to the slot count. With names of ids 7, unknown, 3 and 7 the
    /// result is two bones: slotOfId[7] is 0, slotOfId[3] is 1, and the second 7 is left out.
    /// </summary>
    void BindBones()
    {
        m_bonesBound = true;
        // the shared names must be known before the hierarchy is matched against them
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(HumanBones).TypeHandle);
        var all = new List<Transform>();
        transform.GetHierarchy(all);
        int idCount = BoneIds.Count;
        var slotOfId = new int[idCount];
        // Slot 0 is a real bone, so the zeros of a new array cannot stand for "no bone".
        Array.Fill(slotOfId, -1);
        var bones = new List<Transform>();
        var ids = new List<int>();
        foreach (var t in all)
        {
            int id = BoneIds.Find(t.name);
            // Skips names without an id, ids beyond the count read above, which would overrun
            // slotOfId, and repeated names: the first transform with a name keeps it.
            if (id < 0 || id >= idCount || slotOfId[id] >= 0) continue;
            slotOfId[id] = bones.Count;
            bones.Add(t);
            ids.Add(id);
        }
        int n = bones.Count;
        m_bones = bones.ToArray();
        m_boneIds = ids.ToArray();
        m_slotOfId = slotOfId;
        m_restRot = new Quaternion[n];
        m_restPos = new Vector3[n];
        // Whatever pose the bones have at this moment becomes the rest pose, so binding in the
        // middle of a movement would freeze that movement into it.
        for (int i = 0; i < n; i++) { m_restRot[i] = m_bones[i].m_localRotation; m_restPos[i] = m_bones[i].m_localPosition; }
        m_outRot = new Quaternion[n];
        m_outPos = new Vector3[n];
        m_accRot = new Vector4[n];
        m_accPos = new Vector3[n];
        m_accRotW = new float[n];
        m_accPosW = new float[n];
        m_accTouched = new int[n];
        m_accMark = new bool[n];
        // The writer is bound last because it needs the slot map and the filled rest pose; new
        // arrays from a later bind have to be handed over again.
        m_writer.Bind(m_slotOfId, m_restRot, m_restPos);
        m_writer.animator = this;
    }

    /// <summary>The bound bone of this name under the animator, or null.</summary>
    public Transform? GetBoneTransform(int boneId)
    {
        if (!m_bonesBound) BindBones();
        // The cast to uint turns a negative id into a huge number, so one comparison rejects both
        // negative and too large ids.
        int s = (uint)boneId < (uint)m_slotOfId.Length ? m_slotOfId[boneId] : -1;
        return s >= 0 ? m_bones[s] : null;
    }

    public Transform? GetBoneTransform(string boneName) => GetBoneTransform(BoneIds.Find(boneName));

    /// <summary>Binds to the controller when it changed: a new graph resets states and parameters, an override of the same graph only swaps clips.</summary>
    void EnsureBound()
    {
        var c = m_controller;
        if (c == null)
        {
            if (m_bound != null) { ExitAll(); m_bound = null; m_graph = null; m_layers = []; }
            return;
        }
        // The usual path: same controller, same version, nothing to do. This keeps it cheap for
        // queries and setters to call EnsureBound first.
        if (ReferenceEquals(c, m_bound) && c.Version == m_boundVersion) return;
        AnimatorController graph;
        // An override controller without a base throws here. Dropping the controller after logging
        // keeps the same error from being logged again on each later call.
        try { graph = c.Graph; }
        catch (InvalidOperationException e) { Log.Error($"Animator on '{name}': {e.Message}"); m_controller = null; return; }
        graph.Prepare();
        if (!m_bonesBound) BindBones();
        // Must be worked out before m_graph is replaced. SameShape indexes the graph's layers by
        // the running ones, so the layer counts have to be compared first.
        bool sameGraph = ReferenceEquals(graph, m_graph) && m_layers.Length == graph.m_layers.Count && SameShape(graph);
        // Recorded before ExitAll, so that code run by an exit callback which reads a parameter
        // returns early from EnsureBound instead of starting a second bind.
        m_bound = c;
        m_boundVersion = c.Version;
        if (sameGraph)
        {
            ResolveClips(c);
            return;
        }
        // The old states are left while m_layers still describes them. ResolveClips comes last
        // because it fills the child arrays that BuildLayers creates.
        ExitAll();
        m_graph = graph;
        BuildParameters(graph);
        BuildLayers(graph);
        ResolveClips(c);
    }

    /// <summary>
    /// Compares counts only. Adding a state to a layer changes its count and restarts the machine,
    /// while an edit that leaves the numbers of states and parameters alone keeps it running.
    /// </summary>
    bool SameShape(AnimatorController graph)
    {
        for (int i = 0; i < m_layers.Length; i++)
            if (m_layers[i].states.Length != graph.m_layers[i].stateMachine.m_states.Count) return false;
        return m_values.Length == graph.m_parameters.Count;
    }

    /// <summary>
    /// Copies the defaults into the shared float array: bools become 1 or 0, triggers start unset,
    /// and ints are exact up to 16,777,216 in size.
    /// </summary>
    void BuildParameters(AnimatorController g)
    {
        int n = g.m_parameters.Count;
        m_values = new float[n];
        m_dampVelocity = new float[n];
        m_types = new AnimatorControllerParameterType[n];
        m_paramIndex = new Dictionary<int, int>(n);
        for (int i = 0; i < n; i++)
        {
            var p = g.m_parameters[i];
            m_types[i] = p.type;
            m_values[i] = p.type switch
            {
                AnimatorControllerParameterType.Float => p.defaultFloat,
                AnimatorControllerParameterType.Int => p.defaultInt,
                AnimatorControllerParameterType.Bool => p.defaultBool ? 1f : 0f,
                _ => 0f,
            };
            // Of two parameters with the same hash the first keeps the entry, which agrees with
            // AnimatorController.ParameterIndex returning the first match.
            m_paramIndex.TryAdd(p.nameHash, i);
        }
    }

    void BuildLayers(AnimatorController g)
    {
        m_layers = new LayerRun[g.m_layers.Count];
        for (int li = 0; li < m_layers.Length; li++)
        {
            var def = g.m_layers[li];
            // The first layer starts at weight 1 whatever its defaultWeight says; SetLayerWeight
            // refuses to change it later.
            var run = new LayerRun { def = def, weight = li == 0 ? 1f : def.defaultWeight };
            var states = def.stateMachine.m_states;
            run.states = new StateRun[states.Count];
            for (int si = 0; si < states.Count; si++)
            {
                var s = states[si];
                // A state can be found by its own name or by layer and name, so "Run" in layer
                // "Base" also gets the hash of "Base.Run". A speed parameter that is empty or
                // unknown leaves -1, which Info reads as a multiplier of 1.
                var sr = new StateRun
                {
                    def = s,
                    fullPathHash = StringToHash(def.name + "." + s.name),
                    tagHash = StringToHash(s.tag),
                    speedParam = string.IsNullOrEmpty(s.speedParameter) ? -1 : g.ParameterIndex(StringToHash(s.speedParameter)),
                };
                if (s.motion is BlendTree bt)
                {
                    sr.tree = bt;
                    // Parameter names are turned into indexes once here, so that they need no
                    // lookup later; -1 means the parameter does not exist or, for Y, is not used.
                    sr.blendX = g.ParameterIndex(StringToHash(bt.blendParameter));
                    sr.blendY = string.IsNullOrEmpty(bt.blendParameterY) ? -1 : g.ParameterIndex(StringToHash(bt.blendParameterY));
                    sr.children = new AnimationClip[bt.children.Count];
                    if (sr.children.Length > m_childWeights.Length) m_childWeights = new float[sr.children.Length];
                }
                sr.behaviours = new StateMachineBehaviour[s.m_behaviourTypes.Count];
                for (int b = 0; b < sr.behaviours.Length; b++)
                    sr.behaviours[b] = (StateMachineBehaviour)Activator.CreateInstance(s.m_behaviourTypes[b])!;
                run.states[si] = sr;
            }
            var ds = def.stateMachine.defaultState;
            // Relies on m_index being the state's position in m_states, which AddState guarantees
            // by only appending. A machine without states gets -1.
            run.current = ds != null ? ds.m_index : -1;
            run.currentFresh = true;
            run.enterPending = run.current >= 0;
            // The mask has one flag for each bone slot, so m_bones and m_boneIds must be filled
            // already. Without an avatarMask the field stays null, which means no limit rather
            // than no bones.
            if (def.avatarMask != null)
            {
                run.mask = new bool[m_bones.Length];
                for (int b = 0; b < m_bones.Length; b++) run.mask[b] = def.avatarMask.m_ids.Contains(m_boneIds[b]);
            }
            m_layers[li] = run;
        }
    }

    /// <summary>
    /// Looks up which clip the controller plays for each state and blend child. It touches no times
    /// or weights, which is why an override can swap clips while states keep playing.
    /// </summary>
    void ResolveClips(RuntimeAnimatorController c)
    {
        foreach (var layer in m_layers)
            foreach (var s in layer.states)
            {
                s.clip = s.def.motion is AnimationClip clip ? c.Resolve(clip) : null;
                if (s.tree != null)
                    for (int i = 0; i < s.children!.Length; i++)
                    {
                        var m = s.tree.children[i].motion;
                        // A blend child without a motion leaves null here although the element
                        // type does not say so; readers of children have to allow for it.
                        s.children[i] = m != null ? c.Resolve(m) : null!;
                    }
            }
    }

    /// <summary>
    /// Leaves the incoming state first, then the current one, on each layer. The layers are not
    /// reset, so callers replace or drop m_layers afterwards.
    /// </summary>
    void ExitAll()
    {
        for (int li = 0; li < m_layers.Length; li++)
        {
            var l = m_layers[li];
            // next is cleared before the call, so a callback that asks IsInTransition is already
            // told no.
            if (l.next >= 0) { int n = l.next; l.next = -1; CallExit(li, l, n); }
            // A current state whose enter call is still pending is passed over, so it gets no exit
            // without an enter.
            if (l.current >= 0 && !l.enterPending) CallExit(li, l, l.current);
        }
    }

    // ---- parameters ----

    int Param(int hash, AnimatorControllerParameterType type)
    {
        // Gives the index for the hash, or -1 with a warning. Setters then do nothing and getters
        // return 0 or false.
        EnsureBound();
        if (m_paramIndex.TryGetValue(hash, out int i))
        {
            var t = m_types[i];
            // Bool and trigger are both kept as 0 or 1 and may stand in for each other, so GetBool
            // can read a trigger. Float and int must match exactly: SetFloat on an int parameter
            // only warns.
            bool switchLike = t is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger;
            bool wantSwitch = type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger;
            if (t == type || (switchLike && wantSwitch)) return i;
            Warn(hash, "is of another type");
            return -1;
        }
        if (m_graph != null) Warn(hash, "does not exist");
        return -1;
    }

    /// <summary>
    /// Warns once for each hash, since a wrong name is typically used every frame and would flood
    /// the log. A second problem with the same hash stays silent.
    /// </summary>
    void Warn(int hash, string what)
    {
        m_warned ??= new HashSet<int>();
        if (m_warned.Add(hash)) Log.Warning($"Animator on '{name}': parameter with hash {hash} {what}");
    }

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);
    public void SetFloat(int id, float value)
    {
        int i = Param(id, AnimatorControllerParameterType.Float);
        // The stored speed is cleared with the jump; otherwise the next damped call would carry on
        // with the speed of the earlier movement.
        if (i >= 0) { m_values[i] = value; m_dampVelocity[i] = 0f; }
    }

    /// <summary>Moves the float toward <paramref name="value"/>, critically damped with smoothing time <paramref name="dampTime"/>.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) => SetFloat(StringToHash(name), value, dampTime, deltaTime);
    public void SetFloat(int id, float value, float dampTime, float deltaTime)
    {
        int i = Param(id, AnimatorControllerParameterType.Float);
        if (i < 0) return;
        // No smoothing time means an immediate jump. A step of zero or less with a real dampTime,
        // as in a paused game, leaves value and speed untouched.
        if (dampTime <= 0f) { m_values[i] = value; m_dampVelocity[i] = 0f; return; }
        if (deltaTime <= 0f) return;
        // The speed lives in m_dampVelocity between calls, and the infinite limit means the change
        // is never capped.
        m_values[i] = Mathf.SmoothDamp(m_values[i], value, ref m_dampVelocity[i], dampTime, float.PositiveInfinity, deltaTime);
    }

    public float GetFloat(string name) => GetFloat(StringToHash(name));
    public float GetFloat(int id) { int i = Param(id, AnimatorControllerParameterType.Float); return i >= 0 ? m_values[i] : 0f; }

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);
    public void SetInteger(int id, int value) { int i = Param(id, AnimatorControllerParameterType.Int); if (i >= 0) m_values[i] = value; }
    public int GetInteger(string name) => GetInteger(StringToHash(name));
    public int GetInteger(int id) { int i = Param(id, AnimatorControllerParameterType.Int); return i >= 0 ? (int)m_values[i] : 0; }

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);
    public void SetBool(int id, bool value) { int i = Param(id, AnimatorControllerParameterType.Bool); if (i >= 0) m_values[i] = value ? 1f : 0f; }
    public bool GetBool(string name) => GetBool(StringToHash(name));
    public bool GetBool(int id) { int i = Param(id, AnimatorControllerParameterType.Bool); return i >= 0 && m_values[i] != 0f; }

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name));
    public void SetTrigger(int id) { int i = Param(id, AnimatorControllerParameterType.Trigger); if (i >= 0) m_values[i] = 1f; }
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));
    public void ResetTrigger(int id) { int i = Param(id, AnimatorControllerParameterType.Trigger); if (i >= 0) m_values[i] = 0f; }

    /// <summary>
    /// True for a parameter of any type, and unlike the getters it logs nothing for an unknown
    /// hash, so it suits optional parameters.
    /// </summary>
    public bool HasParameter(int id) { EnsureBound(); return m_paramIndex.ContainsKey(id); }

    // ---- layers ----

    public float GetLayerWeight(int layerIndex)
    {
        EnsureBound();
        return (uint)layerIndex < (uint)m_layers.Length ? m_layers[layerIndex].weight : 0f;
    }

    /// <summary>Layer 0 always plays at full weight.</summary>
    public void SetLayerWeight(int layerIndex, float weight)
    {
        EnsureBound();
        if ((uint)layerIndex >= (uint)m_layers.Length) { Log.Warning($"Animator on '{name}': no layer {layerIndex}"); return; }
        if (layerIndex == 0) return;
        m_layers[layerIndex].weight = Mathf.Clamp01(weight);
    }

    public string GetLayerName(int layerIndex)
    {
        EnsureBound();
        return (uint)layerIndex < (uint)m_layers.Length ? m_layers[layerIndex].def.name : "";
    }

    public int GetLayerIndex(string layerName)
    {
        EnsureBound();
        for (int i = 0; i < m_layers.Length; i++) if (m_layers[i].def.name == layerName) return i;
        return -1;
    }

    public bool HasState(int layerIndex, int stateId)
    {
        EnsureBound();
        return (uint)layerIndex < (uint)m_layers.Length && FindState(m_layers[layerIndex], stateId) >= 0;
    }

    /// <summary>
    /// Accepts the hash of the plain state name or of "layer.state" and returns the first match, or
    /// -1.
    /// </summary>
    static int FindState(LayerRun l, int hash)
    {
        var s = l.states;
        for (int i = 0; i < s.Length; i++) if (s[i].def.nameHash == hash || s[i].fullPathHash == hash) return i;
        return -1;
    }

    // ---- state queries ----

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        EnsureBound();
        if ((uint)layerIndex >= (uint)m_layers.Length) return default;
        var l = m_layers[layerIndex];
        return l.current < 0 ? default : Info(l, l.current, l.currentNorm);
    }

    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex)
    {
        EnsureBound();
        if ((uint)layerIndex >= (uint)m_layers.Length) return default;
        var l = m_layers[layerIndex];
        return l.next < 0 ? default : Info(l, l.next, l.nextNorm);
    }

    public bool IsInTransition(int layerIndex)
    {
        EnsureBound();
        return (uint)layerIndex < (uint)m_layers.Length && m_layers[layerIndex].next >= 0;
    }

    /// <summary>Seconds of one pass of the layer's current state.</summary>
    public float GetCurrentStateLength(int layerIndex) => GetCurrentAnimatorStateInfo(layerIndex).length;

    AnimatorStateInfo Info(LayerRun l, int state, float norm)
    {
        var s = l.states[state];
        // Read from the parameter at the time of the query, so the reported multiplier follows
        // SetFloat at once.
        float mult = s.speedParam >= 0 ? m_values[s.speedParam] : 1f;
        return new AnimatorStateInfo(s.def.nameHash, s.fullPathHash, norm, Length(s), s.def.speed, mult, Looping(s), s.tagHash);
    }

    // ---- direct play ----

    /// <summary>
    /// Plays a state at once (applied at the next evaluation). Without a time a state already playing
    /// goes on; with a time it restarts there.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) => Play(StringToHash(stateName), layer, normalizedTime);
    /// <summary>
    /// The fade of -1 marks an immediate switch. The cross-fades clamp theirs to 0 or more, so even
    /// a cross-fade of length 0 can be told from Play. Negative infinity as time means that none
    /// was given.
    /// </summary>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity) => Request(stateNameHash, layer, normalizedTime, -1f, false);

    /// <summary>Cross-fades to a state over a duration given as a fraction of the current state's length.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
        => CrossFade(StringToHash(stateName), normalizedTransitionDuration, layer, normalizedTimeOffset);
    public void CrossFade(int stateHashName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
        => Request(stateHashName, layer, normalizedTimeOffset, Math.Max(0f, normalizedTransitionDuration), false);

    /// <summary>Cross-fades to a state over a duration in seconds.</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
        => CrossFadeInFixedTime(StringToHash(stateName), fixedTransitionDuration, layer, normalizedTimeOffset);
    /// <summary>
    /// Differs from CrossFade only in the last argument, which marks the duration as seconds. For a
    /// state two seconds long, 0.25 is a quarter second here but half a second there.
    /// </summary>
    public void CrossFadeInFixedTime(int stateHashName, float fixedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
        => Request(stateHashName, layer, normalizedTimeOffset, Math.Max(0f, fixedTransitionDuration), true);

    /// <summary>
    /// Checks the target and stores the order without switching anything. A second request on the
    /// same layer before the first is used replaces it entirely.
    /// </summary>
    void Request(int hash, int layer, float time, float fade, bool fixedFade)
    {
        EnsureBound();
        if (layer < 0)
        {
            // Without a layer the lowest one that has the state is taken, so a name used on
            // several layers needs an explicit layer to reach the higher ones.
            for (int i = 0; i < m_layers.Length; i++) if (FindState(m_layers[i], hash) >= 0) { layer = i; break; }
            if (layer < 0) { Log.Warning($"Animator on '{name}': no layer has a state with hash {hash}"); return; }
        }
        if ((uint)layer >= (uint)m_layers.Length) { Log.Warning($"Animator on '{name}': no layer {layer}"); return; }
        var l = m_layers[layer];
        int state = FindState(l, hash);
        if (state < 0) { Log.Warning($"Animator on '{name}': layer {layer} has no state with hash {hash}"); return; }
        l.reqState = state;
        l.reqTime = time;
        l.reqFade = fade;
        l.reqFixed = fixedFade;
    }

    // ---- state machine classes ----

    sealed class StateRun
    {
        public AnimatorState def = null!;
        /// <summary>
        /// The last three are indexes into m_values, with -1 for none.
        /// </summary>
        public int fullPathHash, tagHash, speedParam = -1, blendX = -1, blendY = -1;
        public AnimationClip? clip;
        public BlendTree? tree;
        /// <summary>
        /// Runs parallel to tree.children, holding the clips after overrides; null when the state's
        /// motion is not a blend tree.
        /// </summary>
        public AnimationClip[]? children;
        public StateMachineBehaviour[] behaviours = [];
    }

    sealed class LayerRun
    {
        public AnimatorControllerLayer def = null!;
        public StateRun[] states = [];
        public float weight;
        public bool[]? mask;
        /// <summary>
        /// An index into states, -1 for a layer without a default state.
        /// </summary>
        public int current = -1;
        public float currentNorm, currentPrev;
        public bool currentFresh, enterPending;
        /// <summary>
        /// The state being faded in; -1 means no transition, and IsInTransition tests just that.
        /// </summary>
        public int next = -1;
        public float nextNorm, nextPrev;
        public bool nextFresh;
        public float transElapsed, transDuration;
        /// <summary>
        /// A pending order from Request, -1 for none. The three fields after it have meaning only
        /// while this is set.
        /// </summary>
        public int reqState = -1;
        public float reqTime, reqFade;
        public bool reqFixed;
    }
}
