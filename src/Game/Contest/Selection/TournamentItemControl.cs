using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>
/// One career card: the tournament's name and trophy, its bracket as far as it has been played, a lock or a tick.
/// The centred card shows its GO button, which selects it; a locked card only tells her it is locked.
/// </summary>
public class TournamentItemControl : TournamentItemBase
{
    public static readonly Vector2 CardSize = new(440, 560);
    public const float CardSpacing = 40f;
    public const float CardStep = 480f;
    public const float SureShowSeconds = 0.2f;
    public const string LockSprite = "sprite/contest/card_lock";
    public const string TickSprite = "sprite/contest/card_tick";

    private static readonly EngineColor[] CardFaces = { new(1f, 0.6f, 0.45f), new(0.55f, 0.7f, 1f), new(0.78f, 0.55f, 0.98f) };
    private static readonly EngineColor RoundBand = new(1f, 1f, 1f, 0.35f);
    private static readonly Vector2 FlagSize = new(36, 24);

#pragma warning disable IDE1006
    public bool isLock;
    public SceneObject? _lockObject;
    public SceneObject? _completeTip;
    public Text? title;
    public Button? sureButton;
    public Button? lockButton;
    public Image? _prizeIcon;
    public ContestData? contestData;
#pragma warning restore IDE1006

    public TournamentData? TournamentData { get; private set; }

    /// <summary>Raised with the card when an open card is chosen.</summary>
    public event Action<TournamentItemControl>? OnSelectItem;

    /// <summary>Bracket rows of a tournament type: round r (1-based) of a type-t tournament has 2^(t-r) matches.</summary>
    public static int MatchesInRound(int type, int round) => round > type ? 0 : 1 << (type - round);

    /// <summary>Makes a card for a tournament of the career under the parent from the template of its type, with its bracket shown.</summary>
    public static TournamentItemControl CreateTournamentItem(RectTransform parent, TournamentData tournament, ContestData data)
    {
        var info = data.GetTournameInfo(tournament.TournamentDatabaseIndex);
        var path = ContestCardTemplates.CardPath(Math.Clamp(info.TournamentTypeIndex, 1, 3));
        var item = ContestCardTemplates.Create<TournamentItemControl>(path, parent)
            ?? throw new InvalidOperationException("no card template " + path);
        item.contestData = data;
        item.TournamentData = tournament;
        item.InitUI();
        item.ShowBracket();
        return item;
    }

    /// <summary>The card of a tournament type: name, trophy, one bracket band per round, the winner's flag, the tick, GO and the lock.</summary>
    public static TournamentItemControl Build(int type)
    {
        var card = ContestUi.Card("TournamentItem", null, Vector2.Zero, CardSize, CardFaces[type - 1], "");
        var item = card.SceneObject.AddComponent<TournamentItemControl>();
        item.title = ContestUi.Caption("Title", card, new Vector2(0, 230), new Vector2(400, 90), "", 36, EngineColor.White);
        var prize = UiKit.Box("Prize", card, new Vector2(0, 125), new Vector2(130, 130));
        UiKit.RoundedImage(prize, new EngineColor(1f, 1f, 1f, 0.45f), 65).RaycastTarget = false;
        item._prizeIcon = UiKit.Box("Icon", prize, Vector2.Zero, new Vector2(PrizeSlot, PrizeSlot)).SceneObject.AddComponent<Image>();
        item._prizeIcon.RaycastTarget = false;
        for (int r = 1; r <= 3; r++) RoundRow(card, type, r);
        RaceRounditem.StyleWaiting(ContestUi.Flag("result", card, new Vector2(0, ResultY(type)), new Vector2(54, 36)));

        item._completeTip = Badge("complete", card, new Vector2(165, 235), 80, TickSprite, ContestUi.Mint, "\u2714").SceneObject;

        item.sureButton = UiKit.CaptionButton(UiKit.Box("sureButton", card, new Vector2(0, -235), new Vector2(220, 76)),
            ContestLocalization.Get("txt_contest_card_go"), ContestUi.Pink, 44);
        var shade = UiKit.Box("lock", card, Vector2.Zero, CardSize);
        UiKit.RoundedImage(shade, ContestUi.Shade, 40).RaycastTarget = false;
        Badge("Padlock", shade, new Vector2(0, 20), 170, LockSprite, ContestUi.Gold, "\u2716");
        ContestUi.Caption("Locked", shade, new Vector2(0, -130), new Vector2(400, 90), ContestLocalization.Get("txt_contest_card_locked"), 46, EngineColor.White);
        // The lock button is the whole shaded card, so a tap anywhere on a locked card explains it.
        var lockFace = shade.SceneObject.AddComponent<Image>();
        lockFace.Color = new EngineColor(1f, 1f, 1f, 0f);
        item.lockButton = shade.SceneObject.AddComponent<Button>();
        item.lockButton.TargetGraphic = lockFace;
        item._lockObject = shade.SceneObject;
        return item;
    }

