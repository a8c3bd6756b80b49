using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Styling;

/// <summary>Shows a tool's menu swatch while it rests in the menu and its held picture (a brush) while it is out.</summary>
public sealed class MakeupToolPicture : Behaviour
{
    private Image? menu, held;
    private MakeupItemButton? button;
    private bool twoPictures;

    public void Init(Image menuPicture, Image heldPicture, MakeupItemButton owner, bool separate)
    {
        (menu, held, button, twoPictures) = (menuPicture, heldPicture, owner, separate);
        Show(false);
    }

    protected override void LateUpdate()
    {
        if (button is null) return;
        Show(button.m_InDrag && button.CurMoveType == button.m_DefaultDragType);
    }

    private void Show(bool dragged)
    {
        if (menu is null || held is null) return;
        if (!twoPictures) held.Sprite = menu.Sprite;
        menu.Enabled = !dragged;
        held.Enabled = dragged;
    }
}
