using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>Local notifications as a scene component; this platform has no notification system, so they are only recorded.</summary>
public sealed class EngineNotifications : FrameService, ILocalNotificationServices
{
    private readonly NullNotifications _null = new();

    public ILocalGameNotifiation Schedule(string title, string body, string image, DateTime time) => _null.Schedule(title, body, image, time);

    public IEnumerable<ILocalGameNotifiation> Pending => _null.Pending;
}
