/*
 * Runs the server from the command line until Ctrl+C, an optional lifetime or the host's own
 * shutdown ends it; exit code 2 means refused arguments.
 */
using Gymnast.Tools.LocalGameServer;

ServerOptions options;
try
{
    options = ServerOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine("LocalGameServer: " + e.Message);
    Console.Error.WriteLine(ServerOptions.Usage);
    return 2;
}

await using var server = await GameServerHost.StartAsync(options);
Console.WriteLine("LocalGameServer listening on " + server.BaseUrl + " (database " + Path.GetFullPath(options.Database) + ")");
// Written after the start, so it holds the port really chosen when 0 was asked for.
if (options.UrlFile is { } file) await File.WriteAllTextAsync(file, server.BaseUrl);

using var stop = new CancellationTokenSource();
Console.CancelKeyPress += (_, e) =>
{
    // Keeps the process alive so that the server is still disposed.
    e.Cancel = true;
    stop.Cancel();
};
if (options.Lifetime is { } seconds) stop.CancelAfter(TimeSpan.FromSeconds(seconds));
// Ctrl+C, the lifetime or a polite kill (which the host hears itself) end the run.
await Task.WhenAny(Task.Delay(Timeout.Infinite, stop.Token).ContinueWith(static _ => { }), server.WaitForShutdownAsync());
Console.WriteLine("LocalGameServer stopped");
return 0;
