/*
 * Feeds key, pad and mouse changes to the host between steps and checks what the next frames
 * report through Input, InputMap and the UI buttons. A tap takes two frames to play out: down and
 * held in the first, up in the second, and nothing from the third on. Input state changes only
 * when the world steps, so each assertion describes the frame just run.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.Input;

/// <summary>A press and release that both fall between two frames still count as a press in the next frame.</summary>
[Collection("Host")]
public sealed class TapTests
{
    // 1280 x 720 window: 2/3 pixel per unit, canvas centre at (640, 360)
    static Vector2 Px(float x, float y) => new(640 + x * 2f / 3f, 360 + y * 2f / 3f);

    /// <summary>
    /// Reads the three states together so that one comparison also catches a flag that should be
    /// off.
    /// </summary>
    static (bool down, bool held, bool up) Seen(KeyCode key) =>
        (Quillmarsh.Engine.Input.GetKeyDown(key), Quillmarsh.Engine.Input.GetKey(key), Quillmarsh.Engine.Input.GetKeyUp(key));

    [Theory]
    [InlineData(KeyCode.Space)]            // key
    [InlineData(KeyCode.JoystickButton6)]  // pad A
    public void A_tap_between_frames_is_down_for_one_frame_and_presses_the_bound_button(KeyCode key)
    {
        using var world = new World();
        PressButton jump = null!;
        // The button is bound to press "D", which both the space key and the pad button trigger,
        // so the same listeners serve both cases.
        world.Load("ui", () => jump = UiBuild.PressButton(UiBuild.Canvas().transform, "D", "D", new Vector2(600, -300), 150, binding: "D"));
        var log = new List<string>();
        jump.onDown.AddListener(() => log.Add("down"));
        jump.onPressed.AddListener(() => log.Add("held"));
        jump.onUp.AddListener(() => log.Add("up"));

        world.Host.Input.Tap(key);
        world.Step();
        Assert.Equal((true, true, false), Seen(key));
        Assert.True(InputMap.GetPressDown("D"));
        world.Step();
        Assert.Equal((false, false, true), Seen(key));
        Assert.True(InputMap.GetPressUp("D"));
        world.Step();
        Assert.Equal((false, false, false), Seen(key));
        // "held" appears once because the frame that reports the release no longer counts as held.
        Assert.Equal(new[] { "down", "held", "up" }, log);
    }

    [Fact]
    public void A_quick_click_between_frames_clicks_the_button_under_the_mouse()
    {
        using var world = new World();
        Button button = null!;
        world.Load("ui", () => button = UiBuild.Button(UiBuild.Canvas().transform, "Button", "OK", new Vector2(-400, 0), new Vector2(200, 100)));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        // Canvas (-400, 0) maps to about pixel (373, 360), the centre of the button. The position
        // is set before the tap so that the press lands on it.
        world.Host.Input.SetMouse(Px(-400, 0));
        world.Host.Input.Tap(KeyCode.Mouse0);
        world.Step();
        // The left mouse button is also reported as touch 0: it begins in the tap's first frame,
        // ends in the second and is gone in the third.
        Assert.Equal(TouchPhase.Began, Quillmarsh.Engine.Input.GetTouch(0).phase);
        world.Step();
        Assert.Equal(TouchPhase.Ended, Quillmarsh.Engine.Input.GetTouch(0).phase);
        world.Step();
        Assert.Equal(0, Quillmarsh.Engine.Input.touchCount);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_key_let_go_and_tapped_again_in_one_frame_shows_its_release_then_the_tap()
    {
        using var world = new World();
        var input = world.Host.Input;
        input.SetKey(KeyCode.Space, true);
        world.Step();
        input.SetKey(KeyCode.Space, false);
        // The release and the new tap are both waiting when the frame starts. One frame cannot
        // show up and down for the same key without losing a press, so the sequence spreads over
        // three: up, down, up.
        input.Tap(KeyCode.Space);
        world.Step();
        Assert.Equal((false, false, true), Seen(KeyCode.Space));
        world.Step();
        Assert.Equal((true, true, false), Seen(KeyCode.Space));
        world.Step();
        Assert.Equal((false, false, true), Seen(KeyCode.Space));
    }

    [Fact]
    public void A_key_held_across_frames_is_one_press_with_no_extra_tap()
    {
        using var world = new World();
        var input = world.Host.Input;
        input.SetKey(KeyCode.J, true);
        world.Step();
        Assert.Equal((true, true, false), Seen(KeyCode.J));
        // Down belongs to the first frame alone; after three more only held remains, and the
        // release then takes one frame of its own.
        world.Step(3);
        Assert.Equal((false, true, false), Seen(KeyCode.J));
        input.SetKey(KeyCode.J, false);
        world.Step();
        Assert.Equal((false, false, true), Seen(KeyCode.J));
        world.Step();
        Assert.Equal((false, false, false), Seen(KeyCode.J));
    }
}
