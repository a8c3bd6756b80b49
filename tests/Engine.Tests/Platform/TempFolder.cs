namespace Gymnast.Engine.Tests.Platform;

/// <summary>A fresh folder under the system's temp folder, removed again on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "gymnast-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string this[string relative] => System.IO.Path.Combine(Path, relative);

    /// <summary>A fresh world whose data folder is <paramref name="relative"/> inside this folder.</summary>
    public World NewWorld(string relative = "data", int? seed = null)
        => World.Reset(new ManualClock(), new EngineOptions { DataFolder = this[relative], RandomSeed = seed });

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
