/*
 * Sends analytics reports through MireloAnalyticsProvider and the bound sender to the local server
 * of OnlineWorld, then inspects the requests that arrived. The logger, routine runner, connection
 * handler and sender are bound before the provider is made, since it is built from the binder.
 * Sending is asynchronous, so the world has to be stepped before the requests can be read.
 */
using System.Text.Json;
using Gymnast.Core;
using Gymnast.Game.Tests.Data.Models;
using Gymnast.Game.Tests.Online;
using Gymnast.Online;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

public sealed class ServerReportTests : IDisposable
{
    private readonly OnlineWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void ReportsReachTheLocalServersAnalyticsPathsWithTheirMembersInOrder()
    {
        var binder = ModelHost.Binder(_w.OpenDb());
        binder.Bind<IConsoleLogger>().ToValue(EngineConsoleLogger.Default);
        binder.Bind<IRoutineRunner>().ToValue(new TestRoutineRunner());
        binder.Bind<ConnectionHandler>();
        binder.Bind<AnalyticsReportSender>().ToSingleton();
        var reports = binder.Make<MireloAnalyticsProvider>();

        reports.LevelReport("12", true, true, false, 850);
        reports.ReviveReport("3", true, false, true, false, false, 1, 2);
        reports.CinemaReport("s1", "e1", "play", 12, "done");
        reports.CustomReport("analytics/tutorialReport", "{\"step\":4}");
        // "twelve" is not a number, so no report may leave. If one did, its path would repeat
        // /analytics/levelReport and ToDictionary below would throw.
        reports.LevelReport("twelve", true, true, false, 850);

        Assert.True(_w.StepUntil(() => Analytics().Count >= 4), "the reports never reached the server");
        // Steps on for half a second after the fourth arrival, so that an unwanted fifth report
        // would have time to show up.
        _w.StepFor(0.5);
        // The reports travel at once and side by side, so they may arrive in any order; the text with letters sends none.
        var seen = Analytics().ToDictionary(r => r.Path, r => r.Body);
        Assert.Equal(new[] { "/analytics/cinemaReport", "/analytics/levelReport", "/analytics/reviveReport", "/analytics/tutorialReport" }, seen.Keys.Order());
        var level = JsonDocument.Parse(seen["/analytics/levelReport"]).RootElement.EnumerateObject().Select(p => p.Name);
        // The order of the members is part of the check: four common ones come first, then those
        // of the level.
        Assert.Equal(new[] { "playerId", "createdDate", "configVersion", "platform", "level", "win", "firstTime", "firstWin", "score" }, level);
        Assert.Equal("{\"step\":4}", seen["/analytics/tutorialReport"]);
    }

    private List<Gymnast.Tools.LocalGameServer.SeenRequest> Analytics()
        => _w.Requests.Where(r => r.Method == "POST" && r.Path.StartsWith("/analytics/", StringComparison.Ordinal)).ToList();
}
