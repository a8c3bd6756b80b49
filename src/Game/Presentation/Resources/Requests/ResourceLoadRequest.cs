using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>A request for one asset over an engine operation started when the request is made; <see cref="Asset"/> holds the result.</summary>
public abstract class ResourceLoadRequest : LoadRequest
{
    /// <summary>The loaded asset, or null.</summary>
    public object? Asset { get; private set; }

    /// <summary>The engine operation the request polls.</summary>
    protected abstract ResourceRequest Operation { get; }

    protected override float RequestProgress() => Operation.Progress;

    protected override bool LoadTick() => Operation.IsDone;

    protected override bool LoadFinish()
    {
        Asset = AssetLoadFinish();
        return Asset is not null;
    }

    /// <summary>The engine operation runs to its end.</summary>
    public override void Abort() { }

    /// <summary>The asset the engine operation produced.</summary>
    protected abstract object? AssetLoadFinish();
}
