/*
 * Checks latency sampling against a clock moved by hand, so round trips have known lengths. Sample
 * plays one round trip; console lines are collected to count how often an average is taken.
 */
using Gymnast.Engine;
using Gymnast.Util.Net;

namespace Gymnast.Game.Tests.Util.Net;

public class LatencyDataTests
{
    private readonly ManualClock clock = new();
    private readonly List<string> lines = new();

    public LatencyDataTests()
    {
        World.Reset(clock);
        EngineConsole.LineLogged += (_, text) => lines.Add(text);
    }

    private void Sample(LatencyData data, double roundTrip)
    {
        data.StartSample();
        // Time must pass and the world must step between start and end, so that the round trip
        // falls inside the sample.
        clock.Advance(roundTrip);
        World.Current.Step();
        data.EndSample();
    }

    [Fact]
    public void FinishedAtExactlyTenSamples()
    {
        var data = new LatencyData();
        for (int i = 0; i < 9; i++) Sample(data, 0.2);
        Assert.False(data.IsFinished());
        Sample(data, 0.2);
        Assert.True(data.IsFinished());
        Sample(data, 0.2);
        // Ten is matched exactly: an eleventh sample makes the data unfinished again.
        Assert.False(data.IsFinished());
        data.Reset();
        Assert.False(data.IsFinished());
    }

    [Fact]
    public void LatencyIsHalfTheRoundTripWithOutliersDropped()
    {
        var data = new LatencyData();
        foreach (var rt in new[] { 0.20, 0.22, 0.18, 0.60, 0.2, 0.2, 0.2, 0.2, 0.2, 0.2 }) Sample(data, rt);
        // With 0.60 included the mean would be 0.24 and the latency 0.12. Without it, 1.8 / 9 =
        // 0.2, halved to 0.1.
        Assert.Equal(0.1f, data.CalcLatency(), 4);
        // One call takes the average twice.
        Assert.Equal(2, lines.Count(l => l == " CalcAverage "));
    }

    [Fact]
    public void AverageOfNoSamplesIsNaN() => Assert.True(float.IsNaN(new LatencyData().CalcLatency()));

    [Fact]
    public void ServerAddressPrintsHostColonPort()
        => Assert.Equal("10.0.0.2:9000", new ServerAddress { ip = "10.0.0.2", port = 9000 }.ToString());
}
