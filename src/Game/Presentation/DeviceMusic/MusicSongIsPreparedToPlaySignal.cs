using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>The picked song is, or is not, ready to play.</summary>
public class MusicSongIsPreparedToPlaySignal : Signal<bool>
{
}
