namespace Gymnast.Engine;

/// <summary>What a bundle archive holds once read and checked, before it is made into an <see cref="AssetBundle"/>.</summary>
internal sealed record BundleContent(string Name, IReadOnlyList<string> Dependencies, IReadOnlyList<BundleEntry> Entries);
