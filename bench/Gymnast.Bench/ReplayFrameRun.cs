using System.Diagnostics;
using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Bench;

/// <summary>
/// Headless frame time of a performance replay on the map, as the gallery starts it: the full show with its ten
/// gymnasts (her, four teammates, the rival and hers) against the low-device show with her alone, over the same
/// number of frames from the start (the low-device show's whole length), both shows' logic alike. Every frame each
/// skinned mesh of the active gymnasts is asked what a drawing camera asks of it (its pose for the GPU and its box);
/// the drawing itself is left out (the scenes benchmark measures that). Prints median, 95th percentile and worst frame
/// of each:
///   dotnet run -c Release --project bench/Gymnast.Bench -- replay-logic [rounds, default 3]
/// </summary>
public sealed class ReplayFrameRun : ITimedRun
{
    private const int MaxFrames = 30 * 120;

    public string Name => "replay-logic";

    public int Run(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 3;
        var clock = new ManualClock();
        FTUEStoryFactory.m_storyDic.Clear();
        if (GameBoot.ToTitle("replay", clock) is not { } world) return 1;
        ZuvoMainController.EnterScene(ZuvoSceneID.Map);
        for (int i = 0; i < 900 && (ZuvoMainController.sceneSwitchControl is not null || ZuvoRoot.TryGetInstance<GameRecordManage>() is null); i++)
            GameBoot.Step(world, clock);
        for (int i = 0; i < 60; i++) GameBoot.Step(world, clock);
        if (ZuvoRoot.TryGetInstance<GameRecordManage>() is not { } director)
        {
            Console.Error.WriteLine("the map has no replay director");
            return 1;
        }
        var record = VideoRecordSaveRun.Sample();
        record.OpponentSceneData!.m_CurPlayerSkillData = record.m_CurSceneData!.m_CurPlayerSkillData;

        var low = new List<double>();
        var full = new List<double>();
        int span = 0, alive = 0, lowMeshes = 0, fullMeshes = 0;
        for (int round = 0; round < rounds; round++)
        {
            GameRecordManage.ForceLowDevice = true;
            MostMeshes = 0;
            var lowTimes = Play(director, record, world, clock, MaxFrames, out _);
            span = lowTimes.Count;
            low.AddRange(lowTimes);
            lowMeshes = MostMeshes;
            MostMeshes = 0;
            GameRecordManage.ForceLowDevice = false;
            full.AddRange(Play(director, record, world, clock, span, out alive));
            fullMeshes = MostMeshes;
        }
        Console.WriteLine($"replay frames: {span} per show (the low-device show's length), {rounds} rounds");
        Console.WriteLine($"skinned meshes drawn at most in one frame: low device {lowMeshes}, full show {fullMeshes}");
        Console.WriteLine($"low device, 1 gymnast:   median {Pct(low, 0.5):0.000} ms  p95 {Pct(low, 0.95):0.000} ms  worst {low.Max():0.000} ms");
        Console.WriteLine($"full show, {alive} gymnasts: median {Pct(full, 0.5):0.000} ms  p95 {Pct(full, 0.95):0.000} ms  worst {full.Max():0.000} ms");
        Console.WriteLine($"full / low (median): {Pct(full, 0.5) / Pct(low, 0.5):0.00}x; the full show's median is {Pct(full, 0.5) / (1000.0 / 30) * 100:0.0}% of a 30 fps frame");
        return 0;
    }

    /// <summary>Frame times of one replay from its start, for at most <paramref name="frames"/> frames or until it cleans up; then it is cleaned up.</summary>
    private static List<double> Play(GameRecordManage director, GameVideoData record, World world, ManualClock clock, int frames, out int gymnasts)
    {
        var times = new List<double>();
        director.ShowVideo(record, "bench", false);
        gymnasts = SceneObject.FindAll<DummyGymnastControl>(includeInactive: true).Count;
        for (int i = 0; i < frames && director.m_IsVideoing; i++)
        {
            long start = Stopwatch.GetTimestamp();
            GameBoot.Step(world, clock);
            var meshes = SceneObject.FindAll<SkinnedMeshRenderer>();
            foreach (var smr in meshes)
            {
                // What a drawing camera asks of each mesh.
                _ = smr.GpuDrawMesh(64, out _);
                _ = smr.DrawBounds;
            }
            MostMeshes = Math.Max(MostMeshes, meshes.Count);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        if (director.m_IsVideoing) director.CleanVideo();
        for (int i = 0; i < 10; i++) GameBoot.Step(world, clock);
        return times;
    }

    private static int MostMeshes { get; set; }

    private static double Pct(List<double> values, double p) => values.Order().ElementAt(Math.Min(values.Count - 1, (int)(values.Count * p)));
}
