using System.Collections;
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Shell;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Contest;

/// <summary>
/// The tournament's bracket: a column per round with one row per match, the winner of each decided match lit, and
/// the champion's flag under the trophy. It slides up from below the screen and back. The bracket itself is made
/// once, from the template of the tournament's type, when the first tournament of the visit is confirmed.
/// </summary>
public class BarcketPanelControl : GameView
{
    public const float HiddenY = -1100f;
    public const float SlideSeconds = 0.5f;
    public static readonly Vector2 RowSize = new(420, 96);
    /// <summary>A bracket flag's picture at the flags' own size, so native-size flags keep the row's layout.</summary>
    public static readonly Vector2 FlagSize = new(120, 80);

#pragma warning disable IDE1006
    [Inject] public CareerDataStateModel CareerDataStateModel { get; set; } = null!;
    [Inject] public GameSelectTournamentSignal selectTournamentSignal { get; set; } = null!;
    [Inject] public ContestData contestData { get; set; } = null!;
    [Inject] public GameGlobalData globalData { get; set; } = null!;

    public RectTransform? mainPanel;
    public SceneObject? _maskTransform;
    public Text? title;
    public RectTransform? barcketParent;
    /// <summary>The bracket, made once from its template.</summary>
    public SceneObject? barcket;
    /// <summary>The trophy image inside the bracket, found once.</summary>
    public Image? _prizeIcon;
#pragma warning restore IDE1006

    /// <summary>The champion's flag of the bracket.</summary>
    public CountryItem? result => barcket?.Transform.Find("result")?.SceneObject.GetComponent<CountryItem>();

    /// <summary>The rows of round r (1 to 3) in match order; empty for a round the bracket does not have.</summary>
    public IReadOnlyList<RaceRounditem> Rows(int round)
        => barcket?.Transform.Find("Round" + round) is { } column ? column.SceneObject.GetComponentsInChildren<RaceRounditem>(includeInactive: true) : [];

    protected override void Awake()
    {
        base.Awake();
        if (mainPanel is not null) mainPanel.AnchoredPosition = new Vector2(0, HiddenY);
        _maskTransform?.SetActive(false);
    }

    public override void AddListeners()
    {
        base.AddListeners();
        selectTournamentSignal?.AddListener(InitUI);
    }

    public override void RemoveListeners()
    {
        selectTournamentSignal?.RemoveListener(InitUI);
        base.RemoveListeners();
    }

