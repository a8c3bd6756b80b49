using Gymnast.Engine;

namespace Gymnast.Util.Platform;

/// <summary>Tests on platform values.</summary>
public static class RuntimePlatformExtensions
{
    /// <summary>True for an editing-tool platform; the engine has none, so every player value answers false.</summary>
    public static bool IsEditor(this RuntimePlatform platform) => false;
}
