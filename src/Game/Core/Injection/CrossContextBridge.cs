namespace Gymnast.Core.Injection;

/// <summary>The bindings that every context of one root shares.</summary>
public sealed class CrossContextBridge
{
    internal Dictionary<Type, InjectionBinding> Bindings { get; } = new();
}
