using Gymnast.Core.Injection;

namespace Gymnast.GameFramework;

/// <summary>Save the picture file at the path to the player's gallery; the callback hears whether it was saved.</summary>
public class SaveImageSignal : Signal<string, Action<bool>>
{
}
