using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Presentation;
using Gymnast.Publishing;

namespace Gymnast.GameFramework;

/// <summary>
/// The one way the game makes sound: short and looping sounds on the Main layer, background music on the Music
/// layer, sounds on an object's own audio source, and the global sound switch that the sound button toggles. Sounds
/// are named by audio id (through the audio table) or by their path below "Sounds/". The switch starts off in every
/// run until the main controller turns it on. Main thread only.
/// </summary>
public class ZuvoAudio
{
    public const string MUSIC_PAUSE_CALLER_IN_GAMEPLAY = "inGameplay";

    private static ZuvoAudio? s_instance;

    private readonly Dictionary<SoundLayer, bool> _layers = new() { [SoundLayer.Main] = true, [SoundLayer.Music] = true };
    // Room made ahead: the first object to speak would otherwise grow the set mid-scene.
    private readonly HashSet<SceneObject> _targets = new(16);
    private readonly Dictionary<string, KnownClip> _clips = new(StringComparer.Ordinal);
    // The one-name list a sound is asked for by; the manager reads it at once and keeps nothing of it.
    private readonly string[] _named = new string[1];
    private SoundManager? _manager;
    private IZuvoAudioData? _data;
    private bool _isOn;

    /// <summary>The process-wide facade, made on first use.</summary>
    public static ZuvoAudio Instance => s_instance ??= new ZuvoAudio();

    /// <summary>The sound manager of the game context, looked up on first use.</summary>
    public SoundManager? Manager => _manager ??= ZuvoRoot.TryGetInstance<SoundManager>() ?? ApplicationSoundManager();

    /// <summary>The audio table bound in the game context; the game's own table until one is bound.</summary>
    public IZuvoAudioData Data => _data ??= ZuvoRoot.TryGetInstance<IZuvoAudioData>() ?? new GameAudioData();

    /// <summary>The global sound switch; writing it is <see cref="SetSoundSwitch"/>.</summary>
    public static bool IsOn
    {
        get => Instance._isOn;
        set => Instance.SetSoundSwitch(value);
    }

    /// <summary>Objects the facade has played a sound on through their own audio source.</summary>
    public IReadOnlyCollection<SceneObject> Targets => _targets;

    private static bool MainMuted => Instance.Manager?.IsLayerMuted(SoundLayer.Main) ?? true;

    private string[] Named(string name)
    {
        _named[0] = name;
        return _named;
    }

    /// <summary>Turns the switch; a change tells the publishing side and mutes or unmutes the layers.</summary>
    public void SetSoundSwitch(bool isOn)
    {
        if (isOn == _isOn) return;
        _isOn = isOn;
        CoreLogger.LogNotice(nameof(ZuvoAudio), "sound switch " + (isOn ? "on" : "off"));
        HarbexEventSystem.Instance?.PauseGameMusicEventNotification(2, !isOn, MUSIC_PAUSE_CALLER_IN_GAMEPLAY);
        if (Manager is not { } manager) return;
        foreach (var (layer, enabled) in _layers)
        {
            bool muted = manager.IsLayerMuted(layer);
            if (enabled && _isOn) { if (muted) manager.UnMuteSoundLayer(layer); }
            else if (!muted) manager.MuteSoundLayer(layer);
        }
    }

    /// <summary>Switches one layer on or off; it sounds only while the global switch is on too.</summary>
    public void SetLayerEnable(SoundLayer layer, bool isOn)
    {
        if (!_layers.ContainsKey(layer)) return;
        _layers[layer] = isOn;
        if (isOn && _isOn) Manager?.UnMuteSoundLayer(layer);
        else Manager?.MuteSoundLayer(layer);
    }

    public bool GetLayerEnable(SoundLayer layer) => !_layers.TryGetValue(layer, out var on) || on;

    public static void PlaySound(ZuvoAudioID id, bool loop) => PlaySound(Instance.Data.GetAudioName(id), loop);

