/*
 * Runs an ItemGenerator inside a GeneratorScene and checks what it shows, spins, drains and
 * replaces as frames pass and the player moves. Loot builds a generator that makes items without
 * delay, and a test changes the settings it is about through the callback. The scene is then
 * stepped, and m_pGeneratedHashSet is read as the record of the items the generator still owns.
 * Where distance matters the generator stands at the origin, so the player's x is the distance.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Matches;

[Collection("Host")]
public class ItemGeneratorTests
{
    /// <summary>
    /// The callback runs last, so it can override any default set here, as the unknown-name test
    /// does with the weight list.
    /// </summary>
    static ItemGenerator Loot(Vector3 at, int count, Action<ItemGenerator>? more = null) => GeneratorScene.Add<ItemGenerator>(at, g =>
    {
        g.m_fMaxGenerateTime = 0f;
        g.m_bWaitBeforeCollected = false;
        g.m_iMaxGenerateCount = count;
        g.m_bAutoRotate = true;
        var kind = LevelItems.OneOfEveryRootKind()[0];
        // The entry's kind is left at None and the item is named by string, so the generator has
        // to resolve the name itself; a name it cannot resolve yields no item.
        g.m_pItemWeightList = new List<ItemWeight> { new(EItemType.None, 1) { m_sItemType = EnumInfo<EItemType>.NameOf(kind) } };
        if (more != null) more(g);
    });

    static bool Shown(Item item) => item.GetComponentsInChildren<MeshRenderer>(true).All(r => r.enabled);

    [Theory]
    [InlineData(49f, true)]
    [InlineData(51f, false)]
    public void Items_show_near_and_hide_far(float distance, bool shown)
    {
        ItemGenerator g = null!;
        using var s = new GeneratorScene(_ => g = Loot(Vector3.Zero, 2));
        s.Step(3);
        Assert.Equal(2, g.m_pGeneratedHashSet.Count);
        // The two cases lie on either side of 50: at 49 the items stay drawn and spinning, at 51
        // both stop.
        s.Player.transform.localPosition = new Vector3(distance, 0f, 0f);
        s.Step(12);
        Assert.All(g.m_pGeneratedHashSet, u => Assert.Equal(shown, Shown((Item)u)));
        Assert.Equal(shown, g.m_bRotateUnits);
        if (shown) return;
        // walking back shows them again within one round of the visibility slots
        s.Player.transform.localPosition = new Vector3(40f, 0f, 0f);
        s.Step(11);
        Assert.All(g.m_pGeneratedHashSet, u => Assert.True(Shown((Item)u)));
        Assert.True(g.m_bRotateUnits);
    }

    [Fact]
    public void Items_lie_at_their_offset_and_spin()
    {
        ItemGenerator g = null!;
        using var s = new GeneratorScene(_ => g = Loot(new Vector3(3f, 0f, 3f), 1));
        s.Step(2);
        var item = (Item)g.m_pGeneratedHashSet.Single();
        Assert.Equal(new Vector3(3f, 0f, 3f) + item.m_vGeneratorPosOffset, item.transform.position);
        var before = item.transform.localRotation;
        s.Step(10);
        Assert.NotEqual(before, item.transform.localRotation);
    }

    [Theory]
    [InlineData(20f, 3, 3)]
    [InlineData(31f, 3, 0)]
    public void An_expired_generator_drains_one_item_a_frame_once_the_player_is_away(float distance, int before, int after)
    {
        ItemGenerator g = null!;
        // The lifetime of 0.5 s runs out within the 0.6 s step below. At 20 the three items then
        // remain, while at 31 the generator empties and is destroyed.
        using var s = new GeneratorScene(_ => g = Loot(Vector3.Zero, 3, x => x.m_fMaxDestoryTime = 0.5f), player: new Vector3(distance, 0f, 0f));
        s.Step(4);
        Assert.Equal(before, g.m_pGeneratedHashSet.Count);
        s.StepSeconds(0.6f);
        if (after == 0)
        {
            // gone one a frame: never two in the same frame
            int last = g == null ? 0 : g.m_pGeneratedHashSet.Count;
            // The count is compared frame by frame, since a final zero would not tell three items
            // lost at once from one a frame. A destroyed generator equals null and is read as
            // holding zero.
            for (int i = 0; i < 5 && g != null; i++)
            {
                s.Step();
                int now = g == null ? 0 : g.m_pGeneratedHashSet.Count;
                Assert.InRange(last - now, 0, 1);
                last = now;
            }
            Assert.True(g == null);
        }
        else
        {
            s.Step(5);
            Assert.Equal(after, g.m_pGeneratedHashSet.Count);
        }
    }

    [Fact]
    public void A_picked_up_item_leaves_its_generator_and_the_next_comes_after_an_interval()
    {
        ItemGenerator g = null!;
        using var s = new GeneratorScene(_ => g = Loot(Vector3.Zero, -1, x =>
        {
            x.m_bWaitBeforeCollected = true;
            x.m_fMimGenerateTime = 1f;
            x.m_fMaxGenerateTime = 1f;
        }));
        s.Step(2);
        var item = (Item)g.m_pGeneratedHashSet.Single();
        item.UseImmediateAndBePickUp(false);
        Assert.Empty(g.m_pGeneratedHashSet);
        // Equal bounds fix the interval at 1 s: 0.5 s after the pick-up nothing has come, at about
        // 1.1 s the next item has.
        s.StepSeconds(0.5f);
        Assert.Empty(g.m_pGeneratedHashSet);
        s.StepSeconds(0.6f);
        Assert.Single(g.m_pGeneratedHashSet);
    }

    [Fact]
    public void An_unknown_item_name_makes_nothing_and_says_so()
    {
        ItemGenerator g = null!;
        using var s = new GeneratorScene(_ => g = Loot(Vector3.Zero, 2, x =>
            x.m_pItemWeightList = new List<ItemWeight> { new(EItemType.None, 1) { m_sItemType = "NoSuchLoot" } }));
        s.Step(3);
        Assert.Empty(g.m_pGeneratedHashSet);
        Assert.Contains(s.Log.Lines, l => l.message.Contains("NoSuchLoot"));
    }
}
