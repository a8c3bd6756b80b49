/*
 * Draws laid-out canvases as textured quads in rlgl's batch. `Draw` sets up the 2D state and then
 * handles the canvases one after another. Each goes through two loops: the first finds every
 * item's texture, bounds and state key, and the second draws the items in the order `UiDrawOrder`
 * makes of them. The arrays and lists filled by the first loop are read by the second and
 * overwritten by the next canvas. Quads gather in the batch, so a state change that affects them
 * needs a flush first.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Gymnast.Engine.UI;
using Raylib_cs;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Draws UI canvases through rlgl's batch: images and raw images as textured quads (or the triangles of a partial
/// fill), texts glyph by glyph from the font atlases, particle systems as soft spots, masks as scissor rectangles. UI coordinates are window pixels
/// (y down), stretched over whatever target the pass draws into.
/// </summary>
internal sealed class UiPass
{
    private readonly GpuResources gpu;
    private readonly FontCache fonts;
    private readonly UiDrawOrder drawOrder = new();
    /// <summary>
    /// The distinct clips of the current canvas, null (unclipped) included; an entry's index is the
    /// upper half of the state key.
    /// </summary>
    private readonly List<Rect?> clips = new();
    private readonly List<UiParticleQuad> particles = new();
    private readonly List<UiVertex> triangles = new();
    /// <summary>
    /// For a particle item, the half-open range of its quads in `particles`: (4, 10) covers quads 4
    /// to 9. Entries of other items may be left over from an earlier canvas.
    /// </summary>
    private (int From, int To)[] particleRanges = [];
    private Rect[] bounds = [];
    private long[] states = [];
    private uint[] textures = [];
    private int[] order = [];
    /// <summary>
    /// The clip the scissor test is set to now, null when it is off. It has to change together with
    /// the GL state, or `SetClip` would skip a change that is needed.
    /// </summary>
    private Rect? clip;
    /// <summary>
    /// Target pixels per UI pixel: a 960-wide screen drawn into a 1920-wide target gives 2. Only
    /// the scissor rectangle needs it, since scissoring takes target pixels and ignores the
    /// projection.
    /// </summary>
    private Vector2 toTarget = Vector2.One;
    private int targetWidth, targetHeight;

    public UiPass(GpuResources gpu, FontCache fonts)
    {
        this.gpu = gpu;
        this.fonts = fonts;
    }

    /// <summary>Draws canvases (bottom first) laid out for <paramref name="screen"/> into a target of the given size.</summary>
    public void Draw(IReadOnlyList<UiCanvasBatch> canvases, Vector2 screen, int width, int height)
    {
        if (canvases.Count == 0) return;
        targetWidth = width;
        targetHeight = height;
        toTarget = new Vector2(width / screen.X, height / screen.Y);
        GlState.Begin2D(width, height, screen.X, screen.Y);
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < canvases.Count; i++) DrawCanvas(canvases[i].Items);
        // Leaves no scissor behind for later drawing, and lets the next `Draw` start with `clip`
        // matching the GL state.
        SetClip(null);
        // The last quads are still in the batch and draw with the state in force at the flush, so
        // this comes before culling returns.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Draws one canvas's items, grouped by texture and clip where no overlap forbids it.</summary>
    private void DrawCanvas(IReadOnlyList<UiDrawItem> items)
    {
        int n = items.Count;
        // The arrays grow together, so the length of one stands for all. They never shrink:
        // entries from n on are stale, hence the slices passed to the sort.
        if (bounds.Length < n)
        {
            bounds = new Rect[n];
            states = new long[n];
            textures = new uint[n];
            order = new int[n];
            particleRanges = new (int, int)[n];
        }
        clips.Clear();
        particles.Clear();
        for (int i = 0; i < n; i++)
        {
            var item = items[i];
            switch (item.Kind)
            {
                case UiDrawKind.Text:
                    textures[i] = TextTexture(item);
                    bounds[i] = TextBounds(item);
                    break;
                case UiDrawKind.Particles:
                    int from = particles.Count;
                    bounds[i] = item.AddParticleQuads(particles);
                    particleRanges[i] = (from, particles.Count);
                    textures[i] = gpu.SoftSpot.Id;
                    break;
                default:
                    textures[i] = gpu.TextureId(item.Texture);
                    bounds[i] = item.Quad.Bounds;
                    break;
            }
            int clipIndex = clips.IndexOf(item.Clip);
            if (clipIndex < 0)
            {
                clipIndex = clips.Count;
                clips.Add(item.Clip);
            }
            // Clip 2 with texture 7 gives 2 * 4294967296 + 7 = 8589934599. With the clip in the
            // upper half, items of one level sort by clip first, which keeps the flushes in
            // `SetClip` few.
            states[i] = ((long)clipIndex << 32) | textures[i];
        }
        drawOrder.Sort(bounds.AsSpan(0, n), states.AsSpan(0, n), order.AsSpan(0, n));
        for (int j = 0; j < n; j++)
        {
            int i = order[j];
            var item = items[i];
            SetClip(item.Clip);
            if (item.Kind == UiDrawKind.Text) DrawText(item);
            else if (item.Kind == UiDrawKind.Particles) DrawParticles(particleRanges[i], textures[i]);
            else DrawImage(item, textures[i]);
        }
    }

    /// <summary>
    /// Only the first run's font counts here. That affects grouping, not the picture, because
    /// `DrawText` fetches the font of each run itself.
    /// </summary>
    private uint TextTexture(UiDrawItem item)
        => item.TextRuns.Count == 0 ? 0 : fonts.Get(item.TextRuns[0].Font, item.TextRuns[0].PixelHeight, out _).Texture.Id;

    /// <summary>The item's rectangle grown to the lines it draws, which may run past it.</summary>
    private static Rect TextBounds(UiDrawItem item)
    {
        var r = item.Quad.Bounds;
        var runs = item.TextRuns;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            float w = run.Font.Measure(run.Text, run.EmSize), h = run.PixelHeight;
            // A rotated run turns about its position, and its farthest corner is at most w + h
            // away, so this square holds it at any angle. With w = 30 and h = 40 the corner is 50
            // away and the square reaches 70. Bounds that were too small could let the sort move
            // text across an item it overlaps.
            var box = run.Rotation == 0
                ? new Rect(run.Position.X, run.Position.Y, w, h)
                : new Rect(run.Position.X - w - h, run.Position.Y - w - h, 2 * (w + h), 2 * (w + h));
            r = Rect.FromMinMax(System.Numerics.Vector2.Min(r.Min, box.Min), System.Numerics.Vector2.Max(r.Max, box.Max));
        }
        return r;
    }

    private void SetClip(Rect? wanted)
    {
        if (wanted == clip) return;
        // Quads already in the batch belong to the old clip and must be drawn before the scissor
        // changes.
        Rlgl.DrawRenderBatchActive();
        clip = wanted;
        if (wanted is not { } r)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        var scaled = new Rect(r.X * toTarget.X, r.Y * toTarget.Y, r.Width * toTarget.X, r.Height * toTarget.Y);
        var gl = ScreenSpace.WindowRectToGl(scaled, targetWidth, targetHeight);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(gl.X, gl.Y, gl.Width, gl.Height);
    }

    private void DrawImage(UiDrawItem item, uint texture)
    {
        Color32 c = item.Color;
        Rlgl.SetTexture(texture);
        if (item.Fill.IsFull && item.Hole is null && !item.Slices.IsSliced)
        {
            var q = item.Quad;
            var uv = item.Uv;
            // Makes room for the whole quad before it begins, flushing a full batch if need be.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Vertex(q.LowerLeft, uv.X, uv.Y);
            Vertex(q.LowerRight, uv.XMax, uv.Y);
            Vertex(q.UpperRight, uv.XMax, uv.YMax);
            Vertex(q.UpperLeft, uv.X, uv.YMax);
            Rlgl.End();
        }
        else if (item.Fill.IsFull && item.Hole is null)
        {
            // A whole nine-slice image: one quad a cell.
            var q = item.Quad;
            var uv = item.Uv;
            for (int cell = 0; cell < 9; cell++)
            {
                if (!item.Slices.Cell(cell, out var f, out var t)) continue;
                // The cell's texture rectangle is a fraction of the item's: with uv.X = 0.5,
                // uv.Width = 0.25 and t.X = 0.5, u0 is 0.625.
                float u0 = uv.X + t.X * uv.Width, u1 = uv.X + t.XMax * uv.Width;
                float v0 = uv.Y + t.Y * uv.Height, v1 = uv.Y + t.YMax * uv.Height;
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Vertex(q.At(f.X, f.Y), u0, v0);
                Vertex(q.At(f.XMax, f.Y), u1, v0);
                Vertex(q.At(f.XMax, f.YMax), u1, v1);
                Vertex(q.At(f.X, f.YMax), u0, v1);
                Rlgl.End();
            }
        }
        else
        {
            // Each triangle goes in as a quad with its last corner twice: a change of rlgl's drawing mode would
            // drop the bound texture, and everything else in the batch is drawn as quads.
            var triangles = this.triangles;
            triangles.Clear();
            item.AddTriangles(triangles);
            // Three vertices make a triangle; one or two left over at the end are ignored.
            for (int i = 0; i + 2 < triangles.Count; i += 3)
            {
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Vertex(triangles[i].Position, triangles[i].Uv.X, triangles[i].Uv.Y);
                Vertex(triangles[i + 1].Position, triangles[i + 1].Uv.X, triangles[i + 1].Uv.Y);
                Vertex(triangles[i + 2].Position, triangles[i + 2].Uv.X, triangles[i + 2].Uv.Y);
                Vertex(triangles[i + 2].Position, triangles[i + 2].Uv.X, triangles[i + 2].Uv.Y);
                Rlgl.End();
            }
        }
        Rlgl.SetTexture(0);
    }

    private void DrawParticles((int From, int To) range, uint texture)
    {
        if (range.From == range.To) return;
        Rlgl.SetTexture(texture);
        // The span is valid only while the list does not grow, which holds because all quads were
        // added before drawing began.
        var quads = CollectionsMarshal.AsSpan(particles)[range.From..range.To];
        foreach (ref readonly var p in quads)
        {
            Color32 c = p.Color;
            var q = p.Quad;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Vertex(q.LowerLeft, 0, 0);
            Vertex(q.LowerRight, 1, 0);
            Vertex(q.UpperRight, 1, 1);
            Vertex(q.UpperLeft, 0, 1);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 at, float u, float v)
    {
        // rlgl gives a vertex the texture coordinate set last, so this must precede the position.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    private void DrawText(UiDrawItem item)
    {
        var runs = item.TextRuns;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            fonts.Include(run.Font, run.Text, run.PixelHeight);
            var font = fonts.Get(run.Font, run.PixelHeight, out _);
            Color32 c = run.Color;
            var tint = new Raylib_cs.Color(c.R, c.G, c.B, c.A);
            bool rotated = run.Rotation != 0;
            var origin = run.Position;
            if (rotated)
            {
                Rlgl.PushMatrix();
                // Moves the origin to the run's position, so the glyphs are laid out from zero and
                // turn about that point.
                Rlgl.Translatef(origin.X, origin.Y, 0);
                Rlgl.Rotatef(run.Rotation, 0, 0, 1);
                origin = Vector2.Zero;
            }
            else origin.Y = MathF.Round(origin.Y);
            float pen = 0;
            foreach (var rune in run.Text.EnumerateRunes())
            {
                int cp = rune.Value;
                if (!Rune.IsWhiteSpace(rune))
                {
                    var at = new Vector2(origin.X + pen, origin.Y);
                    // Only the drawn position is rounded, while `pen` keeps its fraction. Advances
                    // of 7.4 from 0 draw at 0, 7, 15 and 22; rounding each advance would drift to
                    // 21.
                    if (!rotated) at.X = MathF.Round(at.X);
                    Raylib.DrawTextCodepoint(font, fonts.Covers(run.Font, cp, run.PixelHeight) ? cp : '?', at, run.PixelHeight, tint);
                }
                // Whitespace moves the pen too, and a character replaced by '?' keeps its own
                // advance, so the line stays as wide as it was measured.
                pen += run.Font.Advance(cp, run.EmSize);
            }
            if (rotated) Rlgl.PopMatrix();
        }
    }
}
