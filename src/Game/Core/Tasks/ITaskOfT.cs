namespace Gymnast.Core;

/// <summary>A task with a result.</summary>
public interface ITask<T> : ITask
{
    T Result { get; }
    event Action<T> ResultSet;
}
