/*
 * Tests how ServiceResolver answers a request for a service interface, either at once through Get
 * without arguments or through a callback. Each test makes a CoreWorld first, because the
 * resolver's host is put into the current world, then registers interfaces, adds provider
 * instances or factories, and asks. A callback request needs the world stepped while an
 * initialiser runs, whereas a service already active is answered inside the call. The nested
 * providers differ in what they serve and whether they fail, and a start counter shows if an
 * initialisation was repeated or shared.
 */
using System.Collections;
using Gymnast.Core;

namespace Gymnast.Game.Tests.Core.Services;

public class ServiceResolverTests
{
    public interface IAlpha : IService { }
    public interface IBeta : IService { }
    public interface INotAService { }

    /// <summary>A provider whose initialisation succeeds or fails after a number of frames, counting its starts.</summary>
    public class Provider : IAlpha, IBeta
    {
        private readonly bool _ok;
        private readonly int _frames;
        public int Initialised;
        public Provider(bool ok = true, int frames = 0) { _ok = ok; _frames = frames; }
        public ITask GetInitializer(IServiceResolver resolver) => resolver.TaskFactory.FromEnumerableAction(Init);
        private IEnumerator Init()
        {
            // Counted in the routine's body, so it rises when the initialiser takes its first
            // step, not when GetInitializer is called.
            Initialised++;
            for (int i = 0; i < _frames; i++) yield return null;
            if (!_ok) throw new InvalidOperationException("provider failed");
        }
    }

    public sealed class AlphaOnly : IAlpha
    {
        public ITask GetInitializer(IServiceResolver resolver) => resolver.TaskFactory.FromEnumerableAction(EnumerableAction.NullAction);
    }

    private static ServiceResolver Resolver(params Type[] services)
    {
        var r = new ServiceResolver(CoreWorld.Host<TestHost>(), LoggerModules.GameApplication);
        r.AddServices(services.Length > 0 ? services : new[] { typeof(IAlpha), typeof(IBeta) });
        return r;
    }

    /// <summary>
    /// The callback may run inside Get, in which case no frame is stepped. With no answer after 10
    /// frames, reading the null answer throws and fails the test.
    /// </summary>
    private static (TaskEnding Ending, object? Service) Ask<T>(CoreWorld w, ServiceResolver r) where T : class
    {
        (TaskEnding, object?)? answer = null;
        r.Get<T>((e, s) => answer = (e, s));
        for (int i = 0; i < 10 && answer is null; i++) w.Step();
        return answer!.Value;
    }

    [Fact]
    public void TriesDormantProvidersByAscendingPriorityAndSetsFailuresAsideForGood()
    {
        var w = new CoreWorld();
        var r = Resolver();
        var late = new Provider();
        var failing = new Provider(ok: false);
        var early = new Provider();
        r.AddProvider(late, 5);
        r.AddProvider(failing, -2);
        r.AddProvider(early, -1);
        // Ascending order is -2, -1, 5: the failing provider is started first, the one at -1 then
        // succeeds, and the one at 5 is not started.
        Assert.Equal((TaskEnding.Done, (object?)early), Ask<IAlpha>(w, r));
        Assert.Equal(1, failing.Initialised);
        Assert.Equal(0, late.Initialised);
        Assert.Contains(failing, r.FailedProviders);
        // The active provider serves its second interface without a second initialisation; the failed one is not tried.
        Assert.Same(early, r.Get<IBeta>());
        Assert.Equal(1, early.Initialised);
        Assert.Equal(1, failing.Initialised);
        r.AddProvider(failing, 0);
        Assert.DoesNotContain(failing, r.Providers);
    }

    [Fact]
    public void FallsBackToFactoriesAndRetriesAFailedProductOnTheNextRequest()
    {
        var w = new CoreWorld();
        var r = Resolver();
        int made = 0;
        bool ok = false;
        // The lambda reads the variable when it is called, so the first product fails and one made
        // after the flag changes succeeds.
        r.AddProvider(() => { made++; return new AlphaOnly2(ok); });
        Assert.Equal(TaskEnding.Cancelled, Ask<IAlpha>(w, r).Ending);
        ok = true;
        var first = r.Get<IAlpha>();
        Assert.NotNull(first);
        Assert.Same(first, r.Get<IAlpha>());
        // One failed product and one good one; the repeated request reused the good one.
        Assert.Equal(2, made);
        Assert.Null(r.Get<IBeta>()); // the factory's type does not serve it
    }

