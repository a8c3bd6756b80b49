/*
 * Writes the star capacity given through InitEvent into the game record when the step's group
 * runs, then reports its end so that the group can finish.
 */
using System.Collections;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>Sets the contest's star capacity one frame after it starts.</summary>
public sealed class FTUEMaxStarEvent : FTUEEvent
{
#pragma warning disable IDE1006
    public int m_maxStar;
#pragma warning restore IDE1006

    public FTUEMaxStarEvent() => m_eventType = EFTUEEventType.MaxStarEvent;

    public override void InitEvent(object?[]? args)
    {
        if (args is null) return;
        m_maxStar = (int)Number(args, 0, m_maxStar);
    }

    public override IEnumerator DoEvent()
    {
        yield return null;
        if (ZuvoRoot.TryGetInstance<GameRecordStateModel>() is { } record) record.maxStar = m_maxStar;
        // The end is reported even with no record bound; otherwise the group would never finish.
        DoEndAction();
    }
}
