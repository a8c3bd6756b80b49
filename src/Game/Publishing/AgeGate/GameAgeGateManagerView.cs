using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Publishing;

/// <summary>
/// The age gate: an endless wheel of ages the player turns by dragging, by tapping a number or with the arrows, and
/// "--" while no age is chosen (OK is covered then). OK keeps the age under the centre, skip keeps 11. The chosen age
/// goes to the audience as a birth year and to the game-services wrapper, which keeps it. Heights are taken in the
/// wheel's own space, where the items and the roller live.
/// </summary>
public class GameAgeGateManagerView : ZuvoGenericPopupBase
{
    public const string OkKey = "AgeGateOK";
    public const string UpKey = "AgeGateUp";
    public const string DownKey = "AgeGateDown";
    public const string SkipKey = "age_skip";
    public const int SkipAge = 11;
    public const string NoAgeLabel = "--";

#pragma warning disable IDE1006
    public int minAge;
    public int maxAge = 99;
    public int curAge = 1;
    public float itemSizeY = 60f;
    public EngineColor fromColor = new(1f, 1f, 1f, 1f);
    public EngineColor toColor = new(1f, 1f, 1f, 0.5f);
    /// <summary>How far from the centre a number stands on the band that marks the choice rather than on the wheel.</summary>
    public float bandHalfHeight;
    public float clickScrollSpeed = 15f;
    public float dragScrollSpeed = 15f;
    public float dragFactor = 10f;
    public SceneObject? scaleParent;
    public SceneObject? scrollRect;
    public Func<SceneObject>? itemPrefab;
    public Transform? dragRolerTrans;
    public SceneObject? disableOkButton;
    public GameAgeGateDragView? imageBgUI;
    /// <summary>Whether the wheel opens with "--" under the centre even when younger ages lie above it.</summary>
    public bool openOnNoAge;

    /// <summary>The local calendar the birth year is taken from.</summary>
    [Inject] public FrameTime clock { get; set; } = World.Current.Time;

    public readonly List<GameAgeGateDragView> ageGateItemList = new();
    public float limitPosY;
    public float totalLengthY;
    public bool setDefaultAge;
    public bool clickToScrollItems;
    public bool dragToScrollitems;
    public bool isDragItems;
    public float dragEndSpeed;
#pragma warning restore IDE1006

    private Vector2 _lastPointer;
    private float _lastPointerMove;
    private bool _built;

    /// <summary>Where the birth year goes; the SDK's audience module, skipped when the run has none.</summary>
    public IAudience Audience { get; set; } = new HarbexAudienceProvider();

    private Transform ItemsParent => scrollRect!.Transform;

    public override void OnRegister()
    {
        base.OnRegister();
        BuildWheel();
    }

    public override void Init()
    {
        base.Init();
        if (imageBgUI is null) return;
        imageBgUI.onBeginDragSignal.AddListener(OnItemBeginDrag);
        imageBgUI.onDragSignal.AddListener(OnItemDrag);
        imageBgUI.onEndDragSignal.AddListener(OnItemEndDrag);
    }

    /// <summary>Lays the ages out downwards from the centre, "--" in the slot of the starting age, "80+" last.</summary>
    public void BuildWheel()
    {
        if (_built || scrollRect is null || itemPrefab is null) return;
        _built = true;
        scaleParent ??= SceneObject;
        m_ScaleParent = scaleParent;
        int c = curAge;
        curAge = -1;
        for (int a = minAge; a <= maxAge; a++)
        {
            var obj = itemPrefab();
            obj.Transform.SetParent(ItemsParent, false);
            var item = obj.GetComponent<GameAgeGateDragView>() ?? obj.AddComponent<GameAgeGateDragView>();
            ageGateItemList.Add(item);
            obj.Name += "_" + a;
            obj.Transform.LocalScale = Vector3.One;
            if (obj.Transform is RectTransform rt) rt.SizeDelta = new Vector2(rt.SizeDelta.X, itemSizeY);
            SetY(item, itemSizeY * (c - ageGateItemList.Count));
            WrapAndStyle(item);
            SetItem(item, a.ToString(System.Globalization.CultureInfo.InvariantCulture), a);
            if (!setDefaultAge && a == c)
            {
                SetItem(item, NoAgeLabel, -1);
                setDefaultAge = true;
                a--;
            }
            item.onClickSignal.AddListener(OnItemClick);
            item.onBeginDragSignal.AddListener(OnItemBeginDrag);
            item.onDragSignal.AddListener(OnItemDrag);
            item.onEndDragSignal.AddListener(OnItemEndDrag);
            if (a > 80)
            {
                SetItem(item, "80+", item.targetAge);
                break;
            }
        }
        int n = ageGateItemList.Count;
        limitPosY = itemSizeY * (n + 2) * 0.5f;
        totalLengthY = itemSizeY * n;
        if (dragRolerTrans is not null) dragRolerTrans.LocalPosition = Vector3.Zero;
        if (openOnNoAge && ageGateItemList.Find(i => i.targetAge < 0) is { } none) MoveItems(-none.Transform.LocalPosition.Y);
        foreach (var item in ageGateItemList) WrapAndStyle(item);
        SelectCentreItem();
    }

