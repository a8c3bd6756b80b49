using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Shell;

/// <summary>The speaker icons of the sound button, drawn in white: with sound waves when on, with a cross when off.</summary>
public static class SoundIcons
{
    private const int Size = 112;

    public static Sprite On() => Sprite.Create(Draw(on: true, "sound on"));

    public static Sprite Off() => Sprite.Create(Draw(on: false, "sound off"));

    private static Texture2D Draw(bool on, string name)
    {
        var pixels = new Color32[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) / Size;
                float ink = MathF.Max(Speaker(p), on ? Waves(p) : Cross(p));
                pixels[y * Size + x] = new Color32(255, 255, 255, (byte)(Math.Clamp(ink, 0f, 1f) * 255));
            }
        var texture = new Texture2D(Size, Size) { Name = name };
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>The box and the cone of the speaker, on the left half.</summary>
    private static float Speaker(Vector2 p)
    {
        bool box = p.X is > 0.14f and < 0.3f && p.Y is > 0.38f and < 0.62f;
        float half = 0.12f + (p.X - 0.3f) * 1.1f;
        bool cone = p.X is >= 0.3f and < 0.5f && MathF.Abs(p.Y - 0.5f) < half;
        return box || cone ? 1f : 0f;
    }

    /// <summary>Two arcs to the right of the cone.</summary>
    private static float Waves(Vector2 p)
    {
        var d = p - new Vector2(0.46f, 0.5f);
        if (d.X <= 0.04f || MathF.Abs(d.Y) > d.X * 1.2f) return 0f;
        float r = d.Length();
        return Ring(r, 0.18f) + Ring(r, 0.32f);
    }

    private static float Ring(float r, float radius) => Math.Clamp(1f - MathF.Abs(r - radius) * Size / 5f, 0f, 1f);

    /// <summary>A cross to the right of the cone.</summary>
    private static float Cross(Vector2 p)
    {
        var d = p - new Vector2(0.72f, 0.5f);
        if (MathF.Abs(d.X) > 0.16f || MathF.Abs(d.Y) > 0.16f) return 0f;
        float a = MathF.Abs(d.X - d.Y), b = MathF.Abs(d.X + d.Y);
        return Math.Clamp(1f - (MathF.Min(a, b) * Size - 4f) / 3f, 0f, 1f);
    }
}
