/*
 * Checks work that the match carries out over time: timed actions, the delayed kill, the mute and
 * the delayed round end. The tests start a clock or a routine, advance the scene to just before
 * and just after the due moment, and compare state. A routine runs to its first wait inside
 * StartRoutine, so some effects show before any step.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Matches;

[Collection("Host")]
public class MatchClockTests
{
    [Fact]
    public void A_throwing_action_is_logged_and_the_pass_goes_on_with_its_removals()
    {
        using var scene = new MatchScene();
        scene.World.Log.Expect("A timed action failed");
        int after = 0;
        var throwing = new TimedInvoker0(static () => throw new InvalidOperationException("broken"));
        var next = new TimedInvoker0(() => after++);
        throwing.Schedule(0f, 1);
        // Scheduled after the throwing one, to show that the pass continues beyond the exception.
        // Both had one run to make, so the failed action must leave the set too.
        next.Schedule(0f, 1);
        scene.Step(2);
        Assert.Equal(1, after);
        Assert.Empty(scene.Match.m_pActionClockBaseHashSet);
    }

    [Fact]
    public void Killing_after_zero_seconds_still_waits_one_step_and_skips_the_drops()
    {
        using var scene = new MatchScene();
        var go = new GameObject("Victim");
        go.SetActive(false);
        var victim = go.AddComponent<Character>();
        victim.m_pCurrentData.m_fHealth = 50f;
        scene.Match.StartRoutine(scene.Match.KillCharacterDelay(victim, 0f));
        // The flag is set before the first wait, while the health drops on a later step even with
        // a delay of zero.
        Assert.True(victim.m_bCreateForPool);
        Assert.Equal(50f, victim.m_pCurrentData.m_fHealth);
        scene.Step(2);
        Assert.Equal(0f, victim.m_pCurrentData.m_fHealth);
    }

    [Fact]
    public void Mute_without_a_listener_ends_at_once()
    {
        using var scene = new MatchScene();
        var routine = scene.Match.Mute(5f);
        // Stepped by hand: false from the first MoveNext means the routine finished without
        // waiting.
        Assert.False(routine.MoveNext());
        Assert.False(AudioListener.silenced);
    }

    [Fact]
    public void Mute_silences_the_game_for_its_seconds_then_the_listener_hears_again()
    {
        AudioListener listener = null!;
        using var scene = new MatchScene(() => listener = new GameObject("Ears").AddComponent<AudioListener>());
        scene.Match.StartRoutine(scene.Match.Mute(1f));
        Assert.False(listener.enabled);
        Assert.True(AudioListener.silenced);
        scene.StepSeconds(0.9f);
        Assert.True(AudioListener.silenced);
        scene.StepSeconds(0.2f);
        Assert.True(listener.enabled);
        Assert.False(AudioListener.silenced);
    }

    [Fact]
    public void A_delayed_round_end_comes_after_its_seconds()
    {
        using var scene = new MatchScene();
        scene.Match.StartRoutine(scene.Match.DelayRoundEnd(ETeam.TeamA, 1f));
        scene.StepSeconds(0.9f);
        Assert.Equal(EMatchState.Start, scene.Match.m_eMatchState);
        scene.StepSeconds(0.2f);
        Assert.Equal((EMatchState.RoundEnd, ETeam.TeamA), (scene.Match.m_eMatchState, scene.Match.m_eWinTeam));
    }
}
