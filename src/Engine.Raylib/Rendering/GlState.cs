using Raylib_cs;
using RlBlend = Raylib_cs.BlendMode;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>Small helpers over rlgl's state, so each pass leaves the GPU as 2D drawing expects it.</summary>
internal static class GlState
{
    private const int CullFront = 0, CullBack = 1;

    /// <summary>Binds a render target (0 is the window) and sets the viewport to all of it.</summary>
    public static void BindTarget(uint framebuffer, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        if (framebuffer == 0) Rlgl.DisableFramebuffer();
        else Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, width, height);
    }

    /// <summary>
    /// Clears colour and depth, or depth alone, inside a bottom-left based rectangle of the bound target of the given
    /// size. A clear of the whole target goes without a scissor, which a software rasteriser clears far faster.
    /// </summary>
    public static void Clear((int X, int Y, int Width, int Height) area, Color32? colour, int targetWidth, int targetHeight)
    {
        Rlgl.DrawRenderBatchActive();
        bool whole = area.X <= 0 && area.Y <= 0 && area.X + area.Width >= targetWidth && area.Y + area.Height >= targetHeight;
        if (!whole)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(area.X, area.Y, area.Width, area.Height);
        }
        if (colour is { } c) Rlgl.ClearColor(c.R, c.G, c.B, c.A);
        if (!GlCalls.Clear(colour is not null))
        {
            if (colour is null) Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            if (colour is null) Rlgl.ColorMask(true, true, true, true);
        }
        if (!whole) Rlgl.DisableScissorTest();
    }

    /// <summary>Depth testing and face culling for meshes; <paramref name="mirrored"/> swaps the culled face.</summary>
    public static void Begin3D()
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Cull(mirrored: false);
    }

    /// <summary>Engine front faces wind clockwise on screen, so GL's front (counter-clockwise) faces are the backs.</summary>
    public static void Cull(bool mirrored) => Rlgl.SetCullFace(mirrored ? CullBack : CullFront);

    /// <summary>Blending and depth writes of an engine blend mode.</summary>
    public static void Blend(BlendMode mode)
    {
        switch (mode)
        {
            case BlendMode.Opaque or BlendMode.Cutout:
                Rlgl.DisableColorBlend();
                Rlgl.EnableDepthMask();
                break;
            case BlendMode.Additive:
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendMode(RlBlend.Additive);
                Rlgl.DisableDepthMask();
                break;
            default:
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendMode(RlBlend.Alpha);
                Rlgl.DisableDepthMask();
                break;
        }
    }

    /// <summary>Back to what raylib's 2D drawing expects: alpha blending, no depth, back faces culled, a top-left pixel projection over the target.</summary>
    public static void Begin2D(int targetWidth, int targetHeight, float unitsWide, float unitsHigh)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(RlBlend.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(CullBack);
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, unitsWide, unitsHigh, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
