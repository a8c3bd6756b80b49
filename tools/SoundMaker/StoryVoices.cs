using Gymnast.Engine;

namespace Gymnast.Tools.SoundMaker;

/// <summary>
/// The story's sounds: the voiced lines of the intro (little sung exclamations in the gymnast's high voice, as her
/// dressing-room cheers are made), the phone ringing on the map until she answers it, and the crowd's clapping when
/// the reporter welcomes her to her first contest.
/// </summary>
internal static class StoryVoices
{
    /// <summary>Each line: syllables of (start pitch, end pitch, seconds) on one vowel (two formants, Hz).</summary>
    private static readonly (string Name, (float From, float To, float Seconds)[] Syllables, float F1, float F2)[] Lines =
    [
        ("salon_mirror_02", [(460, 560, 0.2f), (520, 420, 0.18f), (560, 720, 0.34f)], 800, 1300), // "look at you!"
        ("face_hi", [(520, 760, 0.32f)], 700, 1800),                                            // "hi!"
        ("salon_smile", [(600, 680, 0.16f), (640, 520, 0.16f), (680, 820, 0.3f)], 650, 1600),   // "hee-hee-hee!"
    ];

    public static IEnumerable<(string Path, Func<AudioClip> Make)> All()
    {
        foreach (var line in Lines)
            yield return ("voice/player@" + line.Name, () => DressupVoices.Voice(line.Name, line.Syllables, line.F1, line.F2));
        yield return ("sound_effect/telephone_ringing", Ringing);
        yield return ("sound_effect/contest_07_handclap", Clapping);
    }

    /// <summary>A toy phone's double trill, two bright tones warbling fast, then a rest: it loops while the hand waits.</summary>
    private static AudioClip Ringing()
    {
        const float Seconds = 2f, Trill = 0.4f, Gap = 0.2f;
        return SoundSynth.Generate("telephone_ringing", Seconds, t =>
        {
            double inRing = t < Trill ? t : t - Trill - Gap;
            if (inRing < 0 || inRing >= Trill) return 0f;
            double warble = Math.Sin(2 * Math.PI * 18 * t) > 0 ? 1 : 0.55;
            double tone = 0.6 * Math.Sin(2 * Math.PI * 1046 * t) + 0.4 * Math.Sin(2 * Math.PI * 1318 * t);
            return (float)(0.32 * warble * tone * SoundSynth.Envelope(inRing, Trill));
        });
    }

    /// <summary>A small crowd clapping: short noise bursts from a handful of hands, each at its own pace.</summary>
    private static AudioClip Clapping()
    {
        const float Seconds = 1.6f;
        var random = new Random(7);
        var claps = new List<(double At, double Gain)>();
        for (int hand = 0; hand < 6; hand++)
        {
            double pace = 0.18 + 0.05 * random.NextDouble();
            for (double at = 0.03 * random.NextDouble(); at < Seconds - 0.1; at += pace * (0.9 + 0.2 * random.NextDouble()))
                claps.Add((at, 0.5 + 0.5 * random.NextDouble()));
        }
        var noise = new Random(11);
        float last = 0;
        return SoundSynth.Generate("contest_07_handclap", Seconds, t =>
        {
            double level = 0;
            foreach (var (at, gain) in claps)
                if (t >= at && t < at + 0.05) level += gain * Math.Exp(-(t - at) * 90);
            // Lightly smoothed noise sounds like palms rather than hiss.
            last = 0.55f * last + 0.45f * (float)(noise.NextDouble() * 2 - 1);
            return (float)(0.22 * Math.Min(level, 2.2) * last * SoundSynth.Envelope(t, Seconds));
        });
    }
}
