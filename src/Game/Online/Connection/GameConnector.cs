using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Online;

/// <summary>
/// The module whose initialisation is the handshake with the game server: it asks for the server's version and
/// holds the start-up until the server answers Ok or the player chooses to go on without it. With no server
/// configured there is nothing to shake hands with and the start goes on at once.
/// </summary>
public sealed class GameConnector : Module
{
    internal const string ServerErrorTitle = "Server Error";
    internal const string ServerErrorMessage = "The game server could not handle the request. Please try again later.";
    private const string MaintenanceTitle = "Server under maintenance";
    private const string MaintenanceMessage = "Server is under maintenance. Please try again in 1 hour.";

    private IGeneralDialogService? _dialogService;
    private HandshakeLoopState _handshakeState = HandshakeLoopState.TryHandshake;
    private ConnectionHandler? _connectionHandler;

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
                    yield return _connectionHandler.SendRequest(RequestType.GetVersion, HandleHandshakeResponse, "", null, "");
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

    public void HandleHandshakeResponse(RequestResult result, string response)
    {
        Log("HandleHandshakeResponse (result=" + result + ")\nresponse=" + AnswerLog.Cut(response));
        if (result != RequestResult.Ok)
        {
            HandleErrorResponse(result, response);
            return;
        }
        _handshakeState = HandshakeLoopState.CanContinue;
        Log("HandleGetVersionResponse - no update required");
    }

    public void HandleErrorResponse(RequestResult result, string response)
    {
        Log("GameConnector.HandleErrorResponse (result=" + result + ")\nresponse: " + AnswerLog.Cut(response));
        switch (result)
        {
            case RequestResult.NoInternet:
                ShowDialog("Connection Error", "Unable to connect with server. Check you internet connection and try again");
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

    /// <summary>Holds the handshake and offers "Retry" and "Continue without handshake".</summary>
    public void ShowDialog(string title, string message)
    {
        _handshakeState = HandshakeLoopState.DisconnectedOnHold;
        var data = new GeneralDialogData { title = title, message = message, hasCloseButton = false };
        data.buttons.Add(new DialogButtonData("Retry", () => _handshakeState = HandshakeLoopState.TryHandshake));
        data.buttons.Add(new DialogButtonData("Continue without handshake", () => _handshakeState = HandshakeLoopState.CanContinue));
        if (_dialogService is null) CoreLogger.LogError(LoggerModules.GameApplication, "GameConnector: no dialog service to show \"" + title + "\"");
        _dialogService?.Show(data, isOverriding: true, isCloseOnOutSideTap: false, stacking: false);
    }

    private static void Log(string message) => EngineConsole.Log("GameConnector: " + message);
}
