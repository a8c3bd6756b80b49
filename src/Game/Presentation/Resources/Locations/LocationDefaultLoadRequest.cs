namespace Gymnast.Presentation;

/// <summary>The load of a location that needs no work: it succeeds on its first step.</summary>
public class LocationDefaultLoadRequest : LocationLoadRequest
{
    public LocationDefaultLoadRequest(LocationHolder holder) : base(holder) { }

    protected override float RequestProgress() => 1f;

    protected override bool LoadTick() => true;

    protected override bool LoadFinish() => true;

    public override void Abort() { }
}
