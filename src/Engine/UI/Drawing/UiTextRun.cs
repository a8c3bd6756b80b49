using System.Numerics;

namespace Gymnast.Engine.UI;

/// <summary>
/// One laid-out line of text on the screen. <see cref="Position"/> is the top-left of the line box in screen pixels:
/// the baseline lies <see cref="Font"/>'s ascent below it. <see cref="EmSize"/> is the em size in pixels;
/// <see cref="PixelHeight"/> is ascent plus descent, the size rasterisers that scale by pixel height take.
/// <see cref="Rotation"/> is in degrees, clockwise on screen, about <see cref="Position"/>.
/// </summary>
public readonly record struct UiTextRun(string Text, Vector2 Position, float EmSize, float PixelHeight, Color Color, Font Font, float Rotation);
