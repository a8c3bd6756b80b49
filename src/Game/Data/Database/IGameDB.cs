namespace Gymnast.Data;

/// <summary>The game database as the application core uses it: the rows of a configuration table.</summary>
public interface IGameDB
{
    /// <summary>The JSON text of every row of a configuration table, in table order.</summary>
    IReadOnlyList<string> GetConfigRows(string tableName);
}
