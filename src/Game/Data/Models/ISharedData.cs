namespace Gymnast.Data;

/// <summary>One item of a shared-state table: a row with its own id and a sync flag.</summary>
public interface ISharedData
{
    /// <summary>The full name of the item's table; the same for every instance of the type.</summary>
    string GetTableName();

    /// <summary>The item's id, the row's key.</summary>
    string GetId();

    string ToLogString();

    ISharedData Clone();
}
