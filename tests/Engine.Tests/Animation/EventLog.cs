namespace Gymnast.Engine.Tests;

/// <summary>Records the animation events its object receives, with the scaled time of the frame.</summary>
internal sealed class EventLog : Behaviour, IAnimationEventReceiver
{
    public readonly List<string> Names = new();
    public readonly List<AnimationEventArgs> Args = new();

    public void OnAnimationEvent(string name, AnimationEventArgs args)
    {
        Names.Add(name);
        Args.Add(args);
    }
}
