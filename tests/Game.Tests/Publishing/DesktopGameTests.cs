/*
 * Runs the framework game on a desktop, where no phone plugin answers. The tests cover an item
 * unlocked by a free video, temporary releases cleared after a long absence, and the session start
 * held back until Play is pressed. TempModel and VideoButton keep the unlock path small: the
 * button's label depends only on the model's temporary unlocks.
 */
using Gymnast.Game.Tests.Core;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Publishing;

public class DesktopGameTests
{
    /// <summary>A lock model that only remembers temporary unlocks.</summary>
    private sealed class TempModel : IZuvoLockStateModel
    {
        public readonly HashSet<string> Temp = new();
        public void TempUnlockItem(string itemId) => Temp.Add(itemId);
        public bool IsTempUnlocked(string itemId) => Temp.Contains(itemId);
        public void ClearTempUnlockFlags() => Temp.Clear();
        /// <summary>
        /// Purchases are ignored, so a temporary unlock is the only way an item can open in these
        /// tests.
        /// </summary>
        public void PurchaseItem(string itemId) { }
        public bool IsItemPurchased(string itemId) => false;
    }

    /// <summary>A button offering its item free by video until the item is unlocked.</summary>
    private sealed class VideoButton : GameButtonStateControl
    {
        public TempModel Model = new();
        /// <summary>
        /// With no item data set yet the label is GetFree as well, since only a known, unlocked
        /// item gives None.
        /// </summary>
        public override LabelState GetLabelState() => m_StateData is { } d && Model.IsTempUnlocked(d.itemId) ? LabelState.None : LabelState.GetFree;
    }

    [Fact]
    public void OnADesktopATapOnAFreeByVideoItemUnlocksIt()
    {
        var g = new FrameworkGame();
        var button = new SceneObject("Button").AddComponent<VideoButton>();
        // The button and the lock logic must share one model, or the unlock would never reach the
        // label.
        button.InitState(new ZuvoLockableItemData { itemId = "dress_3" }, button.Model);
        Assert.Equal(ZuvoLockableStateControl.LabelState.GetFree, button.CurLabelState);

        button.Work();

        Assert.Contains("dress_3", button.Model.Temp);
        Assert.Equal(ZuvoLockableStateControl.LabelState.None, button.CurLabelState);
        // The reward arrives within Work(), but the requesting flag stays up until the next frame
        // and blocks a second tap.
        Assert.True(ZuvoMainController.AdsControl!.IsRVRequesting, "a second tap in the same frame is ignored");
        g.Steps(1);
        Assert.False(ZuvoMainController.AdsControl!.IsRVRequesting);
    }

    [Fact]
    public void ALongAbsenceClearsTheReleasesThroughTheGamesGlobalData()
    {
        var g = new FrameworkGame();
        ButtonStateData.Instance.AddRelease("hair_1");
        Application.NotifyFocus(false);
        // The clock moves between losing and regaining focus, so the game sees six minutes away
        // without waiting.
        WallClock.Jump(TimeSpan.FromMinutes(6));
        Application.NotifyFocus(true);
        Assert.False(ButtonStateData.Instance.IsReleased("hair_1"));
        // Confirms that the game's own global data class was in use, not another one.
        Assert.IsType<Gymnast.Shell.GameGlobalData>(g.Global);
    }

    [Fact]
    public void TheGamesSessionStartWaitsForTheFirstPressOfPlay()
    {
        var g = new FrameworkGame();
        // Shows that starting the game alone makes no attempt, so the single one counted below
        // comes from the tap.
        Assert.False(g.W.Logged("ZuvoSessionStartCommand: ShowSessionStartCommand: Attempting"));
        g.Tap(SceneObject.Find(Gymnast.Shell.CoverPageScene.StartButtonName)!);
        Assert.Equal(1, g.W.Count("ZuvoSessionStartCommand: ShowSessionStartCommand: Attempting"));
        Assert.Equal(1, g.W.Count("ZuvoSessionStartCommand: ShowSessionStartCommand - after attempt to show session start, requesting banners to show"));
    }
}
