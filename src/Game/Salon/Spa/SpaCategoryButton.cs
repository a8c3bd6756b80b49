/*
 * Builds and dresses one treatment's button. Create instantiates the template and hands the
 * category to InitInfo, which sets the normal icon; SetSelected and SetUnSelected later swap
 * backgrounds and icon together with InSelected. A click only reaches the owner through
 * onCategoryClick, and it is the owner that then calls those two.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>One treatment's button on the spa bar; the selected one wears its "_xz" icon and ignores touches.</summary>
public class SpaCategoryButton : ZuvoScrollDragButton
{
    public const string Template = "spa_category";

#pragma warning disable IDE1006
    public SpaCategory m_Category;
    public Image? m_Icon;
    public SceneObject? m_SelectBgImage, m_UnSelectBgImage, m_FinishedObj;
    public Action<SpaCategoryButton> onCategoryClick = _ => { };
#pragma warning restore IDE1006

    public bool InSelected { get; private set; }

    private bool isFinished;

    /// <summary>
    /// Null when the template cannot be instantiated or carries no SpaCategoryButton, so callers
    /// must check.
    /// </summary>
    public static SpaCategoryButton? Create(SpaCategory category, Transform parent)
    {
        var obj = ZuvoLoad.Instantiate(Template, parent, ZuvoLoad.TransStayOption.Non);
        var button = obj?.GetComponent<SpaCategoryButton>();
        button?.InitInfo(category);
        return button;
    }

    public void InitInfo(SpaCategory category)
    {
        m_Category = category;
        // The category is stored first, so a button without an icon still reports its treatment
        // when clicked.
        if (m_Icon is null) return;
        ZuvoSprite.SetSprite(m_Icon, category.GetSpriteName_Normal(), true);
        // These two icons are shifted by hand; the others keep the template's position.
        if (category == SpaCategory.Nosestrip) m_Icon.Transform.LocalPosition = new Vector3(-14, -5.3f, 0);
        else if (category == SpaCategory.Concealer) m_Icon.Transform.LocalPosition = new Vector3(-17, -7, 0);
    }

    public void SetSelected()
    {
        InSelected = true;
        m_UnSelectBgImage?.SetActive(false);
        m_SelectBgImage?.SetActive(true);
        if (m_Icon is not null) ZuvoSprite.SetSprite(m_Icon, m_Category.GetSpriteName_Normal() + "_xz", true);
    }

    public void SetUnSelected()
    {
        InSelected = false;
        m_UnSelectBgImage?.SetActive(true);
        m_SelectBgImage?.SetActive(false);
        if (m_Icon is not null) ZuvoSprite.SetSprite(m_Icon, m_Category.GetSpriteName_Normal(), true);
    }

    /// <summary>
    /// Refusing touches while selected keeps a second tap from choosing the current treatment
    /// again.
    /// </summary>
    public override bool IsTouchEnabled => !InSelected && base.IsTouchEnabled;

    public override void OnClick()
    {
        base.OnClick();
        onCategoryClick(this);
    }

    public void SetFinished()
    {
        m_FinishedObj?.SetActive(true);
        isFinished = true;
    }

    /// <summary>Always false: the bar shows no finished state.</summary>
    public bool IsFinished => false && isFinished;
}
