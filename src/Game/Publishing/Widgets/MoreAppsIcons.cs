/*
 * Supplies the promotional icons by computing them pixel by pixel instead of loading image files.
 * Register gives each table entry a numbered resource name and a factory that calls Draw, which
 * paints a shaded rounded tile and asks the entry's shape function which pixels are white.
 * ZuvoMoreAppButton later loads the names by prefix and index. The shape functions share
 * coordinates running from -1 to 1, with v growing upwards.
 */
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>
/// The more-apps button's promotional icons, "icon_moreapps_0" onward, drawn at start-up: a bright round tile each,
/// with a white star, heart, flower or diamond. A picture placed under the same name wins.
/// </summary>
public static class MoreAppsIcons
{
    public const string Prefix = "icon_moreapps_";
    private const int Size = 128;

    /// <summary>
    /// The position in this table becomes the number in the resource name, so four entries give 0
    /// to 3. ZuvoMoreAppButton tries ten numbers by default; entries beyond that need its limit
    /// raised.
    /// </summary>
    private static readonly (Color Face, Func<float, float, bool> Shape)[] s_icons =
    {
        (new Color(1f, 0.45f, 0.65f), Star),
        (new Color(0.45f, 0.75f, 1f), Heart),
        (new Color(0.5f, 0.85f, 0.45f), Flower),
        (new Color(1f, 0.7f, 0.25f), Diamond),
    };

    public static int Count => s_icons.Length;

    public static void Register()
    {
        for (int i = 0; i < s_icons.Length; i++)
        {
            var (face, shape) = s_icons[i];
            // The name is fixed now, but drawing waits until the factory is called. Face and shape
            // are declared inside the loop, so each factory keeps its own pair.
            Resources.Register<Texture2D>(Prefix + i, () => Draw(face, shape));
        }
    }

    private static Texture2D Draw(Color face, Func<float, float, bool> shape)
    {
        var pixels = new Color[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // -1..1 across the tile, y up.
                float u = (x + 0.5f) / Size * 2f - 1f, v = 1f - (y + 0.5f) / Size * 2f;
                float corner = MathF.Max(MathF.Abs(u), MathF.Abs(v));
                // Together these tests form a square with corners of radius 0.2. At (0.9, 0.9) the
                // distance from the corner centre is about 0.14, inside; at (0.95, 0.95) it is
                // about 0.21, outside.
                bool inside = corner < 0.8f || Hypot(MathF.Abs(u) - 0.8f, MathF.Abs(v) - 0.8f) < 0.2f || (MathF.Abs(u) < 0.8f && MathF.Abs(v) < 1f) || (MathF.Abs(v) < 0.8f && MathF.Abs(u) < 1f);
                if (!inside) continue;
                // Darkens the face evenly downwards, from full brightness at v = 1 to 0.75 at v =
                // -1.
                float shade = 1f - 0.25f * (1f - v) / 2f;
                pixels[y * Size + x] = shape(u, v) ? Color.White : new Color(face.R * shade, face.G * shade, face.B * shade);
            }
        var texture = new Texture2D(Size, Size);
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    private static float Hypot(float a, float b) => MathF.Sqrt(a * a + b * b);

    private static bool Star(float u, float v)
    {
        float r = Hypot(u, v), a = MathF.Atan2(v, u) + MathF.PI / 2f;
        // The absolute cosine peaks five times per turn, giving five points; squaring it narrows
        // them. The radius runs from 0.28 between points to 0.6 at a tip.
        float spike = MathF.Abs(MathF.Cos(a * 2.5f));
        return r < 0.28f + 0.32f * spike * spike;
    }

    private static bool Heart(float u, float v)
    {
        float x = u * 1.6f, y = v * 1.6f + 0.2f;
        // The implicit heart curve, negative inside. The 1.6 scale shrinks it and the 0.2 shift
        // lowers it: on the centre line it spans v from -0.75 to 0.5.
        float q = x * x + y * y - 1f;
        return q * q * q - x * x * y * y * y < 0f;
    }

    private static bool Flower(float u, float v)
    {
        float r = Hypot(u, v), a = MathF.Atan2(v, u);
        // Five petals again, but unsquared and so rounder, reaching 0.55.
        return r < 0.3f + 0.25f * MathF.Abs(MathF.Cos(a * 2.5f)) || r < 0.2f;
    }

    /// <summary>
    /// The 1.3 factor makes it narrower than tall: about 0.46 to each side, 0.6 up and down.
    /// </summary>
    private static bool Diamond(float u, float v) => MathF.Abs(u) * 1.3f + MathF.Abs(v) < 0.6f;
}
