/*
 * Checks a typed weak reference, a retainer that keeps objects alive, and an event that holds its
 * callbacks weakly. Objects meant to be collected are created in separate methods that may not be
 * inlined, so no local of the test keeps them reachable. Collect then forces a collection before
 * the test looks at what is left.
 */
using System.Runtime.CompilerServices;
using Gymnast.Util.Weak;

namespace Gymnast.Game.Tests.Util.Weak;

public class WeakTests
{
    private sealed class Target { }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Gymnast.Util.Weak.WeakReference<Target> Unreferenced() => new(new Target());

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Gymnast.Util.Weak.WeakReference<Target> HeldBy(Retainer retainer)
    {
        var target = new Target();
        retainer.Retain(target);
        // Retaining the same object twice is accepted and still keeps it alive.
        retainer.Retain(target);
        return new(target);
    }

    private static void Collect()
    {
        GC.Collect();
        // Finalizers run between the two collections, so objects that only became free after
        // finalization are gone too.
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    [Fact]
    public void TargetIsReadableExactlyAsLongAsSomethingHoldsIt()
    {
        var retainer = new Retainer<object>();
        var held = HeldBy(retainer);
        var loose = Unreferenced();
        Collect();
        Assert.Null(loose.Target);
        Assert.False(loose.IsAlive);
        Assert.NotNull(held.Target);
        // Without this use at the end, the runtime could treat the retainer as unreachable earlier
        // and collect the held target along with it.
        GC.KeepAlive(retainer);
    }

    [Fact]
    public void TargetCanBeReplaced()
    {
        var a = new Target();
        var b = new Target();
        var weak = new Gymnast.Util.Weak.WeakReference<Target>(a, trackResurrection: false) { Target = b };
        Assert.Same(b, weak.Target);
        GC.KeepAlive(a);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void AddUnheld(WeakDelegateEvent<Action> ev, List<string> calls)
    {
        var name = new string('z', 1);
        // The lambda captures its variables, so each call makes a new delegate. One without
        // captures would be cached in a static field by the compiler and never be collected.
        ev.Add(() => calls.Add(name));
    }

    [Fact]
    public void EventLogsEachCallWhenInfoLinesAreOn()
    {
        Gymnast.Engine.World.Reset(new Gymnast.Engine.ManualClock());
        FreshLogger.Reset();
        Gymnast.Core.CoreLogger.Enabled = true;
        var lines = new List<string>();
        Gymnast.Engine.EngineConsole.LineLogged += (_, text) => lines.Add(text);
        var ev = new WeakDelegateEvent<Action>();
        Action callback = () => { };
        ev.Add(callback);
        ev.Invoke();
        // Runs before the assertion, so that it also happens when the assertion fails.
        FreshLogger.Reset();
        Assert.Contains(lines, l => l.Contains("calling delegate System.Action"));
    }

    [Fact]
    public void EventCallsLiveCallbacksAndPrunesCollectedOnes()
    {
        var calls = new List<string>();
        var ev = new WeakDelegateEvent<Action>();
        Action kept = () => calls.Add("kept");
        ev.Add(kept);
        AddUnheld(ev, calls);
        Collect();
        ev.Invoke();
        Assert.Equal(new[] { "kept" }, calls);

        // Removing a callback that was never added changes nothing, so the next call still reaches
        // the kept one and the count rises to 2.
        ev.Remove(() => { });
        ev.Invoke();
        Assert.Equal(2, calls.Count);

        // This later use also keeps the delegate reachable through the collection above, since the
        // event alone would not.
        ev.Remove(kept);
        ev.Invoke();
        Assert.Equal(2, calls.Count);
    }
}
