/*
 * Runs the treatment bar of a spa visit. InitCategory builds the buttons and chooses the mask;
 * after that a click (OnCategoryClick) or a finish signal (SetNext) hides the nozzle first, and
 * SetCategory then changes m_Category, readies the character's tools and dispatches the category
 * signal. A finish also goes through StarScore, which pays once per treatment. OnSceneDrag decides
 * at a drag's start whether it belongs to the UI, the nozzle or the girl, and keeps that choice in
 * flags until the drag ends. Both ways of changing treatment reset the shared canDrag and
 * isPasteMask of SpaData.
 */
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.GameFramework.Fingers;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>
/// The spa's bar of treatments and its flow: a choice (or a finished treatment) sends the nozzle away, then makes
/// the next treatment current; each treatment's first finish pays 5 coins worth 17. Free drags on the scene turn the
/// girl, or steer the nozzle when they start on it.
/// </summary>
public class SpaCategoryControl : GameView
{
    /// <summary>Coins and gold a treatment's first finish pays.</summary>
    public const int Coins = 5, Gold = 17;

    /// <summary>Degrees the girl turns per pixel of horizontal drag.</summary>
    public const float TurnPerPixel = -0.3f;

#pragma warning disable IDE1006
    [Inject] public SpaNextSignal? m_NextSingal { get; set; }
    [Inject] public SpaCategorySignal? m_CategorySignal { get; set; }
    [Inject] public DragGestureSignal? dragGestureSignal { get; set; }
    [Inject] public GenerateStarSingal? generateStarSingal { get; set; }

    public ZuvoScrollControl? m_CategoryScroll;
    public Transform? m_Grid;
    public Collider? m_UICollider;
    public Camera? UICamera;
    public SpaPlantControl? m_PlantControl;
    public GameSpaNozzleItemView? m_NozzleView;

    public SpaCategory m_Category = SpaCategory.Cleanser;
    public SpaCategoryButton? m_SelectedButton;
    public List<SpaCategoryButton>? m_ButtonList;
    public List<SpaCategory>? listSpaOverCategory = new();
    public List<SpaCategory> m_FinishList = new();
    public bool isUGUITouched, m_IsDragRotating, m_InDragNozzle;
#pragma warning restore IDE1006

    public override void OnRegister()
    {
        // Only signals that injection left null are looked up; one still missing is skipped by the
        // null checks where it is used.
        m_NextSingal ??= ZuvoRoot.TryGetInstance<SpaNextSignal>();
        m_CategorySignal ??= ZuvoRoot.TryGetInstance<SpaCategorySignal>();
        dragGestureSignal ??= ZuvoRoot.TryGetInstance<DragGestureSignal>();
        generateStarSingal ??= ZuvoRoot.TryGetInstance<GenerateStarSingal>();
        base.OnRegister();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        m_NextSingal?.AddListener(SetNext);
        dragGestureSignal?.AddListener(OnSceneDrag);
    }

    public override void RemoveListeners()
    {
        m_NextSingal?.RemoveListener(SetNext);
        dragGestureSignal?.RemoveListener(OnSceneDrag);
        // With the list null StarScore returns early, so a finish arriving after this earns no
        // coins.
        listSpaOverCategory = null;
        base.RemoveListeners();
    }

    private static SpaData Data => SpaData.Instance;

    private static SpaCharacterControl? Character => SpaData.CharacterControl;

    public void InitCategory()
    {
        // The bar is built once; a later call goes back to its first button instead.
        if (m_ButtonList is not null)
        {
            if (m_ButtonList.Count > 0) OnCategoryClick(m_ButtonList[0]);
            return;
        }
        m_ButtonList = new();
        var grid = m_Grid ?? m_CategoryScroll?.GridGroup?.Transform ?? Transform;
        foreach (var category in SpaData.GetCategory())
        {
            if (SpaCategoryButton.Create(category, grid) is not { } button) continue;
            button.onCategoryClick = OnCategoryClick;
            // The mask is chosen before it joins the list, so if SetCategory runs at once
            // CheckSelectStates does not see it; OnCategoryClick has by then marked it and set
            // m_SelectedButton.
            if (category == SpaCategory.Mask) OnCategoryClick(button);
            m_ButtonList.Add(button);
        }
        m_CategoryScroll?.InitSize();
    }

