/*
 * Binds the device-music service and its signals when the module's signals are set up, and removes
 * the same bindings on cleaning. GameMusicControl, the song popup and the popup buttons receive
 * these objects through injected properties, so the bindings must exist before those views are
 * injected.
 */
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Performance;

/// <summary>The player's own music for the performances: the device-music service and its signals, for the whole run.</summary>
public class GameMusicModule : ZuvoModuleBase
{
    public override void InitSignals()
    {
        base.InitSignals();
        // Bound as a singleton, so the control and the popup work with the same manager.
        Bind<MusicManager>().ToSingleton();
        Bind<MusicButtonSignal>();
        Bind<MusicSuccessPlaySignal>();
        Bind<MusicReceivedMusicStatusSignal>();
        Bind<MusicPickedSongSignal>();
        Bind<MusicUserDidCancelPickingSignal>();
        Bind<MusicSongPlayingFinishSignal>();
        Bind<MusicSongIsPreparedToPlaySignal>();
        Bind<MusicGetCountryCodeFinishedSignal>();
        Bind<MusicCheckAppleMusicsubscriptionFinishedSignal>();
    }

    /// <summary>
    /// Mirrors InitSignals; a binding added there needs its counterpart here, or it outlives the
    /// module.
    /// </summary>
    public override void CleanSignals()
    {
        base.CleanSignals();
        Unbind<MusicManager>();
        Unbind<MusicButtonSignal>();
        Unbind<MusicSuccessPlaySignal>();
        Unbind<MusicReceivedMusicStatusSignal>();
        Unbind<MusicPickedSongSignal>();
        Unbind<MusicUserDidCancelPickingSignal>();
        Unbind<MusicSongPlayingFinishSignal>();
        Unbind<MusicSongIsPreparedToPlaySignal>();
        Unbind<MusicGetCountryCodeFinishedSignal>();
        Unbind<MusicCheckAppleMusicsubscriptionFinishedSignal>();
    }
}
