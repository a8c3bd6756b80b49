using System.Text.Json.Nodes;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Util.Countries;
using Gymnast.Util.Text;

namespace Gymnast.Online;

/// <summary>The player's country as the game server sees it: asked once per run and kept until the run ends.</summary>
public class RegionalService
{
    private const string Tag = "RegionalService";
    private string _countryCode = "";
    private ICoroutineFactory _factory = null!;

#pragma warning disable IDE1006
    [Inject] public ConnectionHandler connectionHandler { get; set; } = null!;
    [Inject] public IConsoleLogger logger { get; set; } = EngineConsoleLogger.Default;
#pragma warning restore IDE1006

    [PostConstruct]
    public void Init() => Init(GameApplication.Registered ?? (ICoroutineFactory)CoroutineFactory.Instance);

    public void Init(ICoroutineFactory factory) => _factory = factory;

    /// <summary>The code received in this run, or a new request for it.</summary>
    public OnlinePromise<string> GetCountryCode() => _countryCode.Length > 0 ? OnlinePromise<string>.Resolved(_countryCode) : RefreshCountryCode();

    /// <summary>Asks the server for the code anew; rejected with the server's text when the answer holds none.</summary>
    public OnlinePromise<string> RefreshCountryCode()
    {
        var promise = new OnlinePromise<string>();
        _factory.StartCoroutine(() => connectionHandler.SendRequest(RequestType.GetCountry, (result, text) =>
        {
            if (result != RequestResult.Ok)
            {
                promise.Reject(text);
                return;
            }
            string? code = ReadCountry(text);
            if (string.IsNullOrEmpty(code))
            {
                logger.LogError(Tag, "RefreshCountryCode - the answer holds no country: " + text.SSubstring(200));
                promise.Reject(text);
                return;
            }
            _countryCode = code;
            promise.Resolve(code);
        }, "", null, ""));
        return promise;
    }

    /// <summary>The English name of the player's country, cut to 12 characters when asked; a code the table lacks rejects.</summary>
    public OnlinePromise<string> GetCountryName(bool limitedLength)
    {
        var promise = new OnlinePromise<string>();
        GetCountryCode().Then(code =>
        {
            var country = ISO3166.FromAlpha2(code);
            if (country is null)
            {
                logger.LogError(Tag, "Code :" + code + " names no country");
                promise.Reject("unknown country code " + code);
                return;
            }
            logger.Log(Tag, "Code :" + country.Name);
            promise.Resolve(limitedLength ? country.Name.SSubstring(12) : country.Name);
        }).Catch(promise.Reject);
        return promise;
    }

    private static string? ReadCountry(string text)
        => ServerJson.ParseObject(text)?["country"] is JsonValue v && v.TryGetValue(out string? s) ? s : null;
}
