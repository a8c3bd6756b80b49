using System.Collections;
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Performance;

/// <summary>
/// The routine panel of the contest's dance design: a row of skill slots over a scrolling list of every skill.
/// A tapped skill flies into the first empty slot, a dropped one fills the slot under the finger; the preview
/// button plays the routine on the gymnast and the next button shows once every slot is filled. Main thread only.
/// </summary>
public class GameDanceSelectDanceUIControl : GameView
{
    public const float SlideSeconds = 0.5f;
    public const float FlySeconds = 0.2f;
    public const float MaxListWidth = 1500f;

    /// <summary>Hidden and shown local places of the four moving blocks.</summary>
    public const float SlotsHiddenY = 84f, SlotsShownY = -73f, SkillsHiddenY = -200f, SkillsShownY = 40f;
    public const float BackHiddenX = -200f, BackShownX = 64f, DoneHiddenX = 200f, DoneShownX = -75f;

#pragma warning disable IDE1006
    [Inject] public GameDanceSkillItemBtnClickSignal danceSkillItemBtnClickSignal { get; set; } = null!;
    [Inject] public ContestStepControlSignal stepSignal { get; set; } = null!;
    [Inject] public GameGlobalData gameGlobalData { get; set; } = null!;
    [Inject] public ContestData contestData { get; set; } = null!;
    [Inject] public GameRecordStateModel recordStateModel { get; set; } = null!;

    public ZuvoScrollControl? m_SkillItemScroll;
    public GameDanceShowSkillButton? m_ShowSkillBtn;
    public GameDanceNextButton? m_NextBtn;
    public SceneObject? m_SelectSkillTrans;
    public SceneObject? m_SkillsTrans;
    public SceneObject? m_BackToStage;
    public SceneObject? m_SelectDone;
    public GameDanceSelectSkillItemButton[]? m_SelectSkills;
    public List<GameDanceSkillListItemButton> m_ButtonList = [];
    public GameDanceSkillListItemButton? m_FirstSkillButton;
    public ContestSceneManager? contestSceneManage;
    /// <summary>The contest's row of step buttons, put away while the panel shows: the panel has its own back and GO.</summary>
    public SceneObject? m_StepBar;
#pragma warning restore IDE1006

    private Routine? _preview;

    /// <summary>
    /// Plays one skill on the gymnast while the routine previews; the contest sets it. Without it the preview
    /// still runs the fill indicators for the skills' lengths.
    /// </summary>
    public Action<GameSkillsData>? ShowSkillOnGymnast { get; set; }

    /// <summary>How many screen pixels one unit of the UI world spans: a UI camera ten units high.</summary>
    public static float UiUnit => Screen.Height / 10f;

    public ContestSceneManager? ContestManager => contestSceneManage ??= SceneObject.GetComponentInParent<ContestSceneManager>(includeInactive: true);

    protected override void Start()
    {
        base.Start();
        Init();
        SetLocalY(m_SelectSkillTrans, SlotsHiddenY);
        SetLocalY(m_SkillsTrans, SkillsHiddenY);
        SetLocalX(m_BackToStage, BackHiddenX);
        SetLocalX(m_SelectDone, DoneHiddenX);
        if (ContestManager is { } manager)
        {
            manager.PreviewSkill ??= ShowCurSelectSkill;
            manager.SaveSelectedSkills ??= SaveSelectSkill;
        }
    }

    public void Init()
    {
        InitSkillSelectItem();
        InitSkillItems();
        InitBackButton();
    }

    public void InitSkillSelectItem()
    {
        if (m_SelectSkills is not null || m_SelectSkillTrans is null) return;
        m_SelectSkills = [.. m_SelectSkillTrans.GetComponentsInChildren<GameDanceSelectSkillItemButton>()];
        foreach (var slot in m_SelectSkills) slot.m_SelectDanceUIControl ??= this;
    }

