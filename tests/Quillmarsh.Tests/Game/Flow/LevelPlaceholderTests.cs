/*
 * Runs two levels from the registered game content and checks what stands in them shortly after
 * loading. Both tests reach the level through the static Match.Instance, so the scene must be
 * loaded and stepped before anything is asserted.
 */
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
        // Half a second is 30 steps at 60 a second, so 29 steps give no firing and 31 give one.
        // The next 120 steps would fit four more, yet the count stops at 3.
        new TimedInvoker0(() => fired++).Schedule(0.5f, 3);
        world.Step(29);
        Assert.Equal(0, fired);
        world.Step(2);
        Assert.Equal(1, fired);
        world.Step(120);
        Assert.Equal(3, fired);
        Assert.Empty(Match.Instance!.m_pActionClockBaseHashSet);
    }

    [Fact]
    public void The_wasteland_lays_out_an_item_of_every_root_kind_without_owner()
    {
        using var world = new World();
        GameContent.Register();
        SceneManager.LoadScene("Wasteland_301");
        world.Step(3);
        var lying = Match.Instance!.m_pAllNoOwnerItemHashSet;
        var table = StaticInfo.Instance.m_pItemInitialData;
        foreach (var root in EnumInfo<ERootItemType>.Values)
        {
            // A kind is demanded on the ground only if some row of the item table has it;
            // otherwise a kind without data would fail the test.
            if (root == ERootItemType.None || !table.Values.Any(r => CommonTool.HasRootItemType(r.m_iRootItemType, root))) continue;
            Assert.Contains(lying, i => CommonTool.HasRootItemType(i.m_iRootItemType, root));
        }
        Assert.All(lying, i => Assert.True(i.m_pOwner == null && i.m_bColliderEnabled && i.m_eCollectState == ECollectState.Active));
        Assert.Contains(lying, i => i is Shield);
        Assert.Contains(lying, i => i is BagItem);
    }
}
