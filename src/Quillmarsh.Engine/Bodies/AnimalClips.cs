/*
 * Builds the motion of four-legged bodies and birds from formulas. AddQuadruped and AddBird
 * register named clips in a ClipLibrary; each clip is a callback that gets its progress n, from 0
 * to 1, and writes bone rotations and moves to a PoseWriter. The callbacks keep no state between
 * calls, so a pose depends on n and on the captured height and horse arguments. S and C drive
 * repeated motion, Bell and Range shape one-time movements, and Gait, FoldLegs, OnSide and Wings
 * build the poses that clips share. Sines in looping clips run whole cycles, so the end of the
 * loop meets its start.
 */
using System.Numerics;
using static Quillmarsh.Engine.BodyPlans;
using static Quillmarsh.Engine.HumanBones;

namespace Quillmarsh.Engine;

/// <summary>Procedural clips of four-legged bodies (beasts, horses) and birds.</summary>
internal static class AnimalClips
{
    const float Tau = MathF.PI * 2f;
    /// <summary>
    /// Takes its angle in turns, not radians: cycles is the number of waves over the clip and phase
    /// a shift in fractions of a wave. A phase of 0.25 turns the sine into a cosine.
    /// </summary>
    static float S(float n, float cycles = 1f, float phase = 0f) => MathF.Sin((n * cycles + phase) * Tau);
    static float C(float n, float cycles = 1f, float phase = 0f) => MathF.Cos((n * cycles + phase) * Tau);
    /// <summary>
    /// Clamps first, so Range and Bell stay within 0 and 1 for any n. The curve is flat at both
    /// ends, which lets movements start and stop without a jerk.
    /// </summary>
    static float Smooth(float t) { t = Mathf.Clamp01(t); return t * t * (3f - 2f * t); }
    /// <summary>
    /// Rises from 0 to 1 until a, holds until b, then falls back to 0 at n = 1. With a = 0.2 and b
    /// = 0.8, n = 0.1 gives 0.5, n = 0.5 gives 1 and n = 0.9 gives 0.5.
    /// </summary>
    static float Bell(float n, float a, float b) => n < a ? Smooth(n / a) : n > b ? 1f - Smooth((n - b) / (1f - b)) : 1f;
    /// <summary>
    /// Stays 0 up to a and 1 from b on; a and b must differ, since their distance is the divisor.
    /// </summary>
    static float Range(float n, float a, float b) => Smooth((n - a) / (b - a));

    /// <summary>
    /// Ids are looked up once, when the class is initialized, so the callbacks reuse stored numbers
    /// on each pose.
    /// </summary>
    static readonly int FUL = BoneIds.Id(FrontUpperL), FLL = BoneIds.Id(FrontLowerL), FUR = BoneIds.Id(FrontUpperR), FLR = BoneIds.Id(FrontLowerR);
    static readonly int HUL = BoneIds.Id(HindUpperL), HLL = BoneIds.Id(HindLowerL), HUR = BoneIds.Id(HindUpperR), HLR = BoneIds.Id(HindLowerR);
    static readonly int TailId = BoneIds.Id(Tail), TailTipId = BoneIds.Id(TailTip), JawId = BoneIds.Id(Jaw);
    static readonly int WL = BoneIds.Id(WingL), WTL = BoneIds.Id(WingTipL), WR = BoneIds.Id(WingR), WTR = BoneIds.Id(WingTipR);

    static void Leg(PoseWriter p, int upper, int lower, bool front, float n, float phase, float stride, float knee)
    {
        float sp = S(n, 1, phase);
        // The lower leg bends only while the cosine is positive, the half cycle in which the upper
        // leg swings from +stride to -stride; it stays straight on the way back. At phase 0 the
        // bend peaks at n = 0, as the upper leg passes its middle.
        float lift = MathF.Max(0f, C(n, 1, phase));
        p.Rotate(upper, -stride * sp, 0, 0);
        p.Rotate(lower, (front ? 1f : -1f) * knee * lift, 0, 0);
    }

