namespace Gymnast.Engine;

/// <summary>A registered scene: its name, build index and the builder that creates its objects.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build);
