using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>Local notifications that are only recorded: nothing is ever shown, and nothing leaves the pending list.</summary>
public sealed class NullNotifications : NullService, ILocalNotificationServices
{
    private readonly List<LocalGameNotification> _pending = new();

    public ILocalGameNotifiation Schedule(string title, string body, string image, DateTime time)
    {
        var notification = new LocalGameNotification(title, body, image, time);
        _pending.Add(notification);
        return notification;
    }

    public IEnumerable<ILocalGameNotifiation> Pending => _pending.AsReadOnly();
}
