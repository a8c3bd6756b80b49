namespace Gymnast.Tweening;

/// <summary>What a tween does when a leg ends.</summary>
public enum TweenLoop
{
    /// <summary>It ends: the value stays at the end and the completion runs.</summary>
    None = 0,

    /// <summary>It starts the leg again from the start value.</summary>
    Clamp = 1,

    /// <summary>It runs the next leg the other way.</summary>
    PingPong = 2,
}
