using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Performance;

/// <summary>The common make of the performance popups: a modal root with its popup component and a rounded panel that scales in.</summary>
public static class PerformancePopupKit
{
    /// <summary>A new inactive popup root named <paramref name="name"/> with the popup of type T keyed <paramref name="key"/> and its panel.</summary>
    public static (SceneObject Root, T Popup, RectTransform Panel) Popup<T>(string name, string key, Vector2 panelSize, Vector2 panelCentre = default)
        where T : ZuvoGenericPopupBase, new()
    {
        var root = UiKit.Fill(name, null);
        var obj = root.SceneObject;
        obj.SetActive(false);
        obj.AddComponent<AppModalView>();
        var popup = obj.AddComponent<T>();
        popup.m_PopupKey = key;
        var panel = UiKit.Box("ScaleParent", root, panelCentre, panelSize);
        UiKit.RoundedImage(panel, UiKit.Panel, 60);
        popup.m_ScaleParent = panel.SceneObject;
        return (obj, popup, panel);
    }

    /// <summary>The round close cross in the panel's top-right corner.</summary>
    public static void CloseButton(RectTransform panel, Vector2 panelSize, float size) => CloseButton<ZuvoUINormalButton>(panel, panelSize, size);

    /// <summary>The close cross with a button of the given kind.</summary>
    public static T CloseButton<T>(RectTransform panel, Vector2 panelSize, float size) where T : ZuvoUINormalButton, new()
    {
        var close = UiKit.Box("Close", panel, new Vector2(panelSize.X / 2 - size / 2 - 5, panelSize.Y / 2 - size / 2 - 5), new Vector2(size, size));
        UiKit.RoundedImage(close, UiKit.CloseFace, (int)(size / 2));
        UiKit.Label(UiKit.Fill("Cross", close), "\u00d7", (int)(size * 0.65f), EngineColor.White, bold: true).RaycastTarget = false;
        var button = close.SceneObject.AddComponent<T>();
        button.ButtonID = ZuvoUIButtonID.Popup_Close;
        return button;
    }

    /// <summary>
    /// Makes <paramref name="view"/> a rounded, clipped list that scrolls one row of cells sideways. The row (its
    /// content, returned with the list's scroll control) starts a spacing in from the left edge; a cell dropped
    /// anywhere outside a slot goes back into the row.
    /// </summary>
    public static (ZuvoScrollControl List, RectTransform Content) ScrollingRow(RectTransform view, EngineColor face, int radius, Vector2 cell, float spacing)
    {
        UiKit.RoundedImage(view, face, radius);
        view.SceneObject.AddComponent<Mask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        scroll.Viewport = view;
        var content = new SceneObject("Grid", rectTransform: true).RectTransform!;
        content.SetParent(view, worldPositionStays: false);
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 0.5f);
        content.AnchoredPosition = new Vector2(spacing, 0);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(spacing, 0);
        grid.StartAxis = GridAxis.Vertical;
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 1;
        scroll.Content = content;
        var list = view.SceneObject.AddComponent<ZuvoScrollControl>();
        list.Enable_Stay_Outside = false;
        return (list, content);
    }
}
