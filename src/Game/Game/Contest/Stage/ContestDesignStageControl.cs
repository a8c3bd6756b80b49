/*
 * Lets the player swap pieces of the arena, the tune and the ribbon, and keeps the contest data in
 * line with what is shown. A category tap goes through OnCategoryClick to the RefreshList routine,
 * which rebuilds the item buttons; an item tap goes through OnItemClick to SetScene, which
 * replaces the piece and saves the new stage data. The two share m_PartyDict, which holds the
 * chosen item per category, and SelectedCategory and SelectedItem, which describe the list on
 * view. InitScene has to run before items are loaded or saved, because it fills m_PartyDict.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Game.Shell;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Game.Contest;

/// <summary>
/// The stage design: six category buttons over the items of the chosen category. Picking an item fades the matching
/// piece of the arena out and the new one in, plays the chosen tune, or hands her a new ribbon; the choice goes into
/// the contest data so that the saved performance rebuilds the same stage. Video items feed the floor bonus.
/// </summary>
public class ContestDesignStageControl : Behaviour
{
    /// <summary>
    /// Time between the category tap and the new list, with touch closed.
    /// </summary>
    public const float RefreshSlideSeconds = 0.3f;
    public const float TouchBlockSeconds = 1f;

    /// <summary>The category buttons, in the order they are listed.</summary>
    public static readonly ContestCategory[] CategoryOrder =
    {
        ContestCategory.Ribbon, ContestCategory.Decorate, ContestCategory.Floor, ContestCategory.Music, ContestCategory.Wall, ContestCategory.Roof,
    };

    /// <summary>
    /// Needs an entry for each category in CategoryOrder, or InitCategories throws on the missing
    /// key.
    /// </summary>
    private static readonly Dictionary<ContestCategory, string> Captions = new()
    {
        [ContestCategory.Ribbon] = "Ribbon", [ContestCategory.Decorate] = "Decor", [ContestCategory.Floor] = "Floor",
        [ContestCategory.Music] = "Music", [ContestCategory.Wall] = "Wall", [ContestCategory.Roof] = "Roof",
    };

    public static readonly EngineColor[] RibbonColours =
    {
        new(1f, 0.35f, 0.45f), new(1f, 0.62f, 0.25f), new(1f, 0.88f, 0.3f), new(0.45f, 0.85f, 0.5f), new(0.4f, 0.65f, 1f), new(0.7f, 0.5f, 0.98f),
    };

#pragma warning disable IDE1006
    public ContestSceneManager? manager;
    public SceneObject? designStageMainUIPanel;
    public RectTransform? m_CategoryRoot;
    public RectTransform? m_ItemRoot;
    public Transform? m_SceneRoot;
    /// <summary>
    /// Each slot holds the piece now in the arena; Replace needs it to remove the old one, so a
    /// slot must be updated with what Replace returns.
    /// </summary>
    public SceneObject? m_wall, m_SceneDecorate, m_SceneFloor, m_SceneRoof, m_Scene_music;
    public Button? nextStepButton;
    public bool haveShowNextButton;
    /// <summary>
    /// Item numbers start at 1. The order in which keys are added matters, because SaveSceneData
    /// writes its array in that order.
    /// </summary>
    public readonly Dictionary<ContestCategory, int> m_PartyDict = new();
    public Action<int>? UpdateRibbon;
#pragma warning restore IDE1006

    public readonly List<(ContestCategory Category, Button Button)> CategoryButtons = new();
    /// <summary>
    /// Belongs to the category on view and is rebuilt by LoadItems.
    /// </summary>
    public readonly List<(int Index, Button Button)> ItemButtons = new();

    public ContestCategory SelectedCategory { get; private set; }
    public int SelectedItem { get; private set; }

    public IReadOnlyDictionary<ContestCategory, int> PartyDict => m_PartyDict;

    /// <summary>
    /// Null without a manager; the methods that use it with "!" rely on one being set.
    /// </summary>
    private ContestData? Data => manager?.contestData;

    protected override void Start()
    {
        base.Start();
        if (manager is null) return;
        manager.StepEntered += PartyStepCommond;
        // Comes before the categories, whose item lists read the chosen items from m_PartyDict.
        InitScene();
        InitCategories();
        PartyStepCommond(Data!.curDanceStep);
    }

    protected override void OnDestroy()
    {
        if (manager is not null) manager.StepEntered -= PartyStepCommond;
        base.OnDestroy();
    }

    /// <summary>Every category starts at its first item, which the arena already shows.</summary>
    public void InitScene()
    {
        m_PartyDict.Clear();
        // Adding the keys in StageDataOrder fixes the layout of the saved array; later changes
        // overwrite values and leave the order alone.
        foreach (var category in PartyCategoryExtensions.StageDataOrder) m_PartyDict[category] = 1;
        Data!.m_CurDanceStageData = SaveSceneData();
        Data.SelectRibbonIndex = 1;
    }

    private void InitCategories()
    {
        if (m_CategoryRoot is null) return;
        for (int i = 0; i < CategoryOrder.Length; i++)
        {
            var category = CategoryOrder[i];
            // Six buttons 130 apart run from -325 to 325, centred on the root; a seventh would
            // need a new start value.
            var box = UiKit.Box(category.GetName(), m_CategoryRoot, new Vector2(-325 + i * 130, 0), new Vector2(120, 90));
            var button = UiKit.CaptionButton(box, Captions[category], ContestUi.Lilac, 28);
            button.OnClick.AddListener(() => OnCategoryClick(category));
            CategoryButtons.Add((category, button));
        }
        OnCategoryClick(ContestCategory.Ribbon);
    }

    /// <summary>Shows the category's items; the camera turns to its part of the arena.</summary>
    public void OnCategoryClick(ContestCategory category)
    {
        // A second tap on the open category does nothing, which spares a rebuild and another touch
        // block.
        if (category == SelectedCategory) return;
        SelectedCategory = category;
        foreach (var (c, b) in CategoryButtons) Face(b, c == category ? ContestUi.Pink : ContestUi.Lilac);
        manager?.OnSelectCategory(category);
        StartRoutine(RefreshList(category));
    }

    private IEnumerator RefreshList(ContestCategory category)
    {
        // Touch stays closed until the new buttons exist, so a tap can't land on a list about to
        // be destroyed.
        SetTouch(false);
        yield return new WaitForSeconds(RefreshSlideSeconds);
        LoadItems(category);
        // Waits out the frame in which the old buttons were destroyed before touch opens again.
        yield return WaitForEndOfFrame.Instance;
        SetTouch(true);
    }

    /// <summary>Fills the item list with the category's items, the chosen one marked.</summary>
    public void LoadItems(ContestCategory category)
    {
        if (m_ItemRoot is null) return;
        foreach (var old in m_ItemRoot.Children.ToList()) Destroy(old.SceneObject);
        ItemButtons.Clear();
        int count = category.GetCount();
        int columns = category == ContestCategory.Ribbon ? 7 : 5;
        for (int index = 1; index <= count; index++)
        {
            // Gives the handler its own copy, since the loop variable goes on changing after the
            // button is made.
            int n = index;
            // Turns the 1-based index into a grid cell: with five columns, item 6 gives row 1,
            // column 0, placed at (-220, 50).
            int row = (index - 1) / columns, column = (index - 1) % columns;
            var box = UiKit.Box(category.GetRVKey(index), m_ItemRoot, new Vector2(-(columns - 1) * 55 + column * 110, 150 - row * 100), new Vector2(96, 86));
            var button = UiKit.CaptionButton(box, PartyCategoryExtensions.IsVideoItem(index) ? "\u25b6" + index : index.ToString(System.Globalization.CultureInfo.InvariantCulture), ItemFace(category, index), 30);
            button.OnClick.AddListener(() => OnItemClick(category, n));
            ItemButtons.Add((index, button));
        }
        // A category without a choice gives 0, which matches no button, so none is marked.
        SelectedItem = m_PartyDict.GetValueOrDefault(category);
        MarkSelected();
    }

    /// <summary>Puts the item on the stage unless it is there already; a video item counts towards the floor bonus.</summary>
    public void OnItemClick(ContestCategory category, int index)
    {
        // Stands before the early return below, so tapping the item already chosen still brings up
        // the next button.
        if (!haveShowNextButton)
        {
            haveShowNextButton = true;
            nextStepButton?.SceneObject.SetActive(true);
        }
        // Stops a repeated tap from reloading the piece and from counting a video item twice in a
        // row.
        if (category == SelectedCategory && index == SelectedItem) return;
        SelectedCategory = category;
        SelectedItem = index;
        MarkSelected();
        SetScene(category, index);
        // Counts each switch to a video item, so leaving one and coming back adds another.
        if (PartyCategoryExtensions.IsVideoItem(index) && ContestLocator.Find<GameGlobalData>() is { } global) global.floorRvUse[0]++;
    }

    /// <summary>
    /// Doesn't check whether the item is already in place; OnItemClick does that first.
    /// </summary>
    public void SetScene(ContestCategory category, int index)
    {
        string path = category.GetItemScenePrefabsName(index);
        switch (category)
        {
            case ContestCategory.Wall: m_wall = Replace(m_wall, path); break;
            case ContestCategory.Decorate: m_SceneDecorate = Replace(m_SceneDecorate, path); break;
            case ContestCategory.Floor: m_SceneFloor = Replace(m_SceneFloor, path); break;
            case ContestCategory.Roof: m_SceneRoof = Replace(m_SceneRoof, path); break;
            case ContestCategory.Music:
                m_Scene_music = Replace(m_Scene_music, path);
                ZuvoAudio.PlayTargetSound(m_Scene_music, true);
                // Choosing a tune here drops any song picked earlier, so the two can't both be in
                // force.
                if (Data is { } data)
                {
                    data.havePickedSong = false;
                    data.pickedSongInfo = null;
                }
                break;
            case ContestCategory.Ribbon:
                // The ribbon has no piece in the arena, so the choice is stored by number and
                // passed to UpdateRibbon.
                Data!.SelectRibbonIndex = index;
                UpdateRibbon?.Invoke(index);
                break;
        }
        // Must come before SaveSceneData, which reads the dictionary and would otherwise save the
        // previous item.
        m_PartyDict[category] = index;
        Data!.m_CurDanceStageData = SaveSceneData();
        EngineConsole.Log($"ContestDesignStageControl: {category} item {index}");
        // Touch closes for a second while pieces fade; a tune has nothing to fade, so she can go
        // on at once.
        if (category != ContestCategory.Music)
        {
            SetTouch(false);
            StartRoutine(ZuvoWait.WaitForTime(TouchBlockSeconds, () => SetTouch(true)));
        }
    }

    /// <summary>The old piece fades out and goes a second later (the tune at once); the new one fades in.</summary>
    private SceneObject? Replace(SceneObject? slot, string path)
    {
        if (slot is not null && IsAlive(slot))
        {
            var fade = slot.GetComponentInChildren<ShowModelFadeView>();
            fade?.Close();
            // The comparison works because the caller assigns its slot after this method returns,
            // so m_Scene_music still holds the old tune. A piece without a fade view also goes
            // with no delay.
            Destroy(slot, slot == m_Scene_music || fade is null ? 0f : ShowModelFadeView.FadeSeconds);
        }
        var created = ZuvoLoad.Instantiate(path, m_SceneRoot, ZuvoLoad.TransStayOption.Non);
        // A failed load leaves the slot null; the next choice then skips the removal and just
        // creates its piece.
        if (created is null) return null;
        created.Name = path;
        created.GetComponentInChildren<ShowModelFadeView>()?.Open();
        return created;
    }

    /// <summary>The stage data: each category's item template in the stage-data order, the ribbon's slot left empty.</summary>
    public string[] SaveSceneData() =>
        m_PartyDict.Select(p => p.Key == ContestCategory.Ribbon ? null! : p.Key.GetItemScenePrefabsName(p.Value)).ToArray();

    public void PartyStepCommond(ContestStep step) => designStageMainUIPanel?.SetActive(step == ContestStep.DesignStage);

    private void MarkSelected()
    {
        // Resets the other buttons as well, so it can run after any change of SelectedItem or of
        // the list.
        foreach (var (index, button) in ItemButtons)
            button.Transform.LocalScale = index == SelectedItem ? new Vector3(1.15f) : Vector3.One;
    }

    /// <summary>
    /// Ribbon colours repeat after six: item 7 gives 6 % 6 = 0, the first colour again. Ribbons are
    /// tested first, so a ribbon never gets the gold video face.
    /// </summary>
    private static EngineColor ItemFace(ContestCategory category, int index) =>
        category == ContestCategory.Ribbon ? RibbonColours[(index - 1) % RibbonColours.Length]
        : PartyCategoryExtensions.IsVideoItem(index) ? ContestUi.Gold : ContestUi.Sky;

    private static void Face(Button button, EngineColor colour)
    {
        if (button.TargetGraphic is { } g) g.Color = colour;
    }

    /// <summary>
    /// Sets one flag on the main controller that reaches beyond this screen, as tournament cards
    /// read it too. It isn't a counter: the latest call decides.
    /// </summary>
    private static void SetTouch(bool open)
    {
        if (ZuvoMainController.Instance is { } main) main.TouchEnable = open;
    }
}
