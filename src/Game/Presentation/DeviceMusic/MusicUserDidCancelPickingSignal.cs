using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>Picking a song was cancelled; true when it was the streaming-service search.</summary>
public class MusicUserDidCancelPickingSignal : Signal<bool>
{
}
