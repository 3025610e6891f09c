/*
 * Checks how drags become yaw and pitch, where the follow target ends up, how a shake plays out,
 * and which view component a scene is steered by. The tests build a Rig, change a few fields, then
 * either call the manager directly or step the role world so that a frame does the work. The
 * expected angles rest on the sensitivity the Rig sets. Sensitivity, game time and quality level
 * are static, so a test that changes them reaches beyond its own objects.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Presentation;

/// <summary>
/// xUnit runs the classes of one collection one after another, so they do not change the static
/// settings under each other.
/// </summary>
[Collection("Host")]
public class CameraManagerTests
{
    /// <summary>The role world's camera manager with a follow target and a third-person normal view, and the player at rest.</summary>
    sealed class Rig : IDisposable
    {
        public readonly RoleWorld World = new();
        public readonly CameraManager Manager;
        public readonly Transform Follow;
        public readonly Role Player;

        public Rig()
        {
            Manager = World.Characters.Camera;
            Follow = new GameObject("Follow").transform;
            Manager.m_pFollowTrans = Follow;
            var view = new GameObject("Normal view").AddComponent<VirtualCamera>();
            Manager.m_pNormalVirtualCamera = view;
            Manager.m_pThirdPersonFollow = view.gameObject.AddComponent<ThirdPersonFollow>();
            // At 40, a drag of 0.1 is worth 4 degrees before the aiming factor.
            GameSettings.m_fSensitivity = 40f;
            Player = World.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 5));
            Player.m_pAcitveItem = null;
            Player.m_bAim = false;
        }

        public void Dispose()
        {
            // The setting is static and would otherwise carry over into later tests.
            GameSettings.m_fSensitivity = GameSettings.DefaultSensitivity;
            World.Dispose();
        }
    }

    static Item HeldWithFieldOfView(Role role, float fieldOfView)
    {
        var item = new GameObject("Scope").AddComponent<Item>();
        item.m_pInitialData = new ItemInitial { FieldOfView = fieldOfView };
        role.m_pAcitveItem = item;
        return item;
    }

    /// <summary>
    /// Rows hold the aim flag, the field of view and the expected degrees. With a field of view of
    /// zero or less no item is put in the hand, so the last row is 0.1 × 40 × 0.5 = 2.
    /// </summary>
    public static TheoryData<bool, float, float> Turns => new()
    {
        // not aiming: h × sensitivity
        { false, 0f, 4f },
        // a scope of 25°: 0.1 × 40 × 0.5 × 25/50
        { true, 25f, 1f },
        // aiming with nothing in hand counts a factor of 1
        { true, -1f, 2f },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_drag_of_a_tenth_turns_the_yaw_by_the_aiming_factor(bool aim, float fieldOfView, float degrees)
    {
        using var rig = new Rig();
        rig.Player.m_bAim = aim;
        if (fieldOfView > 0f) HeldWithFieldOfView(rig.Player, fieldOfView);
        // Only the change is compared, so the starting yaw does not matter.
        float before = rig.Manager.m_fX;
        rig.Manager.UpdateView(0.1f, 0f);
        Assert.Equal(degrees, rig.Manager.m_fX - before, 3);
        // the pitch takes the vertical drag by the same factor
        float pitch = rig.Manager.m_fY;
        // The sign is opposite to the yaw's: a negative vertical drag raises the pitch.
        rig.Manager.UpdateView(0f, -0.1f);
        Assert.Equal(degrees, rig.Manager.m_fY - pitch, 3);
    }

    /// <summary>
    /// 370 becomes 10 because a full turn is taken off before clamping; clamping alone would give
    /// 90. 120 lies within one turn, so it is only cut to 90, and -400 plus one turn lands exactly
    /// on the lower limit.
    /// </summary>
    [Theory]
    [InlineData(-50f, -40f)]
    [InlineData(120f, 90f)]
    [InlineData(-400f, -40f)]
    [InlineData(370f, 10f)]
    [InlineData(30f, 30f)]
    public void The_pitch_wraps_once_and_stays_within_its_limits(float pitch, float expected) =>
        Assert.Equal(expected, CameraManager.ClampPitch(pitch, -40f, 90f), 4);

    [Fact]
    public void The_yaw_is_never_wrapped()
    {
        using var rig = new Rig();
        rig.Manager.m_fX = 350f;
        // A drag of 1 adds 40 degrees, and 350 + 40 stays 390 rather than becoming 30.
        rig.Manager.UpdateView(1f, 0f);
        Assert.Equal(390f, rig.Manager.m_fX, 3);
    }

    /// <summary>
    /// The shake lasts 0.09 seconds. At a quarter of that the roll is half its force of 2, on the
    /// way up; at three quarters it is 1 again on the way down, and the kick is in force. At the
    /// end and beyond it, both are zero.
    /// </summary>
    [Theory]
    [InlineData(0.0225f, 1f, false)]
    [InlineData(0.0675f, 1f, true)]
    [InlineData(0.09f, 0f, false)]
    [InlineData(0.2f, 0f, false)]
    public void A_shake_rolls_up_then_down_and_kicks_back_in_its_second_half(float at, float roll, bool kicks)
    {
        using var rig = new Rig();
        float start = GameManager.m_fTime;
        var clock = new Clock(0f);
        clock.Begin(0.09f);
        // Game time is set by hand instead of stepping frames, so the clock has run for exactly
        // the row's time.
        GameManager.m_fTime = start + at;
        CameraManager.ShakeAt(clock, 2f, -0.05f, out float r, out float k);
        Assert.Equal(roll, r, 3);
        Assert.Equal(kicks ? -0.05f : 0f, k, 5);
    }

    [Fact]
    public void A_new_manager_does_not_shake()
    {
        using var rig = new Rig();
        // The forces are set but no shake is begun, so a frame must leave the target's depth and
        // roll at zero.
        rig.Manager.m_fShakeRotForce = 5f;
        rig.Manager.m_fShakeZForce = 1f;
        rig.World.Step();
        Assert.Equal(0f, rig.Follow.localPosition.Z, 5);
        Assert.Equal(0f, MathQ.ToEuler(rig.Follow.rotation).Z, 3);
    }

    [Fact]
    public void The_follow_target_sits_at_the_focus_height_under_the_player_turned_by_yaw_and_pitch()
    {
        using var rig = new Rig();
        // the match's choice of player hangs the follow target under it
        Assert.Same(rig.Player.m_pTransform, rig.Follow.parent);
        rig.Manager.m_fX = 30f;
        rig.Manager.m_fY = 10f;
        rig.World.Step();
        // The position is local: the target hangs under the player, so only the height is expected
        // to differ from zero.
        Assert.Equal(new Vector3(0f, rig.Player.m_fFocusOffset, 0f), rig.Follow.localPosition);
        var euler = MathQ.ToEuler(rig.Follow.rotation);
        Assert.Equal(10f, euler.X, 2);
        Assert.Equal(30f, euler.Y, 2);
    }

    [Fact]
    public void A_crouching_player_is_followed_at_its_share_of_the_standing_height()
    {
        using var rig = new Rig();
        float standing = CameraManager.FollowHeight(rig.Player);
        rig.Player.m_bIsCrouch = true;
        Assert.Equal(standing * 0.65f, CameraManager.FollowHeight(rig.Player), 4);
        // Crouching is switched off first, or its 0.65 would mix with the share that comes from
        // the scale.
        rig.Player.m_bIsCrouch = false;
        rig.Player.m_pTransform.localScale = new Vector3(2f, 2f, 2f);
        // The height is local to the player, whose scale multiplies it again: half the height
        // under a scale of 2 keeps the same height in the world.
        Assert.Equal(standing * 0.5f, CameraManager.FollowHeight(rig.Player), 4);
    }

    [Fact]
    public void Without_a_player_the_view_is_left_alone()
    {
        using var rig = new Rig();
        rig.World.Match.m_pPlayer = null;
        rig.Follow.localPosition = new Vector3(1, 2, 3);
        rig.Manager.UpdateView(1f, 1f);
        // With a player, the same drag would have turned the yaw by 40 degrees.
        Assert.Equal(0f, rig.Manager.m_fX);
        Assert.Equal(new Vector3(1, 2, 3), rig.Follow.localPosition);
    }

    [Fact]
    public void An_orbit_scene_turns_the_orbit_and_keeps_its_height_between_two_and_eight()
    {
        using var rig = new Rig();
        var orbit = new GameObject("Orbit view").AddComponent<OrbitalFollow>();
        // The Rig's third-person component is taken away so that the orbit is the one steered.
        rig.Manager.m_pThirdPersonFollow = null;
        rig.Manager.m_pOrbitalFollow = orbit;
        orbit.followOffset = new Vector3(0f, 5f, -8f);
        rig.Manager.UpdateView(0.1f, 0.05f);
        Assert.Equal(4f, orbit.horizontalAxis.Value, 3);
        // The vertical drag is worth 0.05 × 40 = 2, taken off the starting height of 5. The drags
        // below are worth 40 either way, far past both limits, so the height stops at 2 and then
        // at 8.
        Assert.Equal(3f, orbit.followOffset.Y, 3);
        rig.Manager.UpdateView(0f, 1f);
        Assert.Equal(2f, orbit.followOffset.Y, 3);
        rig.Manager.UpdateView(0f, -1f);
        Assert.Equal(8f, orbit.followOffset.Y, 3);
        Assert.Equal(rig.Player.OffsetHeadPos(), rig.Follow.position);
    }

    [Fact]
    public void A_framing_scene_looks_down_at_the_fixed_pitch()
    {
        using var rig = new Rig();
        var view = rig.Manager.m_pNormalVirtualCamera!;
        rig.Manager.m_pThirdPersonFollow = null;
        rig.Manager.m_pFramingFollow = view.gameObject.AddComponent<FramingFollow>();
        rig.Manager.UpdateView(1f, 1f);
        Assert.Equal(70f, MathQ.ToEuler(view.transform.rotation).X, 2);
        // The drag of 1 is ignored here, so the yaw stays at zero.
        Assert.Equal(0f, rig.Manager.m_fX);
    }

    [Fact]
    public void The_cached_position_holds_within_a_frame_and_follows_the_camera_in_the_next()
    {
        using var rig = new Rig();
        var camera = rig.Manager.m_pMainCamera!.transform;
        camera.position = new Vector3(1, 2, 3);
        rig.World.Step();
        // The first read after the step is the reference. Moving the camera within the same frame
        // must not change what later reads return.
        var first = CameraManager.PosCache;
        camera.position = new Vector3(9, 9, 9);
        Assert.Equal(first, CameraManager.PosCache);
        rig.World.Step();
        Assert.Equal(new Vector3(9, 9, 9), CameraManager.PosCache);
    }

    [Fact]
    public void Setting_the_yaw_and_pitch_keeps_them_for_the_next_scene()
    {
        using var rig = new Rig();
        rig.Manager.SetCameraX(45f);
        rig.Manager.SetCameraY(-12f);
        // The values are written both to the world's manager, which holds them for the next scene,
        // and to the camera manager's own angles.
        Assert.Equal(45f, rig.World.Manager.m_fCameraX);
        Assert.Equal(-12f, rig.World.Manager.m_fCameraY);
        Assert.Equal(45f, rig.Manager.m_fX);
        Assert.Equal(-12f, rig.Manager.m_fY);
    }

    [Fact]
    public void Choosing_a_player_points_the_views_at_the_follow_target_at_its_camera_distance()
    {
        using var rig = new Rig();
        var view = rig.Manager.m_pNormalVirtualCamera!;
        // No call is needed before this check, because the Rig's creation of the player has
        // already pointed the view.
        Assert.Same(rig.Follow, view.Follow);
        Assert.Same(rig.Follow, view.LookAt);
        rig.Player.m_fNormalCameraDistance = 0f;
        rig.Manager.FollowRole(rig.Player);
        // A role with a camera distance of zero gets 2 instead; any distance set on the role, such
        // as 3.5 below, is used as it is.
        Assert.Equal(2f, rig.Manager.m_pThirdPersonFollow!.cameraDistance);
        rig.Player.m_fNormalCameraDistance = 3.5f;
        rig.Manager.FollowRole(rig.Player);
        Assert.Equal(3.5f, rig.Manager.m_pThirdPersonFollow.cameraDistance);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void The_quality_level_switches_the_cameras_post_processing_and_its_volume(int level, bool on)
    {
        using var rig = new Rig();
        var settings = rig.Manager.m_pCameraRenderSettings = rig.Manager.gameObject.AddComponent<CameraRenderSettings>();
        // Both switches start opposite to the expected state, so the test passes only if applying
        // the level really changes them.
        settings.renderPostProcessing = !on;
        var volume = rig.Manager.m_pVolume = rig.Manager.gameObject.AddComponent<PostProcessVolume>();
        volume.enabled = !on;
        GameSettings.m_iQualityLevel = level;
        try
        {
            GameSettings.Instance.ApplyQualityLevel();
            Assert.Equal(on, settings.renderPostProcessing);
            Assert.Equal(on, volume.enabled);
        }
        finally { GameSettings.m_iQualityLevel = 0; }
    }
}
