/*
 * Tests that a failing write in a shared batch loses only its own changes. The test works on a
 * ServerStore directly, without a server: a first write blocks the writer while twelve more are
 * queued, and one of those throws after saving. Two events set the order, running when the writer
 * is inside the first write and release when it may go on.
 */
using Gymnast.Tools.LocalGameServer;

namespace Gymnast.Game.Tests.Online;

/// <summary>The local server's queued writes: run together in one commit, yet each stands or falls alone.</summary>
public class LocalServerWriteTests
{
    [Fact]
    public async Task AWriteThatFailsInABatchIsUndoneAloneAndTheOthersAreStored()
    {
        string folder = Directory.CreateTempSubdirectory("local-server-").FullName;
        try
        {
            // The store is disposed at the end of the try block, before the finally deletes the
            // folder its database is in.
            using var store = new ServerStore(Path.Combine(folder, "server.db"), TimeProvider.System, null);
            var players = Enumerable.Range(0, 12).Select(_ => store.CreatePlayer().Id).ToList();
            using var running = new ManualResetEventSlim();
            using var release = new ManualResetEventSlim();
            // The writer is held inside a batch until every write below is queued, so they make one batch.
            var holder = store.WriteAsync(_ =>
            {
                running.Set();
                release.Wait();
                return 0;
            });
            running.Wait();
            // ToList queues all twelve writes at once. Without it the lazy Select would queue
            // nothing before the release.
            var writes = players.Select((id, i) => store.WriteAsync(s =>
            {
                // Saving comes before the throw, so write 5 has a change to undo.
                s.SaveUpload(id, new Dictionary<string, string> { ["GameRecordState"] = "{\"n\":" + i + "}" }, new Dictionary<string, List<(string, string)>>());
                return i == 5 ? throw new InvalidOperationException("refused") : i;
            })).ToList();
            release.Set();
            await holder;

            // The failure reaches only the task of the write that threw, and its state reads as
            // null because the save was rolled back.
            Assert.Equal("refused", (await Assert.ThrowsAsync<InvalidOperationException>(() => writes[5])).Message);
            Assert.Null(store.State(players[5], "GameRecordState"));
            foreach (int i in Enumerable.Range(0, players.Count).Where(i => i != 5))
                Assert.Equal((i, "{\"n\":" + i + "}"), (await writes[i], store.State(players[i], "GameRecordState")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
