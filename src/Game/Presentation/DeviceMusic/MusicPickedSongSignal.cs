using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>A song was picked.</summary>
public class MusicPickedSongSignal : Signal<MusicSongInfo>
{
}
