/*
 * Shows one makeup category as a tab and announces when it is chosen. Create instantiates the
 * template and fills it through InitInfo, after which InitLockState attaches the lock control. A
 * click on an unlocked tab dispatches the shared signal with the tab itself; listening tabs, this
 * one included, compare categories and redraw, so the highlight follows the signal and not the
 * click.
 */
using Gymnast.Character;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Styling;

/// <summary>A tab of the makeup menu: shows its category's icon, lights up while chosen, and may sit behind a video lock.</summary>
public class MakeupCategoryButton : ZuvoScrollDragButton
{
    public const string TemplatePath = "prefabs/Makeup_Category";
    public const string FocusBackground = "Category/btn_item_focus", NormalBackground = "Category/btn_item_normal";

#pragma warning disable IDE1006
    [Inject] public MakeupCategoryClickSignal makeupCategoryBtnClick { get; set; } = null!;
    public ZuvoMakeupCategoryData? m_CategoryData;
    public bool m_IsSelect;
    public Image? m_CategoryIcon;
    public Image? m_CategoryBG;
    public CategoryRVStateModel? RvStateModel { get; set; }
    public GameGlobalData? GlobalData { get; set; }
    public GameButtonStateControl? m_ButtonState;
#pragma warning restore IDE1006

    public ZuvoMakeupCategoryData? CategoryData => m_CategoryData;

    public static MakeupCategoryButton? Create(ZuvoMakeupCategoryData categoryData, Transform parent)
    {
        var button = ZuvoLoad.Instantiate<MakeupCategoryButton>(TemplatePath, parent, ZuvoLoad.TransStayOption.Non);
        button?.InitInfo(categoryData);
        return button;
    }

    public override void OnRegister()
    {
        // Looked up from the context before the base registration, and only when nothing has been
        // assigned yet.
        RvStateModel ??= ViewBindings.Find<CategoryRVStateModel>(context);
        GlobalData ??= ViewBindings.Find<GameGlobalData>(context);
        base.OnRegister();
    }

    public void InitInfo(ZuvoMakeupCategoryData categoryData)
    {
        m_CategoryData = categoryData;
        SceneObject.Name = categoryData.Category.ToString();
        if (m_CategoryIcon is not null) m_CategoryIcon.Sprite = ResourceManager.Load<Sprite>(categoryData.m_IconNormalPath);
        ChangeStatus();
    }

    public void ChangeStatus()
    {
        // Without category data there are no icon paths to choose from, so the tab keeps its
        // sprites.
        if (m_CategoryData is null) return;
        if (m_CategoryIcon is not null) m_CategoryIcon.Sprite = ResourceManager.Load<Sprite>(m_IsSelect ? m_CategoryData.m_IconSelectedPath : m_CategoryData.m_IconNormalPath);
        if (m_CategoryBG is not null) m_CategoryBG.Sprite = ResourceManager.Load<Sprite>(m_IsSelect ? FocusBackground : NormalBackground);
    }

    public override void AddListeners()
    {
        base.AddListeners();
        makeupCategoryBtnClick?.AddListener(OnMakeupCategoryBtnClick);
    }

    public override void RemoveListeners()
    {
        makeupCategoryBtnClick?.RemoveListener(OnMakeupCategoryBtnClick);
        base.RemoveListeners();
    }

    public void OnMakeupCategoryBtnClick(MakeupCategoryButton clicked)
    {
        // With Cheek open and Lipstick chosen, the Lipstick tab gets true and the focus
        // background, while the Cheek tab gets false and returns to normal.
        m_IsSelect = clicked.CategoryData?.Category == m_CategoryData?.Category;
        ChangeStatus();
    }

    /// <summary>
    /// The chosen tab refuses touch, as does one being dragged, so ending a scroll on a tab does
    /// not choose it.
    /// </summary>
    public override bool IsTouchEnabled => !m_InDrag && !m_IsSelect && base.IsTouchEnabled;

    public override void OnClick()
    {
        base.OnClick();
        // A locked tab hands the click to its lock control and sends no signal. InitLockState
        // passes this same method as the callback, so a call made once IsLocked is false goes on
        // to the dispatch below.
        if (m_ButtonState is { IsLocked: true })
        {
            m_ButtonState.Work();
            return;
        }
        if (!m_IsSelect) makeupCategoryBtnClick?.Dispatch(this);
    }

    /// <summary>A locked tab asks for a rewarded video first and opens once it has been watched; an unlocked tab drops its lock control.</summary>
    public void InitLockState(bool needLock) =>
        m_ButtonState = GameButtonStateControl.InitCategoryLock(this, needLock, m_CategoryData?.Category.ToString() ?? "", RvStateModel, OnClick);
}
