using Gymnast.Character;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Contest;

/// <summary>
/// An item of the stage design's list: the item's picture, a mark while it is the chosen one, and its lock control,
/// which keeps the item's video kind for the floor bonus but never holds a pick back. A drag scrolls the list.
/// </summary>
public class ContestItemButton : ZuvoScrollDragButton
{
    public const string TemplatePath = "button/ContestItemButton";

#pragma warning disable IDE1006
    public ZuvoDressStateModel? dressStateModel { get; set; }
    public Image? m_Icon;
    public SceneObject? m_Selected;
    public ContestCategory m_Category;
    public int m_index;
    public GameButtonStateControl? m_StateControl;
    public Action<ContestItemButton> onItemClick = _ => { };
#pragma warning restore IDE1006

    public bool IsSelected => m_Selected is { ActiveSelf: true };

    public static ContestItemButton Create(ContestCategory category, int index, Transform? parent) =>
        Create(TemplatePath, category, index, parent);

    /// <summary>An item button from another template of the same make (the own-music button).</summary>
    public static ContestItemButton Create(string templatePath, ContestCategory category, int index, Transform? parent)
    {
        var button = ZuvoLoad.InstantiateOrCreate<ContestItemButton>(templatePath, parent, ZuvoLoad.TransStayOption.Non);
        button.InitInfo(category, index);
        return button;
    }

    public override void OnRegister()
    {
        dressStateModel ??= ZuvoRoot.TryGetInstance<ZuvoDressStateModel>();
        base.OnRegister();
    }

    /// <summary>A hook for item kinds that dress themselves further.</summary>
    public virtual void Init() { }

    public void InitInfo(ContestCategory category, int index)
    {
        Init();
        m_Selected?.SetActive(false);
        m_Category = category;
        m_index = index;
        // The own-music button carries its own picture and has no index of its own.
        if (m_Icon is not null && index > 0) ZuvoSprite.SetSprite(m_Icon, category.GetItemSpritePath(index), true);
    }

    public bool Selected
    {
        set => m_Selected?.SetActive(value);
    }

    public void SetLockState(ZuvoLockType lockType, string key)
    {
        m_StateControl ??= SceneObject.GetComponentInChildren<GameButtonStateControl>(includeInactive: true);
        m_StateControl?.InitState(new ZuvoLockableItemData { itemId = SceneObject.Name, price = 0, lockType = lockType, flurryKey = key }, dressStateModel);
    }

    public override void OnClick()
    {
        base.OnClick();
        onItemClick(this);
    }
}
