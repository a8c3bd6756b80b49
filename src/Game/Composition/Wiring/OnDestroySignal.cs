using Gymnast.Core.Injection;

namespace Gymnast.Core;

/// <summary>Dispatched by a root on its own context when its component is destroyed.</summary>
public class OnDestroySignal : Signal
{
}
