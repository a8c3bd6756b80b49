/*
 * Exercises the ZuvoData, ZuvoLoad, ZuvoWait and ZuvoTimerData helpers, along with dictionary
 * lookups and enum parsing. Tests that log, make scene objects or read time first build a
 * CoreWorld, whose Lines hold the log that the assertions search. File tests take their path from
 * NewFile and use it for both writing and reading back. The wait test steps the world frame by
 * frame, while the timer test moves a manual clock, so neither has to sleep.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework;

public class DataHelperTests
{
    public sealed class Note
    {
        /// <summary>
        /// Both members are fields, so the round trip passes only while the JSON writer and reader
        /// include fields.
        /// </summary>
        public string Text = "";
        public int Stars;
    }

    /// <summary>An object that refers to itself cannot be written as JSON.</summary>
    public sealed class Loop
    {
        public Loop? Self;
    }

    /// <summary>
    /// The "notes" folder is not made here: a save has to create it, and a test that writes the
    /// file directly must create it first.
    /// </summary>
    private static string NewFile(string name) => Path.Combine(CoreWorld.NewDataFolder(), "notes", name);

    [Fact]
    public void AJsonFileIsWrittenAndReadBackAndMissingFoldersAreMade()
    {
        var w = new CoreWorld();
        string file = NewFile("note.json");
        Assert.True(ZuvoData.SaveToJsonFile(new Note { Text = "hi", Stars = 3 }, file, prettyPrint: true));
        // The note's own text has no line break, so one in the file can only come from the pretty
        // layout.
        Assert.Contains("\n", File.ReadAllText(file));
        var back = ZuvoData.LoadFromJsonFile<Note>(file)!;
        Assert.Equal(("hi", 3), (back.Text, back.Stars));
        Assert.Null(ZuvoData.LoadFromJsonFile<Note>(file + ".missing"));
        // Checked after the read of the missing file too, so an absent file must give null without
        // an error in the log.
        Assert.DoesNotContain(w.Lines, l => l.Level >= LogLevel.Error);
    }

    /// <summary>
    /// Each set-up gets the target path, arranges the failure and returns the object to save. It
    /// must run after the first good save, or there would be no old file to compare with.
    /// </summary>
    public static TheoryData<string, Func<string, object>> FailedSaves => new()
    {
        // The temporary file cannot be made: a folder stands in its way.
        { "blocked", file => { Directory.CreateDirectory(file + ".tmp"); return new Note { Text = "new" }; } },
        { "not writable as JSON", _ => { var l = new Loop(); l.Self = l; return l; } },
    };

    [Theory]
    [MemberData(nameof(FailedSaves))]
    public void ASaveThatFailsAnswersFalseAndLeavesTheOldFileWhole(string why, Func<string, object> setUp)
    {
        var w = new CoreWorld();
        string file = NewFile("note.json");
        Assert.True(ZuvoData.SaveToJsonFile(new Note { Text = "old", Stars = 1 }, file, prettyPrint: false));
        string before = File.ReadAllText(file);

        // The set-up runs while the arguments are evaluated, so the obstacle is in place before
        // the save starts.
        Assert.False(ZuvoData.SaveToJsonFile(setUp(file), file, prettyPrint: false), why);

        Assert.Equal(before, File.ReadAllText(file));
        Assert.Contains(w.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("ZuvoData->SaveToJsonFile"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"Stars\":\"many\"}")]
    public void TextThatIsNotJsonOfTheTypeReadsAsDefaultWithALogLine(string text)
    {
        var w = new CoreWorld();
        string file = NewFile("bad.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        // The same text goes out as a file and as a resource, so both loaders meet it; the two
        // error lines expected below are one from each.
        Resources.Register("Test/bad", () => new TextAsset("bad", text));

        Assert.Null(ZuvoData.LoadFromJsonFile<Note>(file));
        Assert.Null(ZuvoData.LoadFromJsonResource<Note>("Test/bad"));
        Assert.Equal(2, w.Lines.Count(l => l.Level == LogLevel.Error && l.Text.Contains("is not JSON of [Note]")));
    }

    [Fact]
    public void BuildersKeepTheFirstValueOfAKeyAndDictionaryLookupsTolerateWhatIsMissing()
    {
        // The key is the first letter, so "a1" and "a2" collide on 'a': "a1" stays and "a2" is
        // dropped without an exception.
        var byLetter = ZuvoData.CreateDictionary(new[] { "a1", "b1", "a2" }, s => s[0])!;
        Assert.Equal(new Dictionary<char, string> { ['a'] = "a1", ['b'] = "b1" }, byLetter);
        Assert.Null(ZuvoData.CreateDictionary<char, string>(null, s => s[0]));
        Assert.Equal(new[] { 7, 7, 7 }, ZuvoData.CreateArray(3, 7));
        Assert.Empty(ZuvoData.CreateList(0, "x"));
        // An empty list gives the default of its item type, here 0. The list of one below makes
        // the random pick certain.
        Assert.Equal(default, ZuvoData.GetRandomItem(new List<int>()));
        Assert.Equal(9, ZuvoData.GetRandomItem(new List<int> { 9 }));

        var table = new Dictionary<string, string?>();
        // The lookup also stores the null it returns, which is why the key exists afterwards.
        Assert.Null(table.GetOrAddDefaultValue("k"));
        Assert.True(table.ContainsKey("k"));
        Assert.Null(((Dictionary<string, string>?)null).GetValue("k"));
        Assert.NotNull(new Dictionary<string, List<int>>().GetOrAddNewValue("k"));
    }

    /// <summary>
    /// Matching is case-sensitive, so "map" fails where "Map" parses. Digits are taken as the
    /// enumerator's number, and a failed parse leaves None in the out value.
    /// </summary>
    [Theory]
    [InlineData("Head", false, ZuvoSceneID.None)]
    [InlineData("Map", true, ZuvoSceneID.Map)]
    [InlineData("map", false, ZuvoSceneID.None)]
    [InlineData("2", true, ZuvoSceneID.Map)]
    [InlineData("", false, ZuvoSceneID.None)]
    public void TextsParseAsEnumeratorsByExactNameOrNumber(string text, bool parses, ZuvoSceneID expected)
    {
        bool ok = text.ToEnum(out ZuvoSceneID value);
        Assert.Equal(parses, ok);
        Assert.Equal(expected, value);
    }

    [Fact]
    public void ReparentingWithoutKeepingAnythingPutsTheObjectAtItsParentsOrigin()
    {
        _ = new CoreWorld();
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var child = new SceneObject("child");
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        child.Transform.LocalScale = new Vector3(4, 4, 4);

        // Non drops the child's old local position (1, 2, 3) and scale 4, so it ends at zero
        // offset and scale one under the parent at x = 10.
        ZuvoLoad.SetParent(child, parent.Transform, ZuvoLoad.TransStayOption.Non);

        Assert.Equal((Vector3.Zero, Vector3.One, Quaternion.Identity), (child.Transform.LocalPosition, child.Transform.LocalScale, child.Transform.LocalRotation));
        // With the same arguments, InstantiateOrCreate yields an object where Instantiate yields
        // null.
        Assert.NotNull(ZuvoLoad.InstantiateOrCreate((string?)"", parent.Transform, ZuvoLoad.TransStayOption.Non));
        Assert.Null(ZuvoLoad.Instantiate((string?)"", parent.Transform, ZuvoLoad.TransStayOption.Non));
    }

    /// <summary>When each wait's action ran, as frame numbers.</summary>
    private sealed class Waits : Behaviour
    {
        /// <summary>
        /// A missing key means the action has not run yet; a second run would overwrite the first
        /// frame number.
        /// </summary>
        public readonly Dictionary<string, int> FiredAt = new();
        public void Fire(string what) => FiredAt[what] = Time.FrameCount;
    }

    [Fact]
    public void FrameAndPredicateWaitsEndAtFrameEndsAndAPauseHoldsOnlyTheScaledWait()
    {
        var w = new CoreWorld();
        var host = CoreWorld.Host<Waits>();
        int start = Time.FrameCount;
        int calls = 0;
        host.StartRoutine(ZuvoWait.WaitForFrame(0, () => host.Fire("frames 0")));
        host.StartRoutine(ZuvoWait.WaitForFrame(1, () => host.Fire("frames 1")));
        // The predicate means "keep waiting": it is true on calls 1 and 2 and false on call 3,
        // when the action runs. That fits one check at the start and one in each of the next two
        // frames, hence start + 2.
        host.StartRoutine(ZuvoWait.WaitForFunc(() => ++calls <= 2, () => host.Fire("predicate")));
        // Set before the two timed waits start, so the scaled one gains no time during the first
        // 60 frames while the real one runs out.
        Time.TimeScale = 0f;
        host.StartRoutine(ZuvoWait.WaitForTime(1f, () => host.Fire("scaled")));
        host.StartRoutine(ZuvoWait.WaitForRealTime(1f, () => host.Fire("real")));
        w.Steps(60);

        Assert.Equal(start, host.FiredAt["frames 0"]);
        // Started between frames: the first frame end it meets is that of the next frame.
        Assert.Equal(start + 1, host.FiredAt["frames 1"]);
        Assert.Equal(start + 2, host.FiredAt["predicate"]);
        Assert.True(host.FiredAt.ContainsKey("real"));
        Assert.False(host.FiredAt.ContainsKey("scaled"));
        // The paused wait was held, not cancelled: once the scale is back at 1 it finishes within
        // the next 40 frames.
        Time.TimeScale = 1f;
        w.Steps(40);
        Assert.True(host.FiredAt.ContainsKey("scaled"));
    }

    [Fact]
    public void ATimerOnTheGivenClockMovesItsTargetWithItsIntervalAndIsReachedWhenNotTiming()
    {
        var manual = new CoreWorld().Clock;
        manual.SetWallTime(new DateTime(2026, 5, 1, 12, 0, 0));
        var clock = World.Current.Time;
        var timer = new ZuvoTimerData(clock, TimeSpan.FromMinutes(30), "done");
        // A timer that was never started counts as reached.
        Assert.True(timer.IsTargetReached);
        timer.StartTimer();
        Assert.Equal(clock.LocalNow.AddMinutes(30), timer.TargetTime);
        // With changeTarget the running target moves as well, from 30 minutes ahead to 10. The
        // clock has not moved since the start, so both are measured from the same moment.
        timer.ChangeInterval(TimeSpan.FromMinutes(10), changeTarget: true);
        Assert.Equal(clock.LocalNow.AddMinutes(10), timer.TargetTime);
        Assert.False(timer.IsTargetReached);
        // 600 seconds land exactly on the ten-minute target, so reaching it includes equality.
        manual.Advance(600);
        Assert.True(timer.IsTargetReached);
        Assert.Equal("00:10:00", timer.IntervalString);
        // This reads as 1 day and 2 hours, or 26 hours. "soon" is no time span and leaves that
        // value in place.
        timer.IntervalString = "1.02:00:00";
        timer.IntervalString = "soon";
        Assert.Equal(TimeSpan.FromHours(26), timer.IntervalTime);
    }
}
