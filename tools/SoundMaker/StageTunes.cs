using Gymnast.Engine;

namespace Gymnast.Tools.SoundMaker;

/// <summary>
/// The ten tunes the stage design offers, "bgm/stage_tune_01" to "10": short loops of eight bars, each with its own
/// key, speed, lead voice and chords, so every pick sounds new.
/// </summary>
internal static class StageTunes
{
    public const int Count = 10;

    private static readonly (int Bpm, int Key, SynthWave Lead, int[] Bars)[] Tunes =
    [
        (118, 60, SynthWave.Triangle, [0, 5, 7, 0, 9, 5, 7, 0]),
        (132, 62, SynthWave.Square, [0, 7, 9, 5, 0, 7, 5, 7]),
        (104, 67, SynthWave.Sine, [0, 9, 5, 7, 0, 9, 2, 7]),
        (140, 64, SynthWave.Triangle, [0, 0, 5, 7, 9, 5, 7, 0]),
        (96, 65, SynthWave.Sine, [0, 5, 0, 7, 9, 7, 5, 0]),
        (126, 69, SynthWave.Square, [0, 5, 7, 5, 0, 5, 7, 7]),
        (112, 63, SynthWave.Triangle, [0, 9, 2, 7, 0, 9, 2, 7]),
        (136, 58, SynthWave.Sine, [0, 7, 5, 7, 0, 7, 5, 0]),
        (122, 66, SynthWave.Sine, [0, 4, 5, 7, 0, 4, 5, 0]),
        (146, 61, SynthWave.Triangle, [0, 5, 9, 7, 5, 0, 7, 0]),
    ];

    public static string Path(int n) => $"bgm/stage_tune_{n:D2}";

    public static IEnumerable<(string Path, Func<AudioClip> Make)> All()
    {
        for (int i = 0; i < Count; i++)
        {
            var (bpm, key, lead, bars) = Tunes[i];
            string name = $"stage_tune_{i + 1:D2}";
            int seed = 101 + i * 7;
            yield return (Path(i + 1), () => Music.Render(name, bpm, seed, lead, bars, key));
        }
    }
}
