using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Util.Objects;
using Gymnast.Util.Values;

namespace Gymnast.Styling;

/// <summary>
/// A free sticker on the photo: it follows the finger while dragged and stays where it is let go; dragged off the
/// sticker layer it is deleted at once.
/// </summary>
public class StickerDragButton : ZuvoUIDragButton
{
    public const string StickerLayerName = "stickerLayer";

#pragma warning disable IDE1006
    public Camera? renderCamera;
    public Image? mainImage;
    public Action? OnDestorySticker;
    public Action<SceneObject>? OnselectSticker;
    public Vector2 m_ImageSize;
#pragma warning restore IDE1006

    /// <summary>A sticker has no press look: its scale is the frame handle's to set, and a press would undo it.</summary>
    public StickerDragButton() => pressScale = new ZuvoOptionalFloatProperty();

    public Vector2 ImageSize => m_ImageSize;

    protected override void Start()
    {
        base.Start();
        renderCamera = Canvas.Of(SceneObject)?.WorldCamera;
    }

    public void SetMainImage(Sprite? sprite)
    {
        mainImage ??= SceneObject.GetComponent<Image>() ?? SceneObject.AddComponent<Image>();
        mainImage.Sprite = sprite;
        mainImage.SetNativeSize();
        if (mainImage.SceneObject.RectTransform is { } rt) m_ImageSize = rt.GetSize();
    }

    public override void OnButtonPress(bool press)
    {
        base.OnButtonPress(press);
        if (press) OnselectSticker?.Invoke(SceneObject);
    }

    public override void OnClick()
    {
        base.OnClick();
        OnselectSticker?.Invoke(SceneObject);
    }

    public override void OnZVDragMove(PointerEventData? eventData)
    {
        if (!m_InDrag || eventData is null) return;
        Transform.Position = ZVTool.GetScreenToUIWorldPos(ZVTool.PointerToScreen(eventData.Position));
        if (!OverStickerLayer(eventData.Position)) OnDestorySticker?.Invoke();
    }

    /// <summary>Ends the drag where the sticker is: it does not fly back.</summary>
    public override void StopDrag(PointerEventData? eventData)
    {
        m_InDrag = false;
        OnButtonPress(false);
    }

    /// <summary>Whether the pointer (y from the top) is over the area named <see cref="StickerLayerName"/>.</summary>
    public static bool OverStickerLayer(Vector2 pointer)
    {
        var layer = SceneObject.Find(StickerLayerName)?.RectTransform;
        return layer is not null && layer.SceneObject.ActiveInHierarchy && UiSpace.RectangleContainsScreenPoint(layer, pointer);
    }
}
