using System.Collections;
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>
/// A clinic tool on the panel: dragged onto its spot on her, she reacts and the tool is done once its spots are
/// treated; the cotton and the spray rub wounds away instead. Drags are held back while she reacts.
/// </summary>
public class ClinicItemView : ZuvoUIDragButton
{
#pragma warning disable IDE1006
    public GameClinicItemId itemID;
    public SceneObject? mainShowIcon;
    public SceneObject? completeObj;
    /// <summary>The tool's picture on the button.</summary>
    public SceneObject? toolIcon;
    /// <summary>The picture the button shows instead once the tool has served (the thermometer's reading, the empty syringe); null when it looks the same.</summary>
    public SceneObject? usedIcon;
    /// <summary>The template of the star burst a cleaned wound leaves.</summary>
    public string starParPerfab = WoundStar;
    public bool CanDraged = true;
    public bool oneTime = true;
    public bool useOut;
    public int SickCount = 1;
    public int cureSickCount;
    public int speed = 5;
    [Inject] public ClinicData? clinicData { get; set; }
    [Inject] public ClinicTipsSignal? clinicTipsSignal { get; set; }
    [Inject] public ClinicHandSignal? clinicHandSignal { get; set; }
    [Inject] public ClinicResetAnim? resetAnim { get; set; }
    [Inject] public ClinicPlayAnim? clinicPlayAnimSignal { get; set; }
    [Inject] public ClinicItemDragSignal? itemDragSignal { get; set; }
    [Inject] public ClinicPlayWinAnimSignal? ClinicPlayWinAnimSignal { get; set; }
    [Inject] public ClinicItemCompleteSignal? ClinicItemCompleteSignal { get; set; }
#pragma warning restore IDE1006

    public const string WoundStar = "clinic_wound_star";

    /// <summary>The tool's own show on reaching its spot, if it has one.</summary>
    public IDragItemAnim? DragAnim { get; set; }

    public override void OnRegister()
    {
        clinicData ??= ZuvoRoot.TryGetInstance<ClinicData>();
        clinicTipsSignal ??= ZuvoRoot.TryGetInstance<ClinicTipsSignal>();
        clinicHandSignal ??= ZuvoRoot.TryGetInstance<ClinicHandSignal>();
        resetAnim ??= ZuvoRoot.TryGetInstance<ClinicResetAnim>();
        clinicPlayAnimSignal ??= ZuvoRoot.TryGetInstance<ClinicPlayAnim>();
        itemDragSignal ??= ZuvoRoot.TryGetInstance<ClinicItemDragSignal>();
        ClinicPlayWinAnimSignal ??= ZuvoRoot.TryGetInstance<ClinicPlayWinAnimSignal>();
        ClinicItemCompleteSignal ??= ZuvoRoot.TryGetInstance<ClinicItemCompleteSignal>();
        base.OnRegister();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        completeObj?.SetActive(false);
        itemDragSignal?.AddListener(UpdateDragState);
    }

    public override void RemoveListeners()
    {
        itemDragSignal?.RemoveListener(UpdateDragState);
        base.RemoveListeners();
    }

    protected override void Start()
    {
        base.Start();
        clinicData?.AddTreatItems(itemID, SceneObject);
        showNormalState(true);
    }

    private bool Rubs => itemID is GameClinicItemId.Spray or GameClinicItemId.Cotton;

    public void showNormalState(bool normal)
    {
        mainShowIcon?.SetActive(normal);
        ShowDragVisual(!normal);
    }

    /// <summary>
    /// Shows or hides what follows the finger: a drag visual of its own, or else the button itself, which then only
    /// fades out through its canvas group (it must stay active to move home) and is shown again at rest.
    /// </summary>
    private void ShowDragVisual(bool show)
    {
        if (m_DragTrans is not null && m_DragTrans != Transform) m_DragTrans.SceneObject.SetActive(show);
        else if (GetComponent<CanvasGroup>() is { } group) group.Alpha = 1;
    }

    private void HideDragVisual()
    {
        if (m_DragTrans is not null && m_DragTrans != Transform) m_DragTrans.SceneObject.SetActive(false);
        else if (GetComponent<CanvasGroup>() is { } group) group.Alpha = 0;
    }

    public override void OnButtonPress(bool press)
    {
        if (!CanDraged) return;
        bool dragging = m_InDrag;
        base.OnButtonPress(press);
        if (dragging) return;
        if (press)
        {
            if (Rubs) clinicHandSignal?.Dispatch(true);
            clinicTipsSignal?.Dispatch(itemID, true);
            resetAnim?.Dispatch(true);
            return;
        }
        clinicTipsSignal?.Dispatch(itemID, false);
        if (Rubs) clinicHandSignal?.Dispatch(false);
    }

    public override void OnZVDragStart(PointerEventData? eventData)
    {
        if (clinicData is { isAllComplete: true } && oneTime && ZuvoMainController.Instance is { TouchEnable: true } main)
        {
            main.TouchEnable = false;
            StartRoutine(WinAnimWaintTime(4f));
        }
        if (!CanDraged) return;
        showNormalState(false);
        base.OnZVDragStart(eventData);
        if (itemID == GameClinicItemId.Spray) ZuvoAudio.PlayOnTarget(SceneObject, "sound_effect/hospital_05_spray", true);
        if (itemID == GameClinicItemId.Perspective) ZuvoAudio.PlayOnTarget(SceneObject, "sound_effect/hospital_06_xray", true);
    }

