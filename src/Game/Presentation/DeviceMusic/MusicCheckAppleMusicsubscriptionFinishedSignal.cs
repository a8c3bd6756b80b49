using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>The streaming-service subscription check finished.</summary>
public class MusicCheckAppleMusicsubscriptionFinishedSignal : Signal<bool>
{
}
