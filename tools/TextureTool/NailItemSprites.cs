using System.Numerics;
using Gymnast.Tools.ModelTool;

namespace Gymnast.Tools.TextureTool;

using static Palette;

/// <summary>
/// The nail salon's list pictures, "UI/nail_item/{folder}/{folder}_NNN": rounded pastel tiles with a fingertip
/// wearing each nail shape, a bottle of each polish, each sticker, pattern and set of rhinestones on a nail, and each
/// ring and bracelet drawn from its model; the clear tool's tile; and the brushes shown while painting, their tips
/// dipped in a polish or carrying a sticker. The nails' own pictures and the jewellery's models are read from the
/// sets and builders that make them, so a list picture always shows what goes on the hand.
/// </summary>
public static class NailItemSprites
{
    private const int Size = 128;
    private const int Items = 12, Patterns = 16, ShapeCount = 6;

    /// <summary>Where the brush's tip lies in its picture; the salon lines this point up with the one that paints (its NailSceneArt.BrushTip).</summary>
    private static readonly Vector2 BrushTip = new(0.12f, 0.12f);

    public static IEnumerable<(string Path, Func<Canvas> Paint)> All()
    {
        var nailTextures = NailTextures.All().ToDictionary(t => t.Path, t => t.Paint);
        var painted = new Dictionary<string, Canvas>();
        Canvas Texture(string folder, int n)
        {
            string path = $"nail/{folder}/{folder}_{n:D3}";
            if (!painted.TryGetValue(path, out var canvas)) painted[path] = canvas = nailTextures[path]();
            return canvas;
        }
        var jewellery = NailJewellery.All().ToDictionary(m => m.Path);

        for (int i = 1; i <= ShapeCount; i++)
        {
            char letter = NailShapes.Letters[i - 1];
            yield return (Item("shape", i), () => ShapeTile(letter));
        }
        for (int i = 1; i <= Items; i++)
        {
            int n = i;
            yield return (Item("nailcolor", n), () => PolishTile(Texture("nailcolor", n)));
            yield return (Brush("nailcolor", n), () => BrushPicture(Texture("nailcolor", n), sticker: null));
            yield return (Item("sticker", n), () => NailTile(Sticker, Texture("nailcolor", 1), over: Texture("sticker", n)));
            yield return (Brush("sticker", n), () => BrushPicture(Texture("sticker", n), sticker: Texture("sticker", n)));
            yield return (Item("rhinestones", n), () => NailTile(Rhinestones, Texture("nailcolor", 1), over: Texture("rhinestones", n)));
            yield return (Item("ring", n), () => JewelleryTile(Ring, jewellery[$"nail/ring/models/ring_{n:D3}"], 0.78f));
            yield return (Item("accessories", n), () => JewelleryTile(Bracelet, jewellery[$"nail/bracelets/models/bracelets_{n:D3}"], 0.86f));
        }
        for (int i = 1; i <= Patterns; i++)
        {
            int n = i;
            yield return (Item("pattern", n), () => NailTile(Pattern, Texture("nailcolor", 1), over: Texture("pattern", n)));
        }
        yield return ("UI/nail_item/nail_clear", ClearTile);
    }

    private static string Item(string folder, int n) => $"UI/nail_item/{folder}/{folder}_{n:D3}";

    private static string Brush(string folder, int n) => $"UI/nail_item/{folder}/{folder}_brush_{n:D3}";

    // Each kind of item has a tile of its own soft colour.
    private static readonly Vector4 Shape = Rgb(255, 226, 238), Polish = Rgb(240, 228, 255), Sticker = Rgb(255, 242, 212),
        Pattern = Rgb(218, 244, 255), Rhinestones = Rgb(232, 232, 255), Ring = Rgb(255, 244, 218), Bracelet = Rgb(222, 250, 236),
        Clearing = Rgb(255, 230, 232);

    private static readonly Vector4 Skin = Rgb(255, 214, 188), SkinLine = Rgb(232, 168, 146), Coat = Rgb(255, 120, 175),
        Cap = Rgb(125, 70, 150), Bristle = Rgb(252, 238, 214), Metal = Rgb(214, 220, 234);

