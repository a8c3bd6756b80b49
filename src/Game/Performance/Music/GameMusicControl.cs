/*
 * Runs the choice of the player's own song and afterwards switches the performance music between
 * that song and the scene's AudioSource. A tap enters at OnClickPickMusicButton, whose coroutine
 * gathers answers as flags in GameMusicData and opens a popup. The popup's buttons come back by
 * name through musicButtonSignal, and a finished pick arrives through pickedSongSignal.
 * OnPickSongEvent writes the song into contestData, and the play, stop and pause methods read it
 * there to decide which source to drive. Without contest data they fall back to the scene's
 * source.
 */
using System.Collections;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Online;
using Gymnast.Presentation;
using Gymnast.Publishing;
using Gymnast.Tweening;

namespace Gymnast.Performance;

/// <summary>
/// Lets the player dance to a song of her own: checks the sound settings, the connection, the streaming service and
/// the permissions, then opens the mute notice, the song popup or the permission notice. A picked song goes into the
/// contest data, from where the performance and its replay play it. The first control registered is
/// <see cref="Instance"/>. Main thread only.
/// </summary>
public class GameMusicControl : GameView
{
    public const string RecordKey_Music_Permission_Asked = "music_permission_asked";
    public const string MutePopupPath = "UIPrefabs/SelectMusicMutePopup";
    public const string SongPopupPath = "UIPrefabs/SelectMusicByPluginPopup";
    public const string PermissionPopupPath = "UIPrefabs/SelectMusicAppleMusicPermissionPopup";
    public const string MusicAppUrl = "music://";
    public const float PopupSettleSeconds = 1f;
    private const string SceneParameter = "Main Dance Battle";

    private static GameMusicControl? m_Instance;

#pragma warning disable IDE1006
    [Inject] public MusicManager musicManager { get; set; } = null!;
    [Inject] public SoundManager soundManager { get; set; } = null!;
    [Inject] public GameRecordStateModel recordStateModel { get; set; } = null!;
    [Inject] public MusicButtonSignal musicButtonSignal { get; set; } = null!;
    [Inject] public NetworkCheck networkCheck { get; set; } = null!;
    [Inject] public MusicSuccessPlaySignal successPlaySignal { get; set; } = null!;
    [Inject] public GameGlobalData m_GameData { get; set; } = null!;
    [Inject] public MusicPickedSongSignal pickedSongSignal { get; set; } = null!;
    [Inject] public MusicUserDidCancelPickingSignal userDidCancelSongPicking { get; set; } = null!;
    [Inject] public MusicSongIsPreparedToPlaySignal songIsPreparedToPlaySignal { get; set; } = null!;

    /// <summary>The running contest's data; bound by the contest's scene module, so looked up rather than injected.</summary>
    public ContestData? contestData { get; set; }

    public SceneObject? curMusicParent;
    public bool mAppleMusicIsShowing;
    /// <summary>
    /// Set when a picked song is stopped and cleared when PlayAnimBgMusic starts it again.
    /// PauseAnimBgMusic reads it so that ending a pause does not restart a song that had already
    /// been stopped.
    /// </summary>
    public bool m_MusicIsStopped;
#pragma warning restore IDE1006

    /// <summary>
    /// Separates "not asked yet" from "asked, and the answer was no", which _available alone could
    /// not do. The first read settles the answer for this control's life.
    /// </summary>
    private bool _availabilityKnown;
    private bool _available;
    /// <summary>
    /// Id of the latest fade, kept so that StopAnimBgMusic can cancel it before starting another;
    /// two running fades would both write the volume.
    /// </summary>
    private int _volumeTween = NoTween;
    private const int NoTween = -1;

    public static GameMusicControl? Instance => m_Instance;

    internal static void ResetStatics() => m_Instance = null;

    public override void OnRegister()
    {
        base.OnRegister();
        // A value set beforehand is kept. Where no contest data is bound this stays null, so the
        // methods below test it before use.
        contestData ??= ZuvoRoot.TryGetInstance<ContestData>();
        // A control registered later does not displace the first one.
        m_Instance ??= this;
        if (m_GameData?.CurSceneID == ZuvoSceneID.Contest && MusicPluginIsAvailable) ZuvoFlurry.LogEvent("UM_Upload_Music_Available");
    }

