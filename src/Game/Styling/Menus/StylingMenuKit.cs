using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Styling;

/// <summary>The parts the styling scenes build their menus from: scrolling columns and tab faces.</summary>
public static class StylingMenuKit
{
    /// <summary>A vertical scroll list whose content is a grid of the cell size, so the list's control finds both.</summary>
    public static ZuvoScrollControl ScrollColumn(Transform parent, string name, Vector2 centre, Vector2 size, Vector2 cell, int columns)
    {
        var view = UiKit.Box(name, parent, centre, size);
        view.SceneObject.SetActive(false);
        view.SceneObject.AddComponent<Image>().Color = new EngineColor(1f, 1f, 1f, 0.01f);
        view.SceneObject.AddComponent<Mask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Viewport = view;
        var content = new SceneObject("Grid", rectTransform: true).RectTransform!;
        content.SetParent(view, worldPositionStays: false);
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(size.X, size.Y);
        content.AnchoredPosition = Vector2.Zero;
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new RectOffset(0, 0, 12, 12);
        grid.Spacing = new Vector2(20, 15);
        scroll.Content = content;
        var control = view.SceneObject.AddComponent<ZuvoScrollControl>();
        view.SceneObject.SetActive(true);
        return control;
    }

    /// <summary>A tab's background and its icon, the icon a little inside the face.</summary>
    public static (Image Background, Image Icon) TabFace(RectTransform root)
    {
        var bg = UiKit.Fill("BG", root).SceneObject.AddComponent<Image>();
        var icon = UiKit.Box("Icon", root, Vector2.Zero, root.SizeDelta * 0.78f).SceneObject.AddComponent<Image>();
        icon.RaycastTarget = false;
        return (bg, icon);
    }

    /// <summary>A popup's full-screen root as a modal window, inactive while it is built, with its popup view keyed.</summary>
    public static (RectTransform Root, T Popup) PopupRoot<T>(string name, string key) where T : ZuvoGenericPopupBase, new()
    {
        var root = UiKit.Fill(name, null);
        root.SceneObject.SetActive(false);
        root.SceneObject.AddComponent<AppModalView>();
        var popup = root.SceneObject.AddComponent<T>();
        popup.m_PopupKey = key;
        return (root, popup);
    }

    /// <summary>A rounded caption button that reports its key.</summary>
    public static SceneObject KeyButton(RectTransform parent, string key, Vector2 at, Vector2 size, string caption, EngineColor face, int fontSize)
    {
        var box = UiKit.Box(key, parent, at, size);
        UiKit.RoundedImage(box, face, (int)(size.Y / 2));
        UiKit.Label(UiKit.Fill("Caption", box), caption, fontSize, EngineColor.White, bold: true);
        box.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonKey = key;
        return box.SceneObject;
    }

    /// <summary>The round close button of a popup's panel.</summary>
    public static SceneObject CloseButton(RectTransform panel, Vector2 at)
    {
        var close = UiKit.Box("Close", panel, at, new Vector2(110, 110));
        UiKit.RoundedImage(close, UiKit.CloseFace, 55);
        UiKit.Label(UiKit.Fill("Caption", close), "\u00d7", 72, EngineColor.White, bold: true);
        close.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonID = ZuvoUIButtonID.Popup_Close;
        return close.SceneObject;
    }
}
