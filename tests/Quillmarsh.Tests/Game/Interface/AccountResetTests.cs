/*
 * Drives the hidden account reset by setting the game clock and tapping a MobileGM, then checks
 * its tap count, the question it raises and the stored account id. Load swaps the dialog for a
 * recorder that keeps the text and both answers, so a test can press yes or no itself. The last
 * test leaves that recorder out and works through the shared dialog instead.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Interface;

[Collection("Host")]
public class AccountResetTests
{
    sealed class Asked
    {
        public int Count;
        public string Text = "";
        /// <summary>
        /// Held so that a test can answer after the tap has returned, and can answer the same kind
        /// of question differently each time.
        /// </summary>
        public Action? Yes, No;
    }

    static (MobileGM target, Asked asked) Load(World world)
    {
        MobileGM target = null!;
        var asked = new Asked();
        world.Load("Taps", () => target = new GameObject("Target").AddComponent<MobileGM>());
        GameUi.DialogHandler = (text, yes, no, _, _) => { asked.Count++; asked.Text = text; asked.Yes = yes; asked.No = no; };
        return (target, asked);
    }

    static void TapAt(MobileGM target, float time)
    {
        // The clock must be set before the click, since the tap is judged by the time it reads.
        GameManager.m_fTime = time;
        target.OnClick();
    }

    [Fact]
    public void A_tap_exactly_one_interval_later_does_not_count_and_one_just_inside_does()
    {
        using var world = new World();
        var (target, _) = Load(world);
        TapAt(target, 5f);
        TapAt(target, 7f);
        Assert.Equal(0, target.m_iShowCount);
        // The gap is measured from the tap at 7, although that one didn't count: 8.999 - 7 =
        // 1.999, just under the interval of 2. Measured from 5 it would be 3.999 and fail.
        TapAt(target, 8.999f);
        Assert.Equal(1, target.m_iShowCount);
    }

    [Theory]
    [InlineData(1.9f, 1)]
    [InlineData(2f, 0)]
    public void The_first_tap_counts_only_within_one_interval_of_time_zero(float time, int count)
    {
        using var world = new World();
        var (target, _) = Load(world);
        TapAt(target, time);
        Assert.Equal(count, target.m_iShowCount);
    }

    [Fact]
    public void Scattered_taps_still_add_up_and_the_question_can_be_declined_or_confirmed()
    {
        using var world = new World();
        var (target, asked) = Load(world);
        Prefs.SetString(SceneWidgetActions.AccountIdKey, "4242");
        float t = 10f;
        for (int tap = 0; tap < 11; tap++)
        {
            t += tap % 3 == 0 ? 30f : 0.5f;   // every third tap after a long pause
            TapAt(target, t);
        }
        // Taps 0, 3, 6 and 9 come after a 30 second pause and don't count, which leaves 7 of the
        // 11. A pause doesn't clear the count.
        Assert.Equal(0, asked.Count);
        for (int tap = 0; tap < 4; tap++) TapAt(target, t += 0.5f);
        // Four quick taps take 7 to 11. One question in total means that it opened at 11 and not
        // already at 10.
        Assert.Equal(11, target.m_iShowCount);
        Assert.Equal(1, asked.Count);
        Assert.Equal("账号id重置", asked.Text);
        Assert.NotNull(asked.No);

        asked.No!();
        Assert.Equal("4242", Prefs.GetString(SceneWidgetActions.AccountIdKey));
        TapAt(target, t + 100f);   // a slow tap after the count passed asks again
        Assert.Equal(2, asked.Count);
        asked.Yes!();
        var id = Prefs.GetString(SceneWidgetActions.AccountIdKey);
        // The new id is a plain number without padding, from 0 to 9999998, hence one to seven
        // digits.
        Assert.Matches("^[0-9]{1,7}$", id);
        Assert.InRange(int.Parse(id, System.Globalization.CultureInfo.InvariantCulture), 0, 9999998);
    }

    [Fact]
    public void The_shared_dialog_offers_a_cancel_that_keeps_the_id()
    {
        using var world = new World();
        MobileGM target = null!;
        world.Load("Taps", () => target = new GameObject("Target").AddComponent<MobileGM>());
        // With the threshold at zero a single tap is enough, and at 0.5 it lies inside the first
        // interval and counts.
        target.m_iTapCount = 0;
        Prefs.SetString(SceneWidgetActions.AccountIdKey, "17");
        TapAt(target, 0.5f);
        var dialog = GameUi.Fallback()!;
        Assert.True(dialog.IsShowing);
        dialog.Cancel();
        Assert.False(dialog.IsShowing);
        Assert.Equal("17", Prefs.GetString(SceneWidgetActions.AccountIdKey));
    }
}
