using System.Collections;
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>
/// The styling panel: hair shapes, the automatic colour shower and dye painting. It pays the first shape and the
/// first colouring of either kind 20 gold each, and saves a dye as her hair colour once she wears a picked shape.
/// </summary>
public class HairSalonUIControl : GameView
{
    // The cameras' poses in the rig that faces her: near her head for colouring, nearer still for painting; the
    // mirror camera in front of her and to one side, where a mirror would show her face and her new hair. They suit
    // her head, which is larger than the poses of a smaller-headed model allow. The near pose stands back far enough
    // for the top of her hair to show under the colour shower, so its drops land on her hair. The paint pose looks
    // straight at her head and shows all of it, from the top of her hair to her shoulders, so every stroke she makes
    // falls on hair she sees.
    public static readonly Vector3 NearMain = new(0.07f, 1.3f, -1.6f);
    public static readonly Vector3 NearMirror = new(-0.5f, 1.33f, -1.05f);
    public static readonly Vector3 PaintMain = new(0.03f, 1.4f, -1.08f);
    public static readonly Vector3 PaintMirror = new(-0.42f, 1.38f, -0.9f);
    /// <summary>The point the main camera looks at in the paint pose: the middle of her head.</summary>
    public static readonly Vector3 PaintLook = new(0f, 1.36f, 0f);
    /// <summary>The dye lists' columns; the shape list has two.</summary>
    public const int DyeColumns = 5;
    public const float ShowerIn = 5f;
    public const float ShowerOut = 190f;

#pragma warning disable IDE1006
    [Inject] public HairSalonSwitchAnimationSignal? switchAnimation { get; set; }
    [Inject] public GameGlobalData? gameGlobalData { get; set; }
    [Inject] public GenerateStarSingal? generateStarSingal { get; set; }

    /// <summary>Where the list's buttons go.</summary>
    public RectTransform? m_ItemGrid;
    public HairSalonRoleControl? m_RoleControl;
    public HairPaintColorControl? m_PaintColorControl;
    public HairSalonRotateControl? m_RotateControl;
    public HairPaintGuide? m_PaintGuide;
    public SceneObject? m_MainCamera;
    public SceneObject? m_MirroCamera;
    public SceneObject? m_ColorShower;
    public SceneObject? progressBar;

    public HairSalonCategoryButton? m_SelectedCategoryButton;
    public HairSalonListButton? m_SelectedItemButton, m_SelectedColorButton, m_SelectedColorAutoButton;
    public HairPaintingData? m_PaintData;
    public int m_HairIndex = HairSalonRoleControl.DefaultHairNumber;
    public int m_PaintGuideCount;
    public bool clickedcolor;
    public bool isClickAutoColor;
    public bool sendShapeGold;
    public List<HairSalonItemButton> m_ButtonList = new();
    public readonly List<HairsalonCategory> userItemList = new();
#pragma warning restore IDE1006

    private Routine? autoColouring;
    private Routine? reloading;
    private float? gridY;

    public HairPaintingData? PaintData => m_PaintData;

    /// <summary>Whether the list is being filled anew.</summary>
    public bool IsReloading => reloading is not null;

    public override void OnRegister()
    {
        switchAnimation ??= ZuvoRoot.TryGetInstance<HairSalonSwitchAnimationSignal>();
        gameGlobalData ??= ZuvoRoot.TryGetInstance<GameGlobalData>();
        generateStarSingal ??= ZuvoRoot.TryGetInstance<GenerateStarSingal>();
        base.OnRegister();
    }

    protected override void Start()
    {
        base.Start();
        InitCategory();
    }

    private IEnumerable<HairSalonCategoryButton> CategoryButtons => SceneObject.GetComponentsInChildren<HairSalonCategoryButton>(includeInactive: true);

    public void InitCategory()
    {
        foreach (var b in CategoryButtons) b.onCategoryClick = OnCategoryClick;
    }

    private bool DefaultHairOn => m_RoleControl?.defaultHairIsActive ?? true;

    /// <summary>Slides the panel in and opens its first category; turning and painting gestures start listening.</summary>
    public void Show()
    {
        Clear();
        m_SelectedCategoryButton = null;
        foreach (var b in CategoryButtons) b.SetUnSeclected();
        Tween.Cancel(SceneObject);
        if (progressBar is not null) Tween.MoveLocalX(progressBar, BarShownX(progressBar), 0.5f);
        Tween.MoveLocalX(SceneObject, 0, 0.5f).SetOnComplete(() =>
        {
            if (CategoryButtons.FirstOrDefault() is { } first) OnCategoryClick(first);
            m_RotateControl?.Show();
        });
        m_RoleControl?.IdleSource?.SetPoseEnable(false);
        m_RotateControl?.SetRotateEnable(true);
    }

