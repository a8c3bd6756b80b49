using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>A fetch of on-demand resource tags. This platform offers none, so the request fails on its first step.</summary>
public class ResourceODRRequest : LoadRequest, IDisposable
{
    public const string NotSupported = "this platform NOT be supported.";

    public ResourceODRRequest(IReadOnlyList<string> tags, bool isVirtual)
    {
        Error = NotSupported;
        // Written whatever the resource-log switch says: a configuration that relies on it cannot work here.
        EngineConsole.Error(string.Format("{0}->New: tags [{1}], isVirtual [{2}], error [{3}]",
            nameof(ResourceODRRequest), tags.Count > 0 ? tags[0] : "", isVirtual, Error));
    }

    protected override float RequestProgress() => 1f;

    protected override bool LoadTick() => true;

    protected override bool LoadFinish() => false;

    public override void Abort() { }

    public void Dispose() { }
}
