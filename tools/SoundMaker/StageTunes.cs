using Gymnast.Engine;
using Gymnast.Tools.Content;

namespace Gymnast.Tools.SoundMaker;

/// <summary>
/// The tunes the stage design offers, one a row of the stage catalogue ("bgm/stage_tune_01" onwards): short loops,
/// each in its row's key, speed, lead voice and chords, so every pick sounds new.
/// </summary>
internal static class StageTunes
{
    public static string Path(int n) => $"bgm/stage_tune_{n:D2}";

    public static IEnumerable<(string Path, Func<AudioClip> Make)> All() =>
        StageCatalogue.Current.Tunes.Select(row => (Path(row.Number), (Func<AudioClip>)(() => Make(row))));

    private static AudioClip Make(StageTune row)
    {
        var lead = Enum.Parse<SynthWave>(row.Lead, ignoreCase: true);
        // Each tune's melody takes its turns from a draw of its own.
        int seed = 101 + (row.Number - 1) * 7;
        return Music.Render($"stage_tune_{row.Number:D2}", row.Bpm, seed, lead, [.. row.Bars], row.Key);
    }
}
