namespace Gymnast.Shell;

/// <summary>
/// How the house layer follows a drag: within R ± L it follows at 0.6 of a 960-pixel-wide screen's rate, past
/// that ever less (an elastic edge), and it never leaves R ± M.
/// </summary>
public readonly record struct MapDrag(float R, float L, float M)
{
    /// <summary>The share of the finger's movement the layer follows at <paramref name="x"/>.</summary>
    public float Factor(float x, float screenWidth)
    {
        float factor = 960f / screenWidth * 0.6f;
        if (x > R + L) factor *= 1f - (x - (R + L)) / (M - L);
        else if (x < R - L) factor *= 1f - ((R - L) - x) / (M - L);
        return factor;
    }

    /// <summary>The layer's new x after a horizontal movement <paramref name="dx"/> over a frame of <paramref name="dt"/> seconds.</summary>
    public float UpdatePos(float x, float dx, float dt, float screenWidth)
        => Math.Clamp(x + Factor(x, screenWidth) * (dt * dx), R - M, R + M);

    public bool AtOrPastEnd(float x) => x <= R - L || x >= R + L;

    /// <summary>Where the layer settles after its inertia: back on the nearer end when it stands past one.</summary>
    public float Settle(float x) => x < R - L ? R - L : x > R + L ? R + L : x;
}
