using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>The player tapped a notification.</summary>
public class NotificationClickedSignal : Signal<NotificationData>
{
}
