using System.Diagnostics;
using Gymnast.Tools.LocalGameServer;

namespace Gymnast.Bench.ServerLoad;

/// <summary>The local game server in a child process on a free port and a fresh database; stopped when disposed.</summary>
public sealed class ServerProcess : IAsyncDisposable
{
    public const string Verb = "serve";

    private readonly Process _process;

    private ServerProcess(Process process, string url)
    {
        _process = process;
        Url = url;
    }

    public string Url { get; }

    public static async Task<ServerProcess> Start(string folder)
    {
        string urlFile = Path.Combine(folder, "url");
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
        // Started as "dotnet ServerLoad.dll", the child needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(ServerProcess).Assembly.Location);
        foreach (var arg in new[] { Verb, "--port", "0", "--db", Path.Combine(folder, "server.db"), "--url-file", urlFile }) start.ArgumentList.Add(arg);
        var process = Process.Start(start) ?? throw new InvalidOperationException("the server did not start");
        process.OutputDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        for (var until = DateTime.UtcNow.AddSeconds(30); DateTime.UtcNow < until && !process.HasExited; await Task.Delay(100))
            if (File.Exists(urlFile) && File.ReadAllText(urlFile) is { Length: > 0 } url) return new ServerProcess(process, url);
        if (!process.HasExited) process.Kill();
        throw new InvalidOperationException("the server did not start listening");
    }

    /// <summary>Runs the server until its standard input closes: the parent's end, however it ends.</summary>
    public static async Task<int> Serve(string[] args)
    {
        var options = ServerOptions.Parse(args);
        await using var server = await GameServerHost.StartAsync(options);
        // Written whole and then moved, so the parent never reads half an address.
        if (options.UrlFile is { } file)
        {
            await File.WriteAllTextAsync(file + ".part", server.BaseUrl);
            File.Move(file + ".part", file);
        }
        await Console.In.ReadToEndAsync();
        return 0;
    }

    public async ValueTask DisposeAsync()
    {
        _process.StandardInput.Close();
        using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        try
        {
            await _process.WaitForExitAsync(wait.Token);
        }
        catch (OperationCanceledException)
        {
            _process.Kill();
        }
        _process.Dispose();
    }
}
