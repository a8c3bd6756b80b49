using System.Collections;

namespace Gymnast.Shell;

/// <summary>A placeholder that never reports its end, holding its step at its group.</summary>
public sealed class FTUEEmptyEvent : FTUEEvent
{
    public FTUEEmptyEvent() => m_eventType = EFTUEEventType.EmptyEvent;

    public override IEnumerator DoEvent()
    {
        yield return null;
    }
}
