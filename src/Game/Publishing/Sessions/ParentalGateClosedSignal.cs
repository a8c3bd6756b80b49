using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>The parental gate closed (declared for publishing popups; nothing raises it yet).</summary>
public class ParentalGateClosedSignal : Signal
{
}
