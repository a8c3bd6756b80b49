namespace Gymnast.Data;

/// <summary>The kind of value a <see cref="GenericPropertyData"/> holds as text.</summary>
public enum PropertyType
{
    Bool = 0,
    Float = 1,
    Image = 2,
    Int = 3,
    Template = 4,
    String = 5,
}
