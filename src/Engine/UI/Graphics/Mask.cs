namespace Gymnast.Engine.UI;

/// <summary>Clips everything below its object to the object's rectangle, for drawing and for pointer hits.</summary>
public sealed class Mask : Behaviour
{
    /// <summary>When false the object's own graphic is not drawn (it still clips and still takes hits).</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
