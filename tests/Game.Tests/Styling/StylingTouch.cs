using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Game.Tests.Styling;

/// <summary>Finger positions for the styling scenes' menu panels, in the fingers' own screen convention (y from the bottom).</summary>
internal static class StylingTouch
{
    /// <summary>A point just above the bottom edge of the panel, where a reading from the wrong edge falls off the panel.</summary>
    public static Vector2 LowOnPanel(RectTransform panel)
    {
        var bounds = UiSpace.ScreenQuad(panel).Bounds;
        return new Vector2(bounds.X + bounds.Width / 2, Screen.Height - (bounds.YMax - 4));
    }
}
