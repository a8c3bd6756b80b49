/*
 * Shows through its background colour whether its category is open, and hands clicks to
 * onCategoryClick without selecting itself; the state changes only through SetSelected and
 * SetUnSeclected.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>A category button of the styling panel; the open category cannot be chosen again.</summary>
public class HairSalonCategoryButton : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public HairsalonCategory category;
    public Color m_Selected = new(1f, 0.44f, 0.65f);
    public Color m_UnSelected = new(1f, 1f, 1f, 0.92f);
    public Image? m_background;
#pragma warning restore IDE1006

    public bool InSelected { get; private set; }

    public Action<HairSalonCategoryButton> onCategoryClick { get; set; } = _ => { };

    /// <summary>
    /// An open category refuses touches, while a closed one still obeys the base button's own
    /// conditions.
    /// </summary>
    public override bool IsTouchEnabled => !InSelected && base.IsTouchEnabled;

    public void SetSelected() => Look(true);

    public void SetUnSeclected() => Look(false);

    private void Look(bool selected)
    {
        InSelected = selected;
        // Looked up on first use; without an Image, InSelected still changes and only the colour
        // is left out.
        m_background ??= GetComponent<Image>();
        if (m_background is not null) m_background.Color = selected ? m_Selected : m_UnSelected;
    }

    public override void OnClick()
    {
        base.OnClick();
        onCategoryClick(this);
    }
}
