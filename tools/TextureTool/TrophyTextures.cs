using System.Numerics;

namespace Gymnast.Tools.TextureTool;

using static Palette;

/// <summary>The nine tournament trophies: bronze, silver and gold, each metal in three shapes.</summary>
public static class TrophyTextures
{
    public const int Count = 9;

    private static readonly (Vector4 Light, Vector4 Dark)[] Metals =
    [
        (Rgb(250, 190, 130), Rgb(170, 96, 50)),
        (Rgb(246, 248, 255), Rgb(140, 150, 175)),
        (Rgb(255, 236, 110), Rgb(220, 140, 20)),
    ];

    public static IEnumerable<(string Path, Func<Canvas> Paint)> All()
    {
        for (int i = 1; i <= Count; i++)
        {
            int n = i;
            yield return ($"trophy/trophy_{n}", () => Trophy(n));
        }
    }

    /// <summary>Trophy n: its metal from its third of the nine, its shape from its place in that third.</summary>
    public static Canvas Trophy(int n)
    {
        var (light, dark) = Metals[(n - 1) / 3];
        int shape = (n - 1) % 3;
        var canvas = new Canvas(256, 256, Clear);
        // The plinth, dark wood with a gold plate.
        canvas.Paint(uv => (Rgb(120, 70, 60), Canvas.Edge(MapTextures.Box(uv, new Vector2(0.5f, 0.1f), new Vector2(0.24f, 0.07f)), 0.01f)));
        canvas.Paint(uv => (Rgb(255, 215, 90), Canvas.Edge(MapTextures.Box(uv, new Vector2(0.5f, 0.1f), new Vector2(0.12f, 0.025f)), 0.01f)));
        Func<Vector2, float> body = shape switch
        {
            0 => uv => Math.Max(Cup(uv, 0.6f, 0.2f), Math.Max(Handle(uv, 0.26f), Handle(uv, 0.74f))),
            1 => uv => Math.Max(Math.Max(Cup(uv, 0.55f, 0.17f), MapTextures.StarShape(uv, new Vector2(0.5f, 0.76f), 0.13f)),
                MapTextures.Box(uv, new Vector2(0.5f, 0.6f), new Vector2(0.02f, 0.08f))),
            _ => uv => Math.Max(Cup(uv, 0.62f, 0.14f), Math.Max(Wing(uv, -1), Wing(uv, 1))),
        };
        float Stem(Vector2 uv) => Math.Max(MapTextures.Box(uv, new Vector2(0.5f, 0.28f), new Vector2(0.035f, 0.12f)),
            MapTextures.Box(uv, new Vector2(0.5f, 0.19f), new Vector2(0.13f, 0.03f)));
        float Whole(Vector2 uv) => Math.Max(body(uv), Stem(uv));
        canvas.Paint(uv => (dark, Canvas.Edge(Whole(uv) + 0.012f, 0.01f)));
        // Metal lit from the left: light on one side, dark on the other, a bright streak.
        canvas.Paint(uv => (Mix(light, dark, (uv.X - 0.3f) * 1.6f), Canvas.Edge(Whole(uv), 0.01f)));
        canvas.Paint(uv => (White, 0.6f * Canvas.Edge(Whole(uv), 0.01f) * Canvas.Edge(0.025f - MathF.Abs(uv.X - 0.4f - (uv.Y - 0.55f) * 0.1f), 0.02f)
            * (uv.Y > 0.42f ? 1 : 0)));
        return canvas;
    }

    /// <summary>A round-bottomed cup whose rim is at height top and whose half width is w.</summary>
    private static float Cup(Vector2 uv, float top, float w)
    {
        float bowl = w - Vector2.Distance((uv - new Vector2(0.5f, top - 0.06f)) / new Vector2(1f, 1.25f), Vector2.Zero);
        return Math.Min(bowl, top - uv.Y);
    }

    private static float Handle(Vector2 uv, float x) => 0.02f - MathF.Abs(Vector2.Distance((uv - new Vector2(x, 0.5f)) / new Vector2(0.8f, 1f), Vector2.Zero) - 0.07f);

    private static float Wing(Vector2 uv, int side) =>
        0.09f - Vector2.Distance((uv - new Vector2(0.5f + side * 0.2f, 0.6f)) / new Vector2(0.6f, 1.3f), Vector2.Zero) - MathF.Max(0, side * (0.5f - uv.X)) * 2;
}
