namespace Gymnast.Publishing;

/// <summary>Stand-in IAndroidPermissionWrapper bound by the application context; the publishing services gives it its behaviour.</summary>
public class HarbexAndroidPermissionsWrapper : IAndroidPermissionWrapper
{
}
