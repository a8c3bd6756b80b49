using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;

namespace Gymnast.Bench;

/// <summary>
/// What a makeup stroke costs a frame: headless frame time with one stroke step per frame (a soft 40 × 40 brush on a
/// 512 × 512 layer of the layered kit, through a region mask, the upload of the visible pixels included) less that of
/// the same empty world, in one run.
/// The finger moves 12 pixels a frame, so each step lays one or two stamps, as a drag on a touch screen does.
/// </summary>
public sealed class PaintStrokeRun : ITimedRun
{
    public string Name => "paint-stroke-cost";

    public int Run(string[] args)
    {
        const int frames = 3000, warmUp = 300;
        EngineConsole.Output = null;
        var clock = new ManualClock();
        var world = World.Reset(clock);
        double bare = TweenRun.Measure(world, clock, frames, warmUp);

        world = World.Reset(clock);
        var painter = new SceneObject("Painter").AddComponent<Stroke>();
        double busy = TweenRun.Measure(world, clock, frames, warmUp);

        Console.WriteLine($"bare frame: {bare * 1000:0.0} µs");
        Console.WriteLine($"frame with a stroke step: {busy * 1000:0.0} µs ({painter.Steps} steps)");
        Console.WriteLine($"(over {frames} frames each, after {warmUp} to warm up)");
        Console.WriteLine($"stroke step: {(busy - bare) * 1000:0.0} µs; {busy / (1000.0 / 30) * 100:0.00} % of a 30 fps frame");
        return 0;
    }

    private sealed class Stroke : Behaviour
    {
        private ZuvoMakeupPaintKit kit = null!;
        public int Steps;

        protected internal override void Awake()
        {
            var material = new Material(Shader.Lit);
            material.SetTexture("_LayerTex1", null);
            kit = new ZuvoMakeupPaintKit(material, "_LayerTex1", 512, 512, new Color(1, 1, 1, 0));
            var alphas = new byte[64 * 64];
            for (int y = 0; y < 64; y++)
                for (int x = 0; x < 64; x++)
                    alphas[y * 64 + x] = (byte)Math.Clamp(255 * (1 - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(32)) / 32f) * 2, 0, 255);
            kit.CurrentBrush = new ZuvoMakeupBrush(alphas, 64, new Vector2(40), new Color32(128, 128, 128, 255));
            var pattern = new Texture2D(32, 32);
            pattern.RawPixels.Fill(new Color32(235, 40, 90, 255));
            kit.CurrentPattern = new ZuvoMakeupPattern(pattern, ZuvoMakeupPattern.FillMode.CanvasArea);
            var region = new Texture2D(256, 256);
            region.RawPixels.Fill(new Color32(255, 255, 255, 255));
            kit.CurrentPaintMask = new ZuvoMakeupMask(region);
            kit.SetCurrentCanvasLayer(0);
        }

        protected internal override void Update()
        {
            // Round and round a circle of radius 150 px: 12 px a frame.
            float angle = Steps * 12f / 150f;
            kit.Paint(0.5f + 150f / 512 * MathF.Cos(angle), 0.5f + 150f / 512 * MathF.Sin(angle));
            Steps++;
        }
    }
}
