/*
 * Starts the game with a stored quality level and mute switch, goes through the loading scene to
 * the lobby, and compares the audio and physics settings found there. The settings are global
 * statics, so they are first set to values that the lobby has to change.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Flow;

[Collection("Host")]
public class LobbyStartTests
{
    /// <summary>
    /// The level -1 row differs from level 0 in the expected frame rate, 30 instead of 60, while
    /// solver iterations and fixed step are the same.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f, 1, 0.03f, 60)]
    [InlineData(4, 1, 0f, 6, 0.02f, 60)]
    [InlineData(-1, 1, 0f, 1, 0.03f, 30)]
    public void The_stored_sound_switch_and_quality_level_hold_once_the_lobby_starts(int level, int mute, float volume, int solver, float fixedStep, int fps)
    {
        using var world = new World();
        Prefs.SetInt(GameSettings.QualityLevelKey, level);
        Prefs.SetInt(SoundManager.MuteSoundKey, mute);
        // Values the lobby has to change: the opposite volume and a step no level uses.
        AudioListener.volume = 1f - volume;
        Time.fixedDeltaTime = 0.01f;
        GameContent.Register();
        // the terms were accepted on an earlier start
        Prefs.SetInt(PrivacyPolicyPanel.PrivacyPolicyKey, 1);
        SceneManager.LoadScene(0);
        Assert.True(world.Host.StepUntil(() => FlowTestSupport.ActiveScene == GameContent.LobbySceneName, 10));
        world.Step();

        Assert.Equal(mute != 0, SoundManager.m_bMuteSound);
        Assert.Equal(volume, AudioListener.volume);
        Assert.Equal((solver, fixedStep, fps), (Physics.defaultSolverIterations, Time.fixedDeltaTime, Application.targetFrameRate));
    }
}
