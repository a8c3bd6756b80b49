/*
 * Checks the settings button inside a fully started game. The constructor boots the application
 * through AppFixture and then builds a HUD holding one button with OpenSettingsButtonView. One
 * test goes through real input with a tap, the other calls the click handler directly and follows
 * the modal manager's Current and Sustained.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Game.Tests.Presentation;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Periphery;

public sealed class SettingsModalTests : IDisposable
{
    /// <summary>
    /// The field initialiser starts the game before the constructor body runs, so the HUD is built
    /// into a running world.
    /// </summary>
    private readonly AppFixture _app = new();
    private readonly SceneObject _button;

    public SettingsModalTests()
    {
        var hud = new SceneObject("HUD", rectTransform: true).AddComponent<Canvas>();
        var rt = UiKit.Box("SettingsButton", hud.Transform, new Vector2(-700, 400), new Vector2(140, 140));
        UiKit.CaptionButton(rt, "S", UiKit.ButtonFace, 60);
        rt.SceneObject.AddComponent<OpenSettingsButtonView>();
        _button = rt.SceneObject;
        _app.Steps(1);
    }

    public void Dispose() => _app.Dispose();

    private ModalityManager Modals => _app.Modals;

    /// <summary>
    /// Inactive objects are included because a modal in the background has its scene object
    /// switched off and would otherwise be missed.
    /// </summary>
    private static IEnumerable<AppModalView> SettingsViews
        => SceneObject.FindAll<AppModalView>(includeInactive: true).Where(v => v.SceneObject.Name.StartsWith("SettingsModal"));

    [Fact]
    public void ATapOnTheButtonSoundsAndOpensTheSettingsModalOverTheMask()
    {
        _app.Tap(_button);

        var view = Assert.Single(SettingsViews);
        Assert.True(view.IsOpen);
        Assert.True(_app.Mask.ActiveSelf);
        Assert.True(Contexts.Main.GetInstance<SoundManager>().IsClipPlaying("general_button", SoundLayer.Main));
    }

    [Fact]
    public void TwoTapsOpenTwoModalsTheFirstGoingToTheBackground()
    {
        // Called directly instead of tapped, so no input and no frame comes between the two
        // openings.
        _button.GetComponent<OpenSettingsButtonView>()!.OnClick();
        var first = (AppModalHandle)Modals.Current!;
        _button.GetComponent<OpenSettingsButtonView>()!.OnClick();
        var second = (AppModalHandle)Modals.Current!;

        Assert.NotSame(first, second);
        Assert.Contains(first, Modals.Sustained);
        Assert.True(first.AppModalView!.IsInBackground);
        Assert.False(first.AppModalView.SceneObject.ActiveSelf);
        Assert.True(second.AppModalView!.IsOpen);

        // Closing the upper modal must bring the sustained one back as Current and make its object
        // active again.
        second.Close();
        Assert.Same(first, Modals.Current);
        Assert.True(first.AppModalView.SceneObject.ActiveSelf);
    }
}
