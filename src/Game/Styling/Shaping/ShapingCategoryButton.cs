/*
 * Lets the tabs of the shaping menu agree on one selection without knowing each other. A tap on an
 * unselected tab dispatches that tab on a shared signal; each listening tab, the sender included,
 * compares its category with the sender's and redraws its icon and background. InitInfo must
 * supply the data first, as drawing is skipped without it.
 */
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Styling;

/// <summary>A face-shaping tab; the chosen one refuses touches.</summary>
public class ShapingCategoryButton : ZuvoScrollDragButton
{
    public const string TemplatePath = "perfabs/Shaping_Category";

#pragma warning disable IDE1006
    [Inject] public ShapingCategoryClickSignal shapingCategoryBtnClick { get; set; } = null!;
    public ShapingCategoryData? m_CategoryData;
    public bool m_IsSelect;
    public Image? m_CategoryIcon;
    public Image? m_CategoryBG;
#pragma warning restore IDE1006

    public ShapingCategoryData? CategoryData => m_CategoryData;

    /// <summary>
    /// Gives null when the template can't be instantiated or lacks this component.
    /// </summary>
    public static ShapingCategoryButton? Create(ShapingCategoryData data, Transform parent)
    {
        var button = ZuvoLoad.Instantiate(TemplatePath, parent, ZuvoLoad.TransStayOption.Non)?.GetComponent<ShapingCategoryButton>();
        button?.InitInfo(data);
        return button;
    }

    public void InitInfo(ShapingCategoryData data)
    {
        m_CategoryData = data;
        SceneObject.Name = data.Category.ToString();
        ChangeStatus();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        shapingCategoryBtnClick.AddListener(OnAnyTab);
    }

    public override void RemoveListeners()
    {
        // The signal is injected and may still be null here, hence the null check.
        shapingCategoryBtnClick?.RemoveListener(OnAnyTab);
        base.RemoveListeners();
    }

    private void OnAnyTab(ShapingCategoryButton tab)
    {
        // Compares categories, not instances, so the same handler both selects the sender and
        // clears the previous tab.
        m_IsSelect = tab.m_CategoryData?.Category == m_CategoryData?.Category;
        ChangeStatus();
    }

    public void ChangeStatus()
    {
        if (m_CategoryData is null) return;
        if (m_CategoryIcon is not null) ZuvoSprite.SetSprite(m_CategoryIcon, m_IsSelect ? m_CategoryData.m_IconSelectedPath : m_CategoryData.m_IconNormalPath, false);
        if (m_CategoryBG is not null) ZuvoSprite.SetSprite(m_CategoryBG, m_IsSelect ? ZuvoDressupData.BgFocus : ZuvoDressupData.BgNormal, false);
    }

    public override bool IsTouchEnabled => !m_IsSelect && base.IsTouchEnabled;

    public override void OnClick()
    {
        // Selection itself changes in OnAnyTab, once the signal comes back.
        if (!m_IsSelect) shapingCategoryBtnClick.Dispatch(this);
    }
}
