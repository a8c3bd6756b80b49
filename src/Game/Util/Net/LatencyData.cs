using Gymnast.Engine;

namespace Gymnast.Util.Net;

/// <summary>Samples request-to-reply times and averages them with outliers left out.</summary>
public class LatencyData
{
    /// <summary>Samples that make a full set.</summary>
    public const int NUM_OF_SAMPLES = 10;

    /// <summary>Samples further than this fraction of the average from it are dropped by <see cref="CalcLatency"/>.</summary>
    private const float OutlierFraction = 0.35f;

    private List<float> _samplesList = new();
    private float _lastTime;

    /// <summary>Starts again with no samples.</summary>
    public void Reset() => _samplesList = new List<float>();

    /// <summary>Marks the moment a request goes out.</summary>
    public void StartSample() => _lastTime = Time.TimeSinceLevelLoad;

    /// <summary>Records half the time since <see cref="StartSample"/>: the one-way share of the round trip.</summary>
    public void EndSample() => _samplesList.Add((Time.TimeSinceLevelLoad - _lastTime) * 0.5f);

    /// <summary>True at exactly <see cref="NUM_OF_SAMPLES"/> samples.</summary>
    public bool IsFinished() => _samplesList.Count == NUM_OF_SAMPLES;

    /// <summary>The average after dropping samples more than 35 % away from the first average; NaN when no sample is left.</summary>
    public float CalcLatency()
    {
        float avg = CalcAverage(_samplesList);
        _samplesList.RemoveAll(s => MathF.Abs((s - avg) / avg) > OutlierFraction);
        return CalcAverage(_samplesList);
    }

    /// <summary>The mean of the samples (NaN for none).</summary>
    public float CalcAverage(List<float> samples)
    {
        EngineConsole.Log(" CalcAverage ");
        float sum = 0f;
        foreach (var s in samples) sum += s;
        return sum / samples.Count;
    }
}
