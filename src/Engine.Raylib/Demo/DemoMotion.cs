namespace Gymnast.Engine.RaylibBackend.Demo;

/// <summary>Turns its object steadily about its own up axis, so the demo shows the frame loop running.</summary>
internal sealed class DemoMotion : Behaviour
{
    public float DegreesPerSecond { get; set; } = 30f;

    public float Tilt { get; set; } = 20f;

    protected internal override void Update() => Transform.LocalEulerAngles = new System.Numerics.Vector3(Tilt, 35f + Time.TimeSinceLevelLoad * DegreesPerSecond, 0);
}
