/*
 * Tests how RegionalService turns the server's country code into a name and how long it keeps the
 * answer, and how PlayerInfoService reads the stored player id. Make builds the service on a real
 * ConnectionHandler, so requests pass through the local server, where a test can set the country
 * or plant a fault. Calls return promises that move only while frames run; Settle steps the world
 * until one is settled, and CountryRequests tells a kept answer from a new request.
 */
using Gymnast.Online;
using Gymnast.Tools.LocalGameServer;

namespace Gymnast.Game.Tests.Online;

public class RegionalServiceTests
{
    private static RegionalService Make(OnlineWorld w)
    {
        var handler = new ConnectionHandler { RequestFailWaitTime = 0.1f };
        handler.Init(w.OpenDb(), w.Factory);
        var service = new RegionalService { connectionHandler = handler };
        service.Init(w.Factory);
        return service;
    }

    /// <summary>
    /// A rejected promise counts as settled too, and its result means nothing then. Callers that
    /// expect a failure ignore the returned value and read Error from the promise.
    /// </summary>
    private static T Settle<T>(OnlineWorld w, OnlinePromise<T> promise)
    {
        Assert.True(w.StepUntil(() => promise.IsSettled, 10), "the promise never settled");
        return promise.Result!;
    }

    private static int CountryRequests(OnlineWorld w) => w.Requests.Count(r => r.Path == "/country");

    /// <summary>
    /// The limited form keeps the first 12 characters and adds a marker: "United Kingdom" has 14,
    /// so "United Kingd" remains.
    /// </summary>
    [Theory]
    [InlineData("DE", false, "Germany")]
    [InlineData("GB", false, "United Kingdom")]
    [InlineData("GB", true, "United Kingd... TRUNCATED")]
    public void TheNameComesFromTheServersCodeCutWhenAsked(string code, bool limited, string name)
    {
        using var w = new OnlineWorld(country: code);
        Assert.Equal(name, Settle(w, Make(w).GetCountryName(limited)));
    }

    [Fact]
    public void TheCodeIsAskedOncePerRun()
    {
        using var w = new OnlineWorld(country: "DE");
        var service = Make(w);
        Assert.Equal("DE", Settle(w, service.GetCountryCode()));
        var again = service.GetCountryCode();
        // Resolved with no frame in between, so the second answer comes from memory.
        Assert.True(again.IsResolved);
        Assert.Equal(1, CountryRequests(w));
    }

    /// <summary>
    /// Each fault has count=1 and spoils only the first request, so the second reaches the real
    /// route and gets DE. In the last case the key appears twice; the answer must be rejected as a
    /// whole, not read as either FR or DE.
    /// </summary>
    [Theory]
    [InlineData("kind=status,status=404,path=country,count=1")]
    [InlineData("kind=status,status=200,path=country,count=1,body={}")]
    [InlineData("kind=status,status=200,path=country,count=1,body=not json")]
    [InlineData("kind=status,status=200,path=country,count=1", "{\"country\":\"FR\",\"country\":\"DE\"}")]
    public void AFailedOrEmptyAnswerRejectsAndTheNextUseAsksAgain(string fault, string? body = null)
    {
        using var w = new OnlineWorld(country: "DE");
        var parsed = Fault.Parse(fault);
        // This body contains a comma, which separates the fields of the fault text, so it is set
        // on the parsed fault instead.
        w.ServerSide.Faults.Add(body is null ? parsed : parsed with { Body = body });
        var service = Make(w);

        var name = service.GetCountryName(false);
        Settle(w, name);
        Assert.NotNull(name.Error);

        Assert.Equal("DE", Settle(w, service.GetCountryCode()));
        Assert.Equal(2, CountryRequests(w));
    }

    /// <summary>
    /// The id stays as the stored text, while its number falls back to 0 when nothing is stored or
    /// the text is not numeric: "abc" gives "abc" and 0.
    /// </summary>
    [Theory]
    [InlineData(null, "0", 0L)]
    [InlineData("1042", "1042", 1042L)]
    [InlineData("abc", "abc", 0L)]
    public void ThePlayersIdAndItsNumber(string? stored, string id, long number)
    {
        using var w = new OnlineWorld();
        if (stored is not null) Gymnast.Util.Settings.OVPlayerPrefs.SetValue(ConnectionHandler.PlayerIdKey, stored);
        var info = new PlayerInfoService();
        Assert.Equal(id, info.PlayerId);
        Assert.Equal(number, info.NumericalPlayerId);
    }
}
