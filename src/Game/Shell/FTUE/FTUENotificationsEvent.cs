/*
 * Registers for notifications only while the record's DoNotification is false, then sets it so
 * that a later run skips the request; the end is reported either way.
 */
using System.Collections;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>Asks once for the right to send notifications.</summary>
public sealed class FTUENotificationsEvent : FTUEEvent
{
    public override IEnumerator DoEvent()
    {
        yield return null;
        if (ZuvoRoot.TryGetInstance<GameRecordStateModel>() is { DoNotification: false } record)
        {
            ZuvoMainController.PluginManager?.RegisterNotifications();
            record.DoNotification = true;
        }
        DoEndAction();
    }
}
