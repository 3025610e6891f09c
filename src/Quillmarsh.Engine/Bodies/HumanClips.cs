/*
 * Computes the poses of two-legged bodies from sine waves and eased pulses, with no stored
 * keyframes. Add registers clips and blends by name in a ClipLibrary. Each clip carries a lambda
 * that, when sampled, takes the clip fraction n and writes bone rotations in degrees and hip
 * offsets to a PoseWriter. The lambdas call shared pose helpers such as Cycle, Swing and AimPose,
 * or write bones directly, and a Gait adjusts the helpers to the body kind. Clips have to be
 * registered before the blend that names them.
 */
using System.Numerics;
using static Quillmarsh.Engine.HumanBones;

namespace Quillmarsh.Engine;

/// <summary>How a two-legged body carries itself: a zombie shambles with its arms out, a boss is heavy.</summary>
internal sealed class Gait
{
    /// <summary>
    /// Idle and Cycle give half to the spine and half to the chest, then turn the neck back by 0.6
    /// of it: 22 becomes 11 + 11 - 13.2, which leaves the head 8.8 forward. Swing and AimPose bend
    /// the torso without that neck correction.
    /// </summary>
    public float hunch;          // extra forward bend of spine and chest, degrees
    /// <summary>
    /// Any value above zero also selects the held-out arm branch in Idle and Cycle, and turns emote
    /// 0 from a wave into a scream.
    /// </summary>
    public float armsForward;    // arms held out in front, degrees
    /// <summary>
    /// Scales the step bend in Cycle, but not the constant 5 degrees added there. A walk (35) peaks
    /// at 40 degrees with factor 1 and at 22.5 with 0.5.
    /// </summary>
    public float knee = 1f;      // knee bend factor (stiff legs below 1)
    public float sway;           // sideways lurch, degrees
    public float tempo = 1f;     // clip lengths are divided by this
    public float stance;         // legs apart, degrees
}

/// <summary>Procedural clips of the two-legged bodies (people, zombies, bosses).</summary>
internal static class HumanClips
{
    const float Tau = MathF.PI * 2f;

    /// <summary>
    /// Sine with the angle counted in turns: phase is a fraction of a turn added after cycles, so
    /// S(0.25) is 1 and S(n, 1, 0.25) equals C(n). Looping clips use whole numbers of cycles so
    /// that the pose at n = 1 meets the pose at n = 0; a fraction would make the loop jump.
    /// </summary>
    static float S(float n, float cycles = 1f, float phase = 0f) => MathF.Sin((n * cycles + phase) * Tau);
    static float C(float n, float cycles = 1f, float phase = 0f) => MathF.Cos((n * cycles + phase) * Tau);
    /// <summary>
    /// The clamp lets callers pass values outside 0..1, which then rest at 0 or 1; Range and the
    /// Shoot clip rely on this to hold a pose outside the ramp. The slope is zero at both ends:
    /// 0.25 gives about 0.156, 0.5 gives 0.5.
    /// </summary>
    static float Smooth(float t) { t = Mathf.Clamp01(t); return t * t * (3f - 2f * t); }
    /// <summary>0 → 1 → 0 over the clip, easing in and out.</summary>
    static float Bell(float n, float a = 0.15f, float b = 0.8f) => n < a ? Smooth(n / a) : n > b ? 1f - Smooth((n - b) / (1f - b)) : 1f;
    /// <summary>
    /// A one-way ramp: 0 up to a, 1 from b on, and a must differ from b. Multiplying one ramp by 1
    /// minus a later one gives a pulse with its own rise, hold and fall, as in Throw and Tool.
    /// </summary>
    static float Range(float n, float a, float b) => Smooth((n - a) / (b - a));

    static void Posture(PoseWriter p, Gait g, float extraSpine = 0f, float arms = 1f)
    {
        if (g.hunch != 0f || extraSpine != 0f)
        {
            p.Rotate(Spine, (g.hunch + extraSpine) * 0.5f, 0, 0);
            p.Rotate(Chest, (g.hunch + extraSpine) * 0.5f, 0, 0);
            p.Rotate(Neck, -g.hunch * 0.6f, 0, 0);
        }
        if (g.armsForward != 0f && arms > 0f)
        {
            p.Rotate(UpperArmL, -g.armsForward * arms, 0, 8f * arms);
            p.Rotate(UpperArmR, -g.armsForward * arms, 0, -8f * arms);
            p.Rotate(ForeArmL, -15f * arms, 0, 0);
            p.Rotate(ForeArmR, -15f * arms, 0, 0);
        }
    }

    /// <summary>
    /// Each foot turns back by the angle its thigh opens, so the soles stay level: 7 out at the
    /// thigh, 7 back at the foot for a boss. Cycle applies stance to the thighs itself and does not
    /// call this.
    /// </summary>
    static void Stand(PoseWriter p, Gait g)
    {
        if (g.stance == 0f) return;
        p.Rotate(ThighL, 0, 0, -g.stance);
        p.Rotate(ThighR, 0, 0, g.stance);
        p.Rotate(FootL, 0, 0, g.stance);
        p.Rotate(FootR, 0, 0, -g.stance);
    }

    static void Idle(PoseWriter p, Gait g, float n)
    {
        Stand(p, g);
        float breath = S(n);
        // The sway terms of spine and neck have different phases (0.25 and 0.1), so they do not
        // peak together. With sway 0 both vanish, leaving the breath and the slow head turn.
        p.Rotate(Spine, g.hunch * 0.5f, g.sway * 0.3f * S(n, 1, 0.25f), 0);
        p.Rotate(Chest, g.hunch * 0.5f + 2f * breath, 0, 0);
        p.Rotate(Neck, -g.hunch * 0.6f, 0, g.sway * 0.5f * S(n, 1, 0.1f));
        p.Rotate(Head, 0, 6f * S(n, 1, 0.3f), 0);
        // Held-out arms bob against each other: at 75 degrees, one is at 71 while the other is at
        // 79. Hanging arms instead open and close together, between 3 and 5 degrees from the body.
        if (g.armsForward > 0f)
        {
            p.Rotate(UpperArmL, -g.armsForward + 4f * breath, 0, 8f);
            p.Rotate(UpperArmR, -g.armsForward - 4f * breath, 0, -8f);
            p.Rotate(ForeArmL, -15f, 0, 0);
            p.Rotate(ForeArmR, -15f, 0, 0);
        }
        else
        {
            p.Rotate(UpperArmL, 0, 0, -4f - breath);
            p.Rotate(UpperArmR, 0, 0, 4f + breath);
            p.Rotate(ForeArmL, -8f, 0, 0);
            p.Rotate(ForeArmR, -8f, 0, 0);
        }
        p.Move(Hips, new Vector3(0, 0.005f * breath, 0));
    }

