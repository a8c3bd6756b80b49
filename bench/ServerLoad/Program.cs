using Gymnast.Bench.ServerLoad;
using Gymnast.Tools.LocalGameServer;

// The server itself, in a process of its own so the clients' threads and garbage do not weigh on it.
if (args.Length > 0 && args[0] == ServerProcess.Verb) return await ServerProcess.Serve(args[1..]);

LoadOptions options;
try
{
    options = LoadOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine("ServerLoad: " + e.Message);
    Console.Error.WriteLine(LoadOptions.Usage);
    return 2;
}

string folder = Directory.CreateTempSubdirectory("server-load-").FullName;
try
{
    await using var server = options.Server is null ? await ServerProcess.Start(folder) : null;
    string url = options.Server ?? server!.Url;
    Console.WriteLine($"{options.Clients} clients for {options.Seconds} s against {url} (record {options.Record}, time-out {options.Timeout} s)");
    var book = await LoadRun.Run(url, options);
    book.Print(Console.Out);
    return book.Passed ? 0 : 1;
}
finally
{
    Directory.Delete(folder, recursive: true);
}
