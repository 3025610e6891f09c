/*
 * Checks the sweep that turns the movement of a weapon's cast points into hits. Each test moves a
 * point by hand between two LateUpdate calls: the first, with m_bSkipFrame set, only records the
 * position, and the second sweeps the path. Small walls with 1000 health stand in or beside that
 * path, and their health and the owner's charge state tell whether a blow landed.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Combat.Melee;

/// <summary>The box a swing sweeps each frame: nothing on its first frame, then from one step ahead of the point back to where it was.</summary>
[Collection("Host")]
public class MeleeSweepTests
{
    /// <summary>
    /// A cube of 0.2 at height 1 on the Prop layer. A blow takes 100 of its health, so 900 means
    /// struck once.
    /// </summary>
    static Build Wall(float x)
    {
        var go = new GameObject("Wall") { layer = LayerMask.NameToLayer("Prop") };
        go.transform.position = new Vector3(x, 1f, 0f);
        go.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.2f, 0.2f);
        var wall = go.AddComponent<Build>();
        wall.m_pCurrentData.m_fHealth = 1000f;
        return wall;
    }

    /// <summary>
    /// The point goes from x = 0 to 1, so the sweep covers x = 2 back to 0. Walls at 1.6 and 0.5
    /// lie inside it, those at -0.5 and 3.5 outside.
    /// </summary>
    [Theory]
    [InlineData(1.6f, true)]
    [InlineData(0.5f, true)]
    [InlineData(-0.5f, false)]
    [InlineData(3.5f, false)]
    public void A_frame_sweeps_from_one_step_ahead_back_to_the_previous_point(float wallX, bool struck)
    {
        using var w = new MeleeWorld();
        var owner = w.Make(ETeam.TeamA, new Vector3(0, 0, 8));
        var blade = MeleeWorld.Arm<MeleeWeapon>(owner);
        // With the component disabled the world step does not run LateUpdate, so only the direct
        // calls below sweep.
        blade.enabled = false;
        var point = new GameObject("Point").transform;
        point.position = new Vector3(0f, 1f, 0f);
        blade.m_pCastStart = point;
        blade.m_vPhysicalSize = new Vector3(0.1f, 0.1f, 0.1f);
        var wall = Wall(wallX);
        w.Step();

        owner.m_eChargeState = EChargeState.Damage;
        // Makes the next call record the point without sweeping. Otherwise the jump from the last
        // stored position would be swept as if the blade had crossed it.
        blade.m_bSkipFrame = true;
        blade.LateUpdate();
        Assert.Equal(Vector3.Zero, blade.m_vCastDelta);
        Assert.Equal(point.position, blade.m_vPreCastPos);
        Assert.Equal(1000f, wall.m_pCurrentData.m_fHealth);

        point.position = new Vector3(1f, 1f, 0f);
        blade.LateUpdate();
        // The delta is the previous position minus the current one, so it points backwards along
        // the movement.
        Assert.Equal(new Vector3(-1f, 0f, 0f), blade.m_vCastDelta);
        Assert.Equal(struck ? 900f : 1000f, wall.m_pCurrentData.m_fHealth, 2);
        Assert.Equal(struck ? EChargeState.End : EChargeState.Damage, owner.m_eChargeState);
    }

    [Fact]
    public void No_sweep_outside_the_damage_state_or_during_a_block_recoil()
    {
        using var w = new MeleeWorld();
        var owner = w.Make(ETeam.TeamA, new Vector3(0, 0, 8));
        var blade = MeleeWorld.Arm<MeleeWeapon>(owner);
        blade.enabled = false;
        var point = new GameObject("Point").transform;
        blade.m_pCastStart = point;
        blade.m_vPhysicalSize = new Vector3(0.1f, 0.1f, 0.1f);
        var wall = Wall(0.5f);
        w.Step();

        // The first pass has the wrong state and no lock, the second the right state with a lock,
        // so each condition is shown to stop the sweep alone. The world is not stepped in between,
        // so the lock cannot run out.
        foreach (var blocked in new[] { false, true })
        {
            owner.m_eChargeState = blocked ? EChargeState.Damage : EChargeState.Start;
            if (blocked) owner.m_pBeBlockClock.Begin(1.5f);
            // The point goes back to the start in each pass, to repeat the path that does strike a
            // wall at 0.5 in the test above.
            point.position = new Vector3(0f, 1f, 0f);
            blade.m_bSkipFrame = true;
            blade.LateUpdate();
            point.position = new Vector3(1f, 1f, 0f);
            blade.LateUpdate();
            Assert.Equal(1000f, wall.m_pCurrentData.m_fHealth);
        }
    }

    [Fact]
    public void A_swing_with_several_points_stops_at_the_first_landed_blow()
    {
        using var w = new MeleeWorld();
        var owner = w.Make(ETeam.TeamB, new Vector3(0, 0, 8));
        var hand = MeleeWorld.Arm<ComplexMonsterHand>(owner);
        hand.enabled = false;
        hand.m_vPhysicalSize = new Vector3(0.1f, 0.1f, 0.1f);
        var near = Wall(0.5f);
        var far = new GameObject("Far") { layer = LayerMask.NameToLayer("Prop") };
        far.transform.position = new Vector3(0.5f, 3f, 0f);
        far.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.2f, 0.2f);
        var farWall = far.AddComponent<Build>();
        farWall.m_pCurrentData.m_fHealth = 1000f;
        var a = new GameObject("A").transform;
        var b = new GameObject("B").transform;
        // Points are swept in list order, so a meets the near wall before b gets its turn at the
        // far one.
        hand.m_pCastStartList.Add(a);
        hand.m_pCastStartList.Add(b);
        w.Step();

        owner.m_eChargeState = EChargeState.Damage;
        a.position = new Vector3(0f, 1f, 0f);
        b.position = new Vector3(0f, 3f, 0f);
        hand.m_bSkipFrame = true;
        hand.LateUpdate();
        Assert.Equal(1000f, near.m_pCurrentData.m_fHealth);
        a.position = new Vector3(1f, 1f, 0f);
        b.position = new Vector3(1f, 3f, 0f);
        hand.LateUpdate();
        Assert.Equal(900f, near.m_pCurrentData.m_fHealth, 2);
        // The far wall lies squarely in the path of b, at height 3. It stays whole only because
        // the first blow has already ended the swing.
        Assert.Equal(1000f, farWall.m_pCurrentData.m_fHealth);
        Assert.Equal(EChargeState.End, owner.m_eChargeState);
        Assert.Equal(new Vector3(-1f, 0f, 0f), hand.m_pCastDeltaList[0]);
    }
}
