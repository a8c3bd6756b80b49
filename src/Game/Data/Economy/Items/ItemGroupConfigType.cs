namespace Gymnast.Data;

/// <summary>How a group of items is sold: as a whole, or as a chain whose members replace one another.</summary>
public enum ItemGroupConfigType
{
    Pack = 0,
    Upgrades = 1,
}
