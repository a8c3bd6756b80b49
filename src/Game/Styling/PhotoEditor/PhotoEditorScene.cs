using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Styling;

/// <summary>
/// The cover photo editor on a screen of its own: the photo on the left with its decoration, sticker and cover
/// layers, a "Decorate!" button that slides the tabs and item list in from the right, and the item and sticker
/// templates the editor makes its buttons and stickers from.
/// </summary>
public static class PhotoEditorScene
{
    public const string SceneName = "PhotoEditor";
    public const int BuildIndex = 94;
    public const string SamplePhoto = "Pic/photo_sample";
    public const string FramePicture = "Texture/editor/frame";
    public static readonly Vector2 PhotoSize = new(630, 815);
    private static readonly EngineColor Backdrop = new(0.96f, 0.92f, 1f);
    private static readonly EngineColor Selection = new(1f, 0.44f, 0.65f);

    private static readonly (CoverEditCategory Category, string Caption, EngineColor Face)[] Tabs =
    [
        (CoverEditCategory.BG, "Colours", new(1f, 0.6f, 0.75f)),
        (CoverEditCategory.Sticker, "Stickers", new(1f, 0.7f, 0.3f)),
        (CoverEditCategory.Dec, "Sparkles", new(0.45f, 0.72f, 1f)),
        (CoverEditCategory.Cover, "Covers", new(0.7f, 0.5f, 0.95f)),
    ];

    public static void Register(World world) => world.Scenes.Register(SceneName, BuildIndex, Build);

    public static void RegisterTemplates()
    {
        Resources.RegisterTemplate(CoverCategoryExtensions.ClickButtonTemplate, () => ItemButton<PhotoItemButton>(new Vector2(190, 210)));
        Resources.RegisterTemplate(CoverCategoryExtensions.StickerButtonTemplate, () => ItemButton<PhotoStickerItemButton>(new Vector2(130, 116)));
        Resources.RegisterTemplate(PhotoStickerItemButton.StickerTemplate, BuildSticker);
    }

    public static void Build(Scene scene)
    {
        RegisterTemplates();
        var canvas = SceneScaffold.Build(scene.Name, Backdrop);
        var root = UiKit.Fill("ImageEditorPopup", canvas);
        root.SceneObject.SetActive(false);

        var panelBg = UiKit.Box("EditPanelBG", root, new Vector2(-250, 0), PhotoSize + new Vector2(60, 60));
        var editBg = UiKit.RoundedImage(panelBg, new EngineColor(1f, 0.8f, 0.9f), 40);
        editBg.RaycastTarget = false;

        var photo = UiKit.Box("mainTexture", root, new Vector2(-250, 0), PhotoSize);
        var background = UiKit.Fill("Photo", photo).SceneObject.AddComponent<Image>();
        background.Sprite = ResourceManager.Load<Sprite>(SamplePhoto);
        background.RaycastTarget = false;
        var decoration = Overlay(photo, "Decoration");
        var cover = Overlay(photo, "Cover");
        // Stickers lie over the cover frame, so they stay in reach.
        var stickers = UiKit.Fill(StickerDragButton.StickerLayerName, photo);
        stickers.SceneObject.AddComponent<Image>().Color = new EngineColor(1f, 1f, 1f, 0.01f);

        // The panel slides in from the right: parked, its slider stands 400 to the right of where it shows.
        var slider = UiKit.Box("ItemPanel", root, Vector2.Zero, Vector2.Zero);
        var side = UiKit.Box("Panel", slider, new Vector2(620, 0), new Vector2(560, 1000));
        UiKit.RoundedImage(side, new EngineColor(1f, 1f, 1f, 0.85f), 50).RaycastTarget = false;
        var list = StylingMenuKit.ScrollColumn(side, "ItemList", new Vector2(-90, 0), new Vector2(300, 960), new Vector2(200, 220), 1);
        for (int i = 0; i < Tabs.Length; i++) Tab(side, Tabs[i], new Vector2(180, 330 - i * 220), i == 0);

        var frame = UiKit.Box("SelectBorder", root, Vector2.Zero, new Vector2(120, 120));
        var frameImage = frame.SceneObject.AddComponent<Image>();
        frameImage.Sprite = ResourceManager.Load<Sprite>(FramePicture);
        frameImage.RaycastTarget = false;
        var handle = Corner(frame, "Handle", new Vector2(1, 0), "\u21bb", Selection);
        var remove = Corner(frame, "Delete", new Vector2(1, 1), "\u00d7", new EngineColor(0.95f, 0.35f, 0.4f));

        var editor = root.SceneObject.AddComponent<ImageEditorPopup>();
        editor.mainTexture = photo.SceneObject;
        editor.editPanelBG = editBg;
        editor.m_LeftItemPanel = slider.SceneObject;
        editor.decorateIamge = decoration;
        editor.coverImage = cover;
        editor.stickerPanel = stickers.SceneObject;
        editor.scrollControl = list;
        editor.mSelectBorder = frame.SceneObject;
        editor.mBoaderDragControl = handle.AddComponent<BoaderDragControl>();
        remove.AddComponent<ZuvoUINormalButton>().OnClickEvent += _ => editor.OnStickerControlClickDelect();

        // On a screen of its own the editor needs its own event system (the game's lives in its modal canvas).
        if (EventSystem.Current is null) new SceneObject("EventSystem").AddComponent<EventSystem>();
        var opener = root.SceneObject.AddComponent<PhotoEditorOpener>();
        opener.editor = editor;
        opener.photo = background.SceneObject;
        root.SceneObject.SetActive(true);
    }

