using Gymnast.Character;
using Gymnast.Data;
using Gymnast.Debugging;
using Gymnast.Engine;
using Gymnast.Styling;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>
/// The game's start module: the scene table, the global data bound for the whole run, the story-dialog manager and
/// the game's sub-modules (progress). Added once by the main controller, bound as <see cref="ZuvoStartModule"/>.
/// </summary>
public class GameStartModule : ZuvoStartModule
{
    public override void InitSceneModuleDatas()
    {
        foreach (var (id, scene, module) in GameSceneTable.Entries) AddSceneModuleData(new ZuvoSceneModuleData(id, scene, module, null));
    }

    public override void InitDatas()
    {
        base.InitDatas();
        BindGameRecords();
        // The contest's records.
        Bind<Contest.CountryChangeSignal>();
        Bind<Contest.GameCountryScoreStateModel>();
        Bind<Contest.CareerDataStateModel>();
        Bind<Contest.GameCenterRecordModel>();
        // The dress-up menus unlock the suits the achievements gave her.
        BindType<SuitRewardRecord, Contest.AchievementSuitRewards>();
        // The performance records, for the run: the contest saves them, the map and the ranking replay them.
        Bind<Performance.GameVideoRecordModel>();
        BindValue(new GameClothColliderData());
        // The hub resolves the records when it is made, so they are bound first.
        var global = new GameGlobalData();
        BindValue<ZuvoGlobalData>(global);
        BindValue(global);
        // The makeup content and the appearance applier of every scene that shows the gymnast.
        var makeup = new GameMakeupData();
        BindValue<IZuvoMakeupData>(makeup);
        BindValue(new ShapingRoleData(makeup)
        {
            curRoleInfos = () => global.curRoleInfos,
            saveRoleInfos = () => global.roleStateModel?.PublicSave(),
            roleLook = (role, fromPreset) => fromPreset ? global.roleBasicInfos(role, true) : global.roleInfos(role),
        });
        // The rewarded-video unlocks of the styling menus' categories.
        Bind<CategoryRVStateModel>();
    }

    /// <summary>The audio table and the game's own records.</summary>
    private void BindGameRecords()
    {
        BindType<IZuvoAudioData, GameAudioData>();
        Bind<GameRecordStateModel>();
        Bind<GameTimeRecordStateModel>();
        Bind<GameRoleStateModel>();
    }

    public override void InitSignals()
    {
        base.InitSignals();
        Bind<GMPushSignal>();
        Bind<SaveImageSignal>();
        BindCommand<SaveImageSignal, SaveImageCommand>();
        BindCommand<RequestGeneralLocalNotificationSignal, GameNotificationCommand>();
        // The gymnast's new name, for the maps.
        Bind<ShapingNameChangeSignal>();
    }

    public override void CleanSignals()
    {
        Unbind<ShapingNameChangeSignal>();
        Unbind<SaveImageSignal>();
        Unbind<GMPushSignal>();
        base.CleanSignals();
    }

    public override void InitObjects()
    {
        base.InitObjects();
        if (ZuvoStoryDialogManager.Instance is null)
            BindValue(ZuvoLoad.InstantiateOrCreate<ZuvoStoryDialogManager>(ZuvoStoryDialogManager.TemplatePath, Transform, ZuvoLoad.TransStayOption.Local));
        // The world ranking's last-seen clock, for the whole run.
        var rankClock = new Engine.SceneObject("RankRecordTimeView");
        rankClock.Transform.SetParent(SceneObject.Transform, worldPositionStays: false);
        BindValue(rankClock.AddComponent<Contest.RankRecordTimeView>());
        // The next-show label, hidden until a caller shows it; a plain object with a fresh label when there is no template.
        var tips = ZuvoLoad.InstantiateOrCreate(Contest.ContestEventTipsControl.TemplatePath, Transform, ZuvoLoad.TransStayOption.Non);
        BindValue(ZuvoLoad.GetOrAddComponent<Contest.ContestEventTipsControl>(tips));
        // The frame-rate window of test builds; it removes itself when the switch is off.
        ZuvoLoad.GetOrAddComponent<ZuvoHudFPS>(SceneObject);
    }

    public override void InitSubModules()
    {
        base.InitSubModules();
        BindSubModule<ProgressModule>((string?)null, null);
        BindSubModule<ZuvoAssetModule>((string?)null, null);
        BindSubModule<Performance.GameMusicModule>((string?)null, null);
        if (ZuvoDebugSettingsData.Instance.IsDebugStoreMode) BindSubModule<GameGmModule>((string?)null, null);
        // The first-time-user flow comes last: its control reads the records and global data bound above.
        BindSubModule<FTUEModule>((string?)null, null);
    }

    public override void CleanSubModules()
    {
        UnbindSubModule<FTUEModule>(null);
        if (ZuvoDebugSettingsData.Instance.IsDebugStoreMode) UnbindSubModule<GameGmModule>(null);
        UnbindSubModule<Performance.GameMusicModule>(null);
        UnbindSubModule<ZuvoAssetModule>(null);
        UnbindSubModule<ProgressModule>(null);
        base.CleanSubModules();
    }

    public override void CleanDatas()
    {
        Unbind<SuitRewardRecord>();
        Unbind<Contest.GameCenterRecordModel>();
        Unbind<Performance.GameVideoRecordModel>();
        Unbind<Contest.CareerDataStateModel>();
        Unbind<Contest.GameCountryScoreStateModel>();
        Unbind<Contest.CountryChangeSignal>();
        Unbind<GameRoleStateModel>();
        Unbind<GameTimeRecordStateModel>();
        Unbind<GameRecordStateModel>();
        Unbind<IZuvoAudioData>();
        Unbind<GameGlobalData>();
        Unbind<ZuvoGlobalData>();
        Unbind<GameClothColliderData>();
        Unbind<ShapingRoleData>();
        Unbind<IZuvoMakeupData>();
        Unbind<CategoryRVStateModel>();
        base.CleanDatas();
    }

    public override void StartGame()
    {
        base.StartGame();
        var hud = ZuvoLoad.GetOrAddComponent<ZuvoHudFPS>(SceneObject);
        hud.allowDrag = true;
        hud.startPos = new System.Numerics.Vector2(0.01f, 0.2f);
        hud.displayRect = new Rect(10, 10, 75, 50);
        // One finger at a time everywhere; a scene that needs more (the gym's double buttons) turns it on for itself.
        Input.MultiTouchEnabled = false;
        InitRole();
    }

    /// <summary>
    /// Loads the default character asset configuration, makes the role control and the global data exist before the
    /// first scene needs them, with the rivals' records of an older save, and starts reading the title's gymnast.
    /// </summary>
    protected virtual void InitRole()
    {
        ZuvoRoot.TryGetInstance<ZuvoAssetLoadConfigHolderSignal>()?.Dispatch("");
        var roles = ZuvoRoot.TryGetInstance<ZuvoRoleControl>();
        var global = ZuvoRoot.TryGetInstance<GameGlobalData>(); // made with the records bound, it caught the ranking up then
        // The title's gymnast is read ahead: her model files are parsed on workers while the start-up goes on.
        if (ZuvoRoot.TryGetInstance<ZuvoAssetControl>()?.ConfigHolder is { } config && roles is not null && global is not null)
            GameCoverSceneManage.ReadAheadGymnast(config, roles, global);
        // The rivals' records need the dress configuration.
        global?.RestoreRivalRecords();
    }
}
