using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Game.Salon;

/// <summary>A button of the category bar: a white disc with the category's name, pink while its list is shown.</summary>
public class NailCategoryButton : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public NailCategory m_Category;
    public Image? m_Bg;
    public Action<NailCategoryButton>? onCategoryClick;
#pragma warning restore IDE1006

    public static readonly Gymnast.Engine.Color Face = new(1f, 0.95f, 0.98f), SelectedFace = new(1f, 0.5f, 0.74f);

    public NailCategory category => m_Category;

    public bool Selected
    {
        set { if (m_Bg is not null) m_Bg.Color = value ? SelectedFace : Face; }
    }

    public override void OnClick()
    {
        base.OnClick();
        onCategoryClick?.Invoke(this);
    }
}
