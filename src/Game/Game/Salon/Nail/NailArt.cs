using Gymnast.Engine;

namespace Gymnast.Game.Salon;

/// <summary>
/// The nail salon's pictures, drawn once a run on first use: the polish colours, the stickers (a shape on the bare
/// nail), the patterns and the rhinestones (on clear ground). Keyed by the texture paths of the catalogue.
/// </summary>
public static class NailArt
{
    public const int Size = 64;

    /// <summary>The polish colours: 1 the bare nail, then red, coral, pink, fuchsia, lilac, purple, navy, sky blue, mint, yellow and gold.</summary>
    public static readonly Color32[] Polish =
    [
        new(255, 196, 200, 255), new(230, 30, 50, 255), new(255, 120, 90, 255), new(255, 150, 190, 255),
        new(235, 40, 150, 255), new(200, 160, 240, 255), new(140, 60, 200, 255), new(40, 50, 130, 255),
        new(110, 190, 250, 255), new(120, 230, 180, 255), new(255, 225, 60, 255), new(240, 190, 50, 255),
    ];

    private static readonly Dictionary<string, Texture2D> cache = new();

    /// <summary>Forgets the drawn pictures (tests).</summary>
    public static void Reset() => cache.Clear();

    /// <summary>The picture of an item, by its category, texture and place in the list.</summary>
    public static Texture2D For(NailCategory category, int texture, int sort)
    {
        string key = category.GetTexturePath(texture, sort);
        if (cache.TryGetValue(key, out var made)) return made;
        var (folder, index) = NailCategoryExtensions.Folder(category, texture, sort);
        var pixels = folder switch
        {
            NailCategory.Sticker => Sticker(index),
            NailCategory.Pattern => Pattern(index),
            NailCategory.Rhinestone => Rhinestones(index),
            _ => Coat(index),
        };
        var result = new Texture2D(Size, Size) { Name = key };
        result.SetPixels32(pixels);
        result.Apply();
        cache[key] = result;
        return result;
    }

    /// <summary>The colour a polish item shows; the bare nail outside 1 to 12.</summary>
    public static Color32 PolishColor(int index) => Polish[index is >= 1 and <= 12 ? index - 1 : 0];

    /// <summary>A new picture of the salon's size, each pixel from its place: u and v from -1 to 1 across it.</summary>
    public static Texture2D Picture(string name, Func<float, float, Color32> at)
    {
        var texture = new Texture2D(Size, Size) { Name = name };
        texture.SetPixels32(Fill((x, y) => at((x - Size / 2f) / (Size / 2f), (y - Size / 2f) / (Size / 2f))));
        texture.Apply();
        return texture;
    }

    private static Color32[] Fill(Func<int, int, Color32> at)
    {
        var pixels = new Color32[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++) pixels[y * Size + x] = at(x, y);
        return pixels;
    }

    private static Color32[] Coat(int index)
    {
        var colour = PolishColor(index);
        if (index != 12) return Fill((_, _) => colour);
        // Gold glitter: sparkles scattered over the gold.
        return Fill((x, y) => ((x * 7 + y * 13) % 23 == 0 || (x * 11 + y * 5) % 31 == 0) ? new Color32(255, 250, 210, 255) : colour);
    }

    private static readonly Color32[] Bright =
    [
        new(255, 80, 150, 255), new(255, 200, 40, 255), new(90, 180, 255, 255), new(150, 90, 230, 255),
        new(80, 210, 140, 255), new(255, 255, 255, 255),
    ];

    private static Color32 BrightAt(int i) => Bright[((i % Bright.Length) + Bright.Length) % Bright.Length];

    /// <summary>Hearts, stars and flowers in turn, on a soft ground colour.</summary>
    private static Color32[] Sticker(int index)
    {
        var ground = PolishColor(1 + (index * 5 % 11) + 1 > 12 ? 4 : 1 + (index * 5 % 11) + 1);
        var mark = BrightAt(index);
        int kind = (index - 1) % 3;
        return Fill((x, y) =>
        {
            float u = (x - Size / 2f) / (Size / 2f), v = (y - Size / 2f) / (Size / 2f);
            bool inside = kind switch
            {
                0 => Heart(u * 1.3f, v * 1.3f),
                1 => Star(u * 1.2f, v * 1.2f),
                _ => Flower(u * 1.2f, v * 1.2f),
            };
            return inside ? mark : ground;
        });
    }

    private static bool Heart(float u, float v)
    {
        float a = u * u + v * v - 1;
        return a * a * a - u * u * v * v * v < 0;
    }

    private static bool Star(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v), angle = MathF.Atan2(v, u);
        return r < 0.45f + 0.3f * MathF.Cos(5 * angle);
    }

    private static bool Flower(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v), angle = MathF.Atan2(v, u);
        return r < 0.2f || r < 0.55f + 0.25f * MathF.Cos(5 * angle) && r > 0.28f;
    }

    /// <summary>Stripes, dots and checks in turn, in two bright colours on clear ground.</summary>
    private static Color32[] Pattern(int index)
    {
        var a = BrightAt(index);
        var b = BrightAt(index + 2);
        int kind = (index - 1) % 3, step = 8 + (index % 4) * 2;
        var clear = new Color32(0, 0, 0, 0);
        return Fill((x, y) => kind switch
        {
            0 => ((x + y) / step % 2 == 0) ? a : clear,
            1 => Dot(x % step - step / 2, y % step - step / 2, step / 3) ? (x / step % 2 == 0 ? a : b) : clear,
            _ => ((x / step + y / step) % 2 == 0) ? a : b with { A = 120 },
        });
    }

    private static bool Dot(int dx, int dy, int radius) => dx * dx + dy * dy <= radius * radius;

    /// <summary>Round gems with a white glint, on clear ground.</summary>
    private static Color32[] Rhinestones(int index)
    {
        var gem = BrightAt(index + index / 6);
        int count = 1 + index % 3, radius = 12 - count * 2;
        var clear = new Color32(0, 0, 0, 0);
        return Fill((x, y) =>
        {
            for (int i = 0; i < count; i++)
            {
                int cx = Size / 2, cy = Size / 2 + (i - (count - 1) / 2) * (radius * 2 + 4) - (count % 2 == 0 ? radius : 0);
                int dx = x - cx, dy = y - cy;
                if (Dot(dx + radius / 3, dy - radius / 3, radius / 3)) return new Color32(255, 255, 255, 255);
                if (Dot(dx, dy, radius)) return gem;
            }
            return clear;
        });
    }
}
