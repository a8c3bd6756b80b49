using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>Game sound must pause (true) or may resume (false), as the publishing layer asks around an ad.</summary>
public class PauseGameMusicSignal : Signal<bool>
{
}
