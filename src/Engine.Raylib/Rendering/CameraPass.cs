using System.Numerics;
using Raylib_cs;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Draws one camera into its target: viewport, clear, the camera's draw list through the scene shader, then the
/// particle systems it sees as camera-facing quads (those under a canvas are the UI's), and the debug lines. Leaves
/// the target bound with rlgl's 2D state restored.
/// </summary>
internal sealed class CameraPass
{
    private readonly GpuResources gpu;
    private readonly SceneShader shader;
    private readonly List<DrawItem> draws = new();
    private Camera? prepared;
    private static readonly int cutoffId = Shader.PropertyToID("_Cutoff");
    private static readonly int layer1Id = Shader.PropertyToID("_LayerTex1");
    private static readonly int layer2Id = Shader.PropertyToID("_LayerTex2");
    private static readonly int detail1Id = Shader.PropertyToID("_DetailTex1");

    /// <summary>Shaders besides "Lit" that this backend lights like it.</summary>
    private static readonly HashSet<string> litShaders = new(StringComparer.Ordinal) { Shader.Lit, Shader.Dissolve, Shader.Toon };

    public CameraPass(GpuResources gpu, SceneShader shader)
    {
        this.gpu = gpu;
        this.shader = shader;
    }

    /// <summary>The particle systems the UI draws this frame, with their canvases; set by the renderer each frame.</summary>
    public IReadOnlySet<ParticleSystem> UiParticles { get; set; } = new HashSet<ParticleSystem>();

    /// <summary>True when the camera draws the system: one on a layer it sees that the UI does not draw.</summary>
    public static bool DrawsParticles(Camera camera, ParticleSystem system, IReadOnlySet<ParticleSystem> uiParticles)
        => camera.SeesLayer(system.SceneObject.Layer) && !uiParticles.Contains(system);

    /// <summary>Size in pixels of what the camera draws into.</summary>
    public static (int Width, int Height) TargetSize(Camera camera)
        => camera.TargetTexture is { } t ? (t.Width, t.Height) : (Graphics.ScreenWidth, Graphics.ScreenHeight);

    /// <summary>The framebuffer the camera draws into (0 for the window).</summary>
    public uint Framebuffer(Camera camera) => camera.TargetTexture is { } t ? gpu.Target(t).Id : 0;

    /// <summary>Binds the camera's target; the UI drawn in this pass goes there too.</summary>
    public void BindTarget(Camera camera)
    {
        var (w, h) = TargetSize(camera);
        GlState.BindTarget(Framebuffer(camera), w, h);
    }

    public void Draw(Camera camera) => Draw(camera, TargetSize(camera), ScreenSpace.PixelRectToGl(camera.PixelRect));

    /// <summary>Drops what <see cref="Prepare"/> worked out when the camera is not drawn after all.</summary>
    public void Unprepare() => prepared = null;

    /// <summary>Works out what the camera draws, for its next <see cref="Draw(Camera)"/> and to see whether its picture changed.</summary>
    public List<DrawItem> Prepare(Camera camera)
    {
        RenderList.Build(camera, draws, shader.MaxSkinBones);
        prepared = camera;
        return draws;
    }

    /// <summary>Draws the camera into the bound target of that size, inside a bottom-left based viewport of it.</summary>
    public void Draw(Camera camera, (int Width, int Height) target, (int X, int Y, int Width, int Height) viewport)
    {
        var (w, h) = target;
        if (camera.ClearFlags != CameraClearFlags.Nothing)
            GlState.Clear(viewport, camera.ClearsColor ? camera.BackgroundColor : null, w, h);
        camera.RenderRequested = false;
        if (viewport.Width <= 0 || viewport.Height <= 0) return;

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        var view = RaylibSpace.View(camera);
        var projection = RaylibSpace.Projection(camera);
        GlState.Begin3D();
        shader.Begin(view, projection, SceneLighting.For(camera.EffectiveLight, camera));
        DrawMeshes(camera);
        draws.Clear();
        shader.End();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        DrawParticles(camera);
        DebugLinePass.Draw();
        GlState.Begin2D(w, h, w, h);
    }

    private void DrawMeshes(Camera camera)
    {
        BlendMode? blend = null;
        bool? mirrored = null;
        if (!ReferenceEquals(prepared, camera)) RenderList.Build(camera, draws, shader.MaxSkinBones);
        prepared = null;
        foreach (var item in draws)
        {
            if (!gpu.TryGetMesh(item.Mesh, item.SubMesh, out var part)) continue;
            var material = item.Material;
            var mode = material.BlendMode;
            if (mode != blend) GlState.Blend((blend = mode).Value);
            bool mirror = RaylibSpace.Mirrors(item.World);
            if (mirror != mirrored) GlState.Cull((mirrored = mirror).Value);
            var shaderName = material.Shader.Name;
            uint texture = shaderName == Shader.UnlitColor ? GpuResources.WhiteId : gpu.TextureId(item.MainTexture, shrinks: true);
            float cutoff = mode == BlendMode.Cutout ? (material.HasProperty(cutoffId) ? material.GetFloat(cutoffId) : 0.5f) : -1f;
            // Painted layers (a head's makeup) over the main texture, on the second UV set.
            var layer1 = material.GetTexture(layer1Id);
            var layer2 = material.GetTexture(layer2Id);
            if (material.GetTexture(detail1Id) is { } detail)
            {
                // A detail texture (the spa's cream) lies over everything, makeup included; meshes that carry one
                // have the same first and second UV sets.
                layer1 = layer2 ?? layer1;
                layer2 = detail;
            }
            uint l1 = 0, l2 = 0;
            if (layer1 is not null || layer2 is not null)
            {
                l1 = gpu.TextureId(layer1 ?? Texture2D.ClearTexture, shrinks: true);
                l2 = gpu.TextureId(layer2 ?? Texture2D.ClearTexture, shrinks: true);
            }
            var dissolve = Dissolve.Of(material);
            shader.Draw(part, RaylibSpace.ToRaylib(item.World), texture, material.Color * item.Tint, litShaders.Contains(material.Shader.DrawnAs) && dissolve?.Lit != false,
                cutoff, l1, l2, item.Skin, HairDye.Of(material), dissolve);
        }
    }

    private void DrawParticles(Camera camera)
    {
        var systems = ParticleSystem.ActiveSystems;
        if (systems.Count == 0) return;
        GlState.Blend(BlendMode.Transparent);
        Rlgl.DisableBackfaceCulling();
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        Rlgl.SetTexture(gpu.SoftSpot.Id);
        for (int s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (!DrawsParticles(camera, system, UiParticles)) continue;
            foreach (var p in system.GetSprites()) Quad(p, right, up);
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>One particle as a square facing the camera, turned clockwise on screen by its rotation.</summary>
    private static void Quad(in ParticleSprite p, Vector3 right, Vector3 up)
    {
        float half = p.Size * 0.5f;
        float r = -p.Rotation * MathUtil.Deg2Rad;
        float c = MathF.Cos(r) * half, s = MathF.Sin(r) * half;
        var u = right * c + up * s;
        var v = up * c - right * s;
        Color32 colour = p.Color;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Vertex(p.Position - u - v, 0, 0);
        Vertex(p.Position + u - v, 1, 0);
        Vertex(p.Position + u + v, 1, 1);
        Vertex(p.Position - u + v, 0, 1);
        Rlgl.End();
    }

    private static void Vertex(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }
}
