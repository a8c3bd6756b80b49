using System.Collections;
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.Presentation;
using Gymnast.Publishing;
using Gymnast.Tweening;

namespace Gymnast.Contest;

/// <summary>
/// The stage design: six category buttons over the items of the chosen category. Picking an item fades the matching
/// piece of the arena out and the new one in, plays the chosen tune, or hands her a new ribbon; the choice goes into
/// the contest data so that the saved performance rebuilds the same stage. Video items feed the floor bonus. Where a
/// song of her own may be picked, the music list starts with a button for it. The view hears the contest's steps
/// and her own song starting through the signals the game context hands it; the scene manager, which turns the camera
/// and handles the home and next buttons, is told of a chosen category and ribbon through the two callbacks.
/// </summary>
public class ContestDesignStageControl : GameView
{
    public const float RefreshSlideSeconds = 0.3f;
    public const float TouchBlockSeconds = 1f;
    public const float SlideSeconds = 0.3f;
    public const float ListDropY = -768f;
    public const string MusicImpressionEvent = "UM_Upload_Music_Button_Impression";

    /// <summary>The category buttons, in the order they are listed.</summary>
    public static readonly ContestCategory[] CategoryOrder =
    {
        ContestCategory.Ribbon, ContestCategory.Decorate, ContestCategory.Floor, ContestCategory.Music, ContestCategory.Wall, ContestCategory.Roof,
    };

#pragma warning disable IDE1006
    [Inject] public ContestStepControlSignal stepSignal { get; set; } = null!;
    [Inject] public ContestData contestData { get; set; } = null!;
    [Inject] public GameGlobalData globalData { get; set; } = null!;
    [Inject] public MusicManager musicManager { get; set; } = null!;
    [Inject] public MusicSuccessPlaySignal successPlaySignal { get; set; } = null!;

    /// <summary>The scene manager the design's home and next buttons report to.</summary>
    public ContestSceneManager? manager;
    public SceneObject? designStageMainUIPanel;
    public SceneObject? homeButton;
    public ZuvoScrollControl? m_ScrollCategory;
    public ZuvoScrollControl? m_ScrollItem;
    public Transform? m_SceneRoot;
    public SceneObject? m_wall, m_SceneDecorate, m_SceneFloor, m_SceneRoof, m_Scene_music;
    public Engine.UI.Button? nextStepButton;
    public bool haveShowNextButton;
    public readonly Dictionary<ContestCategory, int> m_PartyDict = new();
    public Action<ContestCategoryButton>? OnSelectCategory;
    public Action<int>? UpdateRibbon;
    public ContestCategoryButton? m_SelectedCategoryButton;
    public ContestItemButton? m_SelectedItemButton;
    public ContestItemButton? appleMusicButton;
    public bool applemusicEnable;
    public bool haveRecord;
    public Action<ContestItemButton> onItemClick = _ => { };
#pragma warning restore IDE1006

    public readonly List<ContestCategoryButton> CategoryButtons = new();
    public readonly List<ContestItemButton> ItemButtons = new();

    /// <summary>The category whose items are listed.</summary>
    public ContestCategory SelectedCategory { get; private set; }

    /// <summary>The chosen item as last picked or marked: its category and index; (None, 0) while her own song stands in for the tune.</summary>
    public (ContestCategory Category, int Index) SelectedItem { get; private set; }

    public IReadOnlyDictionary<ContestCategory, int> PartyDict => m_PartyDict;

    private float _panelRestX, _homeRestX;

    /// <summary>Sets the design up once the view is in the game context; outside one there is nothing to design for.</summary>
    protected override void Start()
    {
        base.Start();
        if (!registeredWithContext) return;
        if (designStageMainUIPanel is not null) _panelRestX = designStageMainUIPanel.Transform.LocalPosition.X;
        if (homeButton is not null) _homeRestX = homeButton.Transform.LocalPosition.X;
        InitScene();
        InitCategories();
        HideAtOnce();
        PartyStepCommond(contestData.curDanceStep);
    }

