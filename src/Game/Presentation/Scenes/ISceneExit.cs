using System.Collections;

namespace Gymnast.Presentation;

/// <summary>Work a scene runs when it is left, such as a transition.</summary>
public interface ISceneExit
{
    /// <summary>Makes the exit's routine.</summary>
    Func<IEnumerator> ExitSequence { get; }
}
