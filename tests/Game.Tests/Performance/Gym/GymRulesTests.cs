/*
 * Pins down the gym's rules without a scene: the score for a ring's size, each grade's settings
 * and the picking of button positions. Grading is checked as a round trip, from size to grade to
 * score and back to grade. The random draws are seeded first, so that every run sees the same
 * sequence.
 */
using Gymnast.Engine;
using Gymnast.Performance;

namespace Gymnast.Game.Tests.Performance.Gym;

public class GymRulesTests
{
    /// <summary>
    /// The cases sit on the edges of the bands. A single button earns 60 from 1.0 up, 70 down to
    /// 0.7, 80 below that, 70 again from 0.3 and 60 under 0.2; below 0 it earns nothing. The kinds
    /// differ at exactly 0.3: a single falls to 70 there, while a double still earns its top 50.
    /// </summary>
    [Theory]
    [InlineData(ButtonType.One, 1.4f, 60)]
    [InlineData(ButtonType.One, 1.0f, 60)]
    [InlineData(ButtonType.One, 0.99f, 70)]
    [InlineData(ButtonType.One, 0.7f, 70)]
    [InlineData(ButtonType.One, 0.69f, 80)]
    [InlineData(ButtonType.One, 0.31f, 80)]
    [InlineData(ButtonType.One, 0.3f, 70)]
    [InlineData(ButtonType.One, 0.2f, 70)]
    [InlineData(ButtonType.One, 0.19f, 60)]
    [InlineData(ButtonType.One, 0f, 60)]
    [InlineData(ButtonType.One, -0.01f, 0)]
    [InlineData(ButtonType.Double, 1.0f, 40)]
    [InlineData(ButtonType.Double, 0.7f, 45)]
    [InlineData(ButtonType.Double, 0.5f, 50)]
    [InlineData(ButtonType.Double, 0.3f, 50)]
    [InlineData(ButtonType.Double, 0.29f, 45)]
    [InlineData(ButtonType.Double, 0.2f, 45)]
    [InlineData(ButtonType.Double, 0.1f, 40)]
    [InlineData(ButtonType.Double, -1f, 0)]
    public void APressIsScoredByTheRingsSize(ButtonType kind, float scale, int score)
    {
        var grade = GymPressGrading.Grade(kind, scale);
        Assert.Equal(score, GymPressGrading.Score(kind, grade));
        Assert.Equal(grade, GymPressGrading.FromScore(score));
    }

    [Theory]
    [InlineData(GYMGrade.Easy, 10, 1.2f, 0.833f, 3, 3)]
    [InlineData(GYMGrade.Normal, 30, 1.0667f, 0.94f, 2, 3)]
    [InlineData(GYMGrade.Hard, 50, 1.0333f, 0.97f, 1, 2)]
    public void EachGradeSetsItsOddsPaceRingSpeedAndGold(GYMGrade grade, int ratio, float delay, float speed, int goldMin, int goldMax)
    {
        var s = GymGradeSettings.For(grade);
        Assert.Equal((ratio, delay, speed), (s.DoubleButtonRatio, s.DelayTime, s.RingSpeed));
        RandomSource.InitState(3);
        var golds = Enumerable.Range(0, 200).Select(_ => s.DrawGold()).ToHashSet();
        // Both ends of the gold range must turn up in the 200 draws and nothing outside it. Range
        // takes a count, hence the + 1: for 2 to 3 it is Range(2, 2).
        Assert.Equal(Enumerable.Range(goldMin, goldMax - goldMin + 1).ToHashSet(), golds);
        // Draws 0..ratio are doubles: 11, 31 and 51 of every hundred.
        Assert.Equal(ratio + 1, Enumerable.Range(0, 100).Count(s.IsDouble));
    }

    [Fact]
    public void APositionNeverRepeatsOneOfTheThreePickedBeforeIt()
    {
        var data = new GymData();
        data.InitGymData();
        RandomSource.InitState(11);
        foreach (var (pick, table) in new (Func<object>, object[])[]
        {
            (data.getDanceOneButtonData, data.mDanceOneButtonDatas),
            (data.getDanceTwoButtonData, data.mDanceTwoButtonDatas),
        })
        {
            // Each pick is turned into its place in the table. One that was not found would be -1
            // every time, and so fail as a repeat.
            var indices = Enumerable.Range(0, 300).Select(_ => Array.IndexOf(table, pick())).ToList();
            // Compares each pick with up to three before it: the pick at 0 with none, at 2 with
            // those at 0 and 1, at 5 with those at 2, 3 and 4.
            for (int i = 0; i < indices.Count; i++)
                Assert.DoesNotContain(indices[i], indices.Skip(Math.Max(0, i - 3)).Take(Math.Min(3, i)));
            // With three of the five positions barred, two remain open to each pick, and over 300
            // picks all five must come up.
            Assert.Equal(5, indices.Distinct().Count());
        }
        // The list of barred positions stays at three however many picks are made.
        Assert.Equal(3, data.randmOneButtonIndexList.Count);
    }
}
