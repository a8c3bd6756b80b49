using System.Collections;
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Performance;
using Gymnast.Presentation;
using Gymnast.Tweening;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>
/// The overlay of her routine: a strip with one cell per chosen skill that fills as the skill is danced, and a
/// 3-2-1-GO countdown. The strip waits above the screen's top edge until her routine begins. It follows the
/// contest's steps through the step signal it is given when its canvas is made.
/// </summary>
public class ContestPlayDanceUIControl : GameView
{
    public const float ShownY = -42f;
    public const float HiddenY = 84f;
    public const float SlideSeconds = 0.5f;
    /// <summary>The pause button's place in her routine, and beyond the screen's right edge at every other step.</summary>
    public const float PauseShownX = 860f, PauseHiddenX = 1120f;
    /// <summary>How far the effect panel moves out to the right while no routine runs.</summary>
    public const float EffectPanelAway = 300f;
    public static readonly string[] CountDownTips = ["tip_3", "tip_2", "tip_1", "tip_go"];

#pragma warning disable IDE1006
    [Inject] public ContestStepControlSignal stepSignal { get; set; } = null!;
    [Inject] public ContestData contestData { get; set; } = null!;

    /// <summary>The strip of skill cells: each cell a plate with its "fill" and its "grey" cover.</summary>
    public RectTransform? DanceProgress;
    /// <summary>The countdown's picture.</summary>
    public Image? countDownImage;
    public RectTransform? pauseButton;
    public RectTransform? selectEffectPanel;
    public ContestEffectControl? effectControl;
    public VSPanelControl? _vsPanelControl;
    public TurnPanelControl? _turnPanelControl;
#pragma warning restore IDE1006

    /// <summary>Frames since her routine began, the time stamp of the effects she fires.</summary>
    public int time;

    /// <summary>The countdown sprite shown last, for the views that watch it.</summary>
    public string ShownTip { get; private set; } = "";

    private float effectPanelX;
    private Routine? versusRoutine;
    private Routine? frameCounter;

    protected override void Start()
    {
        base.Start();
        countDownImage?.SceneObject.SetActive(false);
        if (Strip is { } strip) strip.AnchoredPosition = strip.AnchoredPosition with { Y = HiddenY };
        _vsPanelControl?.SceneObject.SetActive(false);
        // The effect panel is made with the stage, after this overlay: look for it beside the overlay.
        selectEffectPanel ??= Transform.Parent?.FindDeep("selectEffectPanel") as RectTransform;
        if (selectEffectPanel is not null) effectPanelX = selectEffectPanel.AnchoredPosition.X;
        SlidePause(PauseShownX, EaseType.easeOutBack);
    }

    protected override void OnDestroy()
    {
        if (effectControl is not null) effectControl.OnSelectEffect -= RecordEffect;
        base.OnDestroy();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        stepSignal?.AddListener(ContstStepCommond);
    }

    public override void RemoveListeners()
    {
        stepSignal?.RemoveListener(ContstStepCommond);
        base.RemoveListeners();
    }

    /// <summary>The pause button is there only while she performs.</summary>
    public void ContstStepCommond(ContestStep step)
    {
        if (step == ContestStep.PlayDance) SlidePause(PauseShownX, EaseType.easeOutBack);
        else SlidePause(PauseHiddenX, EaseType.easeInBack);
    }

    private void SlidePause(float x, EaseType ease)
    {
        if (pauseButton is null) return;
        Tween.Cancel(pauseButton.SceneObject);
        VSPanelControl.MoveX(pauseButton, x, SlideSeconds, ease);
    }

    /// <summary>Shows or hides the versus panel; shown with a match, it plays the match's intro for the current round.</summary>
    public void SetVsPanelEnable(bool enable, TournamentInfo? match)
    {
        if (_vsPanelControl is null) return;
        if (versusRoutine is not null) StopRoutine(versusRoutine);
        versusRoutine = null;
        _vsPanelControl.SceneObject.SetActive(enable);
        if (enable && match is not null) versusRoutine = _vsPanelControl.StartRoutine(_vsPanelControl.ShowCountry(match, contestData?.CurrentRoundNum ?? 1));
    }

    /// <summary>Shows or hides the banner of the team about to perform.</summary>
    public void SetTurnPanelEnable(bool enable, CountryInfo? team)
    {
        if (_turnPanelControl is null) return;
        _turnPanelControl.SceneObject.SetActive(enable);
        if (enable && team is not null) _turnPanelControl.Play(team);
    }

    /// <summary>
    /// Her routine begins: the strip slides in with one empty, coloured cell per skill (the others stay grey), the
    /// effect panel slides in, and the effects she fires are stamped by the routine's frame from now on.
    /// </summary>
    public void ShowProgress(int skills)
    {
        if (effectControl is not null)
        {
            effectControl.OnSelectEffect -= RecordEffect;
            effectControl.OnSelectEffect += RecordEffect;
        }
        if (frameCounter is not null) StopRoutine(frameCounter);
        frameCounter = StartRoutine(CountFrames());
        if (DanceProgress is null) return;
        if (Strip is not null) StartRoutine(Slide(ShownY));
        SlideEffectPanel(0f, EaseType.easeOutCubic);
        for (int i = 0; i < DanceProgress.ChildCount; i++)
        {
            var cell = DanceProgress.GetChild(i);
            cell.Find("grey")?.SceneObject.SetActive(i >= skills);
            SetFill(cell, 0f);
        }
    }

