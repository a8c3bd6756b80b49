/*
 * Shows one stage category as a tappable tile whose look is driven from outside. Create clones the
 * registered template, whose builder has already filled the image and sprite fields, and InitInfo
 * then dresses it for its category in the unselected look. A tap only reports the button through
 * onCategoryClick; the design control answers by setting Selected on the old and new buttons.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Contest;

/// <summary>A button of the stage design's category row: the category's picture on a tile, glowing pink while its items are listed.</summary>
public class ContestCategoryButton : ZuvoUINormalButton
{
    public const string TemplatePath = "button/ContestCategoryButton";

#pragma warning disable IDE1006
    public ContestCategory m_Category;
    public Image? m_Icon;
    public Image? m_IconSelected;
    public Image? m_Bg;
    public Sprite? m_BgSprite;
    public Sprite? m_BgSpriteSelected;
    /// <summary>
    /// Starts as a no-op, so a tap before the owner assigns its handler does nothing.
    /// </summary>
    public Action<ContestCategoryButton> onCategoryClick = _ => { };
#pragma warning restore IDE1006

    public ContestCategory category => m_Category;

    public bool IsSelected { get; private set; }

    public static ContestCategoryButton Create(ContestCategory category, Transform? parent)
    {
        var button = ZuvoLoad.InstantiateOrCreate<ContestCategoryButton>(TemplatePath, parent, ZuvoLoad.TransStayOption.Non);
        button.InitInfo(category);
        return button;
    }

    public void InitInfo(ContestCategory category)
    {
        m_Category = category;
        SceneObject.Name = category.GetName();
        if (m_Icon is not null) ZuvoSprite.SetSprite(m_Icon, category.GetCategorySpritePath(false), true);
        if (m_IconSelected is not null)
        {
            ZuvoSprite.SetSprite(m_IconSelected, category.GetCategorySpritePath(true), true);
            m_IconSelected.SceneObject.SetActive(false);
        }
        SetBg(m_BgSprite);
        // The template's label starts empty; a category without a caption key gets its enum name.
        if (SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } caption) caption.Value = ContestDesignPanel.Caption(category);
    }

    /// <summary>The selected look: the glowing icon on the pink tile.</summary>
    public bool Selected
    {
        set
        {
            IsSelected = value;
            m_Icon?.SceneObject.SetActive(!value);
            m_IconSelected?.SceneObject.SetActive(value);
            SetBg(value ? m_BgSpriteSelected : m_BgSprite);
        }
    }

    /// <summary>
    /// A missing sprite leaves the tile as it was, so selection then shows through the icons alone.
    /// The sprite goes in first because the native size is taken from it.
    /// </summary>
    private void SetBg(Sprite? sprite)
    {
        if (m_Bg is null || sprite is null) return;
        m_Bg.Sprite = sprite;
        m_Bg.SetNativeSize();
    }

    public override void OnClick()
    {
        base.OnClick();
        onCategoryClick(this);
    }
}
