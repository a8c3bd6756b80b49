namespace Gymnast.Engine;

/// <summary>The backend of headless runs and machines without a sound device: plays nothing, and says so once.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <summary>The line logged the first time something would have played.</summary>
    public const string SilentNotice = "audio device unavailable, running silent";

    private bool told;

    /// <param name="alreadyTold">True when the caller has logged <see cref="SilentNotice"/> itself.</param>
    public SilentAudioBackend(bool alreadyTold = false)
    {
        told = alreadyTold;
    }

    public bool IsAudible => false;

    public int Start(in AudioVoiceStart voice)
    {
        if (!told)
        {
            told = true;
            EngineConsole.Log(SilentNotice);
        }
        return 0;
    }

    public void Stop(int voice) { }
    public void SetPaused(int voice, bool paused) { }
    public void SetGain(int voice, float gain) { }
    public void SetPitch(int voice, float pitch) { }
    public void SetLoop(int voice, bool loop) { }
    public void Seek(int voice, double seconds) { }
    public void Update() { }
    public void ReleaseClip(AudioClip clip) { }
    public void Shutdown() { }
}
