namespace Gymnast.Engine;

/// <summary>An asynchronous operation that the engine itself advances and finishes (scene loads, asset unloads).</summary>
internal sealed class EngineOperation : AsyncOperation
{
    internal EngineOperation(int startFrame) => StartFrame = startFrame;

    /// <summary>Frame in which the operation was asked for; it does its work from the next frame on.</summary>
    internal int StartFrame { get; }

    internal void ReportProgress(float p) => Report(p);

    internal void Complete() => Finish();
}
