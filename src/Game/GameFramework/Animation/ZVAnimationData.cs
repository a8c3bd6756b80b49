using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>One animation step of a character: the animation to play, the sound to play with it, once or looping.</summary>
public sealed class ZVAnimationData
{
    public ZVAnimationData(string animationName, string soundName, WrapMode wrapMode)
    {
        AnimationName = animationName;
        SoundName = soundName;
        WrapMode = wrapMode;
    }

    public string AnimationName { get; }

    public string SoundName { get; }

    public WrapMode WrapMode { get; }

    public override string ToString() => AnimationName;
}