    // A badge drawn from its picture, or a round patch with a sign where the picture is missing.
    private static RectTransform Badge(string name, RectTransform parent, Vector2 at, float size, string sprite, EngineColor face, string sign)
    {
        var badge = UiKit.Box(name, parent, at, new Vector2(size, size));
        if (Resources.Exists(sprite))
        {
            var image = badge.SceneObject.AddComponent<Image>();
            image.Sprite = Resources.Load<Sprite>(sprite);
            image.RaycastTarget = false;
            return badge;
        }
        UiKit.RoundedImage(badge, face, (int)(size / 2)).RaycastTarget = false;
        ContestUi.Caption("Sign", badge, Vector2.Zero, new Vector2(size, size), sign, (int)(size * 0.6f), EngineColor.White);
        return badge;
    }

    /// <summary>Height of a round's band on the card, and the step from one band down to the next.</summary>
    public const float BandHeight = 52f;
    public const float BandStep = 62f;
    public const float FirstBandY = 25f;
    private const float RowHeight = 44f, ResultHeight = 48f;

    /// <summary>Where the winner's flag sits on a card of that type: one band's step below its last round.</summary>
    public static float ResultY(int type) => FirstBandY - type * BandStep + 1f;

    /// <summary>Centre x of each match row of a band with that many matches.</summary>
    public static float[] RowXs(int matches, out float rowWidth)
    {
        const float gap = 6f;
        float width = matches >= 4 ? 100f : 150f;
        float start = -(matches * width + (matches - 1) * gap) / 2f + width / 2f;
        rowWidth = width;
        return Enumerable.Range(0, matches).Select(k => start + k * (width + gap)).ToArray();
    }

    // One round of the bracket: a band of match rows, each with the two countries of the match and the short path
    // its winner takes down to the next round's row (or, from the final, to the winner's flag).
    private static void RoundRow(RectTransform card, int type, int round)
    {
        int matches = MatchesInRound(type, round);
        float y = FirstBandY - (round - 1) * BandStep;
        var band = UiKit.Box("Round" + round, card, new Vector2(0, y), new Vector2(420, BandHeight));
        if (matches == 0)
        {
            band.SceneObject.SetActive(false);
            return;
        }
        UiKit.RoundedImage(band, RoundBand, 24).RaycastTarget = false;
        var xs = RowXs(matches, out float width);
        bool last = round == type;
        var nextXs = last ? [0f] : RowXs(MatchesInRound(type, round + 1), out _);
        float dropY = last ? ResultY(type) + ResultHeight / 2f - y : -BandStep + RowHeight / 2f;
        float flagX = width * 0.27f;
        for (int k = 0; k < matches; k++)
        {
            var row = RaceRounditem.Create(band, "Match" + k, new Vector2(xs[k], 0), new Vector2(width, RowHeight), FlagSize, flagX, matches >= 4 ? 0 : 18);
            float dx = nextXs[last ? 0 : k / 2] - xs[k];
            const float under = -(BandHeight / 2f + (BandStep - BandHeight) / 2f);
            row.AddPath(
                [new(-flagX, -FlagSize.Y / 2f), new(-flagX, under), new(dx, under), new(dx, dropY)],
                [new(flagX, -FlagSize.Y / 2f), new(flagX, under), new(dx, under), new(dx, dropY)], 4f, EngineColor.White);
        }
    }

    // The first-time flow picks a card for her through the tournament signal, bound while the contest runs.
    private SelectTournamentItemSingal? selectSignal;

