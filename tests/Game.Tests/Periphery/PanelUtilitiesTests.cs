/*
 * Checks two canvas helpers: CanvasBounds, which anchors a panel to a given area of the screen,
 * and InnerPopUpOpenClose, which animates a panel, shows its mask and asks for the HUD to be
 * hidden. The bounds tests rely on the screen size set in the constructor. The panel tests get a
 * complete scene from InnerPanel and advance it with Frame, since animator changes are looked at
 * one step after they are requested.
 */
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Periphery;

public sealed class PanelUtilitiesTests
{
    private readonly CoreWorld _world = new();

    /// <summary>
    /// The expected anchors and ratios below are worked out for this size and must change with it.
    /// </summary>
    public PanelUtilitiesTests() => Screen.SetSize(2000, 1000);

    /// <summary>
    /// Anchors are the area's edges divided by the screen size. For (100, 50, 1800, 900) the
    /// minimum is 100/2000 and 50/1000, both 0.05, and the maximum is 1900/2000 and 950/1000, both
    /// 0.95. The ratio is the share of the width: the left half gives 1000/2000 = 0.5 despite its
    /// full height.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2000, 1000, 0, 0, 1, 1, 1)]          // the whole screen
    [InlineData(100, 50, 1800, 900, 0.05, 0.05, 0.95, 0.95, 0.9)] // inset on every side
    [InlineData(0, 0, 1000, 1000, 0, 0, 0.5, 1, 0.5)]       // the left half
    public void ApplyingAnAreaAnchorsThePanelToItsShareOfTheScreen(
        float x, float y, float w, float h, double minX, double minY, double maxX, double maxY, double ratio)
    {
        var bounds = new SceneObject("bounds").AddComponent<CanvasBounds>();
        bounds.panel = new SceneObject("panel", rectTransform: true).RectTransform;
        var area = new Rect(x, y, w, h);

        bounds.ApplySafeArea(area);

        Assert.Equal(new Vector2((float)minX, (float)minY), bounds.panel!.AnchorMin);
        Assert.Equal(new Vector2((float)maxX, (float)maxY), bounds.panel.AnchorMax);
        Assert.Equal((float)ratio, bounds.GetLandscapeRatio(), 5);
        Assert.Equal(area, bounds.lastSafeArea);
    }

    [Fact]
    public void TheSafeAreaIsTheWholeScreen()
    {
        var bounds = new SceneObject("bounds").AddComponent<CanvasBounds>();
        // Asking for the safe area does not apply it; lastSafeArea keeps its default until
        // ApplySafeArea stores one.
        Assert.Equal(default, bounds.lastSafeArea);
        Assert.Equal(new Rect(0, 0, 2000, 1000), bounds.GetSafeArea());
    }

    /// <summary>
    /// Builds a closed panel below a context root and returns it with its mask and the list of HUD
    /// requests it raises. True in the list asks to hide the HUD, false to show it again.
    /// </summary>
    private (InnerPopUpOpenClose Panel, SceneObject Mask, List<bool> Requests) InnerPanel(bool hideHud)
    {
        var root = new SceneObject("root").AddComponent<TestContextView>();
        var context = new Context(root, root.SceneObject);
        root.context = context;
        // Bound as a singleton so that the listener added below and the panel share one signal;
        // with separate instances the list would stay empty.
        context.InjectionBinder.Bind<InnerPopUpHideHudElementsSignal>().ToSingleton();
        var requests = new List<bool>();
        context.InjectionBinder.GetInstance<InnerPopUpHideHudElementsSignal>().AddListener(requests.Add);

        var controller = new AnimatorController("panel");
        controller.AddState("closed");
        controller.AddState("open");
        // Parameters and transitions use the panel's own trigger constants, so the animator reacts
        // to exactly the names the panel sets.
        controller.AddParameter(InnerPopUpOpenClose.OpenTrigger, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(InnerPopUpOpenClose.CloseTrigger, AnimatorControllerParameterType.Trigger);
        controller.AddTransition("closed", "open").When(AnimatorConditionMode.If, InnerPopUpOpenClose.OpenTrigger);
        controller.AddTransition("open", "closed").When(AnimatorConditionMode.If, InnerPopUpOpenClose.CloseTrigger);

        var go = new SceneObject("panel");
        // Parented before the components are added, so the panel has the context root above it
        // from the start.
        go.Transform.SetParent(root.Transform, false);
        go.AddComponent<Animator>().Controller = controller;
        var panel = go.AddComponent<InnerPopUpOpenClose>();
        panel.hideHudElements = hideHud;
        panel.maskGameObject = new SceneObject("mask");
        // Starts hidden, so finding it active after OpenPanel proves that the panel switched it
        // on.
        panel.maskGameObject.SetActive(false);
        return (panel, panel.maskGameObject, requests);
    }

    private void Frame() => _world.Step();

    [Fact]
    public void OpeningAndClosingAnInnerPanelAnimatesItShowsItsMaskAndAsksToHideTheHud()
    {
        var (panel, mask, requests) = InnerPanel(hideHud: true);
        var animator = panel.GetComponent<Animator>()!;
        Frame();

        panel.OpenPanel();
        Frame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("open"));
        Assert.True(mask.ActiveSelf);

        panel.ClosePanel();
        Frame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("closed"));
        Assert.False(mask.ActiveSelf);
        Assert.Equal(new[] { true, false }, requests);
    }

    [Fact]
    public void APanelThatKeepsTheHudAsksNothingAndNeedsNoMask()
    {
        var (panel, _, requests) = InnerPanel(hideHud: false);
        // With no mask at all, opening and closing must both get through without an exception.
        panel.maskGameObject = null;

        panel.OpenPanel();
        panel.ClosePanel();

        Assert.Empty(requests);
    }
}
