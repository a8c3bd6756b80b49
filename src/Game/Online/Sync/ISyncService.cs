using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Model sync with the game server.</summary>
public interface ISyncService
{
    /// <summary>A promise resolved in every case: at once when no connection is attempted.</summary>
    IPromise TryConnectToServer();
}
