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

    /// <summary>Plays a sound (a resource path below "Sounds/") from an object's own audio source; "" plays nothing.</summary>
    public static void PlayOnTarget(string soundName, Engine.SceneObject target, bool loop)
    {
        if (string.IsNullOrEmpty(soundName) || Engine.Resources.Load<Engine.AudioClip>("Sounds/" + soundName) is not { } clip) return;
        var source = target.GetComponent<Engine.AudioSource>() ?? target.AddComponent<Engine.AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Play();
    }

    /// <summary>Stops whatever the object's own audio source plays.</summary>
    public static void StopOnTarget(Engine.SceneObject target) => target.GetComponent<Engine.AudioSource>()?.Stop();
}
