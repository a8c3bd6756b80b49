using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>A task that carries one scene request.</summary>
public interface ISceneLoaderTask : ITask
{
    string SceneName { get; }
}
