using System.Diagnostics;
using System.Numerics;
using Gymnast.Composition;
using Gymnast.Engine;

namespace Gymnast.Bench;

/// <summary>
/// What posing one character costs a frame, headless: the generated head and body on the player's skeleton, idling in
/// "com_standby", with all 36 face shapes (head 24, eyes 6, lashes 6) given new weights every frame, so every frame
/// animates the bones, mixes the shapes and works out each mesh's pose and box as a drawing camera asks (the GPU then
/// skins them). Less a frame of the same world with a camera only, in one run. Prints both times, the difference and
/// its share of a 30 fps frame.
/// </summary>
public sealed class PosingRun : ITimedRun
{
    public string Name => "posing-cost";

    public int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 600;
        const int warmUp = 60;
        EngineConsole.Output = null;

        var clock = new ManualClock();
        var world = World.Reset(clock);
        new SceneObject("camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        double bare = Measure(frames, warmUp, () =>
        {
            clock.Advance(1.0 / 30);
            world.Step();
        });

        clock = new ManualClock();
        world = World.Reset(clock);
        new SceneObject("camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        GameRegistry.RegisterCharacterContent();
        var renderers = BuildCharacter();
        int shapes = renderers.Sum(r => r.BlendShapeCount);
        if (shapes != 36) Console.WriteLine($"warning: {shapes} blend shapes instead of 36");
        int frame = 0;
        double posing = Measure(frames, warmUp, () =>
        {
            frame++;
            foreach (var smr in renderers)
                for (int s = 0; s < smr.BlendShapeCount; s++) smr.SetBlendShapeWeight(s, (frame * 7 + s * 13) % 101);
            clock.Advance(1.0 / 30);
            world.Step();
            foreach (var smr in renderers)
            {
                // What a drawing camera asks of each mesh.
                _ = smr.GpuDrawMesh(64, out _);
                _ = smr.DrawBounds;
            }
        });

        int vertices = renderers.Sum(r => r.SharedMesh!.VertexCount);
        Console.WriteLine($"bare frame: {bare:0.0000} ms");
        Console.WriteLine($"posing a head and body ({renderers.Count} skinned meshes, {vertices} vertices, {shapes} blend shapes): {posing:0.0000} ms per frame");
        Console.WriteLine($"posing costs {posing - bare:0.0000} ms a frame, {(posing - bare) / (1000.0 / 30) * 100:0.0}% of a 30 fps frame (over {frames} frames each, after {warmUp} to warm up)");
        return 0;
    }

    private static List<SkinnedMeshRenderer> BuildCharacter()
    {
        var player = Resources.Load<Template>("role/player")!.Instantiate();
        var bones = player.GetComponentsInChildren<Transform>(includeInactive: true).ToDictionary(t => t.SceneObject.Name);
        var renderers = new List<SkinnedMeshRenderer>();
        foreach (var path in new[] { "role/head/head", "role/body/body" })
        {
            var item = Resources.Load<Template>(path)!.Instantiate();
            foreach (var smr in item.GetComponentsInChildren<SkinnedMeshRenderer>())
            {
                smr.Bones = smr.Bones.Select(b => b is null ? null : bones.GetValueOrDefault(b.SceneObject.Name)).ToArray();
                smr.Transform.SetParent(player.Transform, false);
                renderers.Add(smr);
            }
            EngineObject.Destroy(item);
        }
        var controller = new AnimatorController("posing");
        controller.AddState("com_standby", Resources.Load<AnimationClip>("role/player/com_standby"));
        player.GetComponent<Animator>()!.Controller = controller;
        return renderers;
    }

    private static double Measure(int frames, int warmUp, Action frame)
    {
        for (int i = 0; i < warmUp; i++) frame();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) frame();
        return watch.Elapsed.TotalMilliseconds / frames;
    }
}