    [Fact]
    public void ASynchronousRequestLetsAProviderFailureOutAndKeepsItDormant()
    {
        new CoreWorld();
        var r = Resolver();
        var failing = new Provider(ok: false);
        r.AddProvider(failing, 0);
        // Unlike a callback request, which moves a failed provider to FailedProviders, this one
        // throws to the caller and leaves the provider available.
        Assert.Throws<InvalidOperationException>(() => r.Get<IAlpha>());
        Assert.Contains(failing, r.Providers);
    }

    public sealed class AlphaOnly2 : IAlpha
    {
        private readonly bool _ok;
        public AlphaOnly2(bool ok) => _ok = ok;
        public ITask GetInitializer(IServiceResolver resolver)
            => resolver.TaskFactory.FromEnumerableAction(_ok ? EnumerableAction.NullAction : Fail);
        /// <summary>
        /// Without a yield this is an ordinary method, so it throws as soon as the delegate is
        /// called, not on a first MoveNext.
        /// </summary>
        private static IEnumerator Fail() { throw new InvalidOperationException("no"); }
    }

    [Fact]
    public void KnowsOnlyServiceInterfacesOnceAndProvidersOnce()
    {
        new CoreWorld();
        var r = new ServiceResolver(CoreWorld.Host<TestHost>(), 0);
        // Four types give 2: INotAService does not extend IService, and the second IAlpha is a
        // repeat.
        Assert.Equal(2, r.AddServices(new[] { typeof(IAlpha), typeof(INotAService), typeof(IAlpha), typeof(IBeta) }));
        Assert.False(r.AddService(typeof(INotAService)));
        // True for an interface already known, so the result means it is registered, not that it
        // is new.
        Assert.True(r.AddService(typeof(IAlpha)));
        var p = new Provider();
        Assert.Equal(1, r.AddProviders(new IService[] { p, p }));
        Assert.Equal(0, r.AddProviders(new IService[] { p }));
    }

    [Fact]
    public void SteppedRequestsAnswerLaterAndShareTheInitialisationInFlight()
    {
        var w = new CoreWorld();
        var r = Resolver();
        // Three frames keep the initialisation unfinished while all three requests arrive.
        var slow = new Provider(frames: 3);
        r.AddProvider(slow, 0);
        var answers = new List<(TaskEnding, object?)>();
        r.Get<IAlpha>((e, s) => answers.Add((e, s)));
        r.Get<IAlpha>((e, s) => answers.Add((e, s)));
        r.Get<IBeta>((e, s) => answers.Add((e, s)));
        Assert.Empty(answers);
        w.Steps(6);
        Assert.Equal(3, answers.Count);
        Assert.All(answers, a => Assert.Equal((TaskEnding.Done, (object?)slow), a));
        Assert.Equal(1, slow.Initialised);

        // Cached: answered inside the call. Nothing at all: Cancelled.
        bool inside = false;
        r.Get<IAlpha>((e, _) => inside = e == TaskEnding.Done);
        Assert.True(inside);
        var none = Resolver(typeof(IAlpha));
        TaskEnding? ending = null;
        // A non-null service would be recorded as Done, so Cancelled below also proves that no
        // service was handed over.
        none.Get<IAlpha>((e, s) => ending = s is null ? e : TaskEnding.Done);
        w.Steps(2);
        Assert.Equal(TaskEnding.Cancelled, ending);
    }

    [Fact]
    public void StartProvidersProvidesWhatItCanAndPassesOverTheRest()
    {
        new CoreWorld();
        var r = Resolver(typeof(IAlpha), typeof(IBeta));
        var p = new AlphaOnly();
        r.AddProvider(p, 0);
        // Nothing here serves IBeta; that must not make the call throw or keep IAlpha from
        // starting.
        r.StartProviders();
        Assert.Same(p, r.Get<IAlpha>());
        Assert.Null(r.Get<IBeta>());
    }
}
