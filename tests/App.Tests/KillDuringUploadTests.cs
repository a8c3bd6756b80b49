using System.Diagnostics;
using System.Reflection;
using System.Text;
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
        _server = await GameServerHost.StartAsync(new ServerOptions { Port = 0, Database = Path.Combine(_root, "server.db") });
    }

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }

    private static string Game => typeof(KillDuringUploadTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "GameExecutable").Value!;

    /// <summary>The game as a child process, headless, against the server; its output is collected.</summary>
    private Process StartGame(StringBuilder output, int? frames)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { Game, "--headless", "--data", DataFolder, "--server", _server.BaseUrl }) start.ArgumentList.Add(a);
        if (frames is { } n)
        {
            start.ArgumentList.Add("--frames");
            start.ArgumentList.Add(n.ToString());
        }
        var child = Process.Start(start)!;
        child.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        child.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        return child;
    }

    private void RunToEnd(int frames)
    {
        var output = new StringBuilder();
        using var child = StartGame(output, frames);
        Assert.True(child.WaitForExit(120_000), "the game did not stop");
        child.WaitForExit();
        Assert.True(child.ExitCode == 0, output.ToString());
    }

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
        _server.Context.Faults.Add(new Fault { Method = "POST", Path = "players/1000", Kind = "late", Delay = 120, Count = 0 });
        var output = new StringBuilder();
        using (var child = StartGame(output, frames: null))
        {
            Until(() => _server.Context.Requests.Any(r => r.Method == "POST" && r.Body.Contains("before the kill")), "the upload never reached the server\n" + output);
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        Assert.NotEqual(Saved, _server.Context.Store.State(1000, Record));
        Assert.Equal(2L, Query("SELECT state_sync FROM state WHERE state_id = 'GameRecordState'"));

        _server.Context.Faults.Clear();
        RunToEnd(600);

        Assert.Equal(Saved, _server.Context.Store.State(1000, Record));
        Assert.Equal(0L, Query("SELECT state_sync FROM state WHERE state_id = 'GameRecordState'"));
    }
}
