/*
 * Tests GameMusicData and its song entries without a running game: ids by country, loading the
 * song list, and the CheckMusicStatus coroutine. Run advances that coroutine by hand, so a test
 * can settle the service's promise between two calls and see what the check does before and after.
 * The data is one shared instance with static switches, so they are reset before and after each
 * test.
 */
using System.Collections;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.Game.Tests.Core;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Performance;

public sealed class MusicTests : IDisposable
{
    private readonly CoreWorld w = new();

    public MusicTests() => GameMusicData.ResetStatics();

    public void Dispose() => GameMusicData.ResetStatics();

    /// <summary>
    /// One MoveNext counts as one frame, and whatever the routine yields is ignored. True means it
    /// ended within the given frames; false means it is still waiting and can be carried on by
    /// another call.
    /// </summary>
    private static bool Run(IEnumerator routine, int frames = 10)
    {
        for (int i = 0; i < frames; i++)
            if (!routine.MoveNext()) return true;
        return false;
    }

    [Fact]
    public void ASongsIdIsFoundUnderTheCodeInAnyCase()
    {
        // An id of 0 is listed but does not count as available. So JP is unavailable yet still
        // gives a song info with id "0", while FR, which has no entry, gives -1 and null.
        var song = new GameMusicSongData { trackName = "Cartwheel Summer", artist = "Mia", trackIds = new() { ["us"] = 5, ["jp"] = 0 } };
        Assert.Equal(5, song.GetSongIdInCountry("US"));
        Assert.Equal(-1, song.GetSongIdInCountry("FR"));
        Assert.False(song.isAvaliableInCountry("JP"));
        Assert.Equal(("0", true, "Mia", "Cartwheel Summer"), (song.ToSongInfo("JP")!.SongId, song.ToSongInfo("JP")!.IsSongFromAppleMusic, song.ToSongInfo("JP")!.Artist, song.ToSongInfo("JP")!.Title));
        Assert.Null(song.ToSongInfo("FR"));
    }

    [Fact]
    public void TheShippedSongListParsesOnceAndABrokenOneIsRefused()
    {
        var music = GameMusicData.Instance;
        // A text that fails to parse leaves no list behind, so the real one can still be loaded
        // next.
        music.InitSongList("{ not json");
        Assert.False(music.HasSongList);
        music.InitSongList(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "songs", "apple_music_default_song_list.json")));
        Assert.True(music.SongList!.Count >= 3);
        Assert.All(music.SongList, s => Assert.True(s.isAvaliableInCountry("US")));
        // Once a list is held, an empty one must not replace it.
        music.InitSongList("{\"songs\":[]}");
        Assert.True(music.SongList.Count >= 3);
    }

    [Fact]
    public void WithoutAMusicServiceEveryCheckFailsAtOnceAndNeverAsks()
    {
        var music = GameMusicData.Instance;
        // Ended starts as true, so finding it false proves that the end action ran and reported
        // failure. The promise in the ask callback is never resolved, so a check that waited on it
        // could not finish within two moves.
        bool asked = false, ended = true;
        var check = music.CheckMusicStatus(GameMusicStatusFlags.LocalLibraryAuthorization,
            () => { asked = true; return new Promise<MusicStatus>(); },
            s => s == MusicStatus.Authorized, MusicStatus.Authorized, MusicStatus.Denied, endAction: ok => ended = ok);
        Assert.True(Run(check, 2));
        Assert.False(asked);
        Assert.False(ended);
        Assert.False(music.ContainAuthorizationStatusFlag(GameMusicStatusFlags.LocalLibraryAuthorization));
    }

    [Fact]
    public void AScriptedServiceSetsTheFlagOnceAndTheCountryCheckKeepsTheCodeOnFailure()
    {
        GameMusicData.AsksMusicService = () => true;
        var music = GameMusicData.Instance;
        int asked = 0;
        var answer = new Promise<bool>();
        IPromise<bool> Ask() { asked++; return answer; }
        var first = music.CheckMusicStatus(GameMusicStatusFlags.AppleMusicSubscription, Ask, b => b, true, false);
        Assert.False(Run(first, 3)); // waits for the service
        answer.Resolve(true);
        Assert.True(Run(first, 3));
        bool? second = null;
        // The flag set by the first check answers this one, so the end action gets true while the
        // ask count stays at 1.
        Assert.True(Run(music.CheckMusicStatus(GameMusicStatusFlags.AppleMusicSubscription, Ask, b => b, true, false, endAction: ok => second = ok), 2));
        Assert.Equal((1, true), (asked, second));

        music.CountryCode = "FR";
        var country = new Promise<string>();
        bool? known = null;
        var check = music.CheckMusicStatus(GameMusicStatusFlags.AppleMusicCountryCode, () => country, c => !string.IsNullOrEmpty(c), "US", "",
            c => { if (!string.IsNullOrEmpty(c)) music.CountryCode = c; }, ok => known = ok);
        Run(check, 1);
        // An empty code fails the validity test, so the check ends with false and the earlier "FR"
        // is kept.
        country.Resolve("");
        Run(check, 3);
        Assert.Equal(("FR", false), (music.CountryCode, known));
    }
}
