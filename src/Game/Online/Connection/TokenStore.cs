using System.Text;
using Gymnast.Engine;

namespace Gymnast.Online;

/// <summary>
/// Keeps the game server's login token in a file of the data folder that only the user can read, rather than in the
/// database with the rest of the player's data. Main thread only.
/// </summary>
public static class TokenStore
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FileName = "server.token";

    private static string FilePath => Path.Combine(Application.PersistentDataPath, FileName);

    /// <summary>The stored token, or "" when there is none or it cannot be read.</summary>
    public static string Load()
    {
        try
        {
            return File.Exists(FilePath) ? File.ReadAllText(FilePath, Encoding.UTF8).Trim() : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Warning("TokenStore: the login token could not be read: " + e.Message);
            return "";
        }
    }

    /// <summary>Replaces the stored token; "" removes it. False when the file could not be written.</summary>
    public static bool Save(string token)
    {
        try
        {
            string path = FilePath;
            if (token.Length == 0)
            {
                File.Delete(path);
                return true;
            }
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var stream = new FileStream(path, options))
            using (var writer = new StreamWriter(stream, new UTF8Encoding(false)))
                writer.Write(token);
            // A file left by an older run may have wider rights; creation modes apply to new files only.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Warning("TokenStore: the login token could not be saved: " + e.Message);
            return false;
        }
    }
}
