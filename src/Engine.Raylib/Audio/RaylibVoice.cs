using Raylib_cs;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>One playing voice: an alias of a clip's decoded sound (short clips from the start) or a stream of its own (loops, long clips, starts part-way).</summary>
internal sealed class RaylibVoice
{
    // Pitch at or below this holds the voice still, as the engine's clock does.
    private const float FrozenPitch = 0.001f;

    private Sound sound;
    private Music music;
    private bool paused;
    private bool started;
    private float pitch;
    private float gain;

    private RaylibVoice(RaylibClipData data, bool loop)
    {
        Data = data;
        Loop = loop;
    }

    internal RaylibClipData Data { get; }

    internal bool IsStream { get; private set; }

    internal bool Loop { get; private set; }

    internal static RaylibVoice? Start(RaylibClipData data, double offset, bool loop, float gain, float pitch)
    {
        var voice = new RaylibVoice(data, loop);
        bool stream = loop || offset > 0 || data.Clip.Length > RaylibAudioBackend.StreamAboveSeconds;
        if (!(stream ? voice.OpenStream(offset) : voice.OpenSound())) return null;
        voice.SetGain(gain);
        voice.SetPitch(pitch);
        voice.Resume();
        return voice;
    }

    private bool OpenSound()
    {
        if (Data.Sound() is not { } whole) return false;
        sound = Raylib.LoadSoundAlias(whole);
        IsStream = false;
        started = false;
        return true;
    }

    private bool OpenStream(double offset)
    {
        if (Data.OpenStream() is not { } m) return false;
        music = m;
        music.Looping = Loop;
        IsStream = true;
        Raylib.PlayMusicStream(music);
        started = true;
        if (offset > 0) Raylib.SeekMusicStream(music, (float)offset);
        return true;
    }

    /// <summary>Refills a stream and restarts a looping sound; false once a voice that does not loop has finished.</summary>
    internal bool Update()
    {
        if (paused || pitch <= FrozenPitch) return true;
        if (IsStream)
        {
            Raylib.UpdateMusicStream(music);
            return Loop || Raylib.IsMusicStreamPlaying(music);
        }
        if (Raylib.IsSoundPlaying(sound)) return true;
        if (!Loop) return false;
        Raylib.PlaySound(sound);
        return true;
    }

    internal void SetPaused(bool value)
    {
        paused = value;
        if (paused) Hold();
        else Resume();
    }

    internal void SetGain(float value)
    {
        gain = Math.Clamp(value, 0f, 10f);
        if (IsStream) Raylib.SetMusicVolume(music, gain);
        else Raylib.SetSoundVolume(sound, gain);
    }

    internal void SetPitch(float value)
    {
        bool wasFrozen = pitch <= FrozenPitch;
        pitch = value;
        if (pitch <= FrozenPitch)
        {
            Hold();
            return;
        }
        if (IsStream) Raylib.SetMusicPitch(music, pitch);
        else Raylib.SetSoundPitch(sound, pitch);
        if (wasFrozen && !paused) Resume();
    }

    internal void SetLoop(bool value)
    {
        Loop = value;
        if (IsStream) music.Looping = value;
    }

    /// <summary>Moves to a time in the clip; a decoded sound cannot seek, so the voice becomes a stream.</summary>
    internal void Seek(double seconds)
    {
        if (!IsStream)
        {
            Raylib.StopSound(sound);
            Raylib.UnloadSoundAlias(sound);
            if (!OpenStream(seconds)) return;
            SetGain(gain);
            SetPitch(pitch);
            if (paused) Hold();
            return;
        }
        Raylib.SeekMusicStream(music, (float)seconds);
    }

    internal void Close()
    {
        if (IsStream)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
        else
        {
            Raylib.StopSound(sound);
            Raylib.UnloadSoundAlias(sound);
        }
    }

    private void Hold()
    {
        if (IsStream) Raylib.PauseMusicStream(music);
        else Raylib.PauseSound(sound);
    }

    // Raylib's play calls rewind, so only the very first start plays; later ones resume.
    private void Resume()
    {
        if (paused || pitch <= FrozenPitch) return;
        if (!started)
        {
            started = true;
            if (IsStream) Raylib.PlayMusicStream(music);
            else Raylib.PlaySound(sound);
        }
        else if (IsStream) Raylib.ResumeMusicStream(music);
        else Raylib.ResumeSound(sound);
    }
}
