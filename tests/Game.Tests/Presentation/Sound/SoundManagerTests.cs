/*
 * Tests the sound manager's layers, its reuse of audio sources, timed clips, saved mute switches
 * and the command that silences music for an ad. Each test starts with a fresh PresentationWorld
 * and a manager from NewRun, and calling NewRun again within a test stands for restarting the
 * game. Results are read from the player's entries through Entries and SourceOf, both of which go
 * through the static SoundManager.Player, so they follow the latest run. w.Steps moves time on at
 * 30 frames a second, which the timing checks depend on.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Sound;

using Resources = Gymnast.Engine.Resources;

public sealed class SoundManagerTests : IDisposable
{
    /// <summary>
    /// Shared arrays, so the allocation test can pass a clip list without making one inside the
    /// measured stretch.
    /// </summary>
    private static readonly string[] Long = { "long" };
    private static readonly string[] Other = { "other" };

    private readonly PresentationWorld w = new();
    private SoundManager sound;

    public SoundManagerTests()
    {
        // Clips are registered before the first run is made. The 5 s tones are long enough that a
        // stop seen in the timing tests comes from the manager, while the 0.1 s tone ends by
        // itself.
        FrameworkSounds.Register();
        Resources.Register("Sounds/long", () => SoundSynth.Tone("long", 440, 5f));
        Resources.Register("Sounds/other", () => SoundSynth.Tone("other", 550, 5f));
        Resources.Register("Sounds/short", () => SoundSynth.Tone("short", 880, 0.1f));
        sound = NewRun();
    }

    public void Dispose() => w.Dispose();

    /// <summary>The sound manager as a new run of the game makes it (the remembered switches read again).</summary>
    private static SoundManager NewRun()
    {
        // The player and the remembered switches are reached through statics, so they are cleared
        // before Init; otherwise the new run would keep the old run's state instead of reading the
        // settings.
        SoundManager.ResetStatics();
        var made = new SoundManager { soundManagerReadySignal = new SoundManagerReadySignal() };
        made.Init();
        return made;
    }

    private static IReadOnlyList<SoundManagerPlayer.SoundManagerClip> Entries(SoundLayer layer) => SoundManager.Player!.Entries(layer);

    /// <summary>
    /// Several entries can hold the same clip, and Last picks the one latest in the list. It throws
    /// when the layer has no such entry.
    /// </summary>
    private static AudioSource SourceOf(string clip, SoundLayer layer) => Entries(layer).Last(e => e._audioClipPath == "Sounds/" + clip)._audiSource;

    [Fact]
    public void AValueThatIsNoLayerPlaysOnTheMainLayerWithOneWarning()
    {
        var unknown = (SoundLayer)7;
        // Muting Main beforehand shows that the unknown value takes on Main's state as well as its
        // entries.
        sound.MuteSoundLayer(SoundLayer.Main);

        sound.PlaySound(Long, unknown, true);
        sound.PlayTimedSound(Other, unknown, 2f);

        Assert.True(sound.IsClipPlaying("long", SoundLayer.Main));
        Assert.True(sound.IsClipPlaying("other", unknown));
        Assert.True(SourceOf("long", SoundLayer.Main).Mute);
        Assert.True(sound.IsLayerMuted(unknown));
        Assert.Empty(Entries(SoundLayer.Music));
        // Two plays and two queries used the unknown value, yet the warning may appear only once.
        Assert.Equal(1, w.Count("no sound layer 7 - playing on Main"));
    }

    [Theory]
    [InlineData(SoundLayer.Music, SoundLayer.Main)]
    [InlineData(SoundLayer.Main, SoundLayer.Music)]
    public void MutingALayerSilencesItsClipsAndIsRememberedUnderItsOwnKeyForTheNextRun(SoundLayer muted, SoundLayer other)
    {
        sound.PlaySound(Long, muted, true);
        sound.MuteSoundLayer(muted);

        Assert.True(SourceOf("long", muted).Mute);
        Assert.Equal(1, KeyValueSettings.GetInt("soundMute/" + muted));
        Assert.False(KeyValueSettings.HasKey("soundMute/" + other));
        // The test never asks for a save, so muting itself must have written the key to the file.
        Assert.Contains("soundMute/" + muted, File.ReadAllText(KeyValueSettings.FilePath));

        sound = NewRun();
        Assert.True(sound.IsLayerMuted(muted));
        Assert.False(sound.IsLayerMuted(other));
        sound.PlaySound(Other, muted, false);
        sound.PlaySound(Other, other, false);
        Assert.True(SourceOf("other", muted).Mute);
        Assert.False(SourceOf("other", other).Mute);

        sound.UnMuteSoundLayer(muted);
        // The default of -1 tells a stored 0 from a key that is absent.
        Assert.Equal(0, KeyValueSettings.GetInt("soundMute/" + muted, -1));
        Assert.False(SourceOf("other", muted).Mute);
    }

    [Fact]
    public void AClipPlayedAgainRestartsOnItsOwnSourceUnlessAnotherSourceIsIdle()
    {
        sound.PlaySound(Long, SoundLayer.Main, false);
        w.Step(1);
        sound.PlaySound(Long, SoundLayer.Main, false);

        Assert.Single(Entries(SoundLayer.Main));
        // One frame had played, about 0.033 s, so a time of at most 0.01 s proves a restart.
        Assert.InRange(SourceOf("long", SoundLayer.Main).Time, 0f, 0.01f);

        sound.PlaySound(Other, SoundLayer.Main, false);
        // Stopping the other clip leaves an idle source beside the one still playing. The next
        // play takes the idle one, so two copies of the long clip sound together.
        sound.StopSound(Other, SoundLayer.Main);
        sound.PlaySound(Long, SoundLayer.Main, false);

        Assert.Equal(2, Entries(SoundLayer.Main).Count);
        Assert.All(Entries(SoundLayer.Main), e => Assert.True(e._audiSource.IsPlaying));
    }

    [Fact]
    public void ASoundPlayedAgainMakesNoGarbageAlsoAfterTheAssetCacheLetGo()
    {
        // The warm passes get work that happens only once out of the way. Each also unloads unused
        // assets, so the measured play cannot lean on the asset cache alone.
        for (int warm = 0; warm < 2; warm++)
        {
            sound.PlaySound(Long, SoundLayer.Main, false);
            w.Step(1);
            Resources.UnloadUnusedAssets();
            w.Step(1);
        }

        // The counter covers this thread only, so work on other threads does not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        sound.PlaySound(Long, SoundLayer.Main, false);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(sound.IsClipPlaying("long", SoundLayer.Main));
        Assert.Equal(0, made);
    }

    [Fact]
    public void FinishedAndStoppedEntriesAreUsedAgainBeforeAnyNewSource()
    {
        sound.PlaySound(new[] { "short" }, SoundLayer.Main, false);
        // Ten frames are about 0.33 s, well past the end of the 0.1 s clip, so its entry is free
        // for the next sound.
        w.Steps(10);
        sound.PlaySound(Long, SoundLayer.Main, false);
        // Stopping while paused is the delicate case: the entry must count as free afterwards, and
        // unpausing must not bring the old clip back.
        sound.PauseSoundLayer(SoundLayer.Main);
        sound.StopSoundLayer(SoundLayer.Main);
        sound.UnPauseSoundLayer(SoundLayer.Main);
        sound.PlaySound(Other, SoundLayer.Main, false);

        Assert.Single(Entries(SoundLayer.Main));
        Assert.True(SourceOf("other", SoundLayer.Main).IsPlaying);
    }

    [Fact]
    public void ANewClipOnAPausedLayerWaitsPausedUntilTheLayerGoesOn()
    {
        sound.PauseSoundLayer(SoundLayer.Music);
        sound.PlaySound(Long, SoundLayer.Music, true);
        Assert.False(SourceOf("long", SoundLayer.Music).IsPlaying);

        sound.UnPauseSoundLayer(SoundLayer.Music);

        Assert.True(SourceOf("long", SoundLayer.Music).IsPlaying);
    }

    [Fact]
    public void ATimedClipAskedForAgainIsExtendedNotRestartedAndStopsWithinAFrameOfItsEnd()
    {
        sound.PlayTimedSound(Long, SoundLayer.Main, 1f);
        w.Steps(15);
        // Asked again at 0.5 s for 1 s more, the clip now ends at 1.5 s. Its position stays near
        // 0.5 s, which shows it was not restarted.
        sound.PlayTimedSound(Long, SoundLayer.Main, 1f);
        var source = SourceOf("long", SoundLayer.Main);
        Assert.InRange(source.Time, 0.45f, 0.55f);

        // 44 frames are about 1.47 s, just before the new end; two more reach about 1.53 s, just
        // after it.
        w.Steps(29);
        Assert.True(source.IsPlaying);
        w.Steps(2);
        Assert.False(source.IsPlaying);
        Assert.Empty(SoundManager.Player!.TimedClips);
    }

    [Fact]
    public void ATimedClipPausedAndResumedKeepsTheTimeItHadLeft()
    {
        sound.PlayTimedSound(Long, SoundLayer.Main, 1f);
        w.Steps(15);
        sound.PauseSoundLayer(SoundLayer.Main);
        // Three seconds on hold would outlast the clip if its time kept running, yet it must stay
        // listed as timed.
        w.Steps(90);
        Assert.Single(SoundManager.Player!.TimedClips);

        sound.UnPauseSoundLayer(SoundLayer.Main);
        var source = SourceOf("long", SoundLayer.Main);
        // Half a second was left at the pause, which is 15 frames: after 13 the clip still plays,
        // after 17 it has stopped.
        w.Steps(13);
        Assert.True(source.IsPlaying);
        w.Steps(4);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void StoppingAListStopsEveryClipOnIt()
    {
        sound.PlaySound(Long, SoundLayer.Main, true);
        sound.PlaySound(Other, SoundLayer.Main, true);

        sound.StopSound(new[] { "long", "other" }, SoundLayer.Main);

        Assert.False(sound.IsClipPlaying("long", SoundLayer.Main));
        Assert.False(sound.IsClipPlaying("other", SoundLayer.Main));
    }

    [Fact]
    public void EachLayersSourcesAreRoutedToItsGroupOfTheMasterMixer()
    {
        sound.PlaySound(Long, SoundLayer.Main, false);
        sound.PlaySound(Long, SoundLayer.Music, false);

        Assert.Equal("Main", SourceOf("long", SoundLayer.Main).OutputAudioMixerGroup!.Name);
        Assert.Equal("Music", SourceOf("long", SoundLayer.Music).OutputAudioMixerGroup!.Name);
        Assert.Equal("general_button", SoundMapping.Map!.GeneralButtonClick.Single());
    }

    [Fact]
    public void PausingMusicForAnAdKeepsThePlayersSavedMuteChoices()
    {
        // Music is muted by the player's choice and Main is not, so the command must bring back
        // two different states.
        sound.MuteSoundLayer(SoundLayer.Music);
        sound.PlaySound(Long, SoundLayer.Main, true);
        var pause = Bind();

        pause.Dispatch(true);
        Assert.True(sound.IsLayerMuted(SoundLayer.Main));
        Assert.True(SourceOf("long", SoundLayer.Main).Mute);

        pause.Dispatch(false);

        Assert.False(sound.IsLayerMuted(SoundLayer.Main));
        Assert.False(SourceOf("long", SoundLayer.Main).Mute);
        Assert.True(sound.IsLayerMuted(SoundLayer.Music));
        // Main was silenced and restored without its key ever being written, hence the -1, while
        // the player's saved 1 for Music is untouched.
        Assert.Equal((1, -1), (KeyValueSettings.GetInt("soundMute/Music"), KeyValueSettings.GetInt("soundMute/Main", -1)));
        Assert.True(w.Logged("PauseGameMusicCommand - Attempting to unmute game sounds"));
    }

    private PauseGameMusicSignal Bind()
    {
        // The command gets the manager and logger from this context, so both are bound before the
        // signal is fetched. Dispatching the returned signal runs the command.
        var context = BareContext.New();
        context.InjectionBinder.Bind<SoundManager>().ToValue(sound);
        context.InjectionBinder.Bind<IConsoleLogger>().ToValue(EngineConsoleLogger.Default);
        context.CommandBinder.Bind<PauseGameMusicSignal>().To<PauseGameMusicCommand>();
        return context.InjectionBinder.GetInstance<PauseGameMusicSignal>();
    }
}
