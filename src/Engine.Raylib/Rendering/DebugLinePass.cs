using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Draws the debug view's live lines into the camera pass that is under way (its matrices set): lines that are
/// depth-tested first, then those shown through geometry.
/// </summary>
internal static class DebugLinePass
{
    public static void Draw()
    {
        var lines = DebugLines.Live;
        if (lines.Count == 0) return;
        GlState.Blend(BlendMode.Transparent);
        Rlgl.SetTexture(0);
        Draw(lines, depthTested: true);
        Draw(lines, depthTested: false);
        Rlgl.EnableDepthTest();
    }

    private static void Draw(IReadOnlyList<DebugLine> lines, bool depthTested)
    {
        // Depth testing is state of the draw call, so each group is flushed under its own setting.
        Rlgl.DrawRenderBatchActive();
        if (depthTested) Rlgl.EnableDepthTest();
        else Rlgl.DisableDepthTest();
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.DepthTest != depthTested) continue;
            Color32 c = line.Color;
            Raylib.DrawLine3D(line.Start, line.End, new RColor(c.R, c.G, c.B, c.A));
        }
        Rlgl.DrawRenderBatchActive();
    }
}
