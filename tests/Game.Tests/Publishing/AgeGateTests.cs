/*
 * Plays the age gate through whole game starts: the wheel is turned by keys, a tap or a drag, then
 * the gate is left by OK, skip or the back key. FirstStart boots the game and swaps in a recording
 * audience, and each test steps frames until the wheel rests or the gate closes. Results are read
 * from three places: the saved game record, the birth years handed to the audience, and the
 * analytics lines in the log. The wheel starts at "--", which is age -1, so n presses down give
 * age n - 1.
 */
using Gymnast.Debugging;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Game.Tests.Core;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

public sealed class AgeGateTests
{
    /// <summary>
    /// Fixes the year that birth years are counted from: age 13 must be reported as 2026 - 13 =
    /// 2013.
    /// </summary>
    private static readonly DateTime Today = new(2026, 6, 1);

    /// <summary>
    /// Filled by RecordingAudience. xUnit makes a new instance of the class for each test case, so
    /// years don't carry over.
    /// </summary>
    private readonly List<int> birthYears = new();

    /// <summary>The game at its first start, on the title screen with the age gate open and grown in.</summary>
    private (FrameworkGame Game, GameAgeGateManagerView Gate) FirstStart(string? folder = null)
    {
        // The set-up callback turns on the analytics echo, which AgeEvents depends on, and sets
        // the clock used for the birth year.
        var g = new FrameworkGame(folder, () =>
        {
            ZuvoDebugSettingsData.Instance.IsFlurryLogEnabled = true;
            WallClock.Set(Today);
        }, keepAgeGate: true);
        var gate = SceneObject.FindFirst<GameAgeGateManagerView>();
        Assert.NotNull(gate);
        // Must be replaced before any key that closes the gate, or the birth year would go to the
        // game's own audience and birthYears would stay empty.
        gate.Audience = new RecordingAudience(birthYears);
        g.Steps(15);
        return (g, gate);
    }

    private static GameRecordStateModel Record => ZuvoRoot.GetInstance<GameRecordStateModel>();

    /// <summary>
    /// Null stands for no answer saved. It has to be told apart from 0, which is a real age on the
    /// wheel.
    /// </summary>
    private static int? KeptAge => Record.HasKey(ZuvoGcGpgsService.ageGateAgeKey) ? Record.GetInt(ZuvoGcGpgsService.ageGateAgeKey) : null;

    /// <summary>
    /// Takes the event name from the second pair of brackets, so "ZuvoFlurry-&gt;LogEvent: [7]
    /// event - [AgeGate_Skipped]" gives "AgeGate_Skipped". Log order and repeats are kept, so
    /// comparing lists also checks that an event was sent once. The search for "Age" is
    /// case-sensitive.
    /// </summary>
    private static List<string> AgeEvents(CoreWorld w) => w.Lines
        .Select(l => System.Text.RegularExpressions.Regex.Match(l.Text, @"^ZuvoFlurry->LogEvent: \[\d+\] event - \[([A-Za-z_0-9]+)\]"))
        .Where(m => m.Success && m.Groups[1].Value.Contains("Age", StringComparison.Ordinal)).Select(m => m.Groups[1].Value).ToList();

    /// <summary>
    /// Presses follow each other without a frame between them, so callers must step the game before
    /// reading where the wheel came to rest. Zero times presses nothing.
    /// </summary>
    private static void Press(GameAgeGateManagerView gate, string key, int times = 1)
    {
        for (int i = 0; i < times; i++) gate.OnButtonClickWithButtonName(key);
    }

    /// <summary>
    /// The chosen number is the one nearest to height 0. While the wheel is still turning this may
    /// be a number just passing, so step until it rests first.
    /// </summary>
    private static GameAgeGateDragView Centre(GameAgeGateManagerView gate)
        => gate.ageGateItemList.MinBy(i => MathF.Abs(i.Transform.LocalPosition.Y))!;

    private static bool Closed => SceneObject.FindFirst<GameAgeGateManagerView>() is null;

