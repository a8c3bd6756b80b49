using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>Do-nothing local notifications.</summary>
public sealed class NullNotifications : NullService, ILocalNotificationServices
{
}
