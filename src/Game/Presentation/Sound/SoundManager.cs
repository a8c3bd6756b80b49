using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Util.Settings;

namespace Gymnast.Presentation;

/// <summary>
/// Plays sound effects and music from "Sounds/" on the Main and Music layers, each with a mute switch remembered
/// across runs under "soundMute/" and the layer's name, and a pause switch. Callers name sounds by event lists, of
/// which one clip is picked each time. The state is shared by every instance. Main thread only.
/// </summary>
public class SoundManager
{
    public const string MuteKeyPrefix = "soundMute/";

    private static readonly SoundLayer[] s_layers = { SoundLayer.Music, SoundLayer.Main };
    private static SoundManagerPlayer? _player;
    private static Dictionary<SoundLayer, bool> channelMute = NewSwitches();
    private static Dictionary<SoundLayer, bool> channelPaused = NewSwitches();

#pragma warning disable IDE1006
    [Inject] public SoundManagerReadySignal soundManagerReadySignal { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>The player, once initialised.</summary>
    public static SoundManagerPlayer? Player => _player;

    public static string MuteKey(SoundLayer layer) => MuteKeyPrefix + SoundManagerPlayer.Known(layer);

    /// <summary>Reads the remembered mute switches, finds or makes the player, and announces that sound is ready.</summary>
    [PostConstruct]
    public void Init()
    {
        channelMute = NewSwitches();
        channelPaused = NewSwitches();
        foreach (var layer in s_layers) channelMute[layer] = OVPlayerPrefs.GetValue(MuteKey(layer), 0) == 1;
        var found = SceneObject.Find(SoundManagerPlayer.ObjectName);
        if (found is null)
        {
            var obj = new SceneObject(SoundManagerPlayer.ObjectName);
            _player = obj.AddComponent<SoundManagerPlayer>();
            obj.KeepAcrossLoads();
        }
        else _player = found.GetComponent<SoundManagerPlayer>() ?? found.AddComponent<SoundManagerPlayer>();
        soundManagerReadySignal?.Dispatch();
    }

    public void PlaySound(IList<string> soundList, SoundLayer layer, bool isLooping)
    {
        if (_player is null || SoundMapping.GetSoundClipPathForEventType(soundList) is not { } path) return;
        ApplySwitches(_player.PlaySound(path, layer, isLooping), layer);
    }

    public void PlayTimedSound(IList<string> typeList, SoundLayer layer, float timeToPlay)
    {
        if (_player is null || SoundMapping.GetSoundClipPathForEventType(typeList) is not { } path) return;
        ApplySwitches(_player.PlayTimedSound(path, layer, timeToPlay), layer);
    }

    /// <summary>Stops every listed clip on the layer, each of them.</summary>
    public void StopSound(IEnumerable<string> soundList, SoundLayer layer)
    {
        foreach (var name in soundList) _player?.StopSound(SoundMapping.GetSoundClipPathForEventType(name), layer);
    }

    public bool IsClipPlaying(string clipName, SoundLayer layer)
        => _player?.IsPlaying(SoundMapping.GetSoundClipPathForEventType(clipName), layer) ?? false;

    public void StopSoundLayer(SoundLayer layer) => _player?.StopAllSoundsOnLayer(layer);

    public void StartSoundLayer(SoundLayer layer) => _player?.StartAllSoundsOnLayer(layer);

    /// <summary>Mutes the layer and remembers it for the next runs.</summary>
    public void MuteSoundLayer(SoundLayer layer)
    {
        SetMuted(layer, true);
        Remember(layer, true);
    }

    public void UnMuteSoundLayer(SoundLayer layer)
    {
        SetMuted(layer, false);
        Remember(layer, false);
    }

    public void MuteAllLayers()
    {
        foreach (var layer in s_layers) MuteSoundLayer(layer);
    }

    /// <summary>Unmutes every layer; the flag changes nothing.</summary>
    public void UnMuteAllLayers(bool alsoPlayTheSoundsOnLayer)
    {
        foreach (var layer in s_layers) UnMuteSoundLayer(layer);
    }

    /// <summary>Silences every layer for a while (an ad) without touching the player's remembered choices.</summary>
    public void SuspendAllLayers()
    {
        foreach (var layer in s_layers) SetMuted(layer, true);
    }

    /// <summary>Ends <see cref="SuspendAllLayers"/>: each layer goes back to the choice the player made.</summary>
    public void ResumeAllLayers()
    {
        foreach (var layer in s_layers) SetMuted(layer, OVPlayerPrefs.GetValue(MuteKey(layer), 0) == 1);
    }

    public void PauseSoundLayer(SoundLayer layer)
    {
        channelPaused[SoundManagerPlayer.Known(layer)] = true;
        _player?.PauseSoundsOnLayer(layer);
    }

    public void UnPauseSoundLayer(SoundLayer layer)
    {
        channelPaused[SoundManagerPlayer.Known(layer)] = false;
        _player?.UnPauseSoundsOnLayer(layer);
    }

    public void PauseAllLayers()
    {
        foreach (var layer in s_layers) PauseSoundLayer(layer);
    }

    public void UnPauseAllLayers()
    {
        foreach (var layer in s_layers) UnPauseSoundLayer(layer);
    }

    public bool IsLayerMuted(SoundLayer layer) => channelMute[SoundManagerPlayer.Known(layer)];

    public bool IsLayerPaused(SoundLayer layer) => channelPaused[SoundManagerPlayer.Known(layer)];

    /// <summary>Forgets the player and the switches (tests).</summary>
    internal static void ResetStatics()
    {
        _player = null;
        SoundManagerPlayer.ResetWarnings();
        channelMute = NewSwitches();
        channelPaused = NewSwitches();
    }

    private static void ApplySwitches(SoundManagerPlayer.SoundManagerClip clip, SoundLayer layer)
    {
        if (channelMute[SoundManagerPlayer.Known(layer)]) clip.MuteClip();
        else clip.UnmuteClip();
        if (channelPaused[SoundManagerPlayer.Known(layer)]) clip.PauseClip();
    }

    private static void SetMuted(SoundLayer layer, bool muted)
    {
        if (muted) _player?.MuteLayer(layer);
        else _player?.UnmuteLayer(layer);
        channelMute[SoundManagerPlayer.Known(layer)] = muted;
    }

    private static void Remember(SoundLayer layer, bool muted)
    {
        // A failed write is logged by the settings wrapper; the switch still holds for this run.
        OVPlayerPrefs.SetValue(MuteKey(layer), muted ? 1 : 0);
        OVPlayerPrefs.Save();
    }

    private static Dictionary<SoundLayer, bool> NewSwitches() => new() { [SoundLayer.Music] = false, [SoundLayer.Main] = false };
}
