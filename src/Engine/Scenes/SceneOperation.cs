namespace Gymnast.Engine;

/// <summary>The operation of an asynchronous scene load or unload, advanced by the scene set once per frame.</summary>
internal sealed class SceneOperation : AsyncOperation
{
    internal SceneOperation(int startFrame) => StartFrame = startFrame;

    /// <summary>Frame in which the operation was requested; it does its work from the next frame on.</summary>
    internal int StartFrame { get; }

    internal void ReportProgress(float p) => Report(p);

    internal void Complete() => Finish();
}
