/*
 * Stands in for a device notification service by logging the post, schedule, cancel and hide calls
 * and dropping their content. Only the enabled flag is kept as state; reading or setting it, like
 * the badge calls, logs nothing.
 */
using System.Globalization;
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>The notification service of a platform without one: each call writes a line to the engine log, nothing is shown.</summary>
public sealed class NullNotificationService : NullService, INotificationService
{
#pragma warning disable IDE1006
    /// <summary>
    /// Starts true and lives only in this instance. It does not gate the other calls: posting still
    /// logs while it is false.
    /// </summary>
    private bool notificationsEnabled = true;
#pragma warning restore IDE1006

    /// <summary>
    /// True even before Initialize runs, so callers that check it first are not held up.
    /// </summary>
    public bool IsInitialised => true;

    public bool Initialize()
    {
        EngineConsole.Log("Init Notification Service");
        return true;
    }

    public void PostNotification(string title, string text, int id, string notificationProfile) => EngineConsole.Log("post Notification");

    public void ScheduleNotification(DateTime triggerDateTime, string title, string text, int id, string notificationProfile)
        => EngineConsole.Log("schedule Notification");

    public void ScheduleNotificationRepeating(DateTime firstTriggerDateTime, int intervalSeconds, string title, string text, int id, string notificationProfile)
        => EngineConsole.Log("schedule repeating Notification");

    public bool NotificationsEnabled() => notificationsEnabled;

    public void SetNotificationsEnabled(bool enabled) => notificationsEnabled = enabled;

    /// <summary>
    /// Invariant formatting keeps the logged id the same under every system culture.
    /// </summary>
    public void CancelNotification(int id) => EngineConsole.Log("cancel Notification id: " + id.ToString(CultureInfo.InvariantCulture));

    public void HideNotification(int id) => EngineConsole.Log("hide Notification id: " + id.ToString(CultureInfo.InvariantCulture));

    public void CancelAllNotifications() => EngineConsole.Log("cancel all Notifications");

    public void HideAllNotifications() => EngineConsole.Log("hide all Notifications");

    /// <summary>
    /// Stays 0 whatever SetBadge was given, since that call discards its number.
    /// </summary>
    public int GetBadge() => 0;

    public void SetBadge(int badgeNumber) { }
}
