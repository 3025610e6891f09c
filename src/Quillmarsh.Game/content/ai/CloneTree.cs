using Quillmarsh.Engine.BehaviorTrees;
using static Quillmarsh.Game.TreeParts;

namespace Quillmarsh.Game;

/// <summary>The clone's timings.</summary>
static class CloneTuning
{
    /// <summary>Longer than any hold: a mirrored hold ends when the mother lets go, not by its own clock.</summary>
    public const float Forever = 1e6f;
    public const float ReloadRest = 0.6f;
}

/// <summary>
/// The clone: stays one unit from its mother at its own bearing and looks where she looks; it reloads when
/// she reloads and holds its attack while she holds hers. It chooses nothing of its own.
/// </summary>
static class CloneTree
{
    // The mirror runs once a tick for ever beside a task that keeps the clone's tree ticking every frame: a
    // hold's end would otherwise put the clone back on its slower AI rhythm, a beat behind its mother.
    public static TreeSpec Build() => new(Of<Quillmarsh.Engine.BehaviorTrees.Parallel>().Add(
        Of<Repeater>().Set("repeatForever", true).Add(Mirror()),
        Of<BehaviorRunning>().Set("MinRandomDurationTime", CloneTuning.Forever).Set("MaxRandomDurationTime", CloneTuning.Forever)));

    static TaskSpec Mirror() => Seq(
        Either(Of<MoveSameCloneMother>().Set("MinRandomDurationTime", 0f).Set("MaxRandomDurationTime", 0f)),
        Either(Of<FocusSameCloneMother>().Set("m_fMinRandomDurationTime", 0f).Set("m_fMaxRandomDurationTime", 0f)),
        Sel(
            Seq(Of<IsCloneMotherReload>(), Reload(CloneTuning.ReloadRest)),
            // held while she holds: her release aborts the hold, and the hold's end lets go
            Seq(Of<IsCloneMotherPressA>(), Of<PressedA>().Set("MinRandomDurationTime", CloneTuning.Forever).Set("MaxRandomDurationTime", CloneTuning.Forever))
                .Set("abortType", "Self"),
            Of<Success>()));
}