    public override void AddListeners()
    {
        base.AddListeners();
        stepSignal.AddListener(PartyStepCommond);
        successPlaySignal.AddListener(OnPlayMusicSuccess);
    }

    public override void RemoveListeners()
    {
        base.RemoveListeners();
        stepSignal?.RemoveListener(PartyStepCommond);
        successPlaySignal?.RemoveListener(OnPlayMusicSuccess);
    }

    /// <summary>Every category starts at its first item, which the arena already shows.</summary>
    public void InitScene()
    {
        m_PartyDict.Clear();
        foreach (var category in PartyCategoryExtensions.StageDataOrder) m_PartyDict[category] = 1;
        contestData.m_CurDanceStageData = SaveSceneData();
        contestData.SelectRibbonIndex = 1;
        HandMusicToPlayer();
    }

    private void InitCategories()
    {
        var grid = m_ScrollCategory?.GridGroup?.Transform;
        if (grid is null) return;
        foreach (var category in CategoryOrder)
        {
            var button = ContestCategoryButton.Create(category, grid);
            button.onCategoryClick = OnCategoryClick;
            CategoryButtons.Add(button);
        }
        OnCategoryClick(CategoryButtons[0]);
        m_ScrollCategory!.InitSize();
    }

    /// <summary>Lists the category's items by its button; the camera turns to its part of the arena.</summary>
    public void OnCategoryClick(ContestCategory category)
    {
        if (CategoryButtons.Find(b => b.category == category) is { } button) OnCategoryClick(button);
    }

    public void OnCategoryClick(ContestCategoryButton button)
    {
        if (button == m_SelectedCategoryButton) return;
        if (m_SelectedCategoryButton is not null) m_SelectedCategoryButton.Selected = false;
        m_SelectedCategoryButton = button;
        button.Selected = true;
        SelectedCategory = button.category;
        OnSelectCategory?.Invoke(button);
        var category = button.category;
        StartRoutine(RefreshList(category));
    }

    /// <summary>
    /// The old items slide down out of the list and the new ones take their place; the list springs back into view
    /// once it scrolls again. Touches wait meanwhile.
    /// </summary>
    private IEnumerator RefreshList(ContestCategory category)
    {
        SetTouch(false);
        var scroll = m_ScrollItem?.ScrollRect;
        if (scroll is not null) scroll.Enabled = false;
        if (m_ScrollItem?.GridGroup?.SceneObject is { } grid) ZVAction.MoveLocalY(grid, ListDropY, RefreshSlideSeconds, EaseType.linear);
        yield return new WaitForSeconds(RefreshSlideSeconds);
        m_ScrollItem?.Clear();
        yield return WaitForEndOfFrame.Instance;
        LoadItems(category);
        yield return WaitForEndOfFrame.Instance;
        if (scroll is not null) scroll.Enabled = true;
        SetTouch(true);
    }

    /// <summary>Fills the item list with the category's items, the chosen one marked; music may start with her own song.</summary>
    public void LoadItems(ContestCategory category)
    {
        if (m_ScrollItem?.GridGroup is not { } grid) return;
        ItemButtons.Clear();
        appleMusicButton = null;
        category.GetGridInfo().ApplyTo(grid);
        float width = grid.SceneObject.RectTransform?.Rect.Width ?? 0;
        grid.ConstraintCount = Math.Max(1, (int)(width / grid.CellSize.X));
        bool ownSong = contestData.havePickedSong;
        if (category == ContestCategory.Music && GameMusicControl.Instance is { MusicPluginIsAvailable: true } music)
        {
            appleMusicButton = ContestItemButton.Create(ContestDesignPanel.AppleMusicTemplate, ContestCategory.Music, 0, grid.Transform);
            appleMusicButton.onItemClick = _ => music.OnClickPickMusicButton();
            appleMusicButton.Selected = ownSong;
            applemusicEnable = true;
        }
        m_SelectedItemButton = null;
        for (int index = 1; index <= category.GetCount(); index++)
        {
            var button = ContestItemButton.Create(category, index, grid.Transform);
            button.onItemClick = OnItemClick;
            button.SceneObject.Name = category.GetRVKey(index);
            button.SetLockState(PartyCategoryExtensions.IsVideoItem(index) ? ZuvoLockType.RV : ZuvoLockType.Non, button.SceneObject.Name);
            ItemButtons.Add(button);
            if (index != m_PartyDict.GetValueOrDefault(category) || (category == ContestCategory.Music && ownSong)) continue;
            button.Selected = true;
            m_SelectedItemButton = button;
        }
        SelectedItem = m_SelectedItemButton is null ? (ContestCategory.None, 0) : (category, m_SelectedItemButton.m_index);
        m_ScrollItem.InitSize();
        m_ScrollItem.SetGridEnable(true);
    }

