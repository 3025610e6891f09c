/*
 * Checks where UI elements land and in what order they are drawn and hit, largely by looking at
 * the overlay of the last rendered frame. Each test builds a canvas during the load and, where it
 * needs drawing, steps the world before reading the frame. FindRect and IndexOf pick out elements
 * by colour, so each colour stands for one image within a test. Layout is given in canvas units,
 * while drawn rectangles, corners and hit points are in window pixels.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.UI;

[Collection("Host")]
public sealed class UiLayoutTests
{
    /// <summary>
    /// Returns the first rectangle with exactly this colour and fails the test when there is none,
    /// so callers need no check of their own.
    /// </summary>
    static Draw2D FindRect(RenderFrame f, Color c)
    {
        for (int i = 0; i < f.Overlay.Count; i++)
            if (f.Overlay[i].Kind == Draw2DKind.Rect && f.Overlay[i].Color == c) return f.Overlay[i];
        throw new Xunit.Sdk.XunitException("no rectangle of that colour was drawn");
    }

    /// <summary>
    /// The position in the overlay list is the drawing order, so a larger index means drawn later
    /// and on top. The result is -1 when nothing has the colour.
    /// </summary>
    static int IndexOf(RenderFrame f, Color c)
    {
        for (int i = 0; i < f.Overlay.Count; i++) if (f.Overlay[i].Color == c) return i;
        return -1;
    }

    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1), Grey = new(0.5f, 0.5f, 0.5f);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Anchored_rectangles_follow_the_window(int w, int h)
    {
        using var world = new World();
        // The window size is set before the load, so the canvas is built for the size under test.
        world.Host.Window.Width = w;
        world.Host.Window.Height = h;
        Canvas canvas = null!;
        world.Load("ui", () =>
        {
            canvas = UiBuild.Canvas();
            // top-right corner, 20 units in, 200 x 100
            var corner = UiBuild.Image(canvas.transform, "Corner", new Vector2(-20, -20), new Vector2(200, 100), Red, null, new Vector2(1, 1));
            corner.rectTransform.pivot = new Vector2(1, 1);
            // fills the canvas with a 50-unit margin
            var fill = UiBuild.Stretched(canvas.transform, "Fill", 50).gameObject.AddComponent<Image>();
            fill.color = Green;
        });
        world.Step();

        // The scale is the geometric mean of the width and height ratios to 1920 x 1080. A 1280 x
        // 720 window gives 2/3 exactly, and 1024 x 768 gives about 0.616, between its ratios of
        // 0.533 and 0.711.
        float s = MathF.Sqrt(w / 1920f * (h / 1080f));
        Assert.Equal(s, canvas.scaleFactor, 3);
        Assert.Equal(w / s, canvas.size.X, 1);
        Assert.Equal(h / s, canvas.size.Y, 1);

        var frame = world.Host.LastFrame;
        var corner = FindRect(frame, Red);
        // The right edge is 20 units in and the image is 200 wide, so its left edge is 220 units
        // from the window's right side. At 1280 pixels that is about 1133.3.
        Assert.Equal(w - 220 * s, corner.X, 1);
        Assert.Equal(20 * s, corner.Y, 1);   // window pixels from the top
        Assert.Equal(200 * s, corner.W, 1);
        Assert.Equal(100 * s, corner.H, 1);

        var fill = FindRect(frame, Green);
        Assert.Equal(50 * s, fill.X, 1);
        Assert.Equal(50 * s, fill.Y, 1);
        // The margin of 50 units applies on both sides, which takes 100 off each dimension.
        Assert.Equal(w - 100 * s, fill.W, 1);
        Assert.Equal(h - 100 * s, fill.H, 1);
    }

    [Fact]
    public void Anchored_position_and_local_position_stay_in_step()
    {
        using var world = new World();
        RectTransform child = null!;
        world.Load("ui", () =>
        {
            var canvas = UiBuild.Canvas();
            var panel = UiBuild.Rect(canvas.transform, "Panel", Vector2.Zero, new Vector2(400, 300));
            child = UiBuild.Rect(panel, "Child", new Vector2(10, 20), new Vector2(50, 50), new Vector2(0, 0));
        });
        // anchored at the panel's bottom-left: local = (-200, -150) + anchored
        Assert.Equal(new Vector3(-190, -130, 0), child.localPosition);
        child.localPosition = new Vector3(0, 0, 5);
        // The reverse of the sum above: (0, 0) minus (-200, -150) gives (200, 150).
        Assert.Equal(new Vector2(200, 150), child.anchoredPosition);
        child.anchoredPosition3D = new Vector3(1, 2, 9);
        // Depths of 5 and then 9 were written through the two properties, yet the local Z reads 0.
        Assert.Equal(0f, child.localPosition.Z);
        // Translate moves in world units (window pixels): 80 pixels are 120 units at a scale of 2/3
        child.Translate(new Vector3(0, 80, 0), Space.Self);
        // The anchored Y was 2, and 80 pixels divided by 2/3 add 120.
        Assert.Equal(122f, child.anchoredPosition.Y, 2);
        // screen point to local point: the child's centre
        var centre = UiPainter_Centre(child);
        // World units are window pixels here, so the centre of the world corners can be passed as
        // a screen point.
        Assert.True(child.ScreenPointToLocalPoint(centre, out var lp));
        Assert.Equal(0f, lp.X, 2);
        Assert.Equal(0f, lp.Y, 2);
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so their average is the centre.
    /// </summary>
    static Vector2 UiPainter_Centre(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        return new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
    }

    [Fact]
    public void Draw_order_is_parent_first_then_siblings_and_hits_go_backwards()
    {
        using var world = new World();
        Image back = null!, front = null!, child = null!;
        Canvas nested = null!;
        world.Load("ui", () =>
        {
            var canvas = UiBuild.Canvas();
            back = UiBuild.Image(canvas.transform, "Back", Vector2.Zero, new Vector2(400, 400), Red);
            child = UiBuild.Image(back.transform, "Child", Vector2.Zero, new Vector2(100, 100), Blue);
            front = UiBuild.Image(canvas.transform, "Front", new Vector2(150, 0), new Vector2(400, 400), Green);
            var popup = UiBuild.Image(back.transform, "Popup", new Vector2(-100, 0), new Vector2(50, 50), Grey);
            nested = popup.gameObject.AddComponent<Canvas>();
            // The popup is a child of Back and would otherwise be drawn before Front. Its own
            // sorting order of 10 lifts it above.
            nested.overrideSorting = true;
            nested.sortingOrder = 10;
        });
        world.Step();
        var f = world.Host.LastFrame;
        Assert.True(IndexOf(f, Red) < IndexOf(f, Blue));
        Assert.True(IndexOf(f, Blue) < IndexOf(f, Green));
        Assert.True(IndexOf(f, Green) < IndexOf(f, Grey), "a sorted nested canvas draws above later siblings");

        var hits = new List<RaycastResult>();
        var ui = EngineHost.Current!.GetSystem<UISystem>()!;
        // At 25 units all three overlap: Back spans -200 to 200, Child -50 to 50 and Front -50 to
        // 350. The popup ends at -75 and is not under the point.
        ui.RaycastAll(new Vector2(640 + 25 * (2f / 3f), 360), hits);   // over the overlap of back, child and front
        Assert.Equal(new[] { "Front", "Child", "Back" }, hits.ConvertAll(h => h.gameObject.name));
        Assert.All(hits, h => Assert.Equal(5, h.gameObject.layer));

        // a nested canvas switched off hides its subtree from drawing and hits, without deactivating it
        nested.enabled = false;
        world.Step();
        Assert.Equal(-1, IndexOf(world.Host.LastFrame, Grey));
        // This is the popup's centre, so it would be hit if its canvas were still on.
        ui.RaycastAll(new Vector2(640 - 100 * (2f / 3f), 360), hits);
        Assert.DoesNotContain(hits, h => h.gameObject.name == "Popup");
        Assert.True(nested.gameObject.activeInHierarchy);

        // a canvas group that does not block lets hits through to what lies below
        front.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        world.Step();
        ui.RaycastAll(new Vector2(640 + 25 * (2f / 3f), 360), hits);
        // The same list is passed to each call, so Child in first place relies on earlier results
        // being replaced. Child comes before Back because it is drawn over it.
        Assert.Equal("Child", hits[0].gameObject.name);
    }

    [Fact]
    public void Texts_measure_wrap_and_colour_their_runs()
    {
        using var world = new World();
        Text t = null!;
        ContentSizeFitter fitter = null!;
        world.Load("ui", () =>
        {
            var canvas = UiBuild.Canvas();
            t = UiBuild.Text(canvas.transform, "Label", "", 20, Vector2.Zero, new Vector2(100, 200), TextAnchor.UpperLeft);
            fitter = t.gameObject.AddComponent<ContentSizeFitter>();
        });
        // headless measure: half the size per character
        t.text = "    Setup";
        // Nine characters at half of size 20 make 90, with the four blanks included.
        Assert.Equal(90f, t.preferredWidth, 2);   // leading blanks count
        t.text = "aaaa bbbb cccc";
        t.horizontalOverflow = HorizontalWrapMode.Wrap;
        var layout = t.Layout(100);
        // Nine characters of the first two words take 90 of the 100 units, so the third word has
        // to move to the next line.
        Assert.Equal(2, layout.LineWidths.Count);     // "aaaa bbbb " / "cccc"
        t.text = "你好世界你好世界你好世界";
        // Twelve characters at 10 units each need 120, so the text breaks although it has no
        // blanks.
        Assert.Equal(2, t.Layout(100).LineWidths.Count);   // CJK breaks between any two characters
        t.text = "one\ntwo";
        // The width of 1000 is ample, so the second line comes from the line break alone.
        Assert.Equal(2, t.Layout(1000).LineWidths.Count);

        fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        t.text = "<color=#FF0000>red</color> plain";
        // The visible text has nine characters, which gives 90. The width is read before any step,
        // so the fitter's result must already be there.
        Assert.Equal(90f, t.rectTransform.rect.width, 2);   // tags take no room
        world.Step();
        var runs = new List<Draw2D>();
        var f = world.Host.LastFrame;
        for (int i = 0; i < f.Overlay.Count; i++) if (f.Overlay[i].Kind == Draw2DKind.Text) runs.Add(f.Overlay[i]);
        // The text is split into one draw per colour. The blank after the closing tag belongs to
        // the second run, which starts to the right of the first.
        Assert.Equal(2, runs.Count);
        Assert.Equal("red", runs[0].Text);
        Assert.Equal(new Color(1, 0, 0), runs[0].Color);
        Assert.Equal(" plain", runs[1].Text);
        Assert.True(runs[1].X > runs[0].X);
    }
}
