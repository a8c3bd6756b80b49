/*
 * Drives the own-music button and its popups inside a running FrameworkGame, with a scripted music
 * service and network bound into the game's root. The tests click through GameMusicControl or the
 * popup, step some frames, then read what is left: the calls the service got, the contest's picked
 * song, and the events parsed from the log. The bindings and the GameMusicData switch are shared
 * by the whole process, so they are set before the control is made, and Dispose takes back the
 * network and contest bindings and the statics.
 */
using System.Text.RegularExpressions;
using Gymnast.Core.Injection;
using Gymnast.Debugging;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Contest;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using Gymnast.Online;
using Gymnast.Presentation;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Performance;

/// <summary>The own-music choice against a music service that reports itself present, as a phone's would.</summary>
public sealed class MusicChoiceTests : IDisposable
{
    /// <summary>
    /// Answers with promises that are already resolved from its public fields, so a test can change
    /// the permission or subscription between two taps. Playback and picker calls are only noted in
    /// order. It sends no signals, so a test must dispatch "ready" or "picked" itself.
    /// </summary>
    private sealed class ScriptedMusic : MusicManager
    {
        /// <summary>
        /// One value serves both the streaming and the device library status.
        /// </summary>
        public MusicStatus Permission = MusicStatus.Authorized;
        public bool Subscribed = true;
        public readonly List<string> Calls = [];

        public override bool MusicIsAppleMusicAvailable() => true;
        public override IPromise<MusicStatus> MusicCheckAppleMusicStatus() => Promise<MusicStatus>.Resolved(Permission);
        public override IPromise<MusicStatus> MusicCheckLocalMusicStatus() => Promise<MusicStatus>.Resolved(Permission);
        public override IPromise<bool> MusicCheckAppleMusicSubscription() => Promise<bool>.Resolved(Subscribed);
        public override IPromise<string> MusicGetTheCountryCode() => Promise<string>.Resolved("US");
        public override void MusicPlayBySongInfo(MusicSongInfo songInfo) => Calls.Add("play " + songInfo.SongId);
        public override void MusicPause() => Calls.Add("pause");
        /// <summary>
        /// Noted as "resume" to keep it apart from starting a song, which is noted as "play" with
        /// the song's id.
        /// </summary>
        public override void MusicPlay() => Calls.Add("resume");
        public override void MusicShowLocalMusicPicker() => Calls.Add("device picker");
        public override void MusicShowAppleMusicSearch(string countryCode) => Calls.Add("search " + countryCode);
    }

    private sealed class ScriptedNetwork : NetworkCheck
    {
        /// <summary>
        /// Read afresh on each check, so a change counts from the next look at the connection.
        /// </summary>
        public bool Online = true;
        public override bool HasInternetConnection() => Online;
    }

    private readonly FrameworkGame g;
    private readonly ScriptedMusic music = new();
    private readonly ScriptedNetwork network = new();
    private readonly GameMusicControl control;
    private readonly ContestData contest;
    private int successes;

    public MusicChoiceTests()
    {
        // Event logging is turned on through the callback that runs before the game starts; the
        // Events list is read from those log lines.
        g = new FrameworkGame(before: () => ZuvoDebugSettingsData.Instance.IsFlurryLogEnabled = true);
        GameMusicData.AsksMusicService = () => true;
        // The game has its own binding for the music service, which is removed before the scripted
        // one goes in under the same type.
        ZuvoRoot.Unbind<MusicManager>();
        ZuvoRoot.BindValue<MusicManager>(music);
        ZuvoRoot.BindValue<NetworkCheck>(network);
        ZuvoRoot.Bind<ContestData>();
        contest = ZuvoRoot.GetInstance<ContestData>();
        ZuvoRoot.GetInstance<GameRecordStateModel>().SetData(ZuvoGcGpgsService.ageGateAgeKey, 14);
        ZuvoRoot.GetInstance<MusicSuccessPlaySignal>().AddListener(() => successes++);
        control = new SceneObject("GameMusicControl").AddComponent<GameMusicControl>();
        g.Steps(2);
    }

    public void Dispose()
    {
        ZuvoRoot.Unbind<NetworkCheck>();
        ZuvoRoot.Unbind<ContestData>();
        GameMusicData.ResetStatics();
    }

    /// <summary>
    /// Parsed again from the whole log on each read. An event without a parameter gives its name
    /// alone, and one with a parameter gives name and value, as in "UM_Song_PopUp_Open:offline".
    /// Lines with two parameters, or names without the UM_ prefix, do not match and are left out.
    /// </summary>
    private List<string> Events => g.W.Lines
        .Select(l => Regex.Match(l.Text, @"^ZuvoFlurry->LogEvent: \[\d+\] event - \[(UM_[A-Za-z_]+)\]: params: \{(?: <\w+ - ([^>]+)>)? \}"))
        .Where(m => m.Success).Select(m => m.Groups[2].Success ? m.Groups[1].Value + ":" + m.Groups[2].Value : m.Groups[1].Value).ToList();

