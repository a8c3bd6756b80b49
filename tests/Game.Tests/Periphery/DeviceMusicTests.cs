/*
 * Tests MusicManager on a device without a music plug-in, and the MusicManagerEvents object that
 * turns plug-in callbacks into signals. The constructor binds the signals and the manager in the
 * running game's binder, then attaches a listener to each signal that writes a short line to
 * _heard. Tests call the manager or its Events object and compare _heard with the signals
 * expected, and Logged with the console lines. No test steps the world, so the answers must come
 * within the call itself.
 */
using Gymnast.Engine;
using Gymnast.Game.Tests.Presentation;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Periphery;

public sealed class DeviceMusicTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the application is already up when
    /// the constructor asks for Contexts.Game.
    /// </summary>
    private readonly AppFixture _app = new();
    private readonly List<string> _heard = new();
    private readonly MusicManager _music;

    public DeviceMusicTests()
    {
        var game = Contexts.Game;
        // As the game's music module binds them.
        game.Bind<MusicPickedSongSignal>().ToSingleton();
        game.Bind<MusicUserDidCancelPickingSignal>().ToSingleton();
        game.Bind<MusicReceivedMusicStatusSignal>().ToSingleton();
        game.Bind<MusicSongPlayingFinishSignal>().ToSingleton();
        game.Bind<MusicSongIsPreparedToPlaySignal>().ToSingleton();
        game.Bind<MusicGetCountryCodeFinishedSignal>().ToSingleton();
        game.Bind<MusicCheckAppleMusicsubscriptionFinishedSignal>().ToSingleton();
        game.Bind<MusicManager>().ToSingleton();
        // The listeners share one list and put the signal's kind in front of its value, so a test
        // sees which signals came, with what and in which order.
        game.GetInstance<MusicPickedSongSignal>().AddListener(s => _heard.Add("picked " + s));
        game.GetInstance<MusicUserDidCancelPickingSignal>().AddListener(a => _heard.Add("cancelled " + a));
        game.GetInstance<MusicReceivedMusicStatusSignal>().AddListener(s => _heard.Add("status " + s));
        game.GetInstance<MusicSongPlayingFinishSignal>().AddListener(() => _heard.Add("finished"));
        game.GetInstance<MusicSongIsPreparedToPlaySignal>().AddListener(r => _heard.Add("prepared " + r));
        game.GetInstance<MusicGetCountryCodeFinishedSignal>().AddListener(c => _heard.Add("country " + c));
        game.GetInstance<MusicCheckAppleMusicsubscriptionFinishedSignal>().AddListener(s => _heard.Add("subscribed " + s));
        // Fetched after the listeners are attached, so a signal sent while the manager is being
        // made would be heard too.
        _music = game.GetInstance<MusicManager>();
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Keeps only the lines of the callback object and cuts off their prefix, which is 20
    /// characters long including the colon and the space.
    /// </summary>
    private IEnumerable<string> Logged => _app.W.Core.Lines.Where(l => l.Text.StartsWith("MusicManagerEvents: ")).Select(l => l.Text[20..]);

    [Fact]
    public void TheCallbackObjectSurvivesSceneLoads()
    {
        // The object is found by its name, and its component must be the very one the manager
        // holds, so there is no second receiver.
        var go = SceneObject.Find(MusicManager.EventsObjectName)!;
        Assert.True(go.IsKeptAcrossLoads);
        Assert.Same(_music.Events, go.GetComponent<MusicManagerEvents>());
    }

    [Fact]
    public void PickersReportACancelAtOnce()
    {
        // The flag in the signal tells the pickers apart: False for the local library, True for
        // Apple Music.
        _music.MusicShowLocalMusicPicker();
        _music.MusicShowAppleMusicSearch("GB");

        Assert.Equal(new[] { "cancelled False", "cancelled True" }, _heard);
        Assert.Equal(new[] { "OnSongPickingCanceled: apple music: False", "OnSongPickingCanceled: apple music: True" }, Logged);
    }

    [Fact]
    public void AStreamedSongIsReportedUnplayableAndALibrarySongIsIgnored()
    {
        // A library song gives no signal at all, while the streamed one below is answered at once
        // with "prepared False" and nothing starts to play.
        _music.MusicPlayBySongInfo(MusicSongInfo.Create("lib-1", isAppleMusic: false));
        Assert.Empty(_heard);

        _music.MusicPlayBySongInfo(MusicSongInfo.Create("am-7", isAppleMusic: true));
        Assert.Equal(new[] { "prepared False" }, _heard);
        Assert.False(_music.MusicIsPlaying());
    }

    [Fact]
    public void QuestionsAreAnsweredByPromisesAlreadyResolvedAndNoSignal()
    {
        // Result is read straight after the call, so the promise must be resolved already. The
        // same holds for the country, whose Then callback has to run before the next assertion.
        Assert.Equal(MusicStatus.Denied, _music.MusicCheckLocalMusicStatus().Result);
        Assert.Equal(MusicStatus.Denied, _music.MusicCheckAppleMusicStatus().Result);
        Assert.False(_music.MusicCheckAppleMusicSubscription().Result);
        string? country = null;
        _music.MusicGetTheCountryCode().Then(c => country = c);

        Assert.Equal("EN", country);
        Assert.False(_music.MusicIsAppleMusicAvailable());
        Assert.Empty(_heard);
    }

    /// <summary>
    /// Each row gives a callback, its log line without the prefix, and the line its signal leaves
    /// in _heard. Arguments arrive as text: "True" becomes true, "yes" is no boolean and becomes
    /// False, and the status texts "3" and "2" become Authorized and Restricted. A picked song
    /// carries only its id and its source; title, artist and artwork stay empty.
    /// </summary>
    public static TheoryData<Action<MusicManagerEvents>, string, string> Callbacks => new()
    {
        { e => e.OnAppleMusicPlayingSuccess("True"), "OnAppleMusicPlayingSuccess: True", "prepared True" },
        { e => e.OnAppleMusicPlayingSuccess("yes"), "OnAppleMusicPlayingSuccess: yes", "prepared False" },
        { e => e.OnReceivedLocalMusicStatus("3"), "ReceivedLocalMusicStatus : 3", "status Authorized" },
        { e => e.OnReceivedAppleMusicStatus("2"), "ReceivedLocalMusicStatus : 2", "status Restricted" },
        { e => e.OnPickedSongFromLocalMusic("s1"), "OnSongPicked: s1, apple music: False",
            "picked [MusicSongInfo: IsSongFromAppleMusic=False, SongId=s1, Title=, Artist=, ArtworkUrl=]" },
        { e => e.OnPickedSongFromAppleMusic("s2"), "OnSongPicked: s2, apple music: True",
            "picked [MusicSongInfo: IsSongFromAppleMusic=True, SongId=s2, Title=, Artist=, ArtworkUrl=]" },
        { e => e.OnUserDidCancelPicking(), "OnSongPickingCanceled: apple music: False", "cancelled False" },
        { e => e.OnUserDidCancelAppleMusic(), "OnSongPickingCanceled: apple music: True", "cancelled True" },
        { e => e.OnSongPlayingFinished(), "OnSongPlayingFinished. ", "finished" },
        { e => e.OnGetTheCountryCodeFinished("FR"), "OnGetTheCountryCodeFinished: FR", "country FR" },
        { e => e.OnCheckAppleMusicsubscription("false"), "OnCheckAppleMusicsubscription: false", "subscribed False" },
    };

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void EachPlugInCallbackIsLoggedAndPassedOnAsItsSignal(Action<MusicManagerEvents> callback, string line, string signal)
    {
        // Both comparisons are with whole lists, so a callback that logs twice or also raises
        // another signal fails.
        callback(_music.Events!);

        Assert.Equal(new[] { line }, Logged);
        Assert.Equal(new[] { signal }, _heard);
    }

    [Fact]
    public void AStatusThatIsNoNumberIsLoggedAndDropped()
    {
        // The text cannot be turned into a status, so no signal may go out; a warning that ends
        // with the rejected text is the only trace.
        _music.Events!.OnReceivedLocalMusicStatus("granted");

        Assert.Empty(_heard);
        Assert.Contains(_app.W.Core.Lines, l => l.Level == LogLevel.Warning && l.Text.EndsWith("not a status number: granted"));
    }
}
