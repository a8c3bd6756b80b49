/*
 * Runs the tournament and team choice of the contest. Start subscribes to the manager's steps and
 * to both snapping lists, builds the cards, then shows or hides the panel for the current step.
 * Centring a tournament card moves the GO button and the page mark to it; choosing one saves it
 * through SaveTournamentData, then turns to the team list or dispatches the next step.
 * lastCenterChild links these calls, so the methods that remove the cards also reset it. The
 * fields must be filled by ContestSelectionUi.Build before Start, which stops at once without a
 * manager.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Shell;
using Gymnast.Presentation;
using Gymnast.Tweening;
using Gymnast.Util.Values;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>
/// The tournament choice: a snapping row of the career's cards and a last "more to come" card, then the choice of
/// one of three teams. The choice is saved in the career at once, so leaving resumes the same tournament.
/// </summary>
public class ContestSelectTournamentControl : Behaviour
{
    /// <summary>
    /// Team numbers run from 1 to this count, while marks and list positions count from 0, hence
    /// the shifts by one below.
    /// </summary>
    public const int TeamCount = 3;
    public const float TitleNormalPosX = 484f;
    /// <summary>
    /// Under the holder at x -484 this puts the 1100 wide title's centre at -1684 and its right
    /// edge at -1134, beyond the lists' left edge at -930.
    /// </summary>
    public const float TitleHidePosX = -1200f;
    public const float TitleSlideSeconds = 0.4f;

#pragma warning disable IDE1006
    public ContestSceneManager? manager;
    public SceneObject? mainPanel;
    public SceneObject? tournamentPanel;
    public SceneObject? teamPanel;
    public CenterOnChild? tournamentCenterControl;
    public CenterOnChild? teammateCenterControl;
    public RectTransform? tournamentItemParent;
    public RectTransform? teamItemParent;
    public RectTransform? _tournamentBar;
    public RectTransform? _teamBar;
    public Text? _tournamentTitle;
    public SceneObject? _title;
    public Button? _homeButton;
    public TournamentItemBase? lastCenterChild;
    public ContestMakeTeamItem? lastTeamCenterChild;
#pragma warning restore IDE1006

    /// <summary>
    /// Holds the career's tournament cards in career order, without the last "more to come" card;
    /// it is empty again once a tournament is chosen.
    /// </summary>
    public readonly List<TournamentItemControl> Cards = new();
    public readonly List<ContestMakeTeamItem> Teams = new();

    /// <summary>
    /// Reads manager without a null check, so it may be used only after manager is set.
    /// </summary>
    private ContestData Data => manager!.contestData;

    protected override void Start()
    {
        base.Start();
        if (manager is null) return;
        manager.StepEntered += PartyStepCommond;
        // The handlers are in place before the building, so the centring that StartList asks for
        // later reaches them.
        if (tournamentCenterControl is not null) tournamentCenterControl.onCenter += OnTournamentCenterOnChild;
        if (teammateCenterControl is not null) teammateCenterControl.onCenter += OnTeamCenterOnChild;
        BuildCards();
        BuildTeams();
        // Checked once, at Start; nothing else in this class switches the button back on.
        if (!Data.FirstTimeFlowFinished && _homeButton is not null)
        {
            _homeButton.Interactable = false;
            foreach (var image in _homeButton.SceneObject.GetComponentsInChildren<Image>()) image.Color = new EngineColor(0.5f, 0.5f, 0.5f, 1f);
        }
        // A step entered before the subscription above went unheard, so the current one is applied
        // by hand.
        PartyStepCommond(Data.curDanceStep);
    }

    protected override void OnDestroy()
    {
        if (manager is not null) manager.StepEntered -= PartyStepCommond;
        if (tournamentCenterControl is not null) tournamentCenterControl.onCenter -= OnTournamentCenterOnChild;
        if (teammateCenterControl is not null) teammateCenterControl.onCenter -= OnTeamCenterOnChild;
        base.OnDestroy();
    }

    /// <summary>
    /// The choice methods do not close the panel themselves; it is hidden when a step other than
    /// SelectTournament arrives here.
    /// </summary>
    public void PartyStepCommond(ContestStep step)
    {
        if (step == ContestStep.SelectTournament) ShowUI();
        else HideUI();
    }

    public void ShowUI()
    {
        // The title jumps to its hidden place before the panel is active, so it does not show at
        // its old place first.
        SlideTitleIn();
        mainPanel?.SetActive(true);
    }

    public void HideUI() => mainPanel?.SetActive(false);

    private void SlideTitleIn()
    {
        if (_title is null) return;
        var p = _title.Transform.LocalPosition;
        _title.Transform.LocalPosition = p with { X = TitleHidePosX };
        Tween.MoveLocalX(_title, TitleNormalPosX, TitleSlideSeconds);
    }

    private CareerDataStateModel? Career => ContestLocator.Find<CareerDataStateModel>();

    /// <summary>Makes the cards of the career as it stands, in place of any made before, and centres the one to play.</summary>
    public void BuildCards()
    {
        var career = Career;
        if (career is null || tournamentItemParent is null) return;
        Clear(tournamentItemParent);
        Cards.Clear();
        // A kept reference would make the next centring work on the button of a destroyed card.
        lastCenterChild = null;
        var list = career.CareerTournamentDatas;
        for (int i = 0; i < list.Count; i++)
        {
            var card = TournamentItemControl.CreateTournamentItem(tournamentItemParent, list[i], Data);
            card.OnSelectItem += OnSelectTournament;
            // With an unlock index of 2, cards 0 to 2 are open and cards from 3 on are locked.
            card.SetCareerIndex(i, i > career.CareerUnlockIndex);
            CentreOnTap(card);
            Cards.Add(card);
        }
        if (ContestCardTemplates.Create<TournamentItemBase>(ContestCardTemplates.MorePath, tournamentItemParent) is { } moreItem)
        {
            // The index after the last tournament lets the marks and the centring address this
            // card too.
            moreItem.CareerIndex = list.Count;
            moreItem.InitUI();
        }
        // Five tournaments give 6 * 480 = 2880 units, the sixth place being the "more to come"
        // card's.
        tournamentItemParent.SizeDelta = new Vector2((list.Count + 1) * TournamentItemControl.CardStep, tournamentItemParent.SizeDelta.Y);

        if (_tournamentBar is not null)
        {
            Clear(_tournamentBar);
            for (int i = 0; i <= list.Count; i++) ContestSelectionUi.Mark(_tournamentBar);
        }
        if (_tournamentTitle is not null) _tournamentTitle.Value = ContestLocalization.Get("txt_show_select");
        // The title waits off to the left until SlideTitleIn runs, so a rebuild needs ShowUI after
        // it to bring the title back.
        if (_title is not null) _title.Transform.LocalPosition = _title.Transform.LocalPosition with { X = TitleHidePosX };
        // A tournament under way goes before the newest open one. An unlock index equal to the
        // count, say 5 of 5, passes the clamp and centres the "more to come" card.
        int centre = career.TournamentInRace ? career.CareerSelectIndex : career.CareerUnlockIndex;
        StartRoutine(ZuvoWait.WaitForFrame(1, () => StartList(tournamentItemParent, tournamentCenterControl, Math.Clamp(centre, 0, list.Count))));
    }

    // A tap on a card beside the middle one brings it to the middle.
    private void CentreOnTap(TournamentItemControl card)
    {
        var face = card.SceneObject.GetComponent<Image>();
        if (face is null) return;
        face.RaycastTarget = true;
        var button = card.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(() =>
        {
            // lastCenterChild is read at the tap, not when the card is made; the card already in
            // the middle is chosen by its GO button instead.
            if (lastCenterChild != card) tournamentCenterControl?.CenterChild(card.CareerIndex, animate: true);
        });
    }

    // Old children leave the list at once, so the snapping sees only the new cards.
    private static void Clear(RectTransform parent)
    {
        // Loops over a copy, because SetParent(null) takes the child out of parent.Children on the
        // way.
        foreach (var old in parent.Children.ToList())
        {
            old.SetParent(null, false);
            Destroy(old.SceneObject);
        }
    }

    // With the cards laid out, the grid steps aside and the snapping list takes over, centred at once.
    private static void StartList(RectTransform parent, CenterOnChild? snap, int index)
    {
        if (parent.SceneObject.GetComponent<GridLayoutGroup>() is { } grid)
        {
            // Arrange must come before the switch-off, as it gives the cards their places. A grid
            // left on could move the centred card to the end of the row, since the centring
            // handlers make it the last sibling.
            grid.Arrange();
            grid.Enabled = false;
        }
        if (snap is null) return;
        snap.Init();
        snap.CenterChild(index, animate: false);
    }

    private void BuildTeams()
    {
        // Without team cards here, OnSelectTournament has to skip the team choice on a low device
        // and take team 1.
        if (ContestSceneManager.IsLowDevice || teamItemParent is null)
        {
            teamPanel?.SetActive(false);
            return;
        }
        for (int i = 1; i <= TeamCount; i++)
        {
            if (ContestCardTemplates.Create<ContestMakeTeamItem>(ContestCardTemplates.TeamPath(i), teamItemParent) is not { } item) continue;
            // The team's girls stand on the card's stage, under its pick button.
            var card = (RectTransform)item.Transform;
            TeamLookFigures.Build(card, Data.GetGroupTypes(i) ?? [], i);
            card.Find("sure")?.SetAsLastSibling();
            item.OnSelectItem += OnSelectTeam;
            Teams.Add(item);
        }
        // Three cards take 3 * (380 + 60) = 1320 units.
        teamItemParent.SizeDelta = new Vector2(TeamCount * (ContestSelectionUi.TeamCardSize.X + ContestSelectionUi.TeamSpacing), teamItemParent.SizeDelta.Y);
        StartRoutine(ShowTeamsLater());
    }

    private IEnumerator ShowTeamsLater()
    {
        // The panel stays active until the cards are laid out and centred, and is hidden only
        // then. Index 1 counts from 0, so it is the middle card of three.
        yield return null;
        if (teamItemParent is not null) StartList(teamItemParent, teammateCenterControl, 1);
        teamPanel?.SetActive(false);
    }

    /// <summary>The centred card alone shows its GO button, is drawn on top and lights its page mark.</summary>
    public void OnTournamentCenterOnChild(SceneObject target)
    {
        var card = target.GetComponent<TournamentItemBase>();
        // The buttons change only when the card does; centring the same card again would restart
        // its GO button's growth from zero. The casts give null for a card without a GO button.
        if (lastCenterChild != card) (lastCenterChild as TournamentItemControl)?.SetSureButtonEable(false);
        if (lastCenterChild != card || lastCenterChild is null) (card as TournamentItemControl)?.SetSureButtonEable(true);
        target.Transform.SetAsLastSibling();
        lastCenterChild = card;
        Highlight(_tournamentBar, card?.CareerIndex ?? -1);
    }

    public void OnTeamCenterOnChild(SceneObject target)
    {
        var team = target.GetComponent<ContestMakeTeamItem>();
        target.Transform.SetAsLastSibling();
        lastTeamCenterChild = team;
        // Team 2 lights mark 1; with no team, 0 - 1 = -1 lights none.
        Highlight(_teamBar, (team?.teamIndex ?? 0) - 1);
    }

    private static void Highlight(RectTransform? bar, int index)
    {
        if (bar is null) return;
        // Every mark is set in one pass, so the old one goes dark as the new one lights. It relies
        // on the marks' child order and on the name "select" given by Mark.
        for (int i = 0; i < bar.ChildCount; i++) bar.GetChild(i).Find("select")?.SceneObject.SetActive(i == index);
    }

    /// <summary>Saves the chosen tournament, then asks for a team, or goes straight on for a first contest or a small device.</summary>
    public void OnSelectTournament(TournamentItemControl card)
    {
        tournamentPanel?.SetActive(false);
        teamPanel?.SetActive(true);
        // Saved before any step is dispatched, so the next step finds the chosen tournament in the
        // career.
        SaveTournamentData(card);
        if (Data.FirstTimeFlowFinished && !ContestSceneManager.IsLowDevice)
        {
            if (_tournamentTitle is not null) _tournamentTitle.Value = ContestLocalization.Get("txt_show_make");
            SlideTitleIn();
        }
        else
        {
            // Set before the dispatch so that the step's listeners can read it. An unfinished
            // first-time flow goes to DesignDance; a low device after it goes to DesignStage.
            Data.SelectTeamIndex = 1;
            manager!.stepSignal.Dispatch(Data.FirstTimeFlowFinished ? ContestStep.DesignStage : ContestStep.DesignDance);
        }
        // Comes last because the tapped card is destroyed within its own click, and saving still
        // needs its index.
        RemoveCards();
    }

    private void RemoveCards()
    {
        if (tournamentItemParent is not null) Clear(tournamentItemParent);
        Cards.Clear();
        lastCenterChild = null;
    }

    /// <summary>Records the choice; a tournament not yet drawn, or won before, gets a fresh first round.</summary>
    public void SaveTournamentData(TournamentItemControl card)
    {
        var career = Career;
        if (career is null) return;
        career.TournamentInRace = true;
        // Set before CurrentSelectTournamet is read, as the code below takes that for this card's
        // tournament.
        career.CareerSelectIndex = card.CareerIndex;
        var t = career.CurrentSelectTournamet;
        // A tournament drawn but not finished skips this block and keeps its rounds, so she
        // resumes it where she left off.
        if (t is not null && (!t.haveInit || t.HaveFinish))
        {
            // Clearing comes first so it cannot wipe the new draw. The lookup counts from 1, so
            // card 0 asks for 1, and a null answer becomes an empty round.
            t.ClearData();
            t.Round1Info = Data.GetrTournamentInfosBySlelcetIndex(card.CareerIndex + 1) ?? new();
            t.haveInit = true;
            Data.selectNewTournamet = true;
            career.UpdateCurrentTournameData(t);
        }
        // Sent for a resumed tournament as well as a fresh one, but not when there is no career.
        manager!.selectTournamentSignal.Dispatch();
        if (t is not null && ContestLocator.Find<GameGlobalData>() is { } global)
            global.LastContentName = Data.GetTournameInfo(t.TournamentDatabaseIndex).TournamentName;
    }

    public void OnSelectTeam(ContestMakeTeamItem team) => OnSelectTeam(team.teamIndex);

    public void OnSelectTeam(int team)
    {
        Data.SelectTeamIndex = team;
        manager!.stepSignal.Dispatch(ContestStep.DesignStage);
    }
}
