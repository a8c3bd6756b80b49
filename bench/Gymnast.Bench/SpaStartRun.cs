using System.Diagnostics;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Salon;
using Gymnast.GameFramework;

namespace Gymnast.Bench;

/// <summary>
/// The spa's heaviest logic, headless: the face set-up (the head's texture re-laid to 1024 × 1024, both kits, the
/// 14 pimple stamps and the six whole-face dirt dabs), and a frame of the water nozzle washing with its 180-pixel
/// brush; each against the 3.3 ms logic budget of a 30 fps frame. The set-up is also timed frame by frame as the
/// spa spreads it.
/// </summary>
public sealed class SpaStartRun : ITimedRun
{
    public const double BudgetMs = 3.3;

    public string Name => "spa-start";

    public int Run(string[] args)
    {
        var clock = new ManualClock();
        if (GameBoot.ToTitle("spa", clock) is not { } world) return 1;
        ZuvoMainController.EnterScene(ZuvoSceneID.Spa);
        double worst = 0;
        var frame = new Stopwatch();
        for (int i = 0; i < 600 && SpaData.CharacterControl is not { IsReady: true }; i++)
        {
            frame.Restart();
            GameBoot.Step(world, clock);
            worst = Math.Max(worst, frame.Elapsed.TotalMilliseconds);
        }
        if (SpaData.CharacterControl is not { IsReady: true, Character: { } role } girl)
        {
            Console.Error.WriteLine("the spa girl never got ready");
            return 1;
        }
        for (int i = 0; i < 30; i++) GameBoot.Step(world, clock);

        const int setups = 5;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < setups; i++) girl.InitSpaPaintTextures(role);
        double setup = watch.Elapsed.TotalMilliseconds / setups;

        // The same set-up as the spa runs it, spread over frames: its heaviest frame.
        double worstStep = 0;
        int steps = 0;
        var spread = girl.SetUpFace(role);
        for (bool more = true; more; steps++)
        {
            watch.Restart();
            more = spread.MoveNext();
            worstStep = Math.Max(worstStep, watch.Elapsed.TotalMilliseconds);
        }

        var nozzle = SceneObject.FindFirst<GameSpaNozzleItemView>()!;
        nozzle.InitEraseData();
        var points = SpaData.CreamPoints.Select(p => girl.ScreenPointOf(p)).OfType<Vector3>().ToArray();
        const int sprays = 300;
        var times = new double[sprays];
        for (int i = 0; i < sprays; i++)
        {
            var a = points[i % points.Length];
            var b = points[(i + 1) % points.Length];
            var at = Vector3.Lerp(a, b, i % 7 / 7f);
            watch.Restart();
            nozzle.ProcessMakeupUpdate(at);
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);

        // The end of each treatment: its dirt layer emptied (the mask's takes the cleanser's with it) and the face
        // rebuilt and uploaded, over frames as the spa does it; each on a face freshly set up, its layers all full.
        var ends = new List<string>();
        var kit = girl.MainPaintKit!;
        foreach (var category in SpaCharacterControl.DirtCategories)
        {
            var fresh = girl.SetUpFace(role);
            while (fresh.MoveNext()) { }
            var clears = new List<System.Collections.IEnumerator>();
            foreach (var layer in category == SpaCategory.Mask ? new[] { SpaCategory.Cleanser, category } : [category])
            {
                kit.SetCurrentCanvasLayer(layer.GetPaintLayer());
                clears.Add(kit.ResetCurrentLayerInSteps(SpaCharacterControl.ClearRowsPerFrame));
            }
            double heaviest = 0;
            for (bool more = true; more;)
            {
                watch.Restart();
                more = false;
                foreach (var clear in clears) more |= clear.MoveNext();
                heaviest = Math.Max(heaviest, watch.Elapsed.TotalMilliseconds);
            }
            ends.Add($"{category} {heaviest:0.0}");
        }
        Console.WriteLine($"worst frame while the spa is entered and built: {worst:0.0} ms (the switch's loading frames included)");
        Console.WriteLine($"face set-up (re-laid head texture, kits, 14 stamps, 6 dirt dabs): {setup:0.0} ms, once per visit; budget {BudgetMs} ms a frame");
        Console.WriteLine($"face set-up over frames, as the spa runs it: {steps} frames, the heaviest {worstStep:0.0} ms; budget {BudgetMs} ms a frame");
        Console.WriteLine($"spray frame (one 180 px wash dab and its upload): median {times[sprays / 2]:0.00} ms, 95th {times[sprays * 95 / 100]:0.00} ms; budget {BudgetMs} ms");
        Console.WriteLine($"end of a treatment (its layer emptied, the face rebuilt), the heaviest frame: {string.Join(", ", ends)} ms; budget {BudgetMs} ms");
        return 0;
    }
}
