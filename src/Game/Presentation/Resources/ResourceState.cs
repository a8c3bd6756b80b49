using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// The process-wide state of the resource management. It belongs to the engine world it was made in, so a new world
/// (a new run, or a test) starts with no configuration, no roots and empty holder tables.
/// </summary>
internal sealed class ResourceState
{
    private static ResourceState? _current;
    private readonly World _world;

    private ResourceState(World world)
    {
        _world = world;
        AssetBundleUnit = new AssetBundleUnit(LocationUnit);
    }

    internal static ResourceState Current =>
        _current is { } state && ReferenceEquals(state._world, World.Current) ? state : _current = new ResourceState(World.Current);

    internal string PlatformDirectory = "";
    internal ConfigData? Config;
    internal readonly LocationUnit LocationUnit = new();
    internal readonly AssetBundleUnit AssetBundleUnit;
    internal string ServerRootUri = "";
    internal GameAssetHelperSample? Helper;

    /// <summary>Drops the state, so the next use starts afresh.</summary>
    internal static void Reset() => _current = null;
}
