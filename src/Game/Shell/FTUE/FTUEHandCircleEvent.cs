using System.Collections;
using System.Numerics;

namespace Gymnast.Shell;

/// <summary>Points the hand at a map control through a round hole and waits until the player taps it (<see cref="EndRunning"/>).</summary>
public sealed class FTUEHandCircleEvent : FTUEEvent
{
    public static DFTUEHandCircleGuideAction? GuideHandToButton { get; set; }
    public static Action<string, bool>? HideGuideHandToButton { get; set; }

#pragma warning disable IDE1006
    public static bool m_running;
    public string m_guideHandButtonPath = "";
    public Vector2 m_offset;
#pragma warning restore IDE1006

    public FTUEHandCircleEvent() => m_eventType = EFTUEEventType.HandCircleEvent;

    /// <summary>Ends the running hand event of this kind at its next frame.</summary>
    public static void EndRunning() => m_running = false;

    public override void InitEvent(object?[]? args)
    {
        if (args is null || args.Length == 0) return;
        m_guideHandButtonPath = Text(args, 0);
        m_offset = Arg(args, 1, m_offset);
    }

    public override bool IsRunning() => m_running;

    public override IEnumerator DoEvent()
    {
        if (GuideHandToButton is not { } guide)
        {
            DoEndAction();
            yield break;
        }
        m_running = true;
        bool wasActive = guide(m_guideHandButtonPath, m_offset);
        while (m_running) yield return null;
        HideGuideHandToButton?.Invoke(m_guideHandButtonPath, wasActive);
        DoEndAction();
    }

    internal static void ResetStatics()
    {
        GuideHandToButton = null;
        HideGuideHandToButton = null;
        m_running = false;
    }
}
