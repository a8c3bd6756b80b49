/*
 * Checks the gym's ring buttons at close range: what a press scores, when an unpressed ring counts
 * as a miss, how the ratings read and how the double button's bar is laid. Each test takes a
 * running world from Playing, whose listeners collect the dispatched scores, and puts a button on
 * the stage with Spawn. The ring shrinks as the world's clock runs, so the Wait before a press
 * decides the band it lands in. A press counts only while the game state is Start, which is why
 * Playing sets it before anything is spawned.
 */
using Gymnast.Engine;
using Gymnast.Performance;

namespace Gymnast.Game.Tests.Performance.Gym;

public class GymButtonTests
{
    /// <summary>
    /// The lists fill while the test runs: Scores from the click signal, at the press itself, and
    /// Reports from the send-score signal, which also brings a 0 for a ring that ran out.
    /// </summary>
    private static (GymWorld G, List<int> Scores, List<int> Reports) Playing()
    {
        var g = new GymWorld(GYMGrade.Easy);
        var scores = new List<int>();
        var reports = new List<int>();
        g.Data.gymClickButtonSignal.AddListener((s, _) => scores.Add(s));
        g.Data.gymShowSendScoreSignal.AddListener(reports.Add);
        g.Data.gameState = GYMGameState.Start;
        return (g, scores, reports);
    }

    /// <summary>
    /// Steps the world once before handing the button over, so the caller gets one that has lived a
    /// frame. T must match the kind, or the result is null despite the mark.
    /// </summary>
    private static T Spawn<T>(GymWorld g, ButtonType kind) where T : Component
    {
        var made = g.Controller.GenerButton(kind, 1f)!;
        g.W.Step();
        return made.GetComponent<T>()!;
    }

    /// <summary>
    /// Reads X alone as the ring's size, and throws if the button has no ring.
    /// </summary>
    private static float Ring(SceneObject root) => GymButtonParts.FindRing(root)!.LocalScale.X;

    /// <summary>The ratings show over the stage: each carries a face of its own, lit as it shows, on which its colour reads at 4.5:1.</summary>
    [Fact]
    public void EveryRatingReadsOnItsOwnBacking()
    {
        var (g, _, _) = Playing();
        var single = Spawn<DanceSceneButton>(g, ButtonType.One);
        var both = Spawn<DanceSceneDoubleButton>(g, ButtonType.Double);
        // The single button has one label for each rating, the double button an array of them with
        // one entry for each half.
        var labels = new[] { single.mScorePerfect, single.mScoreCool, single.mScoreGood, single.mScoreMiss }
            .Concat(both.mScorePerfect).Concat(both.mScoreCool).Concat(both.mScoreGood).Concat(both.mScoreMiss);
        foreach (var rating in labels)
        {
            // As a press or a miss shows it: the button's images go off first.
            GymButtonParts.DisableImages(rating!.Transform.Parent!.SceneObject);
            GymButtonParts.ShowLabel(rating);
            g.W.Step();
            var text = rating.GetComponentInChildren<Engine.UI.Text>()!;
            // Null when no backing is found, which fails the pattern below and is named "the
            // stage" in the message. The pattern also demands full opacity, so the ratio is
            // measured against a solid colour.
            var face = Gymnast.Presentation.TextContrast.BackgroundOf(text.Transform);
            Assert.True(face is { A: 1f }, $"{text.Value} stands on {face?.ToString() ?? "the stage"}");
            // The text's alpha is replaced by 1, so its colour is judged whatever the fade has
            // reached in this frame.
            Assert.True(Gymnast.Presentation.TextContrast.Ratio(text.Color with { A = 1 }, face!.Value) >= Gymnast.Presentation.TextContrast.Minimum, text.Value);
        }
    }

    [Fact]
    public void ASingleButtonPressedInThePerfectBandScoresOnceAndNeverMisses()
    {
        var (g, scores, reports) = Playing();
        var button = Spawn<DanceSceneButton>(g, ButtonType.One);
        g.Wait(1.1); // the ring has shrunk to about 0.5
        // Guards the premise of the test: only a ring between 0.3 and 0.7 earns the 80 expected
        // below.
        Assert.InRange(Ring(button.SceneObject), 0.3f, 0.7f);
        button.ButtonDown(button.mButtonObj!);
        // A repeated press must add neither a score nor a second Perfect.
        button.ButtonDown(button.mButtonObj!);
        Assert.Equal([80], scores);
        Assert.True(button.mScorePerfect!.ActiveSelf);
        Assert.Equal(1, g.Data.PerfectNum);
        // The score is there as soon as the button is pressed, but its report is looked for only
        // after a frame.
        g.W.Step();
        Assert.Equal([80], reports);
        // Long enough for the pressed button to be gone, and past the time its ring would have run
        // out, so a late miss would show.
        g.Wait(2);
        Assert.True(button.IsDestroyed);
        Assert.Equal(0, g.Misses);
    }

