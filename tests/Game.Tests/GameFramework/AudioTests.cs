/*
 * Drives the static `ZuvoAudio` switch and play calls against the sound manager that
 * `ShippedSounds.Start` returns, and checks what reaches the layers, the scene objects and the
 * publishing side. xUnit builds a new instance for each test, so the constructor and `Dispose`
 * bracket each one. They matter because the switch, the player and the event system are reached
 * through statics, which outlive a test. Tests that play a sound turn the switch on first, since
 * playing on an object is ignored while it is off. The last tests check the tables that turn an id
 * into a sound name.
 */
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.GameFramework;

using Resources = Gymnast.Engine.Resources;

public sealed class AudioTests : IDisposable
{
    private readonly CoreWorld w = new();
    private readonly SoundManager sound;

    public AudioTests()
    {
        sound = ShippedSounds.Start();
        // The reset comes before the subscription, so that `Told` listens to the instance the
        // tests then use.
        HarbexEventSystem.ResetStatics();
        HarbexEventSystem.Instance!.pauseGameMusicEvent += Told.Add;
    }

    /// <summary>What the publishing side asked of the game's music, in order (true: pause).</summary>
    private List<bool> Told { get; } = new();

    public void Dispose()
    {
        HarbexEventSystem.ResetStatics();
        ShippedSounds.Stop();
    }

    /// <summary>
    /// The paths compared carry the "Sounds/" folder, which the names passed to `ZuvoAudio` do not.
    /// The filter is lazy: `IsPlaying` is read when an assertion walks the result.
    /// </summary>
    private static IEnumerable<string> Playing(SoundLayer layer)
        => SoundManager.Player!.Entries(layer).Where(e => e._audiSource.IsPlaying).Select(e => e._audioClipPath);

    [Fact]
    public void TheSwitchMutesAndUnmutesBothLayersAndTellsThePublishingSideOncePerChange()
    {
        // The switch starts off in a new fixture, so writing false is no change and must tell
        // nothing.
        ZuvoAudio.IsOn = false;
        Assert.Empty(Told);

        ZuvoAudio.IsOn = true;
        // A repeated true is no change either, which leaves one entry: false, for "do not pause".
        ZuvoAudio.IsOn = true;
        Assert.Single(Told);
        Assert.False(Told[0]);
        Assert.False(HarbexEventSystem.Instance!.MusicPauseEntries["inGameplay"]);
        Assert.False(sound.IsLayerMuted(SoundLayer.Music));
        Assert.False(sound.IsLayerMuted(SoundLayer.Main));

        ZuvoAudio.IsOn = false;
        Assert.True(HarbexEventSystem.Instance!.MusicPauseEntries["inGameplay"]);
        Assert.True(sound.IsLayerMuted(SoundLayer.Music));
        Assert.True(sound.IsLayerMuted(SoundLayer.Main));
        // A mute is also stored as the integer 1 under the layer's own key. In all, four writes to
        // the switch made two changes, hence two entries in `Told`.
        Assert.Equal(1, KeyValueSettings.GetInt("soundMute/Music"));
        Assert.Equal(1, KeyValueSettings.GetInt("soundMute/Main"));
        Assert.Equal(2, Told.Count);
    }

    [Fact]
    public void ADisabledLayerStaysMutedWhenTheSwitchComesOnAndMuteAllFalseUnmutesEverythingEvenWhileOff()
    {
        ZuvoAudio.IsOn = true;
        // The layer's own flag is set while the switch is on, then the switch goes off and on.
        // Coming on lifts the mute of Main but must respect the flag of Music.
        ZuvoAudio.Instance.SetLayerEnable(SoundLayer.Music, false);
        ZuvoAudio.IsOn = false;
        ZuvoAudio.IsOn = true;
        Assert.True(sound.IsLayerMuted(SoundLayer.Music));
        Assert.False(sound.IsLayerMuted(SoundLayer.Main));
        Assert.False(ZuvoAudio.Instance.GetLayerEnable(SoundLayer.Music));

        ZuvoAudio.IsOn = false;
        // `MuteAll(false)` overrides both the switch and the layer flag: Music is still disabled
        // here, yet it ends unmuted, and the switch itself stays off.
        ZuvoAudio.MuteAll(false);
        Assert.False(sound.IsLayerMuted(SoundLayer.Music));
        Assert.False(sound.IsLayerMuted(SoundLayer.Main));
        Assert.False(ZuvoAudio.IsOn);
    }

