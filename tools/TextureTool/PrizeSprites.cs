using Gymnast.Tools.ModelTool;

namespace Gymnast.Tools.TextureTool;

/// <summary>The prize each tournament hands over on the podium, "trophy_01" onwards: its trophy's picture.</summary>
public static class PrizeSprites
{
    public static IEnumerable<(string Path, string Inputs, Func<Canvas> Paint)> All() =>
        TrophyCatalogue.Current.Select(t => ($"trophy_{t.Number:D2}", t.ToString(), (Func<Canvas>)(() => TrophyTextures.Trophy(t))));
}
