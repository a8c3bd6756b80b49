/*
 * Follows one popup through the whole application fixture, from opening to release, and checks the
 * order in which its closing is reported. Listeners on the opened and closed signals and on the
 * handle write to local lists, and the back key then triggers the close.
 */
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Modals;

public sealed class BaseModalViewTests : IDisposable
{
    private readonly AppFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void AnOpenModalJoinsTheChainAndOneClosedByTheKeyLeavesItAndSignalsBeforeItIsReleased()
    {
        TestPopup.Register("Test/Popup");
        var opened = new List<string>();
        var order = new List<string>();
        var main = f.App.GetComponent<WiringRoot>()!.MainContext!.InjectionBinder;
        main.GetInstance<ModalOpenedSignal>().AddListener(opened.Add);
        // The chain is searched inside the listener, so the text records whether the view had
        // already left at the moment of the signal.
        main.GetInstance<ModalClosedSignal>().AddListener(id => order.Add($"closed signal {id}, in chain: {f.Back.Listeners.Any(l => l is BaseModalView)}"));

        var handle = TestPopup.Add(f.Modals, "Test/Popup", true, false);
        var view = handle.AppModalView!.GetComponent<BaseModalView>()!;
        handle.CloseHandlerEvent += () => order.Add($"handle closed, alive: {EngineObject.IsAlive(view.SceneObject)}");
        Assert.Equal(new[] { "Popup" }, opened);
        // The newest listener is expected at the end of the chain.
        Assert.Same(view, f.Back.Listeners[^1]);

        f.PressBack();

        Assert.Equal(new[] { "closed signal Popup, in chain: False", "handle closed, alive: True" }, order);
        Assert.False(EngineObject.IsAlive(view.SceneObject));
    }
}
