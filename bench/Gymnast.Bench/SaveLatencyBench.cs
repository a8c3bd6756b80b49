/*
 * Times two ways of saving the same JSON record in one benchmark database: the game's UpdateState
 * and a prepared upsert. Each side first runs an untimed block, then they alternate in blocks
 * until enough saves are collected. Measure gathers milliseconds per save into a list for each
 * side, and Report and Percentile turn those lists into the printed figures.
 */
using System.Diagnostics;
using Gymnast.Data;
using Gymnast.Engine;
using Microsoft.Data.Sqlite;

namespace Gymnast.Bench;

/// <summary>
/// Save latency: the game database's UpdateState of a 2 KB record against a bare parameterised upsert through
/// Microsoft.Data.Sqlite on the same file (same journal and sync settings, one prepared command), measured in
/// alternating blocks so that both see the same checkpoints.
///   dotnet run -c Release --project bench/Gymnast.Bench -- save-latency [saves per side, default 20000]
/// </summary>
public sealed class SaveLatencyBench : ITimedRun
{
    private const int Block = 500;
    private const double FrameMs = 1000.0 / 30;

    public string Name => "save-latency";

    public int Run(string[] args)
    {
        int saves = args.Length > 0 ? int.Parse(args[0]) : 20_000;
        using var bench = new BenchDatabase();
        var db = bench.Db;
        // The text around the padding takes 20 characters, so the record is 2,024 + 20 = 2,044
        // long.
        string record = "{\"score\":1,\"pad\":\"" + new string('x', 2048 - 24) + "\"}";

        using var bare = bench.OpenBareUpsert("GameVideoState", record);
        var upsert = bare.Command;
        var data = bare.Data;

        var game = new List<double>(saves);
        var plain = new List<double>(saves);
        // A null list discards the times, keeping first-call costs out of the results.
        Measure(Block, _ => db.UpdateState("GameRecordState", record), null);
        Measure(Block, _ => upsert.ExecuteNonQuery(), null);
        // Whole blocks only, so the count rounds up: asking for 1,200 saves measures 1,500 per
        // side.
        for (int done = 0; done < saves; done += Block)
        {
            // The score cycles through 0 to 8, changing the content but not the length. Both sides
            // build the string inside the timed call, so its cost weighs on them equally.
            Measure(Block, i => db.UpdateState("GameRecordState", record.Replace("\"score\":1", "\"score\":" + (i % 9))), game);
            Measure(Block, i => { data.Value = record.Replace("\"score\":1", "\"score\":" + (i % 9)); upsert.ExecuteNonQuery(); }, plain);
        }
        db.Terminate();

        Report("UpdateState", game);
        Report("bare upsert", plain);
        Console.WriteLine($"ratio (mean)   {game.Average() / plain.Average():F2}x");
        Console.WriteLine($"ratio (median) {Percentile(game, 0.5) / Percentile(plain, 0.5):F2}x");
        Console.WriteLine($"UpdateState p99 is {Percentile(game, 0.99) / FrameMs * 100:F2}% of a 33 ms frame, worst {game.Max() / FrameMs * 100:F1}%");
        return 0;
    }

    private static void Measure(int count, Action<int> save, List<double>? into)
    {
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            save(i);
            // The elapsed time is read before the list grows, so storing it is not part of the
            // measurement.
            into?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToList();
        // Picks a measured value without interpolating: the median of 20,000 is index 10,000, the
        // upper of the middle two. The cap keeps p = 1 on the last element.
        return sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))];
    }

    private static void Report(string what, List<double> ms)
        => Console.WriteLine($"{what,-12} n={ms.Count} mean {ms.Average() * 1000:F1} us  median {Percentile(ms, 0.5) * 1000:F1} us  "
            + $"p99 {Percentile(ms, 0.99) * 1000:F1} us  max {ms.Max() * 1000:F1} us  over 1 ms: {ms.Count(static m => m > 1)}");
}
