using Gymnast.Core.Injection;

namespace Gymnast.Performance;

/// <summary>A button of the music popups was clicked; the payload is the button's name.</summary>
public class MusicButtonSignal : Signal<string>
{
}
