/*
 * Runs the debug suites for events, social services and requests without real services, and checks
 * what their cases report. Events wires a suite to a test world holding one live event, and
 * RunOnce picks a case by its description and returns its single result. Dependencies have to be
 * set before Init, because Init builds the case list from them. The last test opens a suite in the
 * debug panel's window and closes it with the back key.
 */
using Gymnast.Debugging;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Game.Tests.Data;
using Gymnast.Game.Tests.Data.Models;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.Game.Tests.Online.Events;
using Gymnast.Online;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Debug;

public sealed class OnlineTestSuiteTests
{
    private static EventsTestSuite Events(DataWorld w, string playerName, bool online = true)
    {
        var c = LiveEventsTests.Make(w, [("a", LiveEventsTests.Config("a", 10, 12))]);
        c.Network.Connected = online;
        var binder = ModelHost.Binder(w.Open());
        binder.Bind<SocialImageReadySignal>().ToSingleton();
        var social = binder.Make<SocialStateModel>();
        social.SetPlayerName(playerName);
        // NameNumber is pinned to 417 so that the rename case gives a predictable name,
        // TestUser417.
        var suite = new EventsTestSuite { eventSystemService = c.Service, socialStateModel = social, networkCheck = c.Network, NameNumber = () => 417 };
        suite.Init();
        return suite;
    }

    private static TestCaseResult RunOnce(TestSuite suite, string description)
    {
        var results = new List<TestCaseResult>();
        // Single throws when no case or more than one has this description, and the second Single
        // demands exactly one callback, made before Run returns.
        suite.tests.Single(t => t.Description == description).Run(results.Add);
        return results.Single();
    }

    [Theory]
    [InlineData("", true, "Cannot register to an event without a defined player name")]
    [InlineData("", false, "No Network Connection")]
    public void RegisteringNeedsTheNetworkAnEventAndANameCheckedInThatOrder(string name, bool online, string refusal)
    {
        using var w = new DataWorld();
        var suite = Events(w, name, online);

        var result = RunOnce(suite, "Register to Event");

        // The row without a network also lacks a name, yet only the network is reported, which
        // proves that the network is checked first.
        Assert.Equal((TestCaseResultCode.CannotArrange, refusal), (result.Result, result.Details));
        // Without a name the rename case is left out of the list altogether, while the leaderboard
        // case is listed but refuses.
        Assert.DoesNotContain(suite.tests, t => t.Description == "Set Player Name");
        Assert.Equal(TestCaseResultCode.CannotArrange, RunOnce(suite, "Get top leaderboard").Result);
    }

    [Fact]
    public void APlayerWithANameCanBeRenamed()
    {
        using var w = new DataWorld();
        var suite = Events(w, "Mia");

        var result = RunOnce(suite, "Set Player Name");

        Assert.Equal((TestCaseResultCode.Success, "Set player name: TestUser417"), (result.Result, result.Details));
        Assert.Equal("TestUser417", suite.socialStateModel.GetPlayerName());
    }

    [Fact]
    public void TheSocialCasesKeepTheNetworkTheySawWhenBuilt()
    {
        var network = new Online.Social.SocialWorld.Online(false);
        var suite = new SocialTestSuite { socialService = new NullSocialProvider(), networkCheck = network, Platform = RuntimePlatform.Android };
        suite.Init();
        // The connection comes up only after Init, and the cases still refuse below because they
        // hold the flag read while they were built.
        network.Connected = true;

        Assert.Equal(["Connect to GooglePlay", "Show Leaderboard", "Show Achievements"], suite.tests.Select(t => t.Description));
        Assert.All(suite.tests, t =>
        {
            var results = new List<TestCaseResult>();
            t.Run(results.Add);
            Assert.Equal(("No network connection", TestCaseResultCode.CannotArrange), (results.Single().Details, results.Single().Result));
        });
    }

    [Fact]
    public void TheDebugPanelsSuiteWindowClosesByTheBackKey()
    {
        var game = new FrameworkGame();
        TestSuiteTemplates.Register();
        var panel = new SceneObject("panel").AddComponent<DebugPanel>();
        var suite = new RequestsTestSuite();
        suite.Init();

        panel.LoadModal(suite, TestSuiteTemplates.SuitePath);
        var view = SceneObject.FindFirst<TestSuiteView>();
        Assert.NotNull(view);
        Assert.Equal(2, view.layout!.SceneObject.GetComponentsInChildren<TestCaseView>().Count);

        game.Steps(2);
        // The key is scheduled for the coming frame, after two frames have let the window settle,
        // so the three steps that follow include the press and the closing.
        game.Input.KeyPress(Time.FrameCount + 1, Key.Escape);
        game.Steps(3);
        Assert.Null(SceneObject.FindFirst<TestSuiteView>());
    }
}
