using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>A wait of some seconds of real time, so it also runs out while the game is paused.</summary>
public sealed class ZVWait : IYieldInstruction
{
#pragma warning disable IDE1006
    /// <summary>When the wait ends, in unscaled seconds.</summary>
    public float endTime;
#pragma warning restore IDE1006

    public ZVWait(float seconds) => endTime = Time.UnscaledTime + seconds;

    /// <summary>True while the wait runs.</summary>
    public bool Current => Time.UnscaledTime < endTime;

    public bool KeepWaiting => Current;

    /// <summary>Ends the wait.</summary>
    public void Reset() => endTime = 0f;
}
