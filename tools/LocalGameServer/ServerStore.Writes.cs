using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Gymnast.Tools.LocalGameServer;

// Changes and how they reach the disk. Each change is a transaction, or a savepoint inside the one under way, so a
// change can be made of others. The writes many players make at once (logins and uploads) are queued and run by one
// writer in batches of one transaction: a commit's flush to the disk is the dear part of a write, and a batch shares
// one. Each is answered only once its batch is committed, so nothing acknowledged can be lost.
public sealed partial class ServerStore
{
    private const int MaxBatch = 256;

    private readonly BlockingCollection<QueuedWrite> _writes = new();
    private Thread? _writer;
    private SqliteTransaction? _tx;
    private int _savepoints;

    /// <summary>
    /// Runs the work as a change of its own in the writer's next batch; ends when that batch is committed. The work
    /// runs on the writer, so it must not wait for another write.
    /// </summary>
    public Task<T> WriteAsync<T>(Func<ServerStore, T> work)
    {
        var write = new QueuedWrite<T>(work);
        _writes.Add(write);
        return write.Done.Task;
    }

    /// <inheritdoc cref="WriteAsync{T}"/>
    public Task WriteAsync(Action<ServerStore> work) => WriteAsync(store =>
    {
        work(store);
        return true;
    });

    private void StartWriter()
    {
        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "server store writer" };
        _writer.Start();
    }

    private void StopWriter()
    {
        _writes.CompleteAdding();
        _writer?.Join();
    }

    private void WriteLoop()
    {
        var batch = new List<QueuedWrite>();
        foreach (var first in _writes.GetConsumingEnumerable())
        {
            batch.Add(first);
            while (batch.Count < MaxBatch && _writes.TryTake(out var next)) batch.Add(next);
            Exception? failure = null;
            lock (_lock)
            {
                try
                {
                    using var change = Begin();
                    foreach (var write in batch) write.Run(this);
                    change.Commit();
                }
                catch (Exception e)
                {
                    // A batch that cannot be committed fails every write in it: none is answered as stored.
                    failure = e;
                }
            }
            foreach (var write in batch) write.Finish(failure);
            batch.Clear();
        }
    }

    /// <summary>A change of the store, undone unless committed. Callers hold the lock.</summary>
    private Change Begin()
    {
        if (_tx is null)
        {
            _tx = _db.BeginTransaction();
            return new Change(this, null);
        }
        string savepoint = "change" + ++_savepoints;
        _tx.Save(savepoint);
        return new Change(this, savepoint);
    }

    private sealed class Change(ServerStore store, string? savepoint) : IDisposable
    {
        private bool _ended;

        public void Commit()
        {
            if (savepoint is null) store._tx!.Commit();
            else store._tx!.Release(savepoint);
            End();
        }

        /// <summary>Undoes the change unless it was committed.</summary>
        public void Dispose()
        {
            if (_ended) return;
            if (savepoint is not null)
            {
                store._tx!.Rollback(savepoint);
                store._tx.Release(savepoint);
            }
            End();
        }

        private void End()
        {
            _ended = true;
            if (savepoint is not null)
            {
                store._savepoints--;
                return;
            }
            // The transaction's own disposal rolls back what was not committed.
            store._tx!.Dispose();
            store._tx = null;
        }
    }

    private abstract class QueuedWrite
    {
        /// <summary>Runs in the batch as a change of its own, keeping its result or its failure.</summary>
        public abstract void Run(ServerStore store);

        /// <summary>Answers the caller once the batch is committed, or has failed.</summary>
        public abstract void Finish(Exception? batchFailure);
    }

    private sealed class QueuedWrite<T>(Func<ServerStore, T> work) : QueuedWrite
    {
        public readonly TaskCompletionSource<T> Done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T? _result;
        private Exception? _failure;

        public override void Run(ServerStore store)
        {
            try
            {
                using var change = store.Begin();
                _result = work(store);
                change.Commit();
            }
            catch (Exception e)
            {
                // Only this write is undone; its caller gets the failure.
                _failure = e;
            }
        }

        public override void Finish(Exception? batchFailure)
        {
            if ((batchFailure ?? _failure) is { } failure) Done.SetException(failure);
            else Done.SetResult(_result!);
        }
    }
}
