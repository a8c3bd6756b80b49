using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>The picked song finished playing.</summary>
public class MusicSongPlayingFinishSignal : Signal
{
}
