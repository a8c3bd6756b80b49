/*
 * Finds the channel count, sample rate and frame count of an Ogg Vorbis stream by walking its
 * pages, without decoding audio. Read hops between pages by their sizes and hands the first whole
 * page to ReadIdentification, which rejects other codecs and yields the format. Later pages of
 * that stream only move the last granule position, which becomes Frames.
 */
using System.Buffers.Binary;

namespace Gymnast.Engine;

/// <summary>Format and length of an Ogg Vorbis file, read from its identification header and the last granule position of its stream.</summary>
internal readonly record struct OggVorbisInfo(int Channels, int SampleRate, long Frames)
{
    private const int PageHeaderSize = 27;

    internal static OggVorbisInfo Read(ReadOnlySpan<byte> file)
    {
        int pos = 0;
        // Null until the first whole page is read; from then on it picks the one stream that is
        // measured.
        uint? serial = null;
        int channels = 0, rate = 0;
        long lastGranule = -1;
        while (pos + PageHeaderSize <= file.Length)
        {
            if (!file.Slice(pos, 4).SequenceEqual("OggS"u8) || file[pos + 4] != 0)
            {
                // Lost sync (damage or junk): look for the next page.
                int next = file[(pos + 1)..].IndexOf("OggS"u8);
                if (next < 0) break;
                pos += 1 + next;
                continue;
            }
            int segments = file[pos + 26];
            if (pos + PageHeaderSize + segments > file.Length) break;
            // The body length is the sum of the segment table's bytes: entries 255, 255 and 10
            // make 520 bytes.
            int bodySize = 0;
            for (int i = 0; i < segments; i++) bodySize += file[pos + PageHeaderSize + i];
            int body = pos + PageHeaderSize + segments;
            if (body + bodySize > file.Length) break; // cut off: the granule of an incomplete page does not count
            long granule = BinaryPrimitives.ReadInt64LittleEndian(file.Slice(pos + 6, 8));
            uint pageSerial = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(pos + 14, 4));
            if (serial is null)
            {
                (channels, rate) = ReadIdentification(file.Slice(body, bodySize));
                serial = pageSerial;
            }
            else if (pageSerial == serial && granule >= 0) lastGranule = granule;
            pos = body + bodySize;
        }
        if (serial is null) throw new InvalidDataException("not an Ogg file");
        if (lastGranule < 0) throw new InvalidDataException("Ogg Vorbis file has no audio pages");
        return new OggVorbisInfo(channels, rate, lastGranule);
    }

    private static (int Channels, int Rate) ReadIdentification(ReadOnlySpan<byte> packet)
    {
        if (packet.Length >= 8 && packet[..8].SequenceEqual("OpusHead"u8)) throw new InvalidDataException("Ogg Opus is not supported (only Vorbis)");
        if (packet.Length < 30 || packet[0] != 1 || !packet.Slice(1, 6).SequenceEqual("vorbis"u8))
            throw new InvalidDataException("Ogg file does not start with a Vorbis identification header");
        if (BinaryPrimitives.ReadUInt32LittleEndian(packet[7..]) != 0) throw new InvalidDataException("unknown Vorbis version");
        int channels = packet[11];
        // Held as a long so that a value above int.MaxValue fails the range check below instead of
        // turning negative in the cast.
        long rate = BinaryPrimitives.ReadUInt32LittleEndian(packet[12..]);
        if (channels is < 1 or > AudioClip.MaxChannels) throw new InvalidDataException($"{channels}-channel Vorbis is not supported (only mono and stereo)");
        if (rate is < 1000 or > 384000) throw new InvalidDataException($"Vorbis sample rate {rate} Hz is out of range");
        return (channels, (int)rate);
    }
}
