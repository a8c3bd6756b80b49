using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>The routine's preview button: grey and deaf until every slot is filled.</summary>
public class GameDanceShowSkillButton : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public bool m_Enable;
    public Image? m_Icon;
    public Material? greyMaterial;
#pragma warning restore IDE1006

    public static readonly Color GreyTint = new(0.62f, 0.62f, 0.66f);

    private Color? _ownColour;

    public void ChangeButtonStatus(bool enable)
    {
        m_Enable = enable;
        if (m_Icon is null) return;
        if (greyMaterial is not null)
        {
            m_Icon.Material = enable ? null : greyMaterial;
            return;
        }
        // Without a grey material the icon is tinted grey and given back its own colour.
        _ownColour ??= m_Icon.Color;
        m_Icon.Color = enable ? _ownColour.Value : GreyTint;
    }

    public override void OnButtonPress(bool press)
    {
        if (m_Enable) base.OnButtonPress(press);
    }

    public override void OnClick()
    {
        if (m_Enable) base.OnClick();
    }
}
