using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>One step of a character's animation: the state to play, a sound, how it ends, where it starts and where a missing clip is found.</summary>
public sealed class ZVAnimationData
{
#pragma warning disable IDE1006
    /// <summary>The animator state to play; also the name its clip is indexed under.</summary>
    public string AnimName = "";

    /// <summary>The sound played on the character as the step starts; "" for none.</summary>
    public string Audio = "";

    public WrapMode mWrapMode = WrapMode.Default;

    /// <summary>Where in the clip the step starts, 0 to 1.</summary>
    public float normalizedTime;

    /// <summary>The resource folder a clip the controller lacks is loaded from; "" for none.</summary>
    public string AssetsPath = "";
#pragma warning restore IDE1006

    public ZVAnimationData() { }

    public ZVAnimationData(string animName, string audio, WrapMode wrapMode)
    {
        AnimName = animName ?? "";
        Audio = audio ?? "";
        mWrapMode = wrapMode;
    }

    /// <summary>A step whose sound is the audio table's name for the id (the table bound in the game context).</summary>
    public ZVAnimationData(string animName, ZuvoAudioID audio, WrapMode wrapMode)
        : this(animName, (ZuvoRoot.TryGetInstance<IZuvoAudioData>() ?? new GameAudioData()).GetAudioName(audio), wrapMode) { }

    public ZVAnimationData(string animName, string audio, WrapMode wrapMode, float normalizedTime, string assetsPath) : this(animName, audio, wrapMode)
    {
        this.normalizedTime = normalizedTime;
        AssetsPath = assetsPath ?? "";
    }

    public ZVAnimationData Clone() => new(AnimName, Audio, mWrapMode, normalizedTime, AssetsPath);
}
