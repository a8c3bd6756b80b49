using Gymnast.Core.Injection;
using Gymnast.Data;

namespace Gymnast.Core;

/// <summary>Reads the server connection settings from the configuration "connection", once, after injection.</summary>
public class ConfigurationService
{
    private DataElement _connection = DataElement.Null;

    [PostConstruct]
    public void Init() => _connection = GameApplication.GetConfiguration("connection");

    public string GetServerUrl() => GetConfigParam("server");

    /// <summary>The key's value as text, or "N/A" when there is no connection configuration or no such key.</summary>
    public string GetConfigParam(string key)
        => _connection.IsNull || !_connection.ContainsKey(key) ? "N/A" : _connection[key].ToString();
}
