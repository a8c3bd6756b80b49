namespace Gymnast.Tools.TextureTool;

/// <summary>The prize each tournament hands over on the podium, "trophy_01" to "trophy_09": its trophy's picture.</summary>
public static class PrizeSprites
{
    public static IEnumerable<(string Path, Func<Canvas> Paint)> All()
    {
        for (int i = 1; i <= TrophyTextures.Count; i++)
        {
            int n = i;
            yield return ($"trophy_{n:D2}", () => TrophyTextures.Trophy(n));
        }
    }
}
