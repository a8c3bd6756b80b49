using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Contest;

/// <summary>
/// The bracket of each tournament type as a template: a column per round ("Round1" up to "Round3") with one match
/// row per match, and the champion's flag "result" with the trophy over it at "result/prize/Image".
/// </summary>
public static class BracketTemplates
{
    /// <summary>Resource path of a bracket by tournament type: 1 a final only, 2 with semi-finals, 3 with quarter-finals.</summary>
    public const string PathFormat = "TournamentBracket/Tournament_{0:D3}";
    public static readonly Vector2 Size = new(1600, 720);
    public static readonly Vector2 ChampionFlagSize = new(150, 100);

    public static string PathFor(int type) => string.Format(PathFormat, type);

    public static void Register()
    {
        for (int type = 1; type <= 3; type++)
        {
            int rounds = type;
            Resources.RegisterTemplate(PathFor(type), () => Build(rounds));
        }
    }

    /// <summary>Rounds of a bracket for a tournament type index; anything unknown gets a final only.</summary>
    public static int Rounds(int typeIndex) => typeIndex is 2 or 3 ? typeIndex : 1;

    /// <summary>The bracket with that many rounds, centred from the first column's left edge to the champion's right edge.</summary>
    public static SceneObject Build(int columns)
    {
        var root = UiKit.Box(string.Format("Tournament_{0:D3}", columns), null, Vector2.Zero, Size);
        var (xs, championX) = BarcketPanelControl.Layout(columns);
        Champion(root, championX);
        for (int c = 0; c < columns; c++)
        {
            int count = 1 << (columns - 1 - c);
            float x = xs[c];
            var column = UiKit.Box("Round" + (c + 1), root, new Vector2(x, 0), new Vector2(440, 700));
            for (int k = 0; k < count; k++)
            {
                float y = (count - 1) / 2f * 150f - k * 150f;
                var item = RaceRounditem.Create(column, "Row" + k, new Vector2(0, y), BarcketPanelControl.RowSize, BarcketPanelControl.FlagSize, 110f, 34);
                // The winner's path leads on to her row in the next round, or after the final to the champion's flag.
                bool toRow = c + 1 < columns;
                float nextX = toRow ? BarcketPanelControl.ColumnStep : championX - x;
                float nextY = toRow ? ((count / 2) - 1) / 2f * 150f - (k / 2) * 150f - y : BarcketPanelControl.ChampionY - y;
                Path(item, nextX, nextY, toRow);
            }
        }
        return root.SceneObject;
    }

    /// <summary>A row's two paths from the top of the first flag and the bottom of the second to the row a step ahead.</summary>
    private static void Path(RaceRounditem row, float nextX, float nextY, bool toRow)
    {
        var rowSize = BarcketPanelControl.RowSize;
        float end = toRow ? nextX - rowSize.X / 2 : nextX - 75f;
        float turn = toRow ? rowSize.X / 2 + 30f : Math.Min(rowSize.X / 2 + 30f, end - 20f);
        row.AddPath(
            [new(-110, 40), new(-110, 62), new(turn, 62), new(turn, nextY), new(end, nextY)],
            [new(110, -40), new(110, -62), new(turn, -62), new(turn, nextY), new(end, nextY)], 12f);
    }

    /// <summary>
    /// The champion's flag in its column, a gold-rimmed place showing a rival to come while it waits for its winner,
    /// and the trophy standing over it.
    /// </summary>
    private static void Champion(RectTransform root, float x)
    {
        var result = ContestUi.Flag("result", root, new Vector2(x, BarcketPanelControl.ChampionY), ChampionFlagSize);
        var flag = (RectTransform)result.Transform;
        RaceRounditem.StyleWaiting(result);
        var prize = UiKit.Box("prize", flag, new Vector2(0, BarcketPanelControl.TrophyY - BarcketPanelControl.ChampionY), new Vector2(220, 220));
        UiKit.RoundedImage(prize, ContestUi.Gold, 110).RaycastTarget = false;
        UiKit.Box("Image", prize, Vector2.Zero, new Vector2(200, 200)).SceneObject.AddComponent<Image>().RaycastTarget = false;
    }
}
