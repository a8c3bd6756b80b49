/*
 * Pairs resource paths with makers for SoundCatalogue.All, which passes them on; no audio is
 * computed until a maker is called.
 */
using Gymnast.Engine;

namespace Gymnast.Tools.SoundMaker;

/// <summary>The sounds of the ranking, the achievements and the judges' verdict.</summary>
internal static class RankSounds
{
    public static IEnumerable<(string Path, Func<AudioClip> Make)> All()
    {
        yield return ("sound_effect/firework", Firework);
        yield return ("sound_effect/gift_box_open", () => SoundSynth.Chirp("gift_box_open", 523, 1568, 0.45f, 0.4f, SynthWave.Triangle, decay: 3));
        yield return ("sound_effect/button_click_10", () => SoundSynth.Chirp("button_click_10", 1760, 2349, 0.06f, 0.3f, SynthWave.Sine, decay: 20));
        yield return ("sound_effect/contest_08_applauded", () => SoundSynth.Noise("contest_08_applauded", 1.6f, 0.3f, decay: 1.5f, seed: 8));
    }

    /// <summary>A rising whistle, then a soft crackle.</summary>
    private static AudioClip Firework()
    {
        const double rise = 0.35;
        var crackle = new Random(5);
        return SoundSynth.Generate("firework", 1.3f, t =>
        {
            // The factor on t itself climbs, so the heard pitch rises twice as fast as the formula
            // suggests: from 600 Hz to 600 + 2 * 1400 = 3400 Hz at 0.35 s.
            if (t < rise) return 0.25f * MathF.Sin((float)(Math.Tau * (600 + 1400 * t / rise) * t));
            double k = t - rise;
            // The second draw keeps about three samples in ten at full strength and cuts the
            // others to a fifth, which makes the noise crackle.
            return (float)((crackle.NextDouble() * 2 - 1) * 0.45 * Math.Exp(-3.5 * k) * (crackle.NextDouble() < 0.3 ? 1 : 0.2));
        });
    }
}
