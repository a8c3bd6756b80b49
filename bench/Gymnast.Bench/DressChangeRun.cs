/*
 * Measures what changing one dress item costs on the main gymnast, using real time from a
 * stopwatch while the game itself runs on a manual clock. Run boots to the title, gets or creates
 * the gymnast, steps ten unmeasured frames, then alternates a bare frame with a dress change and
 * the frame that follows it.
 */
using System.Diagnostics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Bench;

/// <summary>
/// One dress change on the recorded main gymnast (request, instantiate, rebind onto her skeleton, record), each in a
/// frame of its own, against bare frames of the same run; the goal is well inside one 33 ms frame.
/// </summary>
public sealed class DressChangeRun : ITimedRun
{
    public string Name => "dress-change";

    /// <summary>
    /// Returns 1 when the boot gives no world or the gymnast has no dress, otherwise 0 after
    /// printing.
    /// </summary>
    public int Run(string[] args)
    {
        int changes = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 40;
        var clock = new ManualClock();
        if (GameBoot.ToTitle("dress", clock) is not { } world) return 1;
        var role = ZuvoRoot.GetInstance<ZuvoRoleControl>().GetOrCreateMainRole("zuvo", "Zuvo", recordDress: true);
        if (role?.Dress is not { } dress)
        {
            Console.Error.WriteLine("the main gymnast could not be made");
            return 1;
        }
        string[] items = ["skirt_001_001", "suit_001_001", "tights_001_001", "hair_001_001"];
        var watch = new Stopwatch();
        var bare = new List<double>();
        var changeOnly = new List<double>();
        var withChange = new List<double>();
        for (int i = 0; i < 10; i++) GameBoot.Step(world, clock);
        for (int i = 0; i < changes; i++)
        {
            watch.Restart();
            GameBoot.Step(world, clock);
            bare.Add(watch.Elapsed.TotalMilliseconds);

            // The items take turns, so change 5 picks the suit again after change 1.
            string item = items[i % items.Length];
            watch.Restart();
            // Takes the item off if she wears it and puts it on otherwise, so the run can mix both
            // kinds of change. The cast on null selects the AddDressItem overload.
            if (dress.ItemIsDressed(item)) dress.RemoveDressItem(item, null);
            else dress.AddDressItem(item, (Action<ZuvoDressItemModelSet?>?)null);
            // The watch keeps running after this reading, so the next one covers the change plus
            // its frame.
            changeOnly.Add(watch.Elapsed.TotalMilliseconds);
            GameBoot.Step(world, clock);
            withChange.Add(watch.Elapsed.TotalMilliseconds);
        }
        Console.WriteLine($"bare frame: mean {bare.Average():0.00} ms, worst {bare.Max():0.00} ms ({bare.Count} frames)");
        Console.WriteLine($"dress change alone: mean {changeOnly.Average():0.00} ms, worst {changeOnly.Max():0.00} ms ({changeOnly.Count} changes)");
        Console.WriteLine($"frame with a dress change: mean {withChange.Average():0.00} ms, worst {withChange.Max():0.00} ms");
        return 0;
    }
}
