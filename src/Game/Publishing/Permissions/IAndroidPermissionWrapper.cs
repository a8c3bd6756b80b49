using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>Android runtime permissions for game code.</summary>
public interface IAndroidPermissionWrapper
{
    bool IsPermissionGranted(string permission);

    bool ShouldShowRequestPermissionRationale(string permission);

    /// <summary>A promise of the platform's answer to the request.</summary>
    IPromise<PermissionRequestResult> RequestPermissions(List<string> permissions);
}
