namespace Gymnast.Engine;

/// <summary>The key-value settings could not be written to storage; the values stay in memory and a later save tries again.</summary>
public sealed class SettingsStorageException : Exception
{
    public SettingsStorageException(string message, Exception? inner = null) : base(message, inner) { }
}
