namespace Gymnast.Data;

/// <summary>A per-player state record: one row of the <c>state</c> table, whose id is the record's state name.</summary>
public interface IStateData
{
    /// <summary>The row's id; the same for every instance of the record type.</summary>
    string GetStateName();

    string ToLogString();

    IStateData Clone();
}
