using Gymnast.Core;
using Gymnast.Presentation;

namespace Gymnast.GameFramework;

/// <summary>Stand-in for the audio facade until the game framework lands: a sound id plays the framework's click on the Main layer.</summary>
public static class ZuvoAudio
{
    /// <summary>The global sound switch; the main controller turns it on at start.</summary>
    public static bool IsOn { get; set; }

    public static void PlaySound(ZuvoAudioID audioId, bool loop)
    {
        if (audioId == ZuvoAudioID.None || SoundMapping.Map is not { } map) return;
        var binder = GameApplication.Registered?.GetComponent<WiringRoot>()?.MainContext?.InjectionBinder;
        if (binder?.GetBinding<SoundManager>() is null) return;
        binder.GetInstance<SoundManager>().PlaySound(map.GeneralButtonClick, SoundLayer.Main, loop);
    }
}
