/*
 * Wires the signals, builds the drag limits and house buttons in Start, and runs everything timed
 * on the house map as coroutines. OnLoadingFinished starts two of them side by side: one holds
 * input back for the opening pause, the other settles the star count. Drag signals move the house
 * layer through UpdatePos and hand the last speed to EndInertia on release, while a tap or a guide
 * signal ends in HouseSwitch. The flags isCanDrag and isCanClickBtn are shared by all these paths,
 * and the limits from InitMap must be set before the layer is dragged.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.GameFramework.Fingers;
using Gymnast.Tweening;

namespace Gymnast.Shell;

/// <summary>
/// The house map: a village dragged sideways with an elastic edge and inertia, a house per activity entered a
/// second after it is tapped, and the stars of finished scenes flying from their houses into the counter.
/// </summary>
public class GameMapSceneManager : ZuvoGenericSceneBase
{
    public const string StarTemplate = "MapStar";
    /// <summary>
    /// Longer than StarFlight on purpose of the flight's geometry: FlyStar works out the counter's
    /// place in layer units once, so a layer dragged meanwhile would carry the stars off their
    /// target.
    /// </summary>
    public const float OpeningPause = 2.5f;
    public const float StarFlight = 1.5f;

#pragma warning disable IDE1006
    [Inject] public GameRecordStateModel m_gameRecord { get; set; } = null!;
    [Inject] public ProgressData m_progressData { get; set; } = null!;
    [Inject] public DragGestureSignal m_dragSignal { get; set; } = null!;
    [Inject] public GuideToEnterSceneSignal m_guideSignal { get; set; } = null!;
    [Inject] public RankPopupCloseSignal m_rankCloseSignal { get; set; } = null!;

    public Transform? m_TopLeft, m_TopImgLeft, m_TopImgMaxLeft;
    public SceneObject? m_MapBuildingParent;
    public Text? m_NameText, m_FansText, m_StarText;
    public Image? m_Starbg;
    public Transform? m_StarTarget;
    public List<SceneObject> m_Particles = new();
    /// <summary>
    /// Distances from the left mark to the normal and the elastic limit, measured in InitMap;
    /// HouseMapScene's marks at -960, -1920 and -2160 give 960 and 1200.
    /// </summary>
    public float leftDis, leftMaxDis;
    /// <summary>
    /// The layer's position before InitMap shifts it; Drag takes its X as the centre of the scroll
    /// range.
    /// </summary>
    public Vector3 recordPos;
    /// <summary>
    /// Both start false, so neither a drag nor a tap works until the opening pause or
    /// RankPopupClose sets them.
    /// </summary>
    public bool isCanDrag, isCanClickBtn;
    public List<MapHouseButton> buttons = new();
#pragma warning restore IDE1006

    public GameMapSceneManager()
    {
        m_SceneID = ZuvoSceneID.Map;
        BackSceneID = ZuvoSceneID.CoverPage;
    }

    /// <summary>The drag rule of the house layer.</summary>
    public MapDrag Drag => new(recordPos.X, leftDis, leftMaxDis);

    /// <summary>Stars that are flying to the counter now.</summary>
    public int StarsInFlight { get; private set; }

    /// <summary>
    /// An originStar of -1 means no count has been stored yet, so the current one is taken; any
    /// other value is kept, and the counter opens on the old count until StarFlightRoutine brings
    /// it up to date.
    /// </summary>
    public override void OnRegister()
    {
        base.OnRegister();
        if (m_progressData is { originStar: -1 } progress && m_gameRecord is not null) progress.originStar = m_gameRecord.currentStar;
        ShowStars(m_progressData?.originStar ?? 0);
    }

    protected override void Start()
    {
        InitMap();
        InitMapUIs();
        base.Start();
        if (m_NameText is not null) m_NameText.Value = ZuvoRoot.TryGetInstance<GameGlobalData>()?.curRoleInfos.name ?? "";
    }

    public override void AddListeners()
    {
        base.AddListeners();
        m_dragSignal?.AddListener(OnDragEvent);
        m_guideSignal?.AddListener(OnGuideButtonClick);
        m_rankCloseSignal?.AddListener(RankPopupClose);
    }

    /// <summary>
    /// Mirrors AddListeners; a signal added there needs its removal here, or it would go on calling
    /// this manager.
    /// </summary>
    public override void RemoveListeners()
    {
        m_dragSignal?.RemoveListener(OnDragEvent);
        m_guideSignal?.RemoveListener(OnGuideButtonClick);
        m_rankCloseSignal?.RemoveListener(RankPopupClose);
        base.RemoveListeners();
    }

    public override void PlayStart()
    {
        base.PlayStart();
        SceneMusic.Play(ZuvoSceneID.Map);
    }

    public override void OnLoadingFinished()
    {
        base.OnLoadingFinished();
        StartRoutine(OpeningPauseRoutine());
        StartRoutine(StarFlightRoutine());
    }

    private void InitMap()
    {
        if (m_FansText is not null && m_gameRecord is not null) m_FansText.Value = m_gameRecord.CharacterFans.ToString();
        // The marks share the house layer's parent, so their local distances are in the layer's own units.
        if (m_TopLeft is not null && m_TopImgLeft is not null) leftDis = MathF.Abs(m_TopImgLeft.LocalPosition.X - m_TopLeft.LocalPosition.X);
        if (m_TopLeft is not null && m_TopImgMaxLeft is not null) leftMaxDis = MathF.Abs(m_TopImgMaxLeft.LocalPosition.X - m_TopLeft.LocalPosition.X);
        if (m_MapBuildingParent is null) return;
        recordPos = m_MapBuildingParent.Transform.LocalPosition;
        // The map opens one leftDis to the left of its rest position, which is the end of the
        // normal range on that side: from 0 to -960 with HouseMapScene's marks.
        m_MapBuildingParent.Transform.LocalPosition = new Vector3(recordPos.X - leftDis, recordPos.Y, recordPos.Z);
    }

    /// <summary>Every house opens; the contest's stars are filled (3 of 3) on each visit.</summary>
    private void InitMapUIs()
    {
        // Without a house layer the search falls back to this object's own children. Inactive
        // houses are included, so one that is shown later already has its handler.
        buttons = (m_MapBuildingParent ?? SceneObject).GetComponentsInChildren<MapHouseButton>(includeInactive: true).ToList();
        foreach (var b in buttons) b.onButtonClick = OnMapButtonClick;
        if (m_gameRecord is null) return;
        m_gameRecord.maxStar = 3;
        m_gameRecord.currentStar = 3;
    }

    private void ShowStars(int stars)
    {
        int capacity = m_gameRecord?.maxStar ?? 0;
        if (m_StarText is not null) m_StarText.Value = $"{stars} / {capacity}";
        // The cast keeps the fraction, so 2 of 3 fills about 0.67 of the bar; a capacity of 0
        // leaves it empty instead of dividing by zero.
        if (m_Starbg is not null) m_Starbg.FillAmount = capacity > 0 ? (float)stars / capacity : 0f;
    }

    private IEnumerator OpeningPauseRoutine()
    {
        isCanDrag = false;
        yield return new WaitForSeconds(OpeningPause);
        isCanDrag = true;
        isCanClickBtn = true;
    }

    private IEnumerator StarFlightRoutine()
    {
        if (m_progressData is null || m_gameRecord is null) yield break;
        var finished = m_progressData.SceneFinishStar;
        // With no finished scene there is nothing to fly, so the counter and originStar jump
        // straight to the current count.
        if (finished.Count == 0)
        {
            ShowStars(m_gameRecord.currentStar);
            m_progressData.originStar = m_gameRecord.currentStar;
            yield break;
        }
        if (m_progressData.originStar == -1) m_progressData.originStar = m_gameRecord.currentStar;
        ShowStars(m_progressData.originStar);
        // All stars leave in the same frame, so a single wait of StarFlight covers them however
        // many there are.
        foreach (var scene in finished) FlyStar(scene);
        yield return new WaitForSeconds(StarFlight);
        m_progressData.originStar = m_gameRecord.currentStar;
        if (m_StarTarget is not null) Tween.Scale(m_StarTarget.SceneObject, Vector3.One * 1.3f, 0.2f).SetLoopPingPong(4);
        ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_07, false);
        // Cleared only once the flight is over, since the list is what FlyStar was fed from; left
        // uncleared, the same stars would fly again on the next run.
        m_progressData.CleanSceneFinishStar();
        ShowStars(m_gameRecord.currentStar);
        Core.CoreLogger.LogNotice(nameof(GameMapSceneManager), $"stars counted: {m_gameRecord.currentStar} / {m_gameRecord.maxStar}");
        m_StarTarget?.Parent?.SceneObject.GetComponentInChildren<ParticleSystem>(includeInactive: true)?.Play();
    }

    private void FlyStar(ZuvoSceneID scene)
    {
        if (m_MapBuildingParent is null || m_StarTarget is null) return;
        var layer = m_MapBuildingParent.Transform;
        var house = buttons.FirstOrDefault(b => b.m_SceneID == scene);
        // The star becomes a child of the layer, so start and target must both be in the layer's
        // local units. A scene without a house starts its star from the layer's origin.
        var from = house?.Transform.LocalPosition ?? Vector3.Zero;
        var to = layer.InverseTransformPoint(m_StarTarget.Position);
        var star = ZuvoLoad.InstantiateOrCreate(StarTemplate, layer, ZuvoLoad.TransStayOption.Non);
        star.Transform.LocalPosition = from;
        star.Layer = m_MapBuildingParent.Layer;
        StarsInFlight++;
        Tween.MoveLocal(star, to, StarFlight);
        // Runs 0.02 s longer than the move, so the star reaches the counter before this tween's
        // completion destroys it.
        Tween.Scale(star, Vector3.One * 0.5f, StarFlight + 0.02f).SetOnComplete(() =>
        {
            StarsInFlight--;
            Destroy(star);
        });
        ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_06, false);
        Core.CoreLogger.LogNotice(nameof(GameMapSceneManager), "a star flies from " + scene);
    }

    public void OnMapButtonClick(MapHouseButton house)
    {
        if (!isCanClickBtn) return;
        StartRoutine(HouseSwitch(house.m_SceneID));
    }

    /// <summary>
    /// Does not look at isCanClickBtn, so a guide can enter a house while taps are still held back;
    /// a scene without a house is ignored.
    /// </summary>
    public void OnGuideButtonClick(ZuvoSceneID scene)
    {
        if (buttons.FirstOrDefault(b => b.m_SceneID == scene) is { } house) StartRoutine(HouseSwitch(house.m_SceneID));
    }

    public void RankPopupClose()
    {
        isCanDrag = true;
        isCanClickBtn = true;
        foreach (var p in m_Particles) p.SetActive(true);
    }

    /// <summary>No button takes a touch for a second, then the house's scene is entered.</summary>
    private IEnumerator HouseSwitch(ZuvoSceneID scene)
    {
        // The event system is kept in a local so that the very one switched off is switched on
        // again before the scene changes.
        var events = EventSystem.Current;
        if (events is not null) events.Enabled = false;
        isCanDrag = false;
        isCanClickBtn = false;
        yield return new WaitForSeconds(1f);
        if (events is not null) events.Enabled = true;
        ZuvoMainController.EnterScene(scene);
    }

    public void OnDragEvent(DragGesture drag)
    {
        if (!isCanDrag || m_MapBuildingParent is null) return;
        // The finger's speed in pixels per second: the layer moves by the factor times speed times frame time.
        float speed = drag.DeltaMove.X / MathF.Max(Time.DeltaTime, 1e-4f);
        if (drag.Phase is GesturePhase.Started or GesturePhase.Updated)
        {
            // Taps are off while the finger drags, so a house under it is not entered; the end of
            // the drag allows them again.
            isCanClickBtn = false;
            UpdatePos(speed);
        }
        else if (drag.Phase == GesturePhase.Ended)
        {
            isCanClickBtn = true;
            StartRoutine(EndInertia(_lastDx));
        }
        // Runs after the phase is handled and skips still frames, so a release without movement
        // coasts on the last real speed and not on zero.
        if (drag.DeltaMove.X != 0) _lastDx = speed;
    }

    private float _lastDx;

    /// <summary>Moves the house layer for a horizontal finger speed of <paramref name="dx"/> pixels per second this frame.</summary>
    public void UpdatePos(float dx)
    {
        if (m_MapBuildingParent is null) return;
        var p = m_MapBuildingParent.Transform.LocalPosition;
        m_MapBuildingParent.Transform.LocalPosition = p with { X = Drag.UpdatePos(p.X, dx, Time.DeltaTime, Screen.Width) };
    }

    /// <summary>The layer coasts on for up to 20 frames, then eases back onto the normal range when it stands past it.</summary>
    public IEnumerator EndInertia(float dx)
    {
        if (m_MapBuildingParent is null) yield break;
        // One step a frame with a falling speed: 600 pixels per second goes 570, 540 and so on
        // down to 0. Reaching the end of the range stops the coast early.
        for (int i = 19; i >= 0; i--)
        {
            UpdatePos(dx * i / 20f);
            if (Drag.AtOrPastEnd(m_MapBuildingParent.Transform.LocalPosition.X)) break;
            yield return new WaitForEndOfFrame();
        }
        float x = m_MapBuildingParent.Transform.LocalPosition.X, settle = Drag.Settle(x);
        // Settle giving back x itself means the layer needs no correction, so no tween is started.
        if (settle != x) Tween.MoveLocalX(m_MapBuildingParent, settle, 0.2f).SetEase(EaseType.easeOutQuad);
    }
}
