namespace Gymnast.Presentation;

/// <summary>A request that loads a location.</summary>
public abstract class LocationLoadRequest : LoadRequest
{
    private readonly LocationHolder _holder;

    protected LocationLoadRequest(LocationHolder holder) => _holder = holder;

    public LocationHolder Holder => _holder;
}