    [Fact]
    public void WhileOffObjectSoundsAreLeftAloneAndStopAllStopsOnlyTheLayers()
    {
        ZuvoAudio.IsOn = true;
        var singer = new SceneObject("singer");
        // Looping keeps the singer from falling silent by itself, so `IsPlaying` at the end
        // depends on the stop calls alone.
        ZuvoAudio.PlayOnTarget(singer, ZuvoAudioID.Nail_01, true);
        ZuvoAudio.PlayBgMusic(ZuvoAudioID.bgm_cover_map_music);
        ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_02, true);
        var quiet = new SceneObject("quiet");

        ZuvoAudio.IsOn = false;
        ZuvoAudio.PlayOnTarget(quiet, ZuvoAudioID.Nail_02, false);
        ZuvoAudio.StopOnTarget(singer);
        ZuvoAudio.StopAll();

        // The ignored play does not even add an `AudioSource`. The ignored stop leaves the singer
        // playing and still listed as a target, and `StopAll` empties the two layers without
        // touching it.
        Assert.Null(quiet.GetComponent<AudioSource>());
        Assert.True(singer.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Contains(singer, ZuvoAudio.Instance.Targets);
        Assert.Empty(Playing(SoundLayer.Music));
        Assert.Empty(Playing(SoundLayer.Main));
    }

    [Fact]
    public void ASecondTrackReplacesTheFirst()
    {
        ZuvoAudio.IsOn = true;
        ZuvoAudio.PlayBgMusic(ZuvoAudioID.bgm_cover_map_music);
        ZuvoAudio.PlayBgMusic("bgm/activities");
        Assert.Equal(new[] { "Sounds/bgm/activities" }, Playing(SoundLayer.Music));
    }

    [Fact]
    public void PlayingOnAnObjectAddsItsSourceOnceAndKeepsTheSameClip()
    {
        ZuvoAudio.IsOn = true;
        var obj = new SceneObject("nails");
        ZuvoAudio.PlayOnTarget(obj, "sound_effect/nail_01", false);
        var source = obj.GetComponent<AudioSource>()!;
        var clip = source.Clip;
        Assert.NotNull(clip);
        Assert.False(source.PlayOnAwake);

        // The second call with the same name reuses both the source and the clip and changes just
        // the loop setting.
        ZuvoAudio.PlayOnTarget(obj, "sound_effect/nail_01", true);
        Assert.Single(obj.GetComponents<AudioSource>());
        Assert.Same(clip, source.Clip);
        Assert.True(source.Loop);

        // A name with no sound behind it leaves the current clip in place. Stopping is what clears
        // the clip and takes the object out of `Targets`.
        ZuvoAudio.PlayOnTarget(obj, "sound_effect/missing", false);
        Assert.Same(clip, source.Clip);
        ZuvoAudio.StopOnTarget(obj);
        Assert.Null(source.Clip);
        Assert.Empty(ZuvoAudio.Instance.Targets);
    }

    [Fact]
    public void VoicesPlayedAgainAfterTheAssetCacheLetGoAreTheSameClipsAndAllocateNothing()
    {
        ZuvoAudio.IsOn = true;
        var face = new SceneObject("face");
        // Preparing adds the source ahead of the first voice, without a clip. Asking again returns
        // the same source.
        var source = ZuvoAudio.PrepareTarget(face);
        Assert.Same(source, ZuvoAudio.PrepareTarget(face));
        Assert.Null(source.Clip);
        Assert.False(source.PlayOnAwake);
        string[] voices = ["sound_effect/nail_01", "sound_effect/nail_02"];
        var clips = new List<AudioClip>();
        foreach (var voice in voices)
        {
            // The first plays load the clips and so may allocate, which is why they run before the
            // measurement starts.
            ZuvoAudio.PlayOnTarget(face, voice, false);
            clips.Add(source.Clip!);
        }
        Resources.UnloadUnusedAssets();

        // As a character's steps play them: stopped between voices, or one clip put in place of the other.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 2; round++)
            for (int i = 0; i < voices.Length; i++)
            {
                // Round 0 stops before each voice, round 1 puts one clip straight in place of the
                // other: four plays in all.
                if (round == 0) ZuvoAudio.StopOnTarget(face);
                ZuvoAudio.PlayOnTarget(face, voices[i], false);
                Assert.Same(clips[i], source.Clip);
            }
        // The counter covers this thread alone, so tests running in parallel do not disturb it. It
        // does include the assertion inside the loop, so whatever is added there must not
        // allocate.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Single(face.GetComponents<AudioSource>());
    }