    /// <summary>Builds the skill list once: one item per skill, the first one hinted for a new player.</summary>
    public void InitSkillItems()
    {
        if (m_ButtonList.Count > 0 || m_SkillItemScroll is null) return;
        if (m_SkillItemScroll.SceneObject.RectTransform is { } listRect && SceneObject.RectTransform is { } own)
            listRect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, MathF.Min(own.Rect.Width, MaxListWidth));
        if (m_SkillItemScroll.ScrollRect is { } scroll) scroll.Enabled = false;
        m_SkillItemScroll.Clear();
        m_ButtonList.Clear();
        var grid = m_SkillItemScroll.GridGroup?.Transform ?? m_SkillItemScroll.Transform;
        foreach (var skill in gameGlobalData?.ContestSkillItemList ?? [])
        {
            var item = GameDanceSkillListItemButton.Create(this, skill, grid);
            m_ButtonList.Add(item);
            m_FirstSkillButton ??= item;
        }
        if ((recordStateModel?.ShowCompleteTimes ?? 0) == 0) m_FirstSkillButton?.ShowTip();
        m_SkillItemScroll.InitSize();
        m_SkillItemScroll.SetGridEnable(true);
        if (m_SkillItemScroll.ScrollRect is { } on) on.Enabled = true;
    }

    /// <summary>During the first-time flow the way back to the stage design is hidden.</summary>
    public void InitBackButton()
    {
        if (m_BackToStage is null || contestData is null || contestData.FirstTimeFlowFinished) return;
        var t = m_BackToStage.Transform;
        for (int i = 0; i < Math.Min(2, t.ChildCount); i++) t.GetChild(i).SceneObject.SetActive(false);
    }

    public override void AddListeners()
    {
        base.AddListeners();
        danceSkillItemBtnClickSignal?.AddListener(OnDanceSkillBtnClick);
        stepSignal?.AddListener(ContstStepCommond);
    }

    public override void RemoveListeners()
    {
        danceSkillItemBtnClickSignal?.RemoveListener(OnDanceSkillBtnClick);
        stepSignal?.RemoveListener(ContstStepCommond);
        base.RemoveListeners();
    }

    public void ContstStepCommond(ContestStep step)
    {
        // Back in the stage design the step row returns; the other steps leave it to the match, which clears it.
        if (step is ContestStep.DesignDance or ContestStep.DesignStage) m_StepBar?.SetActive(step == ContestStep.DesignStage);
        if (step == ContestStep.DesignDance) ShowSkillUI();
        else HideSkillUI();
    }

    public void ShowSkillUI()
    {
        _shown = true;
        foreach (var block in Blocks) block.SetActive(true);
        Slide(SlotsShownY, SkillsShownY, BackShownX, DoneShownX);
    }

    public void HideSkillUI()
    {
        StopCurSelectSkill();
        _shown = false;
        Slide(SlotsHiddenY, SkillsHiddenY, BackHiddenX, DoneHiddenX);
    }

    private bool _shown;

    private IEnumerable<SceneObject> Blocks => new[] { m_SelectSkillTrans, m_SkillsTrans, m_BackToStage, m_SelectDone }.OfType<SceneObject>();

    // The hidden places only tuck the blocks behind the screen's edges; once out they are switched off, so nothing
    // of the panel shows or takes a tap in the contest's other steps.
    private void Slide(float slotsY, float skillsY, float backX, float doneX)
    {
        if (m_SelectSkillTrans is { } a) Tween.MoveLocalY(a, slotsY, SlideSeconds).SetEase(EaseType.easeOutBack);
        if (m_SkillsTrans is { } b) Tween.MoveLocalY(b, skillsY, SlideSeconds).SetEase(EaseType.easeOutBack);
        if (m_BackToStage is { } c) Tween.MoveLocalX(c, backX, SlideSeconds).SetEase(EaseType.easeOutBack);
        if (m_SelectDone is { } d) Tween.MoveLocalX(d, doneX, SlideSeconds).SetEase(EaseType.easeOutBack)
            .SetOnComplete(() =>
            {
                if (!_shown) foreach (var block in Blocks) block.SetActive(false);
            });
    }

    /// <summary>The slot under a screen point: a box one UI unit wide and two high round each slot's centre.</summary>
    public GameDanceSelectSkillItemButton? GetTouchSelectSkillItem(Vector3 screenPosition)
    {
        var p = ZVTool.GetScreenToUIWorldPos(screenPosition);
        float unit = UiUnit;
        foreach (var slot in Slots)
        {
            var s = slot.Transform.Position;
            if (p.X >= s.X - 0.5f * unit && p.X < s.X + 0.5f * unit && p.Y >= s.Y - unit && p.Y < s.Y + unit) return slot;
        }
        return null;
    }

    private IReadOnlyList<GameDanceSelectSkillItemButton> Slots => m_SelectSkills ?? [];

    /// <summary>The first slot that holds no skill; null when all are filled.</summary>
    public GameDanceSelectSkillItemButton? GetLastSelectSkill() => Slots.FirstOrDefault(s => !s.IsFill);

    public bool IsFillOver() => Slots.Count > 0 && Slots.All(s => s.IsFill);

    /// <summary>The preview button is usable and the next button shows exactly while every slot is filled.</summary>
    public void ShowPlayDanceButton()
    {
        bool full = IsFillOver();
        m_ShowSkillBtn?.ChangeButtonStatus(full);
        if (m_NextBtn is null) return;
        if (full) m_NextBtn.Show();
        else m_NextBtn.Hide();
    }

    public void SetCurSelectTip(GameDanceSelectSkillItemButton? slot)
    {
        foreach (var s in Slots) s.SetTipActive(s.IsFill && s == slot);
    }

    public void OnDanceSkillBtnClick(Component? item, Component? slot)
    {
        if (item is not GameDanceSkillListItemButton button || slot is not GameDanceSelectSkillItemButton target || button.DanceSkillData is null) return;
        StartRoutine(ShowFlyToSkillParent(button.DanceSkillData, button.m_DragImage, target));
    }

    /// <summary>Copies the slots' skills, in slot order, into the coming performance's routine.</summary>
    public void SaveSelectSkill()
    {
        foreach (var slot in Slots)
            if (slot.SkillData is { } skill) contestData?.AddSelectSkill(skill);
    }

    public void ShowCurSelectSkill()
    {
        StopCurSelectSkill();
        _preview = StartRoutine(ShowCurSkill());
    }

    public void StopCurSelectSkill()
    {
        if (_preview is not null)
        {
            StopRoutine(_preview);
            _preview = null;
        }
        foreach (var slot in Slots) slot.StopFillTip();
        if (m_SkillItemScroll is not null)
            foreach (var item in m_SkillItemScroll.GetComponentsInChildren<GameDanceSkillListItemButton>()) item.StopFillTip();
    }

    private IEnumerator ShowFlyToSkillParent(GameSkillsData skill, Image? image, GameDanceSelectSkillItemButton slot)
    {
        TouchGate.Open = false;
        if (image is not null)
        {
            var obj = image.SceneObject;
            var scale = obj.Transform.LocalScale;
            Tween.Move(obj, slot.GetIconPos(), FlySeconds);
            Tween.Scale(obj, scale * 0.75f, FlySeconds);
            yield return new WaitForSeconds(FlySeconds);
            Tween.Cancel(obj);
            obj.Transform.LocalPosition = Vector3.Zero;
            obj.Transform.LocalScale = Vector3.One;
        }
        slot.AddSkill(skill, image?.Sprite);
        SetCurSelectTip(slot);
        TouchGate.Open = true;
    }

    private IEnumerator ShowCurSkill()
    {
        _ = ContestManager;
        foreach (var slot in Slots)
        {
            if (slot.SkillData is not { } skill) continue;
            ShowSkillOnGymnast?.Invoke(skill);
            slot.StartFillTip();
            yield return new WaitForSeconds(skill.m_AniTime);
        }
        _preview = null;
    }

    private static void SetLocalY(SceneObject? obj, float y)
    {
        if (obj is not null) obj.Transform.LocalPosition = obj.Transform.LocalPosition with { Y = y };
    }

    private static void SetLocalX(SceneObject? obj, float x)
    {
        if (obj is not null) obj.Transform.LocalPosition = obj.Transform.LocalPosition with { X = x };
    }
}
