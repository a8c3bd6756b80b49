/*
 * Checks how an AudioSource moves through its clip as the clock advances and what it tells the
 * audio backend. A test makes a source, calls Begin for the first frame, then steps the world by
 * fixed amounts and compares the source's state with the voices kept by RecordingAudioBackend. The
 * backend is static state on AudioSystem, so the constructor installs it and Dispose resets it.
 * Two tests work with the silent backend instead, one to count allocations and one to check its
 * notice.
 */
namespace Gymnast.Engine.Tests;

public class AudioSourceTests : IDisposable
{
    private readonly RecordingAudioBackend backend = new();
    private readonly SteppedWorld world = new();
    /// <summary>
    /// One second long, so at normal pitch it ends after four frames of 0.25 s.
    /// </summary>
    private readonly AudioClip second = SoundSynth.Tone("second", 440f, 1f);

    public AudioSourceTests() => AudioSystem.Backend = backend;

    public void Dispose() => AudioSystem.Reset();

    /// <summary>
    /// PlayOnAwake is off unless asked for, so that a test's own Play call starts the first voice.
    /// </summary>
    private AudioSource Source(AudioClip? clip = null, bool playOnAwake = false)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.PlayOnAwake = playOnAwake;
        source.Clip = clip ?? second;
        return source;
    }

    [Fact]
    public void ANonLoopingClipStopsPlayingAtItsLength()
    {
        var source = Source();
        world.Begin();
        source.Play();
        world.Run(0.25, 3);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.75f, source.Time, 4);
        // The fourth quarter reaches the full second. The source then rewinds to 0 and tells the
        // backend to stop the voice.
        world.Run(0.25);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // The recording backend numbers voices from 1, so this is the first one started.
        Assert.True(backend.Voices[1].Stopped);
    }

    /// <summary>
    /// The clip advances by elapsed time multiplied by pitch: six quarters at half speed cover only
    /// 0.75 s of the 1 s clip, so it still plays.
    /// </summary>
    [Theory]
    [InlineData(false, 2f, 2, false)] // double speed: a 1 s clip is over after 0.5 s
    [InlineData(false, 0.5f, 6, true)]
    [InlineData(true, 1f, 20, true)]
    public void PitchAndLoopDecideWhenTheClipEnds(bool loop, float pitch, int quarterSeconds, bool playing)
    {
        var source = Source();
        source.Loop = loop;
        source.Pitch = pitch;
        world.Begin();
        source.Play();
        world.Run(0.25, quarterSeconds);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void ALoopThatIsTurnedOffEndsAtTheEndOfThePassUnderWay()
    {
        var source = Source();
        source.Loop = true;
        world.Begin();
        source.Play();
        world.Run(0.25, 9);
        // Nine quarters are 2.25 s, which is two whole passes and 0.25 s of the third.
        Assert.Equal(0.25f, source.Time, 4);
        source.Loop = false;
        // Two more quarters bring the third pass to 0.75 s; the next one reaches its end, and with
        // the loop off playback stops there.
        world.Run(0.25, 2);
        Assert.True(source.IsPlaying);
        world.Run(0.25);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PauseHoldsTheTimeAndPlayOrUnPauseGoesOnFromThere()
    {
        var source = Source();
        world.Begin();
        source.Play();
        world.Run(0.25);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(backend.Voices[1].Paused);
        // Two seconds pass, longer than the clip, without moving the time of a paused source.
        world.Run(0.25, 8);
        Assert.Equal(0.25f, source.Time, 4);
        // Play on a paused source resumes the same voice from where it stood, unlike Play on a
        // playing source, which starts over.
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.False(backend.Voices[1].Paused);
        world.Run(0.25, 2);
        Assert.Equal(0.75f, source.Time, 4);
    }

    [Fact]
    public void PlayWhilePlayingRestartsAndStopRewinds()
    {
        var source = Source();
        world.Begin();
        source.Play();
        world.Run(0.25, 2);
        source.Play();
        Assert.Equal(0f, source.Time);
        // Live leaves out stopped voices, so this catches a restart that would leave the old voice
        // sounding beside the new one.
        Assert.Single(backend.Live);
        world.Run(0.25);
        source.Stop();
        Assert.Equal((false, 0f), (source.IsPlaying, source.Time));
        Assert.Empty(backend.Live);
    }

    [Fact]
    public void TimeSetWhileStoppedIsWhereTheNextPlayStarts()
    {
        var source = Source();
        world.Begin();
        source.Time = 0.5f;
        source.Play();
        // The backend gets the start position when the voice starts. Half a second remains, so two
        // quarters finish the clip.
        Assert.Equal(0.5, backend.Voices[1].Offset);
        world.Run(0.25, 2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OneShotsPlayOverTheClipAndEndOnTheirOwn()
    {
        var source = Source();
        var blip = SoundSynth.Tone("blip", 880f, 0.5f);
        world.Begin();
        source.Volume = 0.5f;
        source.PlayOneShot(blip, 0.5f);
        // The source's own clip was never started; a one-shot alone is enough to make IsPlaying
        // true.
        Assert.True(source.IsPlaying);
        // The voice's gain is the source volume times the one-shot's scale, 0.5 * 0.5.
        Assert.Equal(0.25f, backend.Voices[1].Gain, 5);
        world.Run(0.25, 2);
        Assert.False(source.IsPlaying);
        Assert.True(backend.Voices[1].Stopped);
    }

    [Fact]
    public void PlayingAgainAndAgainWithOneShotsOverItMakesNoGarbage()
    {
        // The recording backend creates a Voice object on each start, which would spoil the
        // allocation count.
        AudioSystem.Backend = new SilentAudioBackend(alreadyTold: true);
        var blip = SoundSynth.Tone("blip", 880f, 0.25f);
        var source = Source();
        world.Begin();
        // A warm-up round runs the main calls once before measuring, so that first-use allocations
        // fall outside the count.
        source.Play();
        source.PlayOneShot(blip);
        source.PlayOneShot(blip);
        world.Run(0.5);
        source.Stop();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3; i++)
        {
            source.Play();
            source.PlayOneShot(blip);
            source.PlayOneShot(blip);
            source.Volume = 0.2f * (i + 1);
            source.Pitch = 1f + 0.1f * i;
            world.Run(0.5);
            // Changing the clip ends playback. In the last round the 1 s clip has only reached 0.6
            // s (0.5 s at pitch 1.2), yet the source is not playing afterwards.
            source.Clip = source.Clip == second ? blip : second;
        }
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TheBackendHearsTheVolumeTimesTheMixerGainAndFollowsChanges()
    {
        var mixer = new AudioMixer("m", masterVolume: -6f);
        var music = mixer.AddGroup("Music", volume: -6f);
        mixer.ExposeVolume(music, "MusicVolume");
        var source = Source();
        source.OutputAudioMixerGroup = music;
        source.Volume = 0.5f;
        world.Begin();
        source.Play();
        var voice = backend.Voices[1];
        // The two groups add up to -12 dB, and the source's volume of 0.5 multiplies that gain.
        Assert.Equal(0.5f * MathF.Pow(10, -12f / 20), voice.Gain, 5);

        mixer.SetFloat("MusicVolume", 0f);
        // A mixer change is read back only after a frame has run, whereas Mute below must reach
        // the voice without one.
        world.Run(0.25);
        Assert.Equal(0.5f * MathF.Pow(10, -6f / 20), voice.Gain, 5);

        source.Mute = true;
        Assert.Equal(0f, voice.Gain);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void PlayOnAwakeStartsAClipSetRightAfterCreationUnlessTurnedOff()
    {
        var playing = Source(playOnAwake: true);
        var quiet = Source(playOnAwake: false);
        // Playback starts in the first frame and not inside AddComponent, so the clip and flag set
        // after creation still count.
        world.Begin();
        Assert.True(playing.IsPlaying);
        Assert.False(quiet.IsPlaying);
        // Deactivating the object stops its source and leaves no live voice in the backend.
        playing.SceneObject.SetActive(false);
        Assert.False(playing.IsPlaying);
        Assert.Empty(backend.Live);
    }

    [Fact]
    public void AudioTimeRunsWhileGameTimeIsFrozen()
    {
        var source = Source();
        world.Begin();
        source.Play();
        Time.TimeScale = 0f;
        // Four frames make one second of clock time. The clip ends although TimeScale is 0, so
        // sources do not follow scaled time.
        world.Run(0.25, 4);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ADestroyedClipIsReleasedByTheBackendAndTheSilentBackendSaysSoOnce()
    {
        var clip = SoundSynth.Tone("gone", 300f, 2f);
        var playing = Source(clip);
        world.Begin();
        playing.Play();
        EngineObject.DestroyImmediate(clip);
        Assert.Contains(clip, backend.Released);
        Assert.False(playing.IsPlaying);

        // After the reset, sources play through the silent backend. They still report that they
        // are playing, and two plays log its notice once.
        AudioSystem.Reset();
        var lines = new List<string>();
        EngineConsole.LineLogged += (_, line) => lines.Add(line);
        var a = Source();
        var b = Source();
        a.Play();
        b.Play();
        Assert.True(a.IsPlaying);
        Assert.Single(lines, l => l == SilentAudioBackend.SilentNotice);
    }
}
