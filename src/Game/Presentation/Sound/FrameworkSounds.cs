using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// The framework's sound content, made in code: the master mixer "OVMasterMixer" with its "Main" and "Music" groups,
/// the default sound mapping, and the short clips the mapping names.
/// </summary>
public static class FrameworkSounds
{
    private const string Mixer = """
        { "name": "OVMasterMixer",
          "master": { "name": "Master", "exposed": "MasterVolume",
                      "children": [ { "name": "Main", "exposed": "MainVolume" },
                                    { "name": "Music", "volume": -4, "exposed": "MusicVolume" } ] } }
        """;

    public static void Register()
    {
        AudioAssets.RegisterMixer(SoundManagerPlayer.MasterMixerName, Mixer);
        // The player looks for its mixer among the framework's resources first.
        AudioAssets.RegisterMixer(Core.GameApplication.FrameworkFolder + "/" + SoundManagerPlayer.MasterMixerName, Mixer);
        Resources.Register(SoundMapping.ResourceName, static () => new SoundMapping { Name = SoundMapping.ResourceName });
        Clip("general_button", static () => SoundSynth.Chirp("general_button", 660, 990, 0.09f, 0.45f, SynthWave.Triangle, decay: 18));
        Clip("menu_slide_in", static () => SoundSynth.Chirp("menu_slide_in", 320, 720, 0.22f, 0.35f, SynthWave.Sine, decay: 6));
        Clip("menu_slide_out", static () => SoundSynth.Chirp("menu_slide_out", 720, 320, 0.22f, 0.35f, SynthWave.Sine, decay: 6));
        Clip("match_start", MatchStart);
    }

    private static void Clip(string name, Func<AudioClip> make) => Resources.Register(SoundMapping.SoundsFolder + name, make);

    /// <summary>A rising three-note fanfare: C, E, G, the last held.</summary>
    private static AudioClip MatchStart()
    {
        const float note = 0.16f, total = 0.75f;
        float[] pitches = { 523.25f, 659.25f, 783.99f };
        return SoundSynth.Generate("match_start", total, t =>
        {
            int i = Math.Min((int)(t / note), pitches.Length - 1);
            double local = t - i * note;
            double length = i == pitches.Length - 1 ? total - i * note : note;
            return 0.4f * SoundSynth.Envelope(local, length, 3f) * MathF.Sin((float)(2 * Math.PI * pitches[i] * local));
        });
    }
}
