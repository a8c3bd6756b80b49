using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>A pointer callback, told which object got the event.</summary>
public delegate void VoidDelegate(SceneObject go);
