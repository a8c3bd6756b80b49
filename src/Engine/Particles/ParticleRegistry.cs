namespace Gymnast.Engine;

/// <summary>The enabled particle systems of the current world, for renderers; a new world starts with none.</summary>
internal static class ParticleRegistry
{
    private static World? owner;
    private static readonly List<ParticleSystem> systems = new();

    internal static IReadOnlyList<ParticleSystem> Systems
    {
        get
        {
            Sync();
            return systems;
        }
    }

    internal static void Add(ParticleSystem system)
    {
        Sync();
        if (!systems.Contains(system)) systems.Add(system);
    }

    internal static void Remove(ParticleSystem system)
    {
        Sync();
        systems.Remove(system);
    }

    private static void Sync()
    {
        var world = World.Current;
        if (owner == world) return;
        owner = world;
        systems.Clear();
    }
}
