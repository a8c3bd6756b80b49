using Gymnast.Game.Tests.Presentation;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.GameFramework.Widgets;

public sealed class BackKeyChainTests : IDisposable
{
    private readonly AppFixture f = new();

    public void Dispose() => f.Dispose();

    // The chain itself keeps a listener added twice twice (and asks it twice): joining must not add it again.
    [Fact]
    public void A_listener_joins_and_leaves_the_chain_once_however_often_it_is_asked()
    {
        var listener = new Quiet();
        bool joined = false;

        BackKeyChain.Join(listener, ref joined);
        BackKeyChain.Join(listener, ref joined);
        Assert.True(joined);
        Assert.Single(f.Back.Listeners, l => l == listener);

        BackKeyChain.Leave(listener, ref joined);
        Assert.False(joined);
        Assert.DoesNotContain(listener, f.Back.Listeners);

        // Leaving while out must not take out a copy the listener added for itself.
        f.Back.AddListener(listener);
        BackKeyChain.Leave(listener, ref joined);
        Assert.Contains(listener, f.Back.Listeners);
    }

    private sealed class Quiet : IBackButtonListener
    {
        public void SubscribeToBackButtonEvent() { }

        public void UnSubscribeFromBackButtonEvent() { }

        public bool HandleBackButtonPress() => false;
    }
}
