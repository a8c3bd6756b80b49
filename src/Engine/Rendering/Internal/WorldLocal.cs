namespace Gymnast.Engine;

/// <summary>
/// State that belongs to the current world: made on first use and made again when <see cref="World.Reset"/> has
/// replaced the world, so registries and pools never leak from one world (or test) into the next.
/// </summary>
internal sealed class WorldLocal<T> where T : class, new()
{
    private World? owner;
    private T? value;

    /// <summary>The value for the current world.</summary>
    public T Value
    {
        get
        {
            var world = World.Current;
            if (!ReferenceEquals(world, owner) || value is null)
            {
                owner = world;
                value = new T();
            }
            return value;
        }
    }
}
