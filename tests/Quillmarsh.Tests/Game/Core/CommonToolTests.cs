/*
 * Tests the helpers of CommonTool that need only their arguments: score and id ranges, packing
 * into short integers, angles, geometry, bit masks, level scaling and list handling. Each test
 * gives plain values and compares the result, so no world is set up. Most cases sit on a boundary
 * or a rounding step, because that is where a small change in a formula shows first.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Core;

public class CommonToolTests
{
    /// <summary>
    /// The upper limits belong to the lower stage: 10 is still Bronze and 11 is Silver, 2430 is
    /// Master and 2431 Challenger. Negative scores fall into Bronze.
    /// </summary>
    [Theory]
    [InlineData(10, ELadderStage.Bronze)]
    [InlineData(-5, ELadderStage.Bronze)]
    [InlineData(11, ELadderStage.Silver)]
    [InlineData(30, ELadderStage.Silver)]
    [InlineData(31, ELadderStage.Gold)]
    [InlineData(91, ELadderStage.Platinum)]
    [InlineData(271, ELadderStage.Diamond)]
    [InlineData(2430, ELadderStage.Master)]
    [InlineData(2431, ELadderStage.Challenger)]
    public void Ladder_stage_boundaries(int score, ELadderStage stage)
    {
        Assert.Equal(stage, CommonTool.GetLadderStage(score));
    }

    /// <summary>
    /// Reserve ids lie below -20000 and mates run from -19999 to -1, so -20000 itself belongs to
    /// neither. Zero counts as a player, and 20001 is already outside the player range.
    /// </summary>
    [Theory]
    [InlineData(-20000, false, false, false)]
    [InlineData(-20001, true, false, false)]
    [InlineData(-19999, false, true, true)]
    [InlineData(-1, false, true, true)]
    [InlineData(0, false, false, true)]
    [InlineData(20001, false, false, false)]
    public void Identifier_ranges(int id, bool reserve, bool mate, bool playerOrMate)
    {
        Assert.Equal(reserve, CommonTool.IsReserveId(id));
        Assert.Equal(mate, CommonTool.IsMateId(id));
        Assert.Equal(playerOrMate, CommonTool.IsPlayerOrMateId(id));
    }

    /// <summary>
    /// The product is cut toward zero, not rounded. For 400 it is 40000, which does not fit a
    /// short: 40000 - 65536 = -25536.
    /// </summary>
    [Theory]
    [InlineData(0.53f, 52)] // single precision: 0.53 x 100 is 52.999996
    [InlineData(0.19999999f, 19)]
    [InlineData(1.6f, 160)]
    [InlineData(-0.25f, -25)]
    [InlineData(400f, -25536)] // kept to the low 16 bits
    [InlineData(float.PositiveInfinity, 0)] // an infinite product stores 0
    [InlineData(float.NaN, 0)]
    public void Hundredths_packing_truncates(float value, short packed)
    {
        Assert.Equal(packed, CommonTool.PackHundredths(value));
    }

    [Fact]
    public void Thousandths_packing_and_unpacking()
    {
        Assert.Equal(250, CommonTool.PackThousandths(0.251f));
        Assert.Equal(0.25f, CommonTool.UnpackThousandths(250));
        // Packing and unpacking loses the cut part: 0.53 is stored as 52 and returns as 0.52.
        Assert.Equal(0.52f, CommonTool.UnpackHundredths(CommonTool.PackHundredths(0.53f)));
    }

    /// <summary>
    /// The last index wraps to 0, and an index already past the end gives 0 as well.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 0)]
    [InlineData(5, 3, 0)]
    [InlineData(0, 3, 1)]
    public void Next_index_wraps(int i, int n, int next)
    {
        Assert.Equal(next, CommonTool.NextIndex(i, n));
        int j = i;
        // Returns the new index and also writes it back through the reference.
        Assert.Equal(next, CommonTool.AdvanceIndex(ref j, n));
        Assert.Equal(next, j);
    }

    /// <summary>
    /// With limits 350 and 30 the allowed arc passes through 0. An angle outside goes to the nearer
    /// limit: 40 to 30, and 340 to 350.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, 30f, 10f)]   // limits on both sides of 180: kept
    [InlineData(40f, 350f, 30f, 30f)]
    [InlineData(340f, 350f, 30f, 350f)]
    [InlineData(-10f, 350f, 30f, 350f)] // -10 is 350
    [InlineData(100f, 90f, 120f, 100f)]
    [InlineData(130f, 90f, 120f, 120f)]
    [InlineData(80f, 90f, 120f, 90f)]
    public void Clamp_angle_between_two_limits(float angle, float min, float max, float expected)
    {
        Assert.Equal(expected, CommonTool.ClampAngle(angle, min, max), 3);
    }

    [Fact]
    public void Rounding_to_whole_units_takes_halves_to_even()
    {
        Assert.Equal(new Vector3Int(2, 4, -2), CommonTool.RoundToVector3Int(new Vector3(2.5f, 3.5f, -2.5f)));
        // The result also stays in this static field, where later code can read or overwrite it.
        Assert.Equal(new Vector3Int(2, 4, -2), CommonTool.m_vScratchVector3Int);
        // Each component is cut toward zero before adding: 1 + 2 + 0 = 3. Rounding down would turn
        // -0.9 into -1 and give 2.
        Assert.Equal(3, CommonTool.SumTruncatedComponents(new Vector3(1.9f, 2.9f, -0.9f)));
    }

    [Fact]
    public void Geometry_helpers()
    {
        var a = Vector3.Zero;
        var d = new Vector3(2, 0, 0);
        // The line has no ends, so x = 5 costs nothing and only the height of 1 counts.
        Assert.Equal(1f, CommonTool.DistanceToLine(a, Vector3.UnitX, new Vector3(5, 1, 0)), 5);
        // Beyond an end, the distance runs to that end: from -1 to 0 here, and from 3 to 2 in the
        // next case.
        Assert.Equal(1f, CommonTool.DistanceToSegment(a, d, new Vector3(-1, 0, 0)), 5);
        Assert.Equal(1f, CommonTool.DistanceToSegment(a, d, new Vector3(3, 0, 0)), 5);
        Assert.Equal(2f, CommonTool.DistanceToSegment(a, d, new Vector3(1, 2, 0)), 5);
        // A segment of no length is treated as a point, giving the plain distance of 3 and no
        // division by zero.
        Assert.Equal(3f, CommonTool.DistanceToSegment(a, Vector3.Zero, new Vector3(0, 3, 0)), 5);
        Assert.Equal(new Vector3(1, 0, 0), CommonTool.ProjectPointOnLine(a, d, new Vector3(1, 5, 0)));
        Assert.Equal(a, CommonTool.ProjectPointOnLine(a, Vector3.Zero, new Vector3(1, 5, 0)));
        Assert.True(CommonTool.IsInsideBox(new Vector3(1, 0, 0), Vector3.Zero, Vector3.One, Quaternion.Identity)); // the edge is inside
        Assert.False(CommonTool.IsInsideBox(new Vector3(1.01f, 0, 0), Vector3.Zero, Vector3.One, Quaternion.Identity));
        // A thin box turned a quarter about Y lies along Z.
        var inverse = Quaternion.Inverse(MathQ.Euler(0, 90, 0));
        var thin = new Vector3(1, 1, 0.1f);
        // The inverse rotation brings the point into the box's own frame. There 0.9 along world Z
        // falls on the long X side, within 1; world X falls on the thin side, where 0.9 exceeds
        // 0.1.
        Assert.True(CommonTool.IsInsideBox(new Vector3(0, 0, 0.9f), Vector3.Zero, thin, inverse));
        Assert.False(CommonTool.IsInsideBox(new Vector3(0.9f, 0, 0), Vector3.Zero, thin, inverse));
        Assert.Equal(new Vector3(1, 0, 2), CommonTool.ToXZ(new Vector2(1, 2)));
        Assert.Equal(new Vector3(1, 3, 2), CommonTool.SwapYZ(new Vector3(1, 2, 3)));
    }

    [Fact]
    public void Masks_by_enumeration_value()
    {
        // Each type sets the bit whose position is its enumeration value: Primary is 1 and gives
        // 2, Throw is 4 and gives 16.
        Assert.Equal(2 | 16, CommonTool.MakeRootItemTypeMask([ERootItemType.Primary, ERootItemType.Throw]));
        // The flags stand for positions 1 to 11, so the eleventh sets 2048.
        Assert.Equal(2 | 2048, CommonTool.MakeRootItemTypeMask(true, false, false, false, false, false, false, false, false, false, true));
        int trunk = CommonTool.MakeTrunkItemTypeMask([ETrunkItemType.Pole, ETrunkItemType.LargeShield, ETrunkItemType.TwoHanded]);
        Assert.Equal(512 | 65536 | 1048576, trunk);
        Assert.True(CommonTool.HasTrunkItemType(trunk, ETrunkItemType.Pole));
        Assert.False(CommonTool.HasRootItemType(trunk, ERootItemType.Primary));
        var item = new ItemInitial();
        CommonTool.AddTrunkItemType(item, ETrunkItemType.Sniper);
        Assert.Equal(2, item.m_iTrunkItemType);
        CommonTool.SetAllowedAttackDirections(item, true, false, true);
        Assert.True(CommonTool.HasAttackDirection(item.m_iAllowedAttackDirection, EAttackDirection.Thrust));
        Assert.False(CommonTool.HasAttackDirection(item.m_iAllowedAttackDirection, EAttackDirection.Horizontal | EAttackDirection.Down));
    }

    /// <summary>
    /// At level 3 the value 10 grows by two steps of 2.5 to 15, is multiplied to 30, or grows by
    /// two steps of 7.5 to 25. At level 0 all three give 7.5, where a plain product would give 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 3, 15f, 30f, 25f)]  // quarter, by level, three quarters
    [InlineData(10f, 0, 7.5f, 7.5f, 7.5f)]
    public void Level_scaling(float v, int level, float quarter, float byLevel, float threeQuarters)
    {
        Assert.Equal(quarter, CommonTool.ScaleQuarterPerLevel(v, level), 4);
        Assert.Equal(byLevel, CommonTool.ScaleByLevel(v, level), 4);
        Assert.Equal(threeQuarters, CommonTool.ScaleThreeQuartersPerLevel(v, level), 4);
    }

    [Fact]
    public void Integer_level_scaling()
    {
        // The step is rounded before it is multiplied, which gives 14; rounding only at the end
        // would give 15.
        Assert.Equal(10 + 2 * 2, CommonTool.ScaleUpByRateRounded(10, 3, 0.5f)); // 2.5 rounds to even 2
        Assert.Equal(15, CommonTool.ScaleHalfPerLevel(10, 2));
        Assert.Equal(5 + 1 * 2, CommonTool.ScaleTenthByLevel(50, 3));
        Assert.Equal(2, CommonTool.ScaleTenthByLevel(50, 0));
        // Level 0 gives half the value, and 25.5 is cut to 25.
        Assert.Equal(25, CommonTool.MultiplyByLevel(51, 0));
        // A quarter of 10 is 2.5, its square 6.25, cut to 6.
        Assert.Equal(6, CommonTool.QuarterSquared(10f));
        Assert.Equal(5f, CommonTool.ScaleDownByRate(20f, 4, 0.5f), 4);
    }

    [Fact]
    public void Appenders_make_the_list_on_first_use()
    {
        var row = new CharacterInitial();
        Assert.Null(row.m_pItemZList);
        CommonTool.AddToItemZList(row, EItemType.Bow);
        CommonTool.AddToItemZList(row, EItemType.Knife);
        CommonTool.AddToMagicList(row, EMagicType.DashMove);
        Assert.Equal(new[] { EItemType.Bow, EItemType.Knife }, row.m_pItemZList);
        // Only the list that was added to is created; the others stay null, and readers have to
        // expect that.
        Assert.Null(row.m_pItemYList);
        Assert.Equal(new[] { EMagicType.DashMove }, row.m_pMagicList);
    }

    [Fact]
    public void Lists_split_and_unique()
    {
        // Two separators in a row leave an empty piece between them, which is kept.
        Assert.Equal(new[] { "a", "", "b" }, CommonTool.SplitByString("a::::b", "::"));
        var list = new List<int> { 1 };
        CommonTool.AddUnique(list, 1);
        CommonTool.AddUnique(list, 2);
        Assert.Equal(new[] { 1, 2 }, list);
        Assert.Equal(new Color(0, 0, 1, 1), CommonTool.GetTeamColor(ETeam.TeamA));
        // End is not a real team and gets neutral grey.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), CommonTool.GetTeamColor(ETeam.End));
    }
}
