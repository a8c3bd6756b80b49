using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// Where the head and its features sit, shared by the models and the textures painted for them. Texture
/// coordinates here are the engine's: v = 0 is the image's bottom row. The head's first UV set wraps it round
/// (u = 0.5 is the middle of the face); its second set is a flat projection from the front for the makeup layers.
/// </summary>
public static class FaceLayout
{
    public static readonly Vector3 HeadCentre = new(0, 1.05f, 0);
    public static readonly Vector3 HeadRadii = new(0.20f, 0.18f, 0.18f);

    /// <summary>Eye centres at eye height, left (+X) first.</summary>
    public static readonly Vector3[] Eyes = [OnHead(0.072f, 1.075f), OnHead(-0.072f, 1.075f)];
    public static readonly Vector2 EyeRadii = new(0.036f, 0.044f);
    public static readonly Vector3 Mouth = OnHead(0, 0.985f);
    public static readonly Vector3 Nose = OnHead(0, 1.03f);
    public static readonly Vector3[] Cheeks = [OnHead(0.11f, 1.0f), OnHead(-0.11f, 1.0f)];

    /// <summary>The point of the head's front surface at a height and sideways offset.</summary>
    public static Vector3 OnHead(float x, float y)
    {
        float dx = x / HeadRadii.X, dy = (y - HeadCentre.Y) / HeadRadii.Y;
        float dz = MathF.Sqrt(MathF.Max(0, 1 - dx * dx - dy * dy));
        return new Vector3(x, y, HeadCentre.Z + dz * HeadRadii.Z);
    }

    /// <summary>A point moved onto the head's surface (along the ellipsoid's direction to it), lifted by <paramref name="lift"/>.</summary>
    public static Vector3 ProjectToHead(Vector3 p, float lift)
    {
        var dir = Vector3.Normalize((p - HeadCentre) / HeadRadii);
        var surface = HeadCentre + dir * HeadRadii;
        return surface + SurfaceNormal(surface) * lift;
    }

    /// <summary>The head's outward normal at a surface point.</summary>
    public static Vector3 SurfaceNormal(Vector3 surface) => Vector3.Normalize((surface - HeadCentre) / (HeadRadii * HeadRadii));

    /// <summary>First UV set of a head point: longitude round the head, latitude up it.</summary>
    public static Vector2 HeadUv(Vector3 p)
    {
        var d = Vector3.Normalize((p - HeadCentre) / HeadRadii);
        float u = 0.5f + MathF.Atan2(d.X, d.Z) / (2 * MathF.PI);
        float v = 0.5f + MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) / MathF.PI;
        return new Vector2(u, v);
    }

    /// <summary>The head's surface point at a coordinate of its first UV set (the inverse of <see cref="HeadUv"/>).</summary>
    public static Vector3 HeadPointAt(Vector2 uv)
    {
        float theta = (uv.X - 0.5f) * 2 * MathF.PI, phi = (uv.Y - 0.5f) * MathF.PI;
        var d = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Sin(phi), MathF.Cos(theta) * MathF.Cos(phi));
        return HeadCentre + d * HeadRadii;
    }

    /// <summary>Second UV set of a head point: seen flat from the front, the head filling the square.</summary>
    public static Vector2 MakeupUv(Vector3 p) =>
        new(0.5f + (p.X - HeadCentre.X) / (2 * HeadRadii.X), 0.5f + (p.Y - HeadCentre.Y) / (2 * HeadRadii.Y));
}
