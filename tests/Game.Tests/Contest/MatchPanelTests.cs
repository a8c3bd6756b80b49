using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Game.Contest;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Contest;

public class MatchPanelTests
{
    private static Text NewText() => new SceneObject("t", rectTransform: true).AddComponent<Text>();

    private static (CoreWorld World, ScorePanelControl Panel) Panel()
    {
        var world = new CoreWorld();
        var panel = CoreWorld.Host<ScorePanelControl>();
        panel.countryScore1 = NewText();
        panel.countryScore2 = NewText();
        return (world, panel);
    }

    [Fact]
    public void ScoreAnimCountsEachTotalAtFiftyAPointsASecondAndEndsWithTheLongerCount()
    {
        var (world, panel) = Panel();
        bool ended = false;
        panel.StartRoutine(Run(panel.ScoreAnim(80, 90), () => ended = true));

        world.Steps(49);   // 1.63 s: the first count is done, the second still runs.
        Assert.Equal(("80", false), (panel.countryScore1!.Value, ended));
        Assert.NotEqual("90", panel.countryScore2!.Value);
        world.Steps(7);    // past 1.8 s
        Assert.Equal(("80", "90", true), (panel.countryScore1.Value, panel.countryScore2.Value, ended));
        Assert.Equal((80, 90), (panel._score1, panel._score2));
    }

    [Fact]
    public void InitScoreUIStartsTheTotalsAgainSoASecondMatchDoesNotCountOn()
    {
        var (world, panel) = Panel();
        panel._score1 = 236;
        panel._score2 = 229;

        panel.InitScoreUI(new TournamentInfo());
        panel.StartRoutine(panel.ScoreAnim(10, 20));
        world.Steps(30);

        Assert.Equal(("10", "20"), (panel.countryScore1!.Value, panel.countryScore2!.Value));
    }

    [Theory]
    [InlineData(75f, "75/100")]
    [InlineData(74.9f, "74/100")]
    [InlineData(0f, "0/100")]
    public void AScoreBarShowsTheWholePartOutOfAHundred(float value, string shown)
    {
        _ = new CoreWorld();
        var bar = CoreWorld.Host<ScoreProgressControl>();
        bar._processText = NewText();
        bar.SetProgress(value);
        Assert.Equal(shown, bar._processText.Value);
    }

    private static System.Collections.IEnumerator Run(System.Collections.IEnumerator inner, Action done)
    {
        yield return inner;
        done();
    }
}
