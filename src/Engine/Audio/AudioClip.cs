namespace Gymnast.Engine;

/// <summary>A sound: channel count, sample rate and length, with its samples (PCM) or its encoded file (Vorbis).</summary>
public sealed class AudioClip : EngineObject
{
    /// <summary>Most channels a clip may have (mono or stereo).</summary>
    public const int MaxChannels = 2;

    private readonly float[]? samples;
    private readonly byte[]? encoded;

    private AudioClip(string name, int channels, int frequency, int frames, float[]? samples, byte[]? encoded)
    {
        if (channels < 1 || channels > MaxChannels) throw new ArgumentOutOfRangeException(nameof(channels), $"a clip has 1 or 2 channels, not {channels}");
        if (frequency < 1000 || frequency > 384000) throw new ArgumentOutOfRangeException(nameof(frequency), $"sample rate {frequency} Hz is out of range");
        if (frames < 0) throw new ArgumentOutOfRangeException(nameof(frames), "length must not be negative");
        Name = name;
        Channels = channels;
        Frequency = frequency;
        Samples = frames;
        this.samples = samples;
        this.encoded = encoded;
    }

    /// <summary>Makes a PCM clip of <paramref name="lengthSamples"/> frames; <paramref name="data"/> holds interleaved samples in -1..1 (silence when null).</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency, float[]? data = null)
    {
        if (lengthSamples < 0) throw new ArgumentOutOfRangeException(nameof(lengthSamples), "length must not be negative");
        var buffer = new float[checked(lengthSamples * Math.Max(channels, 1))];
        if (data is not null)
        {
            if (data.Length != buffer.Length) throw new ArgumentException($"expected {buffer.Length} samples, got {data.Length}", nameof(data));
            Array.Copy(data, buffer, buffer.Length);
        }
        return new AudioClip(name, channels, frequency, lengthSamples, buffer, null);
    }

    /// <summary>Reads a WAV file (8 or 16-bit PCM, mono or stereo); throws <see cref="InvalidDataException"/> when it is not one.</summary>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> file)
    {
        var (channels, rate, data) = WavDecoder.Decode(file);
        return new AudioClip(name, channels, rate, data.Length / channels, data, null);
    }

    /// <summary>Keeps an Ogg Vorbis file after reading its format and length; throws <see cref="InvalidDataException"/> when it is not one.</summary>
    public static AudioClip FromOggVorbis(string name, byte[] file)
    {
        var info = OggVorbisInfo.Read(file);
        return new AudioClip(name, info.Channels, info.SampleRate, checked((int)Math.Min(info.Frames, int.MaxValue)), null, (byte[])file.Clone());
    }

    /// <summary>Reads a WAV or Ogg Vorbis file by its content; a file that is neither, or is damaged, is logged and gives null.</summary>
    public static AudioClip? Load(string name, byte[] file)
    {
        try
        {
            if (file.AsSpan().StartsWith("OggS"u8)) return FromOggVorbis(name, file);
            return FromWav(name, file);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or OverflowException)
        {
            EngineConsole.Error($"audio clip '{name}' could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Sample rate in Hz.</summary>
    public int Frequency { get; }

    /// <summary>Length in sample frames (one sample per channel each).</summary>
    public int Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples / Frequency;

    /// <summary>How the sound is held.</summary>
    public AudioClipEncoding Encoding => encoded is null ? AudioClipEncoding.Pcm : AudioClipEncoding.Vorbis;

    /// <summary>True when the samples are in memory (not for Vorbis clips).</summary>
    public bool HasSampleData => samples is not null;

    /// <summary>Bumped by <see cref="SetData"/>, so a backend knows to refresh its copy.</summary>
    public int Version { get; private set; }

    /// <summary>Copies interleaved samples from frame <paramref name="offsetSamples"/> into <paramref name="data"/>; false without sample data.</summary>
    public bool GetData(float[] data, int offsetSamples)
    {
        if (samples is null || offsetSamples < 0) return false;
        int start = offsetSamples * Channels;
        if (start > samples.Length) return false;
        Array.Copy(samples, start, data, 0, Math.Min(data.Length, samples.Length - start));
        return true;
    }

    /// <summary>Overwrites interleaved samples from frame <paramref name="offsetSamples"/>; false without sample data or outside the clip.</summary>
    public bool SetData(float[] data, int offsetSamples)
    {
        if (samples is null || offsetSamples < 0) return false;
        int start = offsetSamples * Channels;
        if (start + data.Length > samples.Length) return false;
        Array.Copy(data, 0, samples, start, data.Length);
        Version++;
        return true;
    }

    /// <summary>The interleaved samples (empty for Vorbis clips).</summary>
    internal ReadOnlySpan<float> SampleData => samples;

    /// <summary>The Ogg Vorbis file of a Vorbis clip.</summary>
    internal ReadOnlySpan<byte> EncodedData => encoded;

    internal override void OnEngineDestroy() => AudioSystem.Backend.ReleaseClip(this);
}
