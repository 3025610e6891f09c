using System.Numerics;
using Quillmarsh.Engine.BehaviorTrees;
using static Quillmarsh.Game.TreeParts;

namespace Quillmarsh.Game;

/// <summary>How a dismissed hero takes its leave.</summary>
static class SuicideTuning
{
    /// <summary>How long the hero walks away before it is gone, seconds.</summary>
    public const float WalkMin = 4f, WalkMax = 6f;
    /// <summary>Mates within this distance are walked away from; with none, it walks off along a fixed heading.</summary>
    public const float MateReach = 40f;
    public static readonly Vector3 Away = new(0f, 0f, 6f);
}

/// <summary>
/// A dismissed hero: turns its back on the squad, walking straight away from the nearest mate (or along a fixed
/// heading when none is near) for a few seconds, and then leaves play.
/// </summary>
static class SuicideTree
{
    public static TreeSpec Build() => new(Seq(
        LookAhead(),
        Sel(
            Seq(MateWithin(0f, SuicideTuning.MateReach),
                WalkAt<MoveToNearestCharacter>(SuicideTuning.WalkMin, SuicideTuning.WalkMax, 180f, 15f).Set("Mate", true)),
            Walk<MoveToDir>(SuicideTuning.WalkMin, SuicideTuning.WalkMax).Set("Dir", SuicideTuning.Away)),
        Of<Collect>()));
}
