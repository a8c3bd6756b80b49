using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// A clip as raylib takes it: its file (WAV written from our samples, or the Ogg file) in native memory, which streams
/// read from while they play, and, for short clips, the sound decoded whole that voices alias.
/// </summary>
internal sealed unsafe class RaylibClipData : IDisposable
{
    private Sound sound;
    private bool soundLoaded;

    private RaylibClipData(AudioClip clip, byte* file, int length, bool vorbis)
    {
        Clip = clip;
        File = file;
        FileLength = length;
        Vorbis = vorbis;
        Version = clip.Version;
    }

    internal AudioClip Clip { get; }

    internal byte* File { get; }

    internal int FileLength { get; }

    internal bool Vorbis { get; }

    /// <summary>The clip version the data was made from.</summary>
    internal int Version { get; }

    internal static RaylibClipData Create(AudioClip clip)
    {
        ReadOnlySpan<byte> bytes = clip.Encoding == AudioClipEncoding.Vorbis ? clip.EncodedData : WavEncoder.Encode16(clip);
        var memory = (byte*)NativeMemory.Alloc((nuint)Math.Max(bytes.Length, 1));
        bytes.CopyTo(new Span<byte>(memory, bytes.Length));
        return new RaylibClipData(clip, memory, bytes.Length, clip.Encoding == AudioClipEncoding.Vorbis);
    }

    /// <summary>The whole clip decoded, loaded on first use; null when raylib cannot decode it.</summary>
    internal Sound? Sound()
    {
        if (soundLoaded) return sound;
        Wave wave;
        fixed (byte* ext = Extension) wave = Raylib.LoadWaveFromMemory((sbyte*)ext, File, FileLength);
        if (!Raylib.IsWaveValid(wave)) return null;
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(sound)) return null;
        soundLoaded = true;
        return sound;
    }

    /// <summary>A new stream over the clip's file; null when raylib cannot open it.</summary>
    internal Music? OpenStream()
    {
        Music music;
        fixed (byte* ext = Extension) music = Raylib.LoadMusicStreamFromMemory((sbyte*)ext, File, FileLength);
        return Raylib.IsMusicValid(music) ? music : null;
    }

    // Raylib picks the decoder by file extension.
    private ReadOnlySpan<byte> Extension => Vorbis ? ".ogg\0"u8 : ".wav\0"u8;

    public void Dispose()
    {
        if (soundLoaded) Raylib.UnloadSound(sound);
        soundLoaded = false;
        NativeMemory.Free(File);
    }
}