    static void Gait(PoseWriter p, float n, float stride, float knee, float bob, float flex, bool gallop)
    {
        if (gallop)
        {
            // A larger phase runs ahead in time. The two front legs move nearly together, a tenth
            // of a cycle apart, and the hind pair follows the same pattern half a cycle away.
            Leg(p, FUL, FLL, true, n, 0f, stride, knee); Leg(p, FUR, FLR, true, n, 0.1f, stride, knee);
            Leg(p, HUL, HLL, false, n, 0.5f, stride, knee); Leg(p, HUR, HLR, false, n, 0.6f, stride, knee);
            p.Rotate(Spine, flex * S(n), 0, 0);
            p.Rotate(Chest, -flex * S(n), 0, 0);
            p.Move(Hips, new Vector3(0, bob * S(n, 1, 0.25f), 0));
            p.Rotate(Neck, 10f * S(n, 1, 0.1f), 0, 0);
        }
        else
        {
            // Four phases a quarter apart keep each leg on its own beat. The body then bobs twice
            // per cycle, and flex is not read in this branch.
            Leg(p, HUL, HLL, false, n, 0f, stride, knee); Leg(p, FUL, FLL, true, n, 0.25f, stride, knee);
            Leg(p, HUR, HLR, false, n, 0.5f, stride, knee); Leg(p, FUR, FLR, true, n, 0.75f, stride, knee);
            p.Move(Hips, new Vector3(0, bob * C(n, 2), 0));
            p.Rotate(Spine, 0, 4f * S(n), 0);
            p.Rotate(Neck, 4f * C(n, 2), 0, 0);
        }
        p.Rotate(TailId, 10f, 15f * S(n), 0);
    }

    static void FoldLegs(PoseWriter p, float k)
    {
        // Upper and lower bones turn opposite ways, and the hind legs mirror the front ones. At k
        // = 0.6 a front leg gets 48 and -90 degrees; k = 0 leaves the legs unfolded.
        p.Rotate(FUL, 80f * k, 0, 0); p.Rotate(FLL, -150f * k, 0, 0);
        p.Rotate(FUR, 80f * k, 0, 0); p.Rotate(FLR, -150f * k, 0, 0);
        p.Rotate(HUL, -80f * k, 0, 0); p.Rotate(HLL, 150f * k, 0, 0);
        p.Rotate(HUR, -80f * k, 0, 0); p.Rotate(HLR, 150f * k, 0, 0);
    }

    /// <summary>On its side with the legs out (dead or knocked down).</summary>
    static void OnSide(PoseWriter p, float k, float height, float n)
    {
        // The drop scales with body height, so large and small animals both sink by 55 percent of
        // it at k = 1. Only the chest movement uses n; passing 0 keeps the body still.
        p.Move(Hips, new Vector3(0.1f * k, -height * 0.55f * k, 0));
        p.Rotate(Hips, 0, 0, 82f * k);
        p.Rotate(FUL, -20f * k, 0, 0); p.Rotate(HUL, 15f * k, 0, 0);
        p.Rotate(Neck, 20f * k, 0, 0);
        p.Rotate(Chest, 2f * S(n) * k, 0, 0);
    }

