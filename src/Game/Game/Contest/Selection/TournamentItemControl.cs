/*
 * Builds a tournament card in code and handles its taps. CreateTournamentItem lays out the card
 * from the tournament's data and wires the button; the caller then has to call SetCareerIndex to
 * give the card its place and lock state, and subscribe to OnSelectItem to hear about selections.
 * Taps and the tournament signal both end in OnClick, so the touch and lock checks hold for
 * either.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Game.Contest;

/// <summary>One career card: the tournament's name and trophy, her first match when drawn, a lock or a tick. A tap selects it, or tells her it is locked.</summary>
public class TournamentItemControl : Behaviour
{
    public static readonly Vector2 CardSize = new(330, 470);
    /// <summary>
    /// Card width of 330 plus a gap of 30.
    /// </summary>
    public const float CardStep = 360f;

    /// <summary>
    /// Both colour tables are indexed by tournament type minus one and need three entries.
    /// </summary>
    private static readonly EngineColor[] TrophyFaces = { new(0.85f, 0.55f, 0.3f), new(0.8f, 0.84f, 0.92f), ContestUi.Gold };
    private static readonly EngineColor[] CardFaces = { new(1f, 0.6f, 0.45f), new(0.55f, 0.7f, 1f), new(0.78f, 0.55f, 0.98f) };

    /// <summary>
    /// Stays 0 until SetCareerIndex is called; SelectItem compares against it and the selection
    /// screen saves it.
    /// </summary>
    public int CareerIndex;
#pragma warning disable IDE1006
    public bool isLock;
    public SceneObject? _lockObject;
    public SceneObject? _completeTip;
    public Text? title;
#pragma warning restore IDE1006

    public TournamentData? TournamentData { get; private set; }

    /// <summary>Raised with the card when an open card is tapped.</summary>
    public event Action<TournamentItemControl>? OnSelectItem;

    /// <summary>Makes a card for a tournament of the career under the parent.</summary>
    public static TournamentItemControl CreateTournamentItem(RectTransform parent, TournamentData tournament, ContestData data, int index)
    {
        var info = data.GetTournameInfo(tournament.TournamentDatabaseIndex);
        // Keeps the type inside the colour tables: 0 becomes 1, and 5 becomes 3.
        int type = Math.Clamp(info.TournamentTypeIndex, 1, 3);
        // Positions run from the parent's left edge once the anchors below are set: card 0 is
        // centred at 195, card 1 at 555.
        var card = ContestUi.Card("TournamentItem_" + index, parent, new Vector2(CardSize.X / 2 + 30 + index * CardStep, 0), CardSize, CardFaces[type - 1], "");
        card.AnchorMin = card.AnchorMax = new Vector2(0, 0.5f);
        var button = card.SceneObject.AddComponent<Button>();
        var face = card.SceneObject.GetComponent<Image>()!;
        // The face has to receive raycasts, since it is the button's tap area; the trophy, tick
        // and shade images are turned off so that they don't cover it.
        face.RaycastTarget = true;
        button.TargetGraphic = face;
        var item = card.SceneObject.AddComponent<TournamentItemControl>();
        item.TournamentData = tournament;
        item.title = ContestUi.Caption("Title", card, new Vector2(0, 160), new Vector2(300, 120), info.TournamentName ?? "", 36, EngineColor.White);
        var trophy = UiKit.Box("Prize", card, new Vector2(0, 20), new Vector2(150, 150));
        UiKit.RoundedImage(trophy, TrophyFaces[type - 1], 75).RaycastTarget = false;
        ContestUi.Caption("Cup", trophy, Vector2.Zero, new Vector2(150, 150), type.ToString(), 80, EngineColor.White);
        string rounds = type switch { 1 => "Final", 2 => "2 rounds", _ => "3 rounds" };
        ContestUi.Caption("Rounds", card, new Vector2(0, -100), new Vector2(300, 60), rounds, 34, EngineColor.White);
        var me = ContestUi.Flag("country1", card, new Vector2(-70, -175), new Vector2(96, 64));
        var rival = ContestUi.Flag("country2", card, new Vector2(70, -175), new Vector2(96, 64));
        // With no first match, or one without a first country, the card shows a country made from
        // RecordCountryCode instead.
        me.SetCountryInfo(tournament.Round1Info.FirstOrDefault()?.country1 ?? new CountryInfo(CountryJsonData.Instance.RecordCountryCode, true), false, false);
        // Without a drawn rival the second flag is hidden, so no empty flag shows.
        if (tournament.Round1Info.FirstOrDefault()?.country2 is { } drawn) rival.SetCountryInfo(drawn, false, false);
        else rival.SceneObject.SetActive(false);
        var tick = UiKit.Box("complete", card, new Vector2(120, 190), new Vector2(80, 80));
        UiKit.RoundedImage(tick, ContestUi.Mint, 40).RaycastTarget = false;
        ContestUi.Caption("Tick", tick, Vector2.Zero, new Vector2(80, 80), "\u2714", 50, EngineColor.White);
        item._completeTip = tick.SceneObject;
        tick.SceneObject.SetActive(tournament.HaveFinish);
        // Created after the other parts so that it covers them; SetCareerIndex decides whether it
        // shows.
        var shade = UiKit.Box("lock", card, Vector2.Zero, CardSize);
        UiKit.RoundedImage(shade, ContestUi.Shade, 40).RaycastTarget = false;
        ContestUi.Caption("Locked", shade, Vector2.Zero, new Vector2(300, 100), "LOCKED", 48, EngineColor.White);
        item._lockObject = shade.SceneObject;
        button.OnClick.AddListener(item.OnClick);
        return item;
    }

    // The first-time flow picks a card for her through the tournament signal, bound while the contest runs.
    private SelectTournamentItemSingal? selectSignal;

    protected override void Start()
    {
        base.Start();
        // May be null when the signal isn't bound; the card then answers to taps alone.
        selectSignal = ZuvoRoot.TryGetInstance<SelectTournamentItemSingal>();
        selectSignal?.AddListener(SelectItem);
    }

    protected override void OnDestroy()
    {
        // Detaches the card, so a later dispatch doesn't reach a destroyed object.
        selectSignal?.RemoveListener(SelectItem);
        base.OnDestroy();
    }

    /// <summary>Acts as a tap when the index is the card's own.</summary>
    public void SelectItem(int index)
    {
        // The signal reaches all listening cards, and the index picks out the one that should
        // react.
        if (index == CareerIndex) OnClick();
    }

    /// <summary>
    /// Keeps the flag that OnClick tests and the visible shade in step, so change the lock through
    /// here.
    /// </summary>
    public void SetCareerIndex(int index, bool locked)
    {
        CareerIndex = index;
        isLock = locked;
        _lockObject?.SetActive(locked);
    }

    /// <summary>A locked card only tells her so; an open one is selected.</summary>
    public void OnClick()
    {
        // Ignores the tap while touch is closed; with no main controller the pattern fails and the
        // tap goes through.
        if (ZuvoMainController.Instance is { TouchEnable: false }) return;
        if (isLock)
        {
            ZuvoMainController.ShowPopup(ContestPopupTemplates.TournamentLockPopup, IModalMaskType.NonMasked, ZuvoAudioID.None);
            return;
        }
        // Hands over the card itself, because the listener needs its CareerIndex.
        OnSelectItem?.Invoke(this);
    }
}
