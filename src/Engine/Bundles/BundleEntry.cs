namespace Gymnast.Engine;

/// <summary>An asset of a read bundle: its name, the archive entry it came from and that entry's bytes.</summary>
internal sealed record BundleEntry(string Name, string File, byte[] Bytes);
