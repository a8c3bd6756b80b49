using System.Numerics;
using Gymnast.Tools.ModelTool;

namespace Gymnast.Tools.TextureTool;

using static Palette;

/// <summary>Every texture the characters name, by resource path, each with the painter that makes it.</summary>
public static class TextureSet
{
    /// <summary>
    /// Every texture with what it is painted from besides this code: a makeup item's row for its textures, a wardrobe
    /// item's row for its cloth and icon.
    /// </summary>
    public static IEnumerable<(string Path, string Inputs, Func<Canvas> Paint)> All() =>
        Painted().Select(p => (p.Path, "", p.Paint)).Concat(FaceItems()).Concat(MakeupTextures.All())
            .Concat(Wardrobe.Items.Concat(ClinicGown.Outfits).SelectMany(Outfit));

    /// <summary>The eyes, brows and lashes she can be given, one a row of the makeup catalogue.</summary>
    private static IEnumerable<(string Path, string Inputs, Func<Canvas> Paint)> FaceItems()
    {
        var makeup = MakeupCatalogue.Current;
        foreach (var eye in makeup.EyeColours) yield return ($"texture/eye/eye_{eye.Number:D3}", eye.ToString(), () => Eye(eye.Colour));
        foreach (var brow in makeup.Eyebrows) yield return ($"texture/eyebrow/eyebrow_{brow.Number:D3}", brow.ToString(), () => Eyebrow(brow));
        foreach (var lash in makeup.Eyelashes) yield return ($"texture/eyelash/eyelash_{lash.Number:D3}", lash.ToString(), () => Eyelash(lash));
    }

    private static IEnumerable<(string Path, string Inputs, Func<Canvas> Paint)> Outfit(Outfit item)
    {
        yield return (item.TexturePath, item.ToString(), () => Cloth(item, 256));
        yield return (item.IconPath, item.ToString(), () => Icon(item));
    }

    private static IEnumerable<(string Path, Func<Canvas> Paint)> Painted()
    {
        yield return (Cast.FaceTextures[0], () => Face(boy: false));
        yield return (Cast.FaceTextures[1], () => Face(boy: true));
        yield return (Cast.MakeupLayerTexture, () => new Canvas(64, 64, Clear));
        yield return (Cast.SkinTexture, Skin);
        yield return (Cast.FlagTexture, Flag);
        yield return ("texture/shadow/role_shadow", RoleShadow);
    }

    /// <summary>
    /// The face: white (the skin tone comes from the material's colour) with rosy cheeks, a little nose and a smile,
    /// painted where the head's wrap-round texture coordinates put them.
    /// </summary>
    private static Canvas Face(bool boy)
    {
        var canvas = new Canvas(512, 512, White);
        var mouth = FaceLayout.Mouth;
        var nose = FaceLayout.Nose;
        canvas.Paint(uv =>
        {
            if (FaceLayout.HeadPointAt(uv) is not { } p || p.Z <= FaceLayout.HeadCentre.Z) return (White, 0);
            var xy = new Vector2(p.X, p.Y);
            var color = White;
            float cover = 0;
            foreach (var cheek in FaceLayout.Cheeks)
            {
                float d = Vector2.Distance(xy, new Vector2(cheek.X, cheek.Y));
                float blush = (boy ? 0.35f : 0.55f) * Shapes.SmoothStep(1, 0, d / 0.045f);
                if (blush > cover) { color = Rgb(255, 170, 185); cover = blush; }
            }
            var m = (xy - new Vector2(mouth.X, mouth.Y + 0.006f)) / new Vector2(boy ? 0.03f : 0.026f, boy ? 0.012f : 0.016f);
            if (xy.Y < mouth.Y + 0.006f && m.Length() < 1)
            {
                color = m.Length() > 0.8f ? Rgb(180, 60, 80) : m.Y < -0.55f ? Rgb(255, 140, 150) : Rgb(220, 80, 100);
                cover = 1;
            }
            var n = (xy - new Vector2(nose.X, nose.Y)) / new Vector2(0.009f, 0.006f);
            if (n.Length() < 1) { color = Rgb(240, 175, 165); cover = Math.Max(cover, 0.8f * (1 - n.Length() * n.Length())); }
            return (color, cover);
        });
        return canvas;
    }

