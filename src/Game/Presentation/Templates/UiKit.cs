using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Presentation;

/// <summary>The framework's look and the small builders its templates are made with: rounded panels, large buttons, the bundled font.</summary>
public static class UiKit
{
    public static readonly EngineColor Panel = new(1f, 0.97f, 0.985f);
    public static readonly EngineColor Title = new(0.42f, 0.18f, 0.55f);
    public static readonly EngineColor Body = new(0.29f, 0.23f, 0.36f);
    public static readonly EngineColor ButtonFace = new(1f, 0.44f, 0.65f);
    public static readonly EngineColor CloseFace = new(0.72f, 0.55f, 0.88f);
    public static readonly EngineColor SwitchOn = new(0.45f, 0.85f, 0.5f);
    public static readonly EngineColor SwitchOff = new(0.75f, 0.72f, 0.78f);
    public static readonly EngineColor MaskShade = new(0.1f, 0.05f, 0.15f, 0.55f);

    /// <summary>The smallest em size a label steps down to when its text is too long for its box.</summary>
    public const int ReadableFontSize = 24;

    /// <summary>A new element under the parent, placed by its centre relative to the parent's centre.</summary>
    public static RectTransform Box(string name, Transform? parent, Vector2 centre, Vector2 size)
    {
        var rt = new SceneObject(name, rectTransform: true).RectTransform!;
        if (parent is not null) rt.SetParent(parent, worldPositionStays: false);
        rt.SizeDelta = size;
        rt.AnchoredPosition = centre;
        return rt;
    }

    /// <summary>A new element filling its parent.</summary>
    public static RectTransform Fill(string name, Transform? parent)
    {
        var rt = new SceneObject(name, rectTransform: true).RectTransform!;
        if (parent is not null) rt.SetParent(parent, worldPositionStays: false);
        rt.StretchToParent();
        return rt;
    }

    /// <summary>A rounded panel of the size in canvas units.</summary>
    public static Image RoundedImage(RectTransform rt, EngineColor color, int radius)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = RoundedTexture.Of((int)rt.SizeDelta.X, (int)rt.SizeDelta.Y, radius);
        image.Color = color;
        return image;
    }

    /// <summary>
    /// A text filling its element, in the bundled font. A text too wide for the element, as a longer translation
    /// can be, is drawn smaller until it fits, never below <see cref="ReadableFontSize"/>.
    /// </summary>
    public static Text Label(RectTransform rt, string value, int fontSize, EngineColor color, bool bold = false)
    {
        var text = Glyph(rt, value, fontSize, color, bold);
        text.MinFontSize = Math.Min(fontSize, ReadableFontSize);
        // Every text reads on the face it is put on, now and whenever its colour or the face's changes; a colour
        // that would not read is swapped for one that does.
        ReadableLabel.Keep(text);
        return text;
    }

    /// <summary>
    /// A picture drawn with a character (a star, a heart, a snowflake) in its own colour on whatever face it is put
    /// on: its colour is what it shows (a gold star lit, a grey one not), not a text that must stand out to be read.
    /// </summary>
    public static Text Glyph(RectTransform rt, string value, int fontSize, EngineColor color, bool bold = true)
    {
        var text = rt.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A large rounded button with a caption.</summary>
    public static Button CaptionButton(RectTransform rt, string caption, EngineColor face, int fontSize)
    {
        var image = RoundedImage(rt, face, (int)(rt.SizeDelta.Y / 2.5f));
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        Label(Fill("Caption", rt), caption, fontSize, EngineColor.White, bold: true);
        return button;
    }
}
