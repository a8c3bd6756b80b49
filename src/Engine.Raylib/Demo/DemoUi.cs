/*
 * Builds UI elements in two steps: Box or Fill makes a scene object with a placed RectTransform,
 * then Image or Label adds a graphic to that rectangle. Each method returns what it made, so
 * callers can nest elements or set further properties.
 */
using System.Numerics;
using Gymnast.Engine.UI;

namespace Gymnast.Engine.RaylibBackend.Demo;

/// <summary>Small builders for the demo's UI elements.</summary>
internal static class DemoUi
{
    /// <summary>An element placed by its pivot at an anchor of the parent, with a fixed size.</summary>
    public static RectTransform Box(string name, RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = new SceneObject(name, rectTransform: true).RectTransform!;
        rt.SetParent(parent, false);
        // One value sets both anchors and the pivot, so (0, 1) pins the element's top-left corner
        // to its parent's, and a negative y in the position moves it down.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>An element filling its parent, less an inset on every side.</summary>
    public static RectTransform Fill(string name, RectTransform parent, float inset = 0)
    {
        var rt = new SceneObject(name, rectTransform: true).RectTransform!;
        rt.SetParent(parent, false);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        // The anchors span the parent, so this is added to the parent's size: inset 4 in a 232 x
        // 44 parent leaves 224 x 36.
        rt.SizeDelta = new Vector2(-2 * inset, -2 * inset);
        rt.AnchoredPosition = Vector2.Zero;
        return rt;
    }

    public static Image Image(RectTransform at, Color colour, Texture2D? texture = null)
    {
        var image = at.SceneObject.AddComponent<Image>();
        image.Color = colour;
        if (texture is not null) image.Sprite = Sprite.Create(texture);
        return image;
    }

    public static Text Label(RectTransform at, string value, int size, Color colour, TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false)
    {
        var text = at.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = colour;
        text.Alignment = alignment;
        text.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        // Keeps the text out of pointer hits, so a press on a button's caption reaches the
        // button's image.
        text.RaycastTarget = false;
        return text;
    }
}
