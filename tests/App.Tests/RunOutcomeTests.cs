/*
 * Starts the built game as a child process and checks how it refuses or fails: its exit code and
 * the message it prints. Headless starts runs without a window, while the screenshot test goes
 * through GameProcess.RunInWindow. ReadOnly blocks writing in a way that also works for root, and
 * its result must be passed on as the wrapper of the next start. Everything lies under one
 * temporary root that Dispose removes.
 */
using System.Runtime.Versioning;

namespace Gymnast.App.Tests;

/// <summary>Exit codes and refusals of the real executable, started as a player or a script would start it (on Linux, as CI runs it).</summary>
[SupportedOSPlatform("linux")]
public sealed class RunOutcomeTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "gymnast-outcome-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> madeReadOnly = [];

    public RunOutcomeTests() => Directory.CreateDirectory(root);

    private string DataFolder => Path.Combine(root, "data");

    public void Dispose()
    {
        // Write permission has to come back first, since entries of a folder without it cannot be
        // deleted by an ordinary user.
        foreach (var folder in madeReadOnly) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Makes the folder or file one the game cannot write and answers the wrapper to start the game with. Root
    /// writes through file modes, so for root it is mounted read-only in a mount namespace of the child's own,
    /// which ends with it.
    /// </summary>
    private IEnumerable<string>? ReadOnly(string path)
    {
        if (!Environment.IsPrivilegedProcess)
        {
            // A folder also keeps its execute bit, without which the game could not even enter it,
            // and the test would meet a different error.
            File.SetUnixFileMode(path, UnixFileMode.UserRead | (Directory.Exists(path) ? UnixFileMode.UserExecute : 0));
            madeReadOnly.Add(path);
            return null;
        }
        // With sh -c the first word after the script is $0, here the path, and the game's command
        // that Start appends becomes "$@". The path is mounted onto itself read-only, then exec
        // puts the game in the shell's place, so its exit code comes back unchanged.
        return ["unshare", "--mount", "sh", "-c", "mount --bind -o ro \"$0\" \"$0\" && exec \"$@\"", path];
    }

    private static GameProcess Headless(string data, int? frames, IEnumerable<string>? wrapper = null)
    {
        var arguments = new List<string> { "--headless", "--data", data };
        // Without a frame count the game gets no limit and runs until it is killed.
        if (frames is { } n) arguments.AddRange(["--frames", n.ToString()]);
        return GameProcess.Start(arguments, wrapper);
    }

    [Fact]
    public void ADataFolderTheGameCannotWriteIsRefusedAtStart()
    {
        Directory.CreateDirectory(DataFolder);
        var wrapper = ReadOnly(DataFolder);
        using var game = Headless(DataFolder, 30, wrapper);

        Assert.True(game.WaitForExit() == ExitCodes.BadUsage, game.Output);
        Assert.Contains("gymnast: cannot write to the data folder '" + DataFolder + "'", game.Output);
        // The refusal has to come before the game's own start-up commands run, not merely end in
        // the right exit code.
        Assert.DoesNotContain("InitCommand", game.Output);
    }

    [Fact]
    public void ASecondGameOnTheSameDataFolderIsRefusedWhileTheFirstHoldsIt()
    {
        using (var first = Headless(DataFolder, frames: null))
        {
            // The second game may start only once the first is known to be up; otherwise either of
            // them could get the folder first.
            first.WaitForOutput("FirstSceneLoadedCommand");
            using var second = Headless(DataFolder, 30);
            Assert.True(second.WaitForExit() == ExitCodes.BadUsage, second.Output);
            Assert.Contains("gymnast: the game is already running on the data folder '" + DataFolder + "'", second.Output);
            Assert.DoesNotContain("InitCommand", second.Output);
            // Killed, as a crash would end it: the folder is free again without any clean-up.
            first.Kill();
        }
        using var after = Headless(DataFolder, 30);
        Assert.True(after.WaitForExit() == ExitCodes.Ok, after.Output);
    }

    [Fact]
    public void ARunInWhichASaveFailedDoesNotEndAsASuccess()
    {
        // A normal run creates the database, which must exist before it can be made read-only.
        using (var first = Headless(DataFolder, 60))
            Assert.True(first.WaitForExit() == ExitCodes.Ok, first.Output);
        var wrapper = ReadOnly(Path.Combine(DataFolder, "DB", "game.db"));
        string script = Path.Combine(root, "to-map.txt");
        // The same taps lead to the map in GameHostTests; the game has to get far enough to
        // attempt a save, or none could fail.
        File.WriteAllText(script, "wait 75\ntap 1340 900\nwait 20\ntap 960 740\n");

        using var game = GameProcess.Start(["--headless", "--data", DataFolder, "--frames", "300", "--script", script], wrapper);

        Assert.True(game.WaitForExit() == ExitCodes.RunFailed, game.Output);
        Assert.Contains("gymnast: the run failed: a save failed: SQLite Error 8: 'attempt to write a readonly database'", game.Output);
        Assert.Contains("ProgressNotices told the player: Your progress cannot be saved", game.Output);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AScreenshotThatCannotBeWrittenFailsTheRun(bool fromScript)
    {
        string blocker = Path.Combine(root, "a-file");
        File.WriteAllText(blocker, "not a folder");
        // The path runs through a regular file, so it cannot be created even by root, and no file
        // modes need changing.
        string shot = Path.Combine(blocker, "shot.png");
        var arguments = new List<string> { "--data", DataFolder, "--frames", "20" };
        if (fromScript)
        {
            string script = Path.Combine(root, "script.txt");
            File.WriteAllText(script, "wait 5\nshot " + shot + "\n");
            arguments.AddRange(["--script", script]);
        }
        else arguments.AddRange(["--screenshot", shot]);

        var (code, output) = GameProcess.RunInWindow(arguments);

        Assert.True(code == ExitCodes.RunFailed, output);
        Assert.Contains("Screenshot could not be written to " + shot, output);
    }
}