    /// <summary>The blob shadow under a character: white (the material tints it) fading out softly from the centre.</summary>
    private static Canvas RoleShadow()
    {
        var canvas = new Canvas(128, 128, Clear);
        canvas.Paint(uv =>
        {
            float r = Vector2.Distance(uv, new Vector2(0.5f, 0.5f)) / 0.48f;
            float cover = Math.Clamp(1 - r * r, 0, 1);
            return (White, MathF.Sqrt(cover));
        });
        return canvas;
    }

    private static Canvas Skin()
    {
        var canvas = new Canvas(64, 64, White);
        canvas.Paint(uv => (Rgb(250, 236, 236), 0.25f * uv.Y));
        return canvas;
    }

    /// <summary>A big shiny cartoon eye: white rim, a coloured iris darker at the top, a large pupil and two highlights.</summary>
    internal static Canvas Eye(Vector4 iris)
    {
        var canvas = new Canvas(128, 128, White);
        var centre = new Vector2(0.5f, 0.5f);
        canvas.Paint(uv =>
        {
            float r = Vector2.Distance(uv, centre) * 2;
            if (r > 0.8f) return (Rgb(255, 255, 255), 1);
            var top = Mix(iris * 0.55f + new Vector4(0, 0, 0, 0.45f), iris, 1 - (uv.Y - 0.1f) * 1.1f);
            var shade = Mix(iris, top, (uv.Y - 0.35f) * 2f);
            return (r < 0.38f ? Rgb(30, 24, 40) : shade with { W = 1 }, 1);
        });
        canvas.Ellipse(new Vector2(0.62f, 0.64f), new Vector2(0.11f, 0.11f), White, 0.15f);
        canvas.Ellipse(new Vector2(0.38f, 0.36f), new Vector2(0.05f, 0.05f), White, 0.2f);
        // A soft lilac rim, so the eye's white stands out from her skin, deeper along the top under the lashes.
        canvas.Paint(uv =>
        {
            float r = Vector2.Distance(uv, centre) * 2;
            float rim = Math.Clamp((r - 0.86f) / 0.1f, 0, 1) * (0.45f + 0.3f * Math.Clamp((uv.Y - 0.5f) * 2, 0, 1));
            return (Rgb(150, 130, 190), rim);
        });
        return canvas;
    }

    /// <summary>A brow: a band of its row's colour across the strip, tapering to both ends, thicker for each step of its thickness.</summary>
    internal static Canvas Eyebrow(MakeupCatalogue.Brow brow)
    {
        var canvas = new Canvas(128, 32, Clear);
        float thickness = 0.25f + 0.12f * brow.Thickness;
        var color = brow.Colour;
        canvas.Paint(uv =>
        {
            float half = thickness * (0.45f + 0.55f * MathF.Sin(MathF.PI * Math.Clamp(uv.X * 1.1f - 0.05f, 0, 1)));
            return (color, Canvas.Edge(half - MathF.Abs(uv.Y - 0.5f) * 2, 0.2f));
        });
        return canvas;
    }

    /// <summary>Lashes: a dark line along the eye's edge with as many curling spikes as the row says, short or long.</summary>
    private static Canvas Eyelash(MakeupCatalogue.Lash lash)
    {
        var canvas = new Canvas(128, 32, Clear);
        int spikes = lash.Spikes;
        float length = 0.55f + 0.35f * (lash.Long ? 1 : 0);
        var dark = Rgb(35, 25, 35);
        canvas.Paint(uv =>
        {
            if (uv.Y < 0.3f) return (dark, 1);
            float f = uv.X * spikes;
            float phase = f - MathF.Floor(f);
            float width = 0.22f * (1 - (uv.Y - 0.3f) / length);
            bool spike = uv.Y < 0.3f + length && MathF.Abs(phase - 0.5f - 0.3f * (uv.Y - 0.3f)) < width;
            return (dark, spike && uv.X > 0.1f ? 1 : 0);
        });
        return canvas;
    }

