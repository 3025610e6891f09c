using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.AI;

/// <summary>Draws given in advance: each call takes the next queued value; an empty queue gives the low end.</summary>
public sealed class ScriptedRandom : BehaviorRandom
{
    public readonly Queue<float> Floats = new();
    public readonly Queue<int> Ints = new();
    public int IntDraws, FloatDraws;
    public ScriptedRandom() : base(1) { }
    public override float Value() { FloatDraws++; return Floats.Count > 0 ? Floats.Dequeue() : 0f; }
    public override float Range(float min, float max) { FloatDraws++; return Floats.Count > 0 ? Floats.Dequeue() : min; }
    public override int Range(int min, int max) { IntDraws++; return Ints.Count > 0 ? Ints.Dequeue() : min; }
}

/// <summary>Moves to, or aims at, the unit the test names.</summary>
public sealed class MoveToGiven : MoveAction
{
    public static Unit? s_pTarget;
    public override Unit? SelectUnit() { m_eResult = TreeStatus.Success; return s_pTarget; }
}

public sealed class MoveQuietToGiven : MoveQuiet
{
    public override Unit? SelectUnit() { m_eResult = TreeStatus.Success; return MoveToGiven.s_pTarget; }
}

public sealed class FocusToGiven : FocusAction
{
    public override Unit? SelectUnit() { m_eResult = TreeStatus.Success; return MoveToGiven.s_pTarget; }
}

public sealed class FocusQuietToGiven : FocusQuiet
{
    public override Unit? SelectUnit() { m_eResult = TreeStatus.Success; return MoveToGiven.s_pTarget; }
}

/// <summary>A leaf that notes its runs in <see cref="Runs"/> and ends with its result (Running for <c>ticks</c> ticks first).</summary>
public sealed class Mark : ActionTask
{
    public static readonly List<string> Runs = new();
    public string label = "";
    public TreeStatus result = TreeStatus.Success;
    public int ticks;
    int m_left;
    public override void OnStart() { m_left = ticks; Runs.Add(label); }
    public override TreeStatus OnUpdate() => m_left-- > 0 ? TreeStatus.Running : result;
}

/// <summary>A condition the test switches.</summary>
public sealed class Switch : ConditionalTask
{
    public static bool s_bOn = true;
    public override TreeStatus OnUpdate() => s_bOn ? TreeStatus.Success : TreeStatus.Failure;
}

/// <summary>The role world with a scripted task random source and trees run by hand.</summary>
public sealed class AIWorld : IDisposable
{
    public readonly RoleWorld Roles = new();
    public readonly ScriptedRandom Random = new();
    readonly BehaviorRandom m_pBefore;
    static int s_iTrees;

    static AIWorld()
    {
        TaskRegistry.Register<MoveToGiven>(nameof(MoveToGiven));
        TaskRegistry.Register<MoveQuietToGiven>(nameof(MoveQuietToGiven));
        TaskRegistry.Register<FocusToGiven>(nameof(FocusToGiven));
        TaskRegistry.Register<FocusQuietToGiven>(nameof(FocusQuietToGiven));
        TaskRegistry.Register<Mark>(nameof(Mark));
        TaskRegistry.Register<Switch>(nameof(Switch));
    }

    public AIWorld()
    {
        m_pBefore = BehaviorRandom.Use(Random);
        Mark.Runs.Clear();
        Switch.s_bOn = true;
        MoveToGiven.s_pTarget = null;
    }

    public LogCapture Log => Roles.Log;

    /// <summary>An AI role of the hero kind standing at the place, facing +Z.</summary>
    public Role Ai(int id, Vector3 at, ETeam team = ETeam.TeamB) => Roles.Create(CharacterContent.HeroKind, id, team, at);

    /// <summary>Gives the role a fresh tree of the description (its computation list emptied first) and returns the runner.</summary>
    public BehaviorTree Run(Role role, TreeSpec spec)
    {
        role.m_pCalculateActionList.Clear();
        role.m_pCalculateMovePos = role.m_pCalculateFocusPos = null;
        var tree = role.m_pBehaviourTree!;
        tree.externalBehavior = new ExternalBehaviorTree("BehaviorTree/AITest" + s_iTrees++, spec);
        tree.EnableBehavior();
        return tree;
    }

    public static TaskSpec M(string label, TreeStatus result = TreeStatus.Success, int ticks = 0) =>
        new TaskSpec(nameof(Mark)).Set("label", label).Set("result", result.ToString()).Set("ticks", ticks);

    public void Step(int frames = 1) => Roles.Step(frames);
    public void StepSeconds(float seconds) => Roles.StepSeconds(seconds);

    public void Dispose()
    {
        BehaviorRandom.Use(m_pBefore);
        MoveToGiven.s_pTarget = null;
        Roles.Dispose();
    }
}
