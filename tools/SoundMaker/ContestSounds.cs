using Gymnast.Engine;

namespace Gymnast.Tools.SoundMaker;

/// <summary>The contest's sounds: the match's entrances and flags, the referee's countdown, the crowd, her landings and the result.</summary>
internal static class ContestSounds
{
    public static IEnumerable<(string Path, Func<AudioClip> Make)> All()
    {
        yield return ("sound_effect/celabrate_sfx_1", () => Arpeggio("celabrate_sfx_1", [523, 659, 784, 1046, 1318], 0.11f, SynthWave.Triangle));
        yield return ("sound_effect/lose_regret_2", () => Arpeggio("lose_regret_2", [392, 370, 349, 294], 0.22f, SynthWave.Sine));
        yield return ("sound_effect/screen_goes_down", () => SoundSynth.Chirp("screen_goes_down", 900, 300, 0.35f, 0.3f, SynthWave.Triangle, decay: 4));
        yield return ("sound_effect/1.screen_goes_up", () => SoundSynth.Chirp("1.screen_goes_up", 300, 900, 0.35f, 0.3f, SynthWave.Triangle, decay: 4));
        yield return ("sound_effect/flags_entering", () => SoundSynth.Noise("flags_entering", 0.5f, 0.2f, decay: 5, seed: 21));
        yield return ("sound_effect/vs_logo", () => SoundSynth.Chirp("vs_logo", 220, 660, 0.4f, 0.45f, SynthWave.Square, decay: 5));
        yield return ("sound_effect/round_1_enter", () => Arpeggio("round_1_enter", [659, 880], 0.14f, SynthWave.Square));
        yield return ("sound_effect/flag_zoom_out_animation", () => SoundSynth.Chirp("flag_zoom_out_animation", 1200, 500, 0.3f, 0.25f, SynthWave.Sine, decay: 5));
        yield return ("sound_effect/button_click_11", () => SoundSynth.Chirp("button_click_11", 1318, 1976, 0.07f, 0.3f, SynthWave.Triangle, decay: 18));
        yield return ("sound_effect/2.computer_beep_loop", () => SoundSynth.Tone("2.computer_beep_loop", 880, 0.15f, 0.3f, SynthWave.Square, decay: 10));
        yield return ("sound_effect/3.computer_last_beep", () => SoundSynth.Tone("3.computer_last_beep", 1320, 0.45f, 0.35f, SynthWave.Square, decay: 4));
        yield return ("sound_effect/contest_07_handclap", () => SoundSynth.Noise("contest_07_handclap", 1.2f, 0.3f, decay: 2.5f, seed: 7));
        // Her landings, the higher the jump the deeper the thump and the longer the twinkle after it.
        yield return ("sound_effect/contest_17_small_jump", () => Landing("contest_17_small_jump", 0.2f, 200, 0.3f, [1319], seed: 17));
        yield return ("sound_effect/contest_16_medium_jump", () => Landing("contest_16_medium_jump", 0.3f, 150, 0.34f, [1047, 1319], seed: 16));
        yield return ("sound_effect/contest_15_big_jump", () => Landing("contest_15_big_jump", 0.42f, 110, 0.38f, [784, 1047, 1319], seed: 15));
    }

    /// <summary>
    /// A soft landing: a round thump whose pitch falls as it dies, a brush of muffled noise for the feet, and little
    /// bell notes rising after it.
    /// </summary>
    private static AudioClip Landing(string name, float seconds, float thump, float volume, float[] twinkle, int seed)
    {
        var random = new Random(seed);
        double last = 0;
        const double fall = 30, bellStart = 0.05, bellStep = 0.06;
        return SoundSynth.Generate(name, seconds, t =>
        {
            // The pitch falls from 1.8 times the thump to the thump; the phase is its integral.
            double phase = thump * t + 0.8 * thump * (1 - Math.Exp(-fall * t)) / fall;
            double body = volume * Math.Sin(Math.Tau * phase) * Math.Exp(-14 * t);
            last = 0.9 * last + 0.1 * (random.NextDouble() * 2 - 1);
            double brush = 0.4 * last * Math.Exp(-45 * t);
            double bells = 0;
            for (int i = 0; i < twinkle.Length; i++)
            {
                double k = t - bellStart - i * bellStep;
                if (k < 0) continue;
                bells += 0.09 * Math.Exp(-16 * k) * (Math.Sin(Math.Tau * twinkle[i] * k) + 0.3 * Math.Sin(Math.Tau * 2 * twinkle[i] * k));
            }
            return SoundSynth.Envelope(t, seconds) * (float)(body + brush + bells);
        });
    }

    /// <summary>Notes one after the other, each ringing out, as a little tune.</summary>
    private static AudioClip Arpeggio(string name, float[] notes, float step, SynthWave wave)
    {
        float seconds = step * notes.Length + 0.3f;
        return SoundSynth.Generate(name, seconds, t =>
        {
            int i = Math.Min(notes.Length - 1, (int)(t / step));
            double k = t - i * step;
            double phase = (notes[i] * k) % 1.0;
            double v = wave switch
            {
                SynthWave.Square => phase < 0.5 ? 1 : -1,
                SynthWave.Triangle => 4 * Math.Abs(phase - 0.5) - 1,
                _ => Math.Sin(Math.Tau * phase),
            };
            return (float)(0.35 * v * Math.Exp(-4 * k));
        });
    }
}
