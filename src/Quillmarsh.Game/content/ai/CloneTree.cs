using Quillmarsh.Engine.BehaviorTrees;
using static Quillmarsh.Game.TreeParts;

namespace Quillmarsh.Game;

/// <summary>The clone's timings.</summary>
static class CloneTuning
{
    /// <summary>One mirrored hold of the attack, seconds: short, so the clone lets go soon after its mother.</summary>
    public const float HoldMin = 0.1f, HoldMax = 0.2f;
    public const float ReloadRest = 0.6f;
}

/// <summary>
/// The clone: stays one unit from its mother at its own bearing and looks where she looks; it reloads when
/// she reloads and holds its attack while she holds hers. It chooses nothing of its own.
/// </summary>
static class CloneTree
{
    public static TreeSpec Build() => new(Seq(
        Either(Of<MoveSameCloneMother>().Set("MinRandomDurationTime", 0f).Set("MaxRandomDurationTime", 0f)),
        Either(Of<FocusSameCloneMother>().Set("m_fMinRandomDurationTime", 0f).Set("m_fMaxRandomDurationTime", 0f)),
        Sel(
            Seq(new TaskSpec("IsCloneMotherReload"), Reload(CloneTuning.ReloadRest)),
            Seq(new TaskSpec("IsCloneMotherPressA"), Of<PressedA>().Set("MinRandomDurationTime", CloneTuning.HoldMin).Set("MaxRandomDurationTime", CloneTuning.HoldMax)),
            Of<Success>())));
}
