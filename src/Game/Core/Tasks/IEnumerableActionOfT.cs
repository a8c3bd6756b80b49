using System.Collections;

namespace Gymnast.Core;

/// <summary>A named routine factory with a result, raised through <see cref="ResultSet"/> as each run ends.</summary>
public interface IEnumerableAction<T>
{
    event Action<T> ResultSet;

    /// <summary>Adds the handler to <see cref="ResultSet"/> (it stays), then makes a fresh routine.</summary>
    IEnumerator Run(Action<T> handler);

    IEnumerator Run();

    float EstimateProgress(int iteration);

    string Name { get; }
}
