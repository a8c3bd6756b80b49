/*
 * Covers decoding of WAV bytes into AudioClip samples, refusal of bad files, and the tones and
 * noise made by SoundSynth. The WAV tests build their input with WavFile and read it back through
 * GetData as floats. The synthesis tests measure the samples instead of comparing them with stored
 * ones.
 */
namespace Gymnast.Engine.Tests;

public class AudioClipTests
{
    [Fact]
    public void A16BitStereoWavDecodesToInterleavedSamples()
    {
        // Three frames: (max, min), (half, -half), (0, 1); an odd-sized chunk before the data must be skipped with its pad byte.
        var data = WavFile.Pcm16(32767, -32768, 16384, -16384, 0, 1);
        var clip = AudioClip.FromWav("stereo", WavFile.Build(1, 2, 48000, 16, data, extraChunkBeforeData: new byte[] { 1, 2, 3 }));
        Assert.Equal((2, 48000, 3, AudioClipEncoding.Pcm), (clip.Channels, clip.Frequency, clip.Samples, clip.Encoding));
        Assert.Equal(3f / 48000f, clip.Length, 6);
        var samples = new float[6];
        Assert.True(clip.GetData(samples, 0));
        // Samples are divided by 32768, so -32768 becomes exactly -1 while 32767 stays just short
        // of 1.
        Assert.Equal(new[] { 32767 / 32768f, -1f, 0.5f, -0.5f, 0f, 1 / 32768f }, samples);
        var right = new float[2];
        // The offset counts frames, not single samples: offset 1 skips both channels of the first
        // frame and gives the second pair.
        Assert.True(clip.GetData(right, 1));
        Assert.Equal(new[] { 0.5f, -0.5f }, right);
    }

    [Fact]
    public void An8BitMonoWavIsUnsignedAroundTheMiddle()
    {
        var clip = AudioClip.FromWav("mono", WavFile.Build(1, 1, 8000, 8, new byte[] { 0, 128, 255, 64 }));
        var samples = new float[4];
        clip.GetData(samples, 0);
        // A byte b becomes (b - 128) / 128, so 0 gives -1, 128 gives silence and 64 gives -0.5.
        Assert.Equal(new[] { -1f, 0f, 127 / 128f, -0.5f }, samples);
        Assert.Equal(0.0005f, clip.Length, 6);
    }

    [Fact]
    public void ACutOffWavKeepsTheWholeFramesItHas()
    {
        var data = WavFile.Pcm16(100, 200, 300, 400, 500);
        // The data chunk claims 1000 bytes but only 10 follow. A 16-bit stereo frame takes 4
        // bytes, so two frames are kept and the fifth sample is dropped.
        var clip = AudioClip.FromWav("cut", WavFile.Build(1, 2, 22050, 16, data, dataSizeField: 1000));
        Assert.Equal(2, clip.Samples);
    }

    /// <summary>
    /// Each row pairs a file with a piece of the message it must cause. The last row is cut at 36
    /// bytes, which is the 12-byte RIFF header plus the 24-byte format chunk, so the data chunk is
    /// gone.
    /// </summary>
    public static IEnumerable<object[]> BadWavs() => new[]
    {
        new object[] { "RIFX....WAVE"u8.ToArray(), "not a RIFF WAVE" },
        new object[] { WavFile.Build(1, 1, 44100, 24, new byte[6]), "24-bit" },
        new object[] { WavFile.Build(3, 1, 44100, 32, new byte[8]), "encoding 3" },
        new object[] { WavFile.Build(1, 3, 44100, 16, new byte[12]), "3-channel" },
        new object[] { WavFile.Build(1, 1, 10, 16, new byte[2]), "sample rate" },
        new object[] { "RIFF\u0004\0\0\0WAVE"u8.ToArray(), "no format chunk" },
        new object[] { WavFile.Build(1, 1, 44100, 16, new byte[2])[..36], "no data chunk" },
    };

    [Theory]
    [MemberData(nameof(BadWavs))]
    public void BadWavsAreRefusedWithTheReason(byte[] file, string reason)
    {
        var e = Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("bad", file));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void LoadLogsAFileItCannotReadAndAnswersNull()
    {
        World.Reset(new ManualClock());
        var lines = new List<string>();
        EngineConsole.LineLogged += (_, line) => lines.Add(line);
        // Load turns the failure into a log line naming the clip and a null result, where FromWav
        // throws.
        Assert.Null(AudioClip.Load("broken", new byte[] { 1, 2, 3 }));
        Assert.Contains(lines, l => l.Contains("'broken'"));
    }

    [Theory]
    [InlineData(SynthWave.Sine, 100f, 100f, 200)]
    [InlineData(SynthWave.Square, 50f, 50f, 100)]
    [InlineData(SynthWave.Sine, 100f, 300f, 400)] // a linear slide averages 200 Hz
    public void SynthesisedTonesHaveTheirPitch(SynthWave wave, float from, float to, int expectedCrossings)
    {
        var clip = from == to ? SoundSynth.Tone("t", from, 1f, wave: wave) : SoundSynth.Chirp("c", from, to, 1f, wave: wave);
        var data = new float[clip.Samples];
        clip.GetData(data, 0);
        int crossings = 0;
        // A wave crosses zero twice per cycle, so 100 Hz for one second gives about 200 crossings.
        // Zero counts as positive, so a sample of exactly 0 is not counted as two changes. The
        // margin of 3 allows for the ends of the clip.
        for (int i = 1; i < data.Length; i++) if ((data[i - 1] < 0) != (data[i] < 0)) crossings++;
        Assert.InRange(crossings, expectedCrossings - 3, expectedCrossings + 3);
        Assert.Equal(SoundSynth.DefaultSampleRate, clip.Samples);
        Assert.Equal(0f, data[0]);
    }

    [Fact]
    public void NoiseBurstsRepeatWithTheirSeedAndStayInRange()
    {
        // Builds a new clip on each call, so equal results show that the seed alone decides the
        // noise.
        float[] Samples(int seed)
        {
            var clip = SoundSynth.Noise("n", 0.1f, volume: 0.8f, decay: 20f, seed: seed);
            var d = new float[clip.Samples];
            clip.GetData(d, 0);
            return d;
        }
        var a = Samples(3);
        Assert.Equal(a, Samples(3));
        Assert.NotEqual(a, Samples(4));
        Assert.All(a, v => Assert.InRange(v, -0.8f, 0.8f));
        // The decay makes the end quieter than the start.
        Assert.True(a[^200..].Max(MathF.Abs) < a[100..300].Max(MathF.Abs));
    }
}
