using Gymnast.Engine.UI;

namespace Gymnast.Game.Salon;

/// <summary>A dye button of the painting list ("hair_button_color"), with a brush picture.</summary>
public class HairSalonColorButton : HairSalonListButton
{
    public const string Template = "hair_button_color";

#pragma warning disable IDE1006
    public Image? m_ToolImage;
#pragma warning restore IDE1006
}
