namespace Gymnast.Presentation;

/// <summary>Notifications that do nothing.</summary>
public sealed class NullNotificationService : INotificationService
{
    public void Initialize() { }
}
