/*
 * Init registers the cases with the inherited AddTest, and TestCase.Run later checks their
 * preconditions in list order before calling the event service. The service answers with promises,
 * so a row gets its result some time after the click: a resolved promise is reported as Success, a
 * rejected one as Failure with the error's message. The leaderboard and score cases take their
 * event id from FirstCurrentEvent, and both leaderboard cases share one reporting helper.
 */
using System.Globalization;
using Gymnast.Core.Injection;
using Gymnast.Online;
using Gymnast.Util.Collections;

namespace Gymnast.Debugging;

/// <summary>
/// Live events against the server: naming the player, registering to the first available event, both leaderboards
/// of the first current event and a score update. The network and the event lists are checked at each click.
/// </summary>
public class EventsTestSuite : TestSuite
{
#pragma warning disable IDE1006
    [Inject] public EventSystemService eventSystemService { get; set; } = null!;
    [Inject] public SocialStateModel socialStateModel { get; set; } = null!;
    [Inject] public NetworkCheck networkCheck { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>The number after "TestUser" (100 to 999); random unless a test fixes it.</summary>
    public Func<int> NameNumber { get; set; } = static () => Random.Shared.Next(100, 1000);

    public override void Init()
    {
        if (!string.IsNullOrEmpty(socialStateModel.GetPlayerName()))
        {
            AddTest(report =>
            {
                // The number is drawn inside the case, so another click can give another name; a
                // draw of 100 gives "TestUser100".
                string name = "TestUser" + NameNumber().ToString(CultureInfo.InvariantCulture);
                socialStateModel.SetPlayerName(name);
                report(TestCaseResult.Create(TestCaseResultCode.Success, "Set player name: " + name));
            }, "Set Player Name", "", true, "");
        }

        // The check is passed as a method, not as its result, so Run calls it anew each time. It
        // stands first in each list, so when offline the row shows this text even if the event
        // lists are empty too.
        var online = TestPrecondition.Create(networkCheck.HasInternetConnection, "No Network Connection");
        // Index 0 is reached only after HaveAvailableEvents has held in the same Run; without that
        // precondition an empty list would throw here instead of being reported as CannotArrange.
        AddTest(report => eventSystemService.RegisterToEvent(eventSystemService.GetAvailableEvents()[0].id)
                .Then(state => report(TestCaseResult.Create(TestCaseResultCode.Success, state.ToLogString())))
                .Catch(e => report(TestCaseResult.Create(TestCaseResultCode.Failure, e.Message))),
            "Register to Event", "",
            [online, TestPrecondition.Create(eventSystemService.HaveAvailableEvents, "No Available Events"),
             TestPrecondition.Create(() => !string.IsNullOrEmpty(socialStateModel.GetPlayerName()), "Cannot register to an event without a defined player name")]);

        var current = TestPrecondition.Create(eventSystemService.HaveCurrentEvents, "No Current Events");
        AddTest(report => Leaderboard(eventSystemService.GetTopLeaderboard(FirstCurrentEvent()), "Got Top leaderboard:", report),
            "Get top leaderboard", "", [online, current]);
        AddTest(report => Leaderboard(eventSystemService.GetRankAndNeighbours(FirstCurrentEvent()), "Got Neighbors leaderboard:", report),
            "Get neighbors leaderboard", "", [online, current]);
        // The report callback is ignored, so after a run that passes its preconditions the row
        // keeps its earlier marker and details.
        AddTest(_ => eventSystemService.UpdateEventScore(FirstCurrentEvent(), 10), "Update Event Score", "", [online, current]);
    }

    /// <summary>
    /// Needs at least one current event; its callers list the "No Current Events" precondition for
    /// that reason.
    /// </summary>
    private string FirstCurrentEvent() => eventSystemService.GetCurrentEvents()[0].id;

    private static void Leaderboard(OnlinePromise<EventLeaderboardData> promise, string heading, Action<TestCaseResult> report)
        => promise
            .Then(board => report(TestCaseResult.Create(TestCaseResultCode.Success, string.Format(CultureInfo.InvariantCulture,
                "{0}\n{1}:{2}\n{3}:{4}", heading, "Player Rank:", board.rank, "Leaderboard data:", board.leaderboardData.ArrayString()))))
            .Catch(e => report(TestCaseResult.Create(TestCaseResultCode.Failure, e.Message)));
}
