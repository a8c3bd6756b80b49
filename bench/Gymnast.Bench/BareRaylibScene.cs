using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.RaylibBackend;
using Gymnast.Engine.UI;
using Raylib_cs;
using Color = Gymnast.Engine.Color;
using Mesh = Gymnast.Engine.Mesh;
using Texture2D = Gymnast.Engine.Texture2D;
using RlFont = Raylib_cs.Font;
using RlMaterial = Raylib_cs.Material;
using Raylib = Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;
using RlShader = Raylib_cs.Shader;
using RlTexture = Raylib_cs.Texture2D;

namespace Gymnast.Bench;

/// <summary>
/// The draw benchmark's scene as a plain Raylib-cs program would draw it, for a fair baseline: the same meshes
/// (their vertices, normals, texture coordinates and indices uploaded as they are), placed and coloured the same, lit
/// as the engine lights its scenes through a small shader of its own (<see cref="BareRaylib"/>) and drawn
/// without blending with <c>DrawMesh</c> under a <c>BeginMode3D</c> camera at the engine camera's place and field of view; then the same
/// rectangles (plain, then textured) and labels, at the sizes and places the engine's UI laid them out, with
/// <c>DrawRectangleRec</c>, <c>DrawTexturePro</c> and <c>DrawTextEx</c>. Everything is read from the engine's scene
/// once, before drawing; the frame itself calls only Raylib. Raylib's camera is right-handed, so its picture is the
/// engine's mirrored left to right; the work is the same. Needs the window open.
/// </summary>
internal sealed unsafe class BareRaylibScene : IDisposable
{
    private readonly RlShader shader;
    private readonly List<(RlMesh Mesh, RlMaterial Material, Matrix4x4 Transform)> meshes = new();
    private readonly List<(Rectangle Rect, RColor Colour, bool Textured)> rectangles = new();
    private readonly List<(string Text, Vector2 At, float Size, RColor Colour, RlFont Font)> labels = new();
    private readonly Dictionary<(string, int), RlFont> fonts = new();
    private readonly RlTexture texture;
    private readonly Camera3D camera;
    private readonly RColor background;

    /// <summary>Reads the engine scene of the current world (its main camera, light, mesh renderers and UI).</summary>
    public BareRaylibScene(Texture2D picture)
    {
        var main = Camera.Main ?? throw new InvalidOperationException("the scene has no main camera");
        var eye = main.Transform.Position;
        camera = new Camera3D(eye, eye + main.Transform.Forward, main.Transform.Up, main.FieldOfView, CameraProjection.Perspective);
        background = ToRaylib(main.BackgroundColor);

        shader = BareRaylib.LoadLitShader();
        BareRaylib.Light(shader, SceneLighting.For(Light.Main, main));

        var uploaded = new Dictionary<Mesh, RlMesh>(ReferenceEqualityComparer.Instance);
        foreach (var renderer in Renderer.All.OfType<MeshRenderer>())
        {
            if (renderer.SharedMesh is not { } mesh || renderer.SharedMaterial is not { } engineMaterial) continue;
            if (!uploaded.TryGetValue(mesh, out var rl)) uploaded[mesh] = rl = BareRaylib.Upload(mesh, 0);
            var material = Raylib.LoadMaterialDefault();
            material.Shader = shader;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(engineMaterial.Color);
            meshes.Add((rl, material, RaylibSpace.ToRaylib(renderer.Transform.LocalToWorldMatrix)));
        }

        var pixels = picture.GetPixels32();
        fixed (Color32* data = pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }

        foreach (var canvas in UiSystem.BuildFrame().Canvases)
            foreach (var item in canvas.Items)
            {
                if (item.Kind == UiDrawKind.Text)
                {
                    foreach (var run in item.TextRuns)
                        labels.Add((run.Text, run.Position, run.PixelHeight, ToRaylib(run.Color), FontFor(run.Font.FilePath, run.PixelHeight)));
                }
                else
                {
                    var b = item.Quad.Bounds;
                    rectangles.Add((new Rectangle(b.X, b.Y, b.Width, b.Height), ToRaylib(item.Color), item.Texture is not null));
                }
            }
        // Plain ones first, then textured ones: each change of texture ends one of raylib's batches, and the rectangles
        // do not overlap, so the order leaves the picture as it is. The engine groups its draws the same way.
        var grouped = rectangles.OrderBy(r => r.Textured).ToList();
        rectangles.Clear();
        rectangles.AddRange(grouped);
    }

    public int MeshCount => meshes.Count;
    public int VertexCount => meshes.Sum(m => m.Mesh.VertexCount);
    public int RectangleCount => rectangles.Count;
    public int TexturedCount => rectangles.Count(r => r.Textured);
    public int LabelCount => labels.Count;

    public void DrawFrame() => DrawFrame(null);

    /// <summary>Draws a frame; with a path, also writes it as a PNG before the swap.</summary>
    public void DrawFrame(string? picturePath)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        Raylib.BeginMode3D(camera);
        // The meshes are opaque: drawn without blending, as the engine draws opaque materials.
        Rlgl.DisableColorBlend();
        foreach (var (mesh, material, transform) in meshes) Raylib.DrawMesh(mesh, material, transform);
        Rlgl.EnableColorBlend();
        Raylib.EndMode3D();
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        foreach (var (rect, colour, textured) in rectangles)
        {
            if (textured) Raylib.DrawTexturePro(texture, source, rect, Vector2.Zero, 0, colour);
            else Raylib.DrawRectangleRec(rect, colour);
        }
        foreach (var (text, at, size, colour, font) in labels) Raylib.DrawTextEx(font, text, at, size, 0, colour);
        if (picturePath is not null)
        {
            Rlgl.DrawRenderBatchActive();
            var shot = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(shot, picturePath);
            Raylib.UnloadImage(shot);
        }
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values) Raylib.UnloadFont(font);
        Raylib.UnloadTexture(texture);
        foreach (var mesh in meshes.Select(m => m.Mesh).DistinctBy(m => m.VaoId)) Raylib.UnloadMesh(mesh);
        Raylib.UnloadShader(shader);
    }

    private RlFont FontFor(string? path, float pixelHeight) => BareRaylib.Font(fonts, path, pixelHeight);

    private static RColor ToRaylib(Color c) => BareRaylib.Colour(c);
}
