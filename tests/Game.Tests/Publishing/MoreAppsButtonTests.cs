/*
 * Checks that the more-apps button shows and enables itself by the promotion shelf's readiness,
 * and that its repeated checks come to an end. The helper builds the button under the context's
 * root with a scripted shelf and a network that is always online.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Online;
using Gymnast.Presentation;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

public class MoreAppsButtonTests
{
    private sealed class AlwaysOnline : NetworkCheck
    {
        public override bool HasInternetConnection() => true;
    }

    private static (PhoneWorld P, MoreAppsButtonView View, Button Button) Button(bool ready, bool hideIfNotReady)
    {
        var p = new PhoneWorld(script: n => n.Ads["Promotion"] = (ready, true)).Start();
        p.Get<ILocationManager>();
        p.Context.InjectionBinder.Bind<NetworkCheck>().ToValue(new AlwaysOnline()).CrossContext();
        p.Context.InjectionBinder.Bind<SoundManager>().ToValue(new SoundManager()).CrossContext();
        var obj = new SceneObject("MoreApps", rectTransform: true);
        obj.Transform.SetParent(p.Root.Transform);
        var button = obj.AddComponent<Button>();
        // Kept inactive while the view is added, so hideIfNotReady is set before the view becomes
        // active and reads it.
        obj.SetActive(false);
        var view = obj.AddComponent<MoreAppsButtonView>();
        view.hideIfNotReady = hideIfNotReady;
        obj.SetActive(true);
        return (p, view, button);
    }

    /// <summary>
    /// A shelf that is not ready hides the button (alpha 0) if hideIfNotReady is set; otherwise it
    /// stays visible but cannot be pressed.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1f, true)]
    [InlineData(false, true, 0f, false)]
    [InlineData(false, false, 1f, false)]
    public void TheButtonFollowsTheShelfsReadiness(bool ready, bool hideIfNotReady, float alpha, bool interactable)
    {
        var (_, view, button) = Button(ready, hideIfNotReady);
        Assert.Equal(alpha, view.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(interactable, button.Interactable);
    }

    [Fact]
    public void BackOnlineTheButtonCanBePressedAndTheChecksStopAfterFour()
    {
        var (p, view, button) = Button(ready: false, hideIfNotReady: false);
        // Losing and regaining focus makes the button pressable again although the shelf is still
        // not ready.
        Application.NotifyFocus(false);
        Application.NotifyFocus(true);
        Assert.True(button.Interactable);

        p.Run(9);
        Assert.False(view.keepChecking);
        // Five is the total for the whole test, not just for these nine seconds.
        Assert.Equal(5, p.W.Count("More apps set to non-interactable since it is not ready"));
    }
}
