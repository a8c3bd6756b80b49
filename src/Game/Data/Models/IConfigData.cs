namespace Gymnast.Data;

/// <summary>A configuration record: one row of a configuration table.</summary>
public interface IConfigData
{
    /// <summary>The full name of the record's table; the same for every instance of the type.</summary>
    string GetTableName();

    /// <summary>The record's id, unique within its table.</summary>
    string GetId();

    string ToLogString();

    bool IsBlob();

    IConfigData Clone();
}
