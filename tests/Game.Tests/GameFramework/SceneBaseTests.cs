/*
 * Checks the base class of the scene managers: the order of its life-cycle calls, how it passes on
 * button clicks, the drag threshold and the back key. Probe is a manager that writes each call
 * into a list. Some tests place it beside the cover scene of a running game and send signals by
 * hand, while others enter real scenes and use their managers. A back press counts as handled even
 * when it leads to nothing, so the tests check the result and the effect apart.
 */
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.GameFramework;

public sealed class SceneBaseTests
{
    private readonly FrameworkGame g = new();

    private sealed class Probe : ZuvoGenericSceneBase
    {
        public readonly List<string> Calls = new();

        /// <summary>
        /// Only this override calls its base method. The others replace theirs, so the list shows
        /// the calls without the work of the base class.
        /// </summary>
        public override void initScene() { base.initScene(); Calls.Add("initScene"); }
        public override void initCharacter() => Calls.Add("initCharacter");
        public override void initUI() => Calls.Add("initUI");
        public override void PlayStart() => Calls.Add("PlayStart");
        public override void PlayEnd() => Calls.Add("PlayEnd");
        public override void cleanUI() => Calls.Add("cleanUI");
        public override void cleanCharacter() => Calls.Add("cleanCharacter");
        public override void cleanScene() => Calls.Add("cleanScene");
        public override void OnButtonClickWithButtonId(ZuvoUINormalButton button, ZuvoUIButtonID id) => Calls.Add("id " + id);
        public override void OnButtonClickWithButtonName(ZuvoUINormalButton button, string key) => Calls.Add("key " + key);
    }

    private static Probe Manager() => new SceneObject("probe").AddComponent<Probe>();

    [Fact]
    public void AManagerBuildsInOrderStartsPlayAfterTheSwitchAndCleansInReverse()
    {
        var probe = Manager();
        g.Steps(3);
        // PlayStart is not among the calls yet: it waits for the loading-finish signal, however
        // many frames go by.
        Assert.Equal(new[] { "initScene", "initCharacter", "initUI" }, probe.Calls);

        ZuvoRoot.GetInstance<ZuvoSceneLoadingFinishSignal>().Dispatch();
        // Clear ends the play first and then undoes the set-up in reverse, from the UI over the
        // characters to the scene.
        probe.Clear();

        Assert.Equal(new[] { "initScene", "initCharacter", "initUI", "PlayStart", "PlayEnd", "cleanUI", "cleanCharacter", "cleanScene" }, probe.Calls);
    }

    [Fact]
    public void TheFirstSceneOfARunStartsPlayOnceAFrameAfterItStarts()
    {
        var cover = SceneObject.FindFirst<GameCoverSceneManage>()!;
        Assert.Equal(ZuvoSceneID.CoverPage, cover.m_SceneID);
        // The manager found in the scene must be the very object that the current scene module
        // holds.
        Assert.Same(cover, g.StartModule.CurrSceneModule!.SceneManager);
        Assert.True(SoundManager.Player!.IsPlaying("Sounds/bgm/gymnast_map_music", SoundLayer.Music));
    }

    [Fact]
    public void ButtonsReachTheHandlerOfTheirKindOfIdentity()
    {
        var probe = Manager();
        var signal = ZuvoRoot.GetInstance<ZuvoUIButtonClickSignal>();
        var byId = new SceneObject("a").AddComponent<ZuvoUINormalButton>();
        byId.ButtonID = ZuvoUIButtonID.Common_Ok;
        var byKey = new SceneObject("b").AddComponent<ZuvoUINormalButton>();
        byKey.ButtonKey = "shop";

        signal.Dispatch(byId);
        signal.Dispatch(byKey);

        // Only the button entries contain a space, so this drops the life-cycle calls. A button
        // with an id goes to one handler, and one that has just a key goes to the other.
        Assert.Equal(new[] { "id Common_Ok", "key shop" }, probe.Calls.Where(c => c.Contains(' ')));
    }

    /// <summary>
    /// Half a centimetre is dpi / 2.54 / 2 pixels. At 320 dpi that is 62.99, which becomes 62
    /// because it is cut and not rounded; 160 gives 31.49 and 480 gives 94.48.
    /// </summary>
    [Theory]
    [InlineData(320f, 62)]
    [InlineData(160f, 31)]
    [InlineData(480f, 94)]
    public void TheDragThresholdIsHalfACentimetreTruncated(float dpi, int pixels)
    {
        Assert.Equal(pixels, ZuvoGenericSceneBase.DragThresholdFor(dpi));
        Screen.SetDpi(dpi);
        // The threshold reaches the event system when loading finishes, so the new dpi has no
        // effect there until this call.
        SceneObject.FindFirst<GameCoverSceneManage>()!.OnLoadingFinished();
        Assert.Equal(pixels, EventSystem.Current!.DragThreshold);
    }

    [Fact]
    public void TheBackKeyIsConsumedButDoesNothingWhileTheGateIsClosedOrAPopupIsOpen()
    {
        g.Enter(ZuvoSceneID.Spa);
        var spa = (ZuvoGenericSceneBase)g.StartModule.CurrSceneModule!.SceneManager!;
        Assert.Equal(ZuvoSceneID.Map, spa.BackSceneID);

        g.Controller.TouchEnable = false;
        // True means the key is used up, and the switch control staying null shows that no scene
        // change came of it.
        Assert.True(spa.OnBackButtonPress());
        Assert.Null(ZuvoMainController.sceneSwitchControl);
        g.Controller.TouchEnable = true;

        // The gate is open again by now, so the popup is the only thing left that can hold the key
        // back.
        Presentation.Modals.TestPopup.Register("Test/Open");
        ZuvoMainController.ShowPopup("Test/Open", IModalMaskType.Masked, ZuvoAudioID.None);
        Assert.True(spa.OnBackButtonPress());
        Assert.Null(ZuvoMainController.sceneSwitchControl);
        // The first log line shows that the handler was reached, and the missing second one that
        // it stopped before leaving the scene.
        Assert.True(g.W.Logged("Scene OnBackButtonPress11111"));
        Assert.False(g.W.Logged("Scene OnBackButtonPress22222"));
    }

    [Fact]
    public void EscapeOnAPlaceholderReturnsToTheMapAndOnTheTitleQuits()
    {
        g.Enter(ZuvoSceneID.Clinic);
        Assert.Equal("Clinic", g.ActiveScene);
        Assert.True(SoundManager.Player!.IsPlaying("Sounds/bgm/activities", SoundLayer.Music));

        int frame = Time.FrameCount + 1;
        g.Input.KeyPress(frame, Key.Escape);
        // The map becomes active before the switch is over, so both conditions are needed before
        // going on.
        g.StepUntil(() => g.ActiveScene == "Map" && ZuvoMainController.sceneSwitchControl is null, "the map");
        Assert.True(SoundManager.Player!.IsPlaying("Sounds/bgm/gymnast_map_music", SoundLayer.Music));

        g.Enter(ZuvoSceneID.CoverPage);
        Assert.False(GameApplication.IsQuitRequested);
        // On the title screen there is no scene to go back to, so the same key asks the
        // application to quit.
        g.Input.KeyPress(Time.FrameCount + 1, Key.Escape);
        g.Steps(3);
        Assert.True(GameApplication.IsQuitRequested);
    }
}
