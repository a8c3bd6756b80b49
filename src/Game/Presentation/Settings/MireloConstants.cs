using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>Constants of the framework's screen layer.</summary>
public static class MireloConstants
{
    /// <summary>
    /// The base address of the cloud-storage service that holds the remote images: the key "storageServer" of the
    /// "connection" configuration, or the empty text when it is not configured.
    /// </summary>
    public static string StorageServer => (string)GameApplication.GetConfiguration("connection")["storageServer"];
}
