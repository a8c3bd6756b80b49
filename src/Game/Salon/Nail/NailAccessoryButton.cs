using System.Numerics;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>A bracelet: it goes on the wrist under the finger itself, with the wrist's own sparkle.</summary>
public class NailAccessoryButton : NailItemButton
{
    public override Vector3 ProbePoint(PointerEventData eventData) => ZVTool.PointerToScreen(eventData.Position);

    protected override bool PutOn(ZVNailControl nails, int finger, int texture)
    {
        if (nails.Bracelet == texture) return false;
        nails.SetAccessory(texture);
        return true;
    }

    protected override string Sparkle => NailSparkle.WristStar;
}
