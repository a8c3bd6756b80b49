namespace Gymnast.Presentation;

/// <summary>A location whose loading is only a change of state: its synchronous load and its request succeed at once.</summary>
public abstract class ReadyLocationHolder : LocationHolder
{
    public override bool IsSyncLoadSupported => true;

    protected override bool LoadProcess() => true;

    protected override bool UnloadProcess() => true;

    protected override LocationLoadRequest CreateLoadRequest() => new LocationDefaultLoadRequest(this);

    protected override void OnLoadRequestReceived(LocationLoadRequest request) { }
}
