/*
 * Tests the celebration that plays before the lobby: which character kind is used, that the role
 * plays its emotion, and that the lobby follows once GameManager.m_fTime reaches CelebrateSeconds.
 * The player's kind is read from the AdUnlockData record, so each test that depends on it sets it
 * before the scene loads.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Flow;

/// <summary>
/// Classes of one xUnit collection do not run in parallel, which the static scene manager, clock
/// and player record need.
/// </summary>
[Collection("Host")]
public class CelebrateTests
{
    [Theory]
    [InlineData(ECharacterType.None, ECharacterType.Horse)]
    [InlineData(ECharacterType.SchoolGirl, ECharacterType.SchoolGirl)]
    public void Waking_gives_a_record_without_a_character_the_first_kind(ECharacterType stored, ECharacterType played)
    {
        using var world = new World();
        AdUnlockData.Instance.m_ePlayerCharacterType = stored;
        GameContent.Register();
        world.Load("Wake", static () => new GameObject("Celebrate").AddComponent<Celebrate>());
        Assert.Equal(played, AdUnlockData.Instance.m_ePlayerCharacterType);
        // Pins the meaning of "first kind" to the enum value 1, so reordering the enum fails here.
        Assert.Equal(1, (int)ECharacterType.Horse);
    }

    [Theory]
    [InlineData(ECharacterType.None)]
    [InlineData(CharacterContent.HeroKind)]
    public void The_character_celebrates_and_the_lobby_takes_over_only_after_eight_seconds_of_game_time(ECharacterType kind)
    {
        using var world = new World();
        AdUnlockData.Instance.m_ePlayerCharacterType = kind;
        GameContent.Register();
        SceneManager.LoadScene(CelebrateScene.SceneName);
        world.Step(20);

        var role = EngineObject.FindObjectOfType<Role>();
        Assert.NotNull(role);
        var animator = role.GetComponentInChildren<Animator>()!;
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Emotion") || animator.GetCurrentAnimatorStateInfo(0).IsName("Emotion again"));

        // Stops 0.05 s early, so a frame that lands on the limit cannot fail the check that the
        // celebration scene is still active.
        while (GameManager.m_fTime < Celebrate.CelebrateSeconds - 0.05f)
        {
            Assert.Equal(CelebrateScene.SceneName, FlowTestSupport.ActiveScene);
            world.Step();
        }
        Assert.True(world.Host.StepUntil(() => FlowTestSupport.ActiveScene == GameContent.LobbySceneName, 30));
        Assert.True(GameManager.m_fTime >= Celebrate.CelebrateSeconds);
    }

    [Fact]
    public void Without_a_role_nobody_celebrates_with_a_warning_and_the_lobby_still_follows()
    {
        using var world = new World();
        GameContent.Register();
        world.Load("Empty celebration", static () =>
        {
            // The manager supplies the clock that the wait is measured with; only the role is left
            // out.
            PlaceholderKit.GameManagerObject();
            new GameObject("Celebrate").AddComponent<Celebrate>();
        });
        Assert.True(world.Log.Contains(LogLevel.Warning, "no role"));
        Assert.True(world.Host.StepUntil(() => FlowTestSupport.ActiveScene == GameContent.LobbySceneName, 700));
        Assert.True(GameManager.m_fTime >= Celebrate.CelebrateSeconds);
    }
}
