/*
 * Builds small WAV files in memory for the decoder tests, including deliberately wrong ones. Build
 * writes the header fields as given, without checking that they agree with the data, and Pcm16
 * turns samples into the bytes it takes.
 */
namespace Gymnast.Engine.Tests;

/// <summary>Hand-built WAV files for decoder tests.</summary>
internal static class WavFile
{
    /// <summary>
    /// The dataSizeField argument replaces the true size in the data chunk's header, which lets a
    /// test claim more data than it supplies.
    /// </summary>
    public static byte[] Build(short format, short channels, int rate, short bits, byte[] data, byte[]? extraChunkBeforeData = null, int? dataSizeField = null)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        w.Write(0);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write(format);
        w.Write(channels);
        w.Write(rate);
        // Bytes per second, then bytes per frame: 16-bit stereo at 48000 Hz gives 192000 and 4.
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write(bits);
        if (extraChunkBeforeData is not null)
        {
            w.Write("LIST"u8);
            w.Write(extraChunkBeforeData.Length);
            w.Write(extraChunkBeforeData);
            // RIFF chunks start at even positions. The pad byte is not part of the chunk's stated
            // length.
            if (extraChunkBeforeData.Length % 2 == 1) w.Write((byte)0);
        }
        w.Write("data"u8);
        w.Write(dataSizeField ?? data.Length);
        w.Write(data);
        w.Flush();
        var bytes = ms.ToArray();
        // The RIFF size at offset 4 leaves out the first 8 bytes and is known only once the whole
        // file is written.
        BitConverter.GetBytes(bytes.Length - 8).CopyTo(bytes, 4);
        return bytes;
    }

    public static byte[] Pcm16(params short[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++) BitConverter.GetBytes(samples[i]).CopyTo(bytes, i * 2);
        return bytes;
    }
}