    public static void PlaySound(string name, bool loop) => Instance.Manager?.PlaySound(Instance.Named(name), SoundLayer.Main, loop);

    public static void StopSound() => Instance.Manager?.StopSoundLayer(SoundLayer.Main);

    public static void StopSound(string name) => Instance.Manager?.StopSound(Instance.Named(name), SoundLayer.Main);

    public static void StopSound(ZuvoAudioID id) => StopSound(Instance.Data.GetAudioName(id));

    public static void PauseSound(bool pause) => PauseLayer(SoundLayer.Main, pause);

    public static void PlayBgMusic(ZuvoAudioID id) => PlayBgMusic(Instance.Data.GetAudioName(id));

    /// <summary>Stops the music playing, then plays this track in a loop.</summary>
    public static void PlayBgMusic(string name)
    {
        StopBgMusic();
        Instance.Manager?.PlaySound(Instance.Named(name), SoundLayer.Music, true);
    }

    public static void StopBgMusic() => Instance.Manager?.StopSoundLayer(SoundLayer.Music);

    public static void PauseBgMusic(bool pause) => PauseLayer(SoundLayer.Music, pause);

    public static void PlayOnTarget(SceneObject? obj, ZuvoAudioID id, bool loop) => PlayOnTarget(obj, Instance.Data.GetAudioName(id), loop);

    /// <summary>Plays the sound on the object's own audio source (added when missing); the same clip is not loaded again.</summary>
    public static void PlayOnTarget(SceneObject? obj, string name, bool loop)
    {
        if (MainMuted || !EngineObject.IsAlive(obj) || string.IsNullOrEmpty(name)) return;
        if (LoadClip(name) is not { } clip) return;
        var source = PrepareTarget(obj);
        source.PlayOnAwake = false;
        if (!ReferenceEquals(source.Clip, clip))
        {
            if (source.Clip is { } old)
            {
                source.Clip = null;
                Resources.UnloadAsset(old);
            }
            source.Clip = clip;
        }
        source.Loop = loop;
        source.Play();
        Instance._targets.Add(obj);
    }

    /// <summary>
    /// Loads (or makes) the steps' sounds now, while the scene sets up, so a voice said for the first time mid-scene
    /// reads or synthesises nothing. The list holds them, so the asset cache letting go does not drop them.
    /// </summary>
    public static List<AudioClip> Preload(IEnumerable<ZVAnimationData> steps)
    {
        var clips = new List<AudioClip>();
        foreach (var step in steps)
            if (!string.IsNullOrEmpty(step.Audio) && LoadClip(step.Audio) is { } clip) clips.Add(clip);
        return clips;
    }

    /// <summary>
    /// Gives the object the audio source its sounds play on, silent until one plays, so that a character's first voice
    /// mid-scene adds no component.
    /// </summary>
    public static AudioSource PrepareTarget(SceneObject obj)
    {
        if (obj.GetComponent<AudioSource>() is { } source) return source;
        source = obj.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }

    /// <summary>
    /// The clip of a sound name. Sounds are played on the frame path, so each name's resource path is the sound
    /// mapping's kept one, and the clip last loaded for it is found again, without the asset cache, for as long as
    /// something holds it.
    /// </summary>
    private static AudioClip? LoadClip(string name)
    {
        ref var known = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(Instance._clips, name, out _);
        known ??= new KnownClip(SoundMapping.GetSoundClipPathForEventType(name));
        if (known.Clip.TryGetTarget(out var held) && !held.IsDestroyed) return held;
        if (Resources.Load<AudioClip>(known.Path) is not { } clip) return null;
        known.Clip.SetTarget(clip);
        return clip;
    }

    private sealed class KnownClip(string path)
    {
        public string Path { get; } = path;
        public WeakReference<AudioClip> Clip { get; } = new(null!);
    }

