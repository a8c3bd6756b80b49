using Gymnast.Engine;

namespace Gymnast.Core.Injection;

/// <summary>The root scene object of a context, injectable in that context.</summary>
public sealed class ContextView
{
    public ContextView(SceneObject sceneObject) => SceneObject = sceneObject;

    public SceneObject SceneObject { get; }
}
