namespace Gymnast.Presentation;

/// <summary>
/// Runs one request per item, strictly one after the other. Items for which the provider answers no request are
/// skipped. A failing member does not stop the group: its error becomes one line of the group's <see cref="LoadRequest.Error"/>,
/// and the group itself always finishes successfully.
/// </summary>
public class GroupLoadRequest<T> : LoadRequest
{
    private readonly List<T> _providers;
    private readonly Func<T, LoadRequest?> _provideFunc;
    private int _currProviderIndex = -1;
    private LoadRequest? _currRequest;

    /// <summary>The first item's request is asked for at once.</summary>
    public GroupLoadRequest(IEnumerable<T> providers, Func<T, LoadRequest?> provideFunc)
    {
        _providers = providers.ToList();
        _provideFunc = provideFunc;
        _currRequest = ProvideNextRequest();
    }

    private string Name => ResourceDebug.NameOf(this);

    private LoadRequest? ProvideNextRequest()
    {
        while (true)
        {
            _currProviderIndex++;
            if (_currProviderIndex >= _providers.Count)
            {
                ResourceDebug.Log("{0}-ProvideNextRequest: all requests be provided.", Name);
                return null;
            }
            var request = _provideFunc(_providers[_currProviderIndex]);
            if (request is not null) return request;
            ResourceDebug.Log("{0}-ProvideNextRequest: get null request from provider [{1}], maybe already loaded, skipped ...", Name, _currProviderIndex);
        }
    }

    protected override bool LoadTick()
    {
        if (_currRequest is null) return true;
        var request = _currRequest;
        if (request.MoveNext())
        {
            ResourceDebug.Log("{0}->LoadTick: index [{1}] - progress [{2}]", Name, _currProviderIndex, request.Progress);
            return false;
        }
        ResourceDebug.Log("{0}->LoadTick: finish index [{1}]: - progress [{2}], error [{3}]", Name, _currProviderIndex, request.Progress, request.Error);
        if (request.HasError) Error = string.Format("{0}{1}: error [{2}].\n", Error, _currProviderIndex, request.Error);
        _currRequest = ProvideNextRequest();
        return false;
    }

    protected override float RequestProgress() =>
        _currRequest is null ? 1f : (_currRequest.Progress + _currProviderIndex) / _providers.Count;

    protected override bool LoadFinish()
    {
        ResourceDebug.Log("{0}-LoadFinish: error [{1}]", Name, Error);
        return true;
    }

    public override void Abort()
    {
        _currRequest?.Abort();
        _currRequest = null;
    }
}
