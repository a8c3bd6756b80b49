/*
 * Checks how a sign-in result travels from the platform module through a social service to
 * SocialServiceAuthenticateSignal, and how operations travel the other way. SocialModules.Current
 * is static, so the constructor installs the fake module for each test and Dispose resets it. A
 * test first makes the service, then passes it to Events, and only then lets the module report.
 * The do-nothing provider takes the service's place where nothing may be announced.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Online;

namespace Gymnast.Game.Tests.Online.Social;

public class SocialServiceTests : IDisposable
{
    private readonly FakeSocialModule _module = new() { Id = "g-77" };

    public SocialServiceTests() => SocialModules.Current = _module;

    public void Dispose() => SocialModules.Reset();

    /// <summary>
    /// Connects a service to a recorded signal. The listener is added before SocialServiceEvents is
    /// created, because a player who is already signed in can be announced during that creation and
    /// would otherwise be missed.
    /// </summary>
    private static (InjectionBinder Binder, List<(bool, string)> Dispatched) Events(ISocialService service)
    {
        var binder = new InjectionBinder(new CrossContextBridge());
        binder.Bind<ISocialService>().ToValue(service);
        binder.Bind<SocialServiceAuthenticateSignal>().ToSingleton();
        var dispatched = new List<(bool, string)>();
        binder.GetInstance<SocialServiceAuthenticateSignal>().AddListener((ok, id) => dispatched.Add((ok, id)));
        binder.Bind<SocialServiceEvents>().ToSingleton();
        // The binding alone only registers the type; asking for the instance creates it and starts
        // the listening.
        binder.GetInstance<SocialServiceEvents>();
        return (binder, dispatched);
    }

    private static SocialService Service()
    {
        var service = new SocialService();
        service.Setup();
        return service;
    }

    [Fact]
    public void APlayerSignedInAtStartIsAnnouncedOnceAndLaterResultsAreIgnored()
    {
        _module.SignedIn = true;
        var (_, dispatched) = Events(Service());
        // Arrives after the announcement made at the start, so it must not add a second entry.
        _module.Report(false);

        Assert.Equal(new[] { (true, "g-77") }, dispatched);
    }

    [Fact]
    public void TheFirstResultEndsTheListeningAndAFailedSignInCarriesTheCurrentId()
    {
        var service = Service();
        var (_, dispatched) = Events(service);
        var late = new List<bool>();
        service.onAuthenticateEvent += late.Add;

        // Report passes no id, so the "g-77" expected with the failure has to come from the
        // module's current Id.
        _module.Report(false);
        _module.Report(true);

        Assert.Equal(new[] { (false, "g-77") }, dispatched);
        // A handler that subscribed after the service was made still hears every later result.
        Assert.Equal(new[] { false, true }, late);
    }

    [Fact]
    public void TheDoNothingProviderNeverAnnouncesASignIn()
    {
        var (_, dispatched) = Events(new NullSocialProvider());
        // The module does report a sign-in here, so the empty list shows that the provider has no
        // tie to it.
        _module.Report(true);
        Assert.Empty(dispatched);
    }

    [Fact]
    public void OperationsReachTheModuleAndWithoutOneNothingHappens()
    {
        var service = Service();
        service.ReportProgress("achievement_super_star", 100);
        service.SetPlayerScore("leaderboard_top_gymnast_star", 12);
        service.ShowAchievements();
        Assert.Equal(new[] { "ReportProgress achievement_super_star 100", "SetPlayerScore leaderboard_top_gymnast_star 12", "ShowAchievements" }, _module.Calls);

        // The service made after this has no fake module behind it: its calls must return quietly,
        // and its id is an empty string rather than null.
        SocialModules.Reset();
        var bare = Service();
        bare.ShowLeaderboard();
        Assert.False(bare.IsAuthenticated);
        Assert.Equal("", bare.SocialId);
    }

    [Fact]
    public void TheDoNothingProviderLogsWhatItWasAsked()
    {
        var lines = new List<string>();
        // The logger is static too. It is reset before use to start from a known state, and again
        // in the finally block so that an exception does not leave this test's list attached for
        // others.
        CoreLogger.Reset();
        CoreLogger.Enabled = true;
        CoreLogger.SetProvider(new ListLogger(lines));
        try
        {
            new NullSocialProvider().ReportProgress("achievement_risingstar", 100);
            new NullSocialProvider().SetPlayerScore("leaderboard_top_gymnast_star", 7);
        }
        finally
        {
            CoreLogger.Reset();
        }
        Assert.Contains(lines, l => l.Contains("reporting achievement achievement_risingstar: 100", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("reporting for leaderboard leaderboard_top_gymnast_star: 7", StringComparison.Ordinal));
    }

    private sealed class ListLogger(List<string> lines) : CoreLogger.ILoggerProvider
    {
        /// <summary>
        /// Every level ends in the same list, so the test depends on the text and not on the level
        /// it was logged at.
        /// </summary>
        private void Add(string module, string message) => lines.Add(module + ": " + message);
        public Action<string, string> LogTrace => Add;
        public Action<string, string> LogInfo => Add;
        public Action<string, string> LogDebug => Add;
        public Action<string, string> LogNotice => Add;
        public Action<string, string> LogWarning => Add;
        public Action<string, string> LogError => Add;
        public Action<string, string> LogCritical => Add;
    }
}
