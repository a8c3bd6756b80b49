/*
 * Turns a music plug-in's callbacks into typed signals: a handler logs the call, converts its
 * argument where needed and dispatches one injected signal. The library and streaming-service
 * variants meet in shared handlers; picks and cancels carry their source as a flag, while a status
 * does not. MusicManager creates the component on a persistent object and also calls it directly
 * to report its fixed cancel and not-playing answers. Until injection has filled the signal
 * properties they are null, so a callback arriving earlier is logged but dispatched to nobody.
 */
using System.Globalization;
using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>
/// Receives a music plug-in's callbacks, by these handler names and with text arguments, and passes them on as
/// the music signals.
/// </summary>
public class MusicManagerEvents : GameView
{
    private const string LogTag = "MusicManagerEvents";

#pragma warning disable IDE1006
    [Inject] public MusicPickedSongSignal pickedSongSignal { get; set; } = null!;

    [Inject] public MusicUserDidCancelPickingSignal userDidCancelSongPicking { get; set; } = null!;

    [Inject] public MusicReceivedMusicStatusSignal receivedMusicStatusSignal { get; set; } = null!;

    [Inject] public MusicSongPlayingFinishSignal songPlayingFinishSignal { get; set; } = null!;

    [Inject] public MusicSongIsPreparedToPlaySignal songIsPreparedToPlaySignal { get; set; } = null!;

    [Inject] public MusicGetCountryCodeFinishedSignal getCountryCodeFinishedSignal { get; set; } = null!;

    [Inject] public MusicCheckAppleMusicsubscriptionFinishedSignal checkAppleMusicsubscriptionFinishedSignal { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>
    /// Carries both outcomes in spite of the name: MusicManager passes "false" when a streaming
    /// song cannot be played, and listeners then receive false.
    /// </summary>
    public void OnAppleMusicPlayingSuccess(string result)
    {
        Log("OnAppleMusicPlayingSuccess: " + result);
        songIsPreparedToPlaySignal?.Dispatch(ParseBool(result));
    }

    public void OnReceivedLocalMusicStatus(string status) => OnMusicStatusReceived(status);

    public void OnReceivedAppleMusicStatus(string status) => OnMusicStatusReceived(status);

    /// <summary>Passes on a status number; a text that is no number is logged and dropped.</summary>
    public void OnMusicStatusReceived(string status)
    {
        // Invariant parsing keeps the result independent of the device's language. "3" gives 3,
        // while null, empty text or a number too large for an int takes the warning path.
        if (!int.TryParse(status, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
        {
            Logger.LogWarning(LogTag, "ReceivedLocalMusicStatus : not a status number: " + status);
            return;
        }
        Log("ReceivedLocalMusicStatus : " + number.ToString(CultureInfo.InvariantCulture));
        // The cast does not check the range: "3" arrives as Authorized, but "7" is dispatched too,
        // as a value with no named member, so listeners need a default case.
        receivedMusicStatusSignal?.Dispatch((MusicStatus)number);
    }

    public void OnPickedSongFromLocalMusic(string songId) => OnSongPicked(songId, false);

    public void OnPickedSongFromAppleMusic(string songId) => OnSongPicked(songId, true);

    public void OnSongPicked(string songId, bool isAppleMusic)
    {
        Log("OnSongPicked: " + songId + ", apple music: " + (isAppleMusic ? "True" : "False"));
        pickedSongSignal?.Dispatch(MusicSongInfo.Create(songId, isAppleMusic));
    }

    public void OnUserDidCancelPicking() => OnSongPickingCanceled(false);

    public void OnUserDidCancelAppleMusic() => OnSongPickingCanceled(true);

    public void OnSongPickingCanceled(bool isAppleMusic)
    {
        Log("OnSongPickingCanceled: apple music: " + (isAppleMusic ? "True" : "False"));
        userDidCancelSongPicking?.Dispatch(isAppleMusic);
    }

    public void OnSongPlayingFinished()
    {
        Log("OnSongPlayingFinished. ");
        songPlayingFinishSignal?.Dispatch();
    }

    public void OnGetTheCountryCodeFinished(string countryCode)
    {
        Log("OnGetTheCountryCodeFinished: " + countryCode);
        getCountryCodeFinishedSignal?.Dispatch(countryCode);
    }

    public void OnCheckAppleMusicsubscription(string result)
    {
        Log("OnCheckAppleMusicsubscription: " + result);
        checkAppleMusicsubscriptionFinishedSignal?.Dispatch(ParseBool(result));
    }

    // Before the view has joined a context there is no injected logger; the engine's own serves then.
    private IConsoleLogger Logger => logger ?? EngineConsoleLogger.Default;

    private void Log(string text) => Logger.Log(LogTag, text);

    /// <summary>
    /// Only the word true counts, in either case and with spaces around it allowed: "True" gives
    /// true, while "1", "yes", empty text and null give false.
    /// </summary>
    private static bool ParseBool(string text) => bool.TryParse(text, out bool value) && value;
}
