/*
 * Tests the start-up handshake of GameConnector: it asks the server for its version and either
 * lets the start go on or shows a dialog and waits for the player. The nested classes are small
 * fakes that give the connector a dialog service and record what is shown and closed. Handshake
 * wires them together and starts the connector's initializer; from then on things move only as the
 * test steps the OnlineWorld. Faults and server addresses are set before that start. The returned
 * Done function tells whether the start-up was released, and Press plays the player's choice.
 */
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Online;
using Gymnast.Presentation;
using Gymnast.Tools.LocalGameServer;

namespace Gymnast.Game.Tests.Online;

public class GameConnectorTests
{
    private sealed class Dialogs : NullService, IGeneralDialogService
    {
        /// <summary>
        /// Shown and Closed hold the same data objects, in the order of the calls, so a test can
        /// compare the two lists to see that each dialog was closed.
        /// </summary>
        public readonly List<GeneralDialogData> Shown = new();
        public readonly List<GeneralDialogData> Closed = new();

        public IModalHandle? Show(GeneralDialogData data, bool isOverriding, bool isCloseOnOutSideTap, bool stacking)
        {
            // Checked for every dialog: it must replace others, must not stack, and must not
            // vanish on a tap outside, which would leave the start-up waiting without a choice.
            Assert.True(isOverriding && !isCloseOnOutSideTap && !stacking);
            Shown.Add(data);
            return new Handle(() => Closed.Add(data));
        }
    }

    /// <summary>A shown dialog that only tells when it is closed.</summary>
    private sealed class Handle(Action closed) : IModalHandle
    {
        /// <summary>
        /// Subscriptions are dropped and these events never fire, so code under test that waited
        /// for one of them would hang here.
        /// </summary>
        public event Action<IModalHandle> CloseCompleteEvent { add { } remove { } }
        public event Action OpenHandlerEvent { add { } remove { } }
        public event Action CloseHandlerEvent { add { } remove { } }
        public IModalMaskType MaskType { get; set; }
        public SceneObject? Parent { get; set; }
        public string Name => "dialog";
        public void Open() { }
        public void Close() => closed();
        public void MoveToBackground() { }
        public void RetunToForeground() { }
        public void Destroy() { }
    }

    private sealed class Resolver(IGeneralDialogService dialogs, ITaskFactory factory) : IServiceResolver
    {
        /// <summary>
        /// The cast gives null for any service type that the dialog fake does not implement.
        /// </summary>
        public T? Get<T>() where T : class => dialogs as T;
        /// <summary>
        /// The handler is called before this returns, so the connector never has to wait for a
        /// service.
        /// </summary>
        public void Get<T>(Action<TaskEnding, T?> handler) where T : class => handler(TaskEnding.Done, Get<T>());
        public IEnumerable<IService> ActiveProviders => new[] { dialogs };
        public IEnumerable<IService> Providers => ActiveProviders;
        public ITaskFactory TaskFactory => factory;
    }

    private sealed class Container(IServiceResolver resolver, ITaskFactory factory) : IModuleContainer
    {
        public T? Get<T>() where T : class, IModule => null;
        /// <summary>
        /// No modules exist here: the lookup ends as Done, but with null.
        /// </summary>
        public void Get<T>(Action<TaskEnding, T?> handler) where T : class, IModule => handler(TaskEnding.Done, null);
        public IServiceResolver ServiceResolver => resolver;
        public ITaskFactory TaskFactory => factory;
    }

    /// <summary>Starts the handshake as the module container does; the flag tells when the start-up may go on.</summary>
    private static (GameConnector Connector, Dialogs Dialogs, Func<bool> Done) Handshake(OnlineWorld w)
    {
        var connector = new SceneObject("app").AddComponent<GameConnector>();
        var dialogs = new Dialogs();
        bool done = false;
        // The connector serves as its own task factory, and a missing initializer would fail right
        // here. The callback sets a local that the returned function reads, so Done shows the
        // current state on each call.
        connector.GetInitializer(new Container(new Resolver(dialogs, connector), connector))!.Start(_ => done = true, -1);
        return (connector, dialogs, () => done);
    }

