using System.Numerics;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>What the map does for the first-time-user flow: lends it its hand and mask, ends its hands on a tap and saves the resume point on leaving.</summary>
public static class FTUEMapHooks
{
    /// <summary>Installs the map's hand-and-mask operations into both hand kinds; while a story runs the hand starts hidden.</summary>
    public static void Install(GameMapUIController ui)
    {
        if (ZuvoRoot.TryGetInstance<FTUEControl>() is { CurStory: not null }) ui.HideHandTips();
        FTUEHandCircleEvent.GuideHandToButton = ui.SetHandOnTheTarget;
        FTUEHandCircleEvent.HideGuideHandToButton = ui.RemoveHandFromTheTarget;
        // A target without a hole size (the phone) gets the round hole, so it can still be tapped.
        FTUEHandRectEvent.GuideHandToButton = (path, offset, rect) => rect.X <= 0 || rect.Y <= 0
            ? ui.SetHandOnTheTarget(path, offset)
            : ui.SetHandOnTheTarget(path, offset, new Vector2(rect.X, rect.Y));
        FTUEHandRectEvent.HideGuideHandToButton = ui.RemoveHandFromTheTarget;
        FTUEHandRectEvent.SetHandTips = ui.SetHandOnTheTarget;
        FTUEHandRectEvent.ResetHandTips = ui.ResetHandOnTheTarget;
    }

    /// <summary>The player tapped the control a hand points at.</summary>
    public static void EndHands()
    {
        FTUEHandCircleEvent.EndRunning();
        FTUEHandRectEvent.EndRunning();
    }

    /// <summary>Runs the flow's next step when the map has loaded; true when one started.</summary>
    public static bool ProcessFTUE() => FTUEHooks.ProcessFTUE();

    /// <summary>The player leaves the map for a scene: the flow saves where it resumes.</summary>
    public static void ToNextStep() => FTUEHooks.ToNextStep();
}
