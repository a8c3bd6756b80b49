using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Game.Performance;

/// <summary>The gym's sounds: framework sounds by id name, falling back to the general click while an id is unknown.</summary>
public static class GymSounds
{
    public const string Countdown = "Button_Click_20";
    public const string Press = "Button_Click_21";
    public const string CoinOff = "Button_Click_06";
    public const string CoinIn = "Button_Click_07";

    public static void Play(string idName)
    {
        var id = Enum.TryParse<ZuvoAudioID>(idName, out var known) ? known : ZuvoAudioID.GeneralButton;
        ZuvoAudio.PlaySound(id, false);
    }

    /// <summary>Plays a named sound from the object's own audio source.</summary>
    public static void PlayNamed(string soundName, SceneObject source) => ZuvoAudio.PlayOnTarget(soundName, source, false);
}
