using System.Collections;
using System.Numerics;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;
using Gymnast.Util.Objects;

namespace Gymnast.Styling;

/// <summary>
/// The cover photo editor: tabs of backgrounds, stickers, decorations and cover frames over the photo. Decorations
/// and covers lay a full-size picture over it; stickers are placed in a cascade from the top-left corner and can be
/// moved, scaled and turned by their frame's handle, and deleted. It keeps nothing once it goes.
/// </summary>
public class ImageEditorPopup : GameView
{
    /// <summary>The item grid's height while it is out of view.</summary>
    public const float HiddenGridY = -1700f;
    public const float MinStickerScale = 0.3f;
    public const float MaxStickerScale = 3f;
    public const float CascadeStep = 20f;

#pragma warning disable IDE1006
    public SceneObject? mainTexture;
    public Image? editPanelBG;
    public SceneObject? m_LeftItemPanel;
    public Image? decorateIamge;
    public Image? coverImage;
    public SceneObject? stickerPanel;
    public ZuvoScrollControl? scrollControl;
    public ZuvoMainController? m_MainController;
    public ImageEditorCategoryButton? m_curSelectCategoryButton;
    public Dictionary<CoverEditCategory, int> PhotoSelectDict = [];
    public PhotoItemButton? curSelectItemButton;
    public Camera? rendercamera;
    public Vector2 StickerPanelSize;
    public SceneObject? mSelectBorder;
    public BoaderDragControl? mBoaderDragControl;
    public Vector2 DefaulePos;
    public Vector2 directionVector;
#pragma warning restore IDE1006

    private SceneObject? _mcurSelectSticker;

    public Image? EditPanelBg => editPanelBG;

    protected override void Awake()
    {
        base.Awake();
        Init();
    }

    protected override void Start()
    {
        base.Start();
        if (Canvas.Of(SceneObject)?.WorldCamera is { } camera) rendercamera = camera;
    }

    public void Init()
    {
        mCurSelectSticker = null;
        if (m_LeftItemPanel is not null) m_LeftItemPanel.Transform.LocalPosition = m_LeftItemPanel.Transform.LocalPosition with { X = 400 };
        foreach (var tab in SceneObject.GetComponentsInChildren<ImageEditorCategoryButton>(includeInactive: true)) tab.OnSelect = OnCategoryButtonClick;
        PhotoSelectDict = new() { [CoverEditCategory.Cover] = 0, [CoverEditCategory.Dec] = 0 };
        coverImage?.SceneObject.SetActive(false);
        decorateIamge?.SceneObject.SetActive(false);
        editPanelBG?.SceneObject.SetActive(false);
        m_MainController = ZuvoMainController.Instance;
        if (mBoaderDragControl is not null)
        {
            mBoaderDragControl.OnDragMoveUpdate = ContrlSelectSticker;
            mBoaderDragControl.OnDrageEndCallBack = OnStickerDragEnd;
        }
        StickerPanelSize = stickerPanel?.RectTransform?.GetSize() ?? Vector2.Zero;
        DefaulePos = new Vector2(-StickerPanelSize.X / 2, StickerPanelSize.Y / 2);
        directionVector = StickerPanelSize == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(new Vector2(StickerPanelSize.X, -StickerPanelSize.Y));
    }