    /// <summary>Grows the gate in with a little overshoot, in real time.</summary>
    public override void ShowPopup()
    {
        if (m_NeedAudio && SoundMapping.Map is { } map) soundManagerPop?.PlaySound(map.showPopupAudio, SoundLayer.Main, false);
        var target = scaleParent ?? SceneObject;
        target.Transform.LocalScale = Vector3.Zero;
        SceneObject.SetActive(true);
        Tween.Scale(target, Vector3.One, 0.4f).SetEase(EaseType.easeOutBack).SetIgnoreTimeScale(true);
    }

    public override void OnButtonClickWithButtonName(string buttonName)
    {
        switch (buttonName)
        {
            case OkKey:
                StoreAge(curAge);
                CloseBtnClick();
                break;
            case UpKey:
                ShiftRoller(itemSizeY);
                break;
            case DownKey:
                ShiftRoller(-itemSizeY);
                break;
            case SkipKey:
                StoreAge(SkipAge);
                CloseBtnClick();
                ZuvoFlurry.LogEvent("AgeGate_Skipped");
                break;
        }
    }

    /// <summary>
    /// The back key never leaves the game from here: with "--" it skips, with an age it confirms it, as the
    /// matching buttons would.
    /// </summary>
    public override bool OnBackButtonPress()
    {
        if (m_MainController is not null && !TouchGate.Open) return true;
        OnButtonClickWithButtonName(curAge < 0 ? SkipKey : OkKey);
        return true;
    }

    /// <summary>Tells the audience the birth year and the game-services wrapper the age.</summary>
    public void StoreAge(int age)
    {
        Audience.SetBirthYear(clock.LocalNow.Year - age);
        ZuvoGcGpgsService.Instance.SetAgeGateAge(age);
    }

    protected override void Update()
    {
        if (clickToScrollItems) Ease(ref clickToScrollItems, clickScrollSpeed);
        if (dragToScrollitems) Ease(ref dragToScrollitems, dragScrollSpeed);
    }

    private void Ease(ref bool flag, float speed)
    {
        if (dragRolerTrans is null)
        {
            flag = false;
            return;
        }
        var before = dragRolerTrans.LocalPosition;
        var now = Vector3.Lerp(before, Vector3.Zero, MathF.Min(Time.DeltaTime * speed, 1f));
        if (MathF.Abs(now.Y) < 0.05f)
        {
            now = Vector3.Zero;
            flag = false;
        }
        dragRolerTrans.LocalPosition = now;
        MoveItems(now.Y - before.Y);
        SelectCentreItem();
    }

    private void ShiftRoller(float dy)
    {
        if (dragRolerTrans is null) return;
        dragRolerTrans.LocalPosition += new Vector3(0, dy, 0);
        clickToScrollItems = true;
        dragToScrollitems = false;
    }

    private void OnItemClick(SceneObject obj)
    {
        dragToScrollitems = false;
        if (dragRolerTrans is null) return;
        float y = obj.Transform.LocalPosition.Y;
        dragRolerTrans.LocalPosition = new Vector3(0, y, 0);
        clickToScrollItems = y != 0f;
    }

    private void OnItemBeginDrag(PointerEventData e)
    {
        isDragItems = true;
        dragToScrollitems = false;
        clickToScrollItems = false;
        _lastPointer = ToWheel(e.Position);
        _lastPointerMove = 0f;
    }