    /// <summary>Stops the object's sound and lets go of its clip.</summary>
    public static void StopOnTarget(SceneObject? obj)
    {
        if (MainMuted || !EngineObject.IsAlive(obj)) return;
        if (obj.GetComponent<AudioSource>() is not { } source) return;
        if (source.Clip is not null)
        {
            source.Stop();
            source.Clip = null;
        }
        Instance._targets.Remove(obj);
    }

    public static void PauseOnTarget(SceneObject? obj, bool pause)
    {
        if (!EngineObject.IsAlive(obj) || obj.GetComponent<AudioSource>() is not { } source) return;
        if (pause) source.Pause();
        else source.UnPause();
    }

    public static void MuteOnTarget(SceneObject? obj, bool mute)
    {
        if (EngineObject.IsAlive(obj) && obj.GetComponent<AudioSource>() is { } source) source.Mute = mute;
    }

    /// <summary>Plays the clip the object's audio source already holds.</summary>
    public static void PlayTargetSound(SceneObject? obj, bool loop)
    {
        if (MainMuted || !EngineObject.IsAlive(obj) || obj.GetComponent<AudioSource>() is not { } source) return;
        source.Loop = loop;
        source.Play();
        Instance._targets.Add(obj);
    }

    /// <summary>Stops the object's audio source, keeping its clip.</summary>
    public static void StopTargetSound(SceneObject? obj)
    {
        if (MainMuted || !EngineObject.IsAlive(obj) || obj.GetComponent<AudioSource>() is not { } source) return;
        source.Stop();
        Instance._targets.Remove(obj);
    }

    public static void StopOnAllTargets()
    {
        foreach (var obj in LiveTargets()) StopOnTarget(obj);
    }

    public static void PauseOnAllTargets(bool pause)
    {
        foreach (var obj in LiveTargets()) PauseOnTarget(obj, pause);
    }

    public static void MuteOnAllTargets(bool mute)
    {
        foreach (var obj in LiveTargets()) MuteOnTarget(obj, mute);
    }

    /// <summary>Stops the music, the Main sounds and the object sounds.</summary>
    public static void StopAll()
    {
        StopBgMusic();
        StopSound();
        StopOnAllTargets();
    }

    public static void PauseAll(bool pause)
    {
        PauseBgMusic(pause);
        PauseSound(pause);
        PauseOnAllTargets(pause);
    }

    /// <summary>Mutes every layer and object sound, or unmutes them all whatever the switch and the layer switches say.</summary>
    public static void MuteAll(bool mute)
    {
        if (Instance.Manager is { } manager)
        {
            if (mute) manager.MuteAllLayers();
            else manager.UnMuteAllLayers(true);
        }
        MuteOnAllTargets(mute);
    }

    /// <summary>Forgets the facade, so the next use makes a fresh one with the switch off, over the given manager and table if any (tests).</summary>
    internal static void ResetStatics(SoundManager? manager = null, IZuvoAudioData? data = null)
        => s_instance = manager is null && data is null ? null : new ZuvoAudio { _manager = manager, _data = data };

    private static void PauseLayer(SoundLayer layer, bool pause)
    {
        if (Instance.Manager is not { } manager) return;
        if (pause) manager.PauseSoundLayer(layer);
        else manager.UnPauseSoundLayer(layer);
    }

    /// <summary>A copy of the target set without the objects destroyed since they were added, which leave the set.</summary>
    private static List<SceneObject> LiveTargets()
    {
        var targets = Instance._targets;
        targets.RemoveWhere(static o => !EngineObject.IsAlive(o));
        return new List<SceneObject>(targets);
    }

    private static SoundManager? ApplicationSoundManager()
    {
        var binder = GameApplication.Registered?.GetComponent<IContextRoot>()?.ApplicationContext?.InjectionBinder;
        return binder?.GetBinding<SoundManager>() is null ? null : binder.GetInstance<SoundManager>();
    }

    /// <summary>As <see cref="PlayOnTarget(SceneObject?, string, bool)"/>, with the sound name first.</summary>
    public static void PlayOnTarget(string soundName, SceneObject target, bool loop) => PlayOnTarget(target, soundName, loop);
}
