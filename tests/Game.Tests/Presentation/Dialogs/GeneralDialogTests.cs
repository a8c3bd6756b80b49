/*
 * Tests the general dialog through the application's IGeneralDialogService. Show takes a
 * GeneralDialogData and returns a handle, from which ViewOf reaches the view and Buttons its
 * button objects. Its first flag puts the dialog over the open one when true and queues it when
 * false, and the second lets a tap on the mask close it. Buttons write their caption to chosen,
 * which tells a choice from a mere close. After a tap, SettleModals has to run before the modal
 * state is read.
 */
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Dialogs;

using Resources = Gymnast.Engine.Resources;

public sealed class GeneralDialogTests : IDisposable
{
    private readonly AppFixture f = new();
    private readonly List<string> chosen = new();

    public void Dispose() => f.Dispose();

    private IGeneralDialogService Dialogs => f.App.GeneralDialog;

    /// <summary>
    /// Each button records its own caption in chosen. The close button is off, so a test that needs
    /// it must turn it on before showing the record.
    /// </summary>
    private GeneralDialogData Question(params string[] captions) => new()
    {
        title = "Connection",
        message = "No internet Connection",
        hasCloseButton = false,
        buttons = captions.Select(c => (BasicDialogButtonData)new DialogButtonData(c, () => chosen.Add(c))).ToList(),
    };

    /// <summary>
    /// Works only while the dialog has a view: a null handle, a handle of another data type or a
    /// view already gone throws here.
    /// </summary>
    private static UGuiGeneralDialog ViewOf(IModalHandle? handle)
        => ((AppModalHandle<GeneralDialogData>)handle!).AppModalView!.GetComponent<UGuiGeneralDialog>()!;

    /// <summary>
    /// Child order is caption order, so index 0 is the first caption given to Question.
    /// </summary>
    private static List<SceneObject> Buttons(UGuiGeneralDialog dialog)
        => dialog.buttonsLayeout!.Transform.Children.Select(c => c.SceneObject).ToList();

    [Fact]
    public void TheDialogShowsItsTextsAndOneCaptionedButtonPerEntryOnTheModalCanvas()
    {
        var dialog = ViewOf(Dialogs.Show(Question("Retry", "Continue without handshake"), true, false, false));

        Assert.Same(f.Modals.ModalsParent!.Transform, dialog.Transform.Parent);
        Assert.Equal("Connection", dialog.titleContainer!.GetComponentInChildren<Text>()!.Value);
        Assert.Equal("No internet Connection", dialog.messageContainer!.GetComponentInChildren<Text>()!.Value);
        Assert.Equal(new[] { "Retry", "Continue without handshake" }, Buttons(dialog).Select(b => b.GetComponentInChildren<Text>()!.Value));
        Assert.False(dialog.closeBtn!.ActiveSelf);
        Assert.False(dialog.imageContainer!.ActiveSelf);
        Assert.True(f.Mask.ActiveSelf);
    }

    /// <summary>
    /// Null and empty count alike: with the title "" and the message "Message" only the message
    /// area shows.
    /// </summary>
    [Theory]
    [InlineData(null, "", false, false)]
    [InlineData("", "Message", false, true)]
    [InlineData("Title", null, true, false)]
    public void AnEmptyTitleOrMessageHidesItsArea(string? title, string? message, bool titleShown, bool messageShown)
    {
        var dialog = ViewOf(Dialogs.Show(new GeneralDialogData { title = title, message = message }, true, false, false));

        Assert.Equal((titleShown, messageShown), (dialog.titleContainer!.ActiveSelf, dialog.messageContainer!.ActiveSelf));
        // The record sets neither buttons nor hasCloseButton, so these two lines pin down the
        // defaults: no button area, but a way to close.
        Assert.False(dialog.buttonsContainer!.ActiveSelf);
        Assert.True(dialog.closeBtn!.ActiveSelf);
    }

    [Fact]
    public void AClickOnAButtonDispatchesItsRecordOnceAndClosesTheDialog()
    {
        var dialog = ViewOf(Dialogs.Show(Question("OK", "Cancel"), true, false, false));
        var ok = Buttons(dialog)[0];

        f.Tap(ok);
        ok.GetComponent<Button>()!.OnClick.Invoke(); // a late second click on the closing dialog
        f.SettleModals();

        // One entry for two clicks: a button that dispatched each time would leave OK twice.
        Assert.Equal(new[] { "OK" }, chosen);
        Assert.False(f.Modals.IsModalPresent);
        Assert.False(f.Mask.ActiveSelf);
    }

    [Fact]
    public void TheCloseButtonClosesWithoutChoosing()
    {
        var data = Question("OK");
        data.hasCloseButton = true;
        var dialog = ViewOf(Dialogs.Show(data, true, false, false));

        f.Tap(dialog.closeBtn!);
        f.SettleModals();

        Assert.Empty(chosen);
        Assert.False(f.Modals.IsModalPresent);
    }

