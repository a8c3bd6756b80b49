/*
 * Maps the gym's events to shared button-click sounds, so callers name the event and a sound is
 * changed in one place.
 */
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>The gym's sounds.</summary>
public static class GymSounds
{
    public const ZuvoAudioID Countdown = ZuvoAudioID.Button_Click_20;
    public const ZuvoAudioID Press = ZuvoAudioID.Button_Click_21;
    public const ZuvoAudioID CoinOff = ZuvoAudioID.Button_Click_06;
    public const ZuvoAudioID CoinIn = ZuvoAudioID.Button_Click_07;

    public static void Play(ZuvoAudioID id) => ZuvoAudio.PlaySound(id, false);
}
