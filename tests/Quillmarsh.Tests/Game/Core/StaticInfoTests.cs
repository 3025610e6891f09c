/*
 * Checks the values that StaticInfo.Init prepares: the level table, the item and layer masks, the
 * animator hashes and the talent weight lists. Most tests go through Info(), which runs Init on
 * the shared instance before they read it, so Init must stand being repeated, and one test covers
 * just that. The data is static and shared between tests, so a test that adds a row has to take it
 * out again.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Core;

[Collection("Host")]
public class StaticInfoTests
{
    static StaticInfo Info()
    {
        var info = StaticInfo.Instance;
        info.Init();
        return info;
    }

    /// <summary>
    /// The rows sit on both sides of levels 20 and 100, where the growth is uneven: 24, 25, 27
    /// around 20 and 300, 305, 306 around 100. An off-by-one in a range bound would show there.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(19, 24)]
    [InlineData(20, 25)]
    [InlineData(21, 27)]
    [InlineData(99, 300)]
    [InlineData(100, 305)]
    [InlineData(101, 306)]
    [InlineData(1000, 1205)]
    public void Level_table_spot_values(int level, int exp)
    {
        Assert.Equal(exp, Info().m_pLevelUpExpDict[level]);
    }

    [Fact]
    public void Root_masks_have_their_values()
    {
        Info();
        // Each item kind is one bit, so the combined masks are sums. With primary 2, secondary 4,
        // melee 8 and throw 16, primary with secondary is 6, secondary with melee 12, and all four
        // 30.
        Assert.Equal(new[] { 2, 128, 6, 12, 24, 30, 304, 18 }, new[]
        {
            StaticInfo.PrimaryMask, StaticInfo.DeployMask, StaticInfo.PrimarySecondaryMask, StaticInfo.SecondaryMeleeMask,
            StaticInfo.MeleeThrowMask, StaticInfo.PrimarySecondaryMeleeThrowMask, StaticInfo.AmmoShieldThrowMask, StaticInfo.PrimaryThrowMask,
        });
    }

    [Fact]
    public void Layer_masks_follow_the_layer_numbers()
    {
        Info();
        int limbA = 1 << LayerMask.NameToLayer("LimbTeamA");
        // XOR keeps only the bits in which two masks differ, so this holds only if they agree on
        // every layer but LimbTeamA.
        Assert.Equal(limbA, StaticInfo.GroundCharacterItemVehicleObstaclePropBulletBlockLayerMask
                            ^ StaticInfo.GroundCharacterIgnoreLimbTeamAItemVehicleObstaclePropBulletBlockLayerMask);
        // Every character layer, not the heads alone.
        Assert.Equal(StaticInfo.CharacterLayerMask, StaticInfo.GroundCharacterHeadObstaclePropLayerMask & StaticInfo.CharacterLayerMask);
        Assert.Equal(StaticInfo.CharacterTeamALayerMask | StaticInfo.CharacterTeamBLayerMask, StaticInfo.CharacterLayerMask);
        Assert.Equal(1 << StaticInfo.RagdollLayer, StaticInfo.RagdollLayerMask);
        // -513 is the complement of 512: every bit is set except bit 9, which is why the Pole
        // check below is false.
        Assert.Equal(-513, StaticInfo.TrunkItemTypeRemovePoleLayer);
        Assert.False(CommonTool.HasTrunkItemType(StaticInfo.TrunkItemTypeRemovePoleLayer, ETrunkItemType.Pole));
    }

    [Fact]
    public void Animator_hashes_are_the_crc_of_the_name()
    {
        Info();
        // The standard CRC-32 result for this sentence, which pins the algorithm itself; the
        // checks below only compare names with stored hashes.
        Assert.Equal(unchecked((int)0x414FA339u), Animator.StringToHash("The quick brown fox jumps over the lazy dog"));
        Assert.Equal(Animator.StringToHash("Jump"), StaticInfo.Jump);
        Assert.Equal(Animator.StringToHash("Disable"), StaticInfo.DisableHash);
        Assert.NotEqual(StaticInfo.HitX, StaticInfo.HitZ);
        Assert.Equal(0, Animator.StringToHash(""));
    }

    [Fact]
    public void Talent_lists_are_built_in_their_order()
    {
        Info();
        var lists = StaticInfo.m_pTalentGrowWeightList;
        // The expected order is one flat list at 0, eight with a single raised talent at 1 to 8,
        // the 28 pairs at 9 to 36, the 56 triples at 37 to 92, and eight more to 100. The checks
        // look at the ends of these blocks, so a shifted or reordered block is noticed.
        Assert.Equal(101, lists.Count);
        Assert.All(lists, l => Assert.Equal(Enumerable.Range(1, 8).Select(t => (ETalentType)t), l.Select(w => w.m_eTalentType)));
        int[] Weights(int i) => lists[i].Select(w => w.m_iWeight).ToArray();
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 1, 1, 1 }, Weights(0));
        Assert.Equal(new[] { 6, 1, 1, 1, 1, 1, 1, 1 }, Weights(1));
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 1, 1, 6 }, Weights(8));
        Assert.Equal(new[] { 4, 4, 1, 1, 1, 1, 1, 1 }, Weights(9));
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 1, 4, 4 }, Weights(36));
        Assert.Equal(new[] { 3, 3, 3, 1, 1, 1, 1, 1 }, Weights(37));
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 3, 3, 3 }, Weights(92));
        Assert.Equal(Weights(93), Weights(94));
        Assert.Equal(new[] { 4, 4, 4, 4, 1, 1, 1, 1 }, Weights(100));
    }

    [Fact]
    public void A_second_init_keeps_the_tables_and_the_registries()
    {
        var info = Info();
        // A marker row: if Init cleared the registries it would be gone, and if Init appended to
        // the talent list, the count would pass 101.
        info.m_pTownInitialData[ETown.None] = new TownInitial();
        try
        {
            info.Init();
            Assert.Equal(1001, info.m_pLevelUpExpDict.Count);
            Assert.Equal(101, StaticInfo.m_pTalentGrowWeightList.Count);
            Assert.True(info.m_pTownInitialData.ContainsKey(ETown.None));
        }
        finally { info.m_pTownInitialData.Remove(ETown.None); }
    }

    [Fact]
    public void The_player_id_before_a_match_is_no_partner_and_no_player_record()
    {
        // Reads the id without calling Init and relies on it still holding its unset value.
        Assert.Equal(StaticInfo.UnsetPlayerId, StaticInfo.PlayerId);
        Assert.False(CommonTool.IsPlayerId(-1));
        Assert.False(CommonTool.IsPlayerId(0));
        Assert.False(CommonTool.IsReserveId(StaticInfo.PlayerId) || CommonTool.IsPlayerOrMateId(StaticInfo.PlayerId));
        Assert.NotEqual(StaticInfo.PlayerId, CommonTool.NewUnitId());
    }
}
