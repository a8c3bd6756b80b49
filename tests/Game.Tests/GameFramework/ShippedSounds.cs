using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.GameFramework;

/// <summary>The game's own sound files behind a fresh sound manager, which the audio facade plays through.</summary>
internal static class ShippedSounds
{
    public static SoundManager Start()
    {
        AudioAssets.RegisterClipFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Sounds"));
        SoundManager.ResetStatics();
        var sound = new SoundManager { soundManagerReadySignal = new SoundManagerReadySignal() };
        sound.Init();
        ZuvoAudio.ResetStatics(sound, new GameAudioData());
        return sound;
    }

    public static void Stop()
    {
        ZuvoAudio.ResetStatics();
        SoundManager.ResetStatics();
    }
}
