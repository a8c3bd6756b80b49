/*
 * Tests a static store of ints, floats and strings kept in a JSON file. Each test works in a
 * temporary folder, and a new world there stands for a restart: values in memory are dropped and
 * the next access reads the file, so a test that checks what was saved makes a new world before it
 * reads. The tests cover exact round trips, saving at quit, typed reads with defaults, writes that
 * fail, and files that are damaged whole or in part.
 */
using Gymnast.Engine.Tests.Logging;
using Gymnast.Engine.Tests.Platform;

namespace Gymnast.Engine.Tests.Settings;

public class KeyValueSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own
    /// TempFolder.
    /// </summary>
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private string SettingsFile => temp[Path.Combine("data", "settings.json")];

    [Fact]
    public void SavedValuesOfEveryKindSurviveARestart()
    {
        temp.NewWorld();
        KeyValueSettings.SetInt("TimesLaunched", -7);
        KeyValueSettings.SetFloat("ServerTime_TimeDiff", 0.1f);
        // Quotes, a line break and text beyond ASCII fail if the file's escaping or encoding is
        // wrong.
        KeyValueSettings.SetString("Language", "日本語 \"quoted\"\n");
        KeyValueSettings.SetString("Empty", "");
        KeyValueSettings.Save();

        temp.NewWorld();
        Assert.Equal(-7, KeyValueSettings.GetInt("TimesLaunched"));
        Assert.Equal(0.1f, KeyValueSettings.GetFloat("ServerTime_TimeDiff"));
        Assert.Equal("日本語 \"quoted\"\n", KeyValueSettings.GetString("Language"));
        // A stored empty string is a value: the key exists and the default is not used.
        Assert.True(KeyValueSettings.HasKey("Empty"));
        Assert.Equal("", KeyValueSettings.GetString("Empty", "default"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-0.3333333f)]
    public void FloatsRoundTripExactly(float value)
    {
        temp.NewWorld();
        KeyValueSettings.SetFloat("f", value);
        KeyValueSettings.Save();
        temp.NewWorld();
        // The default 42 is none of the test values, so a float that was lost or refused on
        // reading shows up. NaN works here since Assert.Equal treats two NaNs as equal.
        Assert.Equal(value, KeyValueSettings.GetFloat("f", 42f));
    }

    [Fact]
    public void UnsavedValuesAreLostOnResetButQuitSavesThem()
    {
        temp.NewWorld();
        KeyValueSettings.SetInt("a", 1);
        temp.NewWorld();
        Assert.False(KeyValueSettings.HasKey("a"));

        KeyValueSettings.SetInt("a", 2);
        Application.NotifyQuit();
        temp.NewWorld();
        Assert.Equal(2, KeyValueSettings.GetInt("a"));
    }

    [Fact]
    public void ReadsOfAnotherKindOrAMissingKeyGiveTheDefault()
    {
        temp.NewWorld();
        KeyValueSettings.SetString("k", "12");
        Assert.True(KeyValueSettings.HasKey("k"));
        // The text "12" is not converted: a read of another kind gives the caller's default,
        // though HasKey is true.
        Assert.Equal(5, KeyValueSettings.GetInt("k", 5));
        Assert.Equal(2.5f, KeyValueSettings.GetFloat("k", 2.5f));
        Assert.Equal(7, KeyValueSettings.GetInt("missing", 7));
        Assert.Equal("d", KeyValueSettings.GetString("missing", "d"));

        KeyValueSettings.SetInt("k", 3); // a write of another kind replaces the value
        Assert.Equal(3, KeyValueSettings.GetInt("k"));
        Assert.Equal("x", KeyValueSettings.GetString("k", "x"));
    }

    [Fact]
    public void DeletionsAreSavedToo()
    {
        temp.NewWorld();
        KeyValueSettings.SetInt("keep", 1);
        KeyValueSettings.SetInt("drop", 2);
        KeyValueSettings.Save();

        temp.NewWorld();
        KeyValueSettings.DeleteKey("drop");
        KeyValueSettings.Save();
        temp.NewWorld();
        Assert.True(KeyValueSettings.HasKey("keep"));
        Assert.False(KeyValueSettings.HasKey("drop"));

        KeyValueSettings.DeleteAll();
        KeyValueSettings.Save();
        temp.NewWorld();
        Assert.False(KeyValueSettings.HasKey("keep"));
    }

    public static TheoryData<string> BlockedPaths => new() { "data folder is a file", "settings file is a folder" };

    [Theory]
    [MemberData(nameof(BlockedPaths))]
    public void AFailedWriteIsThrownAndLoggedAndKeepsTheValues(string blocked)
    {
        temp.NewWorld();
        if (blocked == "data folder is a file") File.WriteAllText(temp["data"], "in the way");
        else Directory.CreateDirectory(SettingsFile);
        var log = new LogCapture();

        KeyValueSettings.SetInt("a", 1);
        // The failure is both thrown and logged with the same message, and the value stays in
        // memory, so a later Save can write it.
        var e = Assert.Throws<SettingsStorageException>(KeyValueSettings.Save);
        Assert.Contains(e.Message, log.At(LogLevel.Error));
        Assert.Equal(1, KeyValueSettings.GetInt("a"));

        // Once the obstacle is gone the same values are written.
        if (File.Exists(temp["data"])) File.Delete(temp["data"]);
        else Directory.Delete(SettingsFile);
        KeyValueSettings.Save();
        temp.NewWorld();
        Assert.Equal(1, KeyValueSettings.GetInt("a"));
    }

    [Fact]
    public void AFailedWriteLeavesTheLastSavedFileWhole()
    {
        temp.NewWorld();
        KeyValueSettings.SetInt("a", 1);
        KeyValueSettings.Save();
        var before = File.ReadAllBytes(SettingsFile);

        // Saving goes through this temporary path, so a folder sitting there makes the write fail
        // before the real file is touched.
        Directory.CreateDirectory(SettingsFile + ".tmp"); // the temporary file cannot be made
        KeyValueSettings.SetInt("a", 2);
        Assert.Throws<SettingsStorageException>(KeyValueSettings.Save);

        Assert.Equal(before, File.ReadAllBytes(SettingsFile));
        temp.NewWorld();
        Assert.Equal(1, KeyValueSettings.GetInt("a"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"a\": {\"int\": 1")]
    [InlineData("")]
    public void ADamagedFileGivesOneErrorAndEmptySettings(string content)
    {
        Directory.CreateDirectory(temp["data"]);
        File.WriteAllText(SettingsFile, content);
        temp.NewWorld();
        // The log capture is set up after the new world and still sees the error, so the file is
        // read at the first access, not when the world is made.
        var log = new LogCapture();

        Assert.Equal(9, KeyValueSettings.GetInt("a", 9));
        Assert.Single(log.At(LogLevel.Error), l => l.Contains(SettingsFile) && l.Contains("damaged"));
        // The damaged content is kept unchanged under a numbered name, so it is not lost when the
        // next Save writes a new settings file.
        Assert.Equal(content, File.ReadAllText(SettingsFile + ".damaged1"));

        KeyValueSettings.SetInt("a", 1);
        KeyValueSettings.Save();
        temp.NewWorld();
        Assert.Equal(1, KeyValueSettings.GetInt("a"));
    }

    [Fact]
    public void EachDamagedFileIsKeptAsideUnderANumberOfItsOwn()
    {
        Directory.CreateDirectory(temp["data"]);
        foreach (var content in new[] { "first damage", "second damage", "third damage" })
        {
            File.WriteAllText(SettingsFile, content);
            temp.NewWorld();
            // This read is what loads the file and sets it aside; without it the next round would
            // overwrite the damage before it was kept.
            Assert.Equal(9, KeyValueSettings.GetInt("a", 9));
        }

        Assert.Equal("first damage", File.ReadAllText(SettingsFile + ".damaged1"));
        Assert.Equal("second damage", File.ReadAllText(SettingsFile + ".damaged2"));
        Assert.Equal("third damage", File.ReadAllText(SettingsFile + ".damaged3"));
    }

    [Fact]
    public void UnreadableEntriesAreSkippedAndTheRestKept()
    {
        Directory.CreateDirectory(temp["data"]);
        // Four entries are refused: an unknown kind, a text where an int belongs, two kinds in one
        // entry, and a number above the int limit of 2147483647. The other two must still load.
        File.WriteAllText(SettingsFile, """
            { "good": { "int": 4 }, "badKind": { "bool": true }, "badValue": { "int": "x" },
              "tooMany": { "int": 1, "text": "a" }, "big": { "int": 99999999999 }, "name": { "text": "Ann" } }
            """);
        temp.NewWorld();
        var log = new LogCapture();

        Assert.Equal(4, KeyValueSettings.GetInt("good"));
        Assert.Equal("Ann", KeyValueSettings.GetString("name"));
        Assert.False(KeyValueSettings.HasKey("badKind"));
        Assert.False(KeyValueSettings.HasKey("big"));
        Assert.Single(log.At(LogLevel.Warning), l => l.Contains("4 unreadable entries"));
    }
}
