using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Presentation;

/// <summary>A fresh core world whose data folder (settings, bundle cache) is a temporary folder of its own.</summary>
internal sealed class PresentationWorld : IDisposable
{
    public PresentationWorld()
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "gymnast-tests-" + Guid.NewGuid().ToString("N"));
        Core = new CoreWorld(options: new EngineOptions { DataFolder = DataFolder });
    }

    public string DataFolder { get; }
    public CoreWorld Core { get; }
    public World World => Core.World;

    public void Step(double seconds = 1.0 / 30) => Core.Step(seconds);

    public void Steps(int frames, double seconds = 1.0 / 30) => Core.Steps(frames, seconds);

    /// <summary>Steps frames, letting real time pass for background work, until the condition holds (fails after 5 s).</summary>
    public void StepUntil(Func<bool> condition, string what = "the condition")
    {
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, $"timed out waiting for {what}");
            Thread.Sleep(2);
            Step();
        }
    }

    public bool Logged(string fragment) => Core.Logged(fragment);

    public int Count(string fragment) => Core.Count(fragment);

    public void Dispose()
    {
        try { if (Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
    }
}
