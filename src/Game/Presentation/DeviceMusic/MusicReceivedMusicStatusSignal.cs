using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>A music-library permission status arrived.</summary>
public class MusicReceivedMusicStatusSignal : Signal<MusicStatus>
{
}
