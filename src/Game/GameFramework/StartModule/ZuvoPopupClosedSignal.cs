using Gymnast.Core.Injection;

namespace Gymnast.GameFramework;

/// <summary>A popup closed; the payload is its key.</summary>
public class ZuvoPopupClosedSignal : Signal<string>
{
}
