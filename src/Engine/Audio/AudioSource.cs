namespace Gymnast.Engine;

/// <summary>
/// Plays a clip (looping or not) and one-shots on its object, with volume, pitch, mute and an output mixer group.
/// Its playing time follows the frame clock (unscaled, times the pitch) whatever the backend, so a clip that does not
/// loop stops playing at its length in headless runs too. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<AudioVoice> oneShots = new();
    // One voice is made with the source, so even its first sound is played without garbage.
    private readonly Stack<AudioVoice> spareVoices = new([AudioVoice.Spare()]);
    private AudioVoice? main;
    private AudioClip? clip;
    private AudioMixerGroup? output;
    private bool loop;
    private bool mute;
    private bool paused;
    private bool playOnEnablePending;
    private float volume = 1f;
    private float pitch = 1f;
    private float pushedGain = float.NaN;
    private double startAt;

    /// <summary>The clip <see cref="Play"/> plays; changing it stops the clip playing now.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip) return;
            EndMain();
            clip = value;
            startAt = 0;
        }
    }

    /// <summary>Play the clip again from the start at its end.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            if (value == loop) return;
            if (main is not null && clip is not null && !value)
            {
                // From here the end is the end of the pass under way.
                main.Settle(Now, pitch);
                main.Position = Wrap(main.Position, clip.Length);
            }
            loop = value;
            if (main is not null) AudioSystem.Backend.SetLoop(main.Handle, value);
        }
    }

    /// <summary>Play the clip when the object becomes active (decided at its first update, so a clip set right after creation counts).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Loudness, 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            PushGain();
        }
    }

    /// <summary>Playback rate, 0 to 3 (1 as recorded); it also sets how fast the playing time runs.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            float p = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f);
            if (p == pitch) return;
            double now = Now;
            for (int i = 0; i < VoiceCount; i++) VoiceAt(i).Settle(now, pitch);
            pitch = p;
            for (int i = 0; i < VoiceCount; i++) AudioSystem.Backend.SetPitch(VoiceAt(i).Handle, p);
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            PushGain();
        }
    }

    /// <summary>The mixer group the source is routed to; null for none.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup
    {
        get => output;
        set
        {
            output = value;
            PushGain();
        }
    }

    /// <summary>True while the clip or a one-shot plays (false while paused).</summary>
    public bool IsPlaying
    {
        get
        {
            ResolvePlayOnAwake();
            Refresh();
            if (main is { Running: true }) return true;
            foreach (var v in oneShots) if (v.Running) return true;
            return false;
        }
    }

    /// <summary>Seconds into the clip; set it to jump (while stopped: where the next <see cref="Play"/> starts).</summary>
    public float Time
    {
        get
        {
            ResolvePlayOnAwake();
            Refresh();
            if (main is null || clip is null) return (float)startAt;
            return (float)Wrap(main.Current(Now, pitch), clip.Length);
        }
        set
        {
            double t = clip is null ? 0 : Math.Clamp(float.IsNaN(value) ? 0 : value, 0, clip.Length);
            if (main is null)
            {
                startAt = t;
                return;
            }
            main.Position = t;
            main.Anchor = Now;
            AudioSystem.Backend.Seek(main.Handle, t);
        }
    }

    /// <summary>
    /// Plays the clip: resumes it when paused, restarts it from the beginning when it already plays, otherwise starts it
    /// (from <see cref="Time"/> if that was set). Without a clip nothing happens.
    /// </summary>
    public void Play()
    {
        playOnEnablePending = false;
        if (clip is null) return;
        if (!IsActiveAndEnabled)
        {
            EngineConsole.Warning($"cannot play the disabled audio source on '{Name}'");
            return;
        }
        if (paused)
        {
            UnPause();
            if (main is not null) return;
        }
        double offset = startAt;
        if (main is not null)
        {
            EndMain();
            offset = 0;
        }
        main = StartVoice(clip, 1f, offset, loop);
        startAt = 0;
    }

    /// <summary>Plays a clip once on top of whatever plays, at a share of the volume; stopped by <see cref="Stop"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !IsActiveAndEnabled) return;
        Refresh();
        oneShots.Add(StartVoice(oneShot, Math.Max(0f, volumeScale), 0, looping: false));
    }

    /// <summary>Stops the clip and every one-shot and rewinds.</summary>
    public void Stop()
    {
        playOnEnablePending = false;
        EndMain();
        foreach (var v in oneShots)
        {
            AudioSystem.Backend.Stop(v.Handle);
            spareVoices.Push(v);
        }
        oneShots.Clear();
        paused = false;
        startAt = 0;
    }

    /// <summary>Holds everything playing where it is.</summary>
    public void Pause()
    {
        playOnEnablePending = false;
        if (paused) return;
        paused = true;
        double now = Now;
        for (int i = 0; i < VoiceCount; i++)
        {
            var v = VoiceAt(i);
            if (!v.Running) continue;
            v.Settle(now, pitch);
            v.Running = false;
            AudioSystem.Backend.SetPaused(v.Handle, true);
        }
    }

    /// <summary>Goes on from where <see cref="Pause"/> held.</summary>
    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        double now = Now;
        for (int i = 0; i < VoiceCount; i++)
        {
            var v = VoiceAt(i);
            if (v.Running) continue;
            v.Anchor = now;
            v.Running = true;
            AudioSystem.Backend.SetPaused(v.Handle, false);
        }
    }

    protected internal override void OnEnable() => playOnEnablePending = PlayOnAwake;

    protected internal override void OnDisable() => Stop();

    protected internal override void Update()
    {
        ResolvePlayOnAwake();
        AudioSystem.Tick();
        Refresh();
        PushGain();
    }

    private AudioVoice StartVoice(AudioClip what, float volumeScale, double offset, bool looping)
    {
        // Voices that ended are used again, so a source that plays again and again allocates nothing once warm.
        var v = spareVoices.TryPop(out var spare) ? spare.Restart(what, volumeScale, offset, Now) : new AudioVoice(what, volumeScale, offset, Now);
        v.Handle = AudioSystem.Backend.Start(new AudioVoiceStart(what, offset, looping, GainOf(v), pitch));
        return v;
    }

    // Ends voices that ran past the end of a clip that does not loop, or whose clip was destroyed.
    private void Refresh()
    {
        double now = Now;
        if (main is not null && main.Clip.IsDestroyed) EndMain();
        if (main is not null && clip is not null)
        {
            double t = main.Current(now, pitch);
            if (t >= clip.Length)
            {
                if (!loop) EndMain();
                else if (clip.Length > 0)
                {
                    main.Position = Wrap(t, clip.Length);
                    main.Anchor = now;
                }
            }
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var v = oneShots[i];
            if (!v.Clip.IsDestroyed && v.Current(now, pitch) < v.Clip.Length) continue;
            AudioSystem.Backend.Stop(v.Handle);
            oneShots.RemoveAt(i);
            spareVoices.Push(v);
        }
    }

    private void EndMain()
    {
        if (main is null) return;
        AudioSystem.Backend.Stop(main.Handle);
        spareVoices.Push(main);
        main = null;
    }

    private void PushGain()
    {
        float gain = BaseGain();
        if (gain == pushedGain) return;
        pushedGain = gain;
        for (int i = 0; i < VoiceCount; i++) AudioSystem.Backend.SetGain(VoiceAt(i).Handle, gain * VoiceAt(i).VolumeScale);
    }

    private float BaseGain() => mute ? 0f : volume * (output?.EffectiveGain ?? 1f);

    private float GainOf(AudioVoice v) => BaseGain() * v.VolumeScale;

    private void ResolvePlayOnAwake()
    {
        if (!playOnEnablePending) return;
        playOnEnablePending = false;
        if (PlayOnAwake && clip is not null && IsActiveAndEnabled) Play();
    }

    // Every voice playing, the clip's own first, by index: walking them makes no garbage.
    private int VoiceCount => (main is null ? 0 : 1) + oneShots.Count;

    private AudioVoice VoiceAt(int i) => main is null ? oneShots[i] : i == 0 ? main : oneShots[i - 1];

    private static double Wrap(double t, float length) => length > 0 ? t % length : 0;

    private static double Now => World.Current.Time.UnscaledTimeAsDouble;
}
