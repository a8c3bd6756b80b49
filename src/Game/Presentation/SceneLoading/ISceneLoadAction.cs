using System.Collections;

namespace Gymnast.Presentation;

/// <summary>One load action of a proxy loader scene.</summary>
public interface ISceneLoadAction
{
    Func<IEnumerator> Action { get; }

    float Progress { get; }

    string Name { get; }
}
