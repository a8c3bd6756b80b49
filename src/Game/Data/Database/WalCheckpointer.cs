using Gymnast.Engine;
using Microsoft.Data.Sqlite;

namespace Gymnast.Data;

/// <summary>
/// Folds the write-ahead log back into the database file on a background thread, so that a save never waits for
/// the checkpoint's disk syncs (the game's own connection does no checkpoints). Passive checkpoints never block a
/// writer. Woken after every <see cref="ChangesPerCheckpoint"/> changes; stopped before the file is closed.
/// </summary>
internal sealed class WalCheckpointer : IDisposable
{
    internal const int ChangesPerCheckpoint = 100;

    private readonly string _connectionText;
    private readonly AutoResetEvent _wake = new(false);
    private readonly Thread _thread;
    private volatile bool _stopping;
    private int _changes;

    internal WalCheckpointer(string connectionText)
    {
        _connectionText = connectionText;
        _thread = new Thread(Loop) { IsBackground = true, Name = "GameDB checkpoint" };
        _thread.Start();
    }

    /// <summary>Counts one committed change; safe from any thread.</summary>
    internal void Changed()
    {
        if (Interlocked.Increment(ref _changes) < ChangesPerCheckpoint) return;
        Interlocked.Exchange(ref _changes, 0);
        _wake.Set();
    }

    private void Loop()
    {
        SqliteConnection? connection = null;
        try
        {
            while (true)
            {
                _wake.WaitOne();
                if (_stopping) return;
                try
                {
                    if (connection is null)
                    {
                        connection = new SqliteConnection(_connectionText);
                        connection.Open();
                    }
                    using var command = connection.CreateCommand();
                    command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
                    command.ExecuteNonQuery();
                }
                catch (Exception e)
                {
                    EngineConsole.Warning("GameDB checkpoint failed: " + e.Message);
                    connection?.Dispose();
                    connection = null;
                }
            }
        }
        finally
        {
            connection?.Dispose();
        }
    }

    /// <summary>Stops the thread and closes its connection.</summary>
    public void Dispose()
    {
        _stopping = true;
        _wake.Set();
        _thread.Join();
        _wake.Dispose();
    }
}
