using Gymnast.Core;

namespace Gymnast.Online;

/// <summary>Realtime multiplayer; only its do-nothing provider exists.</summary>
public interface IRealtimeMultiplayerService : IService
{
}
