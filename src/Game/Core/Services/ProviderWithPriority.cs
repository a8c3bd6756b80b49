namespace Gymnast.Core;

/// <summary>A dormant provider and its priority; a smaller number is tried first.</summary>
public sealed record ProviderWithPriority(IService Provider, int Priority);
