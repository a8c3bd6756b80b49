/*
 * Checks typed reading and writing of settings, their survival across a restart and the handling
 * of a failed save. Each test gets its own temporary folder, which Dispose deletes afterwards.
 * Reset starts a new world on a given folder, so calling it again on the same folder acts as a
 * restart. Log lines are collected in a list for the failure test.
 */
using Gymnast.Engine;
using Gymnast.Util.Settings;

namespace Gymnast.Game.Tests.Util.Settings;

public sealed class OVPlayerPrefsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "gymnast-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly List<(LogLevel Level, string Text)> lines = new();

    public OVPlayerPrefsTests()
    {
        Directory.CreateDirectory(folder);
        Reset(folder);
    }

    private void Reset(string dataFolder)
    {
        // The handler is attached after the world is reset, on each call. The failed-save test
        // calls this twice and still expects a single line, so an earlier handler must not remain
        // attached.
        World.Reset(new ManualClock(), new EngineOptions { DataFolder = dataFolder });
        EngineConsole.LineLogged += (level, text) => lines.Add((level, text));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void MissingKeysReadAsTheirDefaults()
    {
        Assert.Equal("d", OVPlayerPrefs.GetValue("none", "d"));
        Assert.Equal(7, OVPlayerPrefs.GetValue("none", 7));
        Assert.Equal(1.5f, OVPlayerPrefs.GetValue("none", 1.5f));
        Assert.True(OVPlayerPrefs.GetValue("none", true));
        Assert.False(OVPlayerPrefs.GetValue("none", false));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void OnlyAStoredOneReadsAsTrue(int stored, bool expected)
    {
        Assert.True(OVPlayerPrefs.SetValue("flag", stored));
        // Reading with both defaults shows that a stored number decides the answer alone: 2 gives
        // false even when the default is true.
        Assert.Equal(expected, OVPlayerPrefs.GetValue("flag", true));
        Assert.Equal(expected, OVPlayerPrefs.GetValue("flag", false));
    }

    [Fact]
    public void BooleansAreStoredAsIntegers()
    {
        OVPlayerPrefs.SetValue("on", true);
        OVPlayerPrefs.SetValue("off", false);
        // The default of 5 differs from both stored numbers, so a missing key could not pass as a
        // stored boolean.
        Assert.Equal(1, OVPlayerPrefs.GetValue("on", 5));
        Assert.Equal(0, OVPlayerPrefs.GetValue("off", 5));
    }

    [Fact]
    public void ValuesSurviveASaveAndARestart()
    {
        OVPlayerPrefs.SetValue("ServerTime", "2026-01-01");
        OVPlayerPrefs.SetValue("ServerTime_TimeDiff", 12.5f);
        Assert.True(OVPlayerPrefs.Save());
        // Only what Save wrote to the folder can be read after this, since the world is new.
        Reset(folder);
        Assert.Equal("2026-01-01", OVPlayerPrefs.GetValue("ServerTime", ""));
        Assert.Equal(12.5f, OVPlayerPrefs.GetValue("ServerTime_TimeDiff", 0f));
        Assert.True(OVPlayerPrefs.HasKey("ServerTime"));
        OVPlayerPrefs.DeleteKey("ServerTime");
        Assert.False(OVPlayerPrefs.HasKey("ServerTime"));
        OVPlayerPrefs.DeleteAll();
        Assert.False(OVPlayerPrefs.HasKey("ServerTime_TimeDiff"));
    }

    [Fact]
    public void AFailedSaveIsLoggedAsInformationAndReportedToTheCaller()
    {
        // A data folder that is a file cannot hold the settings file.
        var blocked = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocked, "");
        Reset(blocked);
        // Lines logged while the world was starting are dropped, so that only those from the write
        // and the save are counted.
        lines.Clear();

        Assert.True(OVPlayerPrefs.SetValue("k", 3));
        Assert.False(OVPlayerPrefs.Save());
        var info = Assert.Single(lines, l => l.Level == LogLevel.Log);
        Assert.Contains("Settings could not be saved", info.Text);
        // A failed save leaves the value readable in memory.
        Assert.Equal(3, OVPlayerPrefs.GetValue("k", 0));
    }
}