    public void SetBarcketVisible(bool visible)
    {
        if (mainPanel is null) return;
        Tween.Cancel(mainPanel.SceneObject);
        if (visible)
        {
            _maskTransform?.SetActive(true);
            mainPanel.AnchoredPosition = new Vector2(0, HiddenY);
            ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_06, false);
        }
        Tween.Value(mainPanel.SceneObject, mainPanel.AnchoredPosition.Y, visible ? 0 : HiddenY, SlideSeconds,
                y => mainPanel.AnchoredPosition = new Vector2(0, y))
            .SetEase(EaseType.easeInOutSine).SetIgnoreTimeScale(true)
            .SetOnComplete(() => { if (!visible) _maskTransform?.SetActive(false); });
    }

    /// <summary>
    /// Draws the bracket of the tournament in race: its title, a row per match of every round drawn so far, and the
    /// winner once the final is decided.
    /// </summary>
    public void InitUI()
    {
        if (CareerDataStateModel?.CurrentSelectTournamet is not { } tournament || contestData is null) return;
        var info = contestData.GetTournameInfo(tournament.TournamentDatabaseIndex);
        if (title is not null) title.Value = info.TournamentName ?? "";
        if (info.DatabaseIndex < 1 || barcketParent is null) return;
        barcket ??= Resources.Load<Template>(BracketTemplates.PathFor(BracketTemplates.Rounds(info.TournamentTypeIndex)))?.Instantiate(barcketParent);
        if (barcket is null) return;
        _prizeIcon ??= barcket.Transform.Find("result/prize/Image")?.SceneObject.GetComponent<Image>();
        if (_prizeIcon is not null && info.TournamentPrizeName is { Length: > 0 } prize)
        {
            _prizeIcon.Sprite = Resources.Load<Sprite>(prize);
            _prizeIcon.SetNativeSize();
        }
        var lists = Lists(tournament);
        for (int r = 1; r <= lists.Length; r++)
        {
            if (Rows(r).Count == 0 || (r > 1 && lists[r - 1].Count == 0)) continue;
            ShowRound(r, lists[r - 1], animated: false);
            contestData.CurrentRoundNum = r;
        }
        var champion = contestData.IsFinalRound ? contestData.ThisRoundWinner : null;
        if ((champion ?? tournament.Winner) is { } winner) ShowChampion(winner);
    }

    /// <summary>
    /// Before the first match: the first round's rows show their countries, the rivals' flags spinning through the
    /// roulette when the tournament was just drawn and settling at once when it resumes. Her own flag never spins.
    /// </summary>
    public void ShowRound1Anim()
    {
        if (contestData?.CurrentSelectTournamet is not { } t) return;
        var rows = Rows(1);
        for (int k = 0; k < rows.Count && k < t.Round1Info.Count; k++) rows[k].SetMatch(t.Round1Info[k], contestData.selectNewTournamet, true);
    }

    /// <summary>After a match: the round's winners light up, then the next round's matches (or the champion) appear.</summary>
    public IEnumerator UpgradeUI(int round)
    {
        var t = contestData?.CurrentSelectTournamet;
        if (t is null || round < 1 || round > 3 || Rows(round).Count == 0) yield break;
        var lists = Lists(t);
        if (lists[round - 1].Count == 0) yield break;
        ShowRound(round, lists[round - 1], animated: true);
        yield return new WaitForSeconds(2f);
        if (contestData!.IsFinalRound)
        {
            if (contestData.ThisRoundWinner is { } winner) ShowChampion(winner);
            yield break;
        }
        if (round < 3 && lists[round].Count > 0) ShowRound(round + 1, lists[round], animated: false);
    }

    /// <summary>The champion's flag takes the place of the rival to come.</summary>
    private void ShowChampion(CountryInfo winner)
    {
        if (result is { } flag) RaceRounditem.SetCountry(flag, winner, false, false);
    }

    private static List<TournamentInfo>[] Lists(TournamentData t) => [t.Round1Info, t.Round2Info, t.Round3Info];

    private void ShowRound(int round, List<TournamentInfo> matches, bool animated)
    {
        var rows = Rows(round);
        for (int k = 0; k < rows.Count && k < matches.Count; k++)
        {
            rows[k].SetMatch(matches[k], false, true);
            rows[k].ShowWinnerPath(matches[k], animated);
        }
    }

    /// <summary>Distance between the centres of two neighbouring round columns.</summary>
    public const float ColumnStep = 480f;
    /// <summary>From the last round's column to the champion's box.</summary>
    public const float ChampionStep = 340f;
    /// <summary>Half the width of the champion's box with its trophy, for centring the whole bracket.</summary>
    public const float ChampionHalfWidth = 110f;
    /// <summary>Height of the champion's flag in the bracket's own space; the trophy stands above it.</summary>
    public const float ChampionY = -40f;
    public const float TrophyY = 190f;

    /// <summary>
    /// Centre x of each round's column and of the champion's box, so that the bracket from the first column's left
    /// edge to the champion's right edge sits in the middle, whatever the number of rounds.
    /// </summary>
    public static (float[] Columns, float Champion) Layout(int columns)
    {
        float width = (columns - 1) * ColumnStep + ChampionStep + RowSize.X / 2 + ChampionHalfWidth;
        float first = -width / 2 + RowSize.X / 2;
        var xs = Enumerable.Range(0, columns).Select(c => first + c * ColumnStep).ToArray();
        return (xs, xs[^1] + ChampionStep);
    }
}
