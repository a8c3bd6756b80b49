namespace Gymnast.Online;

/// <summary>Where the server handshake stands.</summary>
public enum HandshakeLoopState
{
    TryHandshake = 0,
    DisconnectedOnHold = 1,
    CanContinue = 2,
}
