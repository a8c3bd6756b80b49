namespace Gymnast.Data;

/// <summary>
/// Base of the economy's state models. Their operations always find a record: when the row is missing or could not
/// be read, they work on a new one, whose saves then report the failure instead of the model crashing. An unreadable
/// row is never written over by that new record; the database keeps it until it reads again.
/// </summary>
public abstract class EconomyStateModel<T> : StateModel<T> where T : class, IStateData, new()
{
    private T? _mended;

    /// <summary>The live record; one read from a row is first put right by <see cref="Mend"/>, once.</summary>
    protected T Data
    {
        get
        {
            _data ??= new T();
            if (!ReferenceEquals(_data, _mended))
            {
                Mend(_data);
                _mended = _data;
            }
            return _data;
        }
    }

    /// <summary>Puts right what a row written elsewhere may leave out (a list as null); the models walk their lists without asking.</summary>
    protected virtual void Mend(T record) { }
}
