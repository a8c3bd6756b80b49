namespace Gymnast.Engine;

/// <summary>One clip sounding on a source: its backend handle and its place in the clip, kept against the frame clock.</summary>
internal sealed class AudioVoice
{
    internal AudioVoice(AudioClip clip, float volumeScale, double position, double now)
    {
        Clip = clip;
        VolumeScale = volumeScale;
        Position = position;
        Anchor = now;
        Running = true;
    }

    /// <summary>A voice to be taken up with <see cref="Restart"/> before it plays anything.</summary>
    internal static AudioVoice Spare() => new(null!, 0f, 0, 0) { Running = false };

    internal AudioClip Clip { get; private set; }

    internal float VolumeScale { get; private set; }

    /// <summary>The voice taken up again for another clip, running from <paramref name="position"/>.</summary>
    internal AudioVoice Restart(AudioClip clip, float volumeScale, double position, double now)
    {
        Clip = clip;
        VolumeScale = volumeScale;
        Position = position;
        Anchor = now;
        Running = true;
        Handle = 0;
        return this;
    }

    internal int Handle { get; set; }

    /// <summary>Seconds into the clip at <see cref="Anchor"/>; not wrapped for loops.</summary>
    internal double Position { get; set; }

    /// <summary>Unscaled frame time at which <see cref="Position"/> was taken.</summary>
    internal double Anchor { get; set; }

    /// <summary>False while paused.</summary>
    internal bool Running { get; set; }

    internal double Current(double now, float pitch) => Running ? Position + (now - Anchor) * pitch : Position;

    /// <summary>Takes the current place as the new anchor (before a pitch change or a pause).</summary>
    internal void Settle(double now, float pitch)
    {
        Position = Current(now, pitch);
        Anchor = now;
    }
}
