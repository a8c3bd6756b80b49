/*
 * Adds to the list item a scaled-down icon and a tap that creates a loose sticker carrying the
 * icon's sprite, then hands it to whoever set OnSelectSticker.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Util.Objects;

namespace Gymnast.Styling;

/// <summary>A sticker of the editor's list: a tap makes a new free sticker with its picture.</summary>
public class PhotoStickerItemButton : PhotoItemButton
{
    public const string StickerTemplate = "sticker";

#pragma warning disable IDE1006
    public Action<StickerDragButton>? OnSelectSticker;
    public Transform? mRecordParent;
    public Camera? renderCamera;
    public float stickerRatio = 0.8f;
#pragma warning restore IDE1006

    protected override void Start()
    {
        base.Start();
        renderCamera = Canvas.Of(SceneObject)?.WorldCamera;
        mRecordParent = Transform.Parent;
    }

    public override void InitInfo(CoverEditCategory itemCategory, int number, bool nativeSize)
    {
        base.InitInfo(itemCategory, number, nativeSize);
        // Shrinks the size the base call left, so it must run after it: with a ratio of 0.8, a 100
        // by 50 icon becomes 80 by 40.
        if (m_Icon?.SceneObject.RectTransform is { } icon) icon.SetSize(icon.GetSize() * stickerRatio);
    }

    public override void OnClick()
    {
        base.OnClick();
        // Made without a parent, so placing it is left to the OnSelectSticker handler.
        var sticker = ZuvoLoad.InstantiateOrCreate<StickerDragButton>(StickerTemplate, null, ZuvoLoad.TransStayOption.Non);
        sticker.SetMainImage(m_Icon?.Sprite);
        OnSelectSticker?.Invoke(sticker);
    }
}
