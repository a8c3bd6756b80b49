using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>The game's command for local-notification requests; like the framework's it schedules none.</summary>
public class GameNotificationCommand : RequestGeneralLocalNotificationCommand
{
}
