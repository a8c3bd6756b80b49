/*
 * Runs NetworkCheck against the in-process server of an OnlineWorld and judges it by the probes
 * that reach that server. Make wires a check to a fresh database, a list that records each
 * announced change and a runner that counts started loops. The tests then step the world, because
 * probes and their answers move only while frames run, and pick the probes out of the server's
 * request log by path. The probed address is static, so a test that makes a second check resets it
 * first, and OnlineWorld resets it again on disposal.
 */
using Gymnast.Data;
using Gymnast.Game.Tests.Data.Models;
using Gymnast.Online;
using Gymnast.Tools.LocalGameServer;

namespace Gymnast.Game.Tests.Online;

public class NetworkCheckTests
{
    private static (NetworkCheck Check, List<bool> Changes, TestRoutineRunner Runner) Make(OnlineWorld w, string checkUrl = "")
    {
        var db = w.OpenDb();
        db.SaveConfig("general_parameter_config", "NetworkCheckUrl", "{\"id\":\"NetworkCheckUrl\",\"type\":\"string\",\"value\":\"" + checkUrl + "\"}");
        var changes = new List<bool>();
        var signal = new NetworkConnectionChangedSignal();
        // The listener is attached before Init, so a change announced from the very start would
        // land in the list too.
        signal.AddListener(changes.Add);
        var runner = new TestRoutineRunner();
        var check = new NetworkCheck
        {
            generalParameterConfigModel = ModelHost.Binder(db).Make<GeneralParameterConfigModel>(),
            routineRunner = runner,
            networkConnectionChangedSignal = signal,
        };
        check.Init();
        return (check, changes, runner);
    }

    private static List<SeenRequest> Probes(OnlineWorld w) => w.Requests.Where(r => r.Path == "/Orvane-Test").ToList();

    [Fact]
    public void WithoutACheckAddressTheServersOwnPathIsProbedAndNothingWithoutAServer()
    {
        using var w = new OnlineWorld();
        var (check, _, _) = Make(w);
        Assert.False(check.HasInternetConnection());
        w.StepUntil(() => check.HasInternetConnection(), 2);

        Assert.Equal(w.ServerUrl + "Orvane-Test?bundleId=gymnast", NetworkCheck.NetworkCheckUrl);
        Assert.Matches(@"^\?bundleId=gymnast&p=\d+$", Probes(w)[0].Query);

        // The address found by the first check is static and would be taken over by the second
        // one, so it is cleared before the server is removed.
        NetworkCheck.ResetStatics();
        w.UseServer("");
        var (offline, _, runner) = Make(w);
        w.StepFor(6);
        Assert.False(offline.HasInternetConnection());
        Assert.Equal(0, runner.Started);
        // The one probe left in the log belongs to the first check. Six seconds would have shown
        // another, since the fault test below sees three probes in eleven.
        Assert.Single(Probes(w));
    }

    [Fact]
    public void AConfiguredCheckAddressIsUsedAsItIsWithTheProbeNumberAfterItsQuery()
    {
        using var w = new OnlineWorld();
        var (check, _, _) = Make(w, w.ServerUrl + "Orvane-Test?from=config");

        w.StepUntil(() => check.HasInternetConnection(), 2);

        Assert.Equal(w.ServerUrl + "Orvane-Test?from=config", NetworkCheck.NetworkCheckUrl);
        Assert.Matches(@"^\?from=config&p=\d+$", Probes(w)[0].Query);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("kind=status,status=204,path=Orvane-Test,count=0", true)]
    [InlineData("kind=status,status=500,body=down,path=Orvane-Test,count=0", true)]
    [InlineData("kind=status,status=404,path=Orvane-Test,count=0", true)]
    [InlineData("kind=drop,path=Orvane-Test,count=0", false)]
    public void AnyAnswerCountsAsConnectedAndOnlyATransportFailureDoesNot(string fault, bool connected)
    {
        using var w = new OnlineWorld();
        if (fault.Length > 0) w.ServerSide.Faults.Add(Fault.Parse(fault));
        var (check, changes, _) = Make(w);

        w.StepFor(11);

        // Three probes arrive whatever the answer was, so a dropped one does not end the loop. The
        // drop case also shows that count=0 keeps a fault in force: with a single drop, the second
        // probe would have connected.
        Assert.Equal(3, Probes(w).Count);
        Assert.Equal(connected, check.HasInternetConnection());
        // The check starts out as not connected without announcing it, so the drop case leaves the
        // list empty, and three good answers in a row announce true once.
        Assert.Equal(connected ? new[] { true } : Array.Empty<bool>(), changes);
    }

    [Fact]
    public void ALostConnectionIsAnnouncedOnceAndManyQuestionsStartOneProbeLoop()
    {
        using var w = new OnlineWorld();
        var (check, changes, runner) = Make(w);
        w.StepUntil(() => changes.Count == 1, 2);
        for (int i = 0; i < 10; i++) check.HasInternetConnection();

        w.ServerSide.Faults.Add(Fault.Parse("kind=drop,path=Orvane-Test,count=0"));
        w.StepFor(11);

        // Eleven seconds hold more than one failed probe, yet false appears once: the signal
        // follows a change of state, not each result.
        Assert.Equal(new[] { true, false }, changes);
        Assert.Equal(1, runner.Started);
        Assert.False(check.HasInternetConnection());
    }

    [Fact]
    public void ADevelopmentBuildCanFakeALostConnection()
    {
        using var w = new OnlineWorld();
        var (check, _, _) = Make(w);
        w.StepUntil(() => check.HasInternetConnection(), 2);

        check.SetFakeNoConnection(true);

        // No frame runs between the switch and the question, so the fake overrides the connection
        // already found instead of waiting for a probe.
        Assert.False(check.HasInternetConnection());
        Assert.True(check.IsFakingNoConnection());
    }
}
