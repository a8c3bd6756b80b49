using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>A button of the styling panel's item list: an icon, a selected look, and a click action the panel sets.</summary>
public abstract class HairSalonListButton : ZuvoScrollDragButton
{
#pragma warning disable IDE1006
    public int texture_index;
    public Image? iconImage;
    public SceneObject? m_Selected;
    public HairPaintingData? m_PaintData;
#pragma warning restore IDE1006

    public Action<HairSalonListButton> OnItemClick { get; set; } = _ => { };

    /// <summary>The icon's resource path for this button's number.</summary>
    protected abstract string IconPath { get; }

    /// <summary>Takes the shape or dye number and shows its icon.</summary>
    public virtual void InitInfo(int number)
    {
        texture_index = number;
        m_PaintData = HairColorData.Instance.GetPaintData(number);
        if (iconImage is not null && Engine.Resources.Load<Sprite>(IconPath) is { } sprite) iconImage.Sprite = sprite;
    }

    public bool IsSelected => m_Selected?.ActiveSelf == true;

    public void SetSelected() => m_Selected?.SetActive(true);

    public void SetUnSelected() => m_Selected?.SetActive(false);

    /// <summary>Whether the click first stops the list's drift.</summary>
    protected virtual bool StopsList => true;

    public override void OnClick()
    {
        if (StopsList) base.OnClick();
        OnItemClick(this);
    }
}