    /// <summary>Softness of a painted edge: a pixel and a half.</summary>
    private const float Soft = 1.5f / Size;

    /// <summary>A rounded tile: the kind's colour, lighter at the top, inside a white rim.</summary>
    private static Canvas Tile(Vector4 colour)
    {
        var c = new Canvas(Size, Size, Clear);
        var centre = new Vector2(0.5f, 0.5f);
        c.Paint(uv => (White, Canvas.Edge(-RoundedBox(uv, centre, new Vector2(0.48f, 0.48f), 0.2f), Soft)));
        c.Paint(uv => (Mix(colour, White, (uv.Y - 0.3f) * 0.6f), Canvas.Edge(-RoundedBox(uv, centre, new Vector2(0.44f, 0.44f), 0.17f), Soft)));
        return c;
    }

    /// <summary>Signed distance to a rounded box, negative inside.</summary>
    private static float RoundedBox(Vector2 uv, Vector2 centre, Vector2 half, float radius)
    {
        var d = Vector2.Abs(uv - centre) - half + new Vector2(radius);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0) - radius;
    }

    /// <summary>A nail's place in a picture: its base's middle, and how long the middle finger's nail bed is there.</summary>
    private readonly record struct NailPlace(char Letter, Vector2 Base, float BedLength)
    {
        private static HandRig.Finger Finger => HandRig.Fingers[2];

        private float Scale => BedLength / Finger.Bed;

        /// <summary>How far inside the nail a point is (positive inside), and where it lies on the nail: across from 0 to 1, and from base to tip.</summary>
        public (float Inside, Vector2 NailUv) At(Vector2 uv)
        {
            var (width, length) = NailShapes.Size(Letter, Finger);
            float w = width * Scale, l = length * Scale;
            float t = (uv.Y - Base.Y) / l;
            float half = w / 2 * NailShapes.HalfWidth(Letter, Math.Clamp(t, 0, 1), width, length);
            float across = uv.X - Base.X;
            float inside = MathF.Min(half - MathF.Abs(across), MathF.Min(t, 1 - t) * l);
            return (inside, new Vector2(across / w + 0.5f, t));
        }

        /// <summary>The fingertip under the nail: a rounded bar from below the picture up past the nail bed.</summary>
        public float FingerInside(Vector2 uv)
        {
            float radius = Finger.Radius * Scale * 1.1f;
            float top = Base.Y + BedLength * 1.02f;
            float d = uv.Y > top - radius ? radius - Vector2.Distance(uv, new Vector2(Base.X, top - radius)) : radius - MathF.Abs(uv.X - Base.X);
            return d;
        }
    }

    /// <summary>A fingertip with a nail on it, the nail filled from a picture by its own coordinates as on the model.</summary>
    private static void NailOnFinger(Canvas c, NailPlace nail, Func<Vector2, Vector4> coat, Canvas? over)
    {
        c.Paint(uv => (SkinLine, Canvas.Edge(nail.FingerInside(uv) + 2.5f / Size, Soft)));
        c.Paint(uv => (Mix(Skin, White, (uv.X - nail.Base.X) * -1.2f), Canvas.Edge(nail.FingerInside(uv), Soft)));
        // The outline: the same nail a couple of pixels larger all round, in a darker tone of the coat.
        var rim = nail with { Base = nail.Base - new Vector2(0, 2f / Size), BedLength = nail.BedLength * (1 + 4f / (nail.BedLength * Size)) };
        c.Paint(uv =>
        {
            var (inside, at) = rim.At(uv);
            return (Mix(coat(at), Rgb(90, 40, 80), 0.35f), Canvas.Edge(inside, Soft));
        });
        c.Paint(uv =>
        {
            var (inside, at) = nail.At(uv);
            return (coat(at), Canvas.Edge(inside, Soft));
        });
        if (over is not null)
            c.Paint(uv =>
            {
                var (inside, at) = nail.At(uv);
                var p = over.At(at);
                return (p with { W = 1 }, p.W * Canvas.Edge(inside, Soft));
            });
        // A gloss streak down the nail's left side.
        c.Paint(uv =>
        {
            var (inside, at) = nail.At(uv);
            float streak = Canvas.Edge(0.07f - MathF.Abs(at.X - 0.28f), 0.05f) * Canvas.Edge(0.8f - MathF.Abs(at.Y - 0.5f) * 2, 0.2f);
            return (White, streak * 0.55f * Canvas.Edge(inside, Soft));
        });
    }

    /// <summary>A fingertip wearing the nail shape in a bright pink coat; every shape at one scale, so they compare.</summary>
    private static Canvas ShapeTile(char letter)
    {
        var c = Tile(Shape);
        NailOnFinger(c, new NailPlace(letter, new Vector2(0.5f, 0.24f), 0.34f), at => Mix(Coat, Rgb(255, 190, 215), at.Y * 0.7f), over: null);
        return c;
    }

    /// <summary>An oval nail painted with a picture, with another (a pattern or rhinestones) laid over it when given.</summary>
    private static Canvas NailTile(Vector4 tile, Canvas coat, Canvas? over)
    {
        var c = Tile(tile);
        NailOnFinger(c, new NailPlace('c', new Vector2(0.5f, 0.17f), 0.45f), at => coat.At(at), over);
        return c;
    }

    /// <summary>A round bottle of the polish (its own picture fills the glass, glitter and all) under a tall cap.</summary>
    private static Canvas PolishTile(Canvas polish)
    {
        var c = Tile(Polish);
        var body = new Vector2(0.5f, 0.36f);
        var bodyHalf = new Vector2(0.25f, 0.2f);
        var edge = Mix(polish.At(new Vector2(0.5f, 0.5f)), Rgb(70, 30, 70), 0.35f);
        c.Paint(uv => (edge, Canvas.Edge(-RoundedBox(uv, body, bodyHalf + new Vector2(0.018f), 0.15f), Soft)));
        c.Paint(uv => (polish.At((uv - body + bodyHalf) / (bodyHalf * 2)), Canvas.Edge(-RoundedBox(uv, body, bodyHalf, 0.13f), Soft)));
        // Light on the glass: a tall streak and a dot.
        c.Paint(uv => (White, 0.7f * Canvas.Edge(-RoundedBox(uv, body + new Vector2(-0.15f, 0.03f), new Vector2(0.028f, 0.1f), 0.028f), Soft)));
        c.Ellipse(body + new Vector2(-0.15f, -0.12f), new Vector2(0.022f, 0.022f), Rgb(255, 255, 255, 190), 0.3f);
        // The neck, the cap and the cap's shine.
        c.Paint(uv => (Rgb(245, 240, 250), Canvas.Edge(-RoundedBox(uv, new Vector2(0.5f, 0.6f), new Vector2(0.1f, 0.04f), 0.02f), Soft)));
        c.Paint(uv => (Mix(Cap, Rgb(40, 10, 50), 0.3f), Canvas.Edge(-RoundedBox(uv, new Vector2(0.5f, 0.76f), new Vector2(0.105f, 0.145f), 0.055f), Soft)));
        c.Paint(uv => (Cap, Canvas.Edge(-RoundedBox(uv, new Vector2(0.5f, 0.76f), new Vector2(0.09f, 0.13f), 0.045f), Soft)));
        c.Paint(uv => (White, 0.45f * Canvas.Edge(-RoundedBox(uv, new Vector2(0.45f, 0.78f), new Vector2(0.018f, 0.09f), 0.018f), Soft)));
        return c;
    }

    /// <summary>A ring or bracelet drawn from its model, seen from above its band with its stones at the top, on a soft shadow.</summary>
    private static Canvas JewelleryTile(Vector4 tile, ModelBlueprint model, float fill)
    {
        var c = Tile(tile);
        c.Ellipse(new Vector2(0.5f, 0.2f), new Vector2(0.3f, 0.06f), Rgb(120, 90, 60, 60), 0.6f);
        // Looking down the finger from a little in front: the band is an oval and the stones face up and out.
        float tilt = 35 * MathF.PI / 180;
        var toCamera = new Vector3(0, MathF.Cos(tilt), -MathF.Sin(tilt));
        ModelPicture.Draw(c, model, toCamera, up: -Vector3.UnitZ, fill, new Vector2(0.5f, 0.52f));
        return c;
    }

    /// <summary>The clear tool: a red disc with a white cross.</summary>
    private static Canvas ClearTile()
    {
        var c = Tile(Clearing);
        var centre = new Vector2(0.5f, 0.5f);
        c.Ellipse(centre, new Vector2(0.31f, 0.31f), Rgb(200, 40, 70), 0.04f);
        c.Ellipse(centre, new Vector2(0.28f, 0.28f), Rgb(250, 80, 105), 0.04f);
        c.Ellipse(centre + new Vector2(-0.08f, 0.1f), new Vector2(0.1f, 0.06f), Rgb(255, 255, 255, 90), 0.5f);
        foreach (var axis in new[] { Vector2.Normalize(new Vector2(1, 1)), Vector2.Normalize(new Vector2(1, -1)) })
            c.Paint(uv =>
            {
                var p = uv - centre;
                float along = MathF.Abs(Vector2.Dot(p, axis)), across = MathF.Abs(p.X * axis.Y - p.Y * axis.X);
                float d = MathF.Max(along - 0.15f, 0);
                return (White, Canvas.Edge(0.045f - MathF.Sqrt(d * d + across * across), Soft));
            });
        return c;
    }

    /// <summary>
    /// A nail-polish brush lying from its tip at the lower left to its handle at the upper right: the bristles dipped
    /// in the polish, or carrying the sticker on a round dab at the tip.
    /// </summary>
    private static Canvas BrushPicture(Canvas polish, Canvas? sticker)
    {
        var c = new Canvas(Size, Size, Clear);
        var end = new Vector2(0.92f, 0.92f);
        var axis = Vector2.Normalize(end - BrushTip);
        float length = Vector2.Distance(end, BrushTip);
        var dip = sticker is null ? polish.At(new Vector2(0.5f, 0.5f)) : sticker.At(NailTextures.StickerCentre);
        // Each piece by its stretch along the brush (0 the tip, 1 the end) and its half width there.
        (float Inside, float S) Along(Vector2 uv, float from, float to, Func<float, float> width)
        {
            var p = uv - BrushTip;
            float s = Vector2.Dot(p, axis) / length;
            float across = MathF.Abs(p.X * axis.Y - p.Y * axis.X);
            float inside = MathF.Min(width(Math.Clamp(s, from, to)) - across, MathF.Min(s - from, to - s) * length);
            return (inside, s);
        }
        float BristleWidth(float s) => 0.012f + 0.09f * MathF.Sqrt(Math.Clamp(s / 0.32f, 0, 1));
        void Piece(float from, float to, Func<float, float> width, Func<float, Vector4> colour, float outline = 2f / Size)
        {
            c.Paint(uv =>
            {
                var (inside, s) = Along(uv, from, to, width);
                return (Mix(colour(s), Rgb(60, 30, 60), 0.4f), Canvas.Edge(inside + outline, Soft));
            });
            c.Paint(uv =>
            {
                var (inside, s) = Along(uv, from, to, width);
                return (colour(s), Canvas.Edge(inside, Soft));
            });
        }
        Piece(0.5f, 1f, _ => 0.075f, _ => Cap);
        Piece(0.33f, 0.5f, _ => 0.085f, _ => Metal);
        Piece(0f, 0.34f, BristleWidth, s => s < 0.2f ? dip : Bristle);
        // Shine along the handle and the band.
        c.Paint(uv =>
        {
            var p = uv - BrushTip;
            float s = Vector2.Dot(p, axis) / length, across = p.X * axis.Y - p.Y * axis.X;
            return (White, s is > 0.36f and < 0.95f ? 0.5f * Canvas.Edge(0.014f - MathF.Abs(across + 0.035f), Soft) : 0);
        });
        if (sticker is not null)
        {
            var dab = BrushTip + axis * 0.06f;
            c.Ellipse(dab, new Vector2(0.125f, 0.125f), White, 0.08f);
            c.Paint(uv =>
            {
                var p = (uv - dab) / 0.105f;
                return (sticker.At(p * 0.3f + NailTextures.StickerCentre), Canvas.Edge(1 - p.Length(), 0.1f));
            });
        }
        return c;
    }
}
