/*
 * Saves to a database file whose write lock another connection holds, once briefly and once for
 * longer than the save keeps trying. HoldWriteLock takes the lock on a connection of its own and
 * gives it up from a background task, after a timeout or when the returned Releaser is disposed.
 * The saves run inside the using block, so the lock is in place before they start and gone before
 * the stored rows are read.
 */
using System.Diagnostics;
using Gymnast.Data;

namespace Gymnast.Game.Tests.Data.Database;

public class GameDbLockTests
{
    /// <summary>Another process's writer: holds the file's write lock until released.</summary>
    private static IDisposable HoldWriteLock(string path, int releaseAfterMs)
    {
        var connection = DataWorld.Connect(path);
        using (var begin = connection.CreateCommand())
        {
            // IMMEDIATE takes the write lock at once; a plain BEGIN would leave the file free
            // until a first write.
            begin.CommandText = "BEGIN IMMEDIATE";
            begin.ExecuteNonQuery();
        }
        var released = new ManualResetEventSlim();
        var release = Task.Run(() =>
        {
            released.Wait(releaseAfterMs);
            using var commit = connection.CreateCommand();
            commit.CommandText = "COMMIT";
            commit.ExecuteNonQuery();
            connection.Dispose();
        });
        return new Releaser(() =>
        {
            released.Set();
            // Waits for the commit to finish, so that code after the using block cannot still meet
            // the lock.
            release.Wait();
        });
    }

    private sealed class Releaser(Action release) : IDisposable
    {
        public void Dispose() => release();
    }

    [Fact]
    public void ASaveWaitsForAFileBrieflyHeldElsewhere()
    {
        using var w = new DataWorld();
        var db = w.Open();
        var clock = Stopwatch.StartNew();

        using (HoldWriteLock(w.PlayerPath, releaseAfterMs: 300))
            Assert.True(db.UpdateState(ProbeState.Name, "{\"score\":2}"));

        // The limit lies below the 300 ms of the hold to leave room for timer tolerance.
        Assert.True(clock.ElapsedMilliseconds >= 250, clock.ElapsedMilliseconds + " ms");
        Assert.Equal(2, db.LoadState<ProbeState>()!.score);
        Assert.False(w.Logged("GameDB Query failed"));
    }

    [Fact]
    public void AFileHeldThroughEveryAttemptFailsTheSaveAndIsLeftAlone()
    {
        using var w = new DataWorld();
        var db = w.Open();
        db.UpdateState(ProbeState.Name, "{\"score\":1}");

        // The ten seconds are only an upper bound: disposing ends the hold as soon as the save has
        // given up.
        using (HoldWriteLock(w.PlayerPath, releaseAfterMs: 10_000))
            Assert.False(db.UpdateState(ProbeState.Name, "{\"score\":2}"));

        Assert.True(w.Logged("GameDB Query failed due locked database, attempting to fix #3"), w.Log);
        Assert.True(w.Logged("GameDB Failed to perform query 3 times."));
        Assert.False(File.Exists(w.PlayerPath + "2"));
        Assert.Equal(1, db.LoadState<ProbeState>()!.score);
        Assert.True(db.UpdateState(ProbeState.Name, "{\"score\":3}"));
    }
}
