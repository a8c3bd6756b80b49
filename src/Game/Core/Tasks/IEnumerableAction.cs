namespace Gymnast.Core;

/// <summary>An enumerable action with an untyped result (any value, or none).</summary>
public interface IEnumerableAction : IEnumerableAction<object?>
{
}
