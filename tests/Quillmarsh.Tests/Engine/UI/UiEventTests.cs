/*
 * Feeds touches, mouse and keys into the host's input state and checks how UI controls answer.
 * Input takes effect only when the world steps, so the tests set a state, step, and then look at
 * the listeners' counts or the control's values. A press and its release therefore need a step
 * each. UiEventTests covers buttons, drags, toggles and other pointer controls,
 * UiFieldAndFillTests covers text entry and partly filled images, and StickTests covers the
 * joystick and the move axis. Positions are mostly written in canvas units and turned into window
 * pixels by Px.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.UI;

[Collection("Host")]
public sealed class UiEventTests
{
    // 1280 x 720 window: 2/3 pixel per unit, canvas centre at (640, 360)
    static Vector2 Px(float x, float y) => new(640 + x * 2f / 3f, 360 + y * 2f / 3f);

    /// <summary>
    /// Replaces the finger's entry so that the list holds at most one touch per finger. The entry
    /// stays there across steps until a test changes or removes it.
    /// </summary>
    static void SetTouch(World w, int finger, Vector2 pos, TouchPhase phase)
    {
        var touches = w.Host.Input.State.Touches;
        touches.RemoveAll(t => t.fingerId == finger);
        touches.Add(new Touch { fingerId = finger, position = pos, phase = phase });
    }

    /// <summary>
    /// Ends the touch at its last position, so the finger must already be in the list. The step
    /// comes before the removal, because the UI has to see the Ended phase once.
    /// </summary>
    static void Lift(World w, int finger)
    {
        SetTouch(w, finger, w.Host.Input.State.Touches.Find(t => t.fingerId == finger).position, TouchPhase.Ended);
        w.Step();
        w.Host.Input.State.Touches.RemoveAll(t => t.fingerId == finger);
    }

    [Fact]
    public void Two_pointers_hold_a_press_button_and_click_a_button_at_once()
    {
        using var world = new World();
        Button button = null!;
        PressButton press = null!;
        world.Load("ui", () =>
        {
            var canvas = UiBuild.Canvas();
            button = UiBuild.Button(canvas.transform, "Button", "OK", new Vector2(-400, 0), new Vector2(200, 100));
            press = UiBuild.PressButton(canvas.transform, "A", "A", new Vector2(400, 0), 160);
        });
        int clicks = 0, downs = 0, helds = 0, ups = 0;
        button.onClick.AddListener(() => clicks++);
        press.onDown.AddListener(() => downs++);
        press.onPressed.AddListener(() => helds++);
        press.onUp.AddListener(() => ups++);

        // Px(400, 0) is about (906.7, 360) in window pixels, the centre of the press button.
        SetTouch(world, 1, Px(400, 0), TouchPhase.Began);
        world.Step();
        // The step that brings the press down also raises onPressed, so the held count starts at 1
        // and not 0.
        Assert.Equal((1, 1, 0), (downs, helds, ups));
        Assert.Equal(1, press.heldPointerId);

        // a second finger taps the button while the first keeps holding
        SetTouch(world, 1, Px(400, 0), TouchPhase.Stationary);
        // This finger starts at the click button's centre, while finger 1 is kept alive as
        // Stationary.
        SetTouch(world, 2, Px(-400, 0), TouchPhase.Began);
        world.Step();
        Lift(world, 2);
        Assert.Equal(1, clicks);
        Assert.Equal(0, ups);
        // One held event from the first step, one from the second finger's touch and one from its
        // lift.
        Assert.Equal(3, helds);

        // the first finger slides off the button and lifts: up comes where it lifts
        SetTouch(world, 1, Px(0, 300), TouchPhase.Moved);
        world.Step();
        Lift(world, 1);
        // The step that moves the finger off the button still counts as held, which gives 4. The
        // lifting step raises onUp and no further held event.
        Assert.Equal((1, 4, 1), (downs, helds, ups));
        Assert.False(press.isHeld);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_needs_down_and_up_on_the_same_control_and_an_interactable_one()
    {
        using var world = new World();
        Button button = null!;
        world.Load("ui", () =>
        {
            var canvas = UiBuild.Canvas();
            button = UiBuild.Button(canvas.transform, "Button", "OK", Vector2.Zero, new Vector2(200, 100));
        });
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var input = world.Host.Input;

        // the mouse is a touch
        input.SetMouse(Px(0, 0)); input.SetMouseButton(0, true); world.Step();
        // The click comes with the release, so the button must go up in a step of its own.
        input.SetMouseButton(0, false); world.Step();
        Assert.Equal(1, clicks);

        // down on the button, up outside: no click
        input.SetMouseButton(0, true); world.Step();
        // The button reaches 50 units above its centre, so a point 400 units up is well outside it
        // when the mouse is released.
        input.SetMouse(Px(0, 400)); world.Step();
        input.SetMouseButton(0, false); world.Step();
        Assert.Equal(1, clicks);

        button.interactable = false;
        // Repeats the press that clicked before, so the unchanged count can only come from the
        // interactable flag.
        input.SetMouse(Px(0, 0)); input.SetMouseButton(0, true); world.Step();
        input.SetMouseButton(0, false); world.Step();
        Assert.Equal(1, clicks);

        // remove-all keeps the asset's bound listeners
        button.interactable = true;
        int bound = 0;
        button.onClick.AddBoundListener(() => bound++);
        button.onClick.RemoveAllListeners();
        // The mouse still rests on the button from the press above. The plain listener stays at 1
        // while the bound one is called.
        input.SetMouseButton(0, true); world.Step();
        input.SetMouseButton(0, false); world.Step();
        Assert.Equal((1, 1), (clicks, bound));
    }

    [Fact]
    public void Drags_reach_the_touch_pad_and_bubble_to_the_nearest_handler()
    {
        using var world = new World();
        TouchPad pad = null!;
        world.Load("ui", () =>
        {
            var canvas = UiBuild.Canvas();
            var area = UiBuild.Image(canvas.transform, "Pad", new Vector2(480, 0), new Vector2(960, 1080), Color.clear);
            pad = area.gameObject.AddComponent<TouchPad>();
            // a picture on the pad without handlers of its own: drags bubble up to the pad
            UiBuild.Image(area.transform, "Decoration", Vector2.Zero, new Vector2(100, 100), Color.white);
        });
        // The pad's centre is also the centre of the decoration, so the touch lands on the picture
        // and has to find the pad as its parent.
        SetTouch(world, 3, Px(480, 0), TouchPhase.Began);
        world.Step();
        float total = 0;
        for (int i = 1; i <= 10; i++)
        {
            // Each move is 30 units, or 20 pixels, so the first one already exceeds the start
            // distance. The last point, 780, is still within the pad, which spans 0 to 960.
            SetTouch(world, 3, Px(480 + 30 * i, 0), TouchPhase.Moved);
            world.Step();
            // Horizontal holds the movement of one step and not a running total, so the test adds
            // it up. The lower bound below leaves room for losing one whole move of 30 units.
            total += pad.Horizontal;
        }
        Lift(world, 3);
        // The value must drop to zero once the finger is gone, or the pad would go on reporting
        // movement.
        Assert.Equal(0f, pad.Horizontal);
        // 300 units dragged; the first 8 pixels (12 units) start the drag
        Assert.InRange(total, (300 - 30) / TouchPad.UnitsPerValue, 300 / TouchPad.UnitsPerValue + 0.001f);
    }

    [Fact]
    public void Keys_of_the_input_map_drive_press_buttons()
    {
        using var world = new World();
        PressButton jump = null!;
        world.Load("ui", () =>
        {
            var canvas = UiBuild.Canvas();
            jump = UiBuild.PressButton(canvas.transform, "D", "D", new Vector2(600, -300), 150, binding: "D");
        });
        var log = new List<string>();
        jump.onDown.AddListener(() => log.Add("down"));
        jump.onPressed.AddListener(() => log.Add("held"));
        jump.onUp.AddListener(() => log.Add("up"));
        // The button is bound to the map entry named D, which the Space key drives under the map
        // in use here.
        world.Host.Input.SetKey(KeyCode.Space, true);
        // The first step gives down and held and the second only held. The release step then adds
        // up alone, making four entries.
        world.Step(2);
        world.Host.Input.SetKey(KeyCode.Space, false);
        world.Step();
        Assert.Equal(new[] { "down", "held", "held", "up" }, log);

        var problems = new List<string>();
        // The map is static, so this replaces it for the whole process. The good line swaps the
        // keys of D for K, and the bad one adds a problem.
        InputMap.current = InputMap.Parse("D = K\nA = NoSuchKey\n", problems);
        Assert.Single(problems);
        Assert.Equal(new[] { KeyCode.K }, InputMap.current.KeysOf("D"));
        Assert.Equal(new[] { KeyCode.J, KeyCode.JoystickButton10 }, InputMap.current.KeysOf("A"));   // a bad line keeps the default
    }

    [Fact]
    public void Slider_toggle_and_drop_down_work_with_the_pointer()
    {
        using var world = new World();
        Slider slider = null!;
        Toggle t1 = null!, t2 = null!;
        Dropdown drop = null!;
        Button behind = null!;
        world.Load("ui", () =>
        {
            var canvas = UiBuild.Canvas();
            slider = UiBuild.Slider(canvas.transform, "Slider", new Vector2(0, 400), new Vector2(400, 30), 0, 10, 0);
            slider.wholeNumbers = true;
            var group = canvas.gameObject.AddComponent<ToggleGroup>();
            t1 = UiBuild.Toggle(canvas.transform, "T1", "one", new Vector2(-300, 250), new Vector2(300, 50), true);
            t2 = UiBuild.Toggle(canvas.transform, "T2", "two", new Vector2(300, 250), new Vector2(300, 50), false);
            // The first toggle starts on and the second off, so the group begins with one toggle
            // on.
            t1.group = group; t2.group = group;
            drop = UiBuild.Dropdown(canvas.transform, "Drop", new Vector2(0, 100), new Vector2(400, 60), new[] { "English", "中文", "Türkçe" });
            behind = UiBuild.Button(canvas.transform, "Behind", "x", new Vector2(0, -20), new Vector2(400, 60));
        });
        var input = world.Host.Input;
        // Presses and releases at one spot in two steps, and leaves the mouse there afterwards.
        void Tap(float x, float y) { input.SetMouse(Px(x, y)); input.SetMouseButton(0, true); world.Step(); input.SetMouseButton(0, false); world.Step(); }

        var changes = new List<float>();
        slider.onValueChanged.AddListener(changes.Add);
        // The slider is 400 units wide about 0, so x = 100 lies 300 units from its left end, and
        // 300 / 400 of the range 0 to 10 is 7.5.
        Tap(100, 400);    // three quarters along: 7.5 rounds to 8
        Assert.Equal(8f, slider.value);
        slider.value = 8.2f;   // rounds to the same value: no event
        Assert.Equal(new[] { 8f }, changes);

        // Turning the second toggle on must turn the first off, although only one of them was
        // tapped.
        Tap(300, 250);
        Assert.True(t2.isOn);
        Assert.False(t1.isOn);
        Tap(300, 250);   // the group keeps one on
        Assert.True(t2.isOn);

        int behindClicks = 0, chosen = -1;
        behind.onClick.AddListener(() => behindClicks++);
        drop.onValueChanged.AddListener(v => chosen = v);
        Tap(0, 100);
        Assert.True(drop.IsExpanded);
        // The closed drop-down ends at 70 units and the button behind spans 10 to -50, so this tap
        // would hit that button if the popup did not take it.
        Tap(0, -20);   // the second row of the popup lies over the button behind
        // Choices are counted from zero, so the second row reports 1.
        Assert.Equal(1, chosen);
        Assert.Equal(0, behindClicks);
        Assert.Equal("中文", drop.captionText!.text);
        // The popup is checked after one more step, so it need not have closed within the step
        // that made the choice.
        world.Step();
        Assert.False(drop.IsExpanded);
    }

    [Fact]
    public void A_copied_button_points_its_bound_argument_at_the_copy()
    {
        using var world = new World();
        var seen = new List<GameObject>();
        GameObject copy = null!;
        world.Load("ui", () =>
        {
            var canvas = UiBuild.Canvas();
            var prefab = UiBuild.Button(canvas.transform, "Entry_Infantry", "go", Vector2.Zero, new Vector2(200, 80));
            // The bound argument is the button's own object. When that object is copied, the
            // argument has to become the copy, while seen.Add still points at the list outside the
            // hierarchy.
            prefab.onClick.AddBoundListener<GameObject>(seen.Add, prefab.gameObject);
            copy = EngineObject.Instantiate(prefab.gameObject, canvas.transform);
            // Both buttons lie at the same place, so the source is switched off to leave the copy
            // as the one that can be clicked.
            prefab.gameObject.SetActive(false);
        });
        var input = world.Host.Input;
        input.SetMouse(Px(0, 0)); input.SetMouseButton(0, true); world.Step();
        input.SetMouseButton(0, false); world.Step();
        Assert.Single(seen);
        Assert.Same(copy, seen[0]);
    }
}

[Collection("Host")]
public sealed class UiFieldAndFillTests
{
    [Fact]
    public void A_number_field_takes_digits_and_ends_its_edit_on_return()
    {
        using var world = new World();
        InputField field = null!;
        world.Load("ui", () =>
        {
            var canvas = UiBuild.Canvas();
            field = UiBuild.InputField(canvas.transform, "Players", "max players", Vector2.Zero, new Vector2(400, 60));
            field.contentType = InputContentType.IntegerNumber;
        });
        string? ended = null;
        field.onEndEdit.AddListener(v => ended = v);
        var input = world.Host.Input;
        // The window centre is also the field's centre, and a click there gives it focus, which
        // typing needs.
        input.SetMouse(new Vector2(640, 360)); input.SetMouseButton(0, true); world.Step();
        input.SetMouseButton(0, false); world.Step();
        Assert.True(field.isFocused);
        // The integer content type drops the letter and keeps the digits around it, so 1a2 becomes
        // 12.
        input.Type("1a2"); world.Step();
        Assert.Equal("12", field.text);
        // Return has to raise onEndEdit with the final text and also take the focus away.
        input.SetKey(KeyCode.Return, true); world.Step();
        input.SetKey(KeyCode.Return, false);
        Assert.Equal("12", ended);
        Assert.False(field.isFocused);
    }

    [Fact]
    public void Filled_images_draw_a_part_of_their_rectangle()
    {
        using var world = new World();
        Image bar = null!, pie = null!;
        world.Load("ui", () =>
        {
            var canvas = UiBuild.Canvas();
            bar = UiBuild.Image(canvas.transform, "Bar", new Vector2(-300, 0), new Vector2(400, 30), new Color(1, 0, 0));
            bar.type = ImageType.Filled; bar.fillAmount = 0.25f;
            pie = UiBuild.Image(canvas.transform, "Pie", new Vector2(300, 0), new Vector2(200, 200), new Color(0, 1, 0));
            pie.type = ImageType.Filled; pie.fillMethod = FillMethod.Radial360; pie.fillAmount = 0.5f;
        });
        world.Step();
        var f = world.Host.LastFrame.Overlay;
        float s = 2f / 3f, pieCentreX = 640 + 300 * s;
        int triangles = 0;
        for (int i = 0; i < f.Count; i++)
        {
            var d = f[i];
            if (d.Kind == Draw2DKind.Rect && d.Color == new Color(1, 0, 0))
            {
                // A quarter of 400 units is 100, or about 66.7 pixels. The left edge stays at -300
                // - 200 = -500 units, so the bar fills from the left.
                Assert.Equal(100 * s, d.W, 2);
                Assert.Equal(640 - 500 * s, d.X, 2);
            }
            // For a triangle, X, W and U0 hold the horizontal positions of its three corners, so W
            // is not a width here.
            if (d.Kind == Draw2DKind.Triangle)
            {
                triangles++;
                // half a turn clockwise from the top covers the right half only
                Assert.True(d.X >= pieCentreX - 0.01f && d.W >= pieCentreX - 0.01f && d.U0 >= pieCentreX - 0.01f);
            }
        }
        // The lower bound also stops the test from passing when no triangle was drawn and the
        // checks in the loop never ran.
        Assert.InRange(triangles, 2, 4);
    }
}

[Collection("Host")]
public sealed class StickTests
{
    [Fact]
    public void The_stick_follows_its_pointer_and_returns_to_rest_and_keys_give_the_move_axis()
    {
        using var world = new World();
        Joystick stick = null!;
        world.Load("ui", () =>
        {
            var canvas = UiBuild.Canvas();
            // The stick is 300 units across, so its radius is 150 units, or 100 pixels at this
            // window size.
            stick = UiBuild.Image(canvas.transform, "Stick", Vector2.Zero, new Vector2(300, 300), new Color(1, 1, 1, 0.2f)).gameObject.AddComponent<Joystick>();
        });
        var touches = world.Host.Input.State.Touches;
        touches.Add(new Touch { fingerId = 4, position = new Vector2(640, 360), phase = TouchPhase.Began });
        world.Step();
        // 400 pixels are 600 units, four times the radius. The touch is the only one in the list,
        // so index 0 stays valid until Clear.
        touches[0] = new Touch { fingerId = 4, position = new Vector2(640 + 400, 360), phase = TouchPhase.Moved };   // far right: clamped to 1
        world.Step();
        Assert.Equal(1f, stick.Horizontal, 3);
        Assert.Equal(0f, stick.Vertical, 3);
        touches[0] = new Touch { fingerId = 4, position = new Vector2(640, 360 + 50), phase = TouchPhase.Moved };   // 75 units up of a 150 radius
        world.Step();
        Assert.Equal(0.5f, stick.Vertical, 2);
        // Keeps the position and changes the phase alone. The step must see Ended before the list
        // is cleared.
        touches[0] = touches[0] with { phase = TouchPhase.Ended };
        world.Step();
        touches.Clear();
        Assert.Equal(Vector2.Zero, stick.Direction);

        world.Host.Input.SetKey(KeyCode.W, true);
        world.Host.Input.SetKey(KeyCode.D, true);
        world.Step();
        // W and D together point along (1, 1), and the axis is scaled to length one, so each part
        // is about 0.707 and diagonal movement is no faster.
        var move = InputMap.moveAxis;
        Assert.Equal(MathF.Sqrt(0.5f), move.X, 3);
        Assert.Equal(MathF.Sqrt(0.5f), move.Y, 3);
    }
}