    /// <summary>How far the gold bar makes way to the left while the panel is in.</summary>
    public const float BarSlide = 187f;

    /// <summary>The least room the gold bar keeps between itself and the left edge of the screen.</summary>
    public const float BarEdgeRoom = 16f;

    private float? barRestX;

    /// <summary>
    /// Where the gold bar stands while the panel is in: its resting place moved left by <see cref="BarSlide"/>, but
    /// never so far that any of it leaves the screen, however often the panel comes in.
    /// </summary>
    public float BarShownX(SceneObject bar)
    {
        float rest = barRestX ??= bar.Transform.LocalPosition.X;
        if (bar.RectTransform is not { } rt) return rest;
        float room = rest + rt.Rect.X - rt.ParentRect.X - BarEdgeRoom;
        return rest - Math.Clamp(room, 0f, BarSlide);
    }

    public void OnCategoryClick(HairSalonCategoryButton button)
    {
        m_SelectedCategoryButton?.SetUnSeclected();
        button.SetSelected();
        m_SelectedCategoryButton = button;
        var d = HairSalonData.Instance;
        switch (button.category)
        {
            case HairsalonCategory.HairColorAuto:
                if (m_PaintColorControl is not null) m_PaintColorControl.BrushSize = 2048;
                switchAnimation?.Dispatch(d.CA_Salon_Standby01_Noloop, true);
                MoveCameras(NearMain, NearMirror);
                MoveShower(ShowerIn);
                break;
            case HairsalonCategory.HairColor:
                if (m_PaintColorControl is not null) m_PaintColorControl.BrushSize = 100;
                m_RotateControl?.SetRotateArea(new Vector3(0, -26, 0), new Vector3(712, 160, 0));
                switchAnimation?.Dispatch(d.CA_Salon_Standby01, false);
                if (!DefaultHairOn) MoveCameras(PaintMain, PaintMirror, PaintLook);
                MoveShower(ShowerOut);
                clickedcolor = true;
                break;
            case HairsalonCategory.HairDress:
                m_RotateControl?.SetRotateArea(new Vector3(0, 280, 0), new Vector3(712, 700, 0));
                if (clickedcolor)
                {
                    MoveCameras(NearMain, NearMirror);
                    switchAnimation?.Dispatch(d.CA_Salon_Standby01_Noloop, true);
                }
                MoveShower(ShowerOut);
                break;
        }
        StopRoutine(reloading);
        reloading = StartRoutine(Reload(button.category));
        m_RotateControl?.SetPaintEnable(button.category == HairsalonCategory.HairColor);
    }

    private Vector3? restLook;

    /// <summary>Moves both cameras; the main one turns to <paramref name="look"/>, or back to the point it looked at first.</summary>
    private void MoveCameras(Vector3 main, Vector3 mirror, Vector3? look = null)
    {
        if (m_MainCamera is not null)
        {
            Tween.MoveLocal(m_MainCamera, main, 0.4f);
            if (m_MainCamera.GetComponent<LookAtPoint>() is { } aim)
            {
                restLook ??= aim.target;
                Tween.Value(m_MainCamera, aim.target, look ?? restLook.Value, 0.4f, v => aim.target = v);
            }
        }
        if (m_MirroCamera is not null) Tween.MoveLocal(m_MirroCamera, mirror, 0.4f);
    }

    private void MoveShower(float y)
    {
        if (m_ColorShower is null) return;
        Tween.Cancel(m_ColorShower);
        Tween.MoveLocalY(m_ColorShower, y, 0.4f);
    }

    private void Clear()
    {
        m_ItemGrid?.RemoveAllChildren();
        m_ButtonList.Clear();
    }

    private IEnumerator Reload(HairsalonCategory category)
    {
        if (m_ItemGrid is not null)
        {
            gridY ??= m_ItemGrid.LocalPosition.Y;
            Tween.Cancel(m_ItemGrid.SceneObject);
            Tween.MoveLocalY(m_ItemGrid.SceneObject, -1675, 0.3f);
            yield return new WaitForSeconds(0.3f);
            Clear();
            yield return null;
            m_ItemGrid.LocalPosition = m_ItemGrid.LocalPosition with { Y = gridY.Value };
        }
        LoadItemList(category);
        yield return null;
        reloading = null;
    }

