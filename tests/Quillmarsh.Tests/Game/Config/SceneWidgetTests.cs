/*
 * Tests two small scene widgets, the stamina toast and a hidden tap target. Each Play of the toast
 * sets the bar's fill and restarts its display time; the toast then fades and hides itself as
 * frames are stepped. The tap target counts clicks against GameManager.m_fTime and opens a reset
 * dialog, whose confirmation stores a new id.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Ui;
using Quillmarsh.Tests.Game.Core;

namespace Quillmarsh.Tests.Game.Config;

[Collection("Host")]
public class SceneWidgetTests
{
    sealed class ToastScene
    {
        public StaminaToast Toast = null!;
        public Image Bar = null!, Background = null!;
    }

    static ToastScene LoadToast(World world)
    {
        var scene = new ToastScene();
        world.Load("Toast", () =>
        {
            new GameObject("Driver").AddComponent<FrameDriver>();
            var canvas = UiBuild.Canvas("UIRoot");
            scene.Background = UiBuild.Image(canvas.transform, "Stamina BG", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200, 20), Color.black);
            scene.Bar = UiBuild.Image(scene.Background.transform, "Stamina", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200, 20), Color.green);
            // Starts at a fill that no test plays, so a fill set by Play can be told from the
            // starting one.
            scene.Bar.fillAmount = 0.2f;
            scene.Toast = scene.Background.gameObject.AddComponent<StaminaToast>();
            scene.Toast.m_pStaminaImage = scene.Bar;
            scene.Toast.m_pStaminaImageBG = scene.Background;
        });
        world.Step();
        return scene;
    }

    [Fact]
    public void One_play_stays_opaque_for_two_seconds_fades_for_one_and_hides_at_three()
    {
        using var world = new World();
        var s = LoadToast(world);
        Assert.False(s.Background.gameObject.activeSelf);   // nothing played: hidden on the first step
        s.Toast.Play(3f, 0.5f);
        Assert.True(s.Background.gameObject.activeSelf);
        Assert.Equal(0.5f, s.Bar.fillAmount);
        // Taking a step as a sixtieth of a second, 115 steps end just before the fade at 2
        // seconds, 145 fall inside it at about 2.4, and 185 pass the end at 3.
        world.Step(115);
        Assert.Equal(1f, s.Bar.color.a);
        world.Step(30);
        Assert.InRange(s.Bar.color.a, 0.3f, 0.95f);
        Assert.Equal(s.Bar.color.a, s.Background.color.a);
        world.Step(40);
        Assert.False(s.Background.gameObject.activeSelf);
    }

    [Fact]
    public void Playing_every_frame_never_fades_and_the_same_fill_is_not_set_again()
    {
        using var world = new World();
        var s = LoadToast(world);
        // 300 steps last longer than the 3 seconds of one play, so the toast stays opaque only
        // because each call restarts its time.
        for (int i = 0; i < 300; i++)
        {
            s.Toast.Play(3f, 0.7f);
            world.Step();
        }
        Assert.True(s.Background.gameObject.activeSelf);
        Assert.Equal(1f, s.Bar.color.a);
        // The toast remembers the last fill it was given. Playing 0.7 again is no change to it, so
        // the 0.1 set here stays.
        s.Bar.fillAmount = 0.1f;   // changed behind the toast's back
        s.Toast.Play(3f, 0.7f);
        Assert.Equal(0.1f, s.Bar.fillAmount);
    }

    [Fact]
    public void The_hidden_target_asks_from_the_twelfth_quick_tap_and_the_reset_stores_an_id_in_range()
    {
        using var world = new World();
        MobileGM target = null!;
        world.Load("Taps", () => { target = new GameObject("Target").AddComponent<MobileGM>(); UiContent.AddSceneInterface(); });
        for (int tap = 1; tap <= 11; tap++)
        {
            // The clock is set by hand and no frame is stepped between taps. Taps 1 to 11 fall at
            // 4 to 14 seconds, one second apart, and the twelfth follows at 15.
            GameManager.m_fTime = 3f + tap;
            target.OnClick();
            Assert.False(UiProbe.DialogShowing);
        }
        GameManager.m_fTime = 15f;
        target.OnClick();
        Assert.True(UiProbe.DialogShowing);
        Assert.Equal(MobileGM.ResetDialogText, UiProbe.DialogText);
        UiProbe.Confirm();
        Assert.False(UiProbe.DialogShowing);
        // The id is stored as text and must parse as a whole number; both ends of the range are
        // allowed.
        Assert.InRange(int.Parse(Prefs.GetString("MacAddress")), 0, 9999998);
        GameManager.m_fTime = 100f;   // slow, but the count is never reset
        target.OnClick();
        Assert.True(UiProbe.DialogShowing);
        SceneWidgetActions.RemovalCancel();
        Assert.False(UiProbe.DialogShowing);
    }
}
