/*
 * Carries a colour as four mutable floats and copies it channel by channel to and from the
 * engine's Color.
 */
using Gymnast.Engine;

namespace Gymnast.Util.Colors;

/// <summary>A plain colour record of four floats.</summary>
public class SimpleColor
{
    public float r;
    public float g;
    public float b;
    public float a;

    /// <summary>All four channels 0.</summary>
    public SimpleColor() { }

    /// <summary>
    /// Omitted channels become 1, so new SimpleColor(0.5f) is (0.5, 1, 1, 1), but a call without
    /// arguments binds to the parameterless constructor and gives all zeros.
    /// </summary>
    public SimpleColor(float r = 1f, float g = 1f, float b = 1f, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public Color ToEngineColor() => new(r, g, b, a);

    /// <summary>
    /// A null argument throws NullReferenceException.
    /// </summary>
    public static Color GetEngineColor(SimpleColor color) => color.ToEngineColor();

    public static SimpleColor GetSimpleColor(Color color) => new(color.R, color.G, color.B, color.A);
}