    [Fact]
    public void TheFirstStartOpensTheGateOnNoAgeWithOkCoveredAndALaterStartDoesNot()
    {
        // Both starts share this folder; that is how the second one finds the age saved by the
        // first.
        string folder = CoreWorld.NewDataFolder();
        var (g, gate) = FirstStart(folder);

        Assert.Equal(-1, gate.curAge);
        Assert.Equal("--", Centre(gate).Label!.Value);
        Assert.True(gate.disableOkButton!.ActiveSelf);
        Assert.Equal(0, Centre(gate).Transform.LocalPosition.Y);
        Assert.Null(KeptAge);
        Assert.Equal(new[] { "Age_Gate_Impression" }, AgeEvents(g.W));

        Press(gate, GameAgeGateManagerView.SkipKey);
        g.StepUntil(() => Closed, "the gate to close");
        // Skipping saves 11 rather than leaving the age empty, which is also what keeps the gate
        // shut on the next start.
        Assert.Equal(11, KeptAge);
        Assert.Equal(new[] { "Age_Gate_Impression", "Age_less_than_or_equal_13", "AgeGate_Skipped" }, AgeEvents(g.W));
        Assert.False(ZuvoGcGpgsService.Instance.IsGcGpgsAllowed);

        _ = new FrameworkGame(folder, keepAgeGate: true);
        Assert.Null(SceneObject.FindFirst<GameAgeGateManagerView>());
        Assert.Equal(11, KeptAge);
    }

    /// <summary>
    /// Every number in the wheel's window reads on the face it stands on, the chosen one on the band and the rest on
    /// the wheel, when the gate opens and after turns that carry numbers onto the band and off it again.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-5)]
    public void EveryNumberInSightReadsOnTheFaceUnderIt(int downPresses)
    {
        var (g, gate) = FirstStart();
        Press(gate, downPresses > 0 ? GameAgeGateManagerView.DownKey : GameAgeGateManagerView.UpKey, Math.Abs(downPresses));
        g.Steps(60);
        // The expected colours are read from the scene's own images, so BackgroundOf is checked
        // against them before its answer is used for the contrast.
        var wheel = gate.scrollRect!.GetComponent<Engine.UI.Image>()!.Color;
        var band = gate.scrollRect.Transform.Find("Band")!.SceneObject.GetComponent<Engine.UI.Image>()!.Color;
        // Items farther than 210 from the centre are left out as beyond the window; the count
        // check below keeps the loop from passing on an empty list.
        var inSight = gate.ageGateItemList.Where(i => MathF.Abs(i.Transform.LocalPosition.Y) < 210).ToList();
        Assert.True(inSight.Count >= 5);
        foreach (var item in inSight)
        {
            var face = Gymnast.Presentation.TextContrast.BackgroundOf(item.Label!.Transform);
            Assert.Equal(item == Centre(gate) ? band : wheel, face);
            // Alpha is set to 1 so that only the hue and brightness are judged, not any fading of
            // the number.
            Assert.True(Gymnast.Presentation.TextContrast.Ratio(item.Label.Color with { A = 1 }, face!.Value) >= Gymnast.Presentation.TextContrast.Minimum,
                $"{item.Label.Value} in {item.Label.Color} on {face}");
        }
        // The chosen number must show toColor exactly, so the band has to be a face on which that
        // colour needs no replacing.
        Assert.Equal(gate.toColor, Centre(gate).Label!.Color);
    }

    /// <summary>
    /// From -1, 14 presses down give 13. Upwards the wheel goes 81, 80, 79, so three presses end on
    /// 79, and the label "80+" stands for age 81.
    /// </summary>
    [Theory]
    [InlineData(1, "0", 0)]
    [InlineData(14, "13", 13)]
    [InlineData(-1, "80+", 81)]   // up from "--" wraps round to the oldest
    [InlineData(-3, "79", 79)]
    public void TheArrowsTurnTheWheelOneAgeAPressAndOkKeepsTheAgeAndItsBirthYear(int downPresses, string label, int age)
    {
        var (g, gate) = FirstStart();
        Press(gate, downPresses > 0 ? GameAgeGateManagerView.DownKey : GameAgeGateManagerView.UpKey, Math.Abs(downPresses));
        g.Steps(60);

        // The turn must be over before positions, scale and age are read, or the values below
        // would be those of a moving wheel.
        Assert.False(gate.clickToScrollItems);
        var centre = Centre(gate);
        Assert.Equal(label, centre.Label!.Value);
        Assert.Equal(0f, centre.Transform.LocalPosition.Y, 3);
        Assert.Equal(1.2f, centre.Label.Transform.LocalScale.X, 3);
        Assert.Equal(gate.toColor, centre.Label.Color);
        Assert.Equal(age, gate.curAge);
        Assert.False(gate.disableOkButton!.ActiveSelf);
        // Numbers are carried round as the wheel turns, so none may be left beyond limitPosY on
        // either side, even after 14 presses.
        Assert.All(gate.ageGateItemList, i => Assert.InRange(i.Transform.LocalPosition.Y, -gate.limitPosY, gate.limitPosY));

        Press(gate, GameAgeGateManagerView.OkKey);
        g.StepUntil(() => Closed, "the gate to close");
        Assert.Equal(age, KeptAge);
        Assert.Equal(new[] { Today.Year - age }, birthYears);
    }

