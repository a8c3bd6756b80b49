/*
 * Checks the life of a popup from opening to closing. The constructor registers two templates,
 * each with a popup whose panel is the part that scales, and listens to the show and closed
 * signals, writing both into one list in order. The tests open popups through the main controller,
 * step through the animation and compare the panel's scale with that list. They also close popups
 * by a button id, by the remove signal and with the back key.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.GameFramework;

using Resources = Gymnast.Engine.Resources;

public sealed class PopupBaseTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the game and its signals exist when
    /// the constructor adds its listeners.
    /// </summary>
    private readonly FrameworkGame g = new();
    private readonly List<string> told = new();

    public PopupBaseTests()
    {
        foreach (var key in new[] { "first", "second" })
            Resources.RegisterTemplate("Test/" + key, () =>
            {
                var obj = new SceneObject(key, rectTransform: true);
                obj.AddComponent<AppModalView>();
                var panel = new SceneObject("panel", rectTransform: true);
                panel.Transform.SetParent(obj.Transform, false);
                var popup = obj.AddComponent<ZuvoGenericPopupBase>();
                popup.m_ScaleParent = panel;
                popup.m_PopupKey = key;
                return obj;
            });
        ZuvoRoot.GetInstance<ZuvoPopupShowSignal>().AddListener(k => told.Add("show " + k));
        ZuvoRoot.GetInstance<ZuvoPopupClosedSignal>().AddListener(k => told.Add("closed " + k));
    }

    /// <summary>
    /// The time scale is static and one test sets it to 0, so it is put back for the tests that run
    /// later.
    /// </summary>
    public void Dispose() => Time.TimeScale = 1f;

    private static ZuvoGenericPopupBase Open(string key)
        => ZuvoMainController.ShowPopup<ZuvoGenericPopupBase>("Test/" + key, IModalMaskType.Masked, ZuvoAudioID.None)!;

    private static float Scale(ZuvoGenericPopupBase popup) => popup.m_ScaleParent!.Transform.LocalScale.X;

    [Fact]
    public void APopupGrowsInWithItsSoundAndShrinksAwayOnItsCloseIdWhileTheGameIsPaused()
    {
        // With scaled time standing still, the animation can only finish if it runs on unscaled
        // time.
        Time.TimeScale = 0f;
        var popup = Open("first");
        g.Steps(1);
        Assert.True(SoundManager.Player!.IsPlaying("Sounds/sound_effect/popup_show", SoundLayer.Main));
        Assert.Equal(new[] { "show first" }, told);
        // Nine frames after opening the panel is partly grown, and after seventeen it has reached
        // its full size.
        g.Steps(8);
        Assert.InRange(Scale(popup), 0.2f, 0.8f);
        g.Steps(8);
        Assert.Equal(1f, Scale(popup));

        // The button is not a child of the popup. Its id alone is enough to close the open popup.
        var closer = new SceneObject("close").AddComponent<ZuvoUINormalButton>();
        closer.ButtonID = ZuvoUIButtonID.Popup_Close;
        closer.OnButtonClick();
        g.Steps(16);

        Assert.Equal(new[] { "show first", "closed first" }, told);
        Assert.False(ZuvoMainController.isPopupShowing);
    }

    [Fact]
    public void TheRemoveSignalClosesEveryOpenPopupAndTheBackKeyWaitsForTheGate()
    {
        var first = Open("first");
        g.Steps(16);
        var second = Open("second");
        g.Steps(16);

        g.Controller.TouchEnable = false;
        // The key is reported as handled although the gate is closed, so it goes no further, but
        // the popup stays at full scale.
        Assert.True(second.HandleBackButtonPress());
        g.Steps(16);
        Assert.Equal(1f, Scale(second));
        g.Controller.TouchEnable = true;

        // One dispatch closes both popups, including the first, which lies behind the second. The
        // order of the two closed entries is left open.
        ZuvoRoot.GetInstance<ZuvoRemovePopupSignal>().Dispatch();
        g.Steps(16);

        Assert.Contains("closed first", told);
        Assert.Contains("closed second", told);
        Assert.Equal(Vector3.Zero, first.m_ScaleParent!.Transform.LocalScale);
        Assert.False(ZuvoMainController.isPopupShowing);
    }
}
