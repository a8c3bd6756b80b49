/*
 * Covers the debugging shortcuts: the reset button, the interstitial switch, the scene list, and
 * the popup that offers to skip a video. Components are built on bare scene objects and started by
 * hand with Prepare or InitState, or by stepping frames. Two helpers at the end stand in for the
 * game: one is a locked item that counts its releases and video requests, the other a database
 * that notes the state of its folder when it is closed.
 */
using System.Reflection;
using Gymnast.Data;
using Gymnast.Debugging;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Debug;

public sealed class DebugShortcutTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("gymnast-reset").FullName;
    private readonly World _world;

    /// <summary>
    /// God mode is switched on last, because ResetInstance would drop it. The reset button and the
    /// interstitial switch hide themselves without it.
    /// </summary>
    public DebugShortcutTests()
    {
        _world = World.Reset(new ManualClock(), new EngineOptions { DebugBuild = true, DataFolder = _data });
        EngineConsole.Output = null;
        ZuvoDebugSettingsData.ResetInstance();
        ZuvoDebugSettingsData.Instance.IsGodModeEnabled = true;
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// The caption is built on the box before the component is added, and the tests read it back
    /// through nameText.
    /// </summary>
    private static T Labelled<T>(string caption) where T : Component, new()
    {
        var rt = UiKit.Box("button", null, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300, 60));
        UiKit.CaptionButton(rt, caption, Color.White, 20);
        return rt.SceneObject.AddComponent<T>();
    }

    [Fact]
    public void TheResetClosesTheDatabaseBeforeDeletingItsFolderThenTakesNoMoreInput()
    {
        string folder = Path.Combine(Application.PersistentDataPath, ZuvoResetButton.DbFolder);
        Directory.CreateDirectory(folder);
        // With a file inside, the folder can be removed only by a recursive delete.
        File.WriteAllText(Path.Combine(folder, "game.db"), "rows");
        KeyValueSettings.SetInt("Speed", 2);
        var events = new SceneObject("events").AddComponent<EventSystem>();
        // The proxy implements IGameDB and derives from RecordingDb, so the test reads its notes
        // by casting through object.
        var db = DispatchProxy.Create<IGameDB, RecordingDb>();
        var reset = Labelled<ZuvoResetButton>("Reset");
        reset.GameDB = db;
        reset.Prepare();

        reset.OnClick();

        // One entry means one call to Terminate, and true means the folder was still there at that
        // moment.
        Assert.Equal([true], ((RecordingDb)(object)db).FolderExistedAtTerminate);
        Assert.False(Directory.Exists(folder));
        Assert.False(KeyValueSettings.HasKey("Speed"));
        Assert.Equal("Restart", reset.nameText!.Value);
        // With the event system off, nothing more can be clicked before the restart that the label
        // asks for.
        Assert.False(events.Enabled);
    }

    /// <summary>
    /// The label is the opposite of the skip setting, so skipping gives "false". Without god mode
    /// the button is hidden and a click leaves the setting alone, as the last row shows.
    /// </summary>
    [Theory]
    [InlineData(false, true, "Show Interstitial:true")]
    [InlineData(true, true, "Show Interstitial:false")]
    [InlineData(false, false, "Show Interstitial:true")]
    public void TheInterstitialSwitchSaysWhetherAdsShow(bool skipping, bool godMode, string label)
    {
        ZuvoDebugSettingsData.Instance.IsGodModeEnabled = godMode;
        ZuvoDebugSettingsData.Instance.IsSkipInterstitialEnabled = skipping;
        var button = Labelled<GameShowInterstitialButton>("");
        button.Prepare();

        Assert.Equal((label, godMode), (button.nameText!.Value, button.SceneObject.ActiveSelf));
        button.OnClick();
        Assert.Equal(godMode ? !skipping : skipping, ZuvoDebugSettingsData.Instance.IsSkipInterstitialEnabled);
    }

    [Fact]
    public void InAReleaseBuildTheGodModeToolsHideThemselves()
    {
        // This replaces the constructor's debug world. God mode is set again after the reset, yet
        // it reads as off in a release build, so the button hides.
        World.Reset(new ManualClock(), new EngineOptions { DebugBuild = false, DataFolder = _data });
        ZuvoDebugSettingsData.ResetInstance();
        ZuvoDebugSettingsData.Instance.IsGodModeEnabled = true;
        var reset = Labelled<ZuvoResetButton>("Reset");
        reset.Prepare();
        Assert.False(reset.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WithoutScenesToOfferTheDropDownKeepsItsOldOptions()
    {
        var rt = UiKit.Box("switcher", null, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300, 60));
        var dropdown = DebugDropdown.Build(rt, Color.White, 20);
        dropdown.SetOptions(["old"]);
        var switcher = rt.SceneObject.AddComponent<SimpleSceneSwitcher>();
        // CoverPage and Map are left out of the offer, so this table has nothing to show and the
        // old options stay. The second table keeps Gym and Spa, with None put in front.
        switcher.SceneTable = [Gymnast.GameFramework.ZuvoSceneID.CoverPage, Gymnast.GameFramework.ZuvoSceneID.Map];
        var offering = DebugDropdown.Build(UiKit.Box("other", null, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300, 60)), Color.White, 20);
        var other = offering.SceneObject.AddComponent<SimpleSceneSwitcher>();
        other.SceneTable = [Gymnast.GameFramework.ZuvoSceneID.CoverPage, Gymnast.GameFramework.ZuvoSceneID.Gym, Gymnast.GameFramework.ZuvoSceneID.Map, Gymnast.GameFramework.ZuvoSceneID.Spa];
        // The lists are filled during this frame, so both scene tables must be set before it.
        _world.StepFrames(1, 0.03);

        Assert.Equal(["old"], dropdown.Options);
        Assert.Equal(["None", "Gym", "Spa"], offering.Options);
    }

    [Fact]
    public void TheSkipVideoPopupTakesOneChoiceOnlyOnceFullyShown()
    {
        // The template must be registered before Resources can load it.
        GameDebugSkipRVPopup.Register();
        var popup = Resources.Load<Template>(GameDebugSkipRVPopup.TemplatePath)!.Instantiate().GetComponent<GameDebugSkipRVPopup>()!;
        var choices = new List<bool>();
        popup.onButtonClicked += choices.Add;

        // The popup is not fully shown yet, so this choice is ignored; otherwise the list would
        // start with false.
        popup.OnChoice(false);
        _world.StepFrames(10, 0.05);
        popup.m_YesButton!.OnClick.Invoke();
        // The yes before it has already been taken, so this click adds nothing, and half a second
        // later the popup is gone.
        popup.m_NoButton!.OnClick.Invoke();
        _world.StepFrames(10, 0.05);

        Assert.Equal([true], choices);
        Assert.False(EngineObject.IsAlive(popup.SceneObject));
    }

    /// <summary>
    /// Yes releases the item, so the last click opens no further popup. No asks for the video and
    /// leaves the item locked, so the last click opens a second one.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0, 1)]
    [InlineData(false, 0, 1, 2)]
    public void AVideoLockedItemAsksWhetherToSkipItsVideoAndYesReleasesIt(bool yes, int released, int videos, int popupsAfterSecondClick)
    {
        GameDebugSkipRVPopup.Register();
        ZuvoDebugSettingsData.Instance.IsSkipRVPopupEnabled = true;
        var popups = new List<GameDebugSkipRVPopup>();
        var control = new SceneObject("item").AddComponent<VideoLockedButton>();
        control.logger = Gymnast.Core.EngineConsoleLogger.Default;
        control.OpenSkipVideoPopup = () =>
        {
            var popup = Resources.Load<Template>(GameDebugSkipRVPopup.TemplatePath)!.Instantiate().GetComponent<GameDebugSkipRVPopup>()!;
            popups.Add(popup);
            return popup;
        };
        control.InitState(new ZuvoLockableItemData { itemId = "ribbon", lockType = ZuvoLockType.RV }, null);

        control.Work();
        // A second click while the popup is open must not open another.
        control.Work();
        Assert.Single(popups);
        // Ten frames of 0.05 seconds let the popup finish showing, since it ignores earlier
        // choices.
        _world.StepFrames(10, 0.05);
        popups[0].OnChoice(yes);
        _world.StepFrames(10, 0.05);
        control.Work();

        Assert.Equal((released, videos), (control.Released, control.Videos));
        Assert.Equal(popupsAfterSecondClick, popups.Count);
    }

    /// <summary>
    /// The label follows from Released, so the item counts as locked until its first release.
    /// </summary>
    private sealed class VideoLockedButton : GameButtonStateControl
    {
        public int Released;
        public int Videos;

        protected override void RequestVideo() => Videos++;

        public override LabelState GetLabelState() => Released > 0 ? LabelState.None : LabelState.GetFree;

        public override void OnRvReleased()
        {
            // The count goes up before UpdateState, so that the update already sees the item as
            // free.
            Released++;
            UpdateState();
        }
    }

    /// <summary>
    /// DispatchProxy builds a class derived from this one at run time, so it must not be sealed and
    /// needs a public parameterless constructor.
    /// </summary>
    public class RecordingDb : DispatchProxy
    {
        public List<bool> FolderExistedAtTerminate { get; } = [];

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            if (targetMethod?.Name == nameof(IGameDB.Terminate))
            {
                // The folder is checked during the call itself, because by the time the test can
                // look the reset has deleted it.
                FolderExistedAtTerminate.Add(Directory.Exists(Path.Combine(Application.PersistentDataPath, ZuvoResetButton.DbFolder)));
            }
            return null;
        }
    }
}