    public void HideProgress()
    {
        if (effectControl is not null) effectControl.OnSelectEffect -= RecordEffect;
        if (Strip is not null) StartRoutine(Slide(HiddenY));
        SlideEffectPanel(EffectPanelAway, EaseType.easeInCubic);
    }

    // Counts on after the routine ends, until the next routine starts a new count.
    private IEnumerator CountFrames()
    {
        time = 0;
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            time++;
        }
    }

    private void RecordEffect(ContestCategory category, int index) =>
        contestData?.CurPlayerEffectData.Add(new GameSceneEffectData(time, category, index));

    private void SlideEffectPanel(float away, EaseType ease)
    {
        if (selectEffectPanel is null) return;
        Tween.Cancel(selectEffectPanel.SceneObject);
        VSPanelControl.MoveX(selectEffectPanel, effectPanelX + away, SlideSeconds, ease);
    }

    /// <summary>Fills skill cell index to the share danced (0 to 1); an index past the strip is ignored.</summary>
    public void SetProgress(int index, float percentage)
    {
        if (DanceProgress is null || index < 0 || index >= DanceProgress.ChildCount) return;
        SetFill(DanceProgress.GetChild(index), percentage);
    }

    /// <summary>The fill of a cell, 0 to 1.</summary>
    public float GetProgress(int index) =>
        DanceProgress?.GetChild(index).Find("fill") is RectTransform fill ? fill.AnchorMax.X : 0f;

    private static void SetFill(Transform cell, float percentage)
    {
        if (cell.Find("fill") is RectTransform fill) fill.AnchorMax = new Vector2(Math.Clamp(percentage, 0f, 1f), 1f);
    }

    /// <summary>The strip's own rectangle.</summary>
    public RectTransform? Strip => DanceProgress;

    private IEnumerator Slide(float y)
    {
        var strip = Strip!;
        float from = strip.AnchoredPosition.Y;
        for (float t = 0; t < SlideSeconds; t += Time.DeltaTime)
        {
            float k = t / SlideSeconds;
            k = 1 - (1 - k) * (1 - k) * (1 - k);
            strip.AnchoredPosition = strip.AnchoredPosition with { Y = from + (y - from) * k };
            yield return null;
        }
        strip.AnchoredPosition = strip.AnchoredPosition with { Y = y };
    }

    /// <summary>3, 2, 1, GO one second apart, each popping up to twice its size and back; gone a second after GO.</summary>
    public IEnumerator ShowCountDown()
    {
        if (countDownImage is not { } image) yield break;
        var obj = image.SceneObject;
        obj.Transform.LocalScale = Vector3.One;
        obj.SetActive(true);
        for (int i = 0; i < CountDownTips.Length; i++)
        {
            ShownTip = CountDownTips[i];
            image.Sprite = Resources.Load<Sprite>(ShownTip);
            if (i == CountDownTips.Length - 1) image.SetNativeSize();
            Tween.Cancel(obj);
            Tween.Scale(obj, new Vector3(2f), 0.4f).SetEase(EaseType.easeOutSine)
                .SetOnComplete(() => Tween.Scale(obj, Vector3.One, 0.4f));
            yield return new WaitForSeconds(1f);
        }
        obj.SetActive(false);
    }

    /// <summary>The strip at the top of the screen, with four cells, and the countdown's place in the middle.</summary>
    public static ContestPlayDanceUIControl Build(RectTransform root, int cells)
    {
        var holder = UiKit.Fill("PlayDanceUI", root);
        var control = holder.SceneObject.AddComponent<ContestPlayDanceUIControl>();
        var strip = control.DanceProgress = UiKit.Box("DanceProgress", holder, Vector2.Zero, new Vector2(cells * 170 + 20, 70));
        strip.AnchorMin = strip.AnchorMax = new Vector2(0.5f, 1f);
        strip.AnchoredPosition = new Vector2(0, HiddenY);
        UiKit.RoundedImage(strip, new EngineColor(1f, 1f, 1f, 0.8f), 35);
        for (int i = 0; i < cells; i++)
        {
            var cell = UiKit.Box("cell_" + i, strip, new Vector2((i - (cells - 1) / 2f) * 170, 0), new Vector2(150, 40));
            UiKit.RoundedImage(cell, new EngineColor(1f, 0.85f, 0.92f), 20);
            var fill = UiKit.Fill("fill", cell);
            fill.AnchorMax = new Vector2(0, 1);
            fill.SceneObject.AddComponent<Image>().Color = ContestUi.Pink;
            var grey = UiKit.Fill("grey", cell);
            grey.SceneObject.AddComponent<Image>().Color = new EngineColor(0.75f, 0.75f, 0.78f);
        }
        var tip = control.countDownImage = UiKit.Box("countDownImage", holder, Vector2.Zero, new Vector2(300, 300)).SceneObject.AddComponent<Image>();
        tip.RaycastTarget = false;
        return control;
    }
}
