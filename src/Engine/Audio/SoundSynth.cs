namespace Gymnast.Engine;

/// <summary>
/// Mono sound effects made in code: tones, chirps, noise bursts, or any sample generator. Each sound fades in and out
/// over a few milliseconds so it does not click, and may decay (1/<c>decay</c> seconds to fall by e).
/// </summary>
public static class SoundSynth
{
    /// <summary>Sample rate of synthesised clips unless given.</summary>
    public const int DefaultSampleRate = 22050;

    private const double Fade = 0.005;

    /// <summary>A clip of <paramref name="seconds"/> whose sample at time t (seconds) is <paramref name="generator"/>(t), clamped to -1..1.</summary>
    public static AudioClip Generate(string name, float seconds, Func<double, float> generator, int sampleRate = DefaultSampleRate)
    {
        if (!(seconds >= 0) || float.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), "length must be a finite number of seconds");
        int frames = (int)Math.Round(seconds * (double)sampleRate);
        var data = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            float v = generator((double)i / sampleRate);
            data[i] = float.IsNaN(v) ? 0f : Math.Clamp(v, -1f, 1f);
        }
        return AudioClip.Create(name, frames, 1, sampleRate, data);
    }

    /// <summary>A steady tone.</summary>
    public static AudioClip Tone(string name, float hertz, float seconds, float volume = 0.5f, SynthWave wave = SynthWave.Sine, float decay = 0f, int sampleRate = DefaultSampleRate)
        => Generate(name, seconds, t => volume * Envelope(t, seconds, decay) * Shape(wave, hertz * t), sampleRate);

    /// <summary>A tone sliding linearly from one pitch to another.</summary>
    public static AudioClip Chirp(string name, float fromHertz, float toHertz, float seconds, float volume = 0.5f, SynthWave wave = SynthWave.Sine, float decay = 0f, int sampleRate = DefaultSampleRate)
    {
        double slope = seconds > 0 ? (toHertz - fromHertz) / (double)seconds : 0;
        // The phase is the integral of the sliding frequency.
        return Generate(name, seconds, t => volume * Envelope(t, seconds, decay) * Shape(wave, fromHertz * t + 0.5 * slope * t * t), sampleRate);
    }

    /// <summary>A burst of white noise; the same seed gives the same sound.</summary>
    public static AudioClip Noise(string name, float seconds, float volume = 0.5f, float decay = 0f, int seed = 1, int sampleRate = DefaultSampleRate)
    {
        var random = new Random(seed);
        return Generate(name, seconds, t => volume * Envelope(t, seconds, decay) * (float)(random.NextDouble() * 2 - 1), sampleRate);
    }

    /// <summary>The loudness factor at time t of a sound <paramref name="seconds"/> long: short fades at both ends and an optional decay.</summary>
    public static float Envelope(double t, double seconds, float decay = 0f)
    {
        double fade = Math.Min(Fade, seconds / 2);
        double k = 1;
        if (fade > 0)
        {
            if (t < fade) k = t / fade;
            else if (t > seconds - fade) k = Math.Max(0, (seconds - t) / fade);
        }
        if (decay > 0) k *= Math.Exp(-decay * t);
        return (float)k;
    }

    private static float Shape(SynthWave wave, double cycles)
    {
        double phase = cycles - Math.Floor(cycles);
        return wave switch
        {
            SynthWave.Square => phase < 0.5 ? 1f : -1f,
            SynthWave.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
            SynthWave.Saw => (float)(2 * phase - 1),
            _ => (float)Math.Sin(2 * Math.PI * phase),
        };
    }
}
