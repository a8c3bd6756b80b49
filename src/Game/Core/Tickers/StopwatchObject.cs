#pragma warning disable IDE1006
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>One running stopwatch: real elapsed time, independent of the time scale and the server clock.</summary>
public sealed class StopwatchObject
{
    private float _startedAt;
    private float? _stoppedAt;

    public StopwatchObject(string id) => this.id = id;

    public string id;

    public void Start() => _startedAt = Time.RealtimeSinceStartup;

    public void Stop() => _stoppedAt = Time.RealtimeSinceStartup;

    public float ElapsedSeconds => (_stoppedAt ?? Time.RealtimeSinceStartup) - _startedAt;
}
