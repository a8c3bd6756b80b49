namespace Gymnast.Online;

/// <summary>
/// Which failed answers concern the player's session as a whole (an expired login, a client that must update, a
/// player the server no longer knows): those go to model sync's error handling. Any other failure belongs to the
/// flow that sent the request alone.
/// </summary>
public static class SessionFailure
{
    public const string PlayerNotFoundMessage = "User not foundPlayer not found";

    public static bool Is(RequestResult result, string text)
    {
        if (result == RequestResult.UnAuthorized) return true;
        if (result != RequestResult.OkWithErrorInside) return false;
        var error = ServerErrorData.FromResponse(text);
        return error is not null && (error.code is 17 or 401 || (error.code == 500 && error.message == PlayerNotFoundMessage));
    }
}
