/*
 * Checks the injection container, its commands and signals, and promises. Most tests build a
 * CoreWorld, then one or more contexts through NewContext, bind types on a context's binders and
 * read instances back from the same or another context. Signals bound to commands pass their
 * arguments on to them, and the commands write to the shared Ran list so that their order can be
 * compared. The signal and promise tests use those types directly, without a context.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Core.Injection;

public class ContainerTests
{
    public interface IThing { }
    public sealed class Thing : IThing { }
    public sealed class OtherThing : IThing { }
    public sealed class Ping : Signal<string, int> { }

    /// <summary>
    /// Done runs after injection, so Constructed is true only if Thing had been filled in by then.
    /// </summary>
    public sealed class Consumer
    {
        [Inject] public IThing Thing { get; set; } = null!;
        public bool Constructed;
        [PostConstruct] public void Done() => Constructed = Thing is not null;
    }

    /// <summary>
    /// Static because the binder creates the commands; the test that uses it must clear it first.
    /// </summary>
    internal static readonly List<string> Ran = new();

    /// <summary>
    /// Retains itself, which holds the sequence here until the test calls Release through the
    /// static Held.
    /// </summary>
    public sealed class First : Command
    {
        [Inject] public string Text { get; set; } = "";
        public override void Execute() { Ran.Add("first " + Text); Retain(); Held = this; }
        public static First? Held;
    }

    /// <summary>
    /// The constructor mixes sources: the number comes from the dispatched signal and the thing
    /// from the injection binder, so IThing must be bound before the signal is dispatched.
    /// </summary>
    public sealed class Second : Command
    {
        private readonly int _n;
        public Second(int n, IThing thing) => _n = n;
        public override void Execute() => Ran.Add("second " + _n);
    }

    /// <summary>
    /// Records that it was reached, then fails, which keeps later commands in the sequence from
    /// running.
    /// </summary>
    public sealed class Failing : Command
    {
        public override void Execute() { Ran.Add("failing"); Fail(); }
    }

    /// <summary>
    /// Needs a CoreWorld first, as the view is a component on a scene object. The first context
    /// made after a reset becomes Context.FirstContext, so the order of calls matters.
    /// </summary>
    private static Context NewContext(string name)
    {
        var view = CoreWorld.Host<TestContextView>(name);
        return new Context(view, view.SceneObject);
    }

    [Fact]
    public void SharedBindingsAreSeenFromEveryContextAndLocalOnesOnlyAtHome()
    {
        new CoreWorld();
        var root = NewContext("root");
        var child = NewContext("child");
        Assert.Same(root, Context.FirstContext);
        // Three kinds of binding: a singleton shared by all contexts, a shared type without a
        // singleton, and a singleton known only to the root.
        root.InjectionBinder.Bind<IThing>().To<Thing>().ToSingleton().CrossContext();
        root.InjectionBinder.Bind<Consumer>().CrossContext();
        root.InjectionBinder.Bind<OtherThing>().ToSingleton();
        Assert.Same(root.InjectionBinder.GetInstance<IThing>(), child.InjectionBinder.GetInstance<IThing>());
        var a = child.InjectionBinder.GetInstance<Consumer>();
        // Without ToSingleton each request builds a new Consumer.
        Assert.NotSame(a, child.InjectionBinder.GetInstance<Consumer>());
        Assert.True(a.Constructed);
        Assert.Throws<InjectionException>(() => child.InjectionBinder.GetInstance<OtherThing>());

        // ReBind in the child replaces the shared binding for everyone.
        child.InjectionBinder.ReBind<IThing>().To<OtherThing>().ToSingleton().CrossContext();
        Assert.IsType<OtherThing>(root.InjectionBinder.GetInstance<IThing>());
        Assert.Same(child.CommandBinder.SafeBind<Ping>(), child.CommandBinder.SafeBind<Ping>());
    }

    [Fact]
    public void ASecondKeyOnOneBindingGivesTheSameInstance()
    {
        new CoreWorld();
        var c = NewContext("root");
        // The trailing Bind adds a second key to the binding already being built, so both keys
        // lead to one singleton.
        c.InjectionBinder.Bind<IThing>().To<Thing>().ToSingleton().CrossContext().Bind<Thing>();
        Assert.Same(c.InjectionBinder.GetInstance<IThing>(), c.InjectionBinder.GetInstance<Thing>());
    }

    [Fact]
    public void ASequenceWaitsForReleaseStopsOnFailureAndAOnceBindingRunsOnce()
    {
        new CoreWorld();
        Ran.Clear();
        var c = NewContext("root");
        c.InjectionBinder.Bind<IThing>().To<Thing>();
        // The second Second stands after Failing to prove the stop: had the sequence gone on,
        // "second 7" would appear twice.
        c.CommandBinder.Bind<Ping>().To<First>().To<Second>().To<Failing>().To<Second>().Once().InSequence();
        var ping = c.InjectionBinder.GetInstance<Ping>();
        ping.Dispatch("hello", 7);
        Assert.Equal(new[] { "first hello" }, Ran);
        // Release lets the sequence go on within this call, so the two later entries are there at
        // once.
        First.Held!.Release();
        Assert.Equal(new[] { "first hello", "second 7", "failing" }, Ran);
        // Once removes the binding even though its sequence failed, so the count stays at 3.
        ping.Dispatch("again", 1);
        Assert.Equal(3, Ran.Count);
    }

    [Fact]
    public void SignalListenersHearEveryDispatchOrOnlyTheNext()
    {
        var ping = new Ping();
        var heard = new List<string>();
        ping.AddListener((s, n) => heard.Add("always " + s + n));
        ping.AddOnce((s, _) => heard.Add("once " + s));
        ping.Dispatch("a", 1);
        ping.Dispatch("b", 2);
        Assert.Equal(new[] { "always a1", "once a", "always b2" }, heard);
    }

    /// <summary>
    /// The faults are, in turn, an unknown type name, an unknown option, a target that does not
    /// implement the key (Consumer is not an IThing) and text that is not JSON.
    /// </summary>
    public static TheoryData<string, Type> BadBindings => new()
    {
        { "[{\"Bind\":\"NoSuchType\",\"To\":\"Thing\",\"Options\":[]}]", typeof(BinderException) },
        { "[{\"Bind\":\"IThing\",\"To\":\"Thing\",\"Options\":[\"Sideways\"]}]", typeof(BinderException) },
        { "[{\"Bind\":\"IThing\",\"To\":\"Consumer\",\"Options\":[]}]", typeof(InjectionException) },
        { "{ not json", typeof(BinderException) },
    };

    [Theory]
    [MemberData(nameof(BadBindings))]
    public void BindingsFromJsonReportTheirFaults(string json, Type error)
    {
        new CoreWorld();
        var c = NewContext("root");
        Assert.Throws(error, () => c.InjectionBinder.ConsumeBindings(json));
        // The same binder must still accept a good entry after a rejected one.
        c.InjectionBinder.ConsumeBindings("[{\"Bind\":\"IThing\",\"To\":\"Thing\",\"Options\":[\"ToSingleton\",\"CrossContext\"]}]");
        Assert.IsType<Thing>(NewContext("child").InjectionBinder.GetInstance<IThing>());
    }

    [Theory]
    [MemberData(nameof(BadBindings))]
    public void ARejectedBindingLeavesTheSharedBindingAnsweringEveryContext(string json, Type error)
    {
        new CoreWorld();
        NewContext("root").InjectionBinder.Bind<IThing>().To<OtherThing>().ToSingleton().CrossContext();
        var child = NewContext("child");

        // Two of the cases name IThing, which is already bound, so an entry given up halfway must
        // not displace the shared binding.
        Assert.Throws(error, () => child.InjectionBinder.ConsumeBindings(json));

        Assert.IsType<OtherThing>(child.InjectionBinder.GetInstance<IThing>());
        // A context made after the failure looks the binding up afresh, which shows that the
        // shared entry itself survived.
        Assert.IsType<OtherThing>(NewContext("other").InjectionBinder.GetInstance<IThing>());
    }

    [Fact]
    public void APromiseRunsItsCallbacksInOrderAndAtOnceOnceResolved()
    {
        var p = new Promise();
        var order = new List<int>();
        p.Then(() => order.Add(1)).Then(() => order.Add(2));
        Assert.Empty(order);
        p.Resolve();
        // Already resolved, so the callback runs inside Then; the second Resolve must not run any
        // of the three again.
        p.Then(() => order.Add(3));
        p.Resolve();
        Assert.Equal(new[] { 1, 2, 3 }, order);
    }

    public static TheoryData<bool, bool> PromiseKinds => new()
    {
        // a promise of a result, the failing callback added after the promise was resolved
        { false, false }, { true, false }, { false, true }, { true, true },
    };

    [Theory]
    [MemberData(nameof(PromiseKinds))]
    public void ACallbackThatFailsIsLoggedAndTheOthersStillRun(bool withResult, bool late)
    {
        var w = new CoreWorld();
        var order = new List<string>();
        // The two promise types have no common type here, so two delegates let the steps below
        // serve both.
        Action<Action> then;
        Action resolve;
        if (withResult)
        {
            var p = new Promise<int>();
            then = a => p.Then(_ => a());
            resolve = () => p.Resolve(5);
        }
        else
        {
            var p = new Promise();
            then = a => p.Then(a);
            resolve = p.Resolve;
        }
        // Records its name before throwing, so the order list shows that it did run.
        void Fails() { order.Add("fails"); throw new InvalidOperationException("callback failed"); }

        then(() => order.Add("first"));
        if (!late) then(Fails);
        then(() => order.Add("after"));
        resolve();
        if (late) then(Fails);
        then(() => order.Add("last"));

        // A late callback is added after "after" has run, which moves "fails" from second to third
        // place.
        Assert.Equal(late ? new[] { "first", "after", "fails", "last" } : new[] { "first", "fails", "after", "last" }, order);
        // The failure reaches the console once and is not thrown out of resolve or then, or the
        // test would have stopped there.
        Assert.Single(w.Lines, l => l.Level == LogLevel.Exception && l.Text.Contains("callback failed"));
    }
}
