namespace Gymnast.Data;

/// <summary>A configuration record: one row of a configuration table.</summary>
public interface IConfigData
{
    string GetTableName();
    string GetId();
    string ToLogString();
    bool IsBlob();
    IConfigData Clone();
}
