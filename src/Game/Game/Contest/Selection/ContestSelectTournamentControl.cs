/*
 * Builds the tournament cards and team cards under a shared panel and turns the player's taps into
 * career data and step changes. Start needs the manager to be set; it subscribes to the manager's
 * steps, builds both sets of cards and applies the current step. A tapped card comes back through
 * OnSelectItem to OnSelectTournament, which saves the choice and then either dispatches the next
 * step or opens the team panel, where OnSelectTeam dispatches it.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Game.Shell;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Game.Contest;

/// <summary>
/// The tournament choice: a scrolling row of the career's cards and a last "more to come" card, then the choice of
/// one of three teams. The choice is saved in the career at once, so leaving resumes the same tournament.
/// </summary>
public class ContestSelectTournamentControl : Behaviour
{
    public const int TeamCount = 3;
    /// <summary>
    /// Indexed by team number minus one, so it needs at least TeamCount entries.
    /// </summary>
    private static readonly EngineColor[] TeamFaces = { new(1f, 0.55f, 0.7f), new(0.45f, 0.75f, 1f), new(0.55f, 0.85f, 0.5f) };

#pragma warning disable IDE1006
    public ContestSceneManager? manager;
    public SceneObject? mainPanel;
    public SceneObject? tournamentPanel;
    public SceneObject? teamPanel;
    public RectTransform? tournamentItemParent;
    public RectTransform? teamItemParent;
    public Text? _tournamentTitle;
    public Button? _homeButton;
#pragma warning restore IDE1006

    /// <summary>
    /// Holds the cards in career order; choosing a tournament empties it, and BuildCards fills it
    /// again.
    /// </summary>
    public readonly List<TournamentItemControl> Cards = new();

    /// <summary>
    /// Assumes a manager; Start returns before using it when there is none.
    /// </summary>
    private ContestData Data => manager!.contestData;

    protected override void Start()
    {
        base.Start();
        if (manager is null) return;
        manager.StepEntered += PartyStepCommond;
        BuildCards();
        BuildTeams();
        // During the first-time flow the home button is greyed and disabled, so she can't leave
        // through it.
        if (!Data.FirstTimeFlowFinished && _homeButton is not null)
        {
            _homeButton.Interactable = false;
            if (_homeButton.TargetGraphic is { } g) g.Color = new EngineColor(0.5f, 0.5f, 0.5f, 1f);
        }
        // Applies the step that is already current, so visibility doesn't wait for the next
        // StepEntered.
        PartyStepCommond(Data.curDanceStep);
    }

    protected override void OnDestroy()
    {
        if (manager is not null) manager.StepEntered -= PartyStepCommond;
        base.OnDestroy();
    }

    public void PartyStepCommond(ContestStep step) => mainPanel?.SetActive(step == ContestStep.SelectTournament);

    private CareerDataStateModel? Career => ContestLocator.Find<CareerDataStateModel>();

    /// <summary>Makes the cards of the career as it stands, in place of any made before.</summary>
    public void BuildCards()
    {
        var career = Career;
        if (career is null || tournamentItemParent is null) return;
        // Loops over a copy, so destroying children can't disturb the enumeration.
        foreach (var old in tournamentItemParent.Children.ToList()) Destroy(old.SceneObject);
        Cards.Clear();
        var list = career.CareerTournamentDatas;
        for (int i = 0; i < list.Count; i++)
        {
            var card = TournamentItemControl.CreateTournamentItem(tournamentItemParent, list[i], Data, i);
            // The unlock index is inclusive: at 2, cards 0 to 2 are open and card 3 is locked.
            card.SetCareerIndex(i, i > career.CareerUnlockIndex);
            card.OnSelectItem += OnSelectTournament;
            Cards.Add(card);
        }
        // Takes the slot after the last card: with three cards x is 165 + 30 + 3 * 360 = 1275.
        var more = ContestUi.Card("moreTournament", tournamentItemParent,
            new Vector2(TournamentItemControl.CardSize.X / 2 + 30 + list.Count * TournamentItemControl.CardStep, 0), TournamentItemControl.CardSize, ContestUi.Lilac, "");
        more.AnchorMin = more.AnchorMax = new Vector2(0, 0.5f);
        ContestUi.Caption("Text", more, Vector2.Zero, new Vector2(300, 300), "More\ntournaments\ncoming soon!", 40, EngineColor.White);
        // Counts the extra card too: three tournaments give 60 + 4 * 360 = 1500, which leaves 60
        // to the right of the last card's edge at 1440.
        tournamentItemParent.SizeDelta = new Vector2(60 + (list.Count + 1) * TournamentItemControl.CardStep, tournamentItemParent.SizeDelta.Y);
        if (_tournamentTitle is not null) _tournamentTitle.Value = ContestLocalization.Get("txt_show_select");
    }

    private void BuildTeams()
    {
        teamPanel?.SetActive(false);
        // Small devices get no team cards, because OnSelectTournament picks team 1 for them.
        if (ContestSceneManager.IsLowDevice || teamItemParent is null) return;
        for (int i = 1; i <= TeamCount; i++)
        {
            // The handler needs its own copy: a captured loop variable would read 4 for every
            // button by the time of a tap.
            int team = i;
            var card = ContestUi.Card("TeamItem" + i, teamItemParent, new Vector2((i - 2) * 420, 0), new Vector2(380, 460), TeamFaces[i - 1], "Team " + i, 56);
            for (int k = 0; k < 4; k++)
            {
                var girl = UiKit.Box("Member" + k, card, new Vector2(-120 + k * 80, -20), new Vector2(70, 150));
                // The figures ignore raycasts, so they can't take a tap meant for the button.
                UiKit.RoundedImage(girl, EngineColor.White, 30).RaycastTarget = false;
                var head = UiKit.Box("Head", girl, new Vector2(0, 50), new Vector2(56, 56));
                UiKit.RoundedImage(head, new EngineColor(1f, 0.84f, 0.74f), 28).RaycastTarget = false;
            }
            var pick = UiKit.CaptionButton(UiKit.Box("sure", card, new Vector2(0, -170), new Vector2(260, 100)), "Pick", ContestUi.Pink, 48);
            pick.OnClick.AddListener(() => OnSelectTeam(team));
        }
    }

    /// <summary>Saves the chosen tournament, then asks for a team, or goes straight on for a first contest or a small device.</summary>
    public void OnSelectTournament(TournamentItemControl card)
    {
        tournamentPanel?.SetActive(false);
        SaveTournamentData(card);
        // Comes after the save, which still reads the card's CareerIndex.
        foreach (var c in Cards) Destroy(c.SceneObject);
        Cards.Clear();
        if (!Data.FirstTimeFlowFinished)
        {
            // A first contest skips the team choice and goes to the dance design, while the other
            // routes lead to the stage design.
            Data.SelectTeamIndex = 1;
            manager!.stepSignal.Dispatch(ContestStep.DesignDance);
        }
        else if (ContestSceneManager.IsLowDevice)
        {
            Data.SelectTeamIndex = 1;
            manager!.stepSignal.Dispatch(ContestStep.DesignStage);
        }
        else
        {
            teamPanel?.SetActive(true);
            if (_tournamentTitle is not null) _tournamentTitle.Value = ContestLocalization.Get("txt_show_make");
        }
    }

    /// <summary>Records the choice; a tournament not yet drawn, or won before, gets a fresh first round.</summary>
    public void SaveTournamentData(TournamentItemControl card)
    {
        var career = Career;
        if (career is null) return;
        career.TournamentInRace = true;
        // Set before the current selection is read below, so that the read follows the new choice.
        career.CareerSelectIndex = card.CareerIndex;
        var t = career.CurrentSelectTournamet;
        // A tournament that is drawn but unfinished fails this test and keeps its rounds, which is
        // how it resumes.
        if (t is not null && (!t.haveInit || t.HaveFinish))
        {
            t.ClearData();
            // The look-up counts from 1, so card 0 asks for 1; a null answer becomes an empty
            // round.
            t.Round1Info = Data.GetrTournamentInfosBySlelcetIndex(card.CareerIndex + 1) ?? new();
            t.haveInit = true;
            Data.selectNewTournamet = true;
            career.UpdateCurrentTournameData(t);
        }
        // Dispatched after the round is stored, so listeners find the new data.
        manager!.selectTournamentSignal.Dispatch();
        if (t is not null && ContestLocator.Find<GameGlobalData>() is { } global)
            global.LastContentName = Data.GetTournameInfo(t.TournamentDatabaseIndex).TournamentName;
    }

    public void OnSelectTeam(int team)
    {
        Data.SelectTeamIndex = team;
        manager!.stepSignal.Dispatch(ContestStep.DesignStage);
    }
}
