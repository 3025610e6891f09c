/*
 * Synthesises mono clips in code: each sound makes a Builder with a name, a length in seconds and
 * a variant, adds layers to it and returns the clip from Done. The layers add to one shared sample
 * buffer, so they may overlap and mix. Name and variant seed the random source, from which the
 * noisy layers draw in turn, so reordering them changes the sound. A looping clip calls
 * CrossfadeEnds after its last layer and then Done with loop set, which cuts off the blended tail.
 */
namespace Quillmarsh.Engine;

/// <summary>Families of gun sounds: each has its own crack, body and tail.</summary>
public enum GunSound { Pistol, Rifle, MachineGun, Shotgun, Sniper, Launcher, Energy, Bow, Crossbow, Flame }

/// <summary>
/// The member name goes into the clip name and from there into the random seed, so renaming a
/// member changes its noise.
/// </summary>
public enum ImpactSound { Flesh, Metal, Wood, Stone, Dirt }

/// <summary>
/// Short recognisable sounds made from noise and tones, so the game needs no sound files. Each call
/// builds a new clip; a variant number changes pitch and noise a little for families of similar sounds.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    // ---- interface and economy ----

    public static AudioClip Click(int variant = 0)
    {
        var b = new Builder("Click", 0.04f, variant);
        // At variant 0 Detune is 0.875, so this tick sounds at about 1660 Hz, not 1900.
        b.Tone(0f, 0.03f, 1900f * b.Detune, 0.5f, 0.006f);
        b.Noise(0f, 0.01f, 0.25f, 0.003f, 0.6f);
        return b.Done();
    }

    public static AudioClip PickUp(int variant = 0)
    {
        var b = new Builder("PickUp", 0.22f, variant);
        b.Tone(0f, 0.09f, 660f * b.Detune, 0.45f, 0.05f, harmonics: 2);
        b.Tone(0.07f, 0.14f, 990f * b.Detune, 0.45f, 0.07f, harmonics: 2);
        return b.Done();
    }

    public static AudioClip Coin(int variant = 0)
    {
        var b = new Builder("Coin", 0.35f, variant);
        b.Tone(0f, 0.08f, 1318.5f * b.Detune, 0.4f, 0.05f, harmonics: 3);
        b.Tone(0.07f, 0.28f, 1760f * b.Detune, 0.45f, 0.12f, harmonics: 3);
        return b.Done();
    }

    public static AudioClip Purchase(int variant = 0)
    {
        // The notes take no Detune and draw no noise, so a variant changes the clip's name only.
        var b = new Builder("Purchase", 0.5f, variant);
        b.Tone(0f, 0.08f, 1318.5f, 0.35f, 0.05f, harmonics: 3);
        b.Tone(0.07f, 0.12f, 1760f, 0.35f, 0.06f, harmonics: 3);
        b.Tone(0.16f, 0.3f, 2093f, 0.4f, 0.15f, harmonics: 2);
        return b.Done();
    }

    public static AudioClip Sell(int variant = 0)
    {
        var b = new Builder("Sell", 0.45f, variant);
        b.Tone(0f, 0.1f, 1760f, 0.35f, 0.06f, harmonics: 3);
        b.Tone(0.09f, 0.3f, 1318.5f, 0.4f, 0.14f, harmonics: 3);
        b.Noise(0.0f, 0.08f, 0.15f, 0.03f, 0.8f);
        return b.Done();
    }

    /// <summary>Switching weapons: a clack of metal; heavier for the primary slot, lighter for melee.</summary>
    public static AudioClip Switch(int slot = 0)
    {
        var b = new Builder("Switch", 0.25f, slot);
        // The slot also serves as the variant, so it changes the noise too. Slots other than 0 and
        // 1, negative ones included, get 1400 Hz.
        float f = slot switch { 0 => 700f, 1 => 1000f, _ => 1400f };
        b.Metal(0f, 0.08f, f, 0.35f, 0.03f);
        b.Noise(0f, 0.02f, 0.4f, 0.006f, 0.7f);
        b.Metal(0.11f, 0.1f, f * 1.3f, 0.4f, 0.04f);
        b.Noise(0.11f, 0.02f, 0.4f, 0.006f, 0.7f);
        return b.Done();
    }

    public static AudioClip Deploy(int variant = 0)
    {
        var b = new Builder("Deploy", 0.6f, variant);
        b.Noise(0f, 0.35f, 0.3f, 0.2f, 0.15f, swell: true);
        b.Sweep(0.3f, 0.25f, 160f, 50f, 0.8f, 0.08f);
        b.Noise(0.3f, 0.06f, 0.4f, 0.03f, 0.3f);
        return b.Done();
    }

    public static AudioClip QuestComplete(int variant = 0) => Jingle("QuestComplete", [523.25f, 659.25f, 783.99f, 1046.5f], 0.13f, 0.5f, variant);

    public static AudioClip LevelUp(int variant = 0) => Jingle("LevelUp", [392f, 523.25f, 659.25f, 783.99f, 1046.5f, 1318.5f], 0.08f, 0.7f, variant);

    public static AudioClip Right(int variant = 0) => Jingle("Right", [783.99f, 1174.7f], 0.1f, 0.25f, variant);

    public static AudioClip Wrong(int variant = 0)
    {
        var b = new Builder("Wrong", 0.45f, variant);
        b.Sweep(0f, 0.4f, 220f, 140f, 0.4f, 0.2f, square: true);
        return b.Done();
    }

    /// <summary>
    /// Plays one note per step and lets the last ring on. For QuestComplete the clip is 4 x 0.13 +
    /// 0.5 = 1.02 s: the last note starts at 0.39 and lasts 0.63, which fills it to the end. The
    /// notes take no Detune, so variants sound alike.
    /// </summary>
    static AudioClip Jingle(string name, float[] notes, float step, float tail, int variant)
    {
        var b = new Builder(name, notes.Length * step + tail, variant);
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            b.Tone(i * step, last ? tail + step : step * 1.6f, notes[i], 0.35f, last ? tail * 0.5f : step, harmonics: 3);
        }
        return b.Done();
    }

    // ---- crafting ----

    public static AudioClip Chop(int variant = 0)
    {
        var b = new Builder("Chop", 0.3f, variant);
        b.Noise(0f, 0.05f, 0.9f, 0.015f, 0.55f);
        b.Tone(0f, 0.2f, 190f * b.Detune, 0.7f, 0.05f, harmonics: 2);
        b.Noise(0.01f, 0.2f, 0.25f, 0.06f, 0.12f);
        return b.Done();
    }

    public static AudioClip Blacksmith(int variant = 0)
    {
        var b = new Builder("Blacksmith", 0.9f, variant);
        b.Noise(0f, 0.02f, 0.8f, 0.005f, 0.9f);
        b.Metal(0f, 0.85f, 620f * b.Detune, 0.7f, 0.25f);
        return b.Done();
    }

    public static AudioClip Cook(int variant = 0)
    {
        var b = new Builder("Cook", 0.9f, variant);
        b.Sizzle(0f, 0.9f, 0.35f);
        return b.Done();
    }

    public static AudioClip KnockDoor(int variant = 0)
    {
        var b = new Builder("KnockDoor", 0.5f, variant);
        for (int i = 0; i < 2; i++)
        {
            float t = i * 0.2f;
            b.Tone(t, 0.12f, 160f, 0.9f, 0.03f, harmonics: 2);
            b.Noise(t, 0.04f, 0.5f, 0.01f, 0.35f);
        }
        return b.Done();
    }

    // ---- combat ----

    public static AudioClip GunShot(GunSound family, int variant = 0)
    {
        // The length has to cover the longest layer below, since Index cuts off what runs past the
        // buffer and with it the fade-out, which can leave a click. For Sniper that is 1.1 s of
        // noise in 1.2 s.
        var b = new Builder("Gun" + family, family switch
        {
            GunSound.Sniper => 1.2f, GunSound.Launcher => 1.0f, GunSound.Shotgun => 0.8f, GunSound.Flame => 0.8f,
            GunSound.Energy => 0.45f, GunSound.Bow or GunSound.Crossbow => 0.35f, _ => 0.5f,
        }, variant);
        // A family listed in neither switch yields a silent clip of 0.5 s. No layer takes Detune,
        // so a variant alters only the noise, and for Energy, which has none, only the name.
        switch (family)
        {
            case GunSound.Pistol:
                b.Noise(0f, 0.25f, 0.9f, 0.05f, 0.45f);
                b.Sweep(0f, 0.12f, 180f, 70f, 0.6f, 0.04f);
                break;
            case GunSound.Rifle:
                b.Noise(0f, 0.35f, 1f, 0.07f, 0.5f);
                b.Sweep(0f, 0.15f, 140f, 55f, 0.7f, 0.05f);
                break;
            case GunSound.MachineGun:
                b.Noise(0f, 0.18f, 1f, 0.035f, 0.55f);
                b.Sweep(0f, 0.08f, 150f, 70f, 0.6f, 0.03f);
                break;
            case GunSound.Shotgun:
                b.Noise(0f, 0.6f, 1f, 0.14f, 0.28f);
                b.Sweep(0f, 0.25f, 110f, 40f, 0.9f, 0.09f);
                break;
            case GunSound.Sniper:
                b.Noise(0f, 0.05f, 1f, 0.012f, 0.9f);
                b.Noise(0f, 1.1f, 0.7f, 0.3f, 0.18f);
                b.Sweep(0f, 0.3f, 120f, 35f, 0.9f, 0.1f);
                break;
            case GunSound.Launcher:
                b.Sweep(0f, 0.2f, 90f, 40f, 0.9f, 0.08f);
                b.Noise(0.02f, 0.9f, 0.45f, 0.4f, 0.2f, swell: true);
                break;
            case GunSound.Energy:
                b.Sweep(0f, 0.4f, 1800f, 250f, 0.45f, 0.15f, square: true);
                b.Sweep(0f, 0.3f, 900f, 120f, 0.3f, 0.1f);
                break;
            case GunSound.Bow:
            case GunSound.Crossbow:
                b.Pluck(0f, 0.3f, family == GunSound.Bow ? 140f : 220f, 0.7f);
                b.Noise(0f, 0.12f, 0.2f, 0.05f, 0.3f, swell: true);
                break;
            case GunSound.Flame:
                b.Noise(0f, 0.8f, 0.6f, 0.5f, 0.12f, swell: true);
                b.Sizzle(0f, 0.8f, 0.2f);
                break;
        }
        return b.Done();
    }

    /// <summary>A magazine out, a magazine in, a bolt racked.</summary>
    public static AudioClip GunReload(int variant = 0)
    {
        var b = new Builder("GunReload", 0.9f, variant);
        b.Noise(0f, 0.06f, 0.5f, 0.02f, 0.6f);
        b.Sweep(0f, 0.05f, 900f, 500f, 0.25f, 0.02f);
        b.Noise(0.4f, 0.07f, 0.6f, 0.02f, 0.5f);
        b.Noise(0.7f, 0.1f, 0.7f, 0.03f, 0.7f);
        b.Sweep(0.7f, 0.08f, 1400f, 700f, 0.3f, 0.03f);
        return b.Done();
    }

    /// <summary>A bow string stretched: a rising creak.</summary>
    public static AudioClip StringDraw(int variant = 0)
    {
        var b = new Builder("StringDraw", 0.5f, variant);
        b.Noise(0f, 0.45f, 0.25f, 0.3f, 0.15f, swell: true);
        b.Sweep(0f, 0.45f, 90f, 170f, 0.15f, 0.3f);
        return b.Done();
    }

    public static AudioClip Explosion(int variant = 0)
    {
        var b = new Builder("Explosion", 1.8f, variant);
        b.Noise(0f, 0.08f, 1f, 0.03f, 0.7f);
        // The cutoff of 0.06 leaves only a low rumble, which Noise lifts by 1 + 0.94 x 2 = 2.88.
        b.Noise(0f, 1.7f, 0.9f, 0.5f, 0.06f);
        b.Sweep(0f, 1.2f, 70f * b.Detune, 28f, 0.9f, 0.45f);
        return b.Done();
    }

    public static AudioClip Impact(ImpactSound kind, int variant = 0)
    {
        var b = new Builder("Impact" + kind, 0.4f, variant);
        switch (kind)
        {
            case ImpactSound.Flesh:
                b.Noise(0f, 0.15f, 0.8f, 0.04f, 0.12f);
                b.Tone(0f, 0.12f, 95f * b.Detune, 0.6f, 0.04f);
                break;
            case ImpactSound.Metal:
                b.Noise(0f, 0.02f, 0.6f, 0.005f, 0.9f);
                b.Metal(0f, 0.38f, 1250f * b.Detune, 0.45f, 0.1f);
                break;
            case ImpactSound.Wood:
                b.Tone(0f, 0.15f, 320f * b.Detune, 0.6f, 0.04f, harmonics: 2);
                b.Noise(0f, 0.05f, 0.5f, 0.015f, 0.4f);
                break;
            case ImpactSound.Stone:
                b.Noise(0f, 0.2f, 0.9f, 0.04f, 0.5f);
                b.Noise(0.03f, 0.25f, 0.3f, 0.08f, 0.8f);
                break;
            // Dirt lands here, and so would any kind added to the enum without a case.
            default:
                b.Noise(0f, 0.25f, 0.8f, 0.06f, 0.15f);
                break;
        }
        return b.Done();
    }

    public static AudioClip Footstep(int variant = 0)
    {
        var b = new Builder("Footstep", 0.16f, variant);
        // Detune moves the filter here, not a pitch: variant 0 gives a cutoff of about 0.079,
        // variant 2 about 0.097.
        b.Noise(0f, 0.12f, 0.8f, 0.03f, 0.09f * b.Detune);
        b.Noise(0.015f, 0.06f, 0.25f, 0.015f, 0.5f);
        return b.Done();
    }

    public static AudioClip Casing(int variant = 0)
    {
        var b = new Builder("Casing", 0.3f, variant);
        b.Metal(0f, 0.12f, 3400f * b.Detune, 0.35f, 0.03f);
        b.Metal(0.1f, 0.15f, 3600f * b.Detune, 0.25f, 0.04f);
        return b.Done();
    }

    public static AudioClip Swing(int variant = 0)
    {
        var b = new Builder("Swing", 0.3f, variant);
        b.Noise(0f, 0.28f, 0.6f, 0.1f, 0.25f, swell: true);
        return b.Done();
    }

    // ---- voices ----

    public static AudioClip Groan(int variant = 0)
    {
        var b = new Builder("Groan", 1.0f, variant);
        b.Voice(0f, 0.95f, 85f * b.Detune, 70f, 0.7f, vibrato: 5f, cutoff: 0.08f);
        return b.Done();
    }

    public static AudioClip Scream(int variant = 0)
    {
        var b = new Builder("Scream", 0.8f, variant);
        b.Voice(0f, 0.75f, 420f * b.Detune, 650f, 0.6f, vibrato: 11f, cutoff: 0.35f);
        b.Noise(0f, 0.7f, 0.12f, 0.3f, 0.4f, swell: true);
        return b.Done();
    }

    public static AudioClip Growl(int variant = 0)
    {
        var b = new Builder("Growl", 0.9f, variant);
        b.Voice(0f, 0.85f, 60f * b.Detune, 55f, 0.7f, vibrato: 23f, cutoff: 0.06f);
        b.Noise(0f, 0.8f, 0.25f, 0.3f, 0.05f, swell: true);
        return b.Done();
    }

    // ---- ambience ----

    /// <summary>A few seconds of wind that loops without a seam.</summary>
    /// <summary>A low engine rumble with a throb, looping.</summary>
    public static AudioClip EngineLoop(int variant = 0)
    {
        const float length = 1f;
        var b = new Builder("EngineLoop", length, variant);
        var s = b.Samples;
        float freq = 48f * b.Detune;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            float throb = 0.7f + 0.3f * MathF.Sin(t * MathF.PI * 2f * 8f);
            float wave = MathF.Sin(t * freq * MathF.PI * 2f) + 0.5f * MathF.Sin(t * freq * 2f * MathF.PI * 2f);
            s[i] += wave * 0.25f * throb;
        }
        b.Noise(0f, length, 0.12f, 0f, 0.2f);
        b.CrossfadeEnds(0.1f);
        return b.Done(loop: true);
    }

    /// <summary>
    /// Wind from noise whose loudness and brightness follow the same slow gust. It writes to the
    /// buffer directly, without Env, and leaves the seam to CrossfadeEnds: 4 s less 0.5 s gives a
    /// loop of 3.5 s.
    /// </summary>
    public static AudioClip AmbientWind(int variant = 0)
    {
        const float length = 4f;
        var b = new Builder("AmbientWind", length, variant);
        var rnd = b.Random;
        float y = 0f, y2 = 0f;
        var s = b.Samples;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            // The product of the two sines stays within about 0.77 either way, so gust runs from
            // about 0.2 to 0.9 and does not reach silence.
            float gust = 0.55f + 0.45f * MathF.Sin(t / length * MathF.PI * 2f * 2f) * MathF.Sin(t / length * MathF.PI * 2f);
            float x = rnd.NextFloat(-1f, 1f);
            // A stronger gust also opens the filter, from about 0.028 to 0.056, so it sounds
            // brighter as well as louder.
            y += (x - y) * 0.04f * (0.5f + gust);
            y2 += (y - y2) * 0.2f;
            s[i] += y2 * 2.2f * gust;
        }
        b.CrossfadeEnds(0.5f);
        return b.Done(loop: true);
    }

    /// <summary>Night insects: chirps over a low hum, looping.</summary>
    public static AudioClip AmbientNight(int variant = 0)
    {
        var b = new Builder("AmbientNight", 4f, variant);
        for (int k = 0; k < 10; k++)
        {
            float t = 0.1f + k * 0.38f + b.Random.NextFloat(0f, 0.1f);
            for (int c = 0; c < 3; c++) b.Tone(t + c * 0.05f, 0.035f, 4200f + b.Random.NextFloat(-200f, 200f), 0.12f, 0.01f);
        }
        // A decay as long as the clip lets the hum fall only to about 37% by the end;
        // CrossfadeEnds then blends that quieter tail into the head.
        b.Noise(0f, 4f, 0.05f, 4f, 0.02f);
        b.CrossfadeEnds(0.3f);
        return b.Done(loop: true);
    }

    /// <summary>Writes samples and shapes them; all times in seconds.</summary>
    sealed class Builder
    {
        readonly string m_name;
        public readonly float[] Samples;
        public readonly RandomSource Random;
        /// <summary>A small pitch change per variant.</summary>
        public readonly float Detune;

        public Builder(string name, float seconds, int variant)
        {
            m_name = variant == 0 ? name : name + variant;
            Samples = new float[Math.Max(1, (int)(seconds * SampleRate))];
            Random = new RandomSource(StableHash(name) ^ (variant * 7919));
            // For small variants from 0 up the factor lies between 0.875 and 1.125 and repeats
            // every 11: variant 0 gives 1 - 5 x 0.025 = 0.875, variant 1 (37 % 11 = 4) gives
            // 0.975. Negative variants can go lower, as % keeps their sign.
            Detune = 1f + ((variant * 37) % 11 - 5) * 0.025f;
        }

        /// <summary>
        /// string.GetHashCode differs from run to run in .NET, which would change the noise at each
        /// start. This sum gives the same value for the same text and relies on int overflow
        /// wrapping round.
        /// </summary>
        static int StableHash(string s)
        {
            int h = 17;
            foreach (var c in s) h = h * 31 + c;
            return h;
        }

        /// <summary>
        /// May return Samples.Length, which the layers use as an exclusive end, so a layer that
        /// runs past the buffer is cut short instead of throwing.
        /// </summary>
        int Index(float t) => Math.Clamp((int)(t * SampleRate), 0, Samples.Length);

        /// <summary>
        /// Loudness at t seconds into a layer, from 0 to 1. A 2 ms attack and a 10 ms release keep
        /// the edges from clicking, and between them the level falls to 37% with each decay seconds
        /// that pass. Zero outside the layer.
        /// </summary>
        static float Env(float t, float length, float decay, bool swell)
        {
            if (t < 0f || t > length) return 0f;
            float attack = Mathf.Clamp01(t / 0.002f);
            float body = MathF.Exp(-t / MathF.Max(1e-4f, decay));
            // Swell trades the decay for a half sine that peaks midway, with a tenth of the decay
            // kept: at t = length / 2 the body is at least 0.9.
            if (swell) body = MathF.Sin(MathF.PI * MathF.Min(1f, t / length)) * 0.9f + body * 0.1f;
            float release = Mathf.Clamp01((length - t) / 0.01f);
            return attack * body * release;
        }

        /// <summary>Filtered noise: cutoff 0..1 (share of the sample rate, one-pole low-pass).</summary>
        public void Noise(float start, float length, float gain, float decay, float cutoff, bool swell = false)
        {
            int a = Index(start), e = Index(start + length);
            float y = 0f;
            for (int i = a; i < e; i++)
            {
                float t = (i - a) / (float)SampleRate;
                // Moves y part of the way to a new random value: 1 passes the noise unchanged,
                // small values leave only its slow movement.
                y += (Random.NextFloat(-1f, 1f) - y) * Mathf.Clamp01(cutoff);
                // A low cutoff also makes the noise quieter, so the last factor lifts it: 1 at
                // cutoff 1, 2.8 at cutoff 0.1.
                Samples[i] += y * gain * Env(t, length, decay, swell) * (1f + (1f - cutoff) * 2f);
            }
        }

        public void Tone(float start, float length, float freq, float gain, float decay, int harmonics = 1)
        {
            int a = Index(start), e = Index(start + length);
            for (int i = a; i < e; i++)
            {
                float t = (i - a) / (float)SampleRate;
                float v = 0f;
                // Harmonic h has 1 / (h x h) of the strength: 1, 0.25 and about 0.11 for three.
                for (int h = 1; h <= harmonics; h++) v += MathF.Sin(MathF.PI * 2f * freq * h * t) / (h * h);
                Samples[i] += v * gain * Env(t, length, decay, false);
            }
        }

        public void Sweep(float start, float length, float from, float to, float gain, float decay, bool square = false)
        {
            int a = Index(start), e = Index(start + length);
            float phase = 0f;
            for (int i = a; i < e; i++)
            {
                float t = (i - a) / (float)SampleRate;
                // Glides by equal ratios, so halfway from 160 to 50 Hz stands at their geometric
                // mean, about 89 Hz. Both ends must be above 0, as the ratio divides by from.
                float f = from * MathF.Pow(to / from, Mathf.Clamp01(t / length));
                // The phase is summed in cycles because the frequency moves; a sine of f times t
                // would bend the pitch away from f.
                phase += f / SampleRate;
                float w = MathF.Sin(MathF.PI * 2f * phase);
                if (square) w = MathF.Sign(w) * 0.6f + w * 0.4f;
                Samples[i] += w * gain * Env(t, length, decay, false);
            }
        }

        /// <summary>A bell-like clang: partials at inharmonic ratios.</summary>
        public void Metal(float start, float length, float freq, float gain, float decay)
        {
            ReadOnlySpan<float> ratios = [1f, 1.59f, 2.14f, 2.92f, 3.76f];
            int a = Index(start), e = Index(start + length);
            for (int i = a; i < e; i++)
            {
                float t = (i - a) / (float)SampleRate;
                float v = 0f;
                // Higher partials are weaker and die sooner: the fifth starts at 1 / 3.4, about
                // 0.29, and fades five times as fast as the first.
                for (int k = 0; k < ratios.Length; k++)
                    v += MathF.Sin(MathF.PI * 2f * freq * ratios[k] * t) * MathF.Exp(-t * (1f + k) / MathF.Max(1e-4f, decay)) / (1f + k * 0.6f);
                // The partials carry their own decay, so Env gets the length as a slow one and
                // serves mainly for attack and release.
                Samples[i] += v * gain * Env(t, length, length, false);
            }
        }

        /// <summary>A plucked string (a short delay line fed with noise).</summary>
        public void Pluck(float start, float length, float freq, float gain)
        {
            // One trip round the line is one cycle, so its length sets the pitch: 22050 / 140 Hz
            // gives 157 whole samples. At least 2 are needed to average neighbours.
            int period = Math.Max(2, (int)(SampleRate / freq));
            var line = new float[period];
            for (int i = 0; i < period; i++) line[i] = Random.NextFloat(-1f, 1f);
            int a = Index(start), e = Index(start + length), p = 0;
            for (int i = a; i < e; i++)
            {
                float t = (i - a) / (float)SampleRate;
                int q = (p + 1) % period;
                float v = line[p];
                // Averaging neighbours wears away the high tones first, and 2 x 0.498 = 0.996
                // makes the string lose a little on each trip, so it rings down.
                line[p] = (line[p] + line[q]) * 0.498f;
                p = q;
                Samples[i] += v * gain * Env(t, length, length, false);
            }
        }

        /// <summary>A voiced sound: a buzzing saw with vibrato through a low-pass, swelling in and out.</summary>
        public void Voice(float start, float length, float from, float to, float gain, float vibrato, float cutoff)
        {
            int a = Index(start), e = Index(start + length);
            float phase = 0f, y = 0f, y2 = 0f;
            for (int i = a; i < e; i++)
            {
                float t = (i - a) / (float)SampleRate;
                // A straight glide in Hz, with a vibrato of 4% either way and a random jitter of
                // up to 1% per sample that roughens the voice.
                float f = Mathf.LerpUnclamped(from, to, t / length) * (1f + 0.04f * MathF.Sin(MathF.PI * 2f * vibrato * t)) * (1f + Random.NextFloat(-0.01f, 0.01f));
                phase += f / SampleRate;
                // Turns the phase into a saw between -1 and 1 that starts at 0: phase 0.25 gives
                // 0.5, phase 0.75 gives -0.5.
                float saw = 2f * (phase - MathF.Floor(phase + 0.5f));
                y += (saw - y) * cutoff;
                // A second pass steepens the low-pass. Unlike in Noise, cutoff is not clamped, so
                // callers must keep it between 0 and 1.
                y2 += (y - y2) * cutoff;
                Samples[i] += y2 * gain * 2.5f * Env(t, length, length, true);
            }
        }

        /// <summary>Frying: high noise with random pops.</summary>
        public void Sizzle(float start, float length, float gain)
        {
            int a = Index(start), e = Index(start + length);
            float prev = 0f;
            for (int i = a; i < e; i++)
            {
                float t = (i - a) / (float)SampleRate;
                float x = Random.NextFloat(-1f, 1f);
                float hp = x - prev;
                prev = x;
                // A chance of 0.0015 at 22050 samples a second makes about 33 pops a second, each
                // one sample long.
                float pop = Random.NextValue() < 0.0015f ? Random.NextFloat(0.5f, 1f) : 0f;
                Samples[i] += (hp * 0.25f + pop) * gain * Env(t, length, length, true);
            }
        }

        /// <summary>Blends the end into the start so a loop has no click.</summary>
        public void CrossfadeEnds(float seconds)
        {
            // At most half the buffer, so the head and the tail do not overlap.
            int n = Math.Min(Samples.Length / 2, (int)(seconds * SampleRate));
            int len = Samples.Length;
            for (int i = 0; i < n; i++)
            {
                float w = i / (float)n;
                // At i = 0 the head becomes sample len - n, the one that follows the last sample
                // kept after the cut, so the jump back to the start is continuous; towards i = n
                // the head is itself again. For 4 s and 0.5 s, n is 11025 of 88200.
                Samples[i] = Samples[i] * w + Samples[len - n + i] * (1f - w);
            }
            m_loopCut = n;
        }

        /// <summary>
        /// Without loop the clip takes the buffer itself, not a copy, so nothing may be written to
        /// the Builder afterwards.
        /// </summary>
        public AudioClip Done(bool loop = false)
        {
            float peak = 0f;
            foreach (var v in Samples) peak = MathF.Max(peak, MathF.Abs(v));
            // Only a peak above 0.9 is scaled down, as 1.8 would halve the samples. Quieter clips
            // keep their level, so the layer gains still decide how loud they are.
            if (peak > 0.9f) { float k = 0.9f / peak; for (int i = 0; i < Samples.Length; i++) Samples[i] *= k; }
            var samples = Samples;
            if (loop)
            {
                // the crossfaded tail was copied into the head: cut it off
                int n = m_loopCut;
                if (n > 0) Array.Resize(ref samples, samples.Length - n);
            }
            return new AudioClip(m_name, samples, SampleRate, 1);
        }

        /// <summary>
        /// Samples to drop from the end, set by CrossfadeEnds and used by Done only for loops; 0
        /// cuts nothing.
        /// </summary>
        int m_loopCut;
    }
}
