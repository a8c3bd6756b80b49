/*
 * Checks the loading dots by calling StepDots with chosen frame times and reading the text it
 * writes into loadingSpot. No frames of the world are run, so the dots advance through these calls
 * alone.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.GameFramework;

public class LoadingScreenTests
{
    private static (GameSceneTransiotion Screen, Text Dots) NewScreen()
    {
        // The world comes first because the scene objects below are created in it.
        _ = new CoreWorld();
        var dots = new SceneObject("dots", rectTransform: true).AddComponent<Text>();
        var screen = new SceneObject("screen").AddComponent<GameSceneTransiotion>();
        screen.loadingSpot = dots;
        return (screen, dots);
    }

    [Fact]
    public void WithFramesOfAFifthOfTheStepTheDotsGrowToThreeAndStartOver()
    {
        var (screen, dots) = NewScreen();
        var seen = new List<string>();
        for (int i = 0; i < 26; i++)
        {
            screen.StepDots(0.05f);
            // Records a text when it differs from the last one, so seen holds one entry per
            // change.
            if (seen.Count == 0 || seen[^1] != dots.Value) seen.Add(dots.Value);
        }
        Assert.Equal(new[] { "", ".", "..", "...", "", ".", "..", "...", "" }, seen.Take(9));
    }

    [Fact]
    public void ALongFrameLeavesTheDotsAsTheyAreAndTheyGoOnAfterIt()
    {
        var (screen, dots) = NewScreen();
        for (int i = 0; i < 5; i++) screen.StepDots(0.05f);
        Assert.Equal(".", dots.Value);

        // A frame of a whole second must not add dots to catch up.
        screen.StepDots(1f);
        Assert.Equal(".", dots.Value);

        var after = new HashSet<string>();
        for (int i = 0; i < 20; i++)
        {
            screen.StepDots(0.05f);
            after.Add(dots.Value);
        }
        // Order puts the shorter text first, so the set is compared by its content and not by when
        // each text appeared.
        Assert.Equal(new[] { "", ".", "..", "..." }, after.Order());
    }
}
