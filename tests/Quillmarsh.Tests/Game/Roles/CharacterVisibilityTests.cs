/*
 * Checks how Role.VisibilityCheck decides whether a character is drawn, by distance, view angle,
 * ground in the way, low detail, the hold after being shown, vehicles and stealth. Most tests
 * place a rival with RivalWithHipAt, call VisibilityCheck and then read m_bIsVisable, the skinned
 * mesh renderer and the simple model. The order matters: a role that was just shown is held
 * visible for some seconds, so a test that moves it or changes the scene must step the world and
 * end the hold before the next check can judge the new place.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Roles;

[Collection("Host")]
public class CharacterVisibilityTests
{
    /// <summary>A rival whose hip sits at the given point, seen from the camera at the origin looking along +Z.</summary>
    static Role RivalWithHipAt(RoleWorld w, Vector3 hip)
    {
        var role = w.Create(CharacterContent.HeroKind, 20001, ETeam.TeamB, new Vector3(0, 0, 5));
        // The hip lies 0.55 of m_fFocusOffset above the role's position, so the role is set that
        // much lower; the squared camera distance asserted later is measured to this hip point.
        RoleWorld.Place(role, hip - new Vector3(0, 0.55f * role.m_fFocusOffset, 0));
        w.Step();
        // The role was created 5 in front of the camera, where it counts as seen. Ending the hold
        // keeps such a sighting from deciding the next check.
        role.m_pVisibleHoldClock.EndNow();
        return role;
    }

    /// <summary>
    /// The angle is taken from +Z in the horizontal plane: 0 degrees gives (0, 0, distance) and 90
    /// gives (distance, 0, 0).
    /// </summary>
    static Vector3 AtAngle(float degrees, float distance)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(r) * distance, 0, MathF.Cos(r) * distance);
    }

    /// <summary>
    /// The rows bracket two limits. Behind the camera 10 is seen and 20 is not; at distance 30 an
    /// angle of 59 degrees is seen and 61 is not.
    /// </summary>
    public static TheoryData<Vector3, bool> Places => new()
    {
        // too near for the view cone: seen even behind the camera
        { new Vector3(0, 0, -10), true },
        { new Vector3(0, 0, -20), false },
        { AtAngle(59f, 30f), true },
        { AtAngle(61f, 30f), false },
        { new Vector3(0, 0, 40), true },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_camera_sees_near_characters_and_far_ones_inside_its_view(Vector3 hip, bool seen)
    {
        using var w = new RoleWorld();
        var role = RivalWithHipAt(w, hip);
        role.VisibilityCheck();
        Assert.Equal(seen, role.m_bIsVisable);
        Assert.Equal(seen, role.m_bEnabledSkinnedMeshRenderer);
        Assert.Equal(seen, role.m_pSkinnedMeshRenderer!.enabled);
        // The simple model stays off even for the unseen rows, since up to distance 40 being
        // hidden does not mean being far.
        Assert.False(role.m_bActiveModelLod);
        Assert.Equal(hip.LengthSquared(), role.m_fCameraSqrDistance, 1);
    }

    [Fact]
    public void Ground_between_camera_and_head_hides_a_far_character_but_other_things_do_not()
    {
        using var w = new RoleWorld();
        var crate = GameObject.CreatePrimitive(PrimitiveType.Cube);
        crate.transform.position = new Vector3(0, 0.5f, 15f);
        crate.transform.localScale = new Vector3(4, 6, 1);
        // The unit cube scaled to (4, 6, 1) fills z 14.5 to 15.5 and y -2.5 to 3.5, so it stands
        // across the line from the camera to a role at z 30.
        var role = RivalWithHipAt(w, new Vector3(0, 0, 30));
        role.VisibilityCheck();
        Assert.True(role.m_bIsVisable);

        crate.layer = LayerMask.NameToLayer("Ground");
        w.Step();
        // The check above found the role visible and so began a hold; unless it is ended, the role
        // would stay shown behind the ground.
        role.m_pVisibleHoldClock.EndNow();
        role.VisibilityCheck();
        Assert.False(role.m_bIsVisable);
    }

    /// <summary>
    /// At distance 90 m_bIsVisable is false in both rows although a model is drawn, so the flag
    /// does not mean that nothing is on screen.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    public void Beyond_the_low_detail_distance_the_living_show_their_simple_model_and_corpses_their_full_one(bool dead, bool mesh, bool lod)
    {
        using var w = new RoleWorld();
        var role = RivalWithHipAt(w, new Vector3(0, 0, 90));
        Assert.NotNull(role.m_pModelLod);
        if (dead) role.m_pCurrentData.m_fHealth = 0f;
        role.VisibilityCheck();
        Assert.False(role.m_bIsVisable);
        Assert.Equal(mesh, role.m_pSkinnedMeshRenderer!.enabled);
        Assert.Equal(lod, role.m_pModelLod!.activeSelf);

        // in scope the low-detail distance is lifted: the same place shows the full body
        float before = StaticInfo.FarLODSqrDistance;
        // The limit is static and shared with other tests, so it is put back even when an
        // assertion throws.
        try
        {
            StaticInfo.FarLODSqrDistance = float.MaxValue;
            // Health above zero makes the dead row a living role again, so both rows end in the
            // same state.
            role.m_pCurrentData.m_fHealth = 50f;
            role.VisibilityCheck();
            Assert.True(role.m_bIsVisable);
            Assert.False(role.m_pModelLod.activeSelf);
        }
        finally { StaticInfo.FarLODSqrDistance = before; }
    }

    [Fact]
    public void A_shown_character_stays_shown_for_7_seconds()
    {
        using var w = new RoleWorld();
        var role = RivalWithHipAt(w, new Vector3(0, 0, 5));
        role.VisibilityCheck();
        Assert.True(role.m_bIsVisable);
        // At 30 behind the camera the role is past the near range, so from here the hold alone
        // keeps it shown.
        role.DrivableOrSelfSetPos(new Vector3(0, 0, -30));
        w.Step();
        role.VisibilityCheck();
        Assert.True(role.m_bIsVisable);
        w.StepSeconds(6f);
        role.VisibilityCheck();
        Assert.True(role.m_bIsVisable);
        // About 7.2 seconds have now passed since the sighting. The checks made in between did not
        // renew the hold, or the role would still be shown.
        w.StepSeconds(1.2f);
        role.VisibilityCheck();
        Assert.False(role.m_bIsVisable);
        Assert.False(role.m_pSkinnedMeshRenderer!.enabled);
    }

    [Fact]
    public void The_player_is_always_seen_and_the_occupant_of_a_closed_vehicle_never_with_its_models_left_alone()
    {
        using var w = new RoleWorld();
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, -40));
        // Cleared first, so the true below has to come from the check; a rival 40 behind the
        // camera would be hidden.
        player.m_bIsVisable = false;
        player.VisibilityCheck();
        Assert.True(player.m_bIsVisable);

        var driver = RivalWithHipAt(w, new Vector3(0, 0, 5));
        var vehicle = new GameObject("Van").AddComponent<FakeSeat>();
        vehicle.m_bHidesOwner = true;
        driver.m_pDrivable = vehicle;
        driver.m_bIsVisable = true;
        driver.VisibilityCheck();
        Assert.False(driver.m_bIsVisable);
        // The renderer is still on because for a hidden occupant the check clears the flag and
        // leaves the models as they were.
        Assert.True(driver.m_pSkinnedMeshRenderer!.enabled);
    }

    [Fact]
    public void Stealth_swaps_the_shader_on_the_kept_material_and_hides_from_the_other_team()
    {
        using var w = new RoleWorld();
        var role = RivalWithHipAt(w, new Vector3(0, 0, 5));
        var mesh = role.m_pSkinnedMeshRenderer!;
        // Kept to show that stealth gives the role a material of its own, so the shader swap does
        // not reach others that use the shared one.
        var shared = mesh.sharedMaterial;

        role.StealthState = EStealthState.Translucent;
        var kept = role.m_pBodyMaterial!;
        Assert.NotSame(shared, kept);
        Assert.Same(kept, mesh.sharedMaterial);
        Assert.Equal("Translucent", kept.shader.name);
        // The dictionary is keyed by the team that cannot see the role, not by the role's own
        // team.
        Assert.Contains(role, w.Match.m_pInvisibleCharacterDict[ETeam.TeamA]);
        Assert.DoesNotContain(role, w.Match.m_pInvisibleCharacterDict[ETeam.TeamB]);
        Assert.DoesNotContain(role, w.Match.RefreshUsableCharacterList(ETeam.TeamA, false, false));
        // With the last argument true the list takes in hidden characters as well.
        Assert.Contains(role, w.Match.RefreshUsableCharacterList(ETeam.TeamA, false, true));

        // straight back to none: the same material, only its shader changes back
        mesh.material = new Material();
        // A foreign material was just put on the mesh. It stays there, which shows that None
        // restores the shader of the kept material without assigning that material again.
        role.StealthState = EStealthState.None;
        Assert.NotSame(kept, mesh.sharedMaterial);
        Assert.Equal(GameSettings.LitShaderName, kept.shader.name);
        Assert.Empty(w.Match.m_pInvisibleCharacterDict[ETeam.TeamA]);

        // gone: hidden at the next test even within the hold; then see-through gets the kept material back
        role.VisibilityCheck();
        Assert.True(role.m_bIsVisable);
        role.StealthState = EStealthState.Disappear;
        role.VisibilityCheck();
        Assert.False(role.m_bIsVisable);
        Assert.False(mesh.enabled);
        Assert.Contains(role, w.Match.m_pInvisibleCharacterDict[ETeam.TeamA]);
        role.StealthState = EStealthState.Translucent;
        Assert.Same(kept, mesh.sharedMaterial);
        Assert.Equal("Translucent", kept.shader.name);
    }
}
