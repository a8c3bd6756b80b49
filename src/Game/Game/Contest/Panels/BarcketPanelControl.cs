using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Game.Contest;

/// <summary>
/// The tournament's bracket: a column per round with one row per match, the winner of each decided match lit, and
/// the champion's flag under the trophy. It slides up from below the screen and back.
/// </summary>
public class BarcketPanelControl : Behaviour
{
    public const float HiddenY = -1100f;
    public const float SlideSeconds = 0.5f;
    public static readonly Vector2 RowSize = new(420, 96);
    /// <summary>A bracket flag's picture at the flags' own size, so native-size flags keep the row's layout.</summary>
    public static readonly Vector2 FlagSize = new(120, 80);

#pragma warning disable IDE1006
    public RectTransform? mainPanel;
    public SceneObject? _maskTransform;
    public Text? title;
    public RectTransform? barcketParent;
    public CountryItem? result;
    /// <summary>The trophy image inside the bracket, found once.</summary>
    public Image? _prizeIcon;
#pragma warning restore IDE1006

    private readonly List<List<RaceRounditem>> rounds = new();
    private SceneObject? championMark;

    /// <summary>The rows of round r (1 to 3) as built; empty for a round the bracket does not have.</summary>
    public IReadOnlyList<RaceRounditem> Rows(int round) => round >= 1 && round <= rounds.Count ? rounds[round - 1] : [];

    protected override void Awake()
    {
        base.Awake();
        if (mainPanel is not null) mainPanel.AnchoredPosition = new Vector2(0, HiddenY);
        _maskTransform?.SetActive(false);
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

    /// <summary>Draws the bracket of a tournament: its title, a row per match of every round drawn so far, and the winner when there is one.</summary>
    public void InitUI(TournamentData tournament, ContestData data)
    {
        var info = data.GetTournameInfo(tournament.TournamentDatabaseIndex);
        if (title is not null) title.Value = info.TournamentName ?? "";
        if (info.DatabaseIndex < 1 || barcketParent is null) return;
        Build((TournamentType)info.TournamentTypeIndex);
        _prizeIcon ??= mainPanel?.FindDeep("prize")?.FindDeep("Image")?.SceneObject.GetComponent<Image>();
        if (_prizeIcon is not null && info.TournamentPrizeName is { Length: > 0 } prize)
        {
            _prizeIcon.Sprite = Resources.Load<Sprite>(prize);
            _prizeIcon.SetNativeSize();
        }
        var lists = Lists(tournament);
        for (int r = 0; r < rounds.Count; r++)
        {
            if (r > 0 && lists[r].Count == 0) continue;
            ShowRound(r, lists[r], animated: false);
            data.CurrentRoundNum = r + 1;
        }
        var champion = data.IsFinalRound ? data.ThisRoundWinner : null;
        if ((champion ?? tournament.Winner) is { } winner) ShowChampion(winner);
    }

    /// <summary>
    /// Before the first match: the first round's rows show their countries, the rivals' flags spinning through the
    /// roulette when the tournament was just drawn and settling at once when it resumes. Her own flag never spins.
    /// </summary>
    public void ShowRound1Anim(ContestData data)
    {
        if (data.CurrentSelectTournamet is not { } t || rounds.Count == 0) return;
        var rows = rounds[0];
        for (int k = 0; k < rows.Count && k < t.Round1Info.Count; k++) rows[k].SetMatch(t.Round1Info[k], data.selectNewTournamet, true);
    }

    /// <summary>After a match: the round's winners light up, then the next round's matches (or the champion) appear.</summary>
    public IEnumerator UpgradeUI(int round, ContestData data)
    {
        var t = data.CurrentSelectTournamet;
        if (t is null || round < 1 || round > rounds.Count) yield break;
        var lists = Lists(t);
        if (lists[round - 1].Count == 0) yield break;
        ShowRound(round - 1, lists[round - 1], animated: true);
        yield return new WaitForSeconds(2f);
        if (data.IsFinalRound)
        {
            if (data.ThisRoundWinner is { } winner) ShowChampion(winner);
            yield break;
        }
        if (round < rounds.Count && lists[round].Count > 0) ShowRound(round, lists[round], animated: false);
    }

    /// <summary>The champion's flag takes the place of the waiting mark.</summary>
    private void ShowChampion(CountryInfo winner)
    {
        if (result is null) return;
        RaceRounditem.SetCountry(result, winner, false, false);
        championMark?.SetActive(false);
    }

    private static List<TournamentInfo>[] Lists(TournamentData t) => [t.Round1Info, t.Round2Info, t.Round3Info];

    private void ShowRound(int r, List<TournamentInfo> matches, bool animated)
    {
        var rows = rounds[r];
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

    /// <summary>A row's two paths from the top of the first flag and the bottom of the second to the row a step ahead.</summary>
    private static void Path(RaceRounditem row, float nextX, float nextY, bool toRow)
    {
        float end = toRow ? nextX - RowSize.X / 2 : nextX - 75f;
        float turn = toRow ? RowSize.X / 2 + 30f : Math.Min(RowSize.X / 2 + 30f, end - 20f);
        row.AddPath(
            [new(-110, 40), new(-110, 62), new(turn, 62), new(turn, nextY), new(end, nextY)],
            [new(110, -40), new(110, -62), new(turn, -62), new(turn, nextY), new(end, nextY)], 12f);
    }

    /// <summary>Builds the rows of a bracket of that type once: a final only, semi-finals and final, or quarter-finals too.</summary>
    private void Build(TournamentType type)
    {
        if (rounds.Count > 0 || barcketParent is null) return;
        int columns = type switch { TournamentType.Three => 3, TournamentType.Two => 2, _ => 1 };
        var (xs, championX) = Layout(columns);
        PlaceChampion(championX);
        for (int c = 0; c < columns; c++)
        {
            int count = 1 << (columns - 1 - c);
            float x = xs[c];
            var round = new List<RaceRounditem>();
            var column = UiKit.Box("Round" + (c + 1), barcketParent, new Vector2(x, 0), new Vector2(440, 700));
            for (int k = 0; k < count; k++)
            {
                float y = (count - 1) / 2f * 150f - k * 150f;
                var item = RaceRounditem.Create(column, "Row" + k, new Vector2(0, y), RowSize, FlagSize, 110f, 34);
                // The winner's path leads on to her row in the next round, or after the final to the champion's flag.
                bool toRow = c + 1 < columns;
                float nextX = toRow ? ColumnStep : championX - x;
                float nextY = toRow ? ((count / 2) - 1) / 2f * 150f - (k / 2) * 150f - y : ChampionY - y;
                Path(item, nextX, nextY, toRow);
                round.Add(item);
            }
            rounds.Add(round);
        }
    }

    /// <summary>
    /// Moves the champion's flag and the trophy over it to the bracket's champion column, and styles the flag's box
    /// as a gold-rimmed place waiting for its winner.
    /// </summary>
    private void PlaceChampion(float x)
    {
        if (barcketParent is null) return;
        var origin = barcketParent.AnchoredPosition;
        if (result?.Transform is RectTransform flag)
        {
            flag.AnchoredPosition = origin + new Vector2(x, ChampionY);
            RaceRounditem.StyleWaiting(result);
            if (result.countyIcon is { Sprite: null })
                championMark = ContestUi.Caption("waiting", flag, Vector2.Zero, flag.SizeDelta, "?", 72, ContestUi.Lilac).SceneObject;
        }
        if (_prizeIcon?.Transform.Parent is RectTransform trophy) trophy.AnchoredPosition = origin + new Vector2(x, TrophyY);
    }
}
