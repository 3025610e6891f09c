/*
 * Checks the full-screen lenses for blinding, blood and dying that LensEffect plays and steps.
 * Each test builds a Lenses world, starts a lens for some seconds, runs frames, and reads the
 * image's alpha and whether it is shown. The dying lens is covered only through its health share
 * and by being absent.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Core;

namespace Quillmarsh.Tests.Game.Presentation;

[Collection("Host")]
public class LensEffectTests
{
    sealed class Lenses : IDisposable
    {
        public readonly World World = new();
        public LensEffect Effect = null!;

        /// <summary>
        /// A flag set to false removes that lens before the first step, so the effect runs every
        /// frame of the test without it.
        /// </summary>
        public Lenses(bool blood = true, bool dying = true, bool blindness = true)
        {
            CoreTestSupport.LoadDriverScene(World);
            Effect = LensContent.Add();
            if (!blood) Effect.m_pLensBlood = null;
            if (!dying) Effect.m_pLensDying = null;
            if (!blindness) Effect.m_pLensBlindness = null;
            World.Step();
        }

        /// <summary>Runs frames until the game time has moved on by the given seconds.</summary>
        public void Seconds(float seconds)
        {
            // Whole frames are run, so the time can overshoot slightly; the alpha checks therefore
            // use ranges.
            float end = GameManager.m_fTime + seconds;
            World.Host.StepUntil(() => GameManager.m_fTime >= end);
        }

        public void Dispose()
        {
            Match.Instance = null;
            World.Dispose();
        }
    }

    /// <summary>
    /// The lens's own flag and the image object's state must agree for it to count as shown.
    /// </summary>
    static bool Shown(Lens lens) => lens.m_bActiveImageGO && lens.m_pImageGO!.activeSelf;

    [Fact]
    public void A_five_second_blinding_is_opaque_for_three_then_fades_and_hides()
    {
        using var w = new Lenses();
        var lens = w.Effect.m_pLensBlindness!;
        w.Effect.PlayBlindness(5f);
        Assert.True(Shown(lens));
        Assert.Equal(1f, lens.m_pImage!.color.a);
        w.Seconds(2.9f);
        Assert.Equal(1f, lens.m_pImage.color.a);
        w.Seconds(1f);
        // At 3.9 seconds, 1.1 remain. The alpha is the remaining time over 2, capped at 1, so
        // about 0.55.
        Assert.InRange(lens.m_pImage.color.a, 0.5f, 0.6f);
        w.Seconds(1.2f);
        Assert.False(Shown(lens));
        Assert.Equal(0f, lens.m_pImage.color.a, 3);
    }

    [Fact]
    public void A_one_second_blinding_starts_opaque_and_is_at_half_on_the_next_frame()
    {
        using var w = new Lenses();
        var lens = w.Effect.m_pLensBlindness!;
        w.Effect.PlayBlindness(1f);
        Assert.Equal(1f, lens.m_pImage!.color.a);
        w.World.Step();
        // With just under a second left, the same rule gives just under 0.5, so a short blinding
        // is opaque only until its first step.
        Assert.InRange(lens.m_pImage.color.a, 0.45f, 0.5f);
        w.Seconds(1.05f);
        Assert.False(Shown(lens));
    }

    [Fact]
    public void Blinding_again_while_shown_restarts_the_clock_and_makes_it_opaque_again()
    {
        using var w = new Lenses();
        var lens = w.Effect.m_pLensBlindness!;
        w.Effect.PlayBlindness(2f);
        w.Seconds(1f);
        // Half-faded at this point, with about one of its two seconds left; the new blinding of 4
        // seconds brings it back above the fade.
        Assert.True(lens.m_pImage!.color.a < 0.6f);
        w.Effect.PlayBlindness(4f);
        w.World.Step();
        Assert.Equal(1f, lens.m_pImage.color.a);
    }

    [Fact]
    public void Blood_fades_in_and_out_and_hides_at_the_bottom_of_the_first_fade_after_its_time()
    {
        using var w = new Lenses();
        var lens = w.Effect.m_pLensBlood!;
        w.Effect.PlayBlood(0.5f);
        Assert.Equal(0f, lens.m_pImage!.color.a);
        // the tint keeps green and blue only
        Assert.Equal(0f, lens.m_pImage.color.r);
        // The alpha climbs for about a second and falls for another. The playing time of 0.5 ends
        // during the climb, yet the lens still shows at 1.85 seconds and hides only once the fade
        // reaches bottom near 2.
        w.Seconds(0.95f);
        Assert.InRange(lens.m_pImage.color.a, 0.9f, 1f);
        w.Seconds(0.9f);
        Assert.True(Shown(lens));
        w.Seconds(0.25f);
        Assert.False(Shown(lens));
        // the picture moved on to the next splatter at that bottom
        Assert.Equal(1, lens.m_iIndex);
        Assert.Same(lens.m_pSpriteList[1], lens.m_pImage.sprite);
    }

    [Fact]
    public void A_scene_without_some_lenses_steps_the_others_and_ignores_the_missing_ones()
    {
        using var w = new Lenses(blood: false, dying: false);
        // Playing a missing lens must do nothing, and must not keep the blinding from running its
        // course.
        w.Effect.PlayBlood(1f);
        w.Effect.PlayDying(1f);
        w.Effect.PlayBlindness(1f);
        w.Seconds(1.1f);
        Assert.False(Shown(w.Effect.m_pLensBlindness!));
    }

    /// <summary>
    /// A maximum of zero or less gives a share of 0 instead of dividing: 10 / 0 would be infinite
    /// and 10 / -5 negative.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 1f)]
    [InlineData(25f, 100f, 0.25f)]
    [InlineData(0f, 100f, 0f)]
    [InlineData(10f, 0f, 0f)]
    [InlineData(10f, -5f, 0f)]
    public void The_dying_lens_takes_no_maximum_health_as_no_health(float health, float max, float share) =>
        Assert.Equal(share, LensDying.HealthShare(health, max), 4);
}
