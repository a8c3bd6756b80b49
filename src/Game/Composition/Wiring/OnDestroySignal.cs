using Gymnast.Core.Injection;

namespace Gymnast.Composition;

/// <summary>Dispatched by a root on its own context when its component is destroyed.</summary>
public class OnDestroySignal : Signal
{
}