    [Fact]
    public void DestroyedObjectsLeaveTheTargetSetAtTheNextTraversal()
    {
        ZuvoAudio.IsOn = true;
        var gone = new SceneObject("gone");
        var kept = new SceneObject("kept");
        ZuvoAudio.PlayOnTarget(gone, ZuvoAudioID.Nail_01, false);
        ZuvoAudio.PlayOnTarget(kept, ZuvoAudioID.Nail_02, false);
        EngineObject.Destroy(gone);
        w.Step();

        // The set is read after this walk over the targets, which is when a destroyed object has
        // to be gone. The test does not say whether it was still listed before.
        ZuvoAudio.PauseOnAllTargets(true);

        Assert.Equal(new[] { kept }, ZuvoAudio.Instance.Targets);
    }

    [Theory]
    [InlineData(ZuvoAudioID.None, "")]
    [InlineData(ZuvoAudioID.Button_Complete, "sound_effect/click_back")]
    [InlineData(ZuvoAudioID.Button_Click_21, "sound_effect/button_click_21")]
    [InlineData(ZuvoAudioID.bgm_activites_music, "bgm/activities")]
    public void TheGamesTableNamesOneSoundPerId(ZuvoAudioID id, string name)
        => Assert.Equal(name, new GameAudioData().GetAudioName(id));

    [Fact]
    public void EveryNamedSoundIsBuiltAndTheMuteCommandMutesAll()
    {
        var table = new GameAudioData();
        // Walking the enum makes a newly added id fail here until its sound is built.
        foreach (var id in Enum.GetValues<ZuvoAudioID>().Where(i => i != ZuvoAudioID.None))
            Assert.NotNull(Resources.Load<AudioClip>("Sounds/" + table.GetAudioName(id)));
        Assert.NotNull(Resources.Load<AudioClip>("Sounds/" + new SoundMapping().showPopupAudio[0]));
        var music = Resources.Load<AudioClip>("Sounds/bgm/gymnast_map_music")!;
        Assert.InRange(music.Length, 20f, 40f);

        ZuvoAudio.IsOn = true;
        new ZuvoAudioMuteCommand { mute = true }.Execute();
        Assert.True(sound.IsLayerMuted(SoundLayer.Main));
        new ZuvoAudioMuteCommand { mute = false }.Execute();
        Assert.False(sound.IsLayerMuted(SoundLayer.Main));
    }

    /// <summary>
    /// The base constructor runs `InitAudioDatas`, so the table is filled once `new` returns.
    /// </summary>
    private sealed class TwoClicks : ZuvoAudioBaseData
    {
        public override void InitAudioDatas() => AddAudioData(ZuvoAudioID.Button_Click_01, "a", "b");
    }

    private sealed class Twice : ZuvoAudioBaseData
    {
        public override void InitAudioDatas()
        {
            AddAudioData(ZuvoAudioID.Nail_01, "a");
            AddAudioData(ZuvoAudioID.Nail_01, "b");
        }
    }

    [Fact]
    public void CandidatesAreDrawnAnewEachTimeAndAnIdRegisteredTwiceIsRefused()
    {
        var table = new TwoClicks();
        // If both names are equally likely, 64 draws miss one of them with a chance of 2 in 2^64,
        // so the random choice does not make the test flaky.
        var seen = Enumerable.Range(0, 64).Select(_ => table.GetAudioName(ZuvoAudioID.Button_Click_01)).ToHashSet();
        Assert.Equal(new HashSet<string> { "a", "b" }, seen);
        // The second registration throws during construction, so no table with a doubled id comes
        // into being.
        Assert.Throws<InvalidOperationException>(() => new Twice());
    }
}
