/*
 * Tests that saves survive a sudden kill. A child process runs a save loop on the test's folders
 * and prints an id and sequence number for each save. The test notes the latest number per id,
 * kills the child mid-loop, then reads the database file directly and finally through the game.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace Gymnast.Game.Tests.Data.Database;

public class GameDbCrashTests
{
    /// <summary>
    /// The tool's path is read from metadata on the test assembly; Single throws if the key is
    /// missing or repeated.
    /// </summary>
    private static string SaveLoopTool => typeof(GameDbCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "ShippedDbTool").Value!;

    [Fact]
    public void EverySaveThatReturnedSurvivesAKilledProcess()
    {
        using var w = new DataWorld();
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { SaveLoopTool, "save-loop", w.DataFolder, w.AssetsFolder }) start.ArgumentList.Add(arg);

        var acknowledged = new Dictionary<string, long>();
        int saves = 0;
        using (var child = Process.Start(start)!)
        {
            var limit = Stopwatch.StartNew();
            // Killed in the middle of its loop, without warning (SIGKILL), after a few thousand saves.
            while (saves < 3000 && limit.Elapsed < TimeSpan.FromSeconds(30) && child.StandardOutput.ReadLine() is { } line)
            {
                var parts = line.Split(' ');
                // Later lines overwrite earlier ones, leaving the highest acknowledged save per
                // id, as long as its numbers rise.
                acknowledged[parts[0]] = long.Parse(parts[1]);
                saves++;
            }
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            // Guards against an empty pass: with no saves read, the loop over ids below would
            // check nothing.
            Assert.True(saves >= 100, "the save loop did not run: " + child.StandardError.ReadToEnd());
        }

        Assert.Equal("ok", DataWorld.Scalar(w.PlayerPath, "PRAGMA integrity_check"));
        foreach (var (id, sequence) in acknowledged)
        {
            string text = (string)DataWorld.Scalar(w.PlayerPath, "SELECT state_data FROM state WHERE state_id = $p0", id)!;
            long stored = JsonDocument.Parse(text).RootElement.GetProperty("seq").GetInt64();
            // The save after the last acknowledged one may have landed before the kill, never an older one.
            Assert.True(stored >= sequence, $"{id}: stored {stored}, acknowledged {sequence}");
        }
        Assert.NotNull(w.Open().LoadState<ProbeState>());
    }
}
