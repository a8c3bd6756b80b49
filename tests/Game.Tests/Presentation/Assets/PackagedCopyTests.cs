using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Assets;

public sealed class PackagedCopyTests : IDisposable
{
    private readonly PresentationWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public async Task APackagedSourceFailsAtOnceRatherThanHoldingTheFrameLoop()
    {
        string destination = Path.Combine(w.DataFolder, "copy.db");
        Directory.CreateDirectory(w.DataFolder);
        File.WriteAllText(destination, "old");

        // The world's clock only moves when a test moves it: a copy that waited on it would never return.
        var copy = Task.Run(() => AssetUtils.CopyStreamingAssetsFile("jar:file://game.apk!/assets/DB/game.db", destination));

        Assert.Same(copy, await Task.WhenAny(copy, Task.Delay(TimeSpan.FromSeconds(2))));
        Assert.False(await copy);
        Assert.Equal("old", File.ReadAllText(destination));
    }
}
