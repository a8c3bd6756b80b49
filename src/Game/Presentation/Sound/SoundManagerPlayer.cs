using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// Plays the sound manager's clips: a growing pool of audio sources per layer, each routed to its layer's group of
/// the master mixer "OVMasterMixer", and the timing out of clips asked to play for a limited time. Main thread only.
/// </summary>
public class SoundManagerPlayer : Behaviour
{
    public const string ObjectName = "SoundManagerPlayer";
    public const string MasterMixerName = "OVMasterMixer";

    private Dictionary<SoundLayer, List<SoundManagerClip>> _layers = new();
    private Dictionary<string, SoundManagerClip> _continuosLooping = new();
    public AudioMixer? masterMixer;

    private static readonly HashSet<SoundLayer> s_warned = new();

    /// <summary>
    /// The layer itself when it is one of the mixer's layers; any other value stands for Main, the default layer,
    /// with a warning the first time it is met.
    /// </summary>
    public static SoundLayer Known(SoundLayer layer)
    {
        if (layer is SoundLayer.Music or SoundLayer.Main) return layer;
        if (s_warned.Add(layer)) EngineConsole.Warning($"SoundManager: no sound layer {(int)layer} - playing on {SoundLayer.Main}");
        return SoundLayer.Main;
    }

    /// <summary>Forgets which unknown layers were warned about (tests).</summary>
    internal static void ResetWarnings() => s_warned.Clear();

    private List<SoundManagerClip> On(SoundLayer layer) => _layers[Known(layer)];

    /// <summary>Every source entry of a layer, in creation order.</summary>
    public IReadOnlyList<SoundManagerClip> Entries(SoundLayer layer) => On(layer);

    /// <summary>The clips playing for a limited time, by path.</summary>
    public IReadOnlyDictionary<string, SoundManagerClip> TimedClips => _continuosLooping;

    protected override void Awake()
    {
        _layers = new Dictionary<SoundLayer, List<SoundManagerClip>> { [SoundLayer.Music] = new(), [SoundLayer.Main] = new() };
        _continuosLooping = new Dictionary<string, SoundManagerClip>();
        masterMixer = GameApplication.LoadFrameworkResource<AudioMixer>(MasterMixerName) ?? Resources.Load<AudioMixer>(MasterMixerName);
    }

    public SoundManagerClip PlaySound(string path, SoundLayer layer, bool loop)
    {
        var entry = FindFreeAudioSource(layer, path);
        entry._audioClipPath = path;
        entry.LoadSoundClip();
        entry._audiSource.Loop = loop;
        entry._audiSource.Play();
        return entry;
    }

    /// <summary>Plays the clip looping until the time is up; a clip already timed has its end moved instead.</summary>
    public SoundManagerClip PlayTimedSound(string path, SoundLayer layer, float seconds)
    {
        if (_continuosLooping.TryGetValue(path, out var timed))
        {
            timed._playUntil = Time.Now + seconds;
            return timed;
        }
        var entry = FindFreeAudioSource(layer, path);
        entry._audioClipPath = path;
        entry._playUntil = Time.Now + seconds;
        entry._audiSource.Loop = true;
        entry.LoadSoundClip();
        entry._audiSource.Play();
        _continuosLooping[path] = entry;
        return entry;
    }

    public void StopSound(string path, SoundLayer layer)
    {
        foreach (var entry in On(layer))
            if (entry._audioClipPath == path) entry.Stop();
    }

    public bool IsPlaying(string path, SoundLayer layer)
        => On(layer).Any(e => e._audiSource.Clip is not null && e._audioClipPath == path && e._audiSource.IsPlaying);

    public void StopAllSoundsOnLayer(SoundLayer layer)
    {
        foreach (var entry in On(layer)) entry.Stop();
    }

    public void StartAllSoundsOnLayer(SoundLayer layer)
    {
        foreach (var entry in On(layer)) entry._audiSource.Play();
    }

    public void MuteLayer(SoundLayer layer)
    {
        foreach (var entry in On(layer)) entry.MuteClip();
    }

    public void UnmuteLayer(SoundLayer layer)
    {
        foreach (var entry in On(layer)) entry.UnmuteClip();
    }

    public void PauseSoundsOnLayer(SoundLayer layer)
    {
        foreach (var entry in On(layer))
            if (entry._audiSource.IsPlaying) entry.PauseClip();
    }

    public void UnPauseSoundsOnLayer(SoundLayer layer)
    {
        foreach (var entry in On(layer))
            if (entry._isPaused) entry.UnPauseClip();
    }

    /// <summary>
    /// The first entry that neither plays nor is paused; otherwise the entry that holds this clip, so that the clip
    /// restarts on its own source; otherwise a new entry with a new source routed to the layer's group.
    /// </summary>
    public SoundManagerClip FindFreeAudioSource(SoundLayer layer, string path)
    {
        var entries = On(layer);
        SoundManagerClip? holder = null;
        foreach (var entry in entries)
        {
            if (entry._audioClipPath == path) holder = entry;
            if (!entry._audiSource.IsPlaying && !entry._isPaused) return entry;
        }
        if (holder is not null) return holder;
        var source = SceneObject.AddComponent<AudioSource>();
        source.OutputAudioMixerGroup = SetAudioGroup(layer);
        source.PlayOnAwake = false;
        var made = new SoundManagerClip(source);
        entries.Add(made);
        return made;
    }

    /// <summary>The first group of the master mixer matching "Main" for the Main layer, "Music" for the others.</summary>
    public AudioMixerGroup? SetAudioGroup(SoundLayer layer)
    {
        var group = masterMixer?.FindMatchingGroups(Known(layer) == SoundLayer.Main ? "Main" : "Music").FirstOrDefault();
        EngineConsole.Log("SetAudioGroup to: " + group?.Name);
        return group;
    }

    /// <summary>Stops timed clips whose time is up or which stopped; a paused one keeps its time for later.</summary>
    protected override void Update()
    {
        if (_continuosLooping.Count == 0) return;
        float now = Time.Now;
        // Checked every frame: a plain walk, and a list only when a loop has run out.
        _expired.Clear();
        foreach (var (path, entry) in _continuosLooping)
            if (!entry._isPaused && (entry._playUntil < now || !entry._audiSource.IsPlaying)) _expired.Add(path);
        foreach (var path in _expired)
        {
            _continuosLooping[path]._audiSource.Stop();
            _continuosLooping.Remove(path);
        }
    }

    private readonly List<string> _expired = new();

    /// <summary>One source of a layer and the clip last put on it.</summary>
    public sealed class SoundManagerClip
    {
        public string _audioClipPath = "";
        public AudioSource _audiSource;
        public bool _isPaused;
        public float _playUntil;
        private float _remainingWhenPaused;

        public SoundManagerClip(AudioSource source) => _audiSource = source;

        public void LoadSoundClip() => _audiSource.Clip = Resources.Load<AudioClip>(_audioClipPath);

        public void MuteClip() => _audiSource.Mute = true;

        public void UnmuteClip() => _audiSource.Mute = false;

        public void PauseClip()
        {
            _isPaused = true;
            _remainingWhenPaused = _playUntil - Time.Now;
            _audiSource.Pause();
        }

        /// <summary>Plays again; a timed clip gets back the time it had left when it was paused.</summary>
        public void UnPauseClip()
        {
            _isPaused = false;
            _playUntil = Time.Now + _remainingWhenPaused;
            _audiSource.Play();
        }

        /// <summary>Stops the source; a stopped entry is free again, also one that was paused.</summary>
        public void Stop()
        {
            _isPaused = false;
            _audiSource.Stop();
        }
    }
}
