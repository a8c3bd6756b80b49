/*
 * Lists the game's sounds as pairs of path and maker, and writes them out as WAV files. All joins
 * the entries made here with those of the other sound classes; WriteAll walks that list, skips
 * paths an artist has authored, encodes the others and finally has RemoveStale clear out files the
 * list no longer names. The private makers compute one sample at a time from its time t, and those
 * with noise carry filter state from sample to sample. Wave is shared with Music.
 */
using Gymnast.Engine;

namespace Gymnast.Tools.SoundMaker;

/// <summary>The game's sounds by resource path below "Sounds/", each made in code.</summary>
internal static class SoundCatalogue
{
    /// <summary>Click pitches (Hz) and waves: bright and each easy to tell apart.</summary>
    private static readonly (string Name, float From, float To, SynthWave Wave, float Seconds)[] Clicks =
    {
        ("button_click_01", 880, 1320, SynthWave.Triangle, 0.09f),
        ("button_click_02", 1046, 1568, SynthWave.Sine, 0.08f),
        ("button_click_03", 660, 990, SynthWave.Square, 0.07f),
        ("button_click_04", 1318, 1760, SynthWave.Triangle, 0.1f),
        ("button_click_05", 784, 587, SynthWave.Sine, 0.12f),
        ("button_click_06", 523, 1046, SynthWave.Triangle, 0.14f),
        ("button_click_07", 1568, 2093, SynthWave.Sine, 0.07f),
        ("button_click_15", 698, 1396, SynthWave.Square, 0.09f),
        ("button_click_16", 988, 740, SynthWave.Triangle, 0.1f),
        ("button_click_19", 1175, 1480, SynthWave.Sine, 0.12f),
        ("button_click_20", 587, 880, SynthWave.Saw, 0.08f),
        ("button_click_21", 1397, 1865, SynthWave.Triangle, 0.11f),
    };

    /// <summary>
    /// Entries are produced lazily, and a maker runs only when called, so listing the catalogue
    /// costs no synthesis. Order counts where a path comes up twice: WriteAll writes in this order,
    /// so the later entry's file replaces the earlier one.
    /// </summary>
    public static IEnumerable<(string Path, Func<AudioClip> Make)> All()
    {
        // The loop variable is new on each pass, so each lambda keeps its own row even when it is
        // called later.
        foreach (var c in Clicks)
            yield return ("sound_effect/" + c.Name, () => Click(c.Name, c.From, c.To, c.Wave, c.Seconds));
        yield return ("sound_effect/click_back", () => SoundSynth.Chirp("click_back", 988, 523, 0.16f, 0.45f, SynthWave.Triangle, decay: 10));
        yield return ("sound_effect/nail_01", () => Nail("nail_01", 1200, 1));
        yield return ("sound_effect/nail_02", () => Nail("nail_02", 900, 2));
        yield return ("sound_effect/sliding_sound", Sliding);
        yield return ("sound_effect/popup_show", PopupShow);
        foreach (var spa in SpaSounds()) yield return spa;
        foreach (var rank in RankSounds.All()) yield return rank;
        foreach (var contest in ContestSounds.All()) yield return contest;
        foreach (var voice in DressupVoices.All()) yield return voice;
        foreach (var story in StoryVoices.All()) yield return story;
        // The hair salon and the clinic.
        yield return ("sound_effect/hair_01_shampoo", () => SoundSynth.Noise("hair_01_shampoo", 0.35f, 0.25f, decay: 6, seed: 3));
        yield return ("sound_effect/hair_02_water", () => SoundSynth.Noise("hair_02_water", 1.2f, 0.22f, decay: 1, seed: 4));
        yield return ("sound_effect/hair_03_dryer", () => SoundSynth.Tone("hair_03_dryer", 180, 1.5f, 0.18f, SynthWave.Saw));
        yield return ("sound_effect/hospital_01_syringes", () => SoundSynth.Chirp("hospital_01_syringes", 1200, 600, 0.5f, 0.3f, SynthWave.Sine, decay: 3));
        yield return ("sound_effect/hospital_02_thermometer", () => SoundSynth.Chirp("hospital_02_thermometer", 500, 1500, 1f, 0.3f, SynthWave.Triangle, decay: 1));
        yield return ("sound_effect/hospital_03_move", () => SoundSynth.Chirp("hospital_03_move", 400, 800, 0.25f, 0.3f, SynthWave.Triangle, decay: 6));
        yield return ("sound_effect/hospital_04_heart", () => SoundSynth.Tone("hospital_04_heart", 110, 0.25f, 0.6f, SynthWave.Sine, decay: 12));
        yield return ("sound_effect/hospital_05_spray", () => SoundSynth.Noise("hospital_05_spray", 0.6f, 0.2f, decay: 2, seed: 6));
        yield return ("sound_effect/hospital_06_xray", () => SoundSynth.Tone("hospital_06_xray", 440, 1f, 0.15f, SynthWave.Square));
        yield return ("sound_effect/hospital_07_alarm", () => SoundSynth.Chirp("hospital_07_alarm", 1320, 880, 0.3f, 0.3f, SynthWave.Square, decay: 4));
        yield return ("sound_effect/hospital_13_bone", () => Click("hospital_13_bone", 330, 660, SynthWave.Triangle, 0.15f));
        yield return ("sound_effect/hospital_14_bone", () => Click("hospital_14_bone", 392, 784, SynthWave.Triangle, 0.15f));
        yield return ("sound_effect/hospital_15_bone", () => Click("hospital_15_bone", 440, 880, SynthWave.Triangle, 0.15f));
        yield return ("sound_effect/hospital_16_icebag", () => Nail("hospital_16_icebag", 1800, 7));
        // The lambda puts off rendering the whole loop until WriteAll calls it, so an authored
        // file at this path saves that work.
        yield return ("bgm/gymnast_map_music", () => Music.MapTheme());
        yield return ("bgm/activities", () => Music.ActivityTheme());
        foreach (var tune in StageTunes.All()) yield return tune;
    }