    public void OnItemClick(ContestItemButton button) => OnItemClick(button.m_Category, button.m_index);

    /// <summary>Puts the item on the stage unless it is there already; a video item counts towards the floor bonus.</summary>
    public void OnItemClick(ContestCategory category, int index)
    {
        ShowNextButtonOnce();
        if (SelectedItem == (category, index)) return;
        // The marks follow the listed category; a pick from elsewhere leaves them as they are.
        if (category == SelectedCategory)
        {
            m_SelectedItemButton?.Selected = false;
            m_SelectedItemButton = ItemButtons.Find(b => b.m_index == index);
            m_SelectedItemButton?.Selected = true;
        }
        SelectedItem = (category, index);
        SetScene(category, index);
        if (category == SelectedCategory && m_SelectedItemButton is not null) onItemClick(m_SelectedItemButton);
        if (PartyCategoryExtensions.IsVideoItem(index)) globalData.floorRvUse[0]++;
    }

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
                contestData.havePickedSong = false;
                contestData.pickedSongInfo = null;
                appleMusicButton?.Selected = false;
                musicManager.MusicPause();
                HandMusicToPlayer();
                break;
            case ContestCategory.Ribbon:
                contestData.SelectRibbonIndex = index;
                UpdateRibbon?.Invoke(index);
                manager?._mainGymnastControl?.AddPropCollider(manager.stageCollider);
                break;
        }
        m_PartyDict[category] = index;
        contestData.m_CurDanceStageData = SaveSceneData();
        EngineConsole.Log($"ContestDesignStageControl: {category} item {index}");
        if (category != ContestCategory.Music)
        {
            SetTouch(false);
            StartRoutine(ZuvoWait.WaitForTime(TouchBlockSeconds, () => SetTouch(true)));
        }
    }

    /// <summary>The performance plays the chosen tune through the music control (her own song, when picked, wins there).</summary>
    private void HandMusicToPlayer()
    {
        if (GameMusicControl.Instance is { } music) music.curMusicParent = m_Scene_music;
    }

    /// <summary>The old piece fades out and goes a second later (the tune at once); the new one fades in.</summary>
    private SceneObject? Replace(SceneObject? slot, string path)
    {
        if (slot is not null && IsAlive(slot))
        {
            var fade = slot.GetComponentInChildren<ShowModelFadeView>();
            fade?.Close();
            Destroy(slot, slot == m_Scene_music || fade is null ? 0f : ShowModelFadeView.FadeSeconds);
        }
        var created = ZuvoLoad.Instantiate(path, m_SceneRoot, ZuvoLoad.TransStayOption.Non);
        if (created is null) return null;
        created.Name = path;
        created.GetComponentInChildren<ShowModelFadeView>()?.Open();
        return created;
    }

    /// <summary>The stage data: each category's item template in the stage-data order, the ribbon's slot left empty.</summary>
    public string[] SaveSceneData() =>
        m_PartyDict.Select(p => p.Key == ContestCategory.Ribbon ? null! : p.Key.GetItemScenePrefabsName(p.Value)).ToArray();

    /// <summary>The design slides in on its own step and away on every other.</summary>
    public void PartyStepCommond(ContestStep step)
    {
        if (step != ContestStep.DesignStage)
        {
            HideUI();
            return;
        }
        ShowUI();
        if (applemusicEnable && !haveRecord)
        {
            haveRecord = true;
            ZuvoFlurry.LogEvent(MusicImpressionEvent);
        }
    }

    private void ShowUI()
    {
        if (homeButton is { } home)
        {
            home.SetActive(true);
            Tween.Cancel(home);
            Tween.MoveLocalX(home, _homeRestX, SlideSeconds);
        }
        if (designStageMainUIPanel is not { } panel) return;
        panel.SetActive(true);
        Tween.Cancel(panel);
        Tween.MoveLocalX(panel, _panelRestX, SlideSeconds).SetOnComplete(() =>
        {
            if (!haveShowNextButton || nextStepButton is null) return;
            var next = nextStepButton.SceneObject;
            next.SetActive(true);
            Tween.Cancel(next);
            next.Transform.LocalScale = Vector3.One;
            Pulse(next, 0f);
        });
    }

    private void HideUI()
    {
        nextStepButton?.SceneObject.SetActive(false);
        if (designStageMainUIPanel is { ActiveSelf: true } panel)
        {
            Tween.Cancel(panel);
            Tween.MoveLocalX(panel, _panelRestX + ContestDesignPanel.PanelHiddenOffset, SlideSeconds).SetOnComplete(() => panel.SetActive(false));
        }
        if (homeButton is { ActiveSelf: true } home)
        {
            Tween.Cancel(home);
            Tween.MoveLocalX(home, ContestDesignPanel.HomeHiddenX, SlideSeconds).SetOnComplete(() => home.SetActive(false));
        }
    }

    /// <summary>Off screen before the first show: the panel to the right, the home button to the left.</summary>
    private void HideAtOnce()
    {
        if (designStageMainUIPanel is { } panel) SetLocalX(panel, _panelRestX + ContestDesignPanel.PanelHiddenOffset);
        if (homeButton is { } home) SetLocalX(home, ContestDesignPanel.HomeHiddenX);
        nextStepButton?.SceneObject.SetActive(false);
        haveShowNextButton = false;
    }

    private static void SetLocalX(SceneObject obj, float x)
    {
        var p = obj.Transform.LocalPosition;
        obj.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>The first pick (or her own song) brings the button on to the moves: it pops up and then keeps pulsing.</summary>
    private void ShowNextButtonOnce()
    {
        if (haveShowNextButton) return;
        haveShowNextButton = true;
        if (nextStepButton is null) return;
        var next = nextStepButton.SceneObject;
        next.Transform.LocalScale = Vector3.Zero;
        next.SetActive(true);
        Tween.Cancel(next);
        Tween.Scale(next, Vector3.One, 0.3f).SetEase(EaseType.easeOutElastic).SetOnComplete(() => Pulse(next, 0.3f));
    }

    private static void Pulse(SceneObject next, float delay) =>
        Tween.Scale(next, new Vector3(1.1f), 1f).SetLoopPingPong().SetDelay(delay);

    /// <summary>Her own song started: the stage tune falls silent and the own-music button is the chosen music.</summary>
    public void OnPlayMusicSuccess()
    {
        ShowNextButtonOnce();
        ZuvoAudio.StopTargetSound(m_Scene_music);
        if (m_SelectedItemButton is { m_Category: ContestCategory.Music } tune)
        {
            tune.Selected = false;
            m_SelectedItemButton = null;
        }
        if (SelectedItem.Category == ContestCategory.Music) SelectedItem = (ContestCategory.None, 0);
        appleMusicButton?.Selected = true;
    }

    /// <summary>Plays the chosen stage tune again, looping (the scene's music when the design is shown).</summary>
    public void PlayRecordMusic()
    {
        if (m_Scene_music is not null && IsAlive(m_Scene_music)) ZuvoAudio.PlayTargetSound(m_Scene_music, true);
    }

    public void StopMusic()
    {
        if (m_Scene_music is not null && IsAlive(m_Scene_music)) ZuvoAudio.StopTargetSound(m_Scene_music);
    }

    private static void SetTouch(bool open)
    {
        if (ZuvoMainController.Instance is { } main) main.TouchEnable = open;
    }
}