    private static T? Open<T>() where T : Component => SceneObject.FindFirst<T>();

    private GameMusicPopupView TapAndOpenSongPopup()
    {
        control.OnClickPickMusicButton();
        // Forty frames are about 1.3 seconds, which covers the opening and also the second after
        // which the control clears its showing flag.
        g.Steps(40);
        return Open<GameMusicPopupView>() ?? throw new InvalidOperationException("no song popup");
    }

    [Fact]
    public void WithTheMusicMutedOnlyTheMuteNoticeOpens()
    {
        // The mute is checked before the connection or permission, so the click is the only event
        // logged.
        ZuvoRoot.GetInstance<SoundManager>().MuteSoundLayer(SoundLayer.Music);
        control.OnClickPickMusicButton();
        g.Steps(20);
        Assert.NotNull(Open<GameMusicMutePopupView>());
        Assert.Null(Open<GameMusicPopupView>());
        Assert.Equal(["UM_Upload_Music_Button_Clicked"], Events);
    }

    [Fact]
    public void OfflineTheSongPopupWarnsAsksNoPermissionAndGreysTheStreamingButton()
    {
        network.Online = false;
        var popup = TapAndOpenSongPopup();
        Assert.True(popup.NoInternet);
        Assert.True(popup.m_NoInternetGo!.ActiveSelf);
        Assert.False(popup.musicItemPanel!.ActiveSelf);
        Assert.Equal(["UM_Upload_Music_Button_Clicked", "UM_Song_PopUp_Open:offline", "UM_Song_list_offline"], Events);
        Assert.False(popup.AppleMusicButtonEnable);
        Assert.False(popup.m_AppleMusicButton!.handleClick);
        Assert.False(control.mAppleMusicIsShowing); // cleared a second after the popup opened

        // The button follows the connection within the watch's five seconds.
        network.Online = true;
        // 160 frames are about 5.3 seconds, just past one interval of the watch.
        g.Steps(160);
        Assert.True(popup.m_AppleMusicButton.handleClick);
        // Its caption has its own colour again, no longer greyed: the ink that reads on the button's green face.
        Assert.Equal(Gymnast.Presentation.TextContrast.Ink, popup.m_AppleMusicButton.GetComponentInChildren<Text>()!.Color);

        // Each event carries the connection at the moment of its click. The close is logged as
        // online, then the streaming button as offline, and that second click must not reach the
        // music service.
        control.ProcessNameButtonClick("PickMusicClose");
        network.Online = false;
        control.ProcessNameButtonClick("PickMusicByAppleMusic");
        Assert.Equal(["UM_Song_list_poup_click_close:online", "UM_Song_list_poup_click_Apple_Music:offline"], Events.TakeLast(2));
        Assert.Empty(music.Calls);
    }