    /// <summary>The selected sticker; the frame follows it, or is parked hidden under the editor when there is none.</summary>
    public SceneObject? mCurSelectSticker
    {
        get => IsAlive(_mcurSelectSticker) ? _mcurSelectSticker : null;
        set
        {
            _mcurSelectSticker = value;
            if (mSelectBorder is null) return;
            if (value is null || !IsAlive(value))
            {
                mSelectBorder.Transform.SetParent(Transform, worldPositionStays: false);
                mSelectBorder.SetActive(false);
                return;
            }
            mSelectBorder.SetActive(true);
            mSelectBorder.Transform.SetParent(value.Transform, worldPositionStays: false);
            mSelectBorder.Transform.LocalPosition = Vector3.Zero;
            if (mSelectBorder.RectTransform is { } frame && value.GetComponent<StickerDragButton>() is { } sticker) frame.SetSize(sticker.ImageSize);
            mSelectBorder.Transform.LocalScale = new Vector3(1.1f);
            mSelectBorder.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    public void ShowMeumPanel()
    {
        if (m_LeftItemPanel is not null) Tween.MoveLocalX(m_LeftItemPanel, 0, 0.5f);
    }

    public void EnterEdit(SceneObject target)
    {
        editPanelBG?.SceneObject.SetActive(true);
        if (mainTexture is not null) target.Transform.SetParent(mainTexture.Transform, worldPositionStays: true);
    }

    public void OnCategoryButtonClick(ImageEditorCategoryButton tab)
    {
        if (ReferenceEquals(tab, m_curSelectCategoryButton)) return;
        StartRoutine(Refill(tab.category, m_curSelectCategoryButton is not null));
        m_curSelectCategoryButton = tab;
    }

    private IEnumerator Refill(CoverEditCategory category, bool slideOut)
    {
        TouchGate.Open = false;
        scrollControl?.StopMove();
        var grid = scrollControl?.GridGroup?.SceneObject;
        if (slideOut && grid is not null)
        {
            Tween.MoveLocalY(grid, HiddenGridY, 0.3f);
            yield return new WaitForSeconds(0.3f);
            scrollControl?.Clear();
            curSelectItemButton = null;
            yield return new WaitForEndOfFrame();
        }
        if (grid is not null) grid.Transform.LocalPosition = grid.Transform.LocalPosition with { Y = HiddenGridY };
        InitCategoryItems(category);
        yield return new WaitForEndOfFrame();
        if (scrollControl?.ScrollRect is { } scroll) scroll.Enabled = true;
        TouchGate.Open = true;
    }

    public void InitCategoryItems(CoverEditCategory category)
    {
        if (scrollControl?.GridGroup is not { } grid) return;
        category.GetGridInfo().ApplyTo(grid);
        for (int n = 1; n <= category.GetCount(); n++)
        {
            var item = PhotoItemButton.CreateItem(category, n, grid.Transform);
            if (item is PhotoStickerItemButton sticker) sticker.OnSelectSticker = OnSelectSticker;
            else item.onItemClick = OnItemButton;
            if (PhotoSelectDict.TryGetValue(category, out int chosen) && chosen == n)
            {
                item.Selected = true;
                curSelectItemButton = item;
            }
        }
        scrollControl.InitSize();
        scrollControl.SetGridEnable(true);
    }

    public void OnItemButton(PhotoItemButton item)
    {
        if (ReferenceEquals(item, curSelectItemButton)) return;
        if (IsAlive(curSelectItemButton)) curSelectItemButton.Selected = false;
        curSelectItemButton = item;
        item.Selected = true;
        if (PhotoSelectDict.ContainsKey(item.category)) PhotoSelectDict[item.category] = item.itemIndex;
        ChangePhotoImage(item);
    }

    public void ChangePhotoImage(PhotoItemButton item)
    {
        var overlay = item.category switch
        {
            CoverEditCategory.Dec => decorateIamge,
            CoverEditCategory.Cover => coverImage,
            _ => null,
        };
        if (overlay is null) return;
        overlay.SceneObject.SetActive(true);
        overlay.Sprite = ResourceManager.Load<Sprite>(item.category.GetPicturePath(item.itemIndex));
        CoreLogger.LogNotice(nameof(ImageEditorPopup), $"{item.category} {item.itemIndex} laid over the photo");
    }

    public void OnSelectSticker(StickerDragButton sticker)
    {
        if (stickerPanel is not null) sticker.Transform.SetParent(stickerPanel.Transform, worldPositionStays: false);
        sticker.Transform.LocalScale = Vector3.One;
        var at = stickerPos(sticker.ImageSize);
        sticker.Transform.LocalPosition = new Vector3(at, 0);
        sticker.OnDestorySticker = OnStickerControlClickDelect;
        sticker.OnselectSticker = s => mCurSelectSticker = s;
        mCurSelectSticker = sticker.SceneObject;
        CoreLogger.LogNotice(nameof(ImageEditorPopup), $"sticker placed at ({at.X:0}, {at.Y:0})");
    }

    /// <summary>Where the next sticker of the size goes: one step further down the diagonal, or the last cascade point once a step would leave the panel.</summary>
    public Vector2 stickerPos(Vector2 size)
    {
        var (at, next) = NextStickerPlace(DefaulePos, directionVector, size, StickerPanelSize);
        DefaulePos = next;
        return at;
    }

    /// <summary>
    /// The cascade rule: the candidate is the sticker's centre with its top-left corner one step along the diagonal;
    /// past the right or bottom edge the sticker is centred on the cascade point, which then stays.
    /// </summary>
    public static (Vector2 At, Vector2 NextCascade) NextStickerPlace(Vector2 cascade, Vector2 direction, Vector2 size, Vector2 panel)
    {
        var half = new Vector2(size.X / 2, -size.Y / 2);
        var candidate = cascade + half + CascadeStep * direction;
        if (candidate.X > panel.X / 2 || candidate.Y < -panel.Y / 2) return (cascade, cascade);
        var next = cascade + CascadeStep * direction;
        return (next + half, next);
    }

    /// <summary>
    /// The handle's drag scales and turns the selected sticker about its centre: the scale by how much farther the
    /// pointer is from the centre than it was, the turn by the angle between the old and new pointer directions.
    /// </summary>
    public void ContrlSelectSticker(PointerEventData eventData, Vector2 startpos)
    {
        if (mCurSelectSticker is not { } sticker) return;
        var centre = new Vector2(sticker.Transform.Position.X, sticker.Transform.Position.Y);
        var pointer = UiSpace.ScreenToWorld(eventData.Position);
        // Pointer movements count y downwards; the UI world counts it upwards.
        var move = new Vector2(eventData.Delta.X, -eventData.Delta.Y);
        if (ScaleAndTurn(centre, new Vector2(pointer.X, pointer.Y), move, sticker.Transform.LocalScale.X) is not { } change) return;
        sticker.Transform.LocalScale = new Vector3(change.Scale);
        sticker.Transform.LocalEulerAngles += new Vector3(0, 0, change.Degrees);
    }

    /// <summary>
    /// The new scale (between 0.3 and 3) and the turn in degrees, counter-clockwise positive, for a pointer that moved
    /// by <paramref name="move"/> to <paramref name="pointer"/> around <paramref name="centre"/> (all y up); null for
    /// a movement that tells nothing (no movement, or a pointer on the centre before or after it).
    /// </summary>
    public static (float Scale, float Degrees)? ScaleAndTurn(Vector2 centre, Vector2 pointer, Vector2 move, float scale)
    {
        var v = pointer - centre;
        var u = v - move;
        const float Tiny = 1e-4f;
        if (move.LengthSquared() < Tiny || u.LengthSquared() < Tiny || v.LengthSquared() < Tiny) return null;
        float next = Math.Clamp(v.Length() / u.Length() * scale, MinStickerScale, MaxStickerScale);
        float cos = Math.Clamp(Vector2.Dot(Vector2.Normalize(u), Vector2.Normalize(v)), -1f, 1f);
        float degrees = MathF.Acos(cos) * 180f / MathF.PI;
        // The sign of the cross product says which way round the pointer went, in every quadrant.
        float cross = u.X * v.Y - u.Y * v.X;
        return (next, cross < 0 ? -degrees : degrees);
    }

    public void OnStickerControlClickDelect()
    {
        var sticker = mCurSelectSticker;
        mCurSelectSticker = null;
        if (sticker is not null) Destroy(sticker);
    }

    public void OndestoryStikcer() => mCurSelectSticker = null;

    public void CleanStickerControl() => mCurSelectSticker = null;

    public void OnStickerDragEnd() { }
}
