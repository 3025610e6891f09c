/*
 * Checks where the quest mark lands on the screen and which distance its label tells. The
 * placement tests build a scene with ground, a camera and sometimes a wall, then call
 * QuestMarkHandle through Place and read the label and the anchors. The frame number is passed in
 * by hand because the label is rewritten on multiples of 22 and the path on multiples of 16. One
 * theory calls PlaceMark alone to pin the smoothing, and the last test lets the running world
 * drive the mark from a tracked quest.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Quests;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests need that, since they
/// write static state such as GameManager.m_iTimeframeCount and QuestManager.World.
/// </summary>
[Collection("Host")]
public class QuestMarkTests
{
    /// <summary>
    /// Looking along +Z from here, a target is behind the camera once its Z is below -10.
    /// </summary>
    static readonly Vector3 CameraPosition = new(0f, 2f, -10f);
    const float Tolerance = 1e-4f;

    /// <summary>Ground, an optional wall on the ground layer, a camera behind the player looking along +Z; the player at the origin.</summary>
    static QuestScene MakeScene(bool wall = false)
    {
        var scene = new QuestScene(extra: () =>
        {
            PlaceholderKit.Ground(60f, new Color(0.5f, 0.5f, 0.5f));
            if (wall)
            {
                // The wall is 6 m wide and stands across the straight line from the player to a
                // target at Z = 10, so a walking path has to turn near X = 3 or X = -3.
                var block = PlaceholderKit.Block("Wall", new Vector3(0f, 0f, 5f), new Vector3(6f, 4f, 1f), new Color(0.4f, 0.5f, 0.3f));
                block.layer = LayerMask.NameToLayer("Ground");
            }
            var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            camera.transform.position = CameraPosition;
        });
        scene.Fake.m_vPlayerPosition = Vector3.Zero;
        scene.Fake.m_vPlayerHead = new Vector3(0f, 1.7f, 0f);
        // The physics world takes the new colliders in at its next step.
        scene.World.Step();
        return scene;
    }

    static Transform Target(Vector3 position)
    {
        var go = new GameObject("Target");
        go.transform.position = position;
        return go.transform;
    }

    /// <summary>One mark placement on the given frame, moving all the way (t = 1).</summary>
    static void Place(QuestScene scene, Transform target, int frame, float deltaTime = 1f)
    {
        // Both values are static and read during the call, so they must be set first. The way
        // moved is deltaTime times 5, capped at 1, so the default of 1 second reaches the goal in
        // a single call.
        GameManager.m_iTimeframeCount = frame;
        GameManager.m_fDeltaTime = deltaTime;
        scene.Manager.QuestMarkHandle(target);
    }

    static string Label(QuestScene scene) => scene.Hud.m_pQuestMarkText!.text;
    /// <summary>
    /// One anchor is enough to stand for the mark's place, because PlaceMark gives anchorMin and
    /// anchorMax the same value.
    /// </summary>
    static Vector2 Anchor(QuestScene scene) => scene.Hud.m_pQuestMarkRect!.anchorMax;

    [Fact]
    public void In_sight_the_label_shows_the_straight_distance_less_3_m_on_every_22nd_frame_and_keeps_it_when_close()
    {
        using var scene = MakeScene();
        var target = Target(new Vector3(0f, 0f, 10f));
        Place(scene, target, 22);
        Assert.Equal("7m", Label(scene));

        // From the player's position this is 13.9 - 3 = 10.9, cut to 10. Measured from the head it
        // would be about 14.004 - 3 and read 11m, so the value also pins the point the distance is
        // taken from. Frame 23 keeps the old text and frame 44 rewrites it.
        target.position = new Vector3(0f, 0f, 13.9f);
        Place(scene, target, 23);
        Assert.Equal("7m", Label(scene));
        Place(scene, target, 44);
        Assert.Equal("10m", Label(scene));

        // 2 m away is below the 3 m taken off: the last distance stays.
        target.position = new Vector3(0f, 0f, 2f);
        Place(scene, target, 66);
        Assert.Equal("10m", Label(scene));
        Assert.Equal(scene.Hud.m_pQuestMarkRect!.anchorMin, Anchor(scene));
    }

    [Fact]
    public void Behind_a_wall_the_mark_sits_on_the_path_s_next_turn_and_tells_the_walking_distance()
    {
        using var scene = MakeScene(wall: true);
        var target = Target(new Vector3(0f, 0f, 10f));
        // 176 is 16 × 11 and 22 × 8, so one call both searches the path and rewrites the label.
        const int frame = 16 * 11; // also a multiple of 22
        Place(scene, target, frame);

        var manager = scene.Manager;
        // Corner 0 is the start and the last one is the goal, so three corners mean at least one
        // real turn, found at index 1.
        Assert.True(manager.m_iMarkPathCornerCount >= 3, $"{manager.m_iMarkPathCornerCount} corners");
        var turn = manager.m_pMarkPathCorners[1];
        Assert.True(MathF.Abs(turn.X) > 2.5f, $"the turn {turn} goes round the wall");
        // The straight way is 10 m, so anything above 10.5 m shows a detour. The label cuts this
        // length to whole metres and, unlike the distance in sight, takes no 3 m off.
        float length = manager.MarkPathLength();
        Assert.True(length > 10.5f, $"walking {length} m");
        Assert.Equal((int)length + "m", Label(scene));

        var view = Camera.main!.WorldToViewportPoint(turn + new Vector3(0f, QuestManager.MarkHeight, 0f));
        var expected = new Vector2(Math.Clamp(view.X, 0.03f, 0.97f), Math.Clamp(view.Y, 0.07f, 0.96f));
        Assert.True(Vector2.Distance(expected, Anchor(scene)) < Tolerance, $"{Anchor(scene)} against {expected}");

        // Off the 16th frames the path is kept as it was.
        var corners = (Vector3[])manager.m_pMarkPathCorners.Clone();
        target.position = new Vector3(8f, 0f, 20f);
        Place(scene, target, frame + 1);
        Assert.Equal(corners, manager.m_pMarkPathCorners);
    }

    [Fact]
    public void Hidden_without_a_usable_path_the_mark_aims_at_the_target_itself()
    {
        using var scene = MakeScene(wall: true);
        // Far off the walkable ground: no path can start there.
        scene.Fake.m_vPlayerPosition = new Vector3(0f, -50f, 0f);
        // The head stays in front of the wall, so the target is still hidden and only the path
        // search fails.
        scene.Fake.m_vPlayerHead = new Vector3(0f, 1.7f, 0f);
        var target = Target(new Vector3(1f, 0f, 10f));
        Place(scene, target, 16);
        Assert.True(scene.Manager.m_iMarkPathCornerCount < 2);

        var view = Camera.main!.WorldToViewportPoint(target.position + new Vector3(0f, QuestManager.MarkHeight, 0f));
        Assert.True(Vector2.Distance(new Vector2(view.X, view.Y), Anchor(scene)) < Tolerance, $"{Anchor(scene)} against {view}");
    }

    public static readonly TheoryData<Vector3> BehindTheCamera = new()
    {
        new Vector3(-6f, 0f, -20f),
        new Vector3(6f, 0f, -20f),
        new Vector3(-3f, 12f, -25f),
        new Vector3(4f, -6f, -14f),
    };

    [Theory]
    [MemberData(nameof(BehindTheCamera))]
    public void Behind_the_camera_the_mark_sticks_to_the_edges_inside_the_margins(Vector3 position)
    {
        using var scene = MakeScene();
        var target = Target(position);
        Place(scene, target, 1);
        var view = Camera.main!.WorldToViewportPoint(position + new Vector3(0f, QuestManager.MarkHeight, 0f));
        Assert.True(view.Z <= 0f);
        // A negative viewport value goes to the far margin and any other to the near one, so the
        // mark ends in a corner. For example (-0.2, 0.4) gives (0.97, 0.07).
        var expected = new Vector2(view.X < 0f ? 0.97f : 0.03f, view.Y < 0f ? 0.96f : 0.07f);
        Assert.True(Vector2.Distance(expected, Anchor(scene)) < Tolerance, $"{Anchor(scene)} against {expected}");
    }

    [Fact]
    public void A_target_off_the_side_of_the_screen_is_held_inside_the_margins()
    {
        using var scene = MakeScene();
        // Frames 1 and 2 are multiples of neither 16 nor 22, so only the placement is at work
        // here.
        Place(scene, Target(new Vector3(80f, 30f, 10f)), 1);
        Assert.Equal(new Vector2(0.97f, 0.96f), Anchor(scene));
        Place(scene, Target(new Vector3(-80f, -30f, 10f)), 2);
        Assert.Equal(new Vector2(0.03f, 0.07f), Anchor(scene));
    }

    /// <summary>
    /// The fraction is the smaller of deltaTime × 5 and 1: 1/30 s gives 1/6, which moves 0.2 to 0.3
    /// and 0.8 to 0.7; 0.5 s would give 2.5 and is capped, so the mark never overshoots.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f, 1f / 6f)]
    [InlineData(1f / 60f, 1f / 12f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1f)]
    public void The_mark_moves_the_frame_time_times_5_of_the_remaining_way(float deltaTime, float fraction)
    {
        using var scene = MakeScene();
        var rect = scene.Hud.m_pQuestMarkRect!;
        rect.anchorMin = rect.anchorMax = new Vector2(0.2f, 0.8f);
        QuestManager.PlaceMark(rect, new Vector2(0.8f, 0.2f), deltaTime);
        var expected = new Vector2(0.2f + 0.6f * fraction, 0.8f - 0.6f * fraction);
        Assert.True(Vector2.Distance(expected, rect.anchorMax) < Tolerance, $"{rect.anchorMax} against {expected}");
        Assert.Equal(rect.anchorMax, rect.anchorMin);
    }

    [Fact]
    public void The_tracked_quest_s_target_shows_the_mark_and_a_talk_hides_it()
    {
        using var scene = MakeScene();
        var quest = scene.MakeQuest(EQuestType.Endless1, "Go there", new[] { EQuestState.Running });
        scene.Manager.AddQuest(EQuestType.Endless1);
        var unit = scene.MakeUnit("Target");
        unit.transform.position = new Vector3(0f, 0f, 10f);
        quest.SetQuestUnit(unit);
        // Any 22 frames in a row hold a multiple of 22, so 30 steps are sure to write the label at
        // least once.
        scene.World.Step(30);
        Assert.True(scene.Hud.m_pQuestMarkRect!.gameObject.activeSelf);
        Assert.Equal("7m", Label(scene));

        scene.Fake.m_bNarratIsFinish = false;
        scene.World.Step();
        Assert.False(scene.Hud.m_pQuestMarkRect.gameObject.activeSelf);
    }
}