    private static Image Overlay(RectTransform photo, string name)
    {
        var image = UiKit.Fill(name, photo).SceneObject.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    private static void Tab(RectTransform side, (CoverEditCategory Category, string Caption, EngineColor Face) tab, Vector2 at, bool first)
    {
        var box = UiKit.Box("Tab" + tab.Category, side, at, new Vector2(170, 190));
        UiKit.RoundedImage(box, tab.Face, 36);
        UiKit.Label(UiKit.Fill("Caption", box), tab.Caption, 34, EngineColor.White, bold: true);
        var chosen = UiKit.Box("Selected", box, new Vector2(70, 80), new Vector2(64, 64));
        UiKit.RoundedImage(chosen, EngineColor.White, 32).RaycastTarget = false;
        UiKit.Glyph(UiKit.Fill("Star", chosen), "\u2605", 44, Selection);
        var button = box.SceneObject.AddComponent<ImageEditorCategoryButton>();
        button.category = tab.Category;
        button.defaultSelect = first;
        button.selectState = chosen.SceneObject;
        chosen.SceneObject.SetActive(false);
        box.SceneObject.AddComponent<ImageEditorItemButton>();
    }

    /// <summary>A round control on a corner of the sticker's frame.</summary>
    private static SceneObject Corner(RectTransform frame, string name, Vector2 corner, string glyph, EngineColor face)
    {
        var box = UiKit.Box(name, frame, Vector2.Zero, new Vector2(64, 64));
        box.AnchorMin = box.AnchorMax = corner;
        box.AnchoredPosition = Vector2.Zero;
        UiKit.RoundedImage(box, face, 32);
        UiKit.Label(UiKit.Fill("Glyph", box), glyph, 40, EngineColor.White, bold: true);
        return box.SceneObject;
    }

    /// <summary>An item button: a white card with the icon, and a pink ring that marks the chosen one.</summary>
    private static SceneObject ItemButton<T>(Vector2 size) where T : PhotoItemButton, new()
    {
        // The grid sizes the button to its cell, so its parts stretch with it.
        var box = UiKit.Box("Item", null, Vector2.Zero, size);
        box.SceneObject.AddComponent<Image>().Color = new EngineColor(1f, 1f, 1f, 0.01f);
        var mark = UiKit.Fill("Selected", box);
        mark.SceneObject.AddComponent<Image>().Sprite = RoundedTexture.Of((int)size.X, (int)size.Y, 28);
        mark.SceneObject.GetComponent<Image>()!.Color = Selection;
        mark.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        // A sticker's icon keeps its own size, centred; the others fill the card inside a margin.
        var iconBox = typeof(T) == typeof(PhotoStickerItemButton) ? UiKit.Box("Icon", box, Vector2.Zero, size) : UiKit.Fill("Icon", box);
        if (typeof(T) != typeof(PhotoStickerItemButton))
        {
            iconBox.OffsetMin = new Vector2(10, 10);
            iconBox.OffsetMax = new Vector2(-10, -10);
        }
        var icon = iconBox.SceneObject.AddComponent<Image>();
        icon.RaycastTarget = false;
        var button = box.SceneObject.AddComponent<T>();
        button.m_Selected = mark.SceneObject;
        button.m_Icon = icon;
        return box.SceneObject;
    }

    private static SceneObject BuildSticker()
    {
        var box = UiKit.Box("Sticker", null, Vector2.Zero, new Vector2(120, 120));
        var button = box.SceneObject.AddComponent<StickerDragButton>();
        button.mainImage = box.SceneObject.AddComponent<Image>();
        return box.SceneObject;
    }
}