    private void OnItemDrag(PointerEventData e)
    {
        var now = ToWheel(e.Position);
        _lastPointerMove = now.Y - _lastPointer.Y;
        MoveItems(_lastPointerMove);
        _lastPointer = now;
    }

    private void OnItemEndDrag(PointerEventData e)
    {
        isDragItems = false;
        if (dragRolerTrans is null || ageGateItemList.Count == 0) return;
        dragEndSpeed = _lastPointerMove * dragFactor;
        float target = -dragEndSpeed;
        var nearest = ageGateItemList[0];
        foreach (var item in ageGateItemList)
            if (MathF.Abs(item.Transform.LocalPosition.Y - target) < MathF.Abs(nearest.Transform.LocalPosition.Y - target)) nearest = item;
        dragRolerTrans.LocalPosition = new Vector3(0, nearest.Transform.LocalPosition.Y, 0);
        dragToScrollitems = true;
    }

    private Vector2 ToWheel(Vector2 screen)
        => scrollRect?.Transform is RectTransform rt && UiSpace.ScreenPointToLocalPointInRectangle(rt, screen, out var local) ? local : screen;

    private void MoveItems(float dy)
    {
        foreach (var item in ageGateItemList)
        {
            SetY(item, item.Transform.LocalPosition.Y + dy);
            WrapAndStyle(item);
        }
    }

    /// <summary>Keeps an item within the wheel's window (the wheel is endless) and sizes and tints it by its distance from the centre.</summary>
    public void WrapAndStyle(GameAgeGateDragView item)
    {
        float y = item.Transform.LocalPosition.Y;
        if (y < -limitPosY) SetY(item, y + totalLengthY);
        else if (y > limitPosY) SetY(item, y - totalLengthY);
        float t = Math.Clamp(MathF.Abs(item.Transform.LocalPosition.Y) / itemSizeY, 0f, 1f);
        if (item.Label is not { } label) return;
        float s = 1.2f - 0.2f * t;
        label.Transform.LocalScale = new Vector3(s, s, s);
        label.Color = new EngineColor(
            toColor.R - (toColor.R - fromColor.R) * t,
            toColor.G - (toColor.G - fromColor.G) * t,
            toColor.B - (toColor.B - fromColor.B) * t,
            toColor.A - (toColor.A - fromColor.A) * t);
        // The face under a number changes as it crosses the band's edge: its contrast is checked against the new one.
        bool onBand = MathF.Abs(item.Transform.LocalPosition.Y) <= bandHalfHeight;
        if (item.FaceChecked && item.OnBand == onBand) return;
        item.FaceChecked = true;
        item.OnBand = onBand;
        TextContrast.MakeReadable(label);
    }

    /// <summary>The age under the centre becomes the current one; OK is covered while that is "--".</summary>
    public void SelectCentreItem()
    {
        if (ageGateItemList.Count == 0) return;
        var best = ageGateItemList[0];
        foreach (var item in ageGateItemList)
            if (MathF.Abs(item.Transform.LocalPosition.Y) < MathF.Abs(best.Transform.LocalPosition.Y)) best = item;
        curAge = best.targetAge;
        disableOkButton?.SetActive(curAge < 0);
    }

    private static void SetItem(GameAgeGateDragView item, string label, int age)
    {
        item.targetAge = age;
        if (item.Label is { } text) text.Value = label;
    }

    private static void SetY(GameAgeGateDragView item, float y)
    {
        var p = item.Transform.LocalPosition;
        item.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    public override void OnUnRegister()
    {
        foreach (var item in ageGateItemList)
        {
            item.onClickSignal.RemoveListener(OnItemClick);
            item.onBeginDragSignal.RemoveListener(OnItemBeginDrag);
            item.onDragSignal.RemoveListener(OnItemDrag);
            item.onEndDragSignal.RemoveListener(OnItemEndDrag);
        }
        if (imageBgUI is not null)
        {
            imageBgUI.onBeginDragSignal.RemoveListener(OnItemBeginDrag);
            imageBgUI.onDragSignal.RemoveListener(OnItemDrag);
            imageBgUI.onEndDragSignal.RemoveListener(OnItemEndDrag);
        }
        base.OnUnRegister();
    }
}
