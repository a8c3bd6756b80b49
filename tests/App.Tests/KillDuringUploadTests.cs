/*
 * Checks that a save survives the game being killed while its upload is unanswered. A local server
 * runs in the test process and the game as a child process, both keeping their files under one
 * temporary root. The test runs the game once to create its database, marks a record for upload by
 * SQL, kills the game during the delayed request, then runs it again. The row's state_sync value,
 * going 1, 2, 0, shows how far the upload came.
 */
using Gymnast.Tools.LocalGameServer;
using Microsoft.Data.Sqlite;

namespace Gymnast.App.Tests;

public class KillDuringUploadTests : IAsyncLifetime
{
    private const string Record = "GameRecordState";
    private const string Saved = "{\"saved\":\"before the kill\"}";

    private readonly string _root = Path.Combine(Path.GetTempPath(), "gymnast-kill-" + Guid.NewGuid().ToString("N"));
    private GameServerHost _server = null!;

    private string DataFolder => Path.Combine(_root, "data");

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(_root);
        _server = await GameServerHost.StartAsync(new ServerOptions { Port = 0, Database = Path.Combine(_root, "server.db"), ForTests = true });
    }

    public async Task DisposeAsync()
    {
        // The server goes first because its database lies in the folder deleted next. An
        // IOException from the deletion is ignored, so leftovers do not fail the test.
        await _server.DisposeAsync();
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>The game as a child process, headless, against the server.</summary>
    private GameProcess StartGame(int? frames)
    {
        var arguments = new List<string> { "--headless", "--data", DataFolder, "--server", _server.BaseUrl };
        if (frames is { } n) arguments.AddRange(["--frames", n.ToString()]);
        return GameProcess.Start(arguments);
    }

    private void RunToEnd(int frames)
    {
        using var child = StartGame(frames);
        Assert.True(child.WaitForExit() == 0, child.Output);
    }

    /// <summary>
    /// Polls every 20 ms for up to a minute. The message is built before the wait begins, so child
    /// output in it dates from that moment.
    /// </summary>
    private static void Until(Func<bool> condition, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(60);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < until, what);
            Thread.Sleep(20);
        }
    }

    private string PlayerDb => Path.Combine(DataFolder, "DB", "game.db");

    /// <summary>
    /// Serves for updates as well as reads; an UPDATE gives no scalar back. Pooling is off so that
    /// closing the connection also releases the file the game will open.
    /// </summary>
    private object? Query(string sql, string? value = null)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = PlayerDb, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$v", value ?? "");
        return command.ExecuteScalar();
    }

    [Fact]
    public void ARecordSavedWhileTheServerAnswersLateReachesItAfterTheGameWasKilledAndStartedAgain()
    {
        RunToEnd(600);
        // The first run's saves reached the server (the game record itself is saved below, between the runs).
        Assert.NotNull(_server.Context.Store.State(1000, "ZuvoRecordState"));

        // The game's save, made between two runs: the row is marked for upload.
        Query("UPDATE state SET state_data = $v, state_sync = 1 WHERE state_id = 'GameRecordState'", Saved);
        // The late answer holds the upload open, which gives the test time to kill the game
        // between sending and confirmation.
        _server.Context.Faults.Add(new Fault { Method = "POST", Path = "players/1000", Kind = "late", Delay = 120, Count = 0 });
        using (var child = StartGame(frames: null))
        {
            Until(() => _server.Context.Requests.Any(r => r.Method == "POST" && r.Body.Contains("before the kill")), "the upload never reached the server\n" + child.Output);
            child.Kill();
        }
        // The request arrived but the store has not taken the record, and the row stays at 2
        // rather than 0, so the next start can tell that it is unconfirmed.
        Assert.NotEqual(Saved, _server.Context.Store.State(1000, Record));
        Assert.Equal(2L, Query("SELECT state_sync FROM state WHERE state_id = 'GameRecordState'"));

        // Without the fault, the second run's upload is answered and the row can reach 0.
        _server.Context.Faults.Clear();
        RunToEnd(600);

        Assert.Equal(Saved, _server.Context.Store.State(1000, Record));
        Assert.Equal(0L, Query("SELECT state_sync FROM state WHERE state_id = 'GameRecordState'"));
    }
}
