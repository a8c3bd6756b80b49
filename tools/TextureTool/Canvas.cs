using System.Numerics;
using Gymnast.Tools.Content;

namespace Gymnast.Tools.TextureTool;

/// <summary>
/// An RGBA image painted by texture coordinates (v = 0 at the bottom row, as the engine reads textures), with
/// soft-edged shapes blended over what is there.
/// </summary>
public sealed class Canvas
{
    private readonly Vector4[] pixels;

    public Canvas(int width, int height, Vector4 fill)
    {
        Width = width;
        Height = height;
        pixels = Enumerable.Repeat(fill, width * height).ToArray();
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Paints every pixel through a function of its texture coordinate that answers a colour and its coverage (0 to 1).</summary>
    public void Paint(Func<Vector2, (Vector4 Color, float Coverage)> shade)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var (color, coverage) = shade(new Vector2((x + 0.5f) / Width, (y + 0.5f) / Height));
                if (coverage <= 0) continue;
                Blend(ref pixels[y * Width + x], color, Math.Clamp(coverage, 0, 1));
            }
    }

    /// <summary>The colour at a texture coordinate (nearest pixel).</summary>
    public Vector4 At(Vector2 uv)
    {
        int x = Math.Clamp((int)(uv.X * Width), 0, Width - 1), y = Math.Clamp((int)(uv.Y * Height), 0, Height - 1);
        return pixels[y * Width + x];
    }

    /// <summary>A soft-edged filled ellipse in texture coordinates.</summary>
    public void Ellipse(Vector2 centre, Vector2 radii, Vector4 color, float softness = 0.08f) =>
        Paint(uv =>
        {
            var d = (uv - centre) / radii;
            return (color, Edge(1 - d.Length(), softness));
        });

    /// <summary>Coverage of a signed distance (inside positive) with an edge <paramref name="softness"/> wide.</summary>
    public static float Edge(float inside, float softness) => Math.Clamp(inside / softness + 0.5f, 0, 1);

    private static void Blend(ref Vector4 under, Vector4 over, float coverage)
    {
        float a = over.W * coverage;
        float outA = a + under.W * (1 - a);
        if (outA <= 0) { under = Vector4.Zero; return; }
        var rgb = (new Vector3(over.X, over.Y, over.Z) * a + new Vector3(under.X, under.Y, under.Z) * under.W * (1 - a)) / outA;
        under = new Vector4(rgb, outA);
    }

    /// <summary>The image as a PNG file's bytes; the file's first row is the top one, so rows go out from v = 1 down.</summary>
    public byte[] ToPng() => Png.Encode(pixels, Width, Height);

    /// <summary>Writes the image as a PNG file.</summary>
    public void Save(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, ToPng());
    }
}