    /// <summary>Name, trophy and buttons of the card; the GO button waits until the card is centred.</summary>
    public override void InitUI()
    {
        base.InitUI();
        if (TournamentData is null || contestData is null) return;
        var info = contestData.GetTournameInfo(TournamentData.TournamentDatabaseIndex);
        if (title is not null) title.Value = info.TournamentName ?? "";
        if (_prizeIcon is not null && !string.IsNullOrEmpty(info.TournamentPrizeName) && Resources.Exists(info.TournamentPrizeName))
        {
            _prizeIcon.Sprite = Resources.Load<Sprite>(info.TournamentPrizeName);
            _prizeIcon.SetNativeSize();
            FitPrize(_prizeIcon);
        }
        sureButton?.OnClick.AddListener(OnClick);
        lockButton?.OnClick.AddListener(OnClick);
        sureButton?.SceneObject.SetActive(false);
        _completeTip?.SetActive(TournamentData.HaveFinish);
    }

    /// <summary>The trophy's holder on the card, which a trophy at its own size is scaled down to fit.</summary>
    public const float PrizeSlot = 120f;

    // The trophy keeps its picture's own size; the icon is scaled so its larger side fills the slot.
    private static void FitPrize(Image icon)
    {
        var size = icon.RectTransform?.SizeDelta ?? Vector2.Zero;
        float side = MathF.Max(size.X, size.Y);
        float k = side > PrizeSlot ? PrizeSlot / side : 1f;
        icon.Transform.LocalScale = new Vector3(k, k, 1f);
    }

    /// <summary>The match rows of one round band of the card, in match order; none for a band the card lacks.</summary>
    public IReadOnlyList<RaceRounditem> Rows(int round)
        => Transform.Find("Round" + round) is { } band ? band.SceneObject.GetComponentsInChildren<RaceRounditem>(includeInactive: true) : [];

    /// <summary>
    /// The bracket as far as it has been played: each match with its two countries and, once decided, its winner lit
    /// and the winner's path drawn. Before the draw her own flag stands in the first match.
    /// </summary>
    public void ShowBracket()
    {
        var t = TournamentData;
        if (t is null) return;
        if (t.Round1Info.Count == 0)
        {
            if (Rows(1) is [var first, ..]) first.SetFirstCountry(new CountryInfo(CountryJsonData.Instance.RecordCountryCode, true));
        }
        else ShowRound(1, t.Round1Info);
        ShowRound(2, t.Round2Info);
        ShowRound(3, t.Round3Info);
        var result = Transform.Find("result")?.SceneObject.GetComponent<CountryItem>();
        if (t.Winner is not null) RaceRounditem.SetCountry(result, t.Winner, false, false);
    }

    private void ShowRound(int round, List<TournamentInfo> matches)
    {
        var rows = Rows(round);
        for (int k = 0; k < matches.Count; k++)
        {
            if (k >= rows.Count)
            {
                EngineConsole.Error($"TournamentItemControl: Round{round} has no row for match {k + 1} of {matches.Count}");
                return;
            }
            rows[k].SetMatch(matches[k], false, false);
            rows[k].ShowWinnerPath(matches[k], false);
        }
    }

    protected override void Start()
    {
        base.Start();
        selectSignal = ZuvoRoot.TryGetInstance<SelectTournamentItemSingal>();
        selectSignal?.AddListener(SelectItem);
    }

    protected override void OnDestroy()
    {
        selectSignal?.RemoveListener(SelectItem);
        base.OnDestroy();
    }

    /// <summary>Acts as a tap when the index is the card's own.</summary>
    public void SelectItem(int index)
    {
        if (index == CareerIndex) OnClick();
    }

    public void SetCareerIndex(int index, bool locked)
    {
        CareerIndex = index;
        isLock = locked;
        SceneObject.Name = "TournamentItem_" + index;
        _lockObject?.SetActive(locked);
    }

    /// <summary>Hides the GO button, or lets it grow in on an open card.</summary>
    public void SetSureButtonEable(bool enable)
    {
        if (sureButton is null) return;
        if (!enable)
        {
            sureButton.SceneObject.SetActive(false);
            return;
        }
        if (isLock) return;
        var obj = sureButton.SceneObject;
        obj.SetActive(true);
        obj.Transform.LocalScale = Vector3.Zero;
        Tween.Scale(obj, Vector3.One, SureShowSeconds);
    }

    /// <summary>A locked card only tells her so; an open one is selected.</summary>
    public void OnClick()
    {
        if (ZuvoMainController.Instance is { TouchEnable: false }) return;
        if (isLock)
        {
            ZuvoMainController.ShowPopup(ContestPopupTemplates.TournamentLockPopup, IModalMaskType.NonMasked, ZuvoAudioID.None);
            return;
        }
        OnSelectItem?.Invoke(this);
    }
}
