using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Styling;

/// <summary>An item of the photo editor's list: a background, decoration or cover, shown by its icon.</summary>
public class PhotoItemButton : ZuvoScrollDragButton
{
#pragma warning disable IDE1006
    public CoverEditCategory category;
    public int itemIndex;
    public SceneObject? m_Selected;
    public Image? m_Icon;
    public Action<PhotoItemButton>? onItemClick;
#pragma warning restore IDE1006

    /// <summary>The category's item button under the parent (an empty one with this component when it has no template), filled in.</summary>
    public static PhotoItemButton CreateItem(CoverEditCategory category, int number, Transform parent)
    {
        var button = ZuvoLoad.InstantiateOrCreate<PhotoItemButton>(category.GetItemTemplate(), parent, ZuvoLoad.TransStayOption.Non);
        button.InitInfo(category, number, category.IconNativeSize());
        return button;
    }

    public virtual void Init() { }

    public virtual void InitInfo(CoverEditCategory itemCategory, int number, bool nativeSize)
    {
        Init();
        Selected = false;
        category = itemCategory;
        itemIndex = number;
        if (m_Icon is null) return;
        m_Icon.Sprite = ResourceManager.Load<Sprite>(itemCategory.GetIconPath(number));
        if (nativeSize) m_Icon.SetNativeSize();
    }

    public bool Selected
    {
        set { if (IsAlive(m_Selected)) m_Selected.SetActive(value); }
    }

    public override void OnClick() => onItemClick?.Invoke(this);

    /// <summary>Every item of the editor is free to use.</summary>
    public virtual void SetLockState(bool foreverLock, string key) { }
}
