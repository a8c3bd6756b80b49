/*
 * Starts the fixture directly in the demo scene and uses its dialog as a player would, by tapping
 * the buttons. Each test finds the PresentationDemo and goes through its Dialog handle to the
 * UGuiGeneralDialog view. Both depend on the button order: the first is OK, the last opens the
 * settings.
 */
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Demo;

public sealed class PresentationDemoTests : IDisposable
{
    private readonly AppFixture f = new(PresentationDemo.SceneName);

    public void Dispose() => f.Dispose();

    [Fact]
    public void EnteredDirectlyTheDemoStartsTheApplicationOpensTheDialogAndAClickOnOkClosesIt()
    {
        // The dialog must be open before its handle is unwrapped below, as a missing one would
        // throw there.
        f.Steps(2);
        var demo = SceneObject.FindFirst<PresentationDemo>()!;
        var dialog = ((AppModalHandle<GeneralDialogData>)demo.Dialog!).AppModalView!.GetComponent<UGuiGeneralDialog>()!;
        Assert.True(dialog.SceneObject.ActiveInHierarchy);

        f.Tap(dialog.buttonsLayeout!.Transform.Children.First().SceneObject);
        f.SettleModals();

        Assert.False(f.Modals.IsModalPresent);
        Assert.True(f.W.Logged("OK chosen"));
        Assert.False(f.W.Logged("not found in framework paths"));
        // The second argument lists the offending lines, so a failure shows what was logged.
        Assert.False(f.W.Core.Lines.Any(l => l.Level >= LogLevel.Error), string.Join("\n", f.W.Core.Lines.Where(l => l.Level >= LogLevel.Error)));
    }

    [Fact]
    public void TheSettingsButtonStacksTheSettingsModalOverTheDialog()
    {
        f.Steps(2);
        var demo = SceneObject.FindFirst<PresentationDemo>()!;
        var dialog = ((AppModalHandle<GeneralDialogData>)demo.Dialog!).AppModalView!.GetComponent<UGuiGeneralDialog>()!;

        f.Tap(dialog.buttonsLayeout!.Transform.Children.Last().SceneObject);

        Assert.Equal("SettingsModal", f.Modals.ModalName);
        // Finding a view from inside the modal shows that its content was built and not only its
        // name put on top.
        Assert.NotNull(SceneObject.FindFirst<SoundToggleButtonView>());
    }
}