    /// <summary>
    /// The button's look and m_SelectedButton change at once, while m_Category waits for the
    /// nozzle's Hide to call back. The first choice has no previous button, so there is no turn to
    /// the camera and no guide to stop.
    /// </summary>
    public void OnCategoryClick(SpaCategoryButton button)
    {
        if (button == m_SelectedButton) return;
        var previous = m_SelectedButton;
        previous?.SetUnSelected();
        button.SetSelected();
        if (previous is not null)
        {
            Character?.FaceToCamera();
            if (previous.m_Category == SpaCategory.Nosestrip) StopNosestripGuide();
        }
        m_SelectedButton = button;
        Data.canDrag = true;
        Data.isPasteMask = false;
        var category = button.m_Category;
        HideNozzleThen(() => SetCategory(category));
    }

    private void HideNozzleThen(Action then)
    {
        // Without a nozzle view the action runs right away, before the caller returns.
        if (m_NozzleView is not null) m_NozzleView.Hide(then);
        else then();
    }

    public void SetCategory(SpaCategory category)
    {
        Character?.ResetDetail();
        m_Category = category;
        // Compares the buttons with m_Category, so the field must be set first. After SetNext,
        // which touches no button itself, this is what moves the selection along.
        CheckSelectStates();
        Character?.HidePouchGuide();
        switch (category)
        {
            case SpaCategory.Cleanser:
                Data.InitCleanserData();
                Character?.InitCleaner();
                break;
            // The mask shares the cleanser's data and cream brush, so both data inits run.
            // Nosestrip, Steam and Perfume have no case and get only the common steps.
            case SpaCategory.Mask:
                Data.InitCleanserData();
                Data.InitMaskData();
                Character?.InitCleaner();
                break;
            case SpaCategory.Pimple:
                Character?.InitPimple();
                break;
            case SpaCategory.Pouch:
                Character?.InitPouch();
                break;
            case SpaCategory.Concealer:
                Character?.InitConcealer();
                break;
        }
        Core.CoreLogger.LogNotice(nameof(SpaCategoryControl), "treatment now " + category);
        m_CategorySignal?.Dispatch(category);
        Character?.SetEyeOpenEnable(true);
        Character?.FaceToCamera();
        CheckScorll();
    }

    /// <summary>
    /// Finishing Pimple, for example, adds it once to the character's finishList and leads to
    /// Nosestrip; Concealer and Perfume lead to None, which ends the flow.
    /// </summary>
    public void SetNext(SpaCategory category)
    {
        StarScore(category);
        if (Character is { } character && !character.finishList.Contains(category)) character.finishList.Add(category);
        Data.canDrag = true;
        Data.isPasteMask = false;
        if (category == SpaCategory.Perfume) m_PlantControl?.Hide();
        var next = category.GetNext();
        HideNozzleThen(() => SetCategory(next));
    }

    /// <summary>Pays a treatment's coins the first time it is finished in this visit.</summary>
    public void StarScore(SpaCategory category)
    {
        // Finishing Steam twice dispatches the 5 coins and 17 gold once.
        if (listSpaOverCategory is null || listSpaOverCategory.Contains(category)) return;
        listSpaOverCategory.Add(category);
        generateStarSingal?.Dispatch(Coins, Gold);
    }

    public void SetFinished(SpaCategory category)
    {
        if (!m_FinishList.Contains(category)) m_FinishList.Add(category);
    }

    public void CheckSelectStates()
    {
        if (m_ButtonList is null) return;
        foreach (var button in m_ButtonList)
        {
            if (button.m_Category == m_Category)
            {
                button.SetSelected();
                m_SelectedButton = button;
            }
            else button.SetUnSelected();
        }
    }