    /// <summary>
    /// Single makes this fail if the button is missing or its caption occurs twice.
    /// </summary>
    private static void Press(GeneralDialogData dialog, string caption)
        => ((DialogButtonData)dialog.buttons.Single(b => b.caption == caption)).Dispatch();

    /// <summary>
    /// The answer holds 300,000 padding characters; in the first shape it is 300,014 characters
    /// long. The log must give that full length while each line stays under 6000.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":\"PAD\"}")]
    [InlineData("{\"error\":{\"code\":3,\"message\":\"PAD\"}}")]
    public void AHugeHandshakeAnswerIsLoggedAsItsStartAndLength(string shape)
    {
        using var w = new OnlineWorld();
        string answer = shape.Replace("PAD", new string('x', 300_000));
        w.ServerSide.Faults.Add(new Fault { Path = "version", Kind = "ovstatus", Value = "200", Body = answer });

        var (_, _, done) = Handshake(w);
        // Only the first shape ends the handshake. The error shape stops at a dialog, so the wait
        // also ends on the error handler's log line.
        w.StepUntil(() => done() || w.Logged("GameConnector.HandleErrorResponse"), 3);

        Assert.True(w.Logged("(" + answer.Length + " characters in all)"), "the length is not logged");
        Assert.All(w.Data.Lines, l => Assert.True(l.Text.Length < 6000, "a log line of " + l.Text.Length + " characters"));
    }

    [Fact]
    public void AnOkAnswerEndsTheHandshakeWithoutADialog()
    {
        using var w = new OnlineWorld();
        var (_, dialogs, done) = Handshake(w);

        Assert.True(w.StepUntil(done, 3));

        Assert.Empty(dialogs.Shown);
        Assert.True(w.Logged("Handshake Start ------------"));
        Assert.True(w.Logged("Handshake end ------------"));
    }

    [Fact]
    public void WithoutAServerThereIsNoHandshake()
    {
        using var w = new OnlineWorld();
        w.UseServer("");
        var (_, dialogs, done) = Handshake(w);

        // One step is enough, as no request is sent and nothing has to be waited for.
        w.Step();

        Assert.True(done());
        Assert.Empty(dialogs.Shown);
        Assert.Empty(w.Requests);
        Assert.False(w.Logged("Handshake Start"));
    }

