namespace Gymnast.Tools.LocalGameServer;

/// <summary>The active faults, each with the hits it has left. Requests come from Kestrel's threads, so every access locks.</summary>
public sealed class FaultBook
{
    private readonly List<(Fault Fault, int Left)> _faults = new();
    private readonly object _lock = new();

    public void Add(Fault fault)
    {
        lock (_lock) _faults.Add((fault, fault.Count));
    }

    public void Clear()
    {
        lock (_lock) _faults.Clear();
    }

    /// <summary>The first fault for the request, used up by one hit; null when none applies.</summary>
    public Fault? Take(string method, string path)
    {
        lock (_lock)
        {
            for (int i = 0; i < _faults.Count; i++)
            {
                var (fault, left) = _faults[i];
                if (!fault.Matches(method, path)) continue;
                if (left > 0)
                {
                    if (left == 1) _faults.RemoveAt(i);
                    else _faults[i] = (fault, left - 1);
                }
                return fault;
            }
            return null;
        }
    }

    public IReadOnlyList<Fault> Active
    {
        get
        {
            lock (_lock) return _faults.Select(f => f.Fault with { Count = f.Left }).ToList();
        }
    }
}