    private IEnumerator WinAnimWaintTime(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        oneTime = false;
        if (ZuvoMainController.Instance is { } main) main.TouchEnable = true;
    }

    public override void OnZVDragMove(PointerEventData? eventData)
    {
        if (!CanDraged || !m_InDrag || eventData is null) return;
        base.OnZVDragMove(eventData);
        var screen = HairSalonBaseItem.ScreenPoint(eventData);
        (m_DragTrans ?? Transform).Position = new Vector3(screen, 0);
        if (clinicData?.GetClinicItemState(itemID) == true) return;
        foreach (var spot in SpotsUnder(eventData.Position))
        {
            OnHitCurePos(spot);
            break;
        }
    }

    /// <summary>This tool's spots under the pointer (a position counted from the top, as UI pointers are).</summary>
    private IEnumerable<ClinicSickItemView> SpotsUnder(Vector2 pointer) =>
        (Transform.Root.SceneObject.GetComponentsInChildren<ClinicSickItemView>() ?? [])
            .Where(s => s.itemId == itemID && s.SceneObject.RectTransform is { } rt && UiSpace.RectangleContainsScreenPoint(rt, pointer));

    public void OnHitCurePos(ClinicSickItemView spot)
    {
        if (spot.itemId != itemID) return;
        clinicTipsSignal?.Dispatch(itemID, false);
        clinicPlayAnimSignal?.Dispatch(itemID);
        if (Rubs)
        {
            ClearScarAndHurtProgress(spot);
            return;
        }
        if (itemID != GameClinicItemId.Perspective)
        {
            cureSickCount++;
            EngineObject.Destroy(spot.SceneObject);
        }
        // The scene shows its own ice bag on her head, and thermometer and pill at her lips, meanwhile.
        if (itemID is GameClinicItemId.IceBag or GameClinicItemId.Pill or GameClinicItemId.Thermometer) HideDragVisual();
        DragAnim?.Play();
        if (itemID == GameClinicItemId.Perspective) ZuvoAudio.StopOnTarget(SceneObject);
    }

    /// <summary>Rubbing fades the wound; gone, it leaves a star burst and counts.</summary>
    public void ClearScarAndHurtProgress(ClinicSickItemView spot)
    {
        if (spot.woundImage is not { } wound) return;
        float a = Math.Clamp(wound.Color.A - Time.DeltaTime * speed, 0f, 1f);
        wound.Color = wound.Color with { A = a };
        if (a > 0.1f) return;
        wound.Color = wound.Color with { A = 0 };
        StarBurst(spot);
        ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_03, false);
        EngineObject.Destroy(spot.SceneObject);
        cureSickCount++;
        if (cureSickCount < SickCount) return;
        clinicData?.SetClinicItemState(itemID, true);
        OnCompleted();
        StopDrag(null);
    }

    /// <summary>A burst of stars where the wound was, gone after two seconds.</summary>
    private void StarBurst(ClinicSickItemView spot)
    {
        if (spot.Transform.Parent is not { } parent || !Engine.Resources.Exists(starParPerfab)) return;
        if (ZuvoLoad.Instantiate(starParPerfab, parent, ZuvoLoad.TransStayOption.Local) is not { } burst) return;
        burst.Transform.LocalPosition = spot.Transform.LocalPosition;
        burst.Transform.LocalScale = Vector3.One;
        burst.GetComponent<GameFramework.RankFireworks>()?.Play();
        EngineObject.Destroy(burst, 2f);
    }

    public override void OnZVDragEnd(PointerEventData? eventData)
    {
        if (itemID is GameClinicItemId.Spray or GameClinicItemId.Perspective) ZuvoAudio.StopOnTarget(SceneObject);
        if (CanDraged) base.OnZVDragEnd(eventData);
    }

    /// <summary>Drags come back (the tool still held out moves home) or go away; a tool whose spots are treated is done.</summary>
    public void UpdateDragState(bool canDrag)
    {
        if (!CanDraged && canDrag) StopDrag(null);
        CanDraged = canDrag;
        if (!canDrag) return;
        if (cureSickCount >= SickCount)
        {
            clinicData?.SetClinicItemState(itemID, true);
            if (!useOut)
            {
                useOut = true;
                ShowUsedLook();
            }
            OnCompleted();
        }
        if (itemID == GameClinicItemId.Perspective && clinicData?.GetClinicItemState(itemID) == true) OnCompleted();
    }

    /// <summary>The button's picture becomes the used one, for good.</summary>
    private void ShowUsedLook()
    {
        if (usedIcon is null) return;
        toolIcon?.SetActive(false);
        usedIcon.SetActive(true);
        if (mainShowIcon is not null && mainShowIcon == toolIcon) mainShowIcon = usedIcon;
    }

    public void OnCompleted()
    {
        if (completeObj is null || completeObj.ActiveSelf) return;
        if (clinicData is { isAllComplete: true }) ClinicPlayWinAnimSignal?.Dispatch();
        completeObj.Transform.LocalScale = Vector3.Zero;
        completeObj.SetActive(true);
        ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_15, false);
        Tween.Scale(completeObj, Vector3.One, 0.3f).SetEase(EaseType.easeOutBack);
        ClinicItemCompleteSignal?.Dispatch();
        EngineConsole.Log($"clinic: {itemID} done");
    }

    public override void OnMoveBackFinish()
    {
        base.OnMoveBackFinish();
        showNormalState(true);
        resetAnim?.Dispatch(false);
    }
}
