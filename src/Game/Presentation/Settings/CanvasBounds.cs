using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>Fits a panel to a rectangle of the screen by its anchors, and tells how much of the screen's width the panel takes.</summary>
public sealed class CanvasBounds : Behaviour
{
#pragma warning disable IDE1006
    /// <summary>The panel to fit; set in the scene.</summary>
    public RectTransform? panel;

    /// <summary>The area applied last; all zero until one is applied.</summary>
    public Rect lastSafeArea;
#pragma warning restore IDE1006

    /// <summary>The whole screen in pixels: this platform has no notches or system bars.</summary>
    public Rect GetSafeArea() => new(0, 0, Screen.Width, Screen.Height);

    /// <summary>Anchors the panel to the area (pixels from the bottom-left corner) and remembers the area.</summary>
    public void ApplySafeArea(Rect area)
    {
        if (panel is not null)
        {
            float width = Screen.Width, height = Screen.Height;
            panel.AnchorMin = new Vector2(area.X / width, area.Y / height);
            panel.AnchorMax = new Vector2(area.XMax / width, area.YMax / height);
        }
        lastSafeArea = area;
    }

    /// <summary>The panel's share of the screen's width (its anchors' horizontal span); 1 without a panel.</summary>
    public float GetLandscapeRatio() => panel is null ? 1f : panel.AnchorMax.X - panel.AnchorMin.X;
}
