namespace Gymnast.Presentation;

/// <summary>Local notifications as the start-up chain prepares them.</summary>
public interface INotificationService
{
    void Initialize();
}
