namespace Gymnast.Engine;

/// <summary>Colours along 0..1 (a particle's life), blended linearly between keys and held beyond the first and last.</summary>
public sealed class ColorGradient
{
    private readonly (float Time, Color Color)[] keys;

    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>A gradient from one colour to another.</summary>
    public static ColorGradient FromTo(Color start, Color end) => new((0f, start), (1f, end));

    public IReadOnlyList<(float Time, Color Color)> Keys => keys;

    /// <summary>The colour at <paramref name="t"/>; white when there are no keys.</summary>
    public Color Evaluate(float t)
    {
        if (keys.Length == 0) return Color.White;
        if (!(t > keys[0].Time)) return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            return t1 > t0 ? Color.Lerp(c0, c1, (t - t0) / (t1 - t0)) : c1;
        }
        return keys[^1].Color;
    }
}
