namespace Gymnast.Data;

/// <summary>What happened to a collection.</summary>
public enum CollectionAction
{
    Add = 0,
    Move = 1,
    Remove = 2,
    Replace = 3,
    Reset = 4,
}
