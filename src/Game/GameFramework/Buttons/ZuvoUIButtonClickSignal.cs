using Gymnast.Core.Injection;

namespace Gymnast.GameFramework;

/// <summary>A click on a framework button, reported to the game.</summary>
public class ZuvoUIButtonClickSignal : Signal<ZuvoUINormalButton>
{
}
