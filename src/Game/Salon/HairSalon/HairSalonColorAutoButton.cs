namespace Gymnast.Salon;

/// <summary>A dye button of the automatic colouring ("hair_button_colorauto").</summary>
public class HairSalonColorAutoButton : HairSalonListButton
{
    public const string Template = "hair_button_colorauto";

    protected override string IconPath => string.Format("item/hair_color_{0:D3}", texture_index);
}
