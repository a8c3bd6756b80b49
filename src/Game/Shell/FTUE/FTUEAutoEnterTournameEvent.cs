using System.Collections;

namespace Gymnast.Shell;

/// <summary>Picks a contest tournament for the player. Never reports its end: the stories put it last in a step.</summary>
public sealed class FTUEAutoEnterTournameEvent : FTUEEvent
{
    /// <summary>Selects the tournament of the index; installed by the flow control.</summary>
    public static Action<int>? AutoEnterTournameAction { get; set; }

#pragma warning disable IDE1006
    public int m_id;
#pragma warning restore IDE1006

    public FTUEAutoEnterTournameEvent() => m_eventType = EFTUEEventType.AutoEnterScene;

    public override void InitEvent(object?[]? args)
    {
        if (args is null) return;
        m_id = (int)Number(args, 0, m_id);
    }

    public override IEnumerator DoEvent()
    {
        AutoEnterTournameAction?.Invoke(m_id);
        yield return null;
    }

    internal static void ResetStatics() => AutoEnterTournameAction = null;
}
