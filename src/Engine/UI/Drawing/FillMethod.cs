namespace Gymnast.Engine.UI;

/// <summary>How a filled image reveals itself as its fill amount grows.</summary>
public enum FillMethod
{
    /// <summary>From one side to the other; origin 0 is the left, 1 the right.</summary>
    Horizontal,
    /// <summary>From one edge to the other; origin 0 is the bottom, 1 the top.</summary>
    Vertical,
    /// <summary>Sweeping round the centre; origin 0 is the bottom, 1 the right, 2 the top, 3 the left.</summary>
    Radial360,
}
