using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Online;

/// <summary>
/// The module whose initialisation is the handshake with the game server: it asks for the server's version and
/// holds the start-up until the server answers Ok with a JSON object or the player chooses to go on without it,
/// which she is offered when the server errs, stays silent or something else answers in its place. With no server configured there is nothing to shake hands with and the
/// start goes on at once.
/// </summary>
public sealed class GameConnector : Module
{
    internal const string ServerErrorTitle = "Server Error";
    internal const string ServerErrorMessage = "The game server could not handle the request. Please try again later.";
    private const string MaintenanceTitle = "Server under maintenance";
    private const string MaintenanceMessage = "Server is under maintenance. Please try again in 1 hour.";

    private const string ConnectionErrorTitle = "Connection Error";
    private const string ConnectionErrorMessage = "Unable to connect with server. Check you internet connection and try again";

    private IGeneralDialogService? _dialogService;
    private HandshakeLoopState _handshakeState = HandshakeLoopState.TryHandshake;
    private ConnectionHandler? _connectionHandler;
    private IModalHandle? _dialog;
    private bool _requestOpen;
    private float _waitingSince;

    /// <summary>
    /// Seconds of game time the start waits for the server's answer before the player is offered the choice anyway:
    /// a server that takes the connection and never answers would otherwise hold the loading screen through every
    /// repeat of the request. The request goes on behind the dialog, and an answer closes it.
    /// </summary>
    public float slowAnswerSeconds = 15f;

    /// <summary>Where the handshake stands.</summary>
    public HandshakeLoopState State => _handshakeState;

    protected override IEnumerator ModuleInitializer()
    {
        if (ServerAddress.Configured() is null)
        {
            CoreLogger.LogDebug(LoggerModules.GameApplication, "GameConnector: no game server configured, running offline");
            yield break;
        }
        Log("Handshake Start ------------");
        _dialogService = _serviceResolver?.Get<IGeneralDialogService>();
        _handshakeState = HandshakeLoopState.TryHandshake;
        _connectionHandler = new ConnectionHandler();
        _connectionHandler.Init(null, this);
        while (true)
        {
            switch (_handshakeState)
            {
                case HandshakeLoopState.TryHandshake:
                    if (!_requestOpen)
                    {
                        _requestOpen = true;
                        _waitingSince = Time.Now;
                        StartRoutine(SendHandshake(_connectionHandler));
                    }
                    else if (Time.Now - _waitingSince >= slowAnswerSeconds)
                    {
                        Log("no answer after " + slowAnswerSeconds + " s - offering the choice while the request goes on");
                        ShowDialog(ConnectionErrorTitle, ConnectionErrorMessage);
                    }
                    yield return null;
                    break;
                case HandshakeLoopState.DisconnectedOnHold:
                    yield return new WaitForSeconds(1f);
                    break;
                case HandshakeLoopState.CanContinue:
                    Log("Handshake end ------------");
                    yield break;
            }
        }
    }

    /// <summary>One version request with its repeats; an answer after the player went on without it is only logged.</summary>
    private IEnumerator SendHandshake(ConnectionHandler handler)
    {
        yield return handler.SendRequest(RequestType.GetVersion, (result, response) =>
        {
            _requestOpen = false;
            if (_handshakeState == HandshakeLoopState.CanContinue) Log("HandleHandshakeResponse (result=" + result + ") after the start went on - ignored");
            else HandleHandshakeResponse(result, response);
        }, "", null, "");
        _requestOpen = false;
    }

    public void HandleHandshakeResponse(RequestResult result, string response)
    {
        Log("HandleHandshakeResponse (result=" + result + ")\nresponse=" + AnswerLog.Cut(response));
        if (result != RequestResult.Ok)
        {
            HandleErrorResponse(result, response);
            return;
        }
        // A captive portal's sign-in page, or anything else that answers in the server's place, is no server:
        // she is told she is not connected rather than sent on to logins that fail out of sight.
        if (ServerJson.ParseObject(response) is null)
        {
            Log("HandleGetVersionResponse - the answer is not the server's JSON; handled as no connection");
            HandleErrorResponse(RequestResult.NoInternet, response);
            return;
        }
        CloseDialog();
        _handshakeState = HandshakeLoopState.CanContinue;
        Log("HandleGetVersionResponse - no update required");
    }

    public void HandleErrorResponse(RequestResult result, string response)
    {
        Log("GameConnector.HandleErrorResponse (result=" + result + ")\nresponse: " + AnswerLog.Cut(response));
        switch (result)
        {
            case RequestResult.NoInternet:
                ShowDialog(ConnectionErrorTitle, ConnectionErrorMessage);
                break;
            case RequestResult.OkWithErrorInside:
                var error = ServerErrorData.FromResponse(response);
                if (error is null)
                {
                    // Not the error record the server promises: say what can be said rather than show an empty box.
                    ShowDialog(ServerErrorTitle, ServerErrorMessage);
                    break;
                }
                Log("Handling server error message: " + AnswerLog.Cut(error.ToString()));
                if (error.code == 17) ShowDialog(error.title ?? "", "You must update your game - update initiated (url=" + error.message + ").");
                else ShowDialog(MaintenanceTitle, MaintenanceMessage);
                break;
            case RequestResult.CantReachServer:
                ShowDialog(MaintenanceTitle, MaintenanceMessage);
                break;
            default:
                ShowDialog(ServerErrorTitle, ServerErrorMessage);
                break;
        }
    }

    /// <summary>Holds the handshake and offers "Retry" and "Continue without handshake", in place of a dialog it showed before.</summary>
    public void ShowDialog(string title, string message)
    {
        CloseDialog();
        _handshakeState = HandshakeLoopState.DisconnectedOnHold;
        var data = new GeneralDialogData { title = title, message = message, hasCloseButton = false };
        data.buttons.Add(new DialogButtonData("Retry", () =>
        {
            _dialog = null;
            _waitingSince = Time.Now;
            _handshakeState = HandshakeLoopState.TryHandshake;
        }));
        data.buttons.Add(new DialogButtonData("Continue without handshake", () =>
        {
            _dialog = null;
            _handshakeState = HandshakeLoopState.CanContinue;
        }));
        if (_dialogService is null) CoreLogger.LogError(LoggerModules.GameApplication, "GameConnector: no dialog service to show \"" + title + "\"");
        _dialog = _dialogService?.Show(data, isOverriding: true, isCloseOnOutSideTap: false, stacking: false);
    }

    /// <summary>Closes the dialog this handshake shows, if one is open.</summary>
    private void CloseDialog()
    {
        var open = _dialog;
        _dialog = null;
        open?.Close();
    }

    private static void Log(string message) => EngineConsole.Log("GameConnector: " + message);
}
