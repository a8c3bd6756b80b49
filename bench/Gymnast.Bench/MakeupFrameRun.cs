/*
 * Boots the game headless to its title screen, enters the Makeup scene and compares frame times
 * with and without painting. Setup has to finish in order: the scene opens and settles, the camera
 * moves close, the eye shadow is chosen, and only then are the stroke's ends projected to the
 * screen. Each round then times Idle before Painting on the same world and clock, so both share
 * whatever state earlier rounds left behind.
 */
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Styling;
using Gymnast.GameFramework;

namespace Gymnast.Bench;

/// <summary>
/// Headless frame time of the Makeup scene while painting (an eye-shadow stroke step every frame across her
/// eyelids, the layer's pixels applied each time) against the same scene idle, in one run; the two take turns over
/// several rounds and each figure is the median of its rounds:
///   dotnet run -c Release --project bench/Gymnast.Bench -- makeup [frames per round, default 200] [rounds, default 9]
/// </summary>
public sealed class MakeupFrameRun : ITimedRun
{
    public string Name => "makeup";

    public int Run(string[] args)
    {
        // A missing, non-numeric, zero or negative argument falls back to the default.
        int frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 200;
        int rounds = args.Length > 1 && int.TryParse(args[1], out var r) && r > 0 ? r : 9;
        var clock = new ManualClock();
        if (GameBoot.ToTitle("makeup", clock) is not { } world) return 1;
        ZuvoMainController.EnterScene(ZuvoSceneID.Makeup);
        // Waits for the scene switch to end and for the UI to have buttons, giving up after 600
        // frames so a failed switch cannot hang the run.
        for (int i = 0; i < 600 && (ZuvoMainController.sceneSwitchControl is not null || SceneObject.FindFirst<GameMakeupUIControl>() is not { ButtonList.Count: > 0 }); i++)
            GameBoot.Step(world, clock);
        var manager = SceneObject.FindFirst<GameMakeupSceneManage>();
        var paint = manager?.GetComponent<MakeupNewControl>();
        if (manager is null || paint is null || Camera.Main is not { } camera)
        {
            Console.Error.WriteLine("the Makeup scene did not open");
            return 1;
        }
        for (int i = 0; i < 60; i++) GameBoot.Step(world, clock);
        camera.Transform.LocalPosition = manager.m_CameraNearPos;
        var data = new GameMakeupData();
        paint.SetCategoryData(data.GetCategoryData(ZuvoMakeupCategory.Eyeshadow)!);
        paint.SetItemData(data.GetItemList(ZuvoMakeupCategory.Eyeshadow)![1]);
        var rig = SceneObject.FindFirst<MakeupFaceRig>()!;
        // Takes a point in the face rig's local space. The result holds for the camera's present
        // position, so the camera must be moved before this is called.
        Vector2 Screen(Vector3 p)
        {
            var s = camera.WorldToScreenPoint(Vector3.Transform(p, rig.Transform.LocalToWorldMatrix));
            return new Vector2(s.X, s.Y);
        }
        var lid = new Vector3(0, 0.03f, 0.005f);
        var from = Screen(MakeupScene.EyeRight + lid - new Vector3(0.05f, 0, 0));
        var to = Screen(MakeupScene.EyeLeft + lid + new Vector3(0.05f, 0, 0));
        int step = 0, painted = 0;
        void Painting()
        {
            // Sweeps from 0 to 1 in 60 steps: step 0 gives 0/59 and step 59 gives 59/59, then the
            // next stroke starts over.
            float t = step++ % 60 / 59f;
            paint.OnPaint(Vector2.Lerp(from, to, t), ZuvoMakeupCategory.Eyeshadow);
            // The step was already incremented, so this ends the stroke right after its last
            // point. The count carries over between rounds: 200 frames finish three strokes and
            // leave a fourth 20 steps in.
            if (step % 60 == 0)
            {
                paint.OnPaintEnd(ZuvoMakeupCategory.Eyeshadow);
                painted++;
            }
            GameBoot.Step(world, clock);
        }
        void Idle() => GameBoot.Step(world, clock);

        var idle = new List<double>();
        var busy = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            idle.Add(SceneChild.Measure(frames, Idle));
            busy.Add(SceneChild.Measure(frames, Painting));
        }
        double a = StartupRun.Median(idle), b = StartupRun.Median(busy);
        Console.WriteLine($"makeup scene, idle: {a:0.000} ms per frame");
        Console.WriteLine($"makeup scene, an eye-shadow stroke step every frame: {b:0.000} ms per frame ({painted} strokes)");
        Console.WriteLine($"painting / idle: {b / a:0.00}x (medians of {rounds} rounds of {frames} frames each, the two taking turns)");
        return 0;
    }
}
