/*
 * Follows analytics events and server reports from the game's services to where they leave it.
 * PhoneWorld starts a game with a scripted native side, so events are read from its recorded
 * logEvent calls and reports from Reports.Sent. Tests without the SDK, a server or a game context
 * use a bare CoreWorld and read the log instead. Capture stands in for the analytics service where
 * only the parameter table matters.
 */
using System.Text.Json;
using Gymnast.Online;
using Gymnast.Core;
using Gymnast.Debugging;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

public class AnalyticsTests
{
    [Fact]
    public void EventsReachThePluginWithTheirTargets()
    {
        var p = new PhoneWorld().Start();
        var analytics = p.Get<AnalyticsService>();
        analytics.LogEvent("levelStart", new Dictionary<string, object> { ["level"] = 3 }, true);
        // This overload names its target, so 4 arrives where the call without one sends 1. Null
        // parameters arrive as an empty JSON object, not as null.
        analytics.LogEvent(AnalyticsTargets.ANALYTICS_TARGET_DELTA_DNA, "loadingTime", null, false);
        HARBEXMgr.Instance.GetAnalyticsService()!.LogEvent("tap", new Dictionary<string, string> { ["q\"uote"] = "a\"b" }, true);

        var calls = p.Native.CallsOf("logEvent");
        Assert.Equal((1L, "levelStart", "{\"level\":3}", true, false), Call(calls[0]));
        Assert.Equal((4L, "loadingTime", "{}", false, false), Call(calls[1]));
        // Parsed rather than compared as text, because a quote can be escaped in more than one
        // valid way in JSON.
        Assert.Equal("a\"b", JsonDocument.Parse((string)calls[2][2]!).RootElement.GetProperty("q\"uote").GetString());
        Assert.Equal((1L, true), ((long)calls[2][0]!, (bool)calls[2][3]!));
    }

    [Fact]
    public void ServerReportsKeepTheirMemberOrder()
    {
        var p = new PhoneWorld().Start();
        var analytics = p.Get<AnalyticsService>();
        analytics.LevelReport("12", true, true, false, 850);
        // "12a" is not a number, so this call sends nothing. That is why five calls leave four
        // reports and the revive report is at index 1.
        analytics.LevelReport("12a", true, true, false, 850);
        analytics.ReviveReport("4", true, false, false, true, true, 2, 1);
        analytics.CinemaReport("s1", "e2", "play", 30, "done");
        analytics.CustomReport("analytics/custom", "{\"x\":1}");

        Assert.Equal(4, p.Reports.Sent.Count);
        var (type, json, _) = p.Reports.Sent[0];
        Assert.Equal(MireloAnalyticsEventType.LevelReport, type);
        Assert.Equal(new[] { "playerId", "createdDate", "configVersion", "platform", "level", "win", "firstTime", "firstWin", "score" }, Names(json));
        // The level goes in as the text "12" and must come out as a JSON number, without quotes.
        Assert.Contains("\"platform\":\"Android\",\"level\":12,\"win\":true,\"firstTime\":true,\"firstWin\":false,\"score\":850", json);
        var revive = JsonDocument.Parse(p.Reports.Sent[1].Json).RootElement;
        Assert.False(revive.GetProperty("lifeUsed").GetBoolean());
        Assert.False(revive.GetProperty("nothingUsed").GetBoolean());
        // Skips the four members that the level report also starts with: playerId, createdDate,
        // configVersion and platform.
        Assert.Equal(new[] { "seriesId", "episodeId", "actionType", "duration", "completedStatus" }, Names(p.Reports.Sent[2].Json).Skip(4));
        // A custom report's JSON is sent exactly as given, without those leading members, and its
        // path travels beside it.
        Assert.Equal((MireloAnalyticsEventType.CustomReport, "{\"x\":1}", "analytics/custom"), p.Reports.Sent[3]);
    }

    /// <summary>
    /// Initialising the connection with nulls leaves it without a server. Send must then log and
    /// return, not throw.
    /// </summary>
    [Fact]
    public void WithoutAServerNoReportIsSent()
    {
        var w = new Game.Tests.Core.CoreWorld();
        var connection = new ConnectionHandler();
        connection.Init(null, null);
        var sender = new AnalyticsReportSender { connection = connection };
        sender.Send(MireloAnalyticsEventType.LevelReport, "{}", null);
        Assert.True(w.Logged("no server configured, LevelReport not sent"));
    }

