namespace Gymnast.Core;

/// <summary>Starts a set of pre-initialisers side by side and reports once all have: false when any failed.</summary>
public sealed class ServiceInitializer
{
    private bool _result = true;
    private int _started;
    private int _done;

    public event Action<bool> Done = static _ => { };

    public ServiceInitializer Run(IEnumerable<IApplicationPreInit> preInits, Action<bool> handler)
    {
        Done += handler;
        var all = preInits.ToList();
        // Counted before any is started, so one that reports from inside its own Init cannot end the wait early.
        _started = all.Count;
        foreach (var p in all)
        {
            p.Done += Report;
            p.Init();
        }
        if (all.Count == 0) Done(_result);
        return this;
    }

    private void Report(bool ok)
    {
        if (!ok) _result = false;
        _done++;
        if (_done == _started) Done(_result);
    }
}
