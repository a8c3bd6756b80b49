using System.Buffers.Binary;

namespace Gymnast.Engine;

/// <summary>Writes a PCM clip as a 16-bit WAV file (what audio devices and tools take most readily).</summary>
public static class WavEncoder
{
    /// <summary>The clip as a 16-bit PCM WAV file; throws for a clip without sample data.</summary>
    public static byte[] Encode16(AudioClip clip)
    {
        if (!clip.HasSampleData) throw new InvalidOperationException($"clip '{clip.Name}' has no sample data to write");
        var samples = clip.SampleData;
        int dataBytes = samples.Length * 2;
        var file = new byte[44 + dataBytes];
        var s = file.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteUInt32LittleEndian(s[4..], (uint)(36 + dataBytes));
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(s[24..], (uint)clip.Frequency);
        BinaryPrimitives.WriteUInt32LittleEndian(s[28..], (uint)(clip.Frequency * clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], (ushort)(clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[40..], (uint)dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            float v = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(s.Slice(44 + i * 2, 2), (short)MathF.Round(v * 32767f));
        }
        return file;
    }
}
