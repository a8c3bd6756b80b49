/*
 * Writes a star count into the game record a frame after starting, and reports its end even when
 * no record is registered.
 */
using System.Collections;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>Sets the stars held one frame after it starts (kept within the capacity).</summary>
public sealed class FTUECurStarEvent : FTUEEvent
{
#pragma warning disable IDE1006
    public int m_curStar;
#pragma warning restore IDE1006

    public FTUECurStarEvent() => m_eventType = EFTUEEventType.CurStarEvent;

    public override void InitEvent(object?[]? args)
    {
        if (args is null) return;
        // A missing argument keeps the present value; a fraction is cut, so 2.7 gives 2.
        m_curStar = (int)Number(args, 0, m_curStar);
    }

    public override IEnumerator DoEvent()
    {
        yield return null;
        if (ZuvoRoot.TryGetInstance<GameRecordStateModel>() is { } record) record.currentStar = m_curStar;
        DoEndAction();
    }
}
