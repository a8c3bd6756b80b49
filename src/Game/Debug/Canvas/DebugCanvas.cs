using Gymnast.Engine;

namespace Gymnast.Debugging;

/// <summary>Stand-in for the debug canvas until the debug tools land.</summary>
public sealed class DebugCanvas : Behaviour
{
    /// <summary>Builds the object of the template "Debug/DebugCanvas".</summary>
    public static SceneObject Build()
    {
        var obj = new SceneObject("DebugCanvas");
        obj.AddComponent<DebugCanvas>();
        return obj;
    }
}
