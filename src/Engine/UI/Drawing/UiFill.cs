namespace Gymnast.Engine.UI;

/// <summary>How much of a filled image shows: <see cref="Amount"/> 0..1 revealed by <see cref="Method"/> from <see cref="Origin"/>, radial sweeps clockwise on screen when <see cref="Clockwise"/>.</summary>
public readonly record struct UiFill(FillMethod Method, int Origin, float Amount, bool Clockwise)
{
    /// <summary>No fill: the whole image shows.</summary>
    public static readonly UiFill Full = new(FillMethod.Horizontal, 0, 1f, true);

    /// <summary>True when the whole image shows.</summary>
    public bool IsFull => Amount >= 1f;
}
