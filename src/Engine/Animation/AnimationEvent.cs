namespace Gymnast.Engine;

/// <summary>A named call at a time of a clip, delivered to the animated object's <see cref="IAnimationEventReceiver"/> components.</summary>
public sealed record AnimationEvent(float Time, string FunctionName)
{
    /// <summary>Text argument of the call.</summary>
    public string StringParameter { get; init; } = "";

    /// <summary>Number argument of the call.</summary>
    public float FloatParameter { get; init; }

    /// <summary>Integer argument of the call.</summary>
    public int IntParameter { get; init; }
}
