using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>A character animation step and the prop animation played with it.</summary>
public sealed class PropAnimSet
{
#pragma warning disable IDE1006
    public readonly ZVAnimationData characterAnim;
    public readonly string propanim;
#pragma warning restore IDE1006

    public PropAnimSet(ZVAnimationData characterAnim, string propanim)
    {
        this.characterAnim = characterAnim;
        this.propanim = propanim;
    }
}