    /// <summary>A step cycle: left leg forward at a quarter, right at three quarters.</summary>
    static void Cycle(PoseWriter p, Gait g, float n, float stride, float knee, float bob, float armSwing, float lean, float yaw = 0f, float back = 1f)
    {
        // With back at 1, sp says how far the legs are apart and cp which leg is travelling
        // forward. At n = 0.25 sp is 1 and the left thigh is at -stride, fully forward; at n = 0
        // sp is 0 and cp is 1, so the thighs pass each other.
        float sp = S(n) * back, cp = C(n) * back;
        // The cosine runs twice per cycle, one dip per step. The offset is 0 when the legs pass (n
        // = 0 and 0.5) and -bob when they are widest apart (0.25 and 0.75), so the hips never rise
        // above rest height.
        p.Move(Hips, new Vector3(0, -bob * 0.5f + bob * 0.5f * C(n, 2), 0));
        // The yaw turns the hips and legs towards the travel direction, and spine and chest each
        // take half of it back, so the upper body keeps facing ahead: -40 at the hips, +20 and +20
        // above. The 6 degrees of step twist are countered by 4 + 4, so the shoulders turn
        // slightly against the hips.
        p.Rotate(Hips, 0, yaw + 6f * sp, g.sway * sp);
        p.Rotate(ThighL, -stride * sp, 0, -g.stance);
        p.Rotate(ThighR, stride * sp, 0, g.stance);
        // MathF.Max bends a knee just while its own thigh swings forward; on the way back it stays
        // at 5 degrees, so the leg is nearly straight while it would carry weight. The right leg
        // uses -cp and is half a cycle away.
        p.Rotate(CalfL, knee * g.knee * MathF.Max(0f, cp) + 5f, 0, 0);
        p.Rotate(CalfR, knee * g.knee * MathF.Max(0f, -cp) + 5f, 0, 0);
        p.Rotate(FootL, -10f * sp, 0, 0);
        p.Rotate(FootR, 10f * sp, 0, 0);
        p.Rotate(Spine, lean * 0.5f + g.hunch * 0.5f, -yaw * 0.5f - 4f * sp, 0);
        p.Rotate(Chest, lean * 0.5f + g.hunch * 0.5f, -yaw * 0.5f - 4f * sp, 0);
        p.Rotate(Neck, -lean * 0.3f - g.hunch * 0.6f, 0, 0);
        // The left arm has the opposite sign to the left thigh, so arms swing against the legs on
        // their own side. Held-out arms keep 30 percent of that swing around their raised angle.
        if (g.armsForward > 0f)
        {
            p.Rotate(UpperArmL, -g.armsForward + armSwing * 0.3f * sp, 0, 8f);
            p.Rotate(UpperArmR, -g.armsForward - armSwing * 0.3f * sp, 0, -8f);
            p.Rotate(ForeArmL, -15f, 0, 0);
            p.Rotate(ForeArmR, -15f, 0, 0);
        }
        else
        {
            p.Rotate(UpperArmL, armSwing * sp, 0, -5f);
            p.Rotate(UpperArmR, -armSwing * sp, 0, 5f);
            // Elbows bend more as the swing grows: a walk (20) gives -26 degrees and a run (45)
            // gives -46, with 8 degrees of play around that.
            float bend = -10f - armSwing * 0.8f;
            p.Rotate(ForeArmL, bend + 8f * sp, 0, 0);
            p.Rotate(ForeArmR, bend - 8f * sp, 0, 0);
        }
    }

    /// <summary>
    /// Thigh, calf and foot pitches add up to zero (-70 + 100 - 30), which keeps the soles level at
    /// stride 0; change them together, along with the hip drop. With stride 0 the legs are still
    /// and just the chest breathes.
    /// </summary>
    static void Crouch(PoseWriter p, Gait g, float n, float stride)
    {
        float sp = S(n);
        p.Move(Hips, new Vector3(0, -0.32f, 0));
        p.Rotate(ThighL, -70f - stride * sp, 0, -6f);
        p.Rotate(ThighR, -70f + stride * sp, 0, 6f);
        p.Rotate(CalfL, 100f + stride * 0.5f * MathF.Max(0, C(n)), 0, 0);
        p.Rotate(CalfR, 100f + stride * 0.5f * MathF.Max(0, -C(n)), 0, 0);
        p.Rotate(FootL, -30f, 0, 0);
        p.Rotate(FootR, -30f, 0, 0);
        p.Rotate(Spine, 20f + g.hunch * 0.5f, 0, 0);
        p.Rotate(Chest, 10f + g.hunch * 0.5f + 1.5f * S(n, 2), 0, 0);
        p.Rotate(Neck, -20f, 0, 0);
        p.Rotate(UpperArmL, -30f, 0, -6f);
        p.Rotate(UpperArmR, -30f, 0, 6f);
        p.Rotate(ForeArmL, -40f, 0, 0);
        p.Rotate(ForeArmR, -40f, 0, 0);
    }

    /// <summary>
    /// Thigh -88 and calf +88 cancel, so the shins hang upright below level thighs. Arms and spine
    /// are left to the caller, and drop has to suit the height of the seat.
    /// </summary>
    static void Seated(PoseWriter p, float n, float legsApart, float drop)
    {
        p.Move(Hips, new Vector3(0, -drop, 0));
        p.Rotate(ThighL, -88f, 0, -legsApart);
        p.Rotate(ThighR, -88f, 0, legsApart);
        p.Rotate(CalfL, 88f, 0, 0);
        p.Rotate(CalfR, 88f, 0, 0);
        p.Rotate(Chest, 1.5f * S(n), 0, 0);
    }

