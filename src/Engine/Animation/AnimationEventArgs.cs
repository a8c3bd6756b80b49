namespace Gymnast.Engine;

/// <summary>What an animation event receiver is told: the event, the clip it belongs to and the state or clip name that played it.</summary>
public readonly record struct AnimationEventArgs(AnimationEvent Event, AnimationClip Clip, string StateName)
{
    public float Time => Event.Time;
    public string StringParameter => Event.StringParameter;
    public float FloatParameter => Event.FloatParameter;
    public int IntParameter => Event.IntParameter;
}
