namespace Gymnast.Engine;

/// <summary>One state being played by an animator: the state and the seconds played in it (growing through loops).</summary>
internal sealed class AnimatorPlayback
{
    internal AnimatorPlayback(AnimatorState state, double time)
    {
        State = state;
        Time = time;
        JustStarted = true;
    }

    internal AnimatorState State { get; private set; }

    /// <summary>Makes a playback let go by the animator play a state from the start again.</summary>
    internal void Restart(AnimatorState state, double time)
    {
        State = state;
        Time = time;
        JustStarted = true;
    }

    internal double Time { get; set; }

    /// <summary>True until the first step, so events and exit times at the starting time count.</summary>
    internal bool JustStarted { get; set; }
}