    public override void OnUnRegister()
    {
        // Only the holder clears the reference, so a second control leaving does not take Instance
        // away from the first.
        if (m_Instance == this) m_Instance = null;
        base.OnUnRegister();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        pickedSongSignal?.AddListener(OnPickSongEvent);
        userDidCancelSongPicking?.AddListener(OnCancelSongPickEvent);
        songIsPreparedToPlaySignal?.AddListener(OnSongIsPreparedToPlay);
        musicButtonSignal?.AddListener(ProcessNameButtonClick);
    }

    public override void RemoveListeners()
    {
        pickedSongSignal?.RemoveListener(OnPickSongEvent);
        userDidCancelSongPicking?.RemoveListener(OnCancelSongPickEvent);
        songIsPreparedToPlaySignal?.RemoveListener(OnSongIsPreparedToPlay);
        musicButtonSignal?.RemoveListener(ProcessNameButtonClick);
        base.RemoveListeners();
    }

    /// <summary>Whether the own-music item may be offered: game services allowed for her age and a streaming service present. Evaluated once.</summary>
    public bool MusicPluginIsAvailable
    {
        get
        {
            if (!_availabilityKnown)
            {
                // The age rule is tested first, and the music service is asked only if that
                // passes. A missing manager counts as no service.
                _available = ZuvoGcGpgsService.Instance.IsGcGpgsAllowed && (musicManager?.MusicIsAppleMusicAvailable() ?? false);
                _availabilityKnown = true;
            }
            return _available;
        }
    }

    /// <summary>
    /// A missing checker counts as offline, which leads to the offline popup rather than to a
    /// service call.
    /// </summary>
    private bool Online => networkCheck?.HasInternetConnection() ?? false;

    private bool MusicMuted => soundManager?.IsLayerMuted(SoundLayer.Music) ?? false;

    public void OnClickPickMusicButton()
    {
        ZuvoFlurry.LogEvent("UM_Upload_Music_Button_Clicked");
        // A muted music layer ends the tap here, before the running mark is touched, so the next
        // tap is checked afresh.
        if (MusicMuted)
        {
            ZuvoMainController.ShowPopup(MutePopupPath, IModalMaskType.NonMasked, ZuvoAudioID.None);
            return;
        }
        if (!mAppleMusicIsShowing) StartRoutine(CheckStatusAndShowMusicPopup());
    }

    /// <summary>The checks before the song popup; the running mark keeps a second tap out until one of its three ends.</summary>
    public IEnumerator CheckStatusAndShowMusicPopup()
    {
        // Raised before the first wait, because OnClickPickMusicButton tests it to decide whether
        // to start this coroutine.
        mAppleMusicIsShowing = true;
        // Both conditions are worked out, not just the first that fails, since the popup takes
        // them as two separate flags.
        bool noInternet = !Online, noAppleMusic = !MusicPluginIsAvailable;
        if (noInternet || noAppleMusic)
        {
            ShowSelectMusicByPluginPopup(noInternet, noAppleMusic);
            // The mark stays up for one more second after the popup is requested, so a quick
            // second tap does not request another.
            yield return new WaitForSeconds(PopupSettleSeconds);
            mAppleMusicIsShowing = false;
            yield break;
        }
        // Read before the check because the record is rewritten below; the old value decides
        // whether the asking and granting events are logged.
        bool asked = recordStateModel?.GetBool(RecordKey_Music_Permission_Asked) ?? false;
        if (!asked) ZuvoFlurry.LogEvent("UM_Asking_Permission", "Scene", SceneParameter);
        var music = GameMusicData.Instance;
        // Ends at once if the flag is already set from earlier in the run. Otherwise it waits for
        // the service, and the outcome is left in the flag, which is why the next step tests the
        // flag and not a return value.
        yield return music.CheckMusicStatus(GameMusicStatusFlags.AppleMusicAuthorization, musicManager.MusicCheckAppleMusicStatus,
            s => s == MusicStatus.Authorized, MusicStatus.Authorized, MusicStatus.Denied);
        if (!music.ContainAuthorizationStatusFlag(GameMusicStatusFlags.AppleMusicAuthorization))
        {
            // A refusal clears the record, so a later grant is logged again: refused gives false,
            // and the next successful check finds asked false, logs the grant and stores true.
            recordStateModel?.SetData(RecordKey_Music_Permission_Asked, false);
            ShowMusicPermissionPopup(true);
            mAppleMusicIsShowing = false;
            yield break;
        }
        if (!asked)
        {
            ZuvoFlurry.LogEvent("UM_Permissions_Granted", "Scene", SceneParameter);
            recordStateModel?.SetData(RecordKey_Music_Permission_Asked, true);
        }
        // The answer does not hold back the popup. It stays behind as a flag that
        // ProcessNameButtonClick reads later to choose between the in-game search and the music
        // app.
        yield return music.CheckMusicStatus(GameMusicStatusFlags.AppleMusicSubscription, musicManager.MusicCheckAppleMusicSubscription, b => b, true, false);
        ShowSelectMusicByPluginPopup(false, false);
        yield return new WaitForSeconds(PopupSettleSeconds);
        mAppleMusicIsShowing = false;
    }