    /// <summary>
    /// In the second row count=3 uses up all the attempts; a smaller count would let a retry
    /// succeed and no dialog would appear. That row also shows that a running server answering an
    /// empty 500 is reported as maintenance, while a server that is down is a connection error. The
    /// title in a version error replaces the default one.
    /// </summary>
    public static TheoryData<string?, string, string> Failures => new()
    {
        // fault on the version request (null: the server is down), dialog title, dialog message
        { null, "Connection Error", "Unable to connect with server. Check you internet connection and try again" },
        { "kind=status,status=500,count=3", "Server under maintenance", "Server is under maintenance. Please try again in 1 hour." },
        { "kind=error,code=3,message=busy", "Server under maintenance", "Server is under maintenance. Please try again in 1 hour." },
        { "kind=error,code=17,message=https://store/gymnast,title=New version", "New version", "You must update your game - update initiated (url=https://store/gymnast)." },
        { "kind=ovstatus,value=401", "Server Error", "The game server could not handle the request. Please try again later." },
        { "kind=status,status=404,body=gone", "Server Error", "The game server could not handle the request. Please try again later." },
        { "kind=ovstatus,value=200,body={\"error\":{ broken", "Server Error", "The game server could not handle the request. Please try again later." },
        // a captive portal's sign-in page, and other answers that are no JSON object, are no server at all
        { "kind=status,status=200,body=<html><body>Sign in to the hotel Wi-Fi</body></html>", "Connection Error", "Unable to connect with server. Check you internet connection and try again" },
        { "kind=ovstatus,value=100,body=[1]", "Connection Error", "Unable to connect with server. Check you internet connection and try again" },
        { "kind=status,status=204", "Connection Error", "Unable to connect with server. Check you internet connection and try again" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedHandshakeShowsItsDialogAndHoldsTheStartUntilThePlayerChooses(string? fault, string title, string message)
    {
        // A null fault means no server at all, so there is nothing to add a fault to.
        using var w = new OnlineWorld(serverUp: fault is not null);
        if (fault is not null) w.ServerSide.Faults.Add(Fault.Parse(fault + ",path=version"));
        var (connector, dialogs, done) = Handshake(w);

        Assert.True(w.StepUntil(() => dialogs.Shown.Count == 1, 5), w.Log);
        var dialog = dialogs.Shown[0];
        Assert.Equal((title, message, false), (dialog.title, dialog.message, dialog.hasCloseButton));
        Assert.Equal(new[] { "Retry", "Continue without handshake" }, dialog.buttons.Select(b => b.caption));
        // Five seconds without a choice must not release the start-up: the dialog has no timeout
        // of its own.
        w.StepFor(5);
        Assert.False(done());

        Press(dialog, "Continue without handshake");
        // A choice may take up to about a second to be acted on, hence the limit of 1.1.
        Assert.True(w.StepUntil(done, 1.1));
        Assert.Equal(HandshakeLoopState.CanContinue, connector.State);
    }

    /// <summary>
    /// With 3 the answer arrives while the dialog is open; with 600 it stays away for the whole
    /// test.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(600, false)]
    public void AServerThatTakesTheRequestAndStaysSilentBringsTheChoiceSoonWhileTheRequestGoesOn(double answerAfter, bool answered)
    {
        using var w = new OnlineWorld();
        w.ServerSide.Faults.Add(Fault.Parse("kind=late,delay=" + answerAfter + ",path=version"));
        var (connector, dialogs, done) = Handshake(w);
        // Set after the start but before the world is stepped, so the wait is already shortened
        // when it is measured. The dialog is then due after about one second.
        connector.slowAnswerSeconds = 1f;

        Assert.True(w.StepUntil(() => dialogs.Shown.Count == 1, 1.5), w.Log);
        Assert.Equal("Connection Error", dialogs.Shown[0].title);
        // The slow request is neither cancelled nor repeated when the dialog appears.
        Assert.Single(w.Requests, r => r.Path == "/version");
        Assert.False(done());

        if (answered)
        {
            // The answer behind the dialog closes it and the start goes on.
            Assert.True(w.StepUntil(done, 20), w.Log);
            Assert.Equal(dialogs.Shown, dialogs.Closed);
            return;
        }
        // Retry while the request is still out sends nothing new; the choice comes back after the same wait.
        Press(dialogs.Shown[0], "Retry");
        Assert.True(w.StepUntil(() => dialogs.Shown.Count == 2, 2), w.Log);
        Assert.Single(w.Requests, r => r.Path == "/version");
        Press(dialogs.Shown[1], "Continue without handshake");
        Assert.True(w.StepUntil(done, 1.1));
    }

    [Fact]
    public void RetrySendsTheVersionRequestAgainWithinASecond()
    {
        using var w = new OnlineWorld();
        w.ServerSide.Faults.Add(Fault.Parse("kind=status,status=500,body=x,count=3,path=version"));
        var (_, dialogs, done) = Handshake(w);
        Assert.True(w.StepUntil(() => dialogs.Shown.Count == 1, 5));
        // The count before the retry is the baseline, since the failed round has already sent the
        // version request several times.
        int sent = w.Requests.Count(r => r.Path == "/version");

        Press(dialogs.Shown[0], "Retry");

        Assert.True(w.StepUntil(() => w.Requests.Count(r => r.Path == "/version") > sent, 1.05));
        // The fault's three uses went to the first round, so the retried request gets a normal
        // answer and no second dialog is needed.
        Assert.True(w.StepUntil(done, 2));
        Assert.Single(dialogs.Shown);
    }

    [Fact]
    public void AClientOlderThanTheServerWantsSeesTheUpdateDemandAndNothingIsOpened()
    {
        using var w = new OnlineWorld(minClientVersion: "2.0");
        var (_, dialogs, done) = Handshake(w);

        Assert.True(w.StepUntil(() => dialogs.Shown.Count == 1, 3));

        Assert.Equal("Update required", dialogs.Shown[0].title);
        // The address in the message is the server's default update address, so the text must
        // carry what the server sent.
        Assert.Equal("You must update your game - update initiated (url=" + new ServerOptions().UpdateUrl + ").", dialogs.Shown[0].message);
        // The demand to update is final for this request: it is not repeated, and the start-up
        // stays held.
        Assert.Single(w.Requests);
        Assert.False(done());
    }
}
