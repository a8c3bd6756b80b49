/*
 * Tests the frame rate overlay: the colour and rounding of a reading, its placement on the screen
 * and its removal when the debug switch is off. Colour and text come from static methods that need
 * no overlay object; the other tests attach the component to an object.
 */
using System.Numerics;
using Gymnast.Debugging;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Debug;

public sealed class ZuvoHudFPSTests
{
    public ZuvoHudFPSTests() => World.Reset(new ManualClock(), new EngineOptions { DebugBuild = true });

    /// <summary>
    /// The limits are tested exactly: 30 is already green and 15 is still red, with yellow in
    /// between.
    /// </summary>
    [Theory]
    [InlineData(30f, "green")]
    [InlineData(60f, "green")]
    [InlineData(15.5f, "yellow")]
    [InlineData(15f, "red")]
    [InlineData(0f, "red")]
    public void AReadingIsColouredByItsRate(float fps, string expected)
    {
        var named = new Dictionary<string, Color> { ["green"] = Color.Green, ["yellow"] = Color.Yellow, ["red"] = Color.Red };
        Assert.Equal(named[expected], ZuvoHudFPS.ReadingColor(fps));
    }

    /// <summary>
    /// Asking for 12 decimals gives 10, where the float's own imprecision shows; -1 gives none and
    /// rounds to 30.
    /// </summary>
    [Theory]
    [InlineData(1, "29.7")]
    [InlineData(12, "29.6666660309")]
    [InlineData(-1, "30")]
    public void TheDecimalsAreClampedToZeroToTen(int decimals, string shown) => Assert.Equal(shown, ZuvoHudFPS.FormatReading(29.666666f, decimals));

    [Fact]
    public void AStartPositionOffTheScreenIsClampedAndTakenBack()
    {
        var hud = new SceneObject("hud").AddComponent<ZuvoHudFPS>();
        hud.startPos = new Vector2(1f, 1f);

        hud.Place(1000f, 500f);

        // The 75 by 50 box must fit in 1000 by 500, so its corner moves to (925, 450). As
        // fractions that is 925/1000 = 0.925 and 450/500 = 0.9, written back to startPos.
        Assert.Equal(new Rect(925, 450, 75, 50), hud.displayRect);
        Assert.Equal(new Vector2(0.925f, 0.9f), hud.startPos);
    }

    [Fact]
    public void WithTheSwitchOffTheOverlayRemovesItself()
    {
        ZuvoDebugSettingsData.ResetInstance();
        var obj = new SceneObject("hud");
        obj.AddComponent<ZuvoHudFPS>();
        World.Current.StepFrames(2, 0.03);
        Assert.Null(obj.GetComponent<ZuvoHudFPS>());
    }
}
