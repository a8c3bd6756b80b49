/*
 * Builds the objects of the tournament and team choice in code and hands them to
 * ContestSelectTournamentControl through its public fields. Build makes the title, the home button
 * and two panels, each with a list from List and a row of marks from Bar. The lists are left
 * without cards: the control's BuildCards and BuildTeams fill them and set their width, and its
 * StartList later swaps the grid for the snapping. Build has to run before the control's Start,
 * which reads these fields.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>The tournament and team choice's layout: the sliding title, the home button, two snapping lists with their page marks.</summary>
public static class ContestSelectionUi
{
    public const float ListWidth = 1860f;
    public static readonly Vector2 TeamCardSize = new(380, 460);
    public const float TeamSpacing = 60f;
    private static readonly EngineColor MarkFace = new(1f, 1f, 1f, 0.9f);

    public static void Build(RectTransform root, ContestSceneManager manager, ContestSelectTournamentControl select)
    {
        // Set here because the control's Start does nothing without a manager.
        select.manager = manager;
        var main = UiKit.Fill("SelectTournament", root);
        main.SceneObject.AddComponent<Image>().Color = new EngineColor(0.98f, 0.9f, 1f, 0.92f);
        select.mainPanel = main.SceneObject;

        // The title slides in from the left: its holder's origin is placed so the shown local x centres it.
        var titleRoot = UiKit.Box("TitleRoot", main, new Vector2(-ContestSelectTournamentControl.TitleNormalPosX, 430), Vector2.Zero);
        // The holder's -484 and the title's 484 add up to 0, the middle; both come from
        // TitleNormalPosX, so they move together.
        var titleBand = UiKit.Box("Title", titleRoot, new Vector2(ContestSelectTournamentControl.TitleNormalPosX, 0), new Vector2(1100, 140));
        UiKit.RoundedImage(titleBand, ContestUi.Pink, 60).RaycastTarget = false;
        // Starts empty; the control writes the text for the tournament choice and later for the
        // team choice.
        select._tournamentTitle = ContestUi.Caption("Text", titleBand, Vector2.Zero, new Vector2(1060, 130), "", 64, EngineColor.White);
        select._title = titleBand.SceneObject;
        var home = UiKit.CaptionButton(UiKit.Box("homeBtn", main, new Vector2(-840, 430), new Vector2(150, 130)), "\u2302", UiKit.CloseFace, 70);
        home.OnClick.AddListener(() => manager.OnButtonClick("Home"));
        select._homeButton = home;

        // The panel is a bare holder of no size, so switching it on or off takes the list and its
        // marks along.
        var tournaments = UiKit.Box("tournamentPanel", main, Vector2.Zero, Vector2.Zero);
        select.tournamentPanel = tournaments.SceneObject;
        (select.tournamentCenterControl, select.tournamentItemParent) = List(tournaments, TournamentItemControl.CardSize, TournamentItemControl.CardSpacing);
        // The tournament list is 600 high around y -40 and ends at -340, just where this 40 high
        // bar begins; a taller card needs a lower bar.
        select._tournamentBar = Bar(tournaments, new Vector2(0, -360));

        var teams = UiKit.Box("teamPanel", main, Vector2.Zero, Vector2.Zero);
        select.teamPanel = teams.SceneObject;
        (select.teammateCenterControl, select.teamItemParent) = List(teams, TeamCardSize, TeamSpacing);
        select._teamBar = Bar(teams, new Vector2(0, -360));
        // The number of teams is fixed, so their marks are made here; the tournament marks depend
        // on the career and are made in BuildCards.
        for (int i = 0; i < ContestSelectTournamentControl.TeamCount; i++) Mark(select._teamBar);
    }

    // A masked horizontal list 1860 wide whose content lays its cards out in one row until the snapping takes over.
    private static (CenterOnChild, RectTransform) List(RectTransform panel, Vector2 cell, float spacing)
    {
        var view = UiKit.Box("Scroll View", panel, new Vector2(-ListWidth / 2, -40), new Vector2(ListWidth, cell.Y + 40));
        view.Pivot = new Vector2(0f, 0.5f);
        // Placed again after the pivot moves to the left edge, so the view runs from -930 to 930.
        view.AnchoredPosition = new Vector2(-ListWidth / 2, -40);
        view.SceneObject.AddComponent<Mask>();
        view.SceneObject.AddComponent<Image>().Color = new EngineColor(1f, 1f, 1f, 0.01f);
        // TournamentItemBase.FindScrollView looks for this component among a card's parents, so
        // the cards measure their distance from this view's middle.
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        scroll.Viewport = view;
        var content = new SceneObject("content", rectTransform: true).RectTransform!;
        content.SetParent(view, worldPositionStays: false);
        // Held by its left edge, the content grows only to the right when the control widens it
        // for its cards.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(ListWidth, cell.Y);
        content.AnchoredPosition = Vector2.Zero;
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        // Cell and spacing give the step from card to card: 440 + 40 = 480 for tournaments, which
        // must match TournamentItemControl.CardStep, and 380 + 60 = 440 for teams.
        grid.Spacing = new Vector2(spacing, 0);
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 1;
        grid.StartAxis = GridAxis.Vertical;
        scroll.Content = content;
        return (view.SceneObject.AddComponent<CenterOnChild>(), content);
    }

    private static RectTransform Bar(RectTransform panel, Vector2 at)
    {
        var bar = UiKit.Box("Bar", panel, at, new Vector2(ListWidth, 40));
        var row = bar.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 18;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // The row only places the marks and leaves them their own size; six marks take 6 * 30 + 5
        // * 18 = 270 units around the middle.
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        return bar;
    }

    /// <summary>A page mark: a soft dot with a bright "select" dot over it while its card is centred.</summary>
    public static SceneObject Mark(RectTransform bar)
    {
        var mark = UiKit.Box("Mark", bar, Vector2.Zero, new Vector2(30, 30));
        UiKit.RoundedImage(mark, MarkFace, 15).RaycastTarget = false;
        // The control's Highlight finds this dot by the name "select", so the two must change
        // together.
        var select = UiKit.Box("select", mark, Vector2.Zero, new Vector2(30, 30));
        UiKit.RoundedImage(select, ContestUi.Pink, 15).RaycastTarget = false;
        // Starts dark, and stays so until the first centring lights the mark of its card.
        select.SceneObject.SetActive(false);
        return mark.SceneObject;
    }
}
