using System.Numerics;
using Gymnast.Engine;
using Gymnast.Performance;

namespace Gymnast.Bench;

/// <summary>
/// Headless frame time of a contest's worth of ribbons (nine by default) swinging on their spring bones over a floor
/// while their holders circle, against the same ribbons carried the same way with the spring bones off. Prints both and
/// the share of a 30 fps frame the spring bones take.
/// </summary>
public sealed class SpringBoneRun : ITimedRun
{
    public string Name => "spring-bones";

    public int Run(string[] args)
    {
        int ribbons = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 9;
        const int frames = 3000, warmUp = 300;
        EngineConsole.Output = null;
        var clock = new ManualClock();
        double off = Measure(clock, ribbons, false, frames, warmUp);
        double on = Measure(clock, ribbons, true, frames, warmUp);
        Console.WriteLine($"{ribbons} ribbons, spring bones off: {off * 1000:0.0} µs per frame");
        Console.WriteLine($"{ribbons} ribbons, spring bones on over a floor: {on * 1000:0.0} µs per frame");
        Console.WriteLine($"spring bones: {(on - off) * 1000 / ribbons:0.0} µs per ribbon; {(on - off) / (1000.0 / 30) * 100:0.00} % of a 30 fps frame (over {frames} frames, after {warmUp} to warm up)");
        return 0;
    }

    private static double Measure(ManualClock clock, int ribbons, bool swing, int frames, int warmUp)
    {
        var world = World.Reset(clock);
        var floor = new SceneObject("floor").AddComponent<SpringBonePlaneCollider>();
        var holders = new List<Transform>();
        for (int i = 0; i < ribbons; i++)
        {
            var holder = new SceneObject("holder" + i).Transform;
            var ribbon = PropTemplates.Ribbon(1 + i % Math.Max(1, RibbonCatalogue.Current.Count));
            ribbon.Transform.SetParent(holder, false);
            foreach (var bone in ribbon.GetComponentsInChildren<SpringBone>())
            {
                bone.AddCollider(floor);
                bone.Enabled = swing;
            }
            holders.Add(holder);
        }
        var mover = new SceneObject("mover").AddComponent<Circler>();
        mover.Holders = holders;
        return TweenRun.Measure(world, clock, frames, warmUp);
    }

    /// <summary>Carries the holders round in circles, turning as they go.</summary>
    private sealed class Circler : Behaviour
    {
        public List<Transform> Holders { get; set; } = [];
        protected internal override void Update()
        {
            float t = Time.Now;
            for (int i = 0; i < Holders.Count; i++)
            {
                float a = t * 2f + i;
                Holders[i].LocalPosition = new Vector3(i * 1.5f + MathF.Cos(a), 0, MathF.Sin(a));
                Holders[i].LocalEulerAngles = new Vector3(0, a * 57.3f, 0);
            }
        }
    }
}