    /// <summary>Lying: on the back when <paramref name="back"/>, else face down.</summary>
    static void Lying(PoseWriter p, float n, bool back, float amount = 1f)
    {
        // Every value is multiplied by amount, so 1 is fully down and 0 is the rest pose. The
        // get-up clips run amount from 1 to 0 to rise out of the same pose.
        p.Move(Hips, new Vector3(0, -0.8f * amount, back ? -0.1f * amount : 0.1f * amount));
        p.Rotate(Hips, (back ? -88f : 88f) * amount, 0, 0);
        p.Rotate(Chest, 2f * S(n) * amount, 0, 0);
        p.Rotate(UpperArmL, 0, 0, -25f * amount);
        p.Rotate(UpperArmR, 0, 0, 25f * amount);
        p.Rotate(ThighL, 0, 0, -8f * amount);
        p.Rotate(ThighR, 0, 0, 8f * amount);
        // Face down, the head also turns 60 degrees to the side so that the face does not point
        // into the ground.
        p.Rotate(Head, (back ? -10f : 10f) * amount, back ? 0 : 60f * amount, 0);
    }

    // swings by direction: raise of the right arm and turn of the chest, from start to end
    static readonly (float r0, float r1, float y0, float y1, float z0, float z1)[] s_swings =
    {
        (-90f, -90f, 60f, -60f, 0f, 0f),      // 0 sweep right to left
        (-90f, -90f, -60f, 60f, 0f, 0f),      // 1 backhand left to right
        (-160f, -40f, 40f, -40f, 15f, -15f),  // 2 down to the left
        (-160f, -40f, -40f, 40f, -15f, 15f),  // 3 down to the right
        (-175f, -30f, 0f, 0f, 0f, 0f),        // 4 overhead chop
        (-70f, -95f, 20f, -10f, 0f, 0f),      // 5 thrust
        (-30f, -160f, 40f, -40f, 0f, 0f),     // 6 rising to the left
        (-30f, -160f, -40f, 40f, 0f, 0f),     // 7 rising to the right
    };

    // The wind-up ends just before the blow (0.45 of the clip), so the whole cut, across the front, falls in the
    // part of the clip where the blade strikes; the recovery follows.
    const float SwingCutStart = 0.42f, SwingCutEnd = 0.68f, SwingLeftBias = 15f;

    /// <summary>
    /// dir indexes s_swings and must be 0 to 7; anything else throws. The three phases agree at
    /// their borders: the wind-up ends at r0, y0, z0 and fore -60, the cut goes on from there to
    /// r1, y1, z1 and -10, and the recovery fades those to 0. Change an end value in one phase and
    /// the arm will jump unless its neighbour changes too.
    /// </summary>
    static void Swing(PoseWriter p, Gait g, float n, int dir)
    {
        var (r0, r1, y0, y1, z0, z1) = s_swings[dir];
        float raise, yaw, roll, fore;
        if (n < SwingCutStart)
        {
            float k = Smooth(n / SwingCutStart);
            raise = r0 * k; yaw = y0 * k; roll = z0 * k; fore = -60f * k;
        }
        else if (n < SwingCutEnd)
        {
            // Example for dir 2 at n = 0.55, the middle of the cut: k is 0.5, so raise is -100,
            // yaw 0 before the left bias, roll 0 and fore -35.
            float k = Smooth((n - SwingCutStart) / (SwingCutEnd - SwingCutStart));
            raise = r0 + (r1 - r0) * k; yaw = y0 + (y1 - y0) * k; roll = z0 + (z1 - z0) * k; fore = -60f + 50f * k;
        }
        else
        {
            float k = 1f - Smooth((n - SwingCutEnd) / (1f - SwingCutEnd));
            raise = r1 * k; yaw = y1 * k; roll = z1 * k; fore = -10f * k;
        }
        // the blade is in the right hand: the cut is centred a little to the left so it crosses the front
        yaw -= SwingLeftBias * Bell(n, SwingCutStart, SwingCutEnd);
        // The leg angles and the left arm below do not depend on n, so the fighting stance is
        // there from the first frame to the last while the right arm and torso move.
        Stand(p, g);
        p.Rotate(ThighL, -20f, 0, -8f);
        p.Rotate(CalfL, 20f, 0, 0);
        p.Rotate(ThighR, 15f, 0, 8f);
        p.Rotate(CalfR, 10f, 0, 0);
        // The thrust (dir 5) alone pushes the hips forward, by up to 0.15, reached at the start of
        // the cut and held until n = 0.7.
        p.Move(Hips, new Vector3(0, -0.04f, dir == 5 ? 0.15f * Bell(n, SwingCutStart, 0.7f) : 0f));
        // Yaw is shared 0.4 and 0.6 between spine and chest, and roll half and half. The shares
        // add up to 1, so the table holds the whole turn of the chest.
        p.Rotate(Spine, g.hunch * 0.5f + 8f, yaw * 0.4f, roll * 0.5f);
        p.Rotate(Chest, g.hunch * 0.5f, yaw * 0.6f, roll * 0.5f);
        p.Rotate(UpperArmR, raise, 0, 10f);
        p.Rotate(ForeArmR, fore, 0, 0);
        p.Rotate(HandR, -20f, 0, 0);
        p.Rotate(UpperArmL, -40f, 0, 25f);
        p.Rotate(ForeArmL, -80f, 0, 0);
    }

    /// <summary>
    /// kick runs from 0, the steady aim, to 1, full recoil: the right upper arm then goes from -80
    /// to -68, its forearm from -40 to -48, and the torso tips back by 2 + 4 degrees.
    /// </summary>
    static void AimPose(PoseWriter p, Gait g, float kick)
    {
        Stand(p, g);
        p.Rotate(Spine, g.hunch * 0.5f - 2f * kick, 10f, 0);
        p.Rotate(Chest, g.hunch * 0.5f - 4f * kick, 15f, 0);
        // Neck and head undo the 10 + 15 degrees of torso yaw with -15 and -10, so the face stays
        // on the target line while the shoulders are turned.
        p.Rotate(Neck, 0, -15f, 0);
        p.Rotate(Head, 0, -10f, 0);
        p.Rotate(UpperArmR, -80f + 12f * kick, 0, 15f);
        p.Rotate(ForeArmR, -40f - 8f * kick, 0, 0);
        p.Rotate(UpperArmL, -80f + 8f * kick, 0, 35f);
        p.Rotate(ForeArmL, -50f, 0, 0);
    }

