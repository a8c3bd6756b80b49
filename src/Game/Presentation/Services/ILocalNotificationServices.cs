using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>Local notifications of the application object.</summary>
public interface ILocalNotificationServices : IService
{
}
