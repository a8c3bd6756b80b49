using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>
/// The cards of the tournament choice as templates: a career card per tournament type, the last card announcing
/// more tournaments, and the three team cards. The templates carry the look; the choice fills in the data.
/// </summary>
public static class ContestCardTemplates
{
    /// <summary>A career card by tournament type 1 to 3, with its bracket bands "Round1" to "Round3".</summary>
    public const string CardFormat = "TournametFile/item_round{0}";
    public const string MorePath = "TournametFile/moreTournament";
    /// <summary>A team card by team 1 to 3.</summary>
    public const string TeamFormat = "Team/TeamItem{0}";

    private static readonly EngineColor[] TeamFaces = { new(1f, 0.55f, 0.7f), new(0.45f, 0.75f, 1f), new(0.55f, 0.85f, 0.5f) };
    private static readonly EngineColor LooksBackdrop = new(1f, 1f, 1f, 0.55f);

    public static string CardPath(int type) => string.Format(CardFormat, type);

    public static string TeamPath(int team) => string.Format(TeamFormat, team);

    public static void Register()
    {
        for (int i = 1; i <= 3; i++)
        {
            int n = i;
            Resources.RegisterTemplate(CardPath(n), () => TournamentItemControl.Build(n).SceneObject);
            Resources.RegisterTemplate(TeamPath(n), () => BuildTeam(n).SceneObject);
        }
        Resources.RegisterTemplate(MorePath, () => BuildMore().SceneObject);
    }

    /// <summary>Makes the template at the path under the parent and returns its component; null when either is missing.</summary>
    public static T? Create<T>(string path, Transform parent) where T : Component
        => Resources.Load<Template>(path)?.Instantiate(parent).GetComponent<T>();

    /// <summary>The last card of the list: more tournaments are on their way.</summary>
    public static TournamentItemBase BuildMore()
    {
        var more = ContestUi.Card("moreTournament", null, Vector2.Zero, TournamentItemControl.CardSize, ContestUi.Lilac, "");
        ContestUi.Caption("Text", more, new Vector2(0, 40), new Vector2(380, 300), ContestLocalization.Get("txt_contest_card_more"), 42, EngineColor.White);
        UiKit.Glyph(UiKit.Box("Dots", more, new Vector2(0, -170), new Vector2(380, 100)), "\u2605 \u2605 \u2605", 60, ContestUi.Gold);
        return more.SceneObject.AddComponent<TournamentItemBase>();
    }

    /// <summary>A team card: its title, a pale stage for the team's girls (added by the choice) and the pick button "sure".</summary>
    public static ContestMakeTeamItem BuildTeam(int team)
    {
        var card = ContestUi.Card("TeamItem" + team, null, Vector2.Zero, ContestSelectionUi.TeamCardSize, TeamFaces[Math.Clamp(team, 1, 3) - 1],
            string.Format(ContestLocalization.Get("txt_contest_team"), team), 56);
        card.SceneObject.GetComponent<Image>()!.RaycastTarget = true;
        // A pale stage behind the girls, so every skin tone and hair colour reads on the card's face.
        var stage = UiKit.Box("Looks", card, new Vector2(0, TeamLookFigures.FigureY), new Vector2(ContestSelectionUi.TeamCardSize.X - 24, TeamLookFigures.FigureSize.Y + 24));
        UiKit.RoundedImage(stage, LooksBackdrop, 30).RaycastTarget = false;
        var pick = UiKit.Box("sure", card, new Vector2(0, -170), new Vector2(260, 100));
        UiKit.RoundedImage(pick, ContestUi.Pink, 40).RaycastTarget = false;
        UiKit.Label(UiKit.Fill("Caption", pick), ContestLocalization.Get("txt_contest_team_pick"), 48, EngineColor.White, bold: true);
        var item = card.SceneObject.AddComponent<ContestMakeTeamItem>();
        item.teamIndex = team;
        item.pressScale = new Util.Values.ZuvoOptionalFloatProperty();
        return item;
    }
}
