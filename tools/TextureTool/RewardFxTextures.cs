using System.Numerics;

namespace Gymnast.Tools.TextureTool;

using static Palette;

/// <summary>The reward loop's light effects, white so each use tints them: a soft rayed glow and a twinkle.</summary>
public static class RewardFxTextures
{
    private static readonly Vector2 Mid = new(0.5f);

    public static IEnumerable<(string Path, Func<Canvas> Paint)> All()
    {
        yield return ("Texture/fx_glow", Glow);
        yield return ("Texture/fx_sparkle", Sparkle);
    }

    /// <summary>A halo fading from the middle, with eight soft rays.</summary>
    private static Canvas Glow()
    {
        var canvas = new Canvas(256, 256, Clear);
        canvas.Paint(uv =>
        {
            var d = uv - Mid;
            float r = d.Length() * 2f;
            float halo = MathF.Pow(Math.Clamp(1f - r, 0f, 1f), 1.8f);
            float rays = MathF.Pow(MathF.Abs(MathF.Cos(MathF.Atan2(d.Y, d.X) * 4f)), 6f) * Math.Clamp(1f - r, 0f, 1f) * 0.55f;
            return (White, Math.Clamp(halo + rays, 0f, 1f));
        });
        return canvas;
    }

    /// <summary>A four-pointed twinkle with a bright round heart.</summary>
    private static Canvas Sparkle()
    {
        var canvas = new Canvas(128, 128, Clear);
        canvas.Paint(uv =>
        {
            var d = Vector2.Abs(uv - Mid) * 2f;
            // Thin diamonds along both axes make the four points; the heart is a soft disc.
            float points = MathF.Max(Math.Clamp(1f - (d.X * 7f + d.Y), 0f, 1f), Math.Clamp(1f - (d.Y * 7f + d.X), 0f, 1f));
            float heart = MathF.Pow(Math.Clamp(1f - d.Length() * 2.2f, 0f, 1f), 1.5f);
            return (White, Math.Clamp(points * 1.2f + heart, 0f, 1f));
        });
        return canvas;
    }
}
