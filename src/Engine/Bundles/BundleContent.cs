namespace Gymnast.Engine;

/// <summary>What a bundle archive holds once read and checked; made off the main thread, turned into an <see cref="AssetBundle"/> on it.</summary>
internal sealed record BundleContent(string Name, IReadOnlyList<string> Dependencies, IReadOnlyList<BundleEntry> Entries);
