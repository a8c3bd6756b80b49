using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// The bridge to the device's music: picking, playing and the library permission. This platform has no music
/// plug-in, so every operation is a fixed answer at once: nothing plays, pickers report a cancel, permission is denied.
/// The operations are virtual so that a device with a service (or a test) can answer otherwise.
/// </summary>
public class MusicManager
{
    internal const string EventsObjectName = "iOSMusic";

#pragma warning disable IDE1006
    [Inject] public MusicReceivedMusicStatusSignal receivedMusicStatusSignal { get; set; } = null!;

    [Inject] public MusicCheckAppleMusicsubscriptionFinishedSignal checkAppleMusicsubscriptionFinishedSignal { get; set; } = null!;

    [Inject] public MusicGetCountryCodeFinishedSignal getCountryCodeFinishedSignal { get; set; } = null!;
#pragma warning restore IDE1006

    private MusicManagerEvents? _musicManagerEvents;

    // A native plug-in would raise these; there is none here, so subscribing does nothing.
    public event Action<MusicStatus>? OnReceivedStatus { add { } remove { } }

    public event Action<bool>? OnReceivedSubscriptionStatus { add { } remove { } }

    public event Action<string>? OnGetCountryCodeFinished { add { } remove { } }

    /// <summary>The component that turns the plug-in's callbacks into signals.</summary>
    public MusicManagerEvents? Events => _musicManagerEvents;

    /// <summary>Makes the persistent object that receives the plug-in's callbacks.</summary>
    [PostConstruct]
    public void Init()
    {
        var go = new SceneObject(EventsObjectName);
        go.KeepAcrossLoads();
        _musicManagerEvents = go.AddComponent<MusicManagerEvents>();
    }

    public virtual bool MusicIsPlaying() => false;

    public virtual void MusicPlay() { }

    public virtual void MusicStop() { }

    public virtual void MusicPause() { }

    public virtual void MusicSetLoop(bool loop) { }

    public virtual void MusicOpenAppSettings() { }

    /// <summary>A streaming-service song cannot be played here, which is reported at once; a library song is ignored.</summary>
    public virtual void MusicPlayBySongInfo(MusicSongInfo songInfo)
    {
        if (songInfo.IsSongFromAppleMusic) _musicManagerEvents?.OnAppleMusicPlayingSuccess("false");
    }

    public virtual IPromise<MusicStatus> MusicCheckLocalMusicStatus() => Promise<MusicStatus>.Resolved(MusicStatus.Denied);

    public virtual IPromise<MusicStatus> MusicCheckAppleMusicStatus() => Promise<MusicStatus>.Resolved(MusicStatus.Denied);

    /// <summary>There is no library picker; the pick is reported as cancelled at once.</summary>
    public virtual void MusicShowLocalMusicPicker() => _musicManagerEvents?.OnSongPickingCanceled(false);

    /// <summary>There is no streaming-service search; it is reported as cancelled at once.</summary>
    public virtual void MusicShowAppleMusicSearch(string countryCode) => _musicManagerEvents?.OnSongPickingCanceled(true);

    public virtual bool MusicIsAppleMusicAvailable() => false;

    public virtual IPromise<bool> MusicCheckAppleMusicSubscription() => Promise<bool>.Resolved(false);

    public virtual IPromise<string> MusicGetTheCountryCode() => Promise<string>.Resolved("EN");
}
