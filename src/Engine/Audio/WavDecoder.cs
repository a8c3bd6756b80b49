/*
 * Turns a WAV file held in memory into interleaved float samples with their channel count and
 * rate. Decode walks the chunks after the 12-byte RIFF header, skipping unknown ones; ReadFormat
 * checks the format chunk, and the first data chunk goes to ReadSamples and ends the walk. The
 * format must come first, because the samples can't be split without it.
 */
using System.Buffers.Binary;

namespace Gymnast.Engine;

/// <summary>Reads RIFF WAVE files of 8-bit (unsigned) or 16-bit (signed) PCM, mono or stereo, into samples in -1..1.</summary>
internal static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;

    internal static (int Channels, int SampleRate, float[] Samples) Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");
        int channels = 0, rate = 0, bits = 0;
        bool haveFormat = false;
        int pos = 12;
        while (pos + 8 <= file.Length)
        {
            var id = file.Slice(pos, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(pos + 4, 4));
            int body = pos + 8;
            // A size running past the end is a cut-off file: read what is there.
            int available = (int)Math.Min(size, file.Length - body);
            if (id.SequenceEqual("fmt "u8))
            {
                (channels, rate, bits) = ReadFormat(file.Slice(body, available));
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                // ReadSamples divides by the sample size and channel count, which are still zero
                // until a format chunk is read.
                if (!haveFormat) throw new InvalidDataException("WAV data comes before its format chunk");
                return (channels, rate, ReadSamples(file.Slice(body, available), channels, bits));
            }
            // Chunks are padded to an even length, so a 5-byte body at 20 puts the next header at
            // 26. The sum is done in long and capped at the file's end, so a huge size ends the
            // loop rather than overflowing.
            pos = (int)Math.Min((long)body + size + (size & 1), file.Length);
        }
        throw new InvalidDataException(haveFormat ? "WAV file has no data chunk" : "WAV file has no format chunk");
    }

    private static (int Channels, int Rate, int Bits) ReadFormat(ReadOnlySpan<byte> fmt)
    {
        if (fmt.Length < 16) throw new InvalidDataException("WAV format chunk is too short");
        ushort format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        long rate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        // The extensible form keeps the real encoding in the first two bytes of its sub-format, at
        // offset 24. A chunk too short to hold it keeps 0xFFFE and is refused below.
        if (format == FormatExtensible && fmt.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        if (format != FormatPcm) throw new InvalidDataException($"WAV encoding {format} is not supported (only PCM)");
        if (bits is not (8 or 16)) throw new InvalidDataException($"{bits}-bit WAV is not supported (only 8 and 16-bit)");
        if (channels is < 1 or > AudioClip.MaxChannels) throw new InvalidDataException($"{channels}-channel WAV is not supported (only mono and stereo)");
        if (rate is < 1000 or > 384000) throw new InvalidDataException($"WAV sample rate {rate} Hz is out of range");
        return (channels, (int)rate, bits);
    }

    private static float[] ReadSamples(ReadOnlySpan<byte> data, int channels, int bits)
    {
        int bytesPerSample = bits / 8;
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2
        // frames, 4 samples.
        int frames = data.Length / (bytesPerSample * channels);
        var samples = new float[frames * channels];
        // 8-bit samples are centred on 128, so 0 becomes -1, 128 becomes 0 and 255 about 0.992.
        if (bits == 8)
            for (int i = 0; i < samples.Length; i++) samples[i] = (data[i] - 128) / 128f;
        else
            for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(i * 2, 2)) / 32768f;
        return samples;
    }
}
