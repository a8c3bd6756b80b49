namespace Gymnast.Online;

/// <summary>What the event panels should show.</summary>
public enum EventDispatch
{
    noInternet = 0,
    showCurrent = 1,
    showAvailable = 2,
    noEvents = 3,
    requestFailed = 4,
}
