using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// Where the head and its features sit, shared by the models and the textures painted for them. Texture
/// coordinates here are the engine's: v = 0 is the image's bottom row.
/// The head's first UV set is centred on the face: a point's angle from straight ahead sets its distance from the
/// middle of the square and its direction round that axis sets its direction in the square, so the face front takes
/// most of the texture and the back of the head is folded into the rim (nothing is ever painted there). Its second
/// set is a flat projection from the front, the head filling the square, for the makeup layer painted over the eyes
/// and for the spa.
/// </summary>
public static class FaceLayout
{
    public static readonly Vector3 HeadCentre = HeadShape.Centre;

    /// <summary>The head's overall half sizes, for what is sized by it (hair, hats, the flat projection).</summary>
    public static readonly Vector3 HeadRadii = new(0.20f, 0.18f, 0.18f);

    public const float NoseHeight = 1.018f;

    /// <summary>Eye centres at eye height, left (+X) first.</summary>
    public static readonly Vector3[] Eyes = [OnHead(0.074f, 1.072f), OnHead(-0.074f, 1.072f)];
    public static readonly Vector2 EyeRadii = new(0.038f, 0.046f);
    public static readonly Vector3 Mouth = OnHead(0, 0.972f);
    public static readonly Vector3 Nose = OnHead(0, NoseHeight);
    public static readonly Vector3[] Cheeks = [OnHead(0.108f, 1.0f), OnHead(-0.108f, 1.0f)];

    /// <summary>How far above an eye's centre the brow arches.</summary>
    public const float BrowRise = 0.076f;

    /// <summary>The upper lid's share of skin that takes eye shadow: from the lash line up this far.</summary>
    public const float LidBand = 0.026f;

    /// <summary>How high above an eye's centre the lash line runs at a sideways offset from it (the eye's upper edge).</summary>
    public static float LashLine(float dx)
    {
        float t = dx / EyeRadii.X;
        return EyeRadii.Y * 1.02f * MathF.Sqrt(MathF.Max(0, 1 - t * t));
    }

    /// <summary>
    /// The point of the upper lid's band over eye <paramref name="eye"/> at a place across the eye (-1 outer or inner
    /// corner to 1 the other) and up the band (0 at the lash line, 1 at its top).
    /// </summary>
    public static Vector3 LidPoint(Vector3 eye, float across, float up)
    {
        float dx = Math.Clamp(across, -1, 1) * EyeRadii.X;
        return OnFace(eye + new Vector3(dx, LashLine(dx) + Math.Clamp(up, 0, 1) * LidBand, 0), 0);
    }

    /// <summary>How far from straight ahead the face's own share of the first UV set reaches, and how much of the square's radius it takes.</summary>
    private const float FaceAngle = 55f * MathF.PI / 180f, FaceShare = 0.86f;

    /// <summary>The point of the head's front surface at a height and sideways offset.</summary>
    public static Vector3 OnHead(float x, float y)
    {
        float front = 0.4f, back = front;
        while (back > 0 && HeadShape.Field(new Vector3(x, y, back)) > 0) back -= 0.004f;
        front = back + 0.004f;
        for (int i = 0; i < 30; i++)
        {
            float mid = (front + back) / 2;
            if (HeadShape.Field(new Vector3(x, y, mid)) > 0) front = mid; else back = mid;
        }
        return new Vector3(x, y, (front + back) / 2);
    }

    /// <summary>
    /// A point of the face moved straight back onto the head's front surface (so its sideways offset and height
    /// stay as they are, and the flat front layout sees it where it was drawn), lifted by <paramref name="lift"/>
    /// along the surface's normal.
    /// </summary>
    public static Vector3 OnFace(Vector3 p, float lift)
    {
        var surface = OnHead(p.X, p.Y);
        return lift == 0 ? surface : surface + SurfaceNormal(surface) * lift;
    }

    /// <summary>A point moved onto the head's surface along its ray from the head's centre, lifted by <paramref name="lift"/> along the surface's normal.</summary>
    public static Vector3 ProjectToHead(Vector3 p, float lift)
    {
        var dir = Vector3.Normalize(p - HeadCentre);
        var surface = HeadCentre + dir * HeadShape.Reach(dir);
        return lift == 0 ? surface : surface + SurfaceNormal(surface) * lift;
    }

    /// <summary>The head's outward normal at a surface point.</summary>
    public static Vector3 SurfaceNormal(Vector3 surface) => Sdf.Normal(HeadShape.Field, surface);

    /// <summary>First UV set of a head point: its angle from straight ahead outwards from the middle, its direction round that axis as the direction.</summary>
    public static Vector2 HeadUv(Vector3 p)
    {
        var d = Vector3.Normalize(p - HeadCentre);
        float theta = MathF.Acos(Math.Clamp(d.Z, -1f, 1f));
        float r = theta <= FaceAngle ? FaceShare * theta / FaceAngle : FaceShare + (1 - FaceShare) * (theta - FaceAngle) / (MathF.PI - FaceAngle);
        float side = MathF.Sqrt(d.X * d.X + d.Y * d.Y);
        var round = side < 1e-6f ? Vector2.Zero : new Vector2(d.X, d.Y) / side;
        return new Vector2(0.5f, 0.5f) + round * (0.5f * r);
    }

    /// <summary>The head's surface point at a coordinate of its first UV set (the inverse of <see cref="HeadUv"/>); null outside the set's disc.</summary>
    public static Vector3? HeadPointAt(Vector2 uv)
    {
        var q = (uv - new Vector2(0.5f, 0.5f)) * 2;
        float r = q.Length();
        if (r > 1) return null;
        float theta = r <= FaceShare ? r / FaceShare * FaceAngle : FaceAngle + (r - FaceShare) / (1 - FaceShare) * (MathF.PI - FaceAngle);
        var round = r < 1e-6f ? Vector2.Zero : q / r;
        var d = new Vector3(round.X * MathF.Sin(theta), round.Y * MathF.Sin(theta), MathF.Cos(theta));
        return HeadCentre + d * HeadShape.Reach(d);
    }

    /// <summary>Second UV set of a head point: seen flat from the front, the head filling the square.</summary>
    public static Vector2 MakeupUv(Vector3 p) =>
        new(0.5f + (p.X - HeadCentre.X) / (2 * HeadRadii.X), 0.5f + (p.Y - HeadCentre.Y) / (2 * HeadRadii.Y));
}
