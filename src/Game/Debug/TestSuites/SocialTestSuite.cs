using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Online;

namespace Gymnast.Debugging;

/// <summary>The platform game services: connect, and the leaderboard and achievement screens. The network is checked once, when the suite is built.</summary>
public class SocialTestSuite : TestSuite
{
#pragma warning disable IDE1006
    [Inject] public ISocialService socialService { get; set; } = null!;
    [Inject] public NetworkCheck networkCheck { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>The platform the connect label names (the running one, unless a test says otherwise).</summary>
    public RuntimePlatform Platform { get; set; } = Application.Platform;

    public override void Init()
    {
        bool online = networkCheck.HasInternetConnection();
        AddTest(report =>
        {
            socialService.Init();
            report(TestCaseResult.Create(TestCaseResultCode.Inconclusive, "Expecting user to see native UI notifying of connection"));
        }, "Connect to " + (Platform == RuntimePlatform.Android ? "GooglePlay" : "Game Center"), "", online, "No network connection");
        AddTest(report =>
        {
            socialService.ShowLeaderboard();
            report(TestCaseResult.Create(TestCaseResultCode.Inconclusive, "Expecting user to see native UI popup"));
        }, "Show Leaderboard", "", online, "No network connection");
        AddTest(report =>
        {
            socialService.ShowAchievements();
            report(TestCaseResult.Create(TestCaseResultCode.Inconclusive, "Expecting user to see native UI popup"));
        }, "Show Achievements", "", online, "No network connection");
    }
}