    /// <summary>
    /// Covers both values of the flag. The mask tap may close the dialog, but in neither case may
    /// it count as a choice.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ATapOnTheMaskClosesTheDialogOnlyWhenAskedAndNeverChooses(bool closeOnOutsideTap, bool stillOpen)
    {
        Dialogs.Show(Question("OK"), true, closeOnOutsideTap, false);

        f.TapMask();
        f.SettleModals();

        Assert.Equal(stillOpen, f.Modals.IsModalPresent);
        Assert.Empty(chosen);
    }

    [Fact]
    public void ADialogThatCannotTakeItsDataEndsClosedAndTheQueueGoesOn()
    {
        // Null data still yields a handle. The failure shows only in the log and in the modal and
        // the mask being gone again.
        Assert.NotNull(Dialogs.Show(null!, true, false, false));
        Assert.False(f.Modals.IsModalPresent);
        Assert.False(f.Mask.ActiveSelf);
        Assert.True(f.W.Logged("Open GenericDialog failed"), string.Join("\n", f.W.Core.Lines));

        var first = ViewOf(Dialogs.Show(Question("A"), true, false, false));
        // Waits in the queue behind A, with B behind it. It can fail only when its turn comes,
        // after A closes, and must then let B through.
        Dialogs.Show(null!, false, false, false);
        var last = Dialogs.Show(Question("B"), false, false, false);
        f.Tap(Buttons(first)[0]);
        f.SettleModals();

        // The failed dialog was passed over, and the mask is up again or still up for B.
        Assert.Same(last, f.Modals.Current);
        Assert.True(f.Mask.ActiveSelf);
        f.Tap(Buttons(ViewOf(last))[0]);
        f.SettleModals();
        Assert.Equal(new[] { "A", "B" }, chosen);
        Assert.False(f.Modals.IsModalPresent);
        Assert.False(f.Mask.ActiveSelf);
    }

    [Fact]
    public void TheBackKeyPassesTheDialogBy()
    {
        Dialogs.Show(Question("OK"), true, false, false);

        f.PressBack();

        Assert.True(f.Modals.IsModalPresent);
        // The view is not in the chain of listeners, which is why the press leaves the dialog
        // open.
        Assert.DoesNotContain(f.Back.Listeners, l => l is UGuiGeneralDialog);
    }

    [Fact]
    public void ASecondDialogOverridesTheFirstWhichComesBackWhenTheSecondCloses()
    {
        var first = ViewOf(Dialogs.Show(Question("A"), true, false, false));
        var second = ViewOf(Dialogs.Show(Question("B"), true, false, false));
        // The first dialog is hidden and not closed, so its view stays valid and can be checked
        // again after the second one closes.
        Assert.False(first.SceneObject.ActiveSelf);

        f.Tap(Buttons(second)[0]);
        f.SettleModals();

        Assert.True(first.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "B" }, chosen);
    }

    [Fact]
    public void APictureIsPlacedInItsAreaAndAMissingOneHidesTheArea()
    {
        Resources.RegisterTemplate("Test/Picture", () => new SceneObject("picture", rectTransform: true));
        var shown = ViewOf(Dialogs.Show(new GeneralDialogData { imagePrefabPath = "Test/Picture" }, true, false, true));
        Assert.True(shown.imageContainer!.ActiveSelf);
        Assert.Equal("picture", shown.imageContainer.Transform.Children.Single().SceneObject.Name);

        // ViewOf succeeds here, so a missing picture costs only its area and a log line, not the
        // dialog.
        var missing = ViewOf(Dialogs.Show(new GeneralDialogData { imagePrefabPath = "Test/NoPicture" }, true, false, true));
        Assert.False(missing.imageContainer!.ActiveSelf);
        Assert.True(f.W.Logged("InsertImage prefabTest/NoPicture not found"));
    }

    [Fact]
    public void ASignalButtonDispatchesItsSignalWithItsArguments()
    {
        var signal = new Signal<string, int>();
        var heard = new List<(string, int)>();
        signal.AddListener((s, i) => heard.Add((s, i)));

        // The arguments travel as plain objects and have to match the signal's types in order:
        // "level" for the string, 3 for the int.
        new SignalDialogButtonData("Go", signal, new object?[] { "level", 3 }).Dispatch();
        // A basic button has nothing to dispatch, so this must pass without an exception and add
        // nothing to heard.
        new BasicDialogButtonData("Nothing").Dispatch();

        Assert.Equal(new[] { ("level", 3) }, heard);
    }

    /// <summary>
    /// Callers of Show have to expect a null handle, as this service returns one even for a valid
    /// record.
    /// </summary>
    [Fact]
    public void WithoutADialogServiceNothingIsShown()
        => Assert.Null(new NullGeneralDialogService().Show(Question("OK"), true, false, false));
}
