/*
 * Fills in the steps of the base class's click handling for the leaderboard: two log lines and the
 * signal that requests the screen.
 */
using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Online;

/// <summary>The button that opens the platform's leaderboard screen.</summary>
public class LeaderboardButtonView : GameServicesButtonView
{
    [Inject] public RequestShowLeaderboardSignal ShowSignal { get; set; } = null!;

    protected override string ClickLine => "LeaderBoardButton.OnClick";

    /// <summary>
    /// Runs before the sign-in check, so signed-out clicks log this line too.
    /// </summary>
    protected override void OnConnected() => EngineConsole.Log("PassedConnectionCheck");

    protected override void OnSignedIn() => EngineConsole.Log("LeaderBoardButton.IsAuthenticated");

    protected override void ShowScreen() => ShowSignal.Dispatch();
}