    public void ShowSelectMusicByPluginPopup(bool noInternet, bool noAppleMusic)
    {
        var popup = ZuvoMainController.ShowPopup<GameMusicPopupView>(SongPopupPath, IModalMaskType.NonMasked, ZuvoAudioID.None);
        if (popup is null) return;
        // The popup reads both flags in its Start, through InitStatus and InitCountrySongList, so
        // they have to be set right after it is created.
        popup.NoInternet = noInternet;
        popup.NoAppleMusic = noAppleMusic;
    }

    public void ShowMusicPermissionPopup(bool isAppleMusic)
    {
        var popup = ZuvoMainController.ShowPopup<GameMusicPermissionPopupView>(PermissionPopupPath, IModalMaskType.NonMasked, ZuvoAudioID.None);
        if (popup is not null) popup.ShowMessageForAppleMusic = isAppleMusic;
    }

    /// <summary>The music popups' named buttons.</summary>
    public void ProcessNameButtonClick(string name)
    {
        // Taken at the moment of the click, so a connection lost since the popup opened counts as
        // offline here.
        string status = Online ? "online" : "offline";
        switch (name)
        {
            case "PickMusicClose":
                ZuvoFlurry.LogEvent("UM_Song_list_poup_click_close", "Status", status);
                break;
            case "PickMusicByDevice":
                ZuvoFlurry.LogEvent("UM_Song_list_poup_click_DeviceLibrary", "Status", status);
                OpenLocalMusicPicker();
                break;
            case "PickMusicByAppleMusic":
                ZuvoFlurry.LogEvent("UM_Song_list_poup_click_Apple_Music", "Status", status);
                // Offline, the tap is logged and nothing opens.
                if (status != "online") break;
                // With a subscription on record the search opens in the game; without one the
                // player is sent to the music app.
                if (GameMusicData.Instance.ContainAuthorizationStatusFlag(GameMusicStatusFlags.AppleMusicSubscription)) OpenAppleMusicSearch();
                else Application.OpenURL(MusicAppUrl);
                break;
            case "PickMusicRequestPermission":
                musicManager?.MusicOpenAppSettings();
                break;
        }
    }

    /// <summary>
    /// Asks for access to the device library and acts in the end callback, once the answer is in. A
    /// refusal leaves the flag clear, so the next tap asks again; a grant is remembered for the run
    /// and skips the question.
    /// </summary>
    public void OpenLocalMusicPicker() => StartRoutine(GameMusicData.Instance.CheckMusicStatus(GameMusicStatusFlags.LocalLibraryAuthorization,
        musicManager.MusicCheckLocalMusicStatus, s => s == MusicStatus.Authorized, MusicStatus.Authorized, MusicStatus.Denied,
        endAction: granted =>
        {
            if (!granted)
            {
                ShowMusicPermissionPopup(false);
                return;
            }
            musicManager.MusicSetLoop(true);
            musicManager.MusicShowLocalMusicPicker();
        }));

    /// <summary>
    /// Checks the authorization again before searching. The country code is read inside the
    /// callback, so it is the one stored by then; it is empty if the song popup has not obtained
    /// one.
    /// </summary>
    public void OpenAppleMusicSearch() => StartRoutine(GameMusicData.Instance.CheckMusicStatus(GameMusicStatusFlags.AppleMusicAuthorization,
        musicManager.MusicCheckAppleMusicStatus, s => s == MusicStatus.Authorized, MusicStatus.Authorized, MusicStatus.Denied,
        endAction: granted =>
        {
            if (!granted)
            {
                ShowMusicPermissionPopup(true);
                return;
            }
            musicManager.MusicSetLoop(true);
            musicManager.MusicShowAppleMusicSearch(GameMusicData.Instance.CountryCode);
        }));

