using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>Constants of the framework's screen layer.</summary>
public static class MireloConstants
{
    /// <summary>
    /// The base address of the storage service that holds the remote images: the key "storageServer" of the
    /// "connection" configuration, else the "storage" path of the configured game server, else the empty text.
    /// </summary>
    public static string StorageServer
    {
        get
        {
            var section = GameApplication.GetConfiguration("connection");
            string configured = ServerAddress.Read(section, "storageServer", "");
            if (configured.Length > 0) return configured;
            return ServerAddress.Configured() is { } server ? server + "storage" : "";
        }
    }
}
