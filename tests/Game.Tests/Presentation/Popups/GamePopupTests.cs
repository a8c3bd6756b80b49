/*
 * Checks how GamePopupManager opens, marks and announces popups, and how some popups behave once
 * open. The constructor registers a template for the ranking popup and replaces the show and hide
 * actions with ones that write to a shared list. The ranking popup is opened and marked by the
 * manager itself, while another name given to the same overload is just announced. The remaining
 * tests open popups through the typed and audio overloads, which go by way of the modality
 * manager, and step frames to watch them.
 */
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Popups;

using Resources = Gymnast.Engine.Resources;

public sealed class GamePopupTests : IDisposable
{
    private readonly AppFixture f = new();
    private readonly GamePopupManager registry = GamePopupManager.GetInstance();
    private readonly List<string> told = new();

    public GamePopupTests()
    {
        Resources.RegisterTemplate(GamePopupManager.RankPopup, () => new SceneObject("rank").AddComponent<RankPopupControl>().SceneObject);
        registry.PopUpShowAction = n => told.Add("show " + n);
        registry.PopUpHideAction = n => told.Add("hide " + n);
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void TheRankingPopupIsOpenedAndMarkedHereAndMarkedHiddenEvenWhenItHasGone()
    {
        Assert.False(registry.GetPopupState(GamePopupManager.RankPopup));

        registry.ShowPopup(GamePopupManager.RankPopup, IModalMaskType.CloseOnOutSideTap);
        f.Steps(1);
        var rank = SceneObject.FindFirst<RankPopupControl>()!;
        Assert.True(registry.GetPopupState(GamePopupManager.RankPopup));
        Assert.Equal(IModalMaskType.CloseOnOutSideTap, rank.MaskType);

        // Destroys the object without telling the manager, which still has it marked as shown.
        // Hiding must then cope with the missing popup, clear the mark and announce the hide all
        // the same.
        EngineObject.DestroyImmediate(rank.SceneObject);
        registry.HidePopup(GamePopupManager.RankPopup);

        Assert.False(registry.GetPopupState(GamePopupManager.RankPopup));
        Assert.Equal(new[] { "show Camera_Rank", "hide Camera_Rank" }, told);
    }

    [Fact]
    public void ASecondShowOfTheRankingPopupKeepsTheOneOpenSoThatHidingClosesIt()
    {
        registry.ShowPopup(GamePopupManager.RankPopup, IModalMaskType.Masked);
        registry.ShowPopup(GamePopupManager.RankPopup, IModalMaskType.Masked);
        f.Steps(2);
        // Inactive objects are counted too, so that a hidden duplicate would not be missed.
        Assert.Single(SceneObject.FindAll<RankPopupControl>(includeInactive: true));

        registry.HidePopup(GamePopupManager.RankPopup);
        f.Steps(2);
        Assert.Empty(SceneObject.FindAll<RankPopupControl>(includeInactive: true));

        // Showing it again proves that the hide left no stale mark which would keep the popup from
        // opening.
        registry.ShowPopup(GamePopupManager.RankPopup, IModalMaskType.Masked);
        f.Steps(2);
        Assert.Single(SceneObject.FindAll<RankPopupControl>(includeInactive: true));
    }

    [Fact]
    public void AnyOtherNameIsOnlyAnnouncedWithItsMaskType()
    {
        // No template is registered under this name, and none is needed: the call stores the mask
        // type and runs the show action, but opens and marks nothing.
        registry.ShowPopup("ShopPopup", IModalMaskType.NonMasked);

        Assert.False(registry.GetPopupState("ShopPopup"));
        Assert.Equal(IModalMaskType.NonMasked, registry.MaskType);
        Assert.Equal(new[] { "show ShopPopup" }, told);
        Assert.False(f.Modals.IsModalPresent);
    }

    [Fact]
    public void AnOverlayingPopupOpensOverTheCurrentOneWhichStaysVisible()
    {
        Modals.TestPopup.Register("Test/Below");
        Modals.TestPopup.Register("Test/Over");
        var below = registry.ShowPopup<AppModalView>("Test/Below", IModalMaskType.Masked, ZuvoAudioID.Button_Click_01)!;
        // Unlike the plain overload, the typed one marks the popup under its path.
        Assert.True(registry.GetPopupState("Test/Below"));

        var over = OverlayingPopup.Create<AppModalView>("Test/Over", IModalMaskType.Masked, ZuvoAudioID.None)!;

        Assert.True(below.SceneObject.ActiveSelf);
        Assert.True(over.SceneObject.ActiveSelf);
        // The covered popup is held by the modality manager while it stays visible, as a stacked
        // modal is.
        Assert.Single(f.Modals.Sustained);
    }

    /// <summary>
    /// Times are counted from full size. A delay of 3 s shows the mask button at 0.8 s and starts
    /// closing at 3 s; with 0.5 s both fall at 0.8 s, because closing waits for the button.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.8f, 3.0f)]
    [InlineData(0.5f, 0.8f, 0.8f)] // a delay below 0.8 s: closing starts right after the mask button shows
    public void AResultPopupShowsItsMaskButtonAfterAMomentAndClosesItselfAfterItsDelay(float delay, float maskAt, float closingAt)
    {
        Resources.RegisterTemplate("Test/Result", () =>
        {
            var obj = new SceneObject("Result", rectTransform: true);
            obj.AddComponent<AppModalView>();
            var popup = obj.AddComponent<ResultPopup>();
            // The fields are set inside the template, before the popup opens and its timing
            // begins.
            popup._delayTime = delay;
            popup._maskButton = new SceneObject("mask button", rectTransform: true);
            popup._maskButton.Transform.SetParent(obj.Transform, false);
            return obj;
        });
        var popup = registry.ShowPopup<ResultPopup>("Test/Result", IModalMaskType.Masked, ZuvoAudioID.None)!;
        // Null means not seen yet. Each time is taken on the first frame that shows the change and
        // then kept.
        float? shownAt = null, maskShownAt = null, closingStartedAt = null;
        // The frame limit ends the loop if the popup does not close; reading the missing times
        // below then fails the test instead of hanging it.
        for (int frame = 0; frame < 200 && closingStartedAt is null; frame++)
        {
            f.Steps(1);
            float now = Time.Now;
            shownAt ??= popup.Transform.LocalScale.X >= 1f ? now : null;
            if (shownAt is not null && maskShownAt is null && popup._maskButton!.ActiveSelf) maskShownAt = now;
            // The scale is also below 1 while the popup grows, so shrinking counts only after the
            // mask button has been seen.
            if (maskShownAt is not null && popup.Transform.LocalScale.X < 1f) closingStartedAt = now;
        }

        Assert.InRange(maskShownAt!.Value - shownAt!.Value, maskAt - 0.05f, maskAt + 0.05f);
        // The shrinking is seen a frame after it starts.
        Assert.InRange(closingStartedAt!.Value - shownAt.Value, closingAt - 0.05f, closingAt + 0.1f);
    }

    [Fact]
    public void TheBackKeyOnThePermissionPopupIsConsumedAndDoesNothingWhileTouchIsBlocked()
    {
        Resources.RegisterTemplate("Test/Permission", () =>
        {
            var obj = new SceneObject("Permission", rectTransform: true);
            obj.AddComponent<AppModalView>();
            obj.AddComponent<PermissionPopupControl>();
            return obj;
        });
        registry.ShowPopup("Test/Permission", IModalMaskType.Masked, ZuvoAudioID.None);
        f.Steps(10);
        // With touch blocked, the press must neither close the popup nor pass on to quit the
        // application. The second press, with touch enabled again, shows that the popup does
        // answer the key.
        ZuvoMainController.Instance!.TouchEnable = false;

        f.PressBack();
        f.Steps(10);

        Assert.True(f.Modals.IsModalPresent);
        Assert.False(Gymnast.Core.GameApplication.IsQuitRequested);
        ZuvoMainController.Instance!.TouchEnable = true;
        f.PressBack();
        f.Steps(20);
        Assert.False(f.Modals.IsModalPresent);
    }
}
