/*
 * Gives the list button its hair-shape icons, item/hair_007 for number 7, and lets clicks skip the
 * base OnClick.
 */
namespace Gymnast.Salon;

/// <summary>A hair-shape button ("hair_button_dress").</summary>
public class HairSalonItemButton : HairSalonListButton
{
    public const string Template = "hair_button_dress";

    protected override bool StopsList => false;

    protected override string IconPath => string.Format("item/hair_{0:D3}", texture_index);
}
