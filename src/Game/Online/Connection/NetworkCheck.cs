using System.Collections;
using System.Globalization;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Online;

/// <summary>
/// Answers for the whole game whether the internet is reachable: probes the check address every 5 s, keeps the
/// last outcome and announces changes with <see cref="NetworkConnectionChangedSignal"/>. With neither a configured
/// check address nor a game server there is nothing to probe and the game counts as offline. Main thread only.
/// </summary>
public class NetworkCheck
{
    /// <summary>The package identifier the default probe tells the server.</summary>
    public const string PackageIdentifier = "gymnast";

    /// <summary>The path of the server that the probe asks when no check address is configured.</summary>
    public const string ServerCheckPath = "Orvane-Test";

    private const string Tag = "NetworkCheck";
    private static string s_networkCheckUrl = "";

    private bool _isConnected;
    private bool _isRunningNetworkCheck;
    private bool _fakeNoConnection;
    private readonly float _checkDelayTime = 5f;

#pragma warning disable IDE1006
    [Inject] public IGeneralDialogService genericDialog { get; set; } = null!;
    [Inject] public GeneralParameterConfigModel generalParameterConfigModel { get; set; } = null!;
    [Inject] public IRoutineRunner routineRunner { get; set; } = null!;
    [Inject] public NetworkConnectionChangedSignal networkConnectionChangedSignal { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>The check address shared by the application; "" when there is nothing to probe.</summary>
    public static string NetworkCheckUrl => s_networkCheckUrl;

    /// <summary>The address an internet check asks: the shared check address, else the server's own check path, else "" (offline).</summary>
    public static string CheckAddressFor(string? serverUrl)
        => s_networkCheckUrl.Length > 0 ? s_networkCheckUrl : serverUrl is null ? "" : serverUrl + ServerCheckPath;

    /// <summary>Forgets the shared check address (tests, a new start in the same process).</summary>
    public static void ResetStatics() => s_networkCheckUrl = "";

    /// <summary>Fixes the check address and starts the probe loop when there is something to probe.</summary>
    [PostConstruct]
    public void Init()
    {
        string configured = generalParameterConfigModel?.GetString("NetworkCheckUrl", "") ?? "";
        if (configured.Length > 0)
        {
            if (Application.IsDebugBuild) EngineConsoleLogger.Default.Log(Tag, "Overriding default network check url with url: " + configured);
            s_networkCheckUrl = configured;
        }
        else if (ServerAddress.Configured() is { } server)
        {
            s_networkCheckUrl = server + ServerCheckPath + "?bundleId=" + PackageIdentifier;
        }
        StartLoop();
    }

    /// <summary>The last probe's outcome (false until one has answered); starts the probe loop when it is not running.</summary>
    public virtual bool HasInternetConnection()
    {
        StartLoop();
        if (Application.IsDebugBuild && _fakeNoConnection) return false;
        return _isConnected;
    }

    private void StartLoop()
    {
        if (_isRunningNetworkCheck || s_networkCheckUrl.Length == 0 || routineRunner is null) return;
        _isRunningNetworkCheck = true;
        routineRunner.StartCoroutine(ProbeLoop());
    }

    private IEnumerator ProbeLoop()
    {
        while (true)
        {
            int n = System.Random.Shared.Next(1, 100_000_000);
            string address = s_networkCheckUrl + (s_networkCheckUrl.Contains('?') ? "&p=" : "?p=") + n.ToString(CultureInfo.InvariantCulture);
            var probe = ConnectionHandler.CheckRequest(address);
            yield return probe.Send();
            // Any answer, an error page or an empty one, shows that the network carries traffic.
            bool connected = probe.ResponseCode > 0;
            if (connected != _isConnected)
            {
                _isConnected = connected;
                networkConnectionChangedSignal?.Dispatch(connected);
            }
            yield return new WaitForSeconds(_checkDelayTime);
        }
    }

    /// <summary>Tells the player that there is no connection: a dialog with one "OK" button and no close button.</summary>
    public void ShowNoConnectionPopup() => ShowNoConnectionPopup("", "No internet Connection");

    /// <summary>A dialog with the title, the message and one "OK" button.</summary>
    public void ShowNoConnectionPopup(string title, string message)
    {
        var dialog = new GeneralDialogData { title = title, message = message, hasCloseButton = false };
        dialog.buttons.Add(new BasicDialogButtonData("OK"));
        genericDialog.Show(dialog, isOverriding: true, isCloseOnOutSideTap: false, stacking: false);
    }

    /// <summary>Tells the player to sign in to the platform's game services.</summary>
    public void ShowNoSocialServicePopup()
    {
        if (Application.Platform == RuntimePlatform.Android) ShowNoConnectionPopup("Not Connected to Google Play", "Login to Google Play through device settings");
        else ShowNoConnectionPopup("Not connected to Game Center", "Login to Game Center through device settings");
    }

    /// <summary>One check outside the loop; the callback hears whether any answer came.</summary>
    public void CheckInternetConnectionAsync(Action<bool> callback)
    {
        string address = CheckAddressFor(ServerAddress.Configured());
        if (address.Length == 0 || routineRunner is null)
        {
            callback(false);
            return;
        }
        routineRunner.StartCoroutine(CheckOnce(address, callback));
    }

    private static IEnumerator CheckOnce(string address, Action<bool> callback)
    {
        var check = ConnectionHandler.CheckRequest(address);
        yield return check.Send();
        callback(check.ResponseCode > 0);
    }

    /// <summary>Development builds: report no connection whatever the probe says.</summary>
    public void SetFakeNoConnection(bool value)
    {
        EngineConsoleLogger.Default.Log(Tag, "SetFakeNoConnection : " + (value ? "True" : "False"));
        if (!Application.IsDebugBuild)
        {
            EngineConsoleLogger.Default.LogError(Tag, "Faking no connection is only allowed in development builds");
            return;
        }
        _fakeNoConnection = value;
    }

    public bool IsFakingNoConnection() => _fakeNoConnection;
}
