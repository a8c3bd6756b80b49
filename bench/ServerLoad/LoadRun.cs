using System.Diagnostics;

namespace Gymnast.Bench.ServerLoad;

/// <summary>Starts every client at once, lets them play for the run's time, then has each read its record a last time.</summary>
public static class LoadRun
{
    public static async Task<LoadBook> Run(string url, LoadOptions options)
    {
        var book = new LoadBook();
        var clients = Enumerable.Range(0, options.Clients).Select(i => new LoadClient(url, options, book, i)).ToList();
        var clock = Stopwatch.StartNew();
        var deadline = DateTime.UtcNow.AddSeconds(options.Seconds);
        await Task.WhenAll(clients.Select(c => Task.Run(() => c.Play(deadline))));
        book.Elapsed = clock.Elapsed;
        // After the load, every player's record is still the last one it saw acknowledged.
        await Task.WhenAll(clients.Select(c => c.CheckLast()));
        foreach (var c in clients) c.Dispose();
        return book;
    }
}
