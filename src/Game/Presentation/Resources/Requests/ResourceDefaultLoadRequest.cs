/*
 * Starts the engine's load on construction; the base class polls that operation and takes its
 * asset, a null one counting as failure.
 */
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>A load from the engine's built-in resources.</summary>
public class ResourceDefaultLoadRequest : ResourceLoadRequest
{
    private readonly ResourceRequest _request;

    public ResourceDefaultLoadRequest(string path, Type kind) => _request = Resources.LoadAsync(path, kind);

    protected override ResourceRequest Operation => _request;

    protected override object? AssetLoadFinish() => _request.Asset;
}