    /// <summary>
    /// Apart from the stance, each rotation and move is scaled by the envelope b, which is 0 at
    /// both ends of the clip. An emote therefore starts and ends in the plain stance however many
    /// beats it has; keep the factor on any bone you add.
    /// </summary>
    static void Emote(PoseWriter p, Gait g, float n, int which)
    {
        float b = Bell(n, 0.12f, 0.85f);
        Stand(p, g);
        switch (which)
        {
            case 0: // wave (a zombie's scream uses its arms out and head back instead)
                if (g.armsForward > 0f)
                {
                    p.Rotate(Chest, -15f * b, 0, 0);
                    p.Rotate(Neck, -25f * b, 0, 0);
                    p.Rotate(Head, -20f * b + 5f * S(n, 8) * b, 0, 0);
                    p.Rotate(UpperArmL, -60f * b, 0, -50f * b);
                    p.Rotate(UpperArmR, -60f * b, 0, 50f * b);
                    p.Rotate(ForeArmL, -30f * b, 0, 0);
                    p.Rotate(ForeArmR, -30f * b, 0, 0);
                }
                else
                {
                    p.Rotate(UpperArmR, -10f * b, 0, 150f * b);
                    p.Rotate(ForeArmR, 0, 0, 25f * S(n, 4) * b);
                    p.Rotate(Head, 0, 10f * b, 5f * b);
                }
                break;
            case 1: // cheer
                // Three hops: the negative half of each sine is cut to 0, so the body stays down
                // between them and does not sink below the floor.
                p.Move(Hips, new Vector3(0, 0.08f * MathF.Max(0f, S(n, 3)) * b, 0));
                p.Rotate(UpperArmL, -20f * b, 0, -160f * b);
                p.Rotate(UpperArmR, -20f * b, 0, 160f * b);
                p.Rotate(Head, -15f * b, 0, 0);
                break;
            case 2: // dance
                // Hips and chest yaw in opposite directions on the same beat, the arms follow a
                // quarter beat apart, and the thighs lift in turn because one takes the positive
                // and the other the negative half of the sine.
                p.Rotate(Hips, 0, 20f * S(n, 3) * b, 8f * S(n, 3) * b);
                p.Rotate(Chest, 0, -25f * S(n, 3) * b, 0);
                p.Rotate(UpperArmL, -60f * b, 0, -40f * S(n, 3, 0.25f) * b);
                p.Rotate(UpperArmR, -60f * b, 0, 40f * S(n, 3, 0.25f) * b);
                p.Rotate(ForeArmL, -70f * b, 0, 0);
                p.Rotate(ForeArmR, -70f * b, 0, 0);
                p.Rotate(ThighL, -20f * MathF.Max(0f, S(n, 3)) * b, 0, 0);
                p.Rotate(ThighR, -20f * MathF.Max(0f, -S(n, 3)) * b, 0, 0);
                break;
            case 3: // bow
                p.Rotate(Spine, 30f * b, 0, 0);
                p.Rotate(Chest, 25f * b, 0, 0);
                p.Rotate(Head, 15f * b, 0, 0);
                p.Rotate(UpperArmR, -30f * b, 0, -20f * b);
                p.Rotate(ForeArmR, -80f * b, 0, 0);
                break;
            default: // clap
                // Shifts the sine to 0..1 so the arms only close inwards, from 0 to 25 degrees,
                // six times per clip.
                float clap = 0.5f + 0.5f * S(n, 6);
                p.Rotate(UpperArmL, -70f * b, 0, 25f * clap * b);
                p.Rotate(UpperArmR, -70f * b, 0, -25f * clap * b);
                p.Rotate(ForeArmL, -40f * b, 0, 0);
                p.Rotate(ForeArmR, -40f * b, 0, 0);
                break;
        }
    }

