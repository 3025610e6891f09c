/*
 * Checks how a swing number is picked, first through the static rules FootDirection and RiderSide
 * with plain numbers, then through ChooseAttackDirection on an armed role. That method reads the
 * role's request, input, seat and skill group, and leaves its answer in
 * m_iAttackDirectionAnimator. The records given to the blade decide which numbers it may accept,
 * so they must be set before the first choice.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Combat.Melee;

/// <summary>Which swing a melee weapon chooses: by the player's movement input, the rider's steering, the skill group and the AI's request.</summary>
[Collection("Host")]
public class MeleeDirectionTests
{
    /// <summary>
    /// Left is 0, right 1, ahead 4 and back 5; 2, 3, 6 and 7 are the diagonals, and no input, or
    /// next to none, counts as back. Two rows hold the edge of the band ahead: x = 0.39 is still
    /// straight, x = -0.4 is already diagonal.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5)]
    [InlineData(0.000001f, 0f, 5)]
    [InlineData(-1f, 0f, 0)]
    [InlineData(-0.6f, 0.8f, 2)]
    [InlineData(-0.6f, -0.8f, 6)]
    [InlineData(-0.4f, 0.9165f, 2)]
    [InlineData(0f, 1f, 4)]
    [InlineData(0f, -1f, 5)]
    [InlineData(0.39f, 0.92f, 4)]
    [InlineData(0.6f, 0.8f, 3)]
    [InlineData(0.6f, -0.8f, 7)]
    [InlineData(0.92f, 0.39f, 1)]
    [InlineData(1f, 0f, 1)]
    [InlineData(3f, 0f, 1)]
    public void A_player_on_foot_swings_by_the_band_of_its_movement(float x, float z, int expected) =>
        Assert.Equal(expected, MeleeWeapon.FootDirection(x, z));

    /// <summary>
    /// Steering right gives 4 and left 5. Without steering a current 4 or 5 is kept, and any other
    /// number, such as 2 or -1, becomes 5.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0, 4)]
    [InlineData(-0.3f, 4, 5)]
    [InlineData(0f, 4, 4)]
    [InlineData(0f, 5, 5)]
    [InlineData(0f, 2, 5)]
    [InlineData(0f, -1, 5)]
    public void A_rider_swings_to_the_side_the_animal_steers(float animalX, int current, int expected) =>
        Assert.Equal(expected, MeleeWeapon.RiderSide(animalX, current));

    [Fact]
    public void An_AI_request_is_used_once_then_the_attack_count_picks_and_a_swing_without_a_record_keeps_the_last()
    {
        using var w = new MeleeWorld();
        var ai = w.Make(ETeam.TeamA, new Vector3(0, 0, 5));
        var blade = MeleeWorld.Arm<MeleeWeapon>(ai);
        // The direction count of 2 limits only the pick by attack count. The request for 3 below
        // lies beyond it and is still taken, because a record for 3 exists.
        blade.m_pInitialData!.m_stDirectionCount = 2;
        blade.m_pComplexParamDict = MeleeWorld.Records(0, 1, 3);
        ai.m_eSkillGroup = EMagicType.None;

        ai.m_iAIAttackDirection = 3;
        blade.ChooseAttackDirection();
        Assert.Equal(3, ai.m_iAttackDirectionAnimator);
        // The request is reset to -1 once used, so the next choice falls through to the attack
        // count.
        Assert.Equal(-1, ai.m_iAIAttackDirection);

        // With two directions a count of 5 gives 5 % 2 = 1.
        blade.m_iAttackCount = 5;
        blade.ChooseAttackDirection();
        Assert.Equal(1, ai.m_iAttackDirectionAnimator);

        // a request for a swing the weapon has no record of leaves the previous one
        ai.m_iAIAttackDirection = 6;
        blade.ChooseAttackDirection();
        Assert.Equal(1, ai.m_iAttackDirectionAnimator);
        Assert.Equal(1, ai.m_iPreAttackDirection);
    }

    [Fact]
    public void A_player_swings_by_its_input_on_foot_keeps_its_swing_in_a_skill_and_swings_sideways_from_a_seat()
    {
        using var w = new MeleeWorld();
        // The player id makes this role the local player, whose swing follows movement input.
        var player = w.Make(ETeam.TeamA, new Vector3(0, 0, 5), id: StaticInfo.PlayerId);
        Assert.True(player.IsLocalPlayer());
        var blade = MeleeWorld.Arm<MeleeWeapon>(player);
        blade.m_pComplexParamDict = MeleeWorld.Records(0, 1, 2, 3, 4, 5, 6, 7);

        player.m_eSkillGroup = EMagicType.None;
        player.m_fMovementX = -1f;
        player.m_fMovementZ = 0f;
        blade.ChooseAttackDirection();
        Assert.Equal(0, player.m_iAttackDirectionAnimator);

        // a skill stage above the swing group keeps the last accepted swing whatever the input
        player.m_eSkillGroup = EMagicType.SkillE0;
        player.m_fMovementX = 1f;
        blade.ChooseAttackDirection();
        Assert.Equal(0, player.m_iAttackDirectionAnimator);

        player.m_eSkillGroup = EMagicType.None;
        player.m_pDrivable = new GameObject("Seat").AddComponent<Quillmarsh.Tests.Game.Roles.FakeSeat>();
        // Either side is accepted from a seat. Asking twenty times holds a pick that varies
        // between calls to the same pair.
        for (int i = 0; i < 20; i++)
        {
            blade.ChooseAttackDirection();
            Assert.InRange(player.m_iAttackDirectionAnimator, 4, 5);
        }
        player.m_pDrivable = null;
    }
}
