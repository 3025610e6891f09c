/*
 * Feeds keys and touches into the host's input and checks the panel's movement axes and how far
 * the player walks. Input is read when the world steps, so each change to keys or touches needs a
 * step before its effect can be seen. A touch on the stick wins over the keys, and without a stick
 * the panel gives no movement.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Hud;

[Collection("Host")]
public class MovementTests
{
    // 1280 x 720 window over the 1920 x 1080 canvas, its centre at (640, 360)
    static Vector2 Px(float x, float y) => new(640 + x * 2f / 3f, 360 + y * 2f / 3f);

    [Fact]
    public void The_keys_walk_the_player_and_fill_the_left_stick_while_the_stick_rests()
    {
        using var w = new HudWorld();
        var player = w.Player();
        w.Roles.Step(2);
        var host = w.Roles.Characters.World.Host;
        var start = player.LocalPosCache;
        host.Input.SetKey(KeyCode.W, true);
        w.Roles.StepSeconds(1f);
        host.Input.SetKey(KeyCode.W, false);
        // The key is already up, but no step has run since, so the axes still hold the last walked
        // frame. The next step clears them.
        Assert.Equal(new Vector2(0f, 1f), w.Panel.m_vAxis);
        Assert.Equal(1f, GameManager.Instance!.m_fLeftStickVertical);
        Assert.True((player.LocalPosCache - start).Length() > 0.5f);
        w.Roles.Step();
        Assert.Equal(Vector2.Zero, w.Panel.m_vAxis);
    }

    [Fact]
    public void A_pointer_on_the_stick_gives_the_axes_over_the_keys()
    {
        using var w = new HudWorld();
        w.Player();
        w.Roles.Step(2);
        var host = w.Roles.Characters.World.Host;
        var touches = host.Input.State.Touches;
        // the stick's centre sits 260, 250 in from the bottom-left corner; 300 across
        touches.Add(new Touch { fingerId = 1, position = Px(-700f + 120f, -290f), phase = TouchPhase.Began });
        // S is held throughout, so if the keys won, the vertical axis would be -1 and not near 0.
        host.Input.SetKey(KeyCode.S, true);
        w.Roles.Step();
        // The test keeps the touch list by hand: the same finger is replaced with its next phase
        // before each step.
        touches.Clear();
        touches.Add(new Touch { fingerId = 1, position = Px(-700f + 120f, -290f), phase = TouchPhase.Moved });
        w.Roles.Step();
        // The touch is 120 right of the centre and half the stick is 150, so 120 / 150 = 0.8.
        Assert.InRange(w.Panel.m_vAxis.X, 0.7f, 0.9f);
        Assert.InRange(w.Panel.m_vAxis.Y, -0.05f, 0.05f);
        touches.Clear();
        touches.Add(new Touch { fingerId = 1, position = Px(-580f, -290f), phase = TouchPhase.Ended });
        w.Roles.Step();
        touches.Clear();
        // With the finger gone, this step falls back to the held S key.
        w.Roles.Step();
        Assert.Equal(new Vector2(0f, -1f), w.Panel.m_vAxis);
        host.Input.SetKey(KeyCode.S, false);
    }

    [Fact]
    public void A_panel_without_its_stick_leaves_the_player_to_the_scene()
    {
        using var w = new HudWorld();
        var player = w.Player();
        w.Panel.m_pFixedJoystick = null;
        w.Roles.Step(2);
        var host = w.Roles.Characters.World.Host;
        var start = player.LocalPosCache;
        host.Input.SetKey(KeyCode.W, true);
        w.Roles.StepSeconds(0.5f);
        host.Input.SetKey(KeyCode.W, false);
        Assert.Equal(Vector2.Zero, w.Panel.m_vAxis);
        // A walk of this kind covers more than 0.5 in a second, so 0.05 only leaves room for small
        // drift.
        Assert.True((player.LocalPosCache - start).Length() < 0.05f);
    }
}