    /// <summary>A cheerful team flag of our own: pink, white and mint bands with a yellow star.</summary>
    private static Canvas Flag()
    {
        var canvas = new Canvas(128, 96, White);
        canvas.Paint(uv => (uv.X < 0.33f ? Rgb(255, 120, 170) : uv.X > 0.66f ? Rgb(90, 210, 170) : White, 1));
        canvas.Paint(uv => (Rgb(255, 210, 60), Star(uv, new Vector2(0.5f, 0.5f), 0.16f)));
        return canvas;
    }

    /// <summary>Coverage of a five-pointed star.</summary>
    private static float Star(Vector2 uv, Vector2 centre, float radius)
    {
        var d = uv - centre;
        float a = MathF.Atan2(d.X, d.Y) + 2 * MathF.PI; // 0 points up
        float t = a / (2 * MathF.PI / 5);
        float k = MathF.Abs(t - MathF.Floor(t) - 0.5f) * 2; // 1 at a point, 0 half-way between two
        float edge = radius * (0.42f + 0.58f * k * k);
        return Canvas.Edge((edge - d.Length()) / radius, 0.1f);
    }

    private static float Heart(Vector2 uv, Vector2 centre, float size)
    {
        var p = (uv - centre) / size;
        p.Y = -p.Y + 0.25f;
        float x = p.X, y = p.Y;
        float f = MathF.Pow(x * x + y * y - 0.3f, 3) - x * x * y * y * y;
        return f < 0 ? 1 : 0;
    }

    /// <summary>Cloth in the item's colours and pattern; hair gets soft strands.</summary>
    public static Canvas Cloth(Outfit item, int size)
    {
        var canvas = new Canvas(size, size, item.Main);
        const float tiles = 6f;
        switch (item.Pattern)
        {
            case ClothPattern.Stripes:
                canvas.Paint(uv => (item.Accent, Canvas.Edge(0.18f - MathF.Abs(uv.Y * tiles % 1 - 0.5f), 0.05f)));
                break;
            case ClothPattern.Dots:
                canvas.Paint(uv => (item.Accent, Canvas.Edge(0.22f - Vector2.Distance(Fract(uv * tiles), new Vector2(0.5f)), 0.05f)));
                break;
            case ClothPattern.Stars:
                canvas.Paint(uv => (item.Accent, Star(Fract(uv * tiles), new Vector2(0.5f), 0.32f)));
                break;
            case ClothPattern.Hearts:
                canvas.Paint(uv => (item.Accent, Heart(Fract(uv * tiles), new Vector2(0.5f), 0.32f)));
                break;
            case ClothPattern.Strands:
                canvas.Paint(uv => (item.Accent, 0.5f * MathF.Pow(MathF.Abs(MathF.Sin(uv.X * 70f + MathF.Sin(uv.Y * 9f) * 2f)), 6)));
                break;
            default:
                canvas.Paint(uv => (White, 0.12f * uv.Y));
                break;
        }
        return canvas;
    }

    private static Vector2 Fract(Vector2 v) => new(v.X - MathF.Floor(v.X), v.Y - MathF.Floor(v.Y));

    /// <summary>An icon: a soft rounded tile with a round swatch of the item's cloth.</summary>
    private static Canvas Icon(Outfit item)
    {
        var canvas = new Canvas(128, 128, Clear);
        var tile = Mix(item.Main, White, 0.75f);
        canvas.Paint(uv =>
        {
            var q = Vector2.Max(Vector2.Abs(uv - new Vector2(0.5f)) - new Vector2(0.3f), Vector2.Zero);
            return (tile, Canvas.Edge(0.16f - q.Length(), 0.02f));
        });
        var swatch = Cloth(item, 128);
        canvas.Paint(uv =>
        {
            float d = Vector2.Distance(uv, new Vector2(0.5f));
            return (swatch.At(uv), Canvas.Edge(0.34f - d, 0.02f));
        });
        canvas.Paint(uv => (Mix(item.Main, Rgb(0, 0, 0), 0.3f), Canvas.Edge(0.012f - MathF.Abs(Vector2.Distance(uv, new Vector2(0.5f)) - 0.35f), 0.01f)));
        return canvas;
    }
}
