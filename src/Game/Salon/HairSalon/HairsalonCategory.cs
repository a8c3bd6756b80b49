namespace Gymnast.Salon;

/// <summary>The hair salon's washing steps and styling categories; 1 and 6 are unused.</summary>
public enum HairsalonCategory
{
    None = 0,
    Shampoo = 2,
    Shower = 3,
    Direr = 4,
    /// <summary>A tool kind; never a step of the washing.</summary>
    Comb = 5,
    HairColorAuto = 7,
    HairDress = 8,
    HairColor = 9,
    /// <summary>Closes the washing panel and opens the styling panel.</summary>
    ShowRight = 10,
}
