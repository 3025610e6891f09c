/*
 * Loads a MapScene with or without a camera and picture, then drives the map view through
 * UIManager.ActiveMinimap and OnClickMiniMap. The camera's single render supplies the texture that
 * the view shows, and without that picture the view stays hidden even when asked for. A tap
 * switches between two sizes, which also changes the static canvas size, the labels' font size and
 * the in-game panel's root.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Squad;

/// <summary>The map view and its camera: hidden until shown, the one picture, and the size toggle.</summary>
[Collection("Host")]
public class MinimapTests
{
    /// <summary>
    /// The second row has a camera whose render texture was taken away: a camera alone is not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void The_map_hides_itself_and_is_shown_only_with_a_camera_that_has_its_picture(bool camera, bool texture, bool shown)
    {
        using var scene = new MapScene(camera, texture);
        scene.World.Step();
        Assert.Equal(shown, scene.Map.gameObject.activeSelf);
        // Asking for the map must not override the missing picture.
        UIManager.Instance!.ActiveMinimap(true);
        Assert.Equal(shown, scene.Map.gameObject.activeSelf);
        if (!shown) return;
        UIManager.Instance.ActiveMinimap(false);
        Assert.False(scene.Map.gameObject.activeSelf);
    }

    [Fact]
    public void The_camera_waits_switched_off_draws_once_without_fog_when_switched_on_and_puts_the_settings_back()
    {
        MinimapCamera? waiting = null;
        using var scene = new MapScene(camera: false, extra: () =>
        {
            // Fog on and a bias of 2 are set before the camera is made, so the checks at the end
            // can tell whether its render gave both back.
            RenderSettings.fog = true;
            QualitySettings.lodBias = 2f;
            waiting = MinimapContent.AddLevelCamera(Vector3.Zero, 10f);
            // Checked inside the load: the object is off right after it is made and has been
            // switched on by the steps below.
            Assert.False(waiting.gameObject.activeSelf);
        });
        scene.World.Step(5);
        var camera = waiting!;
        Assert.True(camera.gameObject.activeSelf);
        Assert.False(camera.m_pCamera!.enabled);
        // Five frames passed but one render was made, as the camera component is off again
        // afterwards.
        Assert.Equal(1, camera.m_pMinimapRenderTexture!.renderCount);
        Assert.True(RenderSettings.fog);
        Assert.Equal(2f, QualitySettings.lodBias);
        Assert.Same(camera.m_pMinimapRenderTexture, scene.Map.m_pMapImage!.texture);
    }

    [Fact]
    public void A_tap_grows_the_map_to_the_large_areas_height_and_hides_the_panel_and_a_second_gives_200_again()
    {
        using var scene = new MapScene();
        var map = scene.Map;
        var label = map.CreateUnitTextBlip()!;
        var point = map.CreateTextBlip()!;
        var root = scene.Hud.m_pRootContainer!;
        // The large map is a square whose side is the height of the large area, so h is used for
        // both width and height.
        float h = map.m_pLargeMapRect!.rect.height;

        map.OnClickMiniMap();
        Assert.Equal(new Vector2(h, h), map.m_pMapRect!.sizeDelta);
        Assert.Equal(new Vector2(h, h), MinimapUi.m_vCanvasSizeDelta);
        Assert.Equal((15, 15), (label.m_pText!.fontSize, point.m_pText!.fontSize));
        Assert.False(root.activeSelf);
        Assert.False(map.m_bSmallMap);

        // A label made while the map is large still starts with the small font; sizes change on a
        // tap, for the labels that exist then.
        var later = map.CreateUnitTextBlip()!;
        Assert.Equal(MinimapUi.SmallLabelFontSize, later.m_pText!.fontSize);

        map.OnClickMiniMap();
        // The second tap goes back to the fixed 200, and the three labels, the late one included,
        // end at 8.
        Assert.Equal(new Vector2(200f, 200f), map.m_pMapRect.sizeDelta);
        Assert.Equal(new Vector2(200f, 200f), MinimapUi.m_vCanvasSizeDelta);
        Assert.Equal((8, 8, 8), (label.m_pText.fontSize, point.m_pText.fontSize, later.m_pText.fontSize));
        Assert.True(root.activeSelf);
        Assert.True(map.m_bSmallMap);
    }

    [Fact]
    public void A_missing_template_makes_no_marker_and_says_so()
    {
        using var scene = new MapScene();
        // With the template gone, creation returns null and logs a warning naming the marker type
        // instead of throwing.
        scene.Map.m_pTextBlipTemplate = null;
        Assert.Null(scene.Map.CreateTextBlip());
        Assert.True(scene.Log.Contains(LogLevel.Warning, nameof(TextBlip)));
    }
}
