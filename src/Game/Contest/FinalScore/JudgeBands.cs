using Gymnast.Engine;

namespace Gymnast.Contest;

/// <summary>
/// The judges' verdict for a show's total: the band of the total gives each judge's odds, and the best bands add
/// sure perfect 10s before any judge is drawn. Draws come from the game's shared random source.
/// </summary>
public static class JudgeBands
{
    public const int JudgeCount = 3;

    /// <summary>The cumulative bounds out of 10 of the score bands 9.5+, 9+, 8+, 7+ and 5+, for a total.</summary>
    public static int[] Bounds(int totalScore) => totalScore switch
    {
        < 150 => new[] { 0, 0, 2, 6, 10 },
        < 175 => new[] { 0, 1, 4, 8, 10 },
        < 200 => new[] { 0, 3, 8, 10, 0 },
        < 225 => new[] { 2, 6, 10, 0, 0 },
        < 250 => new[] { 4, 9, 10, 0, 0 },
        < 275 => new[] { 7, 10, 0, 0, 0 },
        _ => new[] { 10, 0, 0, 0, 0 },
    };

    /// <summary>How many sure 10s the band of the total gives, for a whole r drawn from 1 to 10.</summary>
    public static int PerfectTens(int totalScore, int r) => totalScore switch
    {
        < 200 => 0,
        < 225 => r > 7 ? 1 : 0,
        < 250 => (r > 2 ? 1 : 0) + (r > 9 ? 1 : 0),
        < 275 => (r > 1 ? 1 : 0) + (r > 6 ? 1 : 0) + (r > 9 ? 1 : 0),
        _ => 1 + (r > 3 ? 1 : 0) + (r > 7 ? 1 : 0),
    };

    /// <summary>A judge's score: a whole a of 1 to 10 picks the first band whose bound reaches it, then a score inside it.</summary>
    public static float JudgeScore(int[] bounds)
    {
        int a = RandomSource.Range(1, 11);
        int band = Array.FindIndex(bounds, b => b >= a);
        return band switch
        {
            1 => RandomSource.Range(9f, 9.4f),
            2 => RandomSource.Range(8f, 8.9f),
            3 => RandomSource.Range(7f, 7.9f),
            4 => RandomSource.Range(5f, 6.9f),
            _ => RandomSource.Range(9.5f, 9.9f),
        };
    }

    /// <summary>The three judges' scores: the sure 10s first, then drawn scores put in at random places.</summary>
    public static List<float> CalculateScore(int totalScore)
    {
        var scores = new List<float>();
        int tens = totalScore >= 200 ? PerfectTens(totalScore, RandomSource.Range(1, 11)) : 0;
        for (int i = 0; i < tens; i++) scores.Add(10f);
        var bounds = Bounds(totalScore);
        while (scores.Count < JudgeCount)
        {
            int at = scores.Count == 0 ? 0 : RandomSource.Range(0, scores.Count);
            scores.Insert(at, JudgeScore(bounds));
        }
        return scores;
    }
}