    /// <summary>Fills the list for the category: seven shapes (the worn one selected) or the 21 dyes in their order.</summary>
    public void LoadItemList(HairsalonCategory category)
    {
        m_ButtonList.Clear();
        m_SelectedItemButton = m_SelectedColorButton = m_SelectedColorAutoButton = null;
        var grid = category.GetGridInfo();
        var order = HairsalonCategory.HairColor.GetSortArray()!;
        switch (category)
        {
            case HairsalonCategory.HairColorAuto:
                for (int p = 1; p <= order.Length; p++)
                {
                    var b = Create<HairSalonColorAutoButton>(HairSalonColorAutoButton.Template, p - 1, grid, DyeColumns);
                    if (b is null) continue;
                    b.InitInfo(order[p - 1]);
                    b.SceneObject.Name = string.Format("Hair salon_button_color_auto_{0:D3}", p);
                    b.OnItemClick = OnColorButtonAutoClick;
                }
                break;
            case HairsalonCategory.HairColor:
                for (int p = 1; p <= order.Length; p++)
                {
                    var b = Create<HairSalonColorButton>(HairSalonColorButton.Template, p - 1, grid, DyeColumns);
                    if (b is null) continue;
                    b.InitInfo(order[p - 1]);
                    b.SceneObject.Name = string.Format("hair_button_color_{0:D3}", b.texture_index);
                    b.OnItemClick = OnColorButtonClick;
                }
                break;
            case HairsalonCategory.HairDress:
                for (int i = 0; i < HairsalonCategoryExtensions.Shapes.Count; i++)
                {
                    var b = Create<HairSalonItemButton>(HairSalonItemButton.Template, i, grid, 2);
                    if (b is null) continue;
                    b.InitInfo(HairsalonCategoryExtensions.Shapes[i]);
                    b.SceneObject.Name = string.Format("hair_button_dress_{0:D3}", b.texture_index);
                    b.OnItemClick = OnItemButtonClick;
                    m_ButtonList.Add(b);
                    if (b.texture_index == m_HairIndex)
                    {
                        b.SetSelected();
                        m_SelectedItemButton = b;
                    }
                }
                break;
        }
    }

    private T? Create<T>(string template, int place, GridInfo grid, int columns) where T : HairSalonListButton
    {
        if (m_ItemGrid is null) return null;
        var obj = ZuvoLoad.Instantiate(template, m_ItemGrid, ZuvoLoad.TransStayOption.Local);
        if (obj?.GetComponent<T>() is not { } button) return null;
        int row = place / columns, column = place % columns;
        float w = grid.cellSize.X + grid.spacing.X + 6, h = grid.cellSize.Y + grid.spacing.Y;
        if (obj.RectTransform is { } rt)
            rt.AnchoredPosition = new Vector2((column - (columns - 1) / 2f) * w, -grid.padding.Top - grid.cellSize.Y / 2 - row * h);
        button.SetUnSelected();
        return button;
    }

    private void Select(ref HairSalonListButton? selected, HairSalonListButton button)
    {
        selected?.SetUnSelected();
        button.SetSelected();
        selected = button;
    }

    /// <summary>She wears the shape; her saved dye is painted over the new hair once it has loaded.</summary>
    public void OnItemButtonClick(HairSalonListButton button)
    {
        if (button == m_SelectedItemButton) return;
        Select(ref m_SelectedItemButton, button);
        if (DefaultHairOn) m_RoleControl?.HideDefaultHair();
        int shape = button.texture_index;
        m_HairIndex = shape;
        var d = HairSalonData.Instance;
        switchAnimation?.Dispatch(RandomSource.Value <= 0.5f ? d.CA_Salon_Mirror01 : d.CA_Salon_Look, true);
        var dye = HairColorData.Instance.GetPaintData(gameGlobalData?.curRoleInfos.hairColorIndex ?? 1);
        EngineConsole.Log($"HairSalonUIControl->OnItemButtonClick: shape {shape}, saved dye {(dye is null ? "missing" : dye.index.ToString())}");
        // The painting is prepared on the hair that arrives; the one reported before loading ends is the old one.
        m_RoleControl?.SetHair(shape, true, renderer =>
        {
            if (m_HairIndex != shape) return;
            if (dye is not null) m_PaintColorControl?.SetPaintData(dye);
            m_PaintColorControl?.Init(renderer, shape);
            if (dye is not null) m_PaintColorControl?.FillWholeHair();
        });
        m_RoleControl?.PlayFinishedEffect();
        if (!sendShapeGold)
        {
            sendShapeGold = true;
            StarScore(HairsalonCategory.HairDress);
        }
    }

