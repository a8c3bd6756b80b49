using System.Security.Cryptography;
using System.Text;
using Gymnast.Engine;

namespace Gymnast.Online;

/// <summary>
/// Keeps the game server's login token, and the device's own key that proves a login comes from this device, in
/// files of the data folder that only the user can read, rather than in the database with the rest of the
/// player's data. Neither is ever logged. Main thread only.
/// </summary>
public static class TokenStore
{
    /// <summary>The token file's name inside the data folder.</summary>
    public const string FileName = "server.token";

    /// <summary>The device key file's name inside the data folder.</summary>
    public const string DeviceKeyFileName = "server.devicekey";

    private static string FilePath => Path.Combine(Application.PersistentDataPath, FileName);

    private static string DeviceKeyPath => Path.Combine(Application.PersistentDataPath, DeviceKeyFileName);

    /// <summary>The stored token, or "" when there is none or it cannot be read.</summary>
    public static string Load() => Read(FilePath, "login token") ?? "";

    /// <summary>Replaces the stored token; "" removes it. False when the file could not be written.</summary>
    public static bool Save(string token)
    {
        if (token.Length > 0) return Write(FilePath, token, "login token");
        try
        {
            File.Delete(FilePath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Warning("TokenStore: the login token could not be removed: " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// The device's key, made at random the first time and kept from then on. "" when a stored key cannot be read:
    /// a new one would lock the device out of the player the old one is bound to.
    /// </summary>
    public static string DeviceKey()
    {
        string? key = Read(DeviceKeyPath, "device key");
        if (key is null) return "";
        if (key.Length > 0) return key;
        key = Convert.ToHexString(RandomNumberGenerator.GetBytes(32)).ToLowerInvariant();
        Write(DeviceKeyPath, key, "device key");
        return key;
    }

    /// <summary>The file's text; "" when there is no file, null when it cannot be read.</summary>
    private static string? Read(string path, string what)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8).Trim() : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Warning("TokenStore: the " + what + " could not be read: " + e.Message);
            return null;
        }
    }

    private static bool Write(string path, string text, string what)
    {
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var stream = new FileStream(path, options))
            using (var writer = new StreamWriter(stream, new UTF8Encoding(false)))
                writer.Write(text);
            // A file left by an older run may have wider rights; creation modes apply to new files only.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Warning("TokenStore: the " + what + " could not be saved: " + e.Message);
            return false;
        }
    }
}