    /// <summary>A song was picked in a picker: it becomes the performance's song and every popup closes.</summary>
    public void OnPickSongEvent(MusicSongInfo song)
    {
        EngineConsole.Error(GetType().Name + "->onPickSongEvent :  " + song);
        // Without contest data the song is not recorded, yet the steps below still run and the
        // popups close.
        if (contestData is { } contest)
        {
            contest.havePickedSong = true;
            contest.pickedSongInfo = song;
        }
        ZuvoFlurry.LogEvent(song.IsSongFromAppleMusic ? "UM_Song_Selected_AppleMusic" : "UM_Song_Selected_DeviceLibrary");
        ZuvoFlurry.LogEvent("UM_Song_Selected", "Source", song.IsSongFromAppleMusic ? "Apple" : "Device");
        ZuvoAudio.StopBgMusic();
        ZuvoMainController.Instance?.popManager.CloseAllModals();
        // Sent last, so listeners find the song already in the contest data and the background
        // music stopped.
        successPlaySignal?.Dispatch();
    }

    public void OnCancelSongPickEvent(bool isAppleMusic) => EngineConsole.Error(GetType().Name + "->onCancelSongPickEvent: apple music: " + isAppleMusic);

    /// <summary>A song the service cannot prepare is forgotten, so the stage's own music plays.</summary>
    public void OnSongIsPreparedToPlay(bool success)
    {
        // Success needs no step here: GameMusicPopupView listens to the same signal and marks the
        // chosen song itself.
        if (!success) ResumeDefaultMusic();
    }

    public void ResumeDefaultMusic()
    {
        // Flag and song are cleared together. HasPickedSong then gives false, and PlayAnimBgMusic
        // turns to the scene's source.
        if (contestData is { } contest)
        {
            contest.havePickedSong = false;
            contest.pickedSongInfo = null;
        }
        PlayRecordMusic();
    }

    public void PlayRecordMusic()
    {
        // Needs both the flag and the song; with either missing nothing starts and the loop
        // setting is left alone.
        if (contestData is not { havePickedSong: true, pickedSongInfo: { } song }) return;
        musicManager.MusicSetLoop(true);
        musicManager.MusicPlayBySongInfo(song);
    }

    private bool HasPickedSong => contestData?.havePickedSong ?? false;

    /// <summary>
    /// Searched anew on every read, so a changed curMusicParent takes effect at once. Inactive
    /// children count too, and null means there is no scene music to drive.
    /// </summary>
    private AudioSource? SceneMusic => curMusicParent?.GetComponentInChildren<AudioSource>(includeInactive: true);

    public void PlayAnimBgMusic()
    {
        if (MusicMuted) return;
        if (HasPickedSong)
        {
            musicManager.MusicPlay();
            m_MusicIsStopped = false;
            return;
        }
        if (SceneMusic is not { } source) return;
        // A finished fade leaves the volume at 0, so without this the source would play silently.
        source.Volume = 1f;
        // A source already playing goes on from where it is; only a silent one is rewound and
        // started.
        if (!source.IsPlaying)
        {
            source.Time = 0;
            source.Play();
        }
    }

    public void StopAnimBgMusic(bool atOnce)
    {
        // A picked song is stopped outright whatever atOnce says; the fade exists only for the
        // scene's source.
        if (HasPickedSong)
        {
            musicManager.MusicStop();
            m_MusicIsStopped = true;
            return;
        }
        if (atOnce)
        {
            SceneMusic?.Stop();
            return;
        }
        if (_volumeTween != NoTween) Tween.Cancel(SceneObject, _volumeTween);
        // The fade runs from full volume down to 0, and ChangeAudioVolume stops the source when it
        // arrives there.
        _volumeTween = Tween.Value(SceneObject, 1f, 0f, 1f, ChangeAudioVolume).Id;
    }

    public void ChangeAudioVolume(float volume)
    {
        if (SceneMusic is not { } source) return;
        source.Volume = volume;
        // At 0.4 the source just gets quieter, at 0 it stops. If the music is muted during a fade,
        // the next step stops it early.
        if (volume <= 0f || MusicMuted) source.Stop();
    }

    public void PauseAnimBgMusic(bool pause)
    {
        // Done before the mute test, so this layer follows the pause even when the music is muted.
        if (pause) soundManager?.PauseSoundLayer(SoundLayer.Main);
        else soundManager?.UnPauseSoundLayer(SoundLayer.Main);
        if (MusicMuted) return;
        // A picked song that was stopped fails this test and the call goes on to the scene's
        // source, leaving the song silent.
        if (HasPickedSong && !m_MusicIsStopped)
        {
            if (pause) musicManager.MusicPause();
            else musicManager.MusicPlay();
            return;
        }
        if (SceneMusic is not { } source) return;
        if (pause) source.Pause();
        else source.UnPause();
    }
}
