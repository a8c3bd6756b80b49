namespace Gymnast.Data;

/// <summary>The kind of a data tree node, as JSON knows it.</summary>
public enum DataType
{
    String = 0,
    Number = 1,
    Object = 2,
    Array = 3,
    Boolean = 4,
    Null = 5,
}