    /// <summary>Writes the sounds that have no authored file; answers how many were written.</summary>
    public static int WriteAll(string authoredFolder, string outputFolder)
    {
        int n = 0;
        // Holds relative file names with the platform's separator, the form in which RemoveStale
        // looks them up. The comparison is case-sensitive, so a file whose name differs only in
        // case counts as not made.
        var made = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (path, make) in All())
        {
            var relative = path.Replace('/', Path.DirectorySeparatorChar) + ".wav";
            // Added before the authored check, so the set names the whole catalogue and not just
            // the files written in this run.
            made.Add(relative);
            if (File.Exists(Path.Combine(authoredFolder, relative))) continue;
            var file = Path.Combine(outputFolder, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // The WAV is written beside its target and then renamed, so an interrupted run cannot
            // leave half a sound under the real name. The .tmp ending also keeps a leftover out of
            // the *.wav search in RemoveStale.
            var temporary = file + ".tmp";
            // The sound is synthesised here, after the authored check has passed.
            File.WriteAllBytes(temporary, WavEncoder.Encode16(make()));
            File.Move(temporary, file, overwrite: true);
            n++;
        }
        // Must follow the loop: with a partly filled set, sounds still in the catalogue would be
        // deleted. An exception in the loop skips the clean-up altogether.
        RemoveStale(authoredFolder, outputFolder, made);
        return n;
    }

