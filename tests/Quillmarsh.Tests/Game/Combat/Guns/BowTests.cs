/*
 * Checks the bow and the crossbow: what a shot or a draw takes from the backpack, where the arrow
 * flies, how the string moves and when the crossbow refuses or replaces a shot. Each case makes a
 * GunWorld and a role. Bows are armed through GunWorld.Arm, which puts the weapon in slot 0 and
 * the arrows in the last slots, while crossbows come from the local Crossbow helper. Some cases
 * call the weapon directly, others send touch input to the role and step the world.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Combat.Guns;

[Collection("Host")]
public class BowTests
{
    /// <summary>Arrow stacks in the backpack, in order, and what is left of each after one draw.</summary>
    [Theory]
    [InlineData(new[] { 5, 7 }, new[] { 5, 6 })]
    [InlineData(new[] { 4, 1 }, new[] { 4, 0 })]
    [InlineData(new int[0], new int[0])]
    public void A_draw_takes_one_arrow_from_the_last_stack_and_clears_a_stack_of_one(int[] stacks, int[] left)
    {
        using var g = new GunWorld();
        var role = g.Role(new Vector3(0f, 0f, -10f));
        var bow = GunWorld.Arm<Bow>(role, EItemType.Bow, stacks.Select(n => (EItemType.AmmoArrow, n)).ToArray());
        bow.AutoConsume();
        var pack = role.m_pBackPackDataList;
        for (int i = 0; i < left.Length; i++)
        {
            // Counts back from the end of the pack, as Arm fills it: with two stacks in 12 slots
            // these are slots 10 and 11. With no stacks the loop does not run, and the case checks
            // just that a draw without arrows leaves the bow in slot 0.
            var stack = pack[pack.Count - left.Length + i];
            Assert.Equal(left[i], stack.m_iCount);
            // A stack that reaches 0 must lose its kind as well, so the slot is free again.
            Assert.Equal(left[i] == 0 ? EItemType.None : EItemType.AmmoArrow, stack.m_eItemType);
        }
        Assert.Equal(EItemType.Bow, pack[0].m_eItemType);
    }

    [Fact]
    public void A_bow_shoots_without_arrows_the_reload_never_fills_it_and_the_draw_clip_takes_an_arrow()
    {
        using var g = new GunWorld();
        var role = g.Role(new Vector3(0f, 0f, -10f));
        var bow = GunWorld.Arm<Bow>(role, EItemType.Bow);
        bow.OnDamage();
        // The search includes inactive objects, pooled arrows among them, so the active flag is
        // checked too.
        Assert.Single(EngineObject.FindObjectsOfType<Arrow>(true), a => a.m_pOwner == role && a.m_bActiveGo);
        int magazine = bow.m_pCurrentData.m_iMagAmmo;
        // The role carries no arrows, and the magazine must stay at whatever the shot left in it.
        role.FillMagazine(bow);
        Assert.Equal(magazine, bow.m_pCurrentData.m_iMagAmmo);

        var archer = g.Role(new Vector3(4f, 0f, -10f));
        GunWorld.Arm<Bow>(archer, EItemType.Bow, (EItemType.AmmoArrow, 6));
        g.W.Step(30);
        archer.OnTouchDownA();
        // The press is held for 90 frames, yet the stack goes from 6 to 5: one draw costs one
        // arrow however long it is held.
        for (int f = 0; f < 90; f++)
        {
            archer.OnPressedA();
            g.W.Step();
        }
        Assert.Equal(5, archer.m_pBackPackDataList[^1].m_iCount);
    }

    /// <summary>The arrow's way: to the look-at point, or for the player blended toward the head-through-bow line.</summary>
    [Theory]
    [InlineData(false, 0f, 0f, 10f, 0f, 0f, 1f)]
    [InlineData(true, 0f, 0f, 10f, 0f, 0f, 1f)]
    [InlineData(true, 0f, 0f, -10f, 0f, 0f, 1f)]
    [InlineData(false, 0f, 0f, -10f, 0f, 0f, -1f)]
    public void The_player_s_arrow_blends_toward_the_line_from_the_head_through_the_bow(bool local, float lx, float ly, float lz, float ex, float ey, float ez)
    {
        // bow at the origin facing +z, head half a metre behind it
        var direction = Bow.ShotDirection(Vector3.Zero, new Vector3(lx, ly, lz), new Vector3(0f, 0f, -0.5f), Vector3.UnitZ, local);
        // The target at z = -10 tells the two ways apart. A shot that isn't the player's goes
        // straight to it, along -z, while the player's keeps to +z, the way from the head at z =
        // -0.5 through the bow at the origin.
        Assert.Equal(ex, direction.X, 4);
        Assert.Equal(ey, direction.Y, 4);
        Assert.Equal(ez, direction.Z, 4);
    }

    [Fact]
    public void The_string_follows_the_drawing_hand_while_an_arrow_is_nocked()
    {
        using var g = new GunWorld();
        var role = g.Role(new Vector3(0f, 0f, -10f));
        role.m_bIsVisable = true;
        var arrow = new GameObject("Nocked arrow");
        arrow.transform.SetParent(role.m_pRightHand, false);
        role.m_pArrowModel = arrow;
        var bow = GunWorld.Arm<Bow>(role, EItemType.Bow, (EItemType.AmmoArrow, 6));
        // An inactive arrow model means nothing is nocked, so the string must rest at its centre.
        arrow.SetActive(false);
        g.W.Step(3);
        role.m_bIsVisable = true;
        Assert.True(Vector3.Distance(bow.StringPoint, bow.m_pStringCenter!.position) < 0.05f);
        arrow.SetActive(true);
        // Gives the string 30 frames to reach the hand. Visibility is set again before each step
        // so that every frame runs for a visible role. The string ends at the left hand, not at
        // the right one the arrow hangs from.
        for (int f = 0; f < 30; f++)
        {
            role.m_bIsVisable = true;
            g.W.Step();
        }
        Assert.True(Vector3.Distance(bow.StringPoint, role.m_pLeftHand!.position) < 0.05f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_crossbow_refuses_from_the_saddle_and_only_the_player_hears_why(bool player)
    {
        using var g = new GunWorld();
        var role = g.Role(new Vector3(0f, 0f, -10f), player);
        var crossbow = Crossbow(g, role);
        role.m_pDrivable = new GameObject("Saddle").AddComponent<FakeSeat>();
        crossbow.Fire(GunWeapon.FirstShotDelay);
        // The refusal comes before a round is spent, so the magazine still holds 3.
        Assert.Equal(3, crossbow.m_pCurrentData.m_iMagAmmo);
        Assert.Equal(player, g.W.Log.Contains(LogLevel.Info, Translation.CannotUseCrossbowWhileRiding));
        role.m_pDrivable = null;
        crossbow.Fire(GunWeapon.FirstShotDelay);
        float first = crossbow.m_fPendingShotTime;
        crossbow.Fire(GunWeapon.FollowShotDelay);
        // the new shot replaces the waiting one instead of spawning at once
        Assert.True(crossbow.m_fPendingShotTime > first);
        Assert.Equal(0, crossbow.m_iSpawnedShotCount);
        // Both shots after dismounting spent their round when fired, 3 - 2 = 1, although no bolt
        // has spawned yet.
        Assert.Equal(1, crossbow.m_pCurrentData.m_iMagAmmo);
    }

    [Fact]
    public void A_crossbow_holds_its_owner_still_while_it_reloads()
    {
        using var g = new GunWorld();
        var role = g.Role(new Vector3(0f, 0f, -10f));
        var crossbow = Crossbow(g, role);
        // Ends the clock first, so that finding it running after five steps shows the reload
        // started it again.
        role.m_pRunForbidClock.EndNow();
        crossbow.m_pCurrentData.m_fReloadTime = 1f;
        g.W.Step(5);
        Assert.False(role.m_pRunForbidClock.IsDue());
        Assert.Equal(0f, crossbow.Attack() - crossbow.m_pInitialData!.m_fAttack);
        Assert.Null(crossbow.m_pMuzzleflashLight);
    }

    /// <summary>
    /// Builds the crossbow by hand from its own pool instead of through Arm. The same stack goes
    /// into slot 0 and into Init, and Init runs before the item becomes active and is switched on.
    /// The magazine is set last, so callers start from 3 rounds whatever the steps before loaded.
    /// </summary>
    static Crossbow Crossbow(GunWorld g, Role role)
    {
        var stack = new StackItem(0, GunContent.CheckKind, 1, 0);
        role.m_pBackPackDataList[0] = stack;
        var crossbow = (Crossbow)new UnitPool<Item>(GunContent.CrossbowPath).Take(0f)!;
        crossbow.Init(CommonTool.NewUnitId(), GunContent.CheckKind, role, stack);
        role.m_pAcitveItem = crossbow;
        crossbow.OnSwitch(true);
        crossbow.m_pCurrentData.m_iMagAmmo = 3;
        return crossbow;
    }
}
