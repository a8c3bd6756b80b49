using Gymnast.Core.Injection;

namespace Gymnast.Game.Styling;

/// <summary>The character's new name, once saved.</summary>
public class ShapingNameChangeSignal : Signal<string>
{
}
