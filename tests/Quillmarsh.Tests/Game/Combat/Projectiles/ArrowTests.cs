/*
 * Fires pooled arrows in a ShotWorld and checks where they end: flying on, stuck in something, or
 * back out of the scene. A test first places walls, shields or targets on the flight line, then
 * fires from the match's arrow pool and steps the world so that movement and hits run. An arrow's
 * state is read from m_bActiveGo, m_bStuck, its enabled flag and its parent transform. What it
 * sticks in decides how long it stays: the ground lets it go when its life ends, a body keeps it
 * longer, and an item releases it through OnPush.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Combat.Projectiles;

/// <summary>
/// Classes of one xUnit collection do not run in parallel, which matters here because the tests
/// read static state such as GameManager.m_fTime.
/// </summary>
[Collection("Host")]
public class ArrowTests
{
    /// <summary>What an arrow of team A meets at z = 3, and whether it is still in the scene after 0.5 s.</summary>
    public static IEnumerable<object[]> Meetings() =>
    [
        ["own-team bullet block", true],
        ["enemy bullet block", false],
        ["friendly shield", true],
        ["team A limb", true],
        ["obstacle", true],
        ["vehicle", false],
        ["prop", false],
        ["ground", true],
    ];

    [Theory]
    [MemberData(nameof(Meetings))]
    public void An_arrow_flies_on_sticks_or_goes_by_what_it_meets(string what, bool stays)
    {
        using var s = new ShotWorld();
        switch (what)
        {
            case "own-team bullet block": ShotWorld.Wall("BulletBlock", 3f).AddComponent<BulletBlock>().m_eTeam = ETeam.TeamA; break;
            case "enemy bullet block": ShotWorld.Wall("BulletBlock", 3f).AddComponent<BulletBlock>().m_eTeam = ETeam.TeamB; break;
            case "friendly shield":
                var shield = ShotWorld.Wall("Item", 3f).AddComponent<Shield>();
                // The owner is needed for its team only, so it stands 30 to the side, off the
                // flight line.
                shield.m_pOwner = s.Role(ETeam.TeamA, new Vector3(-30f, 0f, 0f));
                break;
            case "team A limb": s.Target(ETeam.TeamA, 3f, "Limb"); break;
            case "obstacle": ShotWorld.Wall("Obstacle", 3f); break;
            case "vehicle": ShotWorld.Wall("Vehicle", 3f).AddComponent<Vehicle>().m_pCurrentData.Health = 500f; break;
            case "prop": ShotWorld.Wall("Prop", 3f).AddComponent<RecordingProp>(); break;
            case "ground": ShotWorld.Wall("Ground", 3f); break;
        }
        var arrow = s.Fire<Arrow>(s.Match.m_pArrowPool);
        s.W.StepSeconds(0.5f);
        // A stuck arrow is active just like a flying one, so the checks below tell the two apart
        // by m_bStuck and by the position beyond or before z = 3.
        Assert.Equal(stays, arrow.m_bActiveGo);
        // arrows see team A limbs: the limb takes the full arrow; the others pass beyond the wall or stick in the ground
        if (what == "ground") Assert.True(arrow.m_bStuck && arrow.m_vPosition.Z <= 3f);
        else if (what == "team A limb") Assert.True(arrow.m_bStuck);
        else if (stays) Assert.True(arrow.m_vPosition.Z > 3f);
    }

    /// <summary>
    /// Unlike a bullet, an arrow spares its own team nothing: 1.5 × 20 = 30, times the body armour,
    /// for both rows.
    /// </summary>
    [Theory]
    [InlineData(ETeam.TeamB)]
    [InlineData(ETeam.TeamA)]
    public void An_arrow_does_one_and_a_half_attacks_to_anyone_and_stays_in_the_body_past_its_life(ETeam team)
    {
        using var s = new ShotWorld();
        var target = s.Target(team, 3f);
        float health = target.m_pCurrentData.m_fHealth;
        var arrow = s.Fire<Arrow>(s.Match.m_pArrowPool, attack: 20f, lifetime: 1f);
        // Two seconds is twice the arrow's life, so an arrow still in the scene was kept by the
        // body.
        s.W.StepSeconds(2f);
        Assert.Equal(health - 30f * target.m_fBodyArmor, target.m_pCurrentData.m_fHealth, 2);
        Assert.True(arrow.m_bActiveGo);
        // The component is switched off while the arrow stays visible in the body, and the
        // target's list keeps hold of it.
        Assert.False(arrow.enabled);
        Assert.Contains(arrow, target.m_pArrowList);
        Assert.NotNull(arrow.transform.parent);
        // The arrow hangs on the part it struck, one level below the role's own transform, so it
        // moves with that part.
        Assert.Equal(target.m_pTransform, arrow.transform.parent!.parent);
    }

    [Fact]
    public void An_arrow_in_an_enemy_shield_wears_it_by_three_tenths_and_goes_with_it()
    {
        using var s = new ShotWorld();
        var wall = ShotWorld.Wall("Item", 3f);
        var shield = wall.AddComponent<Shield>();
        // The rival owner makes the shield stop the arrow; one with an owner of the arrow's own
        // team lets it by.
        shield.m_pOwner = s.Role(ETeam.TeamB, new Vector3(-30f, 0f, 0f));
        shield.m_pCurrentData.m_fHealth = 100f;
        var arrow = s.Fire<Arrow>(s.Match.m_pArrowPool, attack: 50f);
        s.W.StepSeconds(0.5f);
        // 0.3 × 50 = 15 comes off the 100.
        Assert.Equal(85f, shield.m_pCurrentData.m_fHealth, 3);
        Assert.Contains(arrow, shield.m_pArrowList);
        Assert.Equal(wall.transform, arrow.transform.parent);
        // Pushing the shield back must also free its arrows: inactive, with no parent, and enabled
        // again. An arrow left disabled would not be fit for its next flight from the pool.
        shield.OnPush();
        Assert.False(arrow.m_bActiveGo);
        Assert.Null(arrow.transform.parent);
        Assert.True(arrow.enabled);
    }

    [Fact]
    public void An_arrow_in_an_enemy_item_that_is_no_shield_sticks_and_goes_back_with_it()
    {
        using var s = new ShotWorld();
        var wall = ShotWorld.Wall("Item", 3f);
        var item = wall.AddComponent<EquipItem>();
        item.m_pOwner = s.Role(ETeam.TeamB, new Vector3(-30f, 0f, 0f));
        var arrow = s.Fire<Arrow>(s.Match.m_pArrowPool);
        s.W.StepSeconds(0.5f);
        Assert.True(arrow.m_bStuck && arrow.m_bActiveGo);
        Assert.Equal(wall.transform, arrow.transform.parent);
        // The release does not depend on the item being a shield; a plain EquipItem also has to
        // let go of the arrow when it is pushed back.
        item.OnPush();
        Assert.False(arrow.m_bActiveGo);
        Assert.Null(arrow.transform.parent);
    }

    [Fact]
    public void An_arrow_in_the_ground_goes_when_its_life_ends()
    {
        using var s = new ShotWorld();
        ShotWorld.Wall("Ground", 3f);
        var arrow = s.Fire<Arrow>(s.Match.m_pArrowPool, lifetime: 1f);
        // The two steps straddle the life of 1 s: at 0.6 s the arrow is in the ground, at 1.2 s it
        // must be gone.
        s.W.StepSeconds(0.6f);
        Assert.True(arrow.m_bActiveGo && arrow.m_bStuck);
        s.W.StepSeconds(0.6f);
        Assert.False(arrow.m_bActiveGo);
    }

    [Fact]
    public void An_arrow_shot_up_falls_back_and_is_collected_below_minus_100()
    {
        using var s = new ShotWorld();
        // Starts 5 above the collecting height and far off to the side. The life of 500 s outlasts
        // the 400 s limit of the loop below, so only the height can remove the arrow.
        var arrow = s.Fire<Arrow>(s.Match.m_pArrowPool, speed: 10f, lifetime: 500f, from: new Vector3(500f, -95f, 0f), direction: Vector3.UnitY);
        s.W.StepSeconds(1f);
        // The direction starts at exactly 1 upwards, so any smaller value shows the fall at work.
        Assert.True(arrow.m_vDirection.Y < 1f);
        while (arrow.m_bActiveGo && GameManager.m_fTime < 400f) s.W.StepSeconds(1f);
        // If the loop ended by its time limit instead, the arrow would still be active and this
        // fails.
        Assert.False(arrow.m_bActiveGo);
        Assert.True(arrow.m_vPosition.Y < Arrow.LostHeight);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-30, false)]
    public void Only_the_players_arrows_trail(int shooterId, bool trail)
    {
        using var s = new ShotWorld();
        // Id 0 is the player's role. The other row uses the world's own shooter; its number only
        // selects this branch.
        var shooter = shooterId == 0 ? s.W.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(30f, 0f, 0f)) : s.Shooter;
        var arrow = s.Fire<Arrow>(s.Match.m_pArrowPool, owner: shooter);
        Assert.Equal(trail, arrow.m_bTrailEnabled);
        // The flag and the renderer are checked apart, since the flag alone would draw nothing.
        Assert.Equal(trail, arrow.m_pTrailRenderer!.enabled);
    }
}
