using Gymnast.Engine;

namespace Gymnast.GameFramework.Fingers;

/// <summary>
/// A recogniser on a scene object: each frame it looks at the fingers and raises its gesture events. In exclusive
/// mode (the default) it treats all fingers on the screen as one gesture and recognises only when their number is
/// its required count.
/// </summary>
public abstract class GestureRecognizer : Behaviour
{
    /// <summary>Pixels the fingers must move before a gesture counts as moving.</summary>
    public float MoveTolerance = 5f;

    public int RequiredFingerCount = 1;

    public bool IsExclusive = true;

    /// <summary>Whether gestures are also sent as engine messages to the selected object; this engine has none, so it only records the wish.</summary>
    public bool UseSendMessage;

    protected override void Update() => Process(FingerFrame.Current);

    /// <summary>Looks at one frame's fingers.</summary>
    public abstract void Process(FingerFrame frame);

    protected bool CountMatches(FingerFrame frame)
        => IsExclusive ? frame.Count == RequiredFingerCount : frame.Count >= RequiredFingerCount;
}
