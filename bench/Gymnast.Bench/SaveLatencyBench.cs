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
        string root = Path.Combine(Path.GetTempPath(), "gymnast-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            World.Reset(new SystemClock(), new EngineOptions { DataFolder = root, AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets"), DebugBuild = false });
            EngineConsole.Output = null;
            var db = new GameDB();
            db.InitDB();
            string record = "{\"score\":1,\"pad\":\"" + new string('x', 2048 - 24) + "\"}";

            using var bare = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = db.dbPath, Pooling = false }.ToString());
            bare.Open();
            using (var pragmas = bare.CreateCommand())
            {
                pragmas.CommandText = "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; PRAGMA busy_timeout=1000;";
                pragmas.ExecuteNonQuery();
            }
            using var upsert = bare.CreateCommand();
            upsert.CommandText = "INSERT INTO state (state_id, state_data, state_sync) VALUES ($id, $data, 1) "
                + "ON CONFLICT(state_id) DO UPDATE SET state_data = excluded.state_data, state_sync = excluded.state_sync";
            upsert.Parameters.AddWithValue("$id", "GameVideoState");
            var data = upsert.Parameters.AddWithValue("$data", record);
            upsert.Prepare();

            var game = new List<double>(saves);
            var plain = new List<double>(saves);
            Measure(Block, _ => db.UpdateState("GameRecordState", record), null);
            Measure(Block, _ => upsert.ExecuteNonQuery(), null);
            for (int done = 0; done < saves; done += Block)
            {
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
        finally
        {
            try { Directory.Delete(root, recursive: true); } catch (IOException) { }
        }
    }

    private static void Measure(int count, Action<int> save, List<double>? into)
    {
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            save(i);
            into?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))];
    }

    private static void Report(string what, List<double> ms)
        => Console.WriteLine($"{what,-12} n={ms.Count} mean {ms.Average() * 1000:F1} us  median {Percentile(ms, 0.5) * 1000:F1} us  "
            + $"p99 {Percentile(ms, 0.99) * 1000:F1} us  max {ms.Max() * 1000:F1} us  over 1 ms: {ms.Count(static m => m > 1)}");
}