    public static void AddQuadruped(ClipLibrary lib, float tempo, float height, bool horse)
    {
        // Stretches each clip's length: a tempo of 2 makes the 2.5 idle last 5, so a higher tempo
        // means slower motion.
        float T(float s) => s * tempo;
        lib.Clip("Idle", T(2.5f), true, (t, n, p) =>
        {
            p.Rotate(Chest, 2f * S(n), 0, 0);
            p.Rotate(Neck, 3f * S(n, 1, 0.2f), 0, 0);
            p.Rotate(Head, 0, 20f * S(n, 1, 0.3f), 0);
            p.Rotate(TailId, 5f, 20f * S(n, 2), 0);
            p.Rotate(JawId, 4f * MathF.Max(0, S(n, 4)), 0, 0);
        });
        lib.Clip("Walk", T(1.1f), true, (t, n, p) => Gait(p, n, 22f, 35f, 0.015f * height, 0f, false));
        lib.Clip("Run", T(0.55f), true, (t, n, p) => Gait(p, n, 40f, 70f, 0.06f * height, 8f, true));
        lib.Blend1D("Move", "MovementZ", ("Idle", 0f), ("Walk", 1f), ("Run", 4f));
        lib.Clip("SkillA0", T(0.9f), false, (t, n, p) =>
        {
            // The wind-up peaks at n = 0.35 and hands over to the strike, which is full from 0.5
            // to 0.6 and gone at 1. Both use the same curve over the handover, so at n = 0.425
            // each is 0.5 and their sum stays 1.
            float wind = Range(n, 0f, 0.35f) * (1f - Range(n, 0.35f, 0.5f));
            float hit = Range(n, 0.35f, 0.5f) * (1f - Range(n, 0.6f, 1f));
            if (horse)
            {
                // rear kick
                p.Rotate(Hips, 15f * hit, 0, 0);
                p.Rotate(HUL, 50f * hit, 0, 0); p.Rotate(HUR, 55f * hit, 0, 0);
                p.Rotate(HLL, -20f * wind, 0, 0); p.Rotate(HLR, -20f * wind, 0, 0);
                p.Rotate(Neck, 25f * hit - 10f * wind, 0, 0);
            }
            else
            {
                p.Move(Hips, new Vector3(0, -0.05f * wind, 0.2f * hit - 0.08f * wind));
                p.Rotate(Spine, -8f * wind, 0, 0);
                p.Rotate(Neck, 25f * hit - 15f * wind, 0, 0);
                p.Rotate(JawId, 35f * wind + 10f * hit, 0, 0);
                p.Rotate(FUL, -40f * hit, 0, 0); p.Rotate(FUR, -35f * hit, 0, 0);
            }
        }).WithEvent(0.3f, 16).WithEvent(0.45f, 4).WithEvent(0.9f, 6);
        lib.Clip("SkillA1", T(0.9f), false, (t, n, p) =>
        {
            float b = Bell(n, 0.35f, 0.55f);
            // The sine changes sign at n = 0.5, so the neck sweeps to one side and then across to
            // the other, while b brings it back to rest at the end.
            p.Rotate(Neck, 10f * b, 40f * MathF.Sin(MathF.PI * 2f * n) * b, 0);
            p.Rotate(Head, 0, 0, 20f * b);
            p.Rotate(JawId, 30f * b, 0, 0);
            p.Rotate(FUL, -30f * b, 0, -10f * b);
        }).WithEvent(0.3f, 16).WithEvent(0.45f, 4).WithEvent(0.9f, 6);
        lib.Blend1D("SkillA", "AttackDirection", ("SkillA0", 0), ("SkillA1", 1));
        lib.Clip("BeHit", T(0.5f), false, (t, n, p) =>
        {
            // The recoil is strongest around n = 0.3 and over by n = 0.625, where the capped sine
            // reaches half a turn; the pose then stays at rest.
            float b = MathF.Sin(MathF.PI * MathF.Min(1f, n * 1.6f)) * (1f - 0.4f * n);
            p.Move(Hips, new Vector3(0, -0.04f * b, -0.08f * b));
            p.Rotate(Spine, -10f * b, 0, 8f * b);
            p.Rotate(Neck, -20f * b, 15f * b, 0);
            p.Rotate(TailId, -30f * b, 0, 0);
        });
        lib.Clip("Die", T(1.3f), false, (t, n, p) =>
        {
            float k = Range(n, 0.15f, 0.75f);
            // The legs give way first and unfold again as the body rolls over: the fold is 0.6 at
            // n = 0.15, 0.3 at n = 0.45 and 0 from n = 0.75. From there the pose equals the first
            // one of Fallen, so moving on to that clip causes no jump.
            float buckle = Bell(n, 0.15f, 0.5f) * (1f - k);
            FoldLegs(p, buckle * 0.6f);
            OnSide(p, k, height, 0f);
        });
        lib.Clip("Fallen", T(2f), true, (t, n, p) => OnSide(p, 1f, height, n));
        lib.Clip("Lie", T(3f), true, (t, n, p) =>
        {
            FoldLegs(p, 1f);
            p.Move(Hips, new Vector3(0, -height * 0.5f, 0));
            p.Rotate(Chest, 2f * S(n), 0, 0);
            p.Rotate(Head, 0, 25f * S(n, 1, 0.2f), 0);
            p.Rotate(TailId, 20f, 10f * S(n), 0);
        });
        lib.Clip("Sit", T(3f), true, (t, n, p) =>
        {
            p.Move(Hips, new Vector3(0, -height * 0.35f, 0.05f));
            p.Rotate(Hips, -30f, 0, 0);
            p.Rotate(Spine, -5f, 0, 0);
            p.Rotate(FUL, 25f, 0, 0); p.Rotate(FUR, 25f, 0, 0);
            p.Rotate(HUL, -70f, 0, 0); p.Rotate(HLL, 140f, 0, 0);
            p.Rotate(HUR, -70f, 0, 0); p.Rotate(HLR, 140f, 0, 0);
            p.Rotate(Neck, 20f + 2f * S(n), 0, 0);
            p.Rotate(Head, 0, 20f * S(n, 1, 0.3f), 0);
        });
        lib.Clip("Emotion", T(2.5f), false, (t, n, p) =>
        {
            float b = Bell(n, 0.2f, 0.8f);
            if (horse)
            {
                // rears up on the hind legs
                p.Rotate(Hips, -35f * b, 0, 0);
                p.Move(Hips, new Vector3(0, 0.1f * b, 0));
                p.Rotate(HUL, 30f * b, 0, 0); p.Rotate(HUR, 30f * b, 0, 0);
                // The front legs paw in turn, because the sine is added on one side and subtracted
                // on the other. With b = 1 they swing between -35 and -85 degrees.
                p.Rotate(FUL, -60f * b + 25f * S(n, 4) * b, 0, 0); p.Rotate(FLL, 90f * b, 0, 0);
                p.Rotate(FUR, -60f * b - 25f * S(n, 4) * b, 0, 0); p.Rotate(FLR, 90f * b, 0, 0);
                p.Rotate(Neck, -20f * b, 0, 0);
            }
            else
            {
                // howl
                p.Rotate(Chest, -10f * b, 0, 0);
                p.Rotate(Neck, -55f * b, 0, 0);
                p.Rotate(Head, -25f * b, 0, 0);
                // The factor runs from 0.4 to 1, so the jaw trembles between 12 and 30 degrees at
                // full howl without closing.
                p.Rotate(JawId, 30f * b * (0.7f + 0.3f * S(n, 5)), 0, 0);
            }
        });
        lib.Clip("Jump", T(0.6f), false, (t, n, p) =>
        {
            float up = Range(n, 0f, 0.3f), down = Range(n, 0.5f, 1f);
            // The hips tilt back to -20 during take-off and end at +5, while the factor 1 - down
            // returns the legs to rest for landing.
            p.Rotate(Hips, -20f * up + 25f * down, 0, 0);
            FoldLegs(p, 0.35f * up * (1f - down));
            p.Rotate(FUL, -50f * up * (1f - down), 0, 0); p.Rotate(FUR, -50f * up * (1f - down), 0, 0);
        });
        lib.Clip("Fall", T(0.8f), true, (t, n, p) =>
        {
            p.Rotate(FUL, -30f + 10f * S(n), 0, 0); p.Rotate(FUR, -30f - 10f * S(n), 0, 0);
            p.Rotate(HUL, 30f, 0, 0); p.Rotate(HUR, 30f, 0, 0);
            p.Rotate(TailId, -20f, 20f * S(n, 2), 0);
        });
        lib.Clip("Exhausted", T(3f), false, (t, n, p) =>
        {
            float b = Bell(n, 0.15f, 0.85f);
            p.Move(Hips, new Vector3(0, -0.08f * b, 0));
            p.Rotate(Neck, 25f * b, 0, 0);
            // Twelve pants per clip open the jaw between 0 and 20 degrees; b fades them in and out
            // with the sagging body.
            p.Rotate(JawId, 20f * b * (0.5f + 0.5f * S(n, 12)), 0, 0);
            p.Rotate(Chest, 4f * S(n, 12) * b, 0, 0);
        });
        lib.Clip("Gather", T(2f), true, (t, n, p) =>
        {
            // grazing or sniffing the ground
            p.Rotate(Neck, 55f, 8f * S(n), 0);
            p.Rotate(Head, 20f + 10f * MathF.Max(0, S(n, 3)), 0, 0);
            p.Rotate(FUL, -10f, 0, 0); p.Rotate(FUR, 10f, 0, 0);
            p.Rotate(TailId, 5f, 15f * S(n, 2), 0);
        });
    }

