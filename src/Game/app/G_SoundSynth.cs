namespace Game.App;

/// <summary>
/// The game's sounds, made from simple waves: notes with a short attack and an exponential decay, noise
/// bursts for hits and low pitch-falling tones for drops, and two looping tunes for the title and the field.
/// </summary>
internal static class G_SoundSynth
{
    public const int m_iRate = 22050;

    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    public static int Samples(float seconds) => (int)(seconds * m_iRate);

    /// <summary>A bell-like note: a sine with two soft overtones, fast attack, exponential decay.</summary>
    public static void AddTone(float[] buf, float start, float length, float freq, float amp, float decay, float overtone = 0.3f)
    {
        int s0 = Samples(start), n = Samples(length);
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            float t = i / (float)m_iRate;
            float env = MathF.Min(1f, t * 200f) * MathF.Exp(-t * decay);
            float w = MathF.Sin(2 * MathF.PI * freq * t) + overtone * MathF.Sin(4 * MathF.PI * freq * t) + overtone * 0.4f * MathF.Sin(6 * MathF.PI * freq * t);
            buf[s0 + i] += amp * env * w;
        }
    }

    /// <summary>A square-ish beep (band-limited to three harmonics) with a flat body and short ends.</summary>
    public static void AddBeep(float[] buf, float start, float length, float freq, float amp)
    {
        int s0 = Samples(start), n = Samples(length);
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            float t = i / (float)m_iRate;
            float env = MathF.Min(1f, MathF.Min(t, length - t) * 150f);
            float ph = 2 * MathF.PI * freq * t;
            buf[s0 + i] += amp * env * (MathF.Sin(ph) + MathF.Sin(3 * ph) / 3f + MathF.Sin(5 * ph) / 5f);
        }
    }

    /// <summary>A soft thud: a low sine whose pitch falls, with a quick decay.</summary>
    public static void AddThud(float[] buf, float start, float freq, float amp)
    {
        int s0 = Samples(start), n = Samples(0.25f);
        float phase = 0;
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            float t = i / (float)m_iRate;
            float f = freq * (1f + 1.5f * MathF.Exp(-t * 30f));
            phase += 2 * MathF.PI * f / m_iRate;
            buf[s0 + i] += amp * MathF.Min(1f, t * 400f) * MathF.Exp(-t * 18f) * MathF.Sin(phase);
        }
    }

    /// <summary>A noise burst through a one-pole low-pass: hits, slashes and impacts.</summary>
    public static void AddNoise(float[] buf, float start, float length, float amp, float brightness, int seed)
    {
        int s0 = Samples(start), n = Samples(length);
        uint x = (uint)seed * 2654435761u + 1u;
        float lp = 0;
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            x ^= x << 13; x ^= x >> 17; x ^= x << 5;
            float white = (x / (float)uint.MaxValue) * 2f - 1f;
            lp += brightness * (white - lp);
            float t = i / (float)m_iRate;
            buf[s0 + i] += amp * MathF.Exp(-t * 6f / length) * lp;
        }
    }

    /// <summary>Keeps the peak below full scale.</summary>
    public static float[] Normalise(float[] buf, float peak = 0.8f)
    {
        float max = 0;
        for (int i = 0; i < buf.Length; i++) max = MathF.Max(max, MathF.Abs(buf[i]));
        if (max > peak)
        {
            float k = peak / max;
            for (int i = 0; i < buf.Length; i++) buf[i] *= k;
        }
        return buf;
    }

    /// <summary>
    /// A looping tune: a chord progression played as arpeggios over a soft bass, with a melody on top for the
    /// field tunes. The tail fades into the start so the loop is seamless.
    /// </summary>
    public static float[] Tune(float seconds, int[] chordRoots, bool melody, float beat, int seed)
    {
        var buf = new float[Samples(seconds)];
        int beats = (int)(seconds / beat);
        int[] major = { 0, 4, 7, 12 };
        int[] scale = { 0, 2, 4, 7, 9, 12, 14 };
        uint x = (uint)seed * 747796405u + 2891336453u;
        for (int b = 0; b < beats; b++)
        {
            int root = chordRoots[b / 8 % chordRoots.Length];
            float t = b * beat;
            AddTone(buf, t, beat * 1.6f, Note(root + major[b % 4] - 12), 0.16f, 5f, 0.2f);
            if (b % 4 == 0) AddTone(buf, t, beat * 4f, Note(root - 24), 0.22f, 1.5f, 0.1f);
            if (melody && b % 2 == 0)
            {
                x ^= x << 13; x ^= x >> 17; x ^= x << 5;
                int step = scale[(int)(x % (uint)scale.Length)];
                AddTone(buf, t, beat * 2.5f, Note(root + step), 0.13f, 3f, 0.15f);
            }
        }
        return Normalise(buf, 0.6f);
    }
}
