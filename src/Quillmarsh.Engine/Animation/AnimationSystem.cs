namespace Quillmarsh.Engine;

/// <summary>Rig components solved after the animators each frame, in <see cref="SolveOrder"/>.</summary>
public abstract class RigSolver : Behaviour
{
    [NonSerialized] internal int m_rigIndex = -1;

    /// <summary>Lower solves first: foot placement, aim, full body, bone motion, ragdoll.</summary>
    internal virtual int SolveOrder => 0;

    internal abstract void Solve(float deltaTime);

    public override void OnEnable() => AnimationSystem.AddRig(this);
    public override void OnDisable() => AnimationSystem.RemoveRig(this);
    internal protected override void OnComponentDestroyed() => AnimationSystem.RemoveRig(this);
}

/// <summary>
/// Evaluates every enabled animator once per frame after the routines, then the rig solvers, and
/// draws the skinned bodies.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    static readonly List<Animator> s_animators = new(512);
    static readonly List<RigSolver> s_rigs = new(512);
    static bool s_rigsSorted = true;
    /// <summary>Clip events already reported as unreceived, by function and object name: a crowd of one kind warns once.</summary>
    internal static readonly HashSet<(string function, string objectName)> s_unreceived = new();

    static AnimationSystem() => EngineReset.Register(Reset);

    static void Reset()
    {
        foreach (var a in s_animators) a.m_registryIndex = -1;
        foreach (var r in s_rigs) r.m_rigIndex = -1;
        s_animators.Clear();
        s_rigs.Clear();
        s_unreceived.Clear();
    }

    internal static int AnimatorCount => s_animators.Count;

    internal static void Ensure()
    {
        if (EngineHost.Current != null) EngineHost.EnsureSystem<AnimationSystem>();
    }

    internal static void Add(Animator a)
    {
        if (a.m_registryIndex >= 0) return;
        Ensure();
        a.m_registryIndex = s_animators.Count;
        s_animators.Add(a);
    }

    internal static void Remove(Animator a)
    {
        int i = a.m_registryIndex;
        if (i < 0) return;
        // keep the order of the others: animators evaluate in the order they were enabled
        s_animators.RemoveAt(i);
        for (int k = i; k < s_animators.Count; k++) s_animators[k].m_registryIndex = k;
        a.m_registryIndex = -1;
    }

    internal static void AddRig(RigSolver r)
    {
        if (r.m_rigIndex >= 0) return;
        Ensure();
        r.m_rigIndex = s_rigs.Count;
        s_rigs.Add(r);
        s_rigsSorted = false;
    }

    internal static void RemoveRig(RigSolver r)
    {
        int i = r.m_rigIndex;
        if (i < 0) return;
        s_rigs.RemoveAt(i);
        for (int k = i; k < s_rigs.Count; k++) s_rigs[k].m_rigIndex = k;
        r.m_rigIndex = -1;
    }

    public override void AfterUpdate() => Step(-1f);

    /// <summary>One animation step; a negative time takes each animator's own frame time.</summary>
    internal static void Step(float deltaTime)
    {
        for (int i = 0; i < s_animators.Count; i++)
        {
            var a = s_animators[i];
            if (!a.m_enabled || a.m_destroyed) continue;
            try { a.Evaluate(deltaTime < 0f ? a.FrameDelta() : deltaTime); }
            catch (Exception e) { Log.Exception(e, a); }
        }
        if (!s_rigsSorted)
        {
            s_rigs.Sort(static (x, y) => x.SolveOrder.CompareTo(y.SolveOrder));
            for (int k = 0; k < s_rigs.Count; k++) s_rigs[k].m_rigIndex = k;
            s_rigsSorted = true;
        }
        float dt = deltaTime < 0f ? Time.deltaTime : deltaTime;
        for (int i = 0; i < s_rigs.Count; i++)
        {
            var r = s_rigs[i];
            if (!r.m_enabled || r.m_destroyed) continue;
            try { r.Solve(dt); }
            catch (Exception e) { Log.Exception(e, r); }
        }
    }

    public override void Render(RenderFrame frame) => SkinnedMeshRenderer.Draw(frame);
}