    public void OnColorButtonClick(HairSalonListButton button)
    {
        if (button == m_SelectedColorButton) return;
        Select(ref m_SelectedColorButton, button);
        m_PaintData = button.m_PaintData;
        m_PaintColorControl?.SetPaintData(m_PaintData);
        if (m_PaintGuideCount is >= 1 and <= 3) m_PaintGuide?.PlayGuide();
        m_PaintGuideCount++;
    }

    public void OnColorButtonAutoClick(HairSalonListButton button)
    {
        if (button == m_SelectedColorAutoButton) return;
        Select(ref m_SelectedColorAutoButton, button);
        StopRoutine(autoColouring);
        autoColouring = StartRoutine(AutoColour(button));
    }

    /// <summary>
    /// How far a drop of the shower falls to reach the top of her hair as it is drawn now, by its last place across
    /// (in the shower's units); none when her hair is not to be found.
    /// </summary>
    private Func<float, float>? OntoHair(HairDyeShower spray)
    {
        if (m_RoleControl?.HairRenderer is not { } hair || (m_MainCamera?.GetComponent<Camera>() ?? Camera.Main) is not { } camera) return null;
        var top = HairSpotLayout.TopEdge(hair, camera, out float cell);
        if (top.Count == 0) return null;
        var shower = spray.Transform;
        float plate = spray.m_Origin.Y;
        return x =>
        {
            var at = shower.TransformPoint(new Vector3(x, plate, 0));
            // Beside her hair a drop falls as far as at the nearest column that has hair.
            int column = (int)MathF.Floor(at.X / cell);
            int near = top.Keys.MinBy(c => Math.Abs(c - column));
            var landing = shower.InverseTransformPoint(new Vector3(at.X, top[near] - DropSink * cell, 0));
            return Math.Clamp(plate - landing.Y, HairDyeShower.MinFall, HairDyeShower.MaxFall);
        };
    }

    /// <summary>How deep into her hair's top a dye drop ends, in cells of the hair's screen outline.</summary>
    private const float DropSink = 1.5f;

    private IEnumerator AutoColour(HairSalonListButton button)
    {
        var colour = HairColorData.Instance.ParticleColor(button.texture_index);
        if (m_ColorShower is { } shower)
        {
            if (shower.GetComponent<HairDyeShower>() is { } spray) spray.Spray(colour, OntoHair(spray));
            Tween.Scale(shower, shower.Transform.LocalScale with { X = 1.2f }, 0.1f);
            Tween.MoveLocalY(shower, -5, 0.1f).SetEase(EaseType.easeOutBack).SetOnComplete(() =>
            {
                m_RoleControl?.PlayPaintHairEffect(colour);
                Tween.MoveLocalY(shower, 12, 0.1f);
                Tween.Scale(shower, shower.Transform.LocalScale with { X = 1f }, 0.1f);
            });
        }
        yield return new WaitForSeconds(0.2f);
        m_PaintColorControl?.SetPaintData(button.m_PaintData);
        m_PaintColorControl?.FillWholeHair();
        m_RoleControl?.PlayFinishedEffect();
        SaveDye(button.texture_index);
        switchAnimation?.Dispatch(HairSalonData.Instance.CA_Salon_Mirror01, true);
        isClickAutoColor = true;
        StarScore(HairsalonCategory.HairColorAuto);
        autoColouring = null;
    }

    /// <summary>After a painting stroke: the painted dye becomes her hair colour, once she wears a picked shape.</summary>
    public void RecordPaintColorIndex()
    {
        if (m_PaintData is not null) SaveDye(m_PaintData.index);
    }

    private void SaveDye(int dye)
    {
        if (DefaultHairOn || gameGlobalData is null) return;
        gameGlobalData.curRoleInfos.hairColorIndex = dye;
        gameGlobalData.SaveRoleInfos();
        EngineConsole.Log($"hair salon: dye {dye} saved");
    }

    /// <summary>Pays 20 gold once per category; painting and automatic colouring count as one.</summary>
    public void StarScore(HairsalonCategory category)
    {
        if (category == HairsalonCategory.HairColor) category = HairsalonCategory.HairColorAuto;
        if (userItemList.Contains(category)) return;
        userItemList.Add(category);
        EngineConsole.Log($"hair salon: {category} pays");
        generateStarSingal?.Dispatch(HairSalonAllItemView.AwardCount, HairSalonAllItemView.AwardValue);
    }
}
