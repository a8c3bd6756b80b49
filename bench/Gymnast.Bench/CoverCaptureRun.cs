/*
 * Times a portrait capture step by step against ordinary frames of one scene. Run opens a windowed
 * world, has Stage fill it, steps it until it has settled, then for each capture times five plain
 * frames and one more frame followed by render, pixel copy, PNG encode and file write. The steps
 * run one after another on this thread, each with its own list of times, and the closing lines add
 * them up in two ways: with encode and write counted in the frame, and with only the pixel copy in
 * their place.
 */
using System.Diagnostics;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Styling;

namespace Gymnast.Bench;

/// <summary>
/// A cover-shoot capture frame (the frame, then the portrait render of the main camera, its read-back, PNG encoding
/// and the file write) against plain frames of the same studio-sized scene, in a window. One run of each, the capture
/// split into its steps. Needs a display:
///   xvfb-run -a -s '-screen 0 1920x1080x24' dotnet run -c Release --project bench/Gymnast.Bench -- cover-capture [captures, default 10]
/// </summary>
public sealed class CoverCaptureRun : ITimedRun
{
    public string Name => "cover-capture";

    /// <summary>
    /// Returns 0 after printing the figures, or 1 as soon as a capture yields no picture.
    /// </summary>
    public int Run(string[] args)
    {
        // A missing, non-numeric, zero or negative argument falls back to 10 captures.
        int captures = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 10;
        using var windowed = new WindowedWorld();
        var world = windowed.World;
        Stage();
        // Ten unmeasured frames keep first-frame costs out of the medians and worst values.
        for (int i = 0; i < 10; i++) world.Step();
        string folder = Path.Combine(Path.GetTempPath(), "gymnast-cover-bench");
        Directory.CreateDirectory(folder);
        var plain = new List<double>();
        // Entry i of each of these lists, and of copyTimes, belongs to capture i; the sums at the
        // end pair them by position. The plain list is longer, with five entries per capture.
        var (frame, render, encode, write) = (new List<double>(), new List<double>(), new List<double>(), new List<double>());
        var copyTimes = new List<double>();
        var watch = new Stopwatch();
        for (int i = 0; i < captures; i++)
        {
            for (int k = 0; k < 5; k++)
            {
                watch.Restart();
                world.Step();
                plain.Add(watch.Elapsed.TotalMilliseconds);
            }
            watch.Restart();
            world.Step();
            frame.Add(watch.Elapsed.TotalMilliseconds);
            watch.Restart();
            var picture = CoverShootPhotoView.GetScreenShotWithRatio(CoverShootPhotoView.CoverRatio, Camera.Main);
            render.Add(watch.Elapsed.TotalMilliseconds);
            if (picture is null)
            {
                Console.Error.WriteLine("no picture was captured");
                return 1;
            }
            // What stays on the main loop besides the render: the copy of the pixels the background encodes.
            watch.Restart();
            var copy = new Texture2D(picture.Width, picture.Height, picture.Format, false);
            copy.SetPixels32(picture.GetPixels32());
            copyTimes.Add(watch.Elapsed.TotalMilliseconds);
            watch.Restart();
            var png = copy.EncodeToPNG();
            encode.Add(watch.Elapsed.TotalMilliseconds);
            watch.Restart();
            File.WriteAllBytes(Path.Combine(folder, $"shot_{i}.png"), png);
            write.Add(watch.Elapsed.TotalMilliseconds);
            // Destroyed outside the timed steps, so captured pictures do not pile up over the run.
            EngineObject.Destroy(picture);
        }
        Directory.Delete(folder, recursive: true);
        Console.WriteLine($"screen {Screen.Width} x {Screen.Height}, picture {CoverShootPhotoView.CropSize(CoverShootPhotoView.CoverRatio, Screen.Width, Screen.Height)}");
        Console.WriteLine($"plain frame: median {StartupRun.Median(plain):0.00} ms, worst {plain.Max():0.00} ms ({plain.Count} frames)");
        Console.WriteLine($"capture frame: frame {StartupRun.Median(frame):0.00} + render and read back {StartupRun.Median(render):0.00} + PNG encode {StartupRun.Median(encode):0.00} + write {StartupRun.Median(write):0.00} ms (medians of {captures})");
        // Adds the steps of each capture before taking the maximum, so the result is the worst
        // single capture and not a sum of worst steps from different ones. Captures of 5+10+20+1
        // and 9+10+15+1 ms give 36, not 40.
        double inline = frame.Zip(render, (a, b) => a + b).Zip(encode, (a, b) => a + b).Zip(write, (a, b) => a + b).Max();
        // Leaves out encode and write but counts the pixel copy, which has to finish before a
        // background encode could start.
        double mainLoop = frame.Zip(render, (a, b) => a + b).Zip(copyTimes, (a, b) => a + b).Max();
        Console.WriteLine($"capture frame with encode and write on the main loop, worst: {inline:0.00} ms against a 33.3 ms frame");
        Console.WriteLine($"capture frame as the game takes it (encode and write in the background), worst: {mainLoop:0.00} ms; pixel copy median {StartupRun.Median(copyTimes):0.00} ms");
        return 0;
    }

    /// <summary>A lit room of primitives under a camera, about what the studio draws.</summary>
    private static void Stage()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.97f, 0.92f, 1f);
        camera.FieldOfView = 40f;
        camera.Transform.LocalPosition = new Vector3(0, 1.05f, 3.3f);
        // The half turn about Y makes the camera look from z 3.3 back towards the parts at z -0.5.
        camera.Transform.LocalEulerAngles = new Vector3(6, 180, 0);
        var light = new SceneObject("Sun").AddComponent<Light>();
        light.Transform.Forward = Vector3.Normalize(new Vector3(-0.3f, -0.6f, -0.75f));
        for (int i = 0; i < 40; i++)
        {
            var part = new SceneObject("Part" + i);
            // Eight columns by five rows, centred on x: the integer division i / 8 picks the row.
            // Part 13 is column 5, row 1, so x is 1.5 * 0.4 = 0.6 and y is 0.2 + 0.35 = 0.55.
            part.Transform.Position = new Vector3((i % 8 - 3.5f) * 0.4f, 0.2f + i / 8 * 0.35f, -0.5f);
            part.Transform.LocalScale = new Vector3(0.25f);
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.SharedMesh = i % 2 == 0 ? PrimitiveMeshes.Sphere() : PrimitiveMeshes.Cube();
            renderer.SharedMaterial = new Material(Shader.Lit) { Color = new Color(1f, 0.5f + i % 5 * 0.1f, 0.7f) };
        }
    }
}