    /// <summary>
    /// With no press the age is -1, so back acts as skip and saves 11. With 13 presses it is -1 +
    /// 13 = 12, which is confirmed like OK.
    /// </summary>
    [Theory]
    [InlineData(0, 11, true)]
    [InlineData(13, 12, false)]
    [InlineData(14, 13, false)]
    public void TheBackKeyNeverQuitsItSkipsOnNoAgeAndConfirmsAnAge(int downPresses, int kept, bool skipped)
    {
        var (g, gate) = FirstStart();
        Press(gate, GameAgeGateManagerView.DownKey, downPresses);
        g.Steps(60);

        // Through the application's back-key chain, where the title screen below would quit.
        ((Gymnast.Presentation.BackButtonService)Gymnast.Core.GameApplication.Registered!.BackButtonService).OnBackPressed();
        g.StepUntil(() => Closed, "the gate to close");

        Assert.False(Gymnast.Core.GameApplication.IsQuitRequested);
        Assert.Equal(kept, KeptAge);
        Assert.Equal(skipped, AgeEvents(g.W).Contains("AgeGate_Skipped"));
        // Still being on the title screen shows that the gate used up the key press and nothing
        // below it reacted.
        Assert.Equal("CoverPage", g.ActiveScene);
    }

    /// <summary>
    /// Averages two opposite corners, which gives the middle whatever the element's pivot is. The
    /// result is used directly as a pointer position.
    /// </summary>
    private static System.Numerics.Vector2 ScreenCentre(SceneObject element)
    {
        var corners = element.RectTransform!.GetWorldCorners();
        var p = (corners[0] + corners[2]) / 2;
        return new System.Numerics.Vector2(p.X, p.Y);
    }

    [Fact]
    public void ATapBringsAnAgeToTheCentreAndADragFlingsTheWheelRoundWithoutSelectingTheAgeLetGoOf()
    {
        var (g, gate) = FirstStart();
        var two = gate.ageGateItemList.First(i => i.Label!.Value == "2");
        g.Tap(two.SceneObject);
        g.Steps(60);
        Assert.Equal(2, gate.curAge);
        Assert.Same(two, Centre(gate));

        // An upward drag that starts on "4": the fling carries the wheel on to an older age.
        var four = gate.ageGateItemList.First(i => i.Label!.Value == "4");
        var from = ScreenCentre(four.SceneObject);
        // Input is scripted for frames still to come, so it starts one after the current frame:
        // the pointer moves there first and the drag begins a frame later.
        int f = Time.FrameCount + 1;
        g.Input.Move(f, from).Drag(f + 1, from, from - new System.Numerics.Vector2(0, 80), 8);
        g.Steps(12);
        // The earlier 12 steps play the drag; these let the fling run out and the wheel settle on
        // a number.
        g.Steps(90);

        Assert.False(gate.dragToScrollitems);
        // Stopping at 4 would mean the release was taken as a tap on the number under the pointer.
        Assert.True(gate.curAge > 4, "the fling went on past the age let go of, to " + gate.curAge);
        Assert.Equal(0f, Centre(gate).Transform.LocalPosition.Y, 3);
        Assert.All(gate.ageGateItemList, i => Assert.InRange(i.Transform.LocalPosition.Y, -gate.limitPosY, gate.limitPosY));
    }

    /// <summary>
    /// Writes into the list it is given, which is the test's birthYears. The two getters return
    /// fixed answers.
    /// </summary>
    private sealed class RecordingAudience(List<int> years) : IAudience
    {
        public void SetBirthYear(int birthYear) => years.Add(birthYear);

        public int GetAge() => 0;

        public HARBEXAudienceMode GetAudienceMode() => HARBEXAudienceMode.CHILDREN;
    }
}
