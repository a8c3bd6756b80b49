using Gymnast.Core.Injection;

namespace Gymnast.GameFramework;

/// <summary>A popup opened; the payload is its key.</summary>
public class ZuvoPopupShowSignal : Signal<string>
{
}
