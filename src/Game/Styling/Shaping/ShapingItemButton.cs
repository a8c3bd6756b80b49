using Gymnast.Character;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Styling;

/// <summary>A look of the face-shaping grid, named after its icon; the chosen one carries a mark.</summary>
public class ShapingItemButton : ZuvoScrollDragButton
{
#pragma warning disable IDE1006
    [Inject] public ShapingItemClickSignal shapingItemClickSignal { get; set; } = null!;
    public Image[] m_Icons = [];
    public SceneObject? m_Selected;
    public ShapingItemData? m_ItemData;
#pragma warning restore IDE1006

    public ShapingItemData? ShapingItemData => m_ItemData;

    /// <summary>The button of a new copy of the template; none, and no copy left behind, when the template has no such button.</summary>
    public static ShapingItemButton? Create(string templatePath, Transform parent)
    {
        if (!Resources.Exists(templatePath) || ZuvoLoad.Instantiate(templatePath, parent, ZuvoLoad.TransStayOption.Non) is not { } copy) return null;
        if (copy.GetComponent<ShapingItemButton>() is { } button) return button;
        Destroy(copy);
        return null;
    }

    public void InitInfo(ShapingItemData item)
    {
        m_ItemData = item;
        Init();
    }

    /// <summary>The name follows the icon's number: the eye and mouth lists count their looks downwards.</summary>
    public static string NameOf(ShapingItemData item)
    {
        int n = item.Category is ShapingCategory.Eye or ShapingCategory.Mouth ? 5 - item.m_Index : item.m_Index;
        return item.Category + string.Format("_{0:D3}", n + 1);
    }

    public virtual void Init()
    {
        if (m_ItemData is null) return;
        SceneObject.Name = NameOf(m_ItemData);
        for (int i = 0; i < m_Icons.Length && i < m_ItemData.m_IconPaths.Length; i++) ZuvoSprite.SetSprite(m_Icons[i], m_ItemData.m_IconPaths[i], false);
    }

    public void SetSelected() => m_Selected?.SetActive(true);

    public void SetUnselected() => m_Selected?.SetActive(false);

    public override void OnClick()
    {
        base.OnClick();
        shapingItemClickSignal.Dispatch(this);
    }
}
