using Gymnast.Engine;

namespace Gymnast.Data;

// Changes made on the device that could not be written (a read-only file, a full disk, no database at all): each is
// reported, kept by row, and written again after the next save that succeeds and at closing, so a spell of failures
// loses nothing the database can take again later.
public sealed partial class GameDB
{
    private readonly Dictionary<(string Table, string Id), Func<bool>> _unsaved = new();
    private string _lastFailure = "";
    private bool _writingUnsaved;
    private int _transactions;

    /// <summary>Raised when a change made on the device could not be written, with the reason; it is kept and tried again.</summary>
    public event Action<string>? SaveFailed;

    /// <summary>Raised when stored progress could not be read and was kept aside (a damaged file or row), saying what.</summary>
    public event Action<string>? ProgressKeptAside;

    /// <summary>How many changes made on the device wait to be written again.</summary>
    public int UnsavedChanges
    {
        get { lock (_dbAccessLock) return _unsaved.Count; }
    }

    /// <summary>Remembers the reason of the last failed statement, for the report of the save it belonged to.</summary>
    private void NoteFailure(string reason)
    {
        lock (_dbAccessLock) _lastFailure = reason;
    }

    /// <summary>
    /// Runs the save of a change made on the device to one row. A failure is logged with its reason, reported and the
    /// save kept for that row (a later change of the row replaces it); a success writes the kept ones too.
    /// </summary>
    private bool SaveDeviceChange(string table, string id, Func<bool> save)
    {
        NoteFailure("");
        bool saved = save();
        string reason;
        lock (_dbAccessLock)
        {
            // Inside a transaction the transaction's own outcome decides what is stored; nothing is kept beside it.
            if (_transactions > 0) return saved;
            if (saved) _unsaved.Remove((table, id));
            else _unsaved[(table, id)] = save;
            reason = _lastFailure.Length > 0 ? _lastFailure.TrimEnd('.', ' ') : "the database did not take the row";
        }
        if (saved)
        {
            WriteUnsaved();
            return true;
        }
        EngineConsole.Error("GameDB could not save " + id + " (" + table + "): " + reason + "; it is tried again with the next save");
        SaveFailed?.Invoke(reason);
        return false;
    }

    /// <summary>Writes the changes kept from failed saves, as the game closes; what still fails is logged.</summary>
    public void WriteUnsavedChanges()
    {
        WriteUnsaved();
        if (UnsavedChanges is var left and > 0) EngineConsole.Error("GameDB closes with " + left + " change(s) that could not be saved");
    }

    /// <summary>Writes the kept changes again; those that fail once more stay kept.</summary>
    private void WriteUnsaved()
    {
        List<KeyValuePair<(string Table, string Id), Func<bool>>> waiting;
        lock (_dbAccessLock)
        {
            if (_writingUnsaved || _unsaved.Count == 0) return;
            _writingUnsaved = true;
            waiting = _unsaved.ToList();
        }
        try
        {
            foreach (var (row, save) in waiting)
            {
                if (!save()) continue;
                lock (_dbAccessLock)
                    if (_unsaved.TryGetValue(row, out var kept) && ReferenceEquals(kept, save)) _unsaved.Remove(row);
                EngineConsole.Log("GameDB saved " + row.Id + " (" + row.Table + ") after an earlier failure");
            }
        }
        finally
        {
            lock (_dbAccessLock) _writingUnsaved = false;
        }
    }

    /// <summary>Reports stored progress that was kept aside; the line is logged by the caller.</summary>
    private void ReportKeptAside(string what) => ProgressKeptAside?.Invoke(what);
}
