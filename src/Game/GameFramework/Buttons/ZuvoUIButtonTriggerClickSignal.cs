using Gymnast.Core.Injection;

namespace Gymnast.GameFramework;

/// <summary>Clicks, from code, every listening button whose identity equals the one dispatched.</summary>
public class ZuvoUIButtonTriggerClickSignal : Signal<ZuvoUIButtonIDProperty>
{
}
