using Raylib_cs;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Plays the engine's voices through raylib's audio device. Short clips are decoded once and played through aliases;
/// loops, long clips and starts part-way stream from the clip's file. Main thread only.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Clips longer than this many seconds stream instead of being decoded whole.</summary>
    public const float StreamAboveSeconds = 10f;

    private readonly Dictionary<AudioClip, RaylibClipData> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, RaylibVoice> voices = new();
    private readonly HashSet<AudioClip> unplayable = new(ReferenceEqualityComparer.Instance);
    private int nextHandle = 1;
    private bool closed;

    private RaylibAudioBackend() { }

    /// <summary>Opens the default sound device; without one it logs once that it runs silent and answers a silent backend.</summary>
    public static IAudioBackend Create()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            EngineConsole.Warning($"audio library could not be loaded: {e.Message}");
        }
        EngineConsole.Log(SilentAudioBackend.SilentNotice);
        return new SilentAudioBackend(alreadyTold: true);
    }

    public bool IsAudible => !closed;

    /// <summary>Voices playing now (for diagnostics).</summary>
    public int VoiceCount => voices.Count;

    public int Start(in AudioVoiceStart voice)
    {
        if (closed) return 0;
        var data = DataFor(voice.Clip);
        if (data is null) return 0;
        var v = RaylibVoice.Start(data, voice.Offset, voice.Loop, voice.Gain, voice.Pitch);
        if (v is null)
        {
            Unplayable(voice.Clip, data);
            return 0;
        }
        int handle = nextHandle++;
        if (nextHandle == int.MaxValue) nextHandle = 1;
        voices[handle] = v;
        return handle;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        v.Close();
    }

    public void SetPaused(int voice, bool paused)
    {
        if (voices.TryGetValue(voice, out var v)) v.SetPaused(paused);
    }

    public void SetGain(int voice, float gain)
    {
        if (voices.TryGetValue(voice, out var v)) v.SetGain(gain);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v)) v.SetPitch(pitch);
    }

    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v)) v.SetLoop(loop);
    }

    public void Seek(int voice, double seconds)
    {
        if (voices.TryGetValue(voice, out var v)) v.Seek(seconds);
    }

    public void Update()
    {
        if (voices.Count == 0) return;
        List<int>? finished = null;
        foreach (var (handle, v) in voices)
            if (!v.Update()) (finished ??= new()).Add(handle);
        if (finished is not null) foreach (var h in finished) Stop(h);
    }

    public void ReleaseClip(AudioClip clip)
    {
        unplayable.Remove(clip);
        if (!clips.Remove(clip, out var data)) return;
        foreach (var (h, _) in voices.Where(p => p.Value.Data == data).ToList()) Stop(h);
        data.Dispose();
    }

    public void Shutdown()
    {
        if (closed) return;
        foreach (var v in voices.Values) v.Close();
        voices.Clear();
        foreach (var d in clips.Values) d.Dispose();
        clips.Clear();
        Raylib.CloseAudioDevice();
        closed = true;
    }

    private RaylibClipData? DataFor(AudioClip clip)
    {
        if (unplayable.Contains(clip)) return null;
        if (clips.TryGetValue(clip, out var data))
        {
            // Samples changed since the data was made: remake it once no voice reads the old copy.
            if (data.Version == clip.Version || voices.Values.Any(v => v.Data == data)) return data;
            clips.Remove(clip);
            data.Dispose();
        }
        if (clip.Samples == 0) return null;
        data = RaylibClipData.Create(clip);
        clips[clip] = data;
        return data;
    }

    // A clip raylib cannot decode is reported once and not tried again.
    private void Unplayable(AudioClip clip, RaylibClipData data)
    {
        if (unplayable.Add(clip)) EngineConsole.Error($"audio clip '{clip.Name}' could not be decoded for playing");
        if (voices.Values.Any(v => v.Data == data)) return;
        clips.Remove(clip);
        data.Dispose();
    }
}
