using Gymnast.Engine;

namespace Gymnast.Tools.SoundMaker;

/// <summary>
/// Cheerful background loops: a chord progression with bass, arpeggios, a tune and light drums. Every note that runs
/// past the end is wrapped onto the start, so the loop joins without a seam.
/// </summary>
internal static class Music
{
    private const int Rate = 22050;

    /// <summary>The title and map theme: C major, 120 beats a minute, 16 bars (32 s).</summary>
    public static AudioClip MapTheme() => Render("gymnast_map_music", bpm: 120, seed: 3, lead: SynthWave.Triangle,
        bars: new[] { 0, 7, 9, 5, 0, 7, 5, 7, 9, 5, 0, 7, 9, 5, 7, 0 }, key: 60);

    /// <summary>The activities theme: F major, 128 beats a minute, 16 bars (30 s).</summary>
    public static AudioClip ActivityTheme() => Render("activities", bpm: 128, seed: 11, lead: SynthWave.Square,
        bars: new[] { 0, 5, 9, 7, 0, 5, 7, 7, 9, 5, 0, 7, 2, 5, 7, 0 }, key: 65);

    /// <summary>Renders one loop; <paramref name="bars"/> holds each bar's chord root in semitones above the key.</summary>
    internal static AudioClip Render(string name, int bpm, int seed, SynthWave lead, int[] bars, int key)
    {
        double beat = 60.0 / bpm;
        int frames = (int)Math.Round(bars.Length * 4 * beat * Rate);
        var data = new float[frames];
        var random = new Random(seed);
        int[] scale = { 0, 2, 4, 7, 9, 12, 14, 16 };
        int melody = 2;
        for (int bar = 0; bar < bars.Length; bar++)
        {
            int root = key + bars[bar];
            bool minor = bars[bar] is 9 or 2 or 4;
            int[] triad = { 0, minor ? 3 : 4, 7 };
            double barStart = bar * 4 * beat;

            // Bass on beats one and three, a fifth on two and four.
            for (int b = 0; b < 4; b++)
                Note(data, barStart + b * beat, beat * 0.9, root - 24 + (b % 2 == 1 ? 7 : 0), 0.20f, SynthWave.Triangle, 3f);

            // Arpeggio in eighths.
            for (int e = 0; e < 8; e++)
                Note(data, barStart + e * beat / 2, beat * 0.45, root - 12 + triad[e % 3] + (e >= 6 ? 12 : 0), 0.07f, SynthWave.Sine, 6f);

            // The tune: a walk along the scale that leans on the chord, with a rest now and then.
            for (int e = 0; e < 8; e++)
            {
                if (random.Next(6) == 0) continue;
                melody = Math.Clamp(melody + random.Next(-2, 3), 0, scale.Length - 1);
                int pitch = key + scale[melody];
                if (e % 4 == 0) pitch = root + triad[random.Next(3)] + (root < key + 5 ? 12 : 0);
                double length = e % 4 == 3 ? beat : beat / 2;
                Note(data, barStart + e * beat / 2, length * 0.95, pitch, 0.13f, lead, 4f);
            }

            // Drums: a soft kick on one and three, a tick on every off-beat, a clap on two and four.
            for (int b = 0; b < 4; b++)
            {
                double at = barStart + b * beat;
                if (b % 2 == 0) Kick(data, at);
                else Noise(data, at, 0.12, 0.10f, 30f, random);
                Noise(data, at + beat / 2, 0.04, 0.05f, 80f, random);
            }
        }
        float peak = data.Max(MathF.Abs);
        if (peak > 0.95f) for (int i = 0; i < data.Length; i++) data[i] *= 0.95f / peak;
        return AudioClip.Create(name, frames, 1, Rate, data);
    }

    private static void Note(float[] data, double start, double length, int midi, float volume, SynthWave wave, float decay)
    {
        double hertz = 440 * Math.Pow(2, (midi - 69) / 12.0);
        int from = (int)(start * Rate), count = (int)(length * Rate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Rate;
            float env = SoundSynth.Envelope(t, length, decay);
            Add(data, from + i, volume * env * SoundCatalogue.Wave(wave, hertz * t));
        }
    }

    private static void Kick(float[] data, double start)
    {
        const double length = 0.18;
        int from = (int)(start * Rate), count = (int)(length * Rate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Rate;
            double phase = 110 * t - 0.5 * 350 * t * t;
            Add(data, from + i, 0.30f * SoundSynth.Envelope(t, length, 14) * MathF.Sin((float)(2 * Math.PI * phase)));
        }
    }

    private static void Noise(float[] data, double start, double length, float volume, float decay, Random random)
    {
        int from = (int)(start * Rate), count = (int)(length * Rate);
        float last = 0;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Rate;
            float white = (float)(random.NextDouble() * 2 - 1);
            float bright = white - last;
            last = white;
            Add(data, from + i, volume * SoundSynth.Envelope(t, length, decay) * bright);
        }
    }

    private static void Add(float[] data, int index, float value) => data[index % data.Length] += value;
}
