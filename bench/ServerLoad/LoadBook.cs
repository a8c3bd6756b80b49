/*
 * Gathers what concurrently running clients report and reduces it to percentiles and a pass or
 * fail verdict. The reporting methods write only to concurrent collections and interlocked
 * counters, so clients can call them from several threads without a lock. Passed and Print read
 * those totals without a common snapshot, so they belong after the last client has finished.
 * Elapsed is filled in from outside and must be set before Print.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Gymnast.Bench.ServerLoad;

/// <summary>What the clients saw: requests answered and timed out, errors, latencies, and records lost or mixed.</summary>
public sealed class LoadBook
{
    /// <summary>The run passes only when every request is answered, no record goes astray and p99 stays under this.</summary>
    public static readonly TimeSpan P99Limit = TimeSpan.FromSeconds(1);

    private readonly ConcurrentBag<double> _latencies = new(), _trips = new();
    /// <summary>
    /// At is in seconds since this book was created, Ms is the latency of the answer that arrived
    /// then.
    /// </summary>
    private readonly ConcurrentBag<(double At, double Ms)> _timeline = new();
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private readonly ConcurrentQueue<string> _problems = new();
    private int _timedOut, _errors, _lost, _mixed;

    /// <summary>
    /// LoadRun sets this before the final downloads, so it covers the play time only.
    /// </summary>
    public TimeSpan Elapsed { get; set; }

    /// <summary>
    /// LoadClient calls this before it looks at the status code, so an HTTP error counts as an
    /// answer too, while a time-out adds no latency.
    /// </summary>
    public void Answered(TimeSpan took)
    {
        _latencies.Add(took.TotalMilliseconds);
        _timeline.Add((_clock.Elapsed.TotalSeconds, took.TotalMilliseconds));
    }

    public void RoundTrip(TimeSpan took) => _trips.Add(took.TotalMilliseconds);

    public void TimedOut() => Interlocked.Increment(ref _timedOut);

    /// <summary>
    /// The constant false lets a caller record the failure and return it in one statement.
    /// </summary>
    public bool Error(string what)
    {
        Interlocked.Increment(ref _errors);
        Note(what);
        return false;
    }

    /// <summary>
    /// A negative found means the download held no usable sequence number and is printed as "none".
    /// </summary>
    public void Lost(long player, long acknowledged, long found, bool last)
    {
        Interlocked.Increment(ref _lost);
        Note(FormattableString.Invariant($"player {player}: upload {acknowledged} acknowledged, download has {(found < 0 ? "none" : found)}{(last ? " after the load" : "")}"));
    }

    public void Mixed(long player, long owner, bool last)
    {
        Interlocked.Increment(ref _mixed);
        Note(FormattableString.Invariant($"player {player} got player {owner}'s record{(last ? " after the load" : "")}"));
    }

    /// <summary>
    /// Keeps the text of about the first ten problems to hold the report short; the counters still
    /// include the rest.
    /// </summary>
    private void Note(string what)
    {
        if (_problems.Count < 10) _problems.Enqueue(what);
    }

    private double P99 => Percentile(_latencies, 0.99);

    /// <summary>
    /// The count check matters because Percentile gives 0 for no values, which would otherwise pass
    /// the limit.
    /// </summary>
    public bool Passed => _timedOut == 0 && _errors == 0 && _lost == 0 && _mixed == 0 && _latencies.Count > 0 && P99 < P99Limit.TotalMilliseconds;

    public void Print(TextWriter to)
    {
        string Ms(double ms) => ms.ToString("0.0", CultureInfo.InvariantCulture) + " ms";
        to.WriteLine(FormattableString.Invariant($"answers {_latencies.Count}, time-outs {_timedOut}, errors {_errors} in {Elapsed.TotalSeconds:0.0} s"));
        to.WriteLine($"request p50 {Ms(Percentile(_latencies, 0.5))}, p99 {Ms(P99)}, max {Ms(_latencies.DefaultIfEmpty(0).Max())}");
        to.WriteLine($"round trips {_trips.Count}, p50 {Ms(Percentile(_trips, 0.5))}, p99 {Ms(Percentile(_trips, 0.99))}");
        // How the latency moves through the run: a slow start shows apart from a slow steady state.
        var windows = _timeline.GroupBy(static t => (int)(t.At / 5)).OrderBy(static g => g.Key)
            .Select(g => (g.Key * 5).ToString(CultureInfo.InvariantCulture) + "s " + Percentile(g.Select(static t => t.Ms), 0.99).ToString("0", CultureInfo.InvariantCulture));
        to.WriteLine("p99 ms by 5 s of answers: " + string.Join(", ", windows));
        to.WriteLine($"records lost {_lost}, mixed {_mixed}");
        foreach (var problem in _problems) to.WriteLine("  " + problem);
        to.WriteLine(Passed ? "PASS" : "FAIL (every request answered, no record lost or mixed, p99 under " + Ms(P99Limit.TotalMilliseconds) + ")");
    }

    /// <summary>
    /// Nearest rank on a sorted copy: with 10 values, p 0.5 gives index 4 and p 0.99 gives index 9,
    /// the largest. No values give 0.
    /// </summary>
    private static double Percentile(IEnumerable<double> values, double p)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
    }
}