    [Theory]
    [InlineData(Engine.RuntimePlatform.Android, 1)]      // asked before the set-up: said once
    [InlineData(Engine.RuntimePlatform.LinuxPlayer, 0)]  // a desktop never sets the SDK up: nothing to report
    [InlineData(Engine.RuntimePlatform.WindowsPlayer, 0)]
    public void WithoutTheSdkEventsAreOnlyLoggedAndTheNotFinishedErrorComesOnceWhereASetUpIsDue(Engine.RuntimePlatform platform, int errors)
    {
        var w = new Game.Tests.Core.CoreWorld();
        Engine.Java.NativePlatform.Current = platform;
        var analytics = new AnalyticsService();
        analytics.LogEvent("a", null, false);
        analytics.EndLogEvent("a", null);
        analytics.LogEvent("b", null, false);
        Assert.Equal(errors, w.Count("harbex setup was not finished yet"));
        // Each of the three calls is logged, the EndLogEvent included, while the set-up error is
        // counted once at most.
        Assert.Equal(3, w.Count("without the SDK"));
        Assert.False(new RateUsService().ShouldShowRateUs());
    }

    [Fact]
    public void TheGameFacadeDropsEventsBeforeTheGameContextAndEchoesWhenAsked()
    {
        var w = new Game.Tests.Core.CoreWorld(options: new Engine.EngineOptions { DebugBuild = true, DataFolder = Game.Tests.Core.CoreWorld.NewDataFolder() });
        ZuvoFlurry.LogEvent("early");
        // The echo is still off, so the only trace of the early event is the notice that it was
        // dropped.
        Assert.True(w.Logged("ZuvoFlurry: no game context yet, event dropped"));
        Assert.False(w.Logged("ZuvoFlurry->LogEvent"));

        ZuvoDebugSettingsData.Instance.IsFlurryLogEnabled = true;
        ZuvoFlurry.LogEvent("withParams", new Dictionary<string, object> { ["a"] = 1, ["b"] = "x" });
        // The echo is written at Error level, with each parameter as <key - value>. The number in
        // the first brackets varies, so the pattern accepts any digits.
        Assert.Contains(w.Lines, l => l.Level == Engine.LogLevel.Error && System.Text.RegularExpressions.Regex.IsMatch(l.Text, @"^ZuvoFlurry->LogEvent: \[\d+\] event - \[withParams\]: params: \{ <a - 1> <b - x> \}\]$"));
    }

    /// <summary>
    /// Capture keeps references, not copies, so a shared table would show up as the same object
    /// twice, and "x" from the first event would leak into the second.
    /// </summary>
    [Fact]
    public void GenericEventsGetANewTableEachTime()
    {
        var seen = new List<Dictionary<string, object>?>();
        var events = new AnalyticsEvents { analyticsService = new Capture(seen) };
        events.ReportGenericEvent("one", new Dictionary<string, object> { ["x"] = 1 });
        events.ReportGenericEvent(GeneralAnalyticsEvents.AdShow);
        Assert.NotSame(seen[0], seen[1]);
        // game_time comes before the caller's own parameters, and is there even when the caller
        // passes none.
        Assert.Equal(new[] { "game_time", "x" }, seen[0]!.Keys);
        Assert.Equal(new[] { "game_time" }, seen[1]!.Keys);
    }

    /// <summary>
    /// The values are boxed, so each cast needs the exact type: an int in the first place would
    /// throw here instead of turning into a long.
    /// </summary>
    private static (long, string, string, bool, bool) Call(object?[] a) => ((long)a[0]!, (string)a[1]!, (string)a[2]!, (bool)a[3]!, (bool)a[4]!);

    /// <summary>
    /// Members come back in the order they are written in the text, which is what makes the order
    /// checks meaningful.
    /// </summary>
    private static string[] Names(string json) => JsonDocument.Parse(json).RootElement.EnumerateObject().Select(p => p.Name).ToArray();

    /// <summary>
    /// Both LogEvent overloads add to the same list, so the tests don't depend on which one
    /// AnalyticsEvents calls.
    /// </summary>
    private sealed class Capture : IAnalyticsService
    {
        private readonly List<Dictionary<string, object>?> _seen;
        public Capture(List<Dictionary<string, object>?> seen) => _seen = seen;
        public long Targets { get; set; }
        public void LogEvent(string eventName, Dictionary<string, object>? eventParams, bool timed) => _seen.Add(eventParams);
        public void LogEvent(long targets, string eventName, Dictionary<string, object>? eventParams, bool timed) => _seen.Add(eventParams);
        public void EndLogEvent(string eventName, Dictionary<string, object>? eventParams) { }
    }
}
