namespace Gymnast.Engine;

/// <summary>How a clip's sound is held.</summary>
public enum AudioClipEncoding
{
    /// <summary>Decoded samples in memory (read from WAV or made in code).</summary>
    Pcm,
    /// <summary>An Ogg Vorbis file kept as it is; the playing backend decodes it, headless runs know only its format and length.</summary>
    Vorbis,
}
