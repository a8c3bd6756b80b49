using System.Reflection;
using BenchmarkDotNet.Running;
using Gymnast.Bench;

// A scene of the scenes benchmark, in a window of its own.
if (args.Length > 0 && args[0] == SceneChild.Name) return SceneChild.Run(args[1..]);

// Timed runs (whole-program measurements such as frames under a window) are picked by name;
// anything else goes to BenchmarkDotNet's switcher:
//   dotnet run -c Release --project bench/Gymnast.Bench -- <run-name> [args]
//   dotnet run -c Release --project bench/Gymnast.Bench -- --filter '*FrameLoop*'
var runs = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(ITimedRun).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
    .Select(t => (ITimedRun)Activator.CreateInstance(t)!)
    .ToDictionary(r => r.Name, StringComparer.OrdinalIgnoreCase);

if (args.Length > 0 && runs.TryGetValue(args[0], out var run))
    return run.Run(args[1..]);

if (args.Length == 0)
{
    Console.WriteLine("timed runs: " + string.Join(", ", runs.Keys.Order()));
    Console.WriteLine("or BenchmarkDotNet options, e.g. --list flat, --filter '*'");
    return 0;
}
return RunBenchmarkDotNet(args);

static int RunBenchmarkDotNet(string[] args)
{
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    return 0;
}
