/*
 * Drives HttpRequest against real loopback servers and checks what it reports and what the server
 * received. A transfer runs in the background, but its result reaches the request only when
 * World.Step runs the main-thread queue, so tests step frames, usually through StepUntilDone,
 * before reading the outcome. Serve starts a server with the test's handler and notes it for
 * Dispose. Tests that need a half-finished transfer hold the handler back with a
 * TaskCompletionSource.
 */
using System.Collections;
using System.Text;

namespace Gymnast.Engine.Tests.Net;

public class HttpRequestTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one begins with a freshly
    /// reset world and an empty list of servers.
    /// </summary>
    private readonly World world = World.Reset(new ManualClock());
    private readonly List<IDisposable> owned = new();

    public void Dispose()
    {
        foreach (var d in owned) d.Dispose();
    }

    /// <summary>
    /// Servers made here are stopped by Dispose even when an assertion fails midway, so a test
    /// needs no clean-up of its own.
    /// </summary>
    private LoopbackServer Serve(Func<System.Net.HttpListenerContext, Task> handler)
    {
        var s = new LoopbackServer(handler);
        owned.Add(s);
        return s;
    }

    /// <summary>Runs frames until the request is done (a few seconds at most).</summary>
    private void StepUntilDone(HttpRequest request, double seconds = 10)
    {
        // The limit is wall-clock time because the network works in real time, whatever the
        // world's manual clock says.
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!request.IsDone && DateTime.UtcNow < until)
        {
            world.Step();
            // The short sleep gives the transfer time to progress between frames instead of
            // spinning.
            Thread.Sleep(2);
        }
        // Tells a request that never finished apart from a wrong result, which the caller's later
        // assertions would otherwise report misleadingly.
        Assert.True(request.IsDone, "the request did not complete");
    }

    [Fact]
    public void AGetReturnsStatusHeadersAndBody()
    {
        var server = Serve(c => LoopbackServer.Answer(c, 200, "{\"ok\":\"é\"}", ("OVSTATUS", "100"), ("Content-Type", "application/json; charset=utf-8")));
        var request = HttpRequest.Get(server.Url("players/7?x=1"));
        request.SetRequestHeader("token", "secret");
        request.SetRequestHeader("Content-Type", "application/json"); // sent even without a body
        request.SetRequestHeader("Content-Length", "999"); // never trusted over the real body
        request.Send();

        StepUntilDone(request);

        Assert.Null(request.Error);
        Assert.Equal(200, request.ResponseCode);
        Assert.Equal("{\"ok\":\"é\"}", request.Text);
        Assert.Equal(Encoding.UTF8.GetBytes("{\"ok\":\"é\"}"), request.Bytes);
        Assert.Equal(request.Bytes.Length, request.BytesReceived);
        Assert.Equal("100", request.GetResponseHeader("OVSTATUS"));
        // Header names are looked up without regard to case.
        Assert.Equal("100", request.GetResponseHeader("ovstatus"));
        // STATUS is not a header the server set: the request stores the whole status line under
        // that key.
        Assert.Equal("HTTP/1.1 200 OK", request.ResponseHeaders["STATUS"]);
        Assert.Equal(1f, request.Progress);

        // The server records a request before it starts the handler, so once the answer is here
        // the entry must be too.
        var seen = Assert.Single(server.Requests);
        // Path is the absolute path alone, so the query ?x=1 is not part of it.
        Assert.Equal(("GET", "/players/7"), (seen.Method, seen.Path));
        Assert.Equal("secret", seen.Headers["token"]);
        Assert.Equal("application/json", seen.Headers["Content-Type"]);
        Assert.NotEqual("999", seen.Headers.GetValueOrDefault("Content-Length"));
    }

    [Fact]
    public void APostSendsItsBodyAndHeaders()
    {
        var server = Serve(c => LoopbackServer.Answer(c, 201, "made"));
        var request = HttpRequest.Post(server.Url("teams"), "{\"name\":\"Ann\"}");
        request.SetRequestHeader("Content-Type", "application/json");
        request.SetRequestHeader("clientVersion", "1.2");

        // Send returns the request itself, which lets it be passed straight on.
        StepUntilDone(request.Send());

        Assert.Null(request.Error);
        Assert.Equal(201, request.ResponseCode);
        Assert.Equal("HTTP/1.1 201 Created", request.ResponseHeaders["STATUS"]);
        var seen = Assert.Single(server.Requests);
        Assert.Equal("POST", seen.Method);
        Assert.Equal("{\"name\":\"Ann\"}", Encoding.UTF8.GetString(seen.Body));
        Assert.Equal("application/json", seen.Headers["Content-Type"]);
        Assert.Equal("1.2", seen.Headers["clientVersion"]);
        // The length is counted from the body: {"name":"Ann"} is 14 bytes in UTF-8.
        Assert.Equal("14", seen.Headers["Content-Length"]);
    }

    [Theory]
    [InlineData(404, "404 Not Found", "HTTP/1.1 404 Not Found")]
    [InlineData(500, "500 Internal Server Error", "HTTP/1.1 500 Internal Server Error")]
    [InlineData(401, "401 Unauthorized", "HTTP/1.1 401 Unauthorized")]
    [InlineData(299, null, "HTTP/1.1 299 Odd")] // an unlisted code keeps the server's phrase
    public void StatusesOf400AndAboveAreErrorsButKeepTheAnswer(int status, string? error, string statusLine)
    {
        var server = Serve(c =>
        {
            // For the listed codes the server's odd phrase must not show up: 404 is expected as
            // "Not Found". Only 299 keeps the phrase sent, "Odd". It also has no error, being
            // below 400.
            c.Response.StatusDescription = status == 299 ? "Odd" : "Whatever The Server Says";
            return LoopbackServer.Answer(c, status, "details");
        });
        var request = HttpRequest.Get(server.Url("x")).Send();

        StepUntilDone(request);

        Assert.Equal(error, request.Error);
        Assert.Equal(status, request.ResponseCode);
        Assert.Equal("details", request.Text);
        Assert.Equal(statusLine, request.ResponseHeaders["STATUS"]);
    }

    /// <summary>
    /// One address fails on connecting, since FreePort releases the port it found and nothing
    /// listens there. The others fail as addresses: ftp is well formed but not a scheme the request
    /// accepts, and the empty text must fail in the same way rather than throw.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { $"http://127.0.0.1:{LoopbackServer.FreePort()}/nobody-listens", "Connection failed: " },
        { "not a url", "Bad URL: " },
        { "ftp://127.0.0.1/file", "Bad URL: " },
        { "", "Bad URL: " },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedRequestCompletesWithAnErrorText(string url, string errorStart)
    {
        var request = HttpRequest.Get(url);
        request.Send(); // does not throw

        StepUntilDone(request);

        Assert.StartsWith(errorStart, request.Error);
        // With no answer received the code is 0, and the body, text and headers are empty rather
        // than null, so callers can read them without a check.
        Assert.Equal(0, request.ResponseCode);
        Assert.Empty(request.Bytes);
        Assert.Equal("", request.Text);
        Assert.Empty(request.ResponseHeaders);
    }

    [Fact]
    public void AHeaderValueWithALineBreakIsRefusedBeforeAnythingIsSent()
    {
        var server = Serve(c => LoopbackServer.Answer(c, 200, "ok"));
        var request = HttpRequest.Get(server.Url("x"));
        // A line break ends a header in HTTP, so this value would otherwise reach the server as a
        // second header, X-Injected.
        request.SetRequestHeader("playerName", "Ann\r\nX-Injected: 1");

        StepUntilDone(request.Send());

        Assert.Equal("Header 'playerName' has a line break in its value", request.Error);
        // The error alone would not prove that the check comes before the transfer; the empty list
        // shows that the server saw nothing.
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void ASlowAnswerTimesOutAndAnAbortStopsARequest()
    {
        // This task is never completed, so the handler never answers and only the timeout or the
        // abort can end the requests.
        var never = new TaskCompletionSource();
        var server = Serve(_ => never.Task); // accepts and never answers
        var slow = HttpRequest.Get(server.Url("slow"));
        slow.Timeout = 0.3f;
        slow.Send();
        var aborted = HttpRequest.Get(server.Url("aborted")).Send();
        aborted.Abort();
        // Aborting before Send must also bring the request to its done state, or code waiting on
        // it would hang.
        var abortedUnsent = HttpRequest.Get(server.Url("unsent"));
        abortedUnsent.Abort();

        StepUntilDone(slow);
        StepUntilDone(aborted);
        StepUntilDone(abortedUnsent);

        Assert.Equal("Request timed out after 0.3 s", slow.Error);
        Assert.Equal("Request aborted", aborted.Error);
        Assert.Equal("Request aborted", abortedUnsent.Error);
    }

    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(307)]
    [InlineData(308)]
    public void ARequestThatDoesNotFollowRedirectsFailsOnOneAndSendsNothingOn(int status)
    {
        var elsewhere = Serve(c => LoopbackServer.Answer(c, 200, "taken"));
        // The redirect keeps the path asked for, so /players/login here points to /players/login
        // on the other server, and the paths recorded there tell which request was passed on.
        var server = Serve(c => LoopbackServer.Answer(c, status, "", ("Location", elsewhere.Url(c.Request.Url!.AbsolutePath))));
        var request = HttpRequest.Post(server.Url("players/login"), " ");
        request.SetRequestHeader("deviceKey", "key");
        request.FollowRedirects = false;
        request.Send();
        // A request with the default setting follows the same redirect. It shows that the target
        // is reachable, so the missing login below is due to FollowRedirects and not to a broken
        // server.
        var followed = HttpRequest.Get(server.Url("picture")).Send();

        StepUntilDone(request);
        StepUntilDone(followed);

        Assert.Equal(status, request.ResponseCode);
        // An unfollowed redirect counts as an error although its code is below 400; the code and
        // the Location header stay readable.
        Assert.StartsWith(status + " ", request.Error);
        Assert.Equal(elsewhere.Url("players/login"), request.GetResponseHeader("Location"));
        Assert.Equal("taken", followed.Text);
        Assert.DoesNotContain(elsewhere.Requests, r => r.Path == "/players/login");
    }

    [Fact]
    public void AnAnnouncedLengthIsNotReservedBeforeTheBytesArrive()
    {
        var server = Serve(async c =>
        {
            // Announces a billion bytes, sends five and breaks the connection, so a buffer sized
            // from the header would show up in the allocation count.
            c.Response.ContentLength64 = 1_000_000_000;
            await c.Response.OutputStream.WriteAsync("short"u8.ToArray());
            await c.Response.OutputStream.FlushAsync();
            c.Response.Abort();
        });
        long before = GC.GetTotalAllocatedBytes(precise: true);
        var request = HttpRequest.Get(server.Url("big")).Send();

        StepUntilDone(request);

        Assert.NotNull(request.Error);
        // The counter covers the whole process and never goes down, so even a buffer already freed
        // would be seen. The bound of 256 MiB, about 268 million bytes, leaves room for other
        // allocations yet lies far below the announced billion.
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, 256L * 1024 * 1024);
    }

    [Fact]
    public void CompletionHappensOnlyWhenTheMainLoopRuns()
    {
        var server = Serve(c => LoopbackServer.Answer(c, 200, "hi"));
        int completions = 0, completedOnThread = -1;
        var request = HttpRequest.Get(server.Url("x"));
        // The thread is noted inside the handler, to be compared below with the test's own thread,
        // which is the one that calls Step.
        request.Completed += _ => { completions++; completedOnThread = Environment.CurrentManagedThreadId; };
        request.Send();

        // Wait for the transfer itself to finish: the result is waiting in the main-thread queue.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (world.MainThread.Count == 0 && DateTime.UtcNow < until) Thread.Sleep(2);
        Assert.Equal(1, world.MainThread.Count);
        // Leaves extra time in which a completion from a background thread would show itself;
        // without a Step nothing may change.
        Thread.Sleep(20);
        Assert.False(request.IsDone);
        Assert.Equal("", request.Text);
        Assert.Equal(0, completions);

        world.Step();

        Assert.True(request.IsDone);
        Assert.Equal("hi", request.Text);
        Assert.Equal(1, completions);
        Assert.Equal(Environment.CurrentManagedThreadId, completedOnThread);
    }

    [Fact]
    public void ProgressFollowsTheDownloadAndReachesOneOnlyWhenDone()
    {
        // Two gates let the test decide when each half is sent, so progress can be read at exactly
        // 0 and at one half without a race.
        var first = new TaskCompletionSource();
        var rest = new TaskCompletionSource();
        var server = Serve(async c =>
        {
            c.Response.ContentLength64 = 200_000;
            await first.Task;
            await c.Response.OutputStream.WriteAsync(new byte[100_000]);
            await c.Response.OutputStream.FlushAsync();
            await rest.Task;
            await c.Response.OutputStream.WriteAsync(new byte[100_000]);
            c.Response.Close();
        });
        var request = HttpRequest.Get(server.Url("big")).Send();
        // Nothing has come yet: the server holds the first half back until the progress is read.
        Assert.Equal(0f, request.Progress);
        first.SetResult();

        var until = DateTime.UtcNow.AddSeconds(10);
        // Waits for the byte count, not for IsDone, because the request cannot finish while the
        // second half is held back.
        while (request.BytesReceived < 100_000 && DateTime.UtcNow < until) { world.Step(); Thread.Sleep(2); }
        Assert.Equal(100_000, request.BytesReceived);
        // 100,000 of the announced 200,000 bytes gives 0.5.
        Assert.Equal(0.5f, request.Progress, 0.001f);
        Assert.False(request.IsDone);

        rest.SetResult();
        StepUntilDone(request);
        Assert.Equal(1f, request.Progress);
        Assert.Equal(200_000, request.Bytes.Length);
    }

    private sealed class Fetcher : Behaviour
    {
        public string Url = "";
        public readonly List<string> Steps = new();

        public IEnumerator Fetch()
        {
            var request = HttpRequest.Get(Url).Send();
            Steps.Add("sent");
            // Yielding the request suspends the routine until the request is done, so Text on the
            // next line is already filled in.
            yield return request;
            Steps.Add("got " + request.Text);
        }
    }

    [Fact]
    public void ARoutineCanYieldARequest()
    {
        var server = Serve(c => LoopbackServer.Answer(c, 200, "payload"));
        var fetcher = new SceneObject("f").AddComponent<Fetcher>();
        fetcher.Url = server.Url("x");
        var routine = fetcher.StartRoutine(fetcher.Fetch());

        var until = DateTime.UtcNow.AddSeconds(10);
        // Waits for the routine and not the request, as the last step is logged only after the
        // routine resumes.
        while (!routine.IsFinished && DateTime.UtcNow < until) { world.Step(); Thread.Sleep(2); }

        Assert.Equal(new[] { "sent", "got payload" }, fetcher.Steps);
    }

    [Fact]
    public void FileAddressesAreReadThroughTheSameRequest()
    {
        using var temp = new Platform.TempFolder();
        var path = temp["a picture.png"];
        var bytes = new byte[100_000];
        // The fixed seed gives the same bytes on each run.
        new Random(1).NextBytes(bytes);
        File.WriteAllBytes(path, bytes);

        var found = HttpRequest.Get("file://" + path).Send();
        var missing = HttpRequest.Get("file://" + temp["nothing.png"]).Send();
        StepUntilDone(found);
        StepUntilDone(missing);

        Assert.Null(found.Error);
        Assert.Equal(bytes, found.Bytes);
        Assert.Equal(bytes.Length, found.BytesReceived);
        Assert.Equal("File not found: " + temp["nothing.png"], missing.Error);
        Assert.Empty(missing.Bytes);
    }

    /// <summary>
    /// Form style turns a space into + and other escaped characters into lower-case hex of their
    /// UTF-8 bytes, so é becomes %c3%a9. Letters, digits and - _ . * ~ ( ) pass unchanged, while !
    /// and ' are escaped.
    /// </summary>
    [Theory]
    [InlineData("Ann Lee", "Ann+Lee")]
    [InlineData("a&b=c?d/e", "a%26b%3dc%3fd%2fe")]
    [InlineData("é", "%c3%a9")]
    [InlineData("@\"`'\\!#%+$,{}|^[];:<>", "%40%22%60%27%5c%21%23%25%2b%24%2c%7b%7d%7c%5e%5b%5d%3b%3a%3c%3e")]
    [InlineData("line\nbreak\t", "line%0abreak%09")]
    [InlineData("Az09-_.*~()", "Az09-_.*~()")]
    public void EscapingForQueriesIsFormStyle(string text, string escaped)
        => Assert.Equal(escaped, HttpRequest.EscapeUrl(text));
}
