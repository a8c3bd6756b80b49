using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.GameFramework;

/// <summary>The framework's answer to a request for local notifications: the game schedules none.</summary>
public class RequestGeneralLocalNotificationCommand : GameCommand
{
#pragma warning disable IDE1006
    public bool IsTestMode { get; set; }
#pragma warning restore IDE1006

    public override void Execute() { }
}