    /// <summary>
    /// Samplers that use g read that one object whenever they are sampled. Do not change a Gait
    /// after this call: the poses would follow, but the clip lengths worked out here would not.
    /// </summary>
    public static void Add(ClipLibrary lib, Gait g)
    {
        // A tempo below 1 makes clips longer: at 0.75 the 2.4 second idle lasts 3.2 seconds. The
        // tempo must not be zero.
        float T(float seconds) => seconds / g.tempo;

        lib.Clip("Idle", T(2.4f), true, (t, n, p) => Idle(p, g, n));
        lib.Clip("Walk", T(1.05f), true, (t, n, p) => Cycle(p, g, n, 25f, 35f, 0.03f, 20f, 3f));
        lib.Clip("Run", T(0.68f), true, (t, n, p) => Cycle(p, g, n, 45f, 75f, 0.06f, 45f, 12f));
        lib.Clip("WalkBack", T(1.05f), true, (t, n, p) => Cycle(p, g, n, 22f, 30f, 0.03f, 15f, -3f, 0f, -1f));
        lib.Clip("StrafeLeft", T(1.0f), true, (t, n, p) => Cycle(p, g, n, 22f, 30f, 0.03f, 12f, 2f, -40f));
        lib.Clip("StrafeRight", T(1.0f), true, (t, n, p) => Cycle(p, g, n, 22f, 30f, 0.03f, 12f, 2f, 40f));
        // Blend2D looks its children up in the library at once, so a name not yet registered
        // throws. Walk sits at MovementZ 1 and Run at 4, so the parameter is expected on that
        // scale and not as -1..1.
        lib.Blend2D("Move", "MovementX", "MovementZ",
            ("Idle", 0f, 0f), ("Walk", 0f, 1f), ("Run", 0f, 4f), ("WalkBack", 0f, -1f), ("StrafeLeft", -1f, 0f), ("StrafeRight", 1f, 0f));

        lib.Clip("CrouchIdle", T(2f), true, (t, n, p) => Crouch(p, g, n, 0f));
        lib.Clip("CrouchWalk", T(1.2f), true, (t, n, p) => Crouch(p, g, n, 20f));
        lib.Blend1D("Crouch", "MovementZ", ("CrouchIdle", 0f), ("CrouchWalk", 1f));

        // The tuck is complete at n = 0.35 and held to the end; the clip does not bring the body
        // back to standing, so another state has to take over.
        lib.Clip("Jump", T(0.6f), false, (t, n, p) =>
        {
            float up = Range(n, 0f, 0.35f);
            p.Rotate(ThighL, -50f * up, 0, 0); p.Rotate(ThighR, -20f * up, 0, 0);
            p.Rotate(CalfL, 70f * up, 0, 0); p.Rotate(CalfR, 40f * up, 0, 0);
            p.Rotate(UpperArmL, -120f * up, 0, -10f); p.Rotate(UpperArmR, -120f * up, 0, 10f);
            p.Rotate(Spine, 5f * up, 0, 0);
        });
        // The legs paddle against each other once per loop while both arms flap together twice.
        lib.Clip("Fall", T(0.8f), true, (t, n, p) =>
        {
            p.Rotate(ThighL, -30f + 10f * S(n), 0, -5f); p.Rotate(ThighR, -10f - 10f * S(n), 0, 5f);
            p.Rotate(CalfL, 40f, 0, 0); p.Rotate(CalfR, 30f, 0, 0);
            p.Rotate(UpperArmL, 0, 0, -70f + 12f * S(n, 2)); p.Rotate(UpperArmR, 0, 0, 70f - 12f * S(n, 2));
            p.Rotate(Spine, -8f, 0, 0);
        });
        // Opposite limbs work together: when sp is 1 the right arm reaches highest (-185) as the
        // left thigh is raised most (-75). The hips only bob by 0.04, so the clip does not itself
        // carry the body upwards.
        lib.Clip("Climb", T(1.0f), true, (t, n, p) =>
        {
            float sp = S(n);
            p.Rotate(UpperArmL, -165f + 20f * sp, 0, 10f); p.Rotate(UpperArmR, -165f - 20f * sp, 0, -10f);
            p.Rotate(ForeArmL, -20f - 20f * MathF.Max(0, sp), 0, 0); p.Rotate(ForeArmR, -20f - 20f * MathF.Max(0, -sp), 0, 0);
            p.Rotate(ThighL, -45f - 30f * sp, 0, 0); p.Rotate(ThighR, -45f + 30f * sp, 0, 0);
            p.Rotate(CalfL, 70f + 20f * sp, 0, 0); p.Rotate(CalfR, 70f - 20f * sp, 0, 0);
            p.Move(Hips, new Vector3(0, 0.04f * S(n, 2), 0));
        });
        lib.Clip("Sit", T(3f), true, (t, n, p) =>
        {
            Seated(p, n, 6f, 0.44f);
            p.Rotate(Spine, 5f + g.hunch * 0.3f, 0, 0);
            p.Rotate(UpperArmL, -25f, 0, 0); p.Rotate(UpperArmR, -25f, 0, 0);
            p.Rotate(ForeArmL, -45f, 0, 0); p.Rotate(ForeArmR, -45f, 0, 0);
            p.Rotate(Head, 0, 20f * S(n, 1, 0.2f), 0);
        });
        lib.Clip("Lie", T(3f), true, (t, n, p) => Lying(p, n, true));
        lib.Clip("Fallen", T(2f), true, (t, n, p) => Lying(p, n, false));
        lib.Clip("Roll", T(0.7f), false, (t, n, p) =>
        {
            // The hips make one eased full turn, and 360 degrees is upright again, so the clip
            // ends as it began. At n = 0.5 the body is upside down, and there the sine puts the
            // hips at their lowest, 0.5 down, with the curl fully held.
            float k = Smooth(n);
            float curl = Bell(n, 0.15f, 0.75f);
            p.Rotate(Hips, 360f * k, 0, 0);
            p.Move(Hips, new Vector3(0, -0.5f * MathF.Sin(MathF.PI * n), 0));
            p.Rotate(ThighL, -100f * curl, 0, 0); p.Rotate(ThighR, -100f * curl, 0, 0);
            p.Rotate(CalfL, 120f * curl, 0, 0); p.Rotate(CalfR, 120f * curl, 0, 0);
            p.Rotate(Spine, 35f * curl, 0, 0); p.Rotate(Chest, 20f * curl, 0, 0); p.Rotate(Head, 30f * curl, 0, 0);
            p.Rotate(UpperArmL, -60f * curl, 0, 20f * curl); p.Rotate(UpperArmR, -60f * curl, 0, -20f * curl);
            p.Rotate(ForeArmL, -90f * curl, 0, 0); p.Rotate(ForeArmR, -90f * curl, 0, 0);
        });

        // melee swings by direction; 16 swing begins, 4 the blow, 6 the end
        for (int d = 0; d < 8; d++)
        {
            // The lambda needs its own copy: a for variable is shared by all passes, so every
            // sampler would later read d as 8, which is outside s_swings.
            int dir = d;
            lib.Clip("SkillA" + d, T(0.9f), false, (t, n, p) => Swing(p, g, n, dir)).WithEvent(0.3f, 16).WithEvent(0.45f, 4).WithEvent(0.9f, 6);
        }
        // The thresholds are the row numbers of s_swings, so moving a row changes which swing an
        // AttackDirection value gives.
        lib.Blend1D("SkillA", "AttackDirection", ("SkillA0", 0), ("SkillA1", 1), ("SkillA2", 2), ("SkillA3", 3), ("SkillA4", 4), ("SkillA5", 5), ("SkillA6", 6), ("SkillA7", 7));
        // charged stages
        string[] stages = { "SkillD", "SkillE", "SkillF", "SkillG" };
        // Rows of s_swings for the four stages in order: overhead chop, right-to-left sweep,
        // backhand, thrust. They change meaning too if the table is reordered.
        int[] stageDir = { 4, 0, 1, 5 };
        for (int i = 0; i < 4; i++)
        {
            int dir = stageDir[i];
            lib.Clip(stages[i], T(0.8f), false, (t, n, p) => Swing(p, g, n, dir)).WithEvent(0.3f, 16).WithEvent(0.45f, 4).WithEvent(0.9f, 6);
        }

        // A held guard on the left arm in which the chest's slow breath is the only movement.
        // BlockRecoil starts and ends with the same upper arm, forearm and spine angles, so keep
        // the two in step.
        lib.Clip("SkillB", T(1f), true, (t, n, p) =>
        {
            Stand(p, g);
            p.Rotate(UpperArmL, -75f, 0, 25f); p.Rotate(ForeArmL, -70f, 0, 0); p.Rotate(HandL, 0, 60f, 0);
            p.Rotate(Spine, 8f, -10f, 0); p.Rotate(ThighL, -20f, 0, 0); p.Rotate(CalfL, 20f, 0, 0);
            p.Rotate(Chest, 1.5f * S(n), 0, 0);
        });
        lib.Clip("BlockRecoil", T(0.5f), false, (t, n, p) =>
        {
            // The recoil peaks at a tenth of the clip and starts to fade at 0.4: the upper arm is
            // knocked from -75 to -40 and then returns to the guard.
            float b = Bell(n, 0.1f, 0.4f);
            p.Rotate(UpperArmL, -75f + 35f * b, 0, 25f); p.Rotate(ForeArmL, -70f, 0, 0);
            p.Rotate(Spine, 8f - 15f * b, -10f, 0); p.Rotate(Head, -10f * b, 0, 0);
        });
        lib.Clip("BeBlock", T(0.6f), false, (t, n, p) =>
        {
            float b = Bell(n, 0.1f, 0.5f);
            p.Rotate(UpperArmR, -120f * b, 0, 40f * b); p.Rotate(ForeArmR, -30f * b, 0, 0);
            p.Rotate(Spine, -15f * b, 20f * b, 0); p.Rotate(Head, -10f * b, 0, 0);
        });

        lib.Clip("Aim", T(1f), true, (t, n, p) => { AimPose(p, g, 0f); p.Rotate(Chest, 1f * S(n), 15f, 0); });
        // The kick is a fast rise times a slower fall: 0 at n = 0, about 0.94 at n = 0.1, and 0
        // again from n = 2/3. The clip so begins and ends in the steady aim, and its event comes
        // at the very start, before the arms move.
        lib.Clip("Shoot", T(0.3f), false, (t, n, p) => AimPose(p, g, (1f - Smooth(n * 1.5f)) * MathF.Min(1f, n * 10f))).WithEvent(0f, 1);
        lib.Clip("SkillC", T(1.6f), false, (t, n, p) =>
        {
            AimPose(p, g, 0f);
            // Drives the left arm down and back while the head looks down. With low at 0 the left
            // arm and head have the same angles as in AimPose, so both ends of the clip meet the
            // aim there.
            float low = Bell(n, 0.2f, 0.6f);
            p.Rotate(UpperArmR, -55f, 0, 15f);
            p.Rotate(UpperArmL, -80f + 70f * low, 0, 35f - 30f * low);
            p.Rotate(ForeArmL, -50f - 40f * low, 0, 0);
            p.Rotate(Head, 20f * low, -10f, 0);
        });
        lib.Clip("Throw", T(1f), false, (t, n, p) =>
        {
            // The wind-up fades over the same 0.4 to 0.55 in which the follow-through rises, so
            // the two add up to 1 from 0.4 to 0.7 and the forward leg, driven by their sum, stays
            // still during the release. At the 0.5 event wind is about 0.26 and fol 0.74, which
            // puts the upper arm near -93.
            float wind = Range(n, 0f, 0.4f) * (1f - Range(n, 0.4f, 0.55f));
            float fol = Range(n, 0.4f, 0.55f) * (1f - Range(n, 0.7f, 1f));
            p.Rotate(UpperArmR, -160f * wind - 70f * fol, 0, 20f * wind);
            p.Rotate(ForeArmR, -70f * wind, 0, 0);
            p.Rotate(Spine, -10f * wind + 20f * fol, -30f * wind + 25f * fol, 0);
            p.Rotate(UpperArmL, -60f * wind, 0, -20f * wind);
            p.Rotate(ThighL, -30f * (wind + fol), 0, 0); p.Rotate(CalfL, 25f * (wind + fol), 0, 0);
        }).WithEvent(0.5f, 4).WithEvent(0.9f, 6);
        lib.Clip("Switch", T(0.8f), false, (t, n, p) =>
        {
            // The hand is at its furthest point behind the shoulder from 0.45 to 0.55, and the
            // event comes just as it arrives there.
            float b = Bell(n, 0.45f, 0.55f);
            p.Rotate(UpperArmR, -165f * b, 0, -25f * b);
            p.Rotate(ForeArmR, -110f * b, 0, 0);
            p.Rotate(Chest, 0, 15f * b, 0);
            p.Rotate(Head, 0, 25f * b, 0);
        }).WithEvent(0.45f, 9);

        // x and z give the direction the body is thrown: they set the sign of the bend and of the
        // hip shift, while the arms fly out the same way for every direction.
        void Hit(string name, float x, float z)
        {
            lib.Clip(name, T(0.5f), false, (t, n, p) =>
            {
                // One half sine that is over at n = 0.625, because MathF.Min then holds it at pi;
                // the rest of the clip stays at rest pose. The second factor weakens it with time,
                // so at n = 0.3125 the value is 0.875.
                float b = MathF.Sin(MathF.PI * MathF.Min(1f, n * 1.6f)) * (1f - n * 0.4f);
                p.Rotate(Spine, 18f * z * b, 0, -18f * x * b);
                p.Rotate(Chest, 12f * z * b, 0, -12f * x * b);
                p.Rotate(Head, 20f * z * b, 0, -15f * x * b);
                p.Rotate(UpperArmL, -30f * b, 0, -25f * b);
                p.Rotate(UpperArmR, -30f * b, 0, 25f * b);
                p.Move(Hips, new Vector3(0.05f * x * b, -0.03f * b, 0.05f * z * b));
            });
        }
        Hit("BeHitBack", 0f, -1f);
        Hit("BeHitForward", 0f, 1f);
        Hit("BeHitLeft", -1f, 0f);
        Hit("BeHitRight", 1f, 0f);
        // Each child sits at the same x and z its clip was built with. There is no child at the
        // centre, so no rest pose is mixed in.
        lib.Blend2D("BeHit", "HitX", "HitZ", ("BeHitBack", 0f, -1f), ("BeHitForward", 0f, 1f), ("BeHitLeft", -1f, 0f), ("BeHitRight", 1f, 0f));
        lib.Clip("BePush", T(0.8f), false, (t, n, p) =>
        {
            float b = Bell(n, 0.1f, 0.6f);
            p.Rotate(Spine, -25f * b, 0, 0); p.Rotate(Chest, -15f * b, 0, 0);
            p.Rotate(UpperArmL, -100f * b, 0, -40f * b); p.Rotate(UpperArmR, -100f * b, 0, 40f * b);
            p.Rotate(ThighL, -30f * b, 0, 0); p.Rotate(CalfL, 30f * b, 0, 0);
        });
        // Head pitch follows the cosine and yaw the sine, so the head circles instead of nodding.
        // Both arms get the same signed term and swing to one side together.
        lib.Clip("Stun", T(1.2f), true, (t, n, p) =>
        {
            p.Rotate(Spine, 10f, 0, 8f * S(n));
            p.Rotate(Neck, 0, 0, -10f * S(n));
            p.Rotate(Head, 15f + 8f * C(n), 12f * S(n), 0);
            p.Rotate(UpperArmL, 0, 0, -6f - 6f * S(n)); p.Rotate(UpperArmR, 0, 0, 6f - 6f * S(n));
            p.Rotate(CalfL, 15f, 0, 0); p.Rotate(CalfR, 15f, 0, 0); p.Rotate(ThighL, -8f, 0, 0); p.Rotate(ThighR, -8f, 0, 0);
        });
        lib.Clip("Die", T(1.3f), false, (t, n, p) =>
        {
            float k = Range(n, 0.1f, 0.8f);
            // The knees give way first: buckle is 1 at n = 0.1, when k is still 0, and fades as k
            // takes over. At n = 0.45 both are 0.5 and the hips are 0.5 down. From 0.8 on, k alone
            // holds the body on its back.
            float buckle = Bell(n, 0.1f, 0.6f) * (1f - k);
            p.Move(Hips, new Vector3(0, -0.8f * k - 0.2f * buckle, -0.25f * k));
            p.Rotate(Hips, -88f * k, 0, 6f * k);
            p.Rotate(ThighL, -40f * buckle, 0, -10f * k); p.Rotate(ThighR, -30f * buckle, 0, 12f * k);
            p.Rotate(CalfL, 70f * buckle + 10f * k, 0, 0); p.Rotate(CalfR, 60f * buckle + 15f * k, 0, 0);
            p.Rotate(UpperArmL, -40f * buckle, 0, -60f * k); p.Rotate(UpperArmR, -40f * buckle, 0, 70f * k);
            p.Rotate(Head, -20f * k, 40f * k, 0);
        });
        // A kneeling loop with the left foot forward and the right knee down; just the arms move,
        // pulling between -70 and -50 degrees.
        lib.Clip("HelpGetUp", T(2f), true, (t, n, p) =>
        {
            p.Move(Hips, new Vector3(0, -0.42f, 0));
            p.Rotate(ThighL, -80f, 0, 0); p.Rotate(CalfL, 85f, 0, 0);
            p.Rotate(ThighR, 10f, 0, 0); p.Rotate(CalfR, 95f, 0, 0);
            p.Rotate(Spine, 35f, 0, 0); p.Rotate(Chest, 15f, 0, 0);
            float pull = 0.5f + 0.5f * S(n);
            p.Rotate(UpperArmL, -70f + 20f * pull, 0, 10f); p.Rotate(UpperArmR, -70f + 20f * pull, 0, -10f);
        });
        // n is passed as 0 to stop the breathing, so the first frame equals the first frame of
        // Fallen, and GetUpSupine likewise matches Lie.
        lib.Clip("GetUpProne", T(1.5f), false, (t, n, p) => Lying(p, 0f, false, 1f - Smooth(n)));
        lib.Clip("GetUpSupine", T(1.5f), false, (t, n, p) => Lying(p, 0f, true, 1f - Smooth(n)));

        // The order is shared by three places: these names, the case numbers in Emote and the
        // EmotionIndex thresholds below. Change them together.
        string[] emotes = { "Wave", "Cheer", "Dance", "Bow", "Clap" };
        for (int i = 0; i < emotes.Length; i++)
        {
            // Copied for the same reason as dir above; a shared i would read 5, and every emote
            // would end up as the clap.
            int which = i;
            lib.Clip("Emotion" + emotes[i], T(2.5f), false, (t, n, p) => Emote(p, g, n, which));
        }
        lib.Blend1D("Emotion", "EmotionIndex", ("EmotionWave", 0), ("EmotionCheer", 1), ("EmotionDance", 2), ("EmotionBow", 3), ("EmotionClap", 4));

        // The crouch gets n = 0 and stride 0, so it gives a still base and the movement comes from
        // the arms, which reach in turn.
        lib.Clip("Gather", T(1.5f), true, (t, n, p) =>
        {
            Crouch(p, g, 0f, 0f);
            p.Rotate(Spine, 35f, 0, 0);
            p.Rotate(UpperArmL, -60f - 20f * S(n), 0, 10f); p.Rotate(UpperArmR, -60f + 20f * S(n), 0, -10f);
            p.Rotate(ForeArmL, -30f, 0, 0); p.Rotate(ForeArmR, -30f, 0, 0);
        });
        void Tool(string name, int code, bool horizontal)
        {
            lib.Clip(name, T(1.2f), false, (t, n, p) =>
            {
                // up holds the raised tool until 0.45, then down replaces it by 0.55, so the
                // stroke takes a tenth of the clip. The event at 0.5 falls halfway: the vertical
                // right arm, on its way from -170 to -60, is at -115. Moving the ramps means
                // moving the event.
                float up = Range(n, 0f, 0.4f) * (1f - Range(n, 0.45f, 0.55f));
                float down = Range(n, 0.45f, 0.55f) * (1f - Range(n, 0.7f, 1f));
                p.Rotate(ThighL, -20f, 0, -6f); p.Rotate(CalfL, 20f, 0, 0); p.Rotate(ThighR, 10f, 0, 6f);
                if (horizontal)
                {
                    p.Rotate(Chest, 0, 60f * up - 50f * down, 0);
                    p.Rotate(UpperArmR, -90f, 0, 10f); p.Rotate(UpperArmL, -80f, 0, 30f);
                    p.Rotate(ForeArmR, -20f, 0, 0); p.Rotate(ForeArmL, -40f, 0, 0);
                }
                else
                {
                    p.Rotate(Spine, -10f * up + 30f * down, 0, 0);
                    p.Rotate(UpperArmR, -170f * up - 60f * down, 0, 5f); p.Rotate(UpperArmL, -160f * up - 55f * down, 0, 20f);
                    p.Rotate(ForeArmR, -30f * up, 0, 0); p.Rotate(ForeArmL, -30f * up, 0, 0);
                }
            }).WithEvent(0.5f, code);
        }
        Tool("Chop", 19, true);
        Tool("Dig", 18, false);
        lib.Clip("PickUp", T(1.2f), false, (t, n, p) =>
        {
            // The bend is held from 0.4 to 0.6, so the event at 0.5 comes while the hand is down.
            float b = Bell(n, 0.4f, 0.6f);
            p.Move(Hips, new Vector3(0, -0.25f * b, 0));
            p.Rotate(ThighL, -50f * b, 0, 0); p.Rotate(ThighR, -50f * b, 0, 0);
            p.Rotate(CalfL, 70f * b, 0, 0); p.Rotate(CalfR, 70f * b, 0, 0);
            p.Rotate(Spine, 35f * b, 0, 0); p.Rotate(Chest, 20f * b, 0, 0);
            p.Rotate(UpperArmR, -50f * b, 0, 0); p.Rotate(ForeArmR, -10f * b, 0, 0);
        }).WithEvent(0.5f, 11);
        lib.Clip("Catch", T(0.8f), false, (t, n, p) =>
        {
            float b = Bell(n, 0.3f, 0.6f);
            p.Rotate(UpperArmL, -110f * b, 0, 15f * b); p.Rotate(UpperArmR, -110f * b, 0, -15f * b);
            p.Rotate(ForeArmL, -30f * b, 0, 0); p.Rotate(ForeArmR, -30f * b, 0, 0);
            p.Rotate(Spine, -8f * b, 0, 0);
        });
        // Two bounces per loop, with the spine tipping forward as the hips rise.
        lib.Clip("Ride", T(0.8f), true, (t, n, p) =>
        {
            Seated(p, n, 28f, 0.25f);
            p.Rotate(ThighL, -70f, 0, -28f); p.Rotate(ThighR, -70f, 0, 28f);
            p.Move(Hips, new Vector3(0, -0.25f + 0.03f * S(n, 2), 0));
            p.Rotate(Spine, 10f + 4f * S(n, 2), 0, 0);
            p.Rotate(UpperArmL, -50f, 0, 10f); p.Rotate(UpperArmR, -50f, 0, -10f);
            p.Rotate(ForeArmL, -40f, 0, 0); p.Rotate(ForeArmR, -40f, 0, 0);
        });
        lib.Clip("Drive", T(2f), true, (t, n, p) =>
        {
            Seated(p, n, 8f, 0.44f);
            p.Rotate(Spine, -5f, 0, 0);
            // One steering wave moves both arms by the same signed roll and the head by half as
            // much, so the hands shift together and the gaze follows.
            float steer = 15f * S(n);
            p.Rotate(UpperArmL, -65f, 0, 15f + steer * 0.5f); p.Rotate(UpperArmR, -65f, 0, -15f + steer * 0.5f);
            p.Rotate(ForeArmL, -30f, 0, 0); p.Rotate(ForeArmR, -30f, 0, 0);
            p.Rotate(Head, 0, steer * 0.5f, 0);
        });
        lib.Clip("Exhausted", T(3f), false, (t, n, p) =>
        {
            float b = Bell(n, 0.1f, 0.85f);
            // Nine breaths per clip, scaled by b so that the panting grows and dies with the bent
            // posture.
            float pant = S(n, 9) * b;
            p.Move(Hips, new Vector3(0, -0.12f * b, 0));
            p.Rotate(ThighL, -25f * b, 0, -5f); p.Rotate(ThighR, -25f * b, 0, 5f);
            p.Rotate(CalfL, 35f * b, 0, 0); p.Rotate(CalfR, 35f * b, 0, 0);
            p.Rotate(Spine, 30f * b, 0, 0); p.Rotate(Chest, 20f * b + 3f * pant, 0, 0);
            p.Rotate(UpperArmL, -45f * b, 0, 10f * b); p.Rotate(UpperArmR, -45f * b, 0, -10f * b);
            p.Rotate(ForeArmL, -20f * b, 0, 0); p.Rotate(ForeArmR, -20f * b, 0, 0);
            p.Rotate(Head, -20f * b, 0, 0);
        });
        lib.Clip("KnockDoor", T(2f), false, (t, n, p) =>
        {
            float b = Bell(n, 0.15f, 0.8f);
            // Keeping the positive half of four sines gives four knocks with pauses between, each
            // opening the elbow from -70 towards -30. The first, near n = 0.06, is weaker because
            // b is still rising.
            float knock = MathF.Max(0f, S(n, 4)) * b;
            p.Rotate(UpperArmR, -80f * b, 0, -10f * b);
            p.Rotate(ForeArmR, -70f * b + 40f * knock, 0, 0);
            p.Rotate(Head, 5f * b, 0, 0);
        });
        lib.Clip("SkillV", T(1.1f), false, (t, n, p) =>
        {
            // The hands are drawn in until 0.45, then gather hands over to cast by 0.55: the
            // elbows open from -90 to 0 as the arms go to -95. The event at 0.5 marks the middle
            // of that push.
            float gather = Range(n, 0f, 0.4f) * (1f - Range(n, 0.45f, 0.55f));
            float cast = Range(n, 0.45f, 0.55f) * (1f - Range(n, 0.75f, 1f));
            p.Rotate(UpperArmL, -40f * gather - 95f * cast, 0, 30f * gather);
            p.Rotate(UpperArmR, -40f * gather - 95f * cast, 0, -30f * gather);
            p.Rotate(ForeArmL, -90f * gather, 0, 0); p.Rotate(ForeArmR, -90f * gather, 0, 0);
            p.Rotate(Spine, -8f * gather + 12f * cast, 0, 0);
            p.Rotate(ThighL, -25f * cast, 0, 0); p.Rotate(CalfL, 20f * cast, 0, 0);
        }).WithEvent(0.5f, 17);
        lib.Clip("UseItem", T(1.5f), false, (t, n, p) =>
        {
            float b = Bell(n, 0.3f, 0.75f);
            p.Rotate(UpperArmR, -60f * b, 0, -20f * b); p.Rotate(ForeArmR, -120f * b, 0, 0);
            // The extra ramp delays the head until the hand has arrived at n = 0.3. The event at
            // 0.7 comes just before the arm starts down at 0.75.
            p.Rotate(Head, -15f * b * Range(n, 0.3f, 0.5f), 0, 0);
        }).WithEvent(0.7f, 15);
    }
}