    /// <summary>Scrolls the bar so the selected button stays in view.</summary>
    public void CheckScorll()
    {
        var grid = m_Grid ?? m_CategoryScroll?.GridGroup?.Transform;
        if (grid is null || m_SelectedButton is null) return;
        float start = grid.LocalPosition.Y;
        float y = start + m_SelectedButton.Transform.LocalPosition.Y;
        float target;
        // Below -690 the grid moves so that the button ends at -631: with the grid at 0 and the
        // button at -760, the target is 0 + 50 + 79 = 129. Above 0 the grid goes back to its
        // origin; in between nothing moves.
        if (y < -690) target = start - (y + 710) + 79;
        else if (y > 0) target = 0;
        else return;
        // The duration grows with the distance, which keeps the speed constant: 129 units give
        // 0.387.
        ZVAction.MoveLocalY(grid.SceneObject, target, MathF.Abs(start - target) / 100f * 0.3f, EaseType.linear);
    }

    public void OnSceneDrag(DragGesture drag)
    {
        // A start is tested where the finger went down, since Position may have moved on by then.
        var screen = new Vector3(drag.Phase == GesturePhase.Started ? drag.StartPosition : drag.Position, 0);
        switch (drag.Phase)
        {
            // Both bar tests need m_UICollider, but the raycast runs without it. It takes y
            // flipped against the screen height: 200 on a screen 1000 high becomes 800.
            case GesturePhase.Started:
                // A drag that starts on the bar, or on any other UI such as a tool on the shelf, is not a free drag.
                isUGUITouched = m_UICollider is not null && UICamera is not null && ZVCollider.IsTouchCollider(UICamera, m_UICollider, screen)
                    || m_UICollider is not null && ZVCollider.IsTouchUICollider(m_UICollider, ZVTool.GetScreenToUIWorldPos(screen))
                    || Engine.UI.UiSystem.RaycastAll(new Vector2(screen.X, Screen.Height - screen.Y)).Count > 0;
                // Both drag flags stay as the last Ended cleared them, so the rest of this drag
                // moves neither the girl nor the nozzle.
                if (isUGUITouched) return;
                m_InDragNozzle = m_NozzleView is not null && m_NozzleView.IsTouch(screen);
                if (m_InDragNozzle)
                {
                    Character?.FaceToCamera();
                    m_NozzleView!.DragStart();
                }
                else m_IsDragRotating = true;
                // Reached by girl and nozzle drags alike, so either one stops the guide of the
                // current treatment.
                if (m_Category == SpaCategory.Nosestrip) StopNosestripGuide();
                if (m_Category == SpaCategory.Pouch) Character?.HidePouchGuide();
                break;
            case GesturePhase.Updated:
                // Dragging 100 pixels to the right turns her by -30 degrees; while canDrag is
                // false she holds still, but the drag goes on.
                if (m_IsDragRotating && Data.canDrag) Character?.Turn(drag.DeltaMove.X * TurnPerPixel);
                else if (m_InDragNozzle) m_NozzleView?.OnDrag(screen);
                break;
            case GesturePhase.Ended:
                // The flags are read here before being cleared below; cleared first, the nozzle
                // would miss its DragEnd.
                if (m_InDragNozzle) m_NozzleView?.DragEnd();
                // With every treatment done only the coins are left to sweep up, and the finished star follows:
                // she turns back to the camera to show her clean face.
                if (m_IsDragRotating && m_Category == SpaCategory.None) Character?.FaceToCamera();
                m_InDragNozzle = false;
                isUGUITouched = false;
                m_IsDragRotating = false;
                break;
        }
    }

    /// <summary>
    /// Looks the control up under m_PlantControl on each call, and does nothing when none is there.
    /// </summary>
    private void StopNosestripGuide() => m_PlantControl?.SceneObject.GetComponentInChildren<SpaNosestripControl>()?.StopsGuide();
}
