using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>Local notifications of the application object: game code schedules them and can list the pending ones.</summary>
public interface ILocalNotificationServices : IService
{
    /// <summary>Schedules a notification for the given time and answers its record.</summary>
    ILocalGameNotifiation Schedule(string title, string body, string image, DateTime time);

    /// <summary>The scheduled notifications, first scheduled first.</summary>
    IEnumerable<ILocalGameNotifiation> Pending { get; }
}
