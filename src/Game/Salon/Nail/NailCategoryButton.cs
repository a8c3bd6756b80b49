using Gymnast.Data;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>
/// A button of the category bar: a white disc with the category's picture and name, pink and glowing while its list is shown. Polish and
/// Ring carry a video lock control, which reports them usable here: every category opens on a tap.
/// </summary>
public class NailCategoryButton : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public NailCategory m_Category;
    public Image? m_Bg;
    public Image? m_Icon;
    public Action<NailCategoryButton>? onCategoryClick;
    public GameButtonStateControl? m_ButtonState;
    public CategoryRVStateModel? RvStateModel { get; set; }
#pragma warning restore IDE1006

    public static readonly Gymnast.Engine.Color Face = new(1f, 0.95f, 0.98f), SelectedFace = new(1f, 0.5f, 0.74f);

    /// <summary>The categories that carry a video lock control (reported usable).</summary>
    public static bool WantsLock(NailCategory category) => category is NailCategory.Polish or NailCategory.Ring;

    public NailCategory category => m_Category;

    public bool Selected
    {
        set
        {
            if (m_Bg is not null) m_Bg.Color = value ? SelectedFace : Face;
            if (m_Icon is not null) ZuvoSprite.SetSprite(m_Icon, m_Category.GetCategorySpritePath(value), false);
        }
    }

    /// <summary>A locked category asks for its video first and opens once it has been watched; an unlocked one drops its lock control.</summary>
    public void InitLockState(bool needLock)
    {
        RvStateModel ??= ZuvoRoot.TryGetInstance<CategoryRVStateModel>();
        m_ButtonState = GameButtonStateControl.InitCategoryLock(this, needLock, m_Category.ToString(), RvStateModel, OnClick, usable: true);
    }

    public override void OnClick()
    {
        base.OnClick();
        if (m_ButtonState is { IsLocked: true })
        {
            m_ButtonState.Work();
            return;
        }
        onCategoryClick?.Invoke(this);
    }
}