    /// <summary>
    /// Deletes the WAVs an earlier run made that this one no longer makes (a tune whose row went), so the game's
    /// folder holds no sound its catalogue has dropped; an artist's WAV, copied there by the build, stays.
    /// </summary>
    private static void RemoveStale(string authoredFolder, string outputFolder, HashSet<string> made)
    {
        // The folder can be missing when each sound has an authored file and nothing was written;
        // enumerating it would then throw.
        if (!Directory.Exists(outputFolder)) return;
        foreach (var file in Directory.EnumerateFiles(outputFolder, "*.wav", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(outputFolder, file);
            // A file goes only if it is neither in the catalogue nor authored. The second test
            // protects an artist's extra WAV whose path the catalogue does not name.
            if (!made.Contains(relative) && !File.Exists(Path.Combine(authoredFolder, relative))) File.Delete(file);
        }
    }

    /// <summary>A short bright blip: a fast pitch slide with a sparkle an octave up.</summary>
    private static AudioClip Click(string name, float from, float to, SynthWave wave, float seconds)
    {
        // Pitch change in Hz per second; negative for clicks that fall, such as 784 to 587.
        double slope = (to - from) / (double)seconds;
        return SoundSynth.Generate(name, seconds, t =>
        {
            // Phase in cycles is the integral of the sliding pitch. For 880 to 1320 Hz in 0.09 s
            // it ends at 79.2 + 19.8 = 99 cycles, the same as a steady 1100 Hz. Multiplying the
            // current pitch by t instead would overshoot the target.
            double phase = from * t + 0.5 * slope * t * t;
            float body = Wave(wave, phase);
            // Doubling the phase, rather than a fixed pitch, keeps the sparkle an octave above the
            // body throughout the slide.
            float sparkle = MathF.Sin((float)(2 * Math.PI * 2 * phase));
            // The weights add up to 1, so before the envelope the mix stays within 0.42 either
            // way.
            return 0.42f * SoundSynth.Envelope(t, seconds, 22) * (0.8f * body + 0.2f * sparkle);
        });
    }

    /// <summary>A soft file stroke: filtered noise under a little ping.</summary>
    private static AudioClip Nail(string name, float ping, int seed)
    {
        // A fixed seed gives the same noise on each run, and a different seed sets one stroke
        // apart from another.
        var random = new Random(seed);
        float last = 0;
        const float seconds = 0.22f;
        return SoundSynth.Generate(name, seconds, t =>
        {
            // A one-pole low-pass: each value keeps 0.7 of the one before, which dulls the noise.
            // It depends on samples being asked for once each and in time order.
            last = 0.7f * last + 0.3f * (float)(random.NextDouble() * 2 - 1);
            // The ping dies much sooner than the clip ends: after 0.1 s it is down to about 5
            // percent.
            float tone = MathF.Sin((float)(2 * Math.PI * ping * t)) * MathF.Exp(-(float)t * 30);
            return SoundSynth.Envelope(t, seconds, 9) * (0.35f * last + 0.25f * tone);
        });
    }

    /// <summary>A whoosh: noise swelling and fading while a tone glides down.</summary>
    private static AudioClip Sliding()
    {
        var random = new Random(7);
        const float seconds = 0.45f;
        float last = 0;
        return SoundSynth.Generate("sliding_sound", seconds, t =>
        {
            last = 0.85f * last + 0.15f * (float)(random.NextDouble() * 2 - 1);
            // Half a sine: 0 at the start, 1 at 0.225 s and 0 again at 0.45 s. Both ends are
            // silent, so no separate envelope is applied.
            double swell = Math.Sin(Math.PI * t / seconds);
            // Integral of a pitch of 700 - 900t, which falls from 700 Hz to 295 Hz at the end. A
            // much longer clip would take the pitch through zero and up again.
            double phase = 700 * t - 0.5 * 900 * t * t;
            return (float)(swell * (0.5f * last + 0.12f * Math.Sin(2 * Math.PI * phase)));
        });
    }

    /// <summary>A rising sparkle of three notes for a window popping up.</summary>
    private static AudioClip PopupShow()
    {
        float[] notes = { 784f, 1046.5f, 1318.5f };
        const float step = 0.06f, seconds = 0.36f;
        return SoundSynth.Generate("popup_show", seconds, t =>
        {
            float v = 0;
            for (int i = 0; i < notes.Length; i++)
            {
                // Each note runs on its own clock, starting at 0, 0.06 and 0.12 s. Their envelopes
                // last 0.36, 0.30 and 0.24 s, so the notes overlap and all end with the clip.
                double local = t - i * step;
                if (local < 0) continue;
                v += 0.22f * SoundSynth.Envelope(local, seconds - i * step, 12) * MathF.Sin((float)(2 * Math.PI * notes[i] * local));
            }
            return v;
        });
    }

    /// <summary>
    /// Gives one sample of a wave at a position counted in cycles, so callers pass pitch times time
    /// or an integrated phase. Square and saw reach 0.6 either way, triangle and sine reach 1. A
    /// wave without a case of its own comes out as a sine.
    /// </summary>
    internal static float Wave(SynthWave wave, double cycles)
    {
        // Floor, unlike a cast to an integer, keeps the phase between 0 and 1 for negative cycles
        // too: -0.25 becomes 0.75.
        double phase = cycles - Math.Floor(cycles);
        return wave switch
        {
            SynthWave.Square => phase < 0.5 ? 0.6f : -0.6f,
            SynthWave.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
            SynthWave.Saw => (float)(2 * phase - 1) * 0.6f,
            _ => (float)Math.Sin(2 * Math.PI * phase),
        };
    }

    /// <summary>The spa's sounds: soft squishes, pops, sprays and water, and her two little voices.</summary>
    private static IEnumerable<(string Path, Func<AudioClip> Make)> SpaSounds()
    {
        // The numbers passed to Hiss are seconds, smoothness, volume and seed, in that order.
        yield return ("sound_effect/spa_01_cleanser", () => Hiss("spa_01_cleanser", 0.6f, 0.85f, 0.18f, 3));
        yield return ("sound_effect/spa_03_acne", () => SoundSynth.Chirp("spa_03_acne", 1400, 500, 0.12f, 0.5f, SynthWave.Sine, decay: 20));
        yield return ("sound_effect/spa_04_cottonswabs", () => Hiss("spa_04_cottonswabs", 0.25f, 0.6f, 0.3f, 4));
        yield return ("sound_effect/spa_05_nosepaste_up", () => SoundSynth.Chirp("spa_05_nosepaste_up", 400, 900, 0.2f, 0.4f, SynthWave.Triangle, decay: 8));
        yield return ("sound_effect/spa_06_nosepaste_down", () => Hiss("spa_06_nosepaste_down", 0.3f, 0.2f, 0.4f, 5));
        yield return ("sound_effect/spa_08_eyebags", () => Hiss("spa_08_eyebags", 0.8f, 0.9f, 0.12f, 6));
        yield return ("sound_effect/spa_09_concealer", () => Hiss("spa_09_concealer", 0.8f, 0.8f, 0.12f, 7));
        yield return ("sound_effect/spa_10_perfume", () => Hiss("spa_10_perfume", 0.7f, 0.1f, 0.25f, 8));
        yield return ("sound_effect/spa_11_cucumber", () => SoundSynth.Chirp("spa_11_cucumber", 300, 620, 0.15f, 0.5f, SynthWave.Sine, decay: 14));
        yield return ("sound_effect/hospital_05_spray", () => Hiss("hospital_05_spray", 0.8f, 0.05f, 0.3f, 9));
        yield return ("sound_effect/hair_02_water", () => Hiss("hair_02_water", 1f, 0.5f, 0.3f, 10));
        yield return ("voice/player@face_pain", () => SoundSynth.Chirp("face_pain", 740, 440, 0.35f, 0.45f, SynthWave.Triangle, decay: 4));
        yield return ("voice/player@face_perfume", () => SoundSynth.Chirp("face_perfume", 440, 880, 0.5f, 0.4f, SynthWave.Sine, decay: 2));
    }

    /// <summary>Soft noise: <paramref name="smooth"/> near 1 is a low rumble, near 0 a bright hiss.</summary>
    private static AudioClip Hiss(string name, float seconds, float smooth, float volume, int seed)
    {
        var random = new Random(seed);
        float last = 0;
        return SoundSynth.Generate(name, seconds, t =>
        {
            // The two weights add up to 1, so the value stays within -1 to 1 whatever the
            // smoothness, provided that lies between 0 and 1.
            last = smooth * last + (1 - smooth) * (float)(random.NextDouble() * 2 - 1);
            // Heavy smoothing averages the noise away: at 0.9 its level falls to roughly a
            // quarter, at 0.1 it keeps about nine tenths. Settings above 0.7 are therefore
            // tripled, and crossing that limit makes the loudness jump.
            return volume * SoundSynth.Envelope(t, seconds, 2) * last * (smooth > 0.7f ? 3f : 1f);
        });
    }
}
