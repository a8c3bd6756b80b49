using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>Notifications arrived while the game was running.</summary>
public class NotificationsReceivedSignal : Signal<List<NotificationData>>
{
}
