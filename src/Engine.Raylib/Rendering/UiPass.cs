using System.Numerics;
using System.Text;
using Gymnast.Engine.UI;
using Raylib_cs;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Draws UI canvases through rlgl's batch: images and raw images as textured quads (or the triangles of a partial
/// fill), texts glyph by glyph from the font atlases, masks as scissor rectangles. UI coordinates are window pixels
/// (y down), stretched over whatever target the pass draws into.
/// </summary>
internal sealed class UiPass
{
    private readonly GpuResources gpu;
    private readonly FontCache fonts;
    private Rect? clip;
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
        foreach (var canvas in canvases)
            foreach (var item in canvas.Items)
            {
                SetClip(item.Clip);
                if (item.Kind == UiDrawKind.Text) DrawText(item);
                else DrawImage(item);
            }
        SetClip(null);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void SetClip(Rect? wanted)
    {
        if (wanted == clip) return;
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

    private void DrawImage(UiDrawItem item)
    {
        Color32 c = item.Color;
        Rlgl.SetTexture(gpu.TextureId(item.Texture));
        if (item.Fill.IsFull)
        {
            var q = item.Quad;
            var uv = item.Uv;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Vertex(q.LowerLeft, uv.X, uv.Y);
            Vertex(q.LowerRight, uv.XMax, uv.Y);
            Vertex(q.UpperRight, uv.XMax, uv.YMax);
            Vertex(q.UpperLeft, uv.X, uv.YMax);
            Rlgl.End();
        }
        else
        {
            // Each triangle goes in as a quad with its last corner twice: a change of rlgl's drawing mode would
            // drop the bound texture, and everything else in the batch is drawn as quads.
            var triangles = item.Triangles();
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

    private static void Vertex(Vector2 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    private void DrawText(UiDrawItem item)
    {
        foreach (var run in item.TextRuns)
        {
            var font = fonts.Get(run.Font, run.PixelHeight, out _);
            Color32 c = run.Color;
            var tint = new Raylib_cs.Color(c.R, c.G, c.B, c.A);
            bool rotated = run.Rotation != 0;
            var origin = run.Position;
            if (rotated)
            {
                Rlgl.PushMatrix();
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
                    if (!rotated) at.X = MathF.Round(at.X);
                    Raylib.DrawTextCodepoint(font, fonts.Covers(run.Font, cp) ? cp : '?', at, run.PixelHeight, tint);
                }
                pen += run.Font.Advance(cp, run.EmSize);
            }
            if (rotated) Rlgl.PopMatrix();
        }
    }
}