    [Fact]
    public void AnUnpressedSingleButtonExpiresAsOneMiss()
    {
        var (g, scores, reports) = Playing();
        var button = Spawn<DanceSceneButton>(g, ButtonType.One);
        g.Wait(GymTemplates.RingSeconds + 0.1);
        Assert.Equal(1, g.Misses);
        Assert.Equal([0], reports);
        Assert.True(button.mScoreMiss!.ActiveSelf);
        // An expired button takes no press, even while its Miss label is still showing.
        button.ButtonDown(button.mButtonObj!);
        Assert.Empty(scores);
    }

    [Fact]
    public void ADoubleButtonEarnsGoldAndComboForEachHalf()
    {
        var (g, scores, _) = Playing();
        var button = Spawn<DanceSceneDoubleButton>(g, ButtonType.Double);
        g.Wait(1.1);
        button.Button1Down(button.mButton1Obj!);
        button.Button2Down(button.mButton2Obj!);
        button.Button2Down(button.mButton2Obj!);
        Assert.Equal([50, 50], scores);
        // Each half counts as a press of its own: two for the combo, and 2 x 3 = 6 gold, since
        // Easy pays 3 every time.
        Assert.Equal((2, 6), (g.Data.CombooNum, g.Data.goldScore));
        g.Wait(1.5);
        Assert.Equal(0, g.Misses);
        Assert.True(button.IsDestroyed);
    }

    [Fact]
    public void ADoubleButtonReportsAMissPerUnpressedHalfAndTheMoveCountsThem()
    {
        var (g, _, _) = Playing();
        // Takes back the Start that Playing set, so that StartPlaying begins the game from None.
        g.Data.gameState = GYMGameState.None;
        g.StartPlaying();
        g.Controller.StopAllRoutines(); // no spawns of its own: only the two below
        // ToList copies the children first, so the loop does not walk a collection that the
        // destruction changes.
        foreach (var spawned in g.Panel.Children.ToList()) EngineObject.Destroy(spawned.SceneObject);
        g.W.Step();
        int counted = 0;
        // The count is read inside the signal because a failed move later goes back to 0. Reading
        // it after the wait could miss the 3.
        g.Data.gymMissSignal.AddListener(() => counted = g.Ribbon.missCount);
        var both = Spawn<DanceSceneDoubleButton>(g, ButtonType.Double);
        g.Wait(0.2);
        var one = Spawn<DanceSceneDoubleButton>(g, ButtonType.Double);
        one.Button1Down(one.mButton1Obj!); // early: Good, and its effect is over before the clip ends
        g.Wait(GymTemplates.RingSeconds + 0.1);
        // Two from the untouched button and one from the unpressed half of the other. The last
        // wait runs from the second spawn, so both buttons have expired by now.
        Assert.Equal(3, g.Misses);
        Assert.True(both.mScoreMiss[0]!.ActiveSelf && both.mScoreMiss[1]!.ActiveSelf);
        Assert.True(one.mScoreMiss[1]!.ActiveSelf);
        Assert.False(one.mScoreMiss[0]!.ActiveSelf);
        Assert.Equal(3, counted); // the third miss fails the move
    }

    [Fact]
    public void ThePlacedDoubleButtonsBarJoinsItsHalves()
    {
        var (g, _, _) = Playing();
        var button = Spawn<DanceSceneDoubleButton>(g, ButtonType.Double);
        button.setButtonPosition(new ZuvoDanceTwoButtonClickData(-246, -203, 180, -123));
        var bar = button.mFlash!.Transform;
        // The bar sits at the midpoint: (-246 + 180) / 2 = -33 and (-203 - 123) / 2 = -163. The
        // halves lie 426 apart across and 80 up, giving a tilt of about 10.6 degrees and a length
        // of about 433.4, so a scale of about 0.905 against 479.
        Assert.Equal(-33f, bar.LocalPosition.X, 3);
        Assert.Equal(-163f, bar.LocalPosition.Y, 3);
        Assert.Equal(MathF.Atan(80f / 426f) * 180f / MathF.PI, bar.LocalEulerAngles.Z, 2);
        Assert.Equal(MathF.Sqrt(426 * 426 + 80 * 80) / 479f, bar.LocalScale.X, 4);
        // One half straight above the other: the horizontal distance is 0, so the slope has no
        // finite value, yet the bar must stand at 90 degrees.
        button.setButtonPosition(new ZuvoDanceTwoButtonClickData(10, 0, 10, 200));
        Assert.Equal(90f, bar.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void APausedGameTakesNoPress()
    {
        var (g, scores, _) = Playing();
        var one = Spawn<DanceSceneButton>(g, ButtonType.One);
        var two = Spawn<DanceSceneDoubleButton>(g, ButtonType.Double);
        g.Data.gameState = GYMGameState.Stop;
        one.ButtonDown(one.mButtonObj!);
        two.Button1Down(two.mButton1Obj!);
        Assert.Empty(scores);
        g.Data.gameState = GYMGameState.Start;
        // The refused press must not have used the button up: the same one still scores once play
        // resumes.
        one.ButtonDown(one.mButtonObj!);
        Assert.Single(scores);
    }
}
