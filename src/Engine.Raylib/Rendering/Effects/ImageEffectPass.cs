using Raylib_cs;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Draws a camera with image effects: the camera into an offscreen image of its viewport's size, then each effect's
/// material over a quad from one image to the next, the last onto the camera's real target inside its viewport.
/// Effects replace what they cover (no blending) unless the camera keeps what is under it. Offscreen images are kept per size and shaders compiled once per
/// name; a shader name with no code draws a plain copy, with one warning. Main thread only, with the window open.
/// </summary>
internal sealed unsafe class ImageEffectPass : IDisposable
{
    private const int SweepEvery = 120;
    private static readonly int downSampleId = Shader.PropertyToID("_DownSample");

    private readonly GpuResources gpu;
    private readonly CameraPass cameraPass;
    private readonly EffectTargets targets = new();
    private readonly Dictionary<string, EffectShader> shaders = new(StringComparer.Ordinal);
    private readonly EffectUniformMapping mapping = new();
    private readonly List<EffectStep> steps = new();
    private EffectShader? copy;
    private int frame;

    public ImageEffectPass(GpuResources gpu, CameraPass cameraPass)
    {
        this.gpu = gpu;
        this.cameraPass = cameraPass;
    }

    public void BeginFrame(int frameNumber)
    {
        frame = frameNumber;
        if (frame % SweepEvery == 0) targets.Sweep(frame);
    }

    /// <summary>Draws the camera through its effects; leaves its target bound with rlgl's 2D state, as <see cref="CameraPass.Draw(Camera)"/> does.</summary>
    public void Draw(Camera camera, IReadOnlyList<ImageEffect> effects)
    {
        var (targetWidth, targetHeight) = CameraPass.TargetSize(camera);
        var viewport = ScreenSpace.PixelRectToGl(camera.PixelRect);
        uint targetId = cameraPass.Framebuffer(camera);
        if (viewport.Width <= 0 || viewport.Height <= 0)
        {
            cameraPass.Draw(camera);
            return;
        }
        // A softening chain runs on smaller images; its radius, given in full-size pixels, shrinks with them.
        int reduction = EffectChain.Reduction(effects);
        int w = Math.Max(1, viewport.Width / reduction), h = Math.Max(1, viewport.Height / reduction);
        var scene = targets.Get(EffectChain.SceneImage, w, h, frame);
        GlState.BindTarget(scene.Id, w, h);
        // A camera that keeps what is under it draws onto transparent black, and its processed image is laid over
        // the target instead of replacing it (the window's picture cannot be read back into a texture here).
        bool overlay = !camera.ClearsColor;
        if (overlay) GlState.Clear((0, 0, w, h), new Color32(0, 0, 0, 0), w, h);
        cameraPass.Draw(camera, (w, h), (0, 0, w, h));

        EffectChain.Plan(effects, steps, scaleUp: reduction > 1);
        foreach (var step in steps)
        {
            uint source = targets.Get(step.Source, w, h, frame).Texture.Id;
            if (step.Destination == EffectImage.Target)
            {
                GlState.BindTarget(targetId, targetWidth, targetHeight);
                Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
            }
            else GlState.BindTarget(targets.Get(step.Destination, w, h, frame).Id, w, h);
            var shader = step.Material is { } material ? ShaderFor(material.Shader.Name) : copy ??= new EffectShader(gpu, EffectShaderCode.Copy);
            DrawQuad(shader, step.Material, source, overlay && step.Destination == EffectImage.Target, reduction);
        }
        GlState.Begin2D(targetWidth, targetHeight, targetWidth, targetHeight);
    }

    public void Dispose()
    {
        foreach (var shader in shaders.Values.Append(copy).Distinct()) shader?.Dispose();
        shaders.Clear();
        targets.Dispose();
    }

    /// <summary>
    /// One quad over the bound viewport, the image on unit 0 and the material's properties as uniforms; a down-sample
    /// the images are already smaller by is taken off the one the material asks for.
    /// </summary>
    private void DrawQuad(EffectShader shader, Material? material, uint source, bool blend, int reduction)
    {
        Rlgl.DrawRenderBatchActive();
        if (blend) GlState.Blend(BlendMode.Transparent);
        else Rlgl.DisableColorBlend();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, 1, 0, 1, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        shader.Begin();
        if (material is not null)
        {
            mapping.Apply(material, shader);
            if (reduction > 1 && material.HasProperty(downSampleId)) shader.SetFloat(downSampleId, material.GetFloat(downSampleId) / reduction);
        }
        Rlgl.SetTexture(source);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Corner(0, 0);
        Corner(1, 0);
        Corner(1, 1);
        Corner(0, 1);
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Flushed here: the next step may set the same shader's uniforms anew.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
    }

    // Offscreen images keep row 0 at the bottom, so texture and quad coordinates coincide.
    private static void Corner(float x, float y)
    {
        Rlgl.TexCoord2f(x, y);
        Rlgl.Vertex3f(x, y, 0);
    }

    private EffectShader ShaderFor(string name)
    {
        if (shaders.TryGetValue(name, out var shader)) return shader;
        if (EffectShaderCode.Fragment(name) is { } code)
        {
            shader = new EffectShader(gpu, code);
            if (!shader.IsValid) EngineConsole.Warning($"the image effect shader \"{name}\" did not compile; it draws a plain copy");
        }
        else
        {
            EngineConsole.Warning($"no code for the image effect shader \"{name}\"; it draws a plain copy");
            shader = copy ??= new EffectShader(gpu, EffectShaderCode.Copy);
        }
        shaders[name] = shader;
        return shader;
    }
}
