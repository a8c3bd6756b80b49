namespace Gymnast.Engine;

/// <summary>A component that reacts to the events of clips played on its object, by the event's function name.</summary>
public interface IAnimationEventReceiver
{
    /// <summary>Called when playback passes an event of a clip played on this object.</summary>
    void OnAnimationEvent(string name, AnimationEventArgs args);
}
