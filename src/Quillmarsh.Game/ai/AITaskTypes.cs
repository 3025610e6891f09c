/*
 * Fills the engine's TaskRegistry with the game's task classes. Register adds the shared bases and
 * the chance, comparison, timing and input tasks itself, then calls the Register of four further
 * lists, from MoveTaskTypes to SquadWorldTaskTypes. A static flag lets the whole pass start only
 * once, so callers may call Register again freely.
 */
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>The game's task classes, registered under their class names: the names trees use for them.</summary>
public static class AITaskTypes
{
    static bool s_bRegistered;

    public static void Register()
    {
        if (s_bRegistered) return;
        // Set before the adds, so a call that came back here from one of the lists below would
        // return at once instead of adding twice.
        s_bRegistered = true;
        Add<BaseAction>(); Add<MoveAction>(); Add<FocusAction>(); Add<MoveQuiet>(); Add<FocusQuiet>();
        Add<BaseConditional>(); Add<MateBaseConditional>();
        Add<GreaterLessFloatConditional>(); Add<GreaterLessMateFloatConditional>(); Add<GreaterLessRadiusFloatConditional>();
        Add<GreaterLessSqrFloatConditional>(); Add<GreaterLessRadiusSqrFloatConditional>(); Add<GreaterLessSqrAllConditional>();
        Add<GreaterLessSelfIntConditional>(); Add<GreaterLessIntConditional>(); Add<GreaterLessMateIntConditional>();
        Add<RandomPrioritySelector>(); Add<TimeRandomPrioritySelector>(); Add<TimeRandomPriorityComplete>();
        Add<IsRandomProbability>(); Add<AILevelRandomProbability>(); Add<IsTimeRandomProbability>(); Add<IsTimeAILevelRandomProbability>();
        Add<IsTimeInterrupt>(); Add<IsTimeInterruptFailureToSuccess>(); Add<IsTimeInterruptSuccessToFailure>(); Add<IsInterruptFailureToSuccess>();
        Add<IsAILevel>(); Add<IsRoundEndTime>(); Add<AILevelConvertToValue>();
        Add<IsHyper>(); Add<IsHyperTime>(); Add<IsHyperOrHyperTime>(); Add<IsNextLevelPortalTime>(); Add<IsSafeAreaTime>(); Add<IsNight>();
        Add<TouchDownA>(); Add<TouchDownB>(); Add<TouchUpA>(); Add<TouchDownUpA>(); Add<TouchUpB>();
        Add<TouchDownC>(); Add<TouchDownD>(); Add<TouchDownE>(); Add<TouchDownJ>(); Add<TouchDownK>(); Add<TouchDownN>();
        Add<TouchDownPickAll>(); Add<TouchDownM>(); Add<TouchDownMShareValue>(); Add<TouchDownMagic>(); Add<TouchDownWithCheckMagic>();
        Add<PressedA>(); Add<PressedB>();
        MoveTaskTypes.Register();
        SenseTaskTypes.Register();
        HousekeepingTaskTypes.Register();
        SquadWorldTaskTypes.Register();
    }

    /// <summary>
    /// The key is the bare class name, so Add&lt;TouchDownA&gt;() registers "TouchDownA", and
    /// renaming a class changes the name a tree must use. The new() constraint keeps out abstract
    /// bases such as PressOnce.
    /// </summary>
    static void Add<T>() where T : TreeTask, new() => TaskRegistry.Register<T>(typeof(T).Name);
}
