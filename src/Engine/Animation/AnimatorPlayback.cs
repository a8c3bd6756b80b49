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

    internal AnimatorState State { get; }

    internal double Time { get; set; }

    /// <summary>True until the first step, so events and exit times at the starting time count.</summary>
    internal bool JustStarted { get; set; }
}
