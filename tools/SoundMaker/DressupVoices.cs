using Gymnast.Engine;

namespace Gymnast.Tools.SoundMaker;

/// <summary>
/// The gymnast's little cheers in the dressing room, one for each pose and for a glance at a new top or new bottoms:
/// a high child's voice on an open vowel, its pitch lifting or dipping syllable by syllable.
/// </summary>
internal static class DressupVoices
{
    /// <summary>Each cheer: syllables of (start pitch, end pitch, seconds) sung on one vowel (two formants, Hz).</summary>
    private static readonly (string Name, (float From, float To, float Seconds)[] Syllables, float F1, float F2)[] Cheers =
    [
        ("du_pose01", [(420, 520, 0.16f), (560, 700, 0.3f)], 850, 1250),   // "ta-daa!"
        ("du_pose02", [(480, 640, 0.22f), (600, 760, 0.22f)], 700, 1700),  // "yay-yay!"
        ("du_pose03", [(380, 700, 0.45f)], 900, 1300),                     // "wheee!"
        ("du_top", [(620, 460, 0.38f)], 500, 900),                         // "ooh"
        ("du_bottom", [(520, 680, 0.18f), (700, 520, 0.28f)], 750, 1150),  // "wow-wow"
    ];

    public static IEnumerable<(string Path, Func<AudioClip> Make)> All()
    {
        foreach (var cheer in Cheers)
            yield return ("voice/player@" + cheer.Name, () => Voice(cheer.Name, cheer.Syllables, cheer.F1, cheer.F2));
    }

    internal static AudioClip Voice(string name, (float From, float To, float Seconds)[] syllables, float f1, float f2)
    {
        const float Gap = 0.04f;
        float seconds = syllables.Sum(s => s.Seconds + Gap);
        return SoundSynth.Generate(name, seconds, t =>
        {
            double start = 0;
            foreach (var (from, to, length) in syllables)
            {
                if (t < start + length)
                {
                    double local = t - start;
                    // The phase integrates the gliding pitch; a light vibrato keeps it lively.
                    double phase = from * local + 0.5 * (to - from) / length * local * local + 0.8 * Math.Sin(2 * Math.PI * 6 * local) / (2 * Math.PI);
                    double pitch = from + (to - from) * local / length;
                    double sample = 0;
                    for (int k = 1; k <= 10; k++)
                    {
                        double f = k * pitch;
                        double gain = Math.Exp(-Math.Pow((f - f1) / 220, 2)) + 0.6 * Math.Exp(-Math.Pow((f - f2) / 320, 2)) + 0.08 / k;
                        sample += gain * Math.Sin(2 * Math.PI * k * phase);
                    }
                    return (float)(0.28 * sample * SoundSynth.Envelope(local, length, 2.5f) * Math.Min(1, local / 0.03));
                }
                start += length + Gap;
            }
            return 0f;
        });
    }
}