    static void Wings(PoseWriter p, float flap, float fold)
    {
        // a left wing rises about -Z, a right one about +Z; folded wings lie along the body
        p.Rotate(WL, 0, 70f * fold, -flap);
        p.Rotate(WR, 0, -70f * fold, flap);
        p.Rotate(WTL, 0, 60f * fold, -flap * 0.5f);
        p.Rotate(WTR, 0, -60f * fold, flap * 0.5f);
    }

    public static void AddBird(ClipLibrary lib)
    {
        lib.Clip("Idle", 2f, true, (t, n, p) =>
        {
            Wings(p, 0f, 1f);
            // Squeezes one peck into n from 0.55 to 0.75, with the beak fully down between about
            // 0.61 and 0.69. The head's side turn below fades out by the same amount.
            float peck = Bell(Mathf.Clamp01((n - 0.55f) / 0.2f), 0.3f, 0.7f) * (n > 0.55f && n < 0.75f ? 1f : 0f);
            p.Rotate(Neck, 50f * peck, 0, 0);
            p.Rotate(Head, 10f * peck, 30f * S(n, 1, 0.1f) * (1f - peck), 0);
            p.Rotate(TailId, 5f * S(n, 2), 0, 0);
        });
        lib.Clip("Walk", 0.5f, true, (t, n, p) =>
        {
            Wings(p, 0f, 1f);
            // The absolute sine lifts the body twice per cycle, once for each leg's step.
            p.Move(Hips, new Vector3(0, 0.03f * MathF.Abs(S(n)), 0));
            p.Rotate(ThighL, -25f * S(n), 0, 0); p.Rotate(ThighR, 25f * S(n), 0, 0);
            p.Rotate(Neck, 15f * S(n, 2), 0, 0);
        });
        lib.Clip("Fly", 0.45f, true, (t, n, p) =>
        {
            Wings(p, 55f * S(n), 0f);
            // Keeps the body between 0.17 and 0.23 above its rest position; the bob runs a quarter
            // cycle ahead of the wing beat.
            p.Move(Hips, new Vector3(0, 0.2f + 0.03f * S(n, 1, 0.25f), 0));
            p.Rotate(Hips, 8f, 0, 0);
            p.Rotate(ThighL, 60f, 0, 0); p.Rotate(ThighR, 60f, 0, 0);
            p.Rotate(CalfL, 60f, 0, 0); p.Rotate(CalfR, 60f, 0, 0);
            p.Rotate(Neck, -12f, 0, 0);
            p.Rotate(TailId, -5f * S(n), 0, 0);
        });
        lib.Blend1D("Move", "MovementZ", ("Idle", 0f), ("Walk", 1f), ("Fly", 3f));
        lib.Clip("SkillA0", 0.9f, false, (t, n, p) =>
        {
            float wind = Range(n, 0f, 0.35f) * (1f - Range(n, 0.35f, 0.5f));
            float hit = Range(n, 0.35f, 0.5f) * (1f - Range(n, 0.6f, 1f));
            // Since wind and hit add up to 1 during the handover, the wings stay fully unfolded
            // between n = 0.35 and 0.5, then fold again as the strike fades.
            Wings(p, 50f * wind + 20f * hit, 1f - wind - hit);
            p.Rotate(Neck, -30f * wind + 60f * hit, 0, 0);
            p.Rotate(Head, 20f * hit, 0, 0);
        }).WithEvent(0.3f, 16).WithEvent(0.45f, 4).WithEvent(0.9f, 6);
        lib.Clip("BeHit", 0.5f, false, (t, n, p) =>
        {
            float b = MathF.Sin(MathF.PI * MathF.Min(1f, n * 1.6f));
            Wings(p, 40f * b, 1f - b);
            p.Rotate(Spine, -15f * b, 0, 10f * b);
            p.Rotate(Neck, -25f * b, 0, 0);
        });
        lib.Clip("Die", 1.2f, false, (t, n, p) =>
        {
            float k = Range(n, 0.1f, 0.7f);
            // The wings flare and then settle at a flap of 10 with no fold from n = 0.7, matching
            // the wings, hip drop and roll of Fallen.
            Wings(p, 40f * Bell(n, 0.1f, 0.5f) * (1f - k) + 10f * k, 0.3f * (1f - k));
            p.Move(Hips, new Vector3(0, -0.13f * k, 0));
            p.Rotate(Hips, 0, 0, 80f * k);
            p.Rotate(Neck, 40f * k, 0, 0);
        });
        lib.Clip("Fallen", 2f, true, (t, n, p) =>
        {
            Wings(p, 10f, 0f);
            p.Move(Hips, new Vector3(0, -0.13f, 0));
            p.Rotate(Hips, 0, 0, 80f);
            p.Rotate(Spine, 3f * S(n), 0, 0);
        });
        lib.Clip("Lie", 3f, true, (t, n, p) =>
        {
            Wings(p, 0f, 1f);
            p.Move(Hips, new Vector3(0, -0.12f, 0));
            p.Rotate(ThighL, -80f, 0, 0); p.Rotate(ThighR, -80f, 0, 0);
            p.Rotate(CalfL, 150f, 0, 0); p.Rotate(CalfR, 150f, 0, 0);
            p.Rotate(Neck, 20f, 0, 0);
            p.Rotate(Head, 0, 25f * S(n), 0);
        });
        lib.Clip("Emotion", 2.5f, false, (t, n, p) =>
        {
            float b = Bell(n, 0.1f, 0.85f);
            // Six beats swing the flap between -10 and 70 degrees at full strength, and the wings
            // fold again as b drops.
            Wings(p, (30f + 40f * S(n, 6)) * b, 1f - b);
            p.Rotate(Neck, -30f * b, 0, 0);
            p.Rotate(Head, -20f * b + 10f * S(n, 8) * b, 0, 0);
        });
        lib.Clip("Fall", 0.3f, true, (t, n, p) =>
        {
            // Beats wider and in a shorter loop than Fly, with the spine rocking sideways.
            Wings(p, 70f * S(n), 0f);
            p.Rotate(Spine, 0, 0, 15f * S(n, 1, 0.3f));
            p.Rotate(ThighL, 20f, 0, 0); p.Rotate(ThighR, 20f, 0, 0);
        });
    }
}
