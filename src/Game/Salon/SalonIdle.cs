using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>How a salon sets its guest idling while she waits to be treated.</summary>
internal static class SalonIdle
{
    /// <summary>
    /// Installs the salon's idle source and animator controller, starts the stand-by and lets the idles switch by
    /// themselves.
    /// </summary>
    public static void Begin(ZVCharacterAnimation animation, ISceneAnimationData source, string controller, ZVAnimationData standBy)
    {
        animation.SetAnimationData(source);
        animation.SetAnimatorController(controller);
        animation.Play(standBy);
        animation.SetAutoSwithEnable(true);
    }
}
