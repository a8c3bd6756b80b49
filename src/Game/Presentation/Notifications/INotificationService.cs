/*
 * Sets the contract for posting, scheduling, cancelling and hiding device notifications, plus an
 * enabled switch and a badge number.
 */
namespace Gymnast.Presentation;

/// <summary>The device's notification service, started by the start-up chain.</summary>
public interface INotificationService
{
    bool IsInitialised { get; }

    bool Initialize();

    void PostNotification(string title, string text, int id, string notificationProfile);

    void ScheduleNotification(DateTime triggerDateTime, string title, string text, int id, string notificationProfile);

    /// <summary>
    /// The first delivery is an absolute time, while the repeat interval is in seconds: 3600 means
    /// hourly. The id is what CancelNotification and HideNotification take.
    /// </summary>
    void ScheduleNotificationRepeating(DateTime firstTriggerDateTime, int intervalSeconds, string title, string text, int id, string notificationProfile);

    bool NotificationsEnabled();

    void SetNotificationsEnabled(bool enabled);

    void CancelNotification(int id);

    void HideNotification(int id);

    void CancelAllNotifications();

    void HideAllNotifications();

    int GetBadge();

    void SetBadge(int badgeNumber);
}
