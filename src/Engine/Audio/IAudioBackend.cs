namespace Gymnast.Engine;

/// <summary>
/// Plays voices on a sound device. The engine keeps the time of every voice itself (so headless runs know when a clip
/// ends); a backend only makes the sound. Voice handles are positive; 0 means nothing plays and is ignored by every call.
/// Main thread only.
/// </summary>
public interface IAudioBackend
{
    /// <summary>True when voices reach a sound device.</summary>
    bool IsAudible { get; }

    /// <summary>Starts a voice and answers its handle (0 when it cannot play).</summary>
    int Start(in AudioVoiceStart voice);

    /// <summary>Stops a voice and forgets its handle.</summary>
    void Stop(int voice);

    void SetPaused(int voice, bool paused);

    /// <summary>Linear gain, 0 for silence; above 1 amplifies.</summary>
    void SetGain(int voice, float gain);

    /// <summary>Playback rate, 1 as recorded.</summary>
    void SetPitch(int voice, float pitch);

    void SetLoop(int voice, bool loop);

    /// <summary>Moves a voice to a time in its clip, in seconds.</summary>
    void Seek(int voice, double seconds);

    /// <summary>Called once per frame (streams are refilled here).</summary>
    void Update();

    /// <summary>The clip is gone: drop whatever was made from it.</summary>
    void ReleaseClip(AudioClip clip);

    /// <summary>Stops everything and lets go of the device.</summary>
    void Shutdown();
}
