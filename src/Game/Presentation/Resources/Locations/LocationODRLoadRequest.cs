/*
 * Wraps a tag fetch, requested in the constructor, as a location load: each step advances the
 * fetch, and its outcome becomes the result.
 */
namespace Gymnast.Presentation;

/// <summary>The load of an on-demand location: the fetch of its tag.</summary>
public class LocationODRLoadRequest : LocationLoadRequest, IDisposable
{
    private readonly string _odrTag;
    private readonly ResourceODRRequest _odrRequest;

    public LocationODRLoadRequest(LocationHolder holder, string odrTag) : base(holder)
    {
        _odrTag = odrTag;
        _odrRequest = ResourceODRLocation.PreloadAsync(new[] { odrTag });
    }

    private string Name => ResourceDebug.NameOf(this);

    protected override float RequestProgress() => _odrRequest.IsDone ? 1f : _odrRequest.Progress;

    protected override bool LoadTick()
    {
        _odrRequest.MoveNext();
        return _odrRequest.IsDone;
    }

    protected override bool LoadFinish()
    {
        ResourceDebug.Log("{0}->LoadFinish: odr {1}", Name, _odrTag);
        // The fetch's error is passed on because the holder counts the location as loaded only
        // when its request ends without one.
        if (!_odrRequest.HasError) return true;
        Error = _odrRequest.Error;
        return false;
    }

    /// <summary>
    /// LoadHolder.Unload forgets this request before aborting it, so a completion that follows
    /// leaves the holder unchanged.
    /// </summary>
    public override void Abort() => _odrRequest.Dispose();

    public void Dispose()
    {
        ResourceDebug.Log("{0}->Dispose: odr {1}", Name, _odrTag);
        _odrRequest.Dispose();
    }
}
