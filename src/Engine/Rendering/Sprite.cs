using System.Numerics;

namespace Gymnast.Engine;

/// <summary>A rectangle of a texture with a pivot and a scale in pixels per world unit, drawn by images and sprite renderers.</summary>
public sealed class Sprite : EngineObject
{
    /// <summary>Pixels per world unit when none is given.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    private readonly Mesh?[] meshes = new Mesh?[4];

    public Sprite(Texture2D texture, Rect rect, Vector2 pivot) : this(texture, rect, pivot, DefaultPixelsPerUnit) { }

    public Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit)
    {
        if (!(pixelsPerUnit > 0)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "pixels per unit must be positive");
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = texture.Name;
    }

    /// <summary>A sprite over the whole texture with a centred pivot.</summary>
    public static Sprite Create(Texture2D texture) => new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));

    /// <summary>A sprite over a rectangle of the texture.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit) => new(texture, rect, pivot, pixelsPerUnit);

    /// <summary>
    /// A nine-slice sprite over the whole texture that stands for a picture of <paramref name="size"/> pixels: the
    /// <paramref name="border"/> texels along each edge (left, bottom, right, top) are its corners and sides as they
    /// are, and the texels between them are stretched over the rest. A small texture so draws a large panel whose
    /// middle is all alike, exactly as a texture of the full size would.
    /// </summary>
    public static Sprite CreateSliced(Texture2D texture, Vector4 border, Vector2 size)
    {
        if (border.X < 0 || border.Y < 0 || border.Z < 0 || border.W < 0 || border.X + border.Z > texture.Width || border.Y + border.W > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(border), "the border must fit inside the texture");
        if (!(size.X >= border.X + border.Z && size.Y >= border.Y + border.W))
            throw new ArgumentOutOfRangeException(nameof(size), "the picture must be at least as large as its border");
        return new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f)) { Border = border, sliced = size };
    }

    private Vector2? sliced;

    /// <summary>Texels kept unstretched along each edge (left, bottom, right, top); zero for a sprite drawn whole.</summary>
    public Vector4 Border { get; private init; }

    /// <summary>True for a nine-slice sprite (see <see cref="CreateSliced"/>).</summary>
    public bool IsSliced => sliced.HasValue;

    /// <summary>The size of the picture in pixels: the rectangle's, or for a nine-slice sprite the size it stands for.</summary>
    public Vector2 Size => sliced ?? Rect.Size;

    public Texture2D Texture { get; }

    /// <summary>Pixel rectangle inside the texture (from the bottom-left).</summary>
    public Rect Rect { get; }

    /// <summary>Pivot as a fraction of the rectangle.</summary>
    public Vector2 Pivot { get; }

    /// <summary>How many texture pixels make one world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The rectangle as texture coordinates (0..1).</summary>
    public Rect UvRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    /// <summary>The sprite's box in its own space, in world units, placed so that the pivot is at the origin.</summary>
    public Bounds Bounds
    {
        get
        {
            var size = new Vector2(Rect.Width, Rect.Height) / PixelsPerUnit;
            var center = size * (new Vector2(0.5f, 0.5f) - Pivot);
            return new Bounds(new Vector3(center, 0), new Vector3(size, 0));
        }
    }

    /// <summary>The quad a sprite renderer draws (facing −Z), mirrored about the pivot when flipped.</summary>
    internal Mesh GetMesh(bool flipX, bool flipY)
    {
        int key = (flipX ? 1 : 0) | (flipY ? 2 : 0);
        if (meshes[key] is { IsDestroyed: false } cached) return cached;
        var b = Bounds;
        float sx = flipX ? -1 : 1, sy = flipY ? -1 : 1;
        var min = b.Min; var max = b.Max; var uv = UvRect;
        var mesh = new Mesh
        {
            Name = Name,
            Vertices =
            [
                new(min.X * sx, min.Y * sy, 0), new(max.X * sx, min.Y * sy, 0),
                new(min.X * sx, max.Y * sy, 0), new(max.X * sx, max.Y * sy, 0),
            ],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uv = [new(uv.X, uv.Y), new(uv.XMax, uv.Y), new(uv.X, uv.YMax), new(uv.XMax, uv.YMax)],
        };
        // One mirror turns the faces round; wind them back so the quad still faces the camera.
        mesh.Triangles = flipX ^ flipY ? [0, 3, 2, 0, 1, 3] : [0, 2, 3, 0, 3, 1];
        meshes[key] = mesh;
        return mesh;
    }
}
