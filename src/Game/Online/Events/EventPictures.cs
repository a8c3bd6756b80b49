using System.Collections;
using Gymnast.Engine.UI;

namespace Gymnast.Online;

/// <summary>Puts a loaded picture into a widget; a failed load leaves the widget as it was.</summary>
public static class EventPictures
{
    public static IEnumerator Load(RemoteImageRequest request, RawImage? target)
    {
        yield return request;
        if (request.Texture is { } texture && target is not null) target.Texture = texture;
    }
}
