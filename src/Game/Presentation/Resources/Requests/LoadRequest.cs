using System.Collections;

namespace Gymnast.Presentation;

/// <summary>
/// An asynchronous load that a frame-stepped routine advances one step per frame until it is done; it then holds
/// its error text and calls its completion callbacks once. A routine can yield it, or a runner can step it.
/// Main thread only.
/// </summary>
public abstract class LoadRequest : IEnumerator
{
    private readonly List<Action<LoadRequest>> _onCompleted = new();

    /// <summary>True once the request has finished, successfully or not.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Empty or null while there is no error; the error text afterwards.</summary>
    public string? Error { get; protected set; }

    public bool HasError => !string.IsNullOrEmpty(Error);

    /// <summary>From 0 to 1; 1 once done.</summary>
    public float Progress => IsDone ? 1f : RequestProgress();

    /// <summary>Called with the request when it finishes; a callback added to a finished request is called at once and not kept.</summary>
    public event Action<LoadRequest> OnCompleted
    {
        add
        {
            if (value is null) return;
            if (IsDone) value(this);
            else _onCompleted.Add(value);
        }
        remove => _onCompleted.Remove(value);
    }

    /// <summary>Advances the request one step; true while it still runs.</summary>
    public virtual bool MoveNext()
    {
        // A request shared by two routines is stepped by both; once finished it stays finished.
        if (IsDone) return false;
        if (!LoadTick()) return true;
        IsDone = true;
        if (!LoadFinish() && string.IsNullOrEmpty(Error)) Error = "load finish [failed].";
        ResourceDebug.Log("{0}->MoveNext: load finish: error [{1}]", ResourceDebug.NameOf(this), Error);
        var callbacks = _onCompleted.ToArray();
        _onCompleted.Clear();
        foreach (var callback in callbacks) callback(this);
        return false;
    }

    /// <summary>Always empty, so a runner waits one frame between steps.</summary>
    public virtual object? Current => null;

    public virtual void Reset() { }

    /// <summary>Progress from 0 to 1 while running.</summary>
    protected abstract float RequestProgress();

    /// <summary>Advances the work; true when the work is finished.</summary>
    protected abstract bool LoadTick();

    /// <summary>Collects the result; true on success.</summary>
    protected abstract bool LoadFinish();

    /// <summary>Stops the work.</summary>
    public abstract void Abort();
}
