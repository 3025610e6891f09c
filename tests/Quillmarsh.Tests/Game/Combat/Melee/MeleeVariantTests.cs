/*
 * Checks which swing number a melee weapon picks and what its hit does beyond damage. The sword,
 * katana, cudgel and spear choosers are static functions of the movement input, so their tests
 * need no world and compare bare numbers. The other tests build a MeleeWorld, arm a role through
 * MeleeWorld.Arm and call the weapon's hook directly, with no clip played and no time stepped.
 * Their results are read from the role the hook changes.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Combat.Melee;

/// <summary>How each melee variant chooses its swing and what its cut does besides damage.</summary>
[Collection("Host")]
public class MeleeVariantTests
{
    const int Horizontal = (int)EAttackDirection.Horizontal, Up = (int)EAttackDirection.Up, Thrust = (int)EAttackDirection.Thrust;

    /// <summary>
    /// With the horizontal bit allowed, only the clear left strafe gives 1; x = -0.2 under a full
    /// forward push stays at 0. With no bit allowed, even x = -1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(Horizontal, -1f, 0.2f, 1)]
    [InlineData(Horizontal, 1f, 0.2f, 0)]
    [InlineData(Horizontal, -0.2f, 1f, 0)]
    [InlineData(Horizontal, 0f, 0f, 0)]
    [InlineData(0, -1f, 0f, 0)]
    public void A_sword_cuts_left_only_on_a_left_strafe_it_allows(int allowed, float x, float z, int expected) =>
        Assert.Equal(expected, Sword.SwingOnFoot(allowed, x, z));

    [Theory]
    [InlineData(0f, 0f, 1)]
    [InlineData(0f, 1f, 2)]
    [InlineData(0f, -1f, 1)]
    [InlineData(1f, 0.5f, 0)]
    [InlineData(-1f, 0.5f, 1)]
    public void A_katana_cuts_up_when_pushed_forward_and_sideways_on_a_strafe(float x, float z, int expected) =>
        Assert.Equal(expected, Katana.SwingOnFoot(x, z));

    /// <summary>
    /// Right or forward gives 4, left or back gives 5. Standing still gives 5 from another swing,
    /// but -1 when the current one is already 4 or 5, which leaves that side in place.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0, 4)]
    [InlineData(-1f, 0f, 0, 5)]
    [InlineData(0f, 1f, 0, 4)]
    [InlineData(0f, -1f, 0, 5)]
    [InlineData(0f, 0f, 0, 5)]
    [InlineData(0f, 0f, 4, -1)]
    [InlineData(0f, 0f, 5, -1)]
    public void A_cudgel_blows_to_the_side_and_standing_still_keeps_its_side(float x, float z, int current, int expected) =>
        Assert.Equal(expected, Cudgel.Swing(x, z, current));

    [Fact]
    public void A_spear_that_may_swing_and_thrust_goes_overhead_thrust_thrust()
    {
        var swings = new List<int>();
        // The count picks the place in a cycle of three: 0 and 3 give the overhead 6, the others
        // the thrust 2.
        for (int count = 0; count < 6; count++) swings.Add(Spear.Swing(false, 0f, 1f, Up | Thrust, count, out _));
        Assert.Equal(new[] { 6, 2, 2, 6, 2, 2 }, swings);
        // With one direction allowed the cycle gives way: count 0 would be overhead but thrusts,
        // and count 1 below would thrust but goes overhead. The out flag is true for the thrust
        // alone.
        Assert.Equal(2, Spear.Swing(false, 0f, 1f, Thrust, 0, out bool aim));
        Assert.True(aim);
        Assert.Equal(6, Spear.Swing(false, 0f, 1f, Up, 1, out aim));
        Assert.False(aim);
    }

    /// <summary>
    /// The sign of the steering does not matter, only its size: 0.02 either way swings, 0.005
    /// counts as riding straight.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1)]
    [InlineData(-0.02f, 1)]
    [InlineData(0.005f, 7)]
    public void A_spear_rider_swings_sideways_when_steering_else_thrusts_low(float animalX, int expected) =>
        Assert.Equal(expected, Spear.Swing(true, animalX, 0f, Horizontal | Thrust, 1, out _));

    [Fact]
    public void A_zombie_claws_only_with_the_swings_three_to_six()
    {
        using var w = new MeleeWorld();
        var zombie = w.Make(ETeam.TeamB, new Vector3(0, 0, 5));
        var hand = MeleeWorld.Arm<ZombieHand>(zombie);
        var seen = new HashSet<int>();
        // The swing varies from call to call, so many draws are collected; the set must hold all
        // four numbers and nothing else.
        for (int i = 0; i < 300; i++)
        {
            hand.OnChargeStart();
            seen.Add(zombie.m_iAttackDirectionAnimator);
        }
        Assert.Equal(new[] { 3, 4, 5, 6 }, seen.OrderBy(v => v).ToArray());
    }

    /// <summary>
    /// The tenth is of the maximum, not of what is left: half becomes 0.4, not 0.45. A twentieth is
    /// less than the drain and stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.4f)]
    [InlineData(0.05f, 0f)]
    public void A_dagger_cut_drains_a_tenth_of_the_target_mana(float share, float left)
    {
        using var w = new MeleeWorld();
        var owner = w.Make(ETeam.TeamA, new Vector3(0, 0, 5));
        var target = w.Make(ETeam.TeamB, new Vector3(0, 0, 6));
        var dagger = MeleeWorld.Arm<Dagger>(owner);
        float max = target.MaxMana();
        // With a maximum of 0 both sides of the last check would be 0 and prove nothing.
        Assert.True(max > 0f);
        target.m_pCurrentData.m_fMana = share * max;
        dagger.HitAdditionalAffect(target, 10f);
        Assert.Equal(left * max, target.m_pCurrentData.m_fMana, 3);
    }

    [Fact]
    public void A_blood_sucking_cut_of_80_heals_its_owner_8_in_one_tick()
    {
        using var w = new MeleeWorld();
        var owner = w.Make(ETeam.TeamA, new Vector3(0, 0, 5));
        var target = w.Make(ETeam.TeamB, new Vector3(0, 0, 6));
        var sword = MeleeWorld.Arm<SuckBloodSword>(owner);
        sword.HitAdditionalAffect(target, 80f);
        Assert.Contains(EBuffType.Heal, owner.m_pPlayingBuffHashSet);
        Assert.Equal(8f, owner.m_fHealOrInjury, 3);
        Assert.Equal(1, owner.m_iHealOrInjuryCout);
    }
}
