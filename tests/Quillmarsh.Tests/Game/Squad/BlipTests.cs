/*
 * Creates markers through the map of a MapScene, gives them targets and compares where they end up
 * with MapScene.Viewport, which turns a world point into a fraction of the 20 x 20 square. Unit
 * labels and character markers keep a position in map units, the fraction times 200, and unit
 * labels refresh it when their frame slot comes round. Point labels, flags and scene objects are
 * pinned instead by setting their anchors to the fraction itself, so they need no further steps.
 * Frame slots, the player id and the language are static state that tests set before relying on
 * it.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Squad;

/// <summary>The markers: frame slots, drawing order, placing, turning, colours and the point labels.</summary>
[Collection("Host")]
public class BlipTests
{
    [Fact]
    public void Markers_take_the_slots_in_turn_so_the_seventeenth_is_back_in_slot_0()
    {
        using var scene = new MapScene();
        // The slot counter is shared between scenes, so it has to start again for the first marker
        // to get slot 0.
        GameManager.ResetFrameSlots();
        var slots = new List<int>();
        for (int i = 0; i < 17; i++) slots.Add(scene.Map.CreateUnitTextBlip()!.m_iUpdateSlot);
        Assert.Equal(Enumerable.Range(0, 16).Append(0), slots);
    }

    /// <summary>
    /// A later marker goes in at sibling index 0 and pushes the earlier one to 1; siblings with a
    /// lower index are drawn first and so lie beneath.
    /// </summary>
    [Fact]
    public void A_marker_made_later_is_drawn_beneath_the_earlier_ones_and_no_moved_parent_is_reported()
    {
        using var scene = new MapScene();
        var first = scene.Map.CreateUnitTextBlip()!;
        var second = scene.Map.CreateCharacterBlip()!;
        Assert.Equal(0, second.transform.GetSiblingIndex());
        Assert.Equal(1, first.transform.GetSiblingIndex());
        Assert.DoesNotContain(scene.Log.Lines, l => l.message.Contains("moved parent", StringComparison.Ordinal));
    }

    [Fact]
    public void A_unit_label_follows_its_target_in_its_slot_and_one_without_a_target_stays_put()
    {
        using var scene = new MapScene();
        var target = MapScene.Target(new Vector3(4f, 0f, -2f));
        var label = scene.Map.CreateUnitTextBlip()!;
        label.Setup(target, "Tower", default);
        var idle = scene.Map.CreateUnitTextBlip()!;
        var idleRect = (RectTransform)idle.transform;
        var idleAt = idleRect.anchoredPosition;
        // Sixteen frames go through each slot once, so the label is refreshed whichever slot it
        // was given.
        scene.World.Step(16);
        // The map is 200 wide: the target at (4, -2) has the fractions 0.7 and 0.4, which give 140
        // and 80.
        var expected = MapScene.Viewport(target.transform.position) * 200f;
        Assert.Equal(expected.X, label.m_vMapPos.X, 3);
        Assert.Equal(expected.Y, label.m_vMapPos.Y, 3);
        Assert.Equal(label.m_vMapPos, ((RectTransform)label.transform).anchoredPosition);
        Assert.Equal(0f, ((RectTransform)label.transform).localAngle, 3);

        target.transform.position = new Vector3(-6f, 0f, 6f);
        scene.World.Step(16);
        expected = MapScene.Viewport(target.transform.position) * 200f;
        Assert.Equal(expected.X, label.m_vMapPos.X, 3);
        // Without a target the position is not worked out at all; a target at the origin would
        // have given (100, 100).
        Assert.Equal(Vector2.Zero, idle.m_vMapPos);
        Assert.Equal(idleAt, idleRect.anchoredPosition);
    }

    /// <summary>
    /// 32 frames are two rounds of 16 slots, hence two moves.
    /// </summary>
    [Fact]
    public void A_label_moves_only_in_the_frames_of_its_slot()
    {
        using var scene = new MapScene();
        var target = MapScene.Target(new Vector3(2f, 0f, 2f));
        var label = scene.Map.CreateUnitTextBlip()!;
        label.Setup(target, "Mover", default);
        int moves = 0;
        var last = label.m_vMapPos;
        for (int i = 0; i < 32; i++)
        {
            // Moves the target by 0.1, one unit on the map, in each frame, so a refresh in any
            // frame would be noticed.
            target.transform.position = new Vector3(i * 0.1f, 0f, 0f);
            scene.World.Step();
            if (label.m_vMapPos != last) moves++;
            last = label.m_vMapPos;
        }
        Assert.Equal(2, moves);
    }

    /// <summary>
    /// The square's half size is 10, so X 5 becomes 5 / 20 + 0.5 = 0.75. The far target gives 30 /
    /// 20 + 0.5 = 2 and -20 / 20 + 0.5 = -0.5, and these stay outside 0 to 1. Setup does the
    /// pinning, as no step runs here.
    /// </summary>
    [Fact]
    public void A_point_label_is_pinned_by_its_anchors_even_outside_the_view_without_clamping()
    {
        using var scene = new MapScene();
        var inside = scene.Map.CreateTextBlip()!;
        inside.Setup(MapScene.Target(new Vector3(5f, 0f, 0f)), "Inside", default);
        var outside = scene.Map.CreateTextBlip()!;
        outside.Setup(MapScene.Target(new Vector3(30f, 0f, -20f)), "Outside", default);
        var rect = (RectTransform)outside.transform;
        var pinned = ((RectTransform)inside.transform).anchorMin;
        Assert.Equal((0.75f, 0.5f), (MathF.Round(pinned.X, 4), MathF.Round(pinned.Y, 4)));
        Assert.Equal(2f, rect.anchorMin.X, 4);
        Assert.Equal(-0.5f, rect.anchorMin.Y, 4);
        // Equal anchors pin the label to a point; different ones would stretch it with the map.
        Assert.Equal(rect.anchorMin, rect.anchorMax);

        var unpinned = scene.Map.CreateTextBlip()!;
        var before = ((RectTransform)unpinned.transform).anchorMin;
        // No target was set, so the call has to leave the anchors as they were.
        unpinned.SetPos();
        Assert.Equal(before, ((RectTransform)unpinned.transform).anchorMin);
    }

    [Fact]
    public void Team_colours_are_cached_none_on_a_new_marker_changes_nothing_and_team_a_twice_tints_once()
    {
        using var scene = new MapScene();
        var blip = scene.Map.CreateCharacterBlip()!;
        var image = blip.m_pMarkerImage!;
        var template = image.color;
        blip.SetTeamColor(ETeam.None);
        Assert.Equal(template, image.color);
        blip.SetTeamColor(ETeam.TeamA);
        Assert.Equal(new Color(0f, 0f, 1f, 1f), image.color);
        // Painted over by hand so that a second tint would show; white surviving the repeated call
        // proves that the unchanged team is skipped.
        image.color = Color.white;
        blip.SetTeamColor(ETeam.TeamA);
        Assert.Equal(Color.white, image.color);
        blip.SetTeamColor(ETeam.TeamB);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), image.color);
    }

    /// <summary>
    /// The first row equals default(Color), which the other tests pass to mean no colour of their
    /// own; a red of 0.001 is already enough for the colour to be taken.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, false)]
    [InlineData(0.001f, 0f, 0f, 1f, true)]
    [InlineData(1f, 0f, 0f, 1f, true)]
    public void A_label_keeps_its_templates_colour_only_for_an_all_zero_colour(float r, float g, float b, float a, bool taken)
    {
        using var scene = new MapScene();
        var color = new Color(r, g, b, a);
        var label = scene.Map.CreateUnitTextBlip()!;
        var template = label.m_pText!.color;
        label.Setup(MapScene.Target(Vector3.Zero), "Label", color);
        var point = scene.Map.CreateTextBlip()!;
        var pointTemplate = point.m_pText!.color;
        point.Setup(MapScene.Target(Vector3.Zero), "Point", color);
        Assert.Equal(taken ? color : template, label.m_pText.color);
        Assert.Equal(taken ? color : pointTemplate, point.m_pText.color);
        Assert.Equal(("Label", "Point"), (label.m_pText.text, point.m_pText.text));
    }

    [Fact]
    public void The_local_players_marker_carries_the_sight_cone_and_set_up_for_another_character_hides_it()
    {
        using var scene = new MapScene();
        int before = StaticInfo.PlayerId;
        // A marker counts as the local player's when its character's id equals this static value,
        // which the finally block restores for other tests.
        StaticInfo.PlayerId = 0;
        try
        {
            var blip = scene.Map.CreateCharacterBlip()!;
            var player = MapScene.Body(0, ETeam.TeamA);
            blip.Setup(player);
            var cone = blip.m_pSightCone!;
            Assert.True(cone.gameObject.activeSelf);
            // The cone hangs under the marker, centred with no offset, so it moves and turns along
            // with it.
            Assert.Same(blip.transform, cone.transform.parent);
            Assert.Equal((new Vector2(0.5f, 0.5f), Vector2.Zero), (cone.rectTransform.anchorMin, cone.rectTransform.anchoredPosition));
            Assert.Same(player, blip.m_pTargetUnit);
            Assert.Equal(new Color(0f, 0f, 1f, 1f), blip.m_pMarkerImage!.color);

            // Setting the same marker up again switches the existing cone off rather than removing
            // it.
            blip.Setup(MapScene.Body(-5, ETeam.TeamB));
            Assert.False(cone.gameObject.activeSelf);
            Assert.Equal(new Color(1f, 0f, 0f, 1f), blip.m_pMarkerImage.color);

            var partner = scene.Map.CreateCharacterBlip()!;
            partner.Setup(MapScene.Body(-6, ETeam.TeamA));
            // A marker that has not served the player gets no cone at all, even for a character of
            // the player's team.
            Assert.Null(partner.m_pSightCone);
        }
        finally { StaticInfo.PlayerId = before; }
    }

    [Fact]
    public void A_character_marker_turns_against_its_targets_heading_and_the_golem_marker_moves_every_frame()
    {
        using var scene = new MapScene();
        var blip = scene.Map.CreateCharacterBlip()!;
        var body = MapScene.Target(new Vector3(0f, 0f, 5f), 90f);
        // Setting the target and calling UpdatePos directly goes round Setup and the frame slot,
        // so one call is enough.
        blip.m_pTargetUnit = body;
        blip.UpdatePos();
        float angle = ((RectTransform)blip.transform).localAngle;
        // A heading of 90 turns the marker to -90. The remainder keeps its sign in C#, so 360 is
        // added before the second one to reach 270 for either form of the angle.
        Assert.Equal(270f, (angle % 360f + 360f) % 360f, 2);
        // The target at (0, 5) has the fractions 0.5 and 0.75, times 200.
        Assert.Equal((100f, 150f), (MathF.Round(blip.m_vMapPos.X, 2), MathF.Round(blip.m_vMapPos.Y, 2)));

        var golem = MapScene.Target(new Vector3(-5f, 0f, 0f));
        var golemBlip = UnityLikeCopy(scene.Map.m_pCarryingGolemBlipTemplate!, scene.Map.transform);
        golemBlip.Setup(golem);
        // Three steps one after another have to match, giving 60, 70 and 80; a marker bound to one
        // slot in 16 would miss at least two of them.
        for (int i = 1; i <= 3; i++)
        {
            golem.transform.position = new Vector3(-5f + i, 0f, 0f);
            scene.World.Step();
            Assert.Equal(MapScene.Viewport(golem.transform.position).X * 200f, golemBlip.m_vMapPos.X, 3);
        }
    }

    /// <summary>
    /// Builds the golem marker straight from its template and switches the copy on, as a copy takes
    /// over the template's own active state.
    /// </summary>
    static CarryingGolemBlip UnityLikeCopy(CarryingGolemBlip template, Transform parent)
    {
        var copy = EngineObject.Instantiate(template.gameObject, parent);
        copy.SetActive(true);
        return copy.GetComponent<CarryingGolemBlip>()!;
    }

    [Fact]
    public void Flag_and_scene_object_markers_are_pinned_where_their_target_is()
    {
        using var scene = new MapScene();
        var flagGo = new GameObject("Flag");
        flagGo.transform.position = new Vector3(-5f, 0f, 5f);
        var flag = flagGo.AddComponent<Flag>();
        var blip = scene.Map.CreateFlagBlip(flag)!;
        Assert.Same(flag, blip.m_pTargetUnit);
        var pinned = ((RectTransform)blip.transform).anchorMin;
        Assert.Equal((0.25f, 0.75f), (MathF.Round(pinned.X, 4), MathF.Round(pinned.Y, 4)));

        // CreateSceneObjectBlip is handed its template by the caller, so the test looks it up by
        // name under the map.
        var template = scene.Map.transform.Find("Templates")!.Find(MinimapContent.SceneObjectTemplateName)!.GetComponent<SceneObjectBlip>()!;
        var crate = MapScene.Target(new Vector3(10f, 0f, -10f));
        var marker = scene.Map.CreateSceneObjectBlip(crate, template)!;
        var corner = ((RectTransform)marker.transform).anchorMax;
        // The crate stands on the square's edge at (10, -10), which is the map's lower right
        // corner.
        Assert.Equal((1f, 0f), (MathF.Round(corner.X, 4), MathF.Round(corner.Y, 4)));
    }

    [Theory]
    [InlineData(ELanguage.Chinese, "北门")]
    [InlineData(ELanguage.English, "North gate")]
    [InlineData(ELanguage.German, "North gate")]
    public void A_text_point_labels_the_map_in_chinese_or_else_in_english_and_removes_itself(ELanguage language, string shown)
    {
        TextBlipPoint? point = null;
        // Set before the scene is built, because the point makes its label while the scene loads.
        Translation.m_eSystemLanguage = language;
        using var scene = new MapScene(extra: () =>
        {
            var go = new GameObject("Gate");
            // Kept inactive until both texts are filled in, so the component wakes with them in
            // place.
            go.SetActive(false);
            go.transform.position = new Vector3(0f, 0f, 10f);
            point = go.AddComponent<TextBlipPoint>();
            point.m_CN = "北门";
            point.m_EN = "North gate";
            go.SetActive(true);
        });
        // The component is gone while its game object stays, as the next check shows.
        Assert.True(point == null);
        Assert.NotNull(GameObject.Find("Gate"));
        var label = Assert.Single(scene.Map.m_pAllTextBlipList);
        Assert.Equal(shown, label.m_pText!.text);
        var pinned = ((RectTransform)label.transform).anchorMin;
        Assert.Equal((0.5f, 1f), (MathF.Round(pinned.X, 4), MathF.Round(pinned.Y, 4)));
    }
}
