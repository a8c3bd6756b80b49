/*
 * Covers AssetUtils.CopyStreamingAssetsFile for plain paths and for a jar: address, where the call
 * blocks until the data arrives or the time runs out. Each test builds its own DataWorld, and the
 * timeout test gives it a clock that runs ahead.
 */
using Gymnast.Engine;
using Gymnast.Game.Tests.Data;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Assets;

public class StreamingAssetCopyTests
{
    /// <summary>A clock that moves half a second each time it is read, so that a blocking wait runs out quickly.</summary>
    private sealed class RacingClock : IClock
    {
        private double _now;
        /// <summary>
        /// Reading has a side effect: the first read gives 0.5, the second 1.0, so a wait of eight
        /// seconds on this clock is over after about sixteen reads.
        /// </summary>
        public double Now => _now += 0.5;
        public DateTime UtcNow => new(2024, 5, 1, 0, 0, 0, DateTimeKind.Utc);
        public TimeZoneInfo LocalZone => TimeZoneInfo.Utc;
    }

    [Fact]
    public void APlainStreamingAssetIsCopiedOverTheDestination()
    {
        using var w = new DataWorld();
        string destination = Path.Combine(w.Root, "copy.db");
        // An existing file makes the copy prove that it overwrites and does not only create.
        File.WriteAllText(destination, "old");

        Assert.True(AssetUtils.CopyStreamingAssetsFile("DB/game.db", destination));

        Assert.Equal(File.ReadAllBytes(w.ShippedPath), File.ReadAllBytes(destination));
    }

    [Fact]
    public void AMissingPlainFileGivesFalseWithoutALogLine()
    {
        using var w = new DataWorld();

        Assert.False(AssetUtils.CopyStreamingAssetsFile("DB/none.db", Path.Combine(w.Root, "copy.db")));

        Assert.Empty(w.Lines);
    }

    [Fact]
    public void APackagedSourceThatDoesNotArriveWithinEightSecondsGivesFalse()
    {
        using var w = new DataWorld(new RacingClock());
        string destination = Path.Combine(w.Root, "copy.db");
        File.WriteAllText(destination, "old");

        Assert.False(AssetUtils.CopyStreamingAssetsFile("jar:file://game.apk!/assets/DB/game.db", destination));

        // The old text must survive, so the destination may not be emptied or replaced before the
        // data is there.
        Assert.Equal("old", File.ReadAllText(destination));
        Assert.True(w.Logged("trying to read file: "));
    }
}
