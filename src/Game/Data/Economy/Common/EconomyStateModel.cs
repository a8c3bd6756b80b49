namespace Gymnast.Data;

/// <summary>
/// Base of the economy's state models. Their operations always find a record: when the row is missing or could not
/// be read, they work on a new one, whose saves then report the failure instead of the model crashing. An unreadable
/// row is never written over by that new record; the database keeps it until it reads again.
/// </summary>
public abstract class EconomyStateModel<T> : StateModel<T> where T : class, IStateData, new()
{
    /// <summary>The live record.</summary>
    protected T Data => _data ??= new T();
}
