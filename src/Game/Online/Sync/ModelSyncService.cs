using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Stand-in for model sync until the online layer lands: attempts no connection.</summary>
public class ModelSyncService : ISyncService
{
    public IPromise TryConnectToServer() => Promise.Resolved();
}