    [Fact]
    public void TheOpenSongPopupWatchesTheConnectionWithoutGarbage()
    {
        var popup = TapAndOpenSongPopup();
        DebugLoadingView.Instance?.SceneObject.SetActive(false); // the log view refreshes on its own
        // Two seconds for the popup to settle, so that the cost of opening it stays out of the
        // measurement.
        g.Steps(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        g.Steps(30 * 12); // two looks at the connection at least
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(popup.m_AppleMusicButton!.handleClick);
    }

    [Fact]
    public void PermissionIsAskedUntilGrantedAndTheGrantIsLoggedOnce()
    {
        var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
        music.Permission = MusicStatus.Denied;
        // The control is clicked directly here because the helper throws when no song popup opens,
        // and a denial opens the permission notice instead.
        control.OnClickPickMusicButton();
        g.Steps(20);
        var notice = Open<GameMusicPermissionPopupView>();
        Assert.NotNull(notice);
        Assert.True(notice.m_MessageAppleMusicGo!.ActiveSelf);
        // A denial is not recorded as asked, which is what makes the next tap ask again.
        Assert.False(record.GetBool(GameMusicControl.RecordKey_Music_Permission_Asked));
        Assert.False(control.mAppleMusicIsShowing);
        notice.OnButtonClickWithButtonName("PickMusicClose");
        g.Steps(5);

        music.Permission = MusicStatus.Authorized;
        var popup = TapAndOpenSongPopup();
        Assert.True(popup.ListIsAvailable);
        Assert.True(record.GetBool(GameMusicControl.RecordKey_Music_Permission_Asked));
        popup.ClosePopup();
        g.Steps(5);
        TapAndOpenSongPopup();
        // Three taps in all: the first is denied, the second is granted and sets the record, and
        // the third finds the record and does not ask. That makes two askings and one grant.
        Assert.Equal(2, Events.Count(e => e == "UM_Asking_Permission:Main Dance Battle"));
        Assert.Equal(1, Events.Count(e => e == "UM_Permissions_Granted:Main Dance Battle"));
    }

    [Fact]
    public void ASuggestionPlaysIsChosenWhenReadyAndTheCloseButtonTurnsToOkOnce()
    {
        var popup = TapAndOpenSongPopup();
        var items = popup.m_SongGrid!.SceneObject.GetComponentsInChildren<GameMusicSongItem>();
        Assert.Equal(4, items.Count); // every shipped song has an id for the US, in either case
        // The grid is as tall as four rows, each a cell plus its spacing, so the height follows
        // the number of songs.
        Assert.Equal((popup.m_SongGrid.CellSize.Y + popup.m_SongGrid.Spacing.Y) * 4, popup.m_SongGrid.SceneObject.RectTransform!.SizeDelta.Y);
        Assert.Equal("Ribbon in the Sky", items[0].m_SongTitle!.Value);

        // Clicked with no event data, so the item's handler has to work without it. The song goes
        // into the contest data and counts as a success at the click, before the service reports
        // it ready.
        items[1].OnPointerClick(null);
        Assert.Equal(["play 5201"], music.Calls);
        Assert.True(contest.havePickedSong);
        Assert.Equal("5201", contest.pickedSongInfo!.SongId);
        Assert.Equal(1, successes);
        Assert.False(items[1].IsSelected); // chosen only once the service has it ready

        var ready = ZuvoRoot.GetInstance<MusicSongIsPreparedToPlaySignal>();
        ready.Dispatch(true);
        Assert.True(items[1].IsSelected);
        // Choosing another song drops the old mark at once, without waiting for the new song to be
        // ready.
        items[2].OnPointerClick(null);
        Assert.False(items[1].IsSelected);
        ready.Dispatch(true);
        g.Steps(45);
        Assert.True(popup.buttonIsOK);
        Assert.Equal("OK", popup.closeButtonGo!.GetComponentInChildren<Text>()!.Value);
        Assert.Single(SceneObject.FindAll<Text>(), t => t.Value == "\u2728"); // one sparkle for the two ready songs

        // The song is already loaded, so further clicks on its item switch between pause and
        // resume and do not start it again.
        items[2].OnPointerClick(null);
        items[2].OnPointerClick(null);
        Assert.Equal(["play 5201", "play 5301", "pause", "resume"], music.Calls);
        Assert.True(items[2].IsPlaying);
    }

    [Fact]
    public void EverySuggestionShowsItsSongsOwnCoverUntinted()
    {
        var popup = TapAndOpenSongPopup();
        g.Steps(2);
        var items = popup.m_SongGrid!.SceneObject.GetComponentsInChildren<GameMusicSongItem>();
        Assert.All(items, item =>
        {
            var cover = item.m_SongArtwork!;
            // The expected texture name is the last part of the song's artwork path.
            Assert.Equal(Path.GetFileName(item.SongData!.artwork), cover.Texture?.Name);
            Assert.Equal(Color.White, cover.Color);
        });
        // Counts distinct textures, so two songs sharing one picture would fail even if both were
        // untinted.
        Assert.Equal(4, items.Select(i => i.m_SongArtwork!.Texture).Distinct().Count());
    }

    [Fact]
    public void WithoutASubscriptionASuggestionOnlyOpensTheMusicApp()
    {
        // Set before the popup opens, so whichever step checks the subscription sees the same
        // answer.
        music.Subscribed = false;
        var popup = TapAndOpenSongPopup();
        popup.m_SongGrid!.SceneObject.GetComponentInChildren<GameMusicSongItem>()!.OnPointerClick(null);
        Assert.Empty(music.Calls);
        Assert.False(contest.havePickedSong);
        Assert.Contains("UM_Clicked_Song_NonSubscriber", Events);
    }

    [Fact]
    public void APickedSongClosesThePopupsAndASongThatCannotPlayIsForgotten()
    {
        TapAndOpenSongPopup();
        control.ProcessNameButtonClick("PickMusicByDevice");
        g.Steps(3);
        Assert.Equal(["device picker"], music.Calls);

        // The scripted picker only notes its call, so the test sends the signal that brings a
        // chosen song back. That closes the song popup and stores the song.
        ZuvoRoot.GetInstance<MusicPickedSongSignal>().Dispatch(MusicSongInfo.Create("77", true));
        g.Steps(5);
        Assert.Null(Open<GameMusicPopupView>());
        Assert.Equal(1, successes);
        Assert.Equal("77", contest.pickedSongInfo!.SongId);
        Assert.Contains("UM_Song_Selected:Apple", Events);

        // False reports that the song cannot play; both the flag and the stored song must go, so
        // the contest does not keep half a choice.
        ZuvoRoot.GetInstance<MusicSongIsPreparedToPlaySignal>().Dispatch(false);
        Assert.False(contest.havePickedSong);
        Assert.Null(contest.pickedSongInfo);
    }
}
