using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// Whether an object found through a static belongs to the running world: a world that was replaced (a new run in
/// the same process, or a test) leaves its objects undestroyed but out of play.
/// </summary>
internal static class CurrentWorld
{
    public static bool Holds(Component? component)
        => EngineObject.IsAlive(component) && Holds(component.SceneObject);

    public static bool Holds(SceneObject? obj)
    {
        if (!EngineObject.IsAlive(obj)) return false;
        var scenes = World.Current.Scenes;
        return obj.Scene == scenes.Persistent || scenes.Loaded.Contains(obj.Scene);
    }
}
