namespace Gymnast.Online;

/// <summary>How a game-server request ended. The HTTP codes keep their numbers; a server status header may carry any other number.</summary>
public enum RequestResult
{
    NoInternet = 0,
    OkWithErrorInside = 1,
    CantReachServer = 2,
    ClientUpdateRequired = 17,
    Continue = 100,
    Ok = 200,
    MovedPermanently = 301,
    BadRequest = 400,
    UnAuthorized = 401,
    NotFound = 404,
    InternalServerError = 500,
}
