using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Flow;

[Collection("Host")]
public class LevelPlaceholderTests
{
    [Fact]
    public void Timed_invokers_fire_in_a_running_level_and_stop_when_used_up()
    {
        using var world = new World();
        GameContent.Register();
        SceneManager.LoadScene("Skyscraper_300");
        world.Step(2);
        Assert.NotNull(Match.Instance);
        int fired = 0;
        new TimedInvoker0(() => fired++).Schedule(0.5f, 3);
        world.Step(29);
        Assert.Equal(0, fired);
        world.Step(2);
        Assert.Equal(1, fired);
        world.Step(120);
        Assert.Equal(3, fired);
        Assert.Empty(Match.Instance!.m_pActionClockBaseHashSet);
    }
}
