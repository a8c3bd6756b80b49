using System.Numerics;
using System.Collections;
using Gymnast.Character;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Shell;

/// <summary>
/// The base of the game's scene managers: plays the scene's music, and at the end of an activity shows the next
/// button and gives the scene its star; the complete button then leaves for the map during the first-time flow and
/// for <see cref="nextSceneId"/> after it.
/// </summary>
public class GameGenericSceneBase : ZuvoGenericSceneBase
{
#pragma warning disable IDE1006
    public GameRecordStateModel? recordStateModel { get; set; }
    public FinishedStarCompleteSignal? finishedStarCompleteSignal { get; set; }
    public ProgressData? progressData { get; set; }
    public ZuvoRoleControl? roleControl { get; set; }
    public ShapingRoleData? shapingRoleData { get; set; }
    public Publishing.LocationClosedSignal? locationClosedSignal { get; set; }
    public Publishing.UpdateRvStatusSignal? refreshRvSignal { get; set; }
    public CategoryRVStateModel? rvStateModel { get; set; }
#pragma warning restore IDE1006

    /// <summary>The height the blob shadow keeps under the gymnast.</summary>
    public const float ShadowHeight = 0.0001f;

    private ZuvoRoleEntity? m_CurRole;

    /// <summary>The player's gymnast in this scene, hidden until the scene places her.</summary>
    public ZuvoRoleEntity? CurRole => m_CurRole;

    /// <summary>Where the complete button leads once the first-time flow is over.</summary>
    public ZuvoSceneID nextSceneId = ZuvoSceneID.Map;

    /// <summary>The scene's next (complete) button; may be absent.</summary>
    public SceneObject? nextButton;

    public override void OnRegister()
    {
        recordStateModel ??= ViewBindings.Find<GameRecordStateModel>(context);
        finishedStarCompleteSignal ??= ViewBindings.Find<FinishedStarCompleteSignal>(context);
        roleControl ??= ViewBindings.Find<ZuvoRoleControl>(context);
        shapingRoleData ??= ViewBindings.Find<ShapingRoleData>(context);
        locationClosedSignal ??= ViewBindings.Find<Publishing.ILocationManager>(context)?.locationClosedSignal ?? ViewBindings.Find<Publishing.LocationClosedSignal>(context);
        refreshRvSignal ??= ViewBindings.Find<Publishing.UpdateRvStatusSignal>(context);
        rvStateModel ??= ViewBindings.Find<CategoryRVStateModel>(context);
        base.OnRegister();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        finishedStarCompleteSignal?.AddListener(SceneComplete);
        locationClosedSignal?.AddListener(OnLocationClosed);
    }

    public override void RemoveListeners()
    {
        finishedStarCompleteSignal?.RemoveListener(SceneComplete);
        locationClosedSignal?.RemoveListener(OnLocationClosed);
        base.RemoveListeners();
    }

    public override void initCharacter()
    {
        base.initCharacter();
        progressData ??= GameFramework.ZuvoRoot.TryGetInstance<ProgressData>();
        if (BuildsRole) BuildRole();
        SetNextButtonStatus(false);
    }

    /// <summary>Whether the scene takes the player's gymnast from the role control; a scene with a stand-in of its own does not.</summary>
    protected virtual bool BuildsRole => true;

    /// <summary>The player's gymnast from the role control; the first scene of a run that builds her applies her look.</summary>
    private void BuildRole()
    {
        var global = GameGlobalData;
        if (roleControl is null || global?.roleStateModel is not { } roles) return;
        foreach (var (id, name) in global.MainRoleNames)
            if (id == roles.curGameRoleId && global.GetRoleConfigID(id) is { } configId) m_CurRole = roleControl.GetOrCreateMainRole(configId, name, true);
        if (m_CurRole is null) return;
        StartRoutine(global.AddCloth(m_CurRole));
        roleControl.CurRole = m_CurRole;
        m_CurRole.SceneObject.SetActive(false);
        if (!global.LoadedRole.Contains(roles.curGameRoleId))
        {
            global.LoadedRole.Add(roles.curGameRoleId);
            var target = new ZuvoRoleShapingTarget(m_CurRole);
            shapingRoleData?.SetRoleData(target, global.roleInfos(GameRoleID.Zuvo), true);
            shapingRoleData?.SetAllMakeupData(target, global.GetCurRoleMakeupData().Select(m => (m.m_CurMakeupCategory, m.m_Index)).ToList());
        }
        m_CurRole.Shadow?.EnableFollowFreezeY(ShadowHeight);
    }

    private GameGlobalData? GameGlobalData => GlobalData as GameGlobalData;

    /// <summary>
    /// Gives the next scene her as the role control keeps her: no scene animator, standing at the origin, hidden,
    /// since scenes that do not build on this base (the gym, the contest) never hide her themselves.
    /// </summary>
    public override void cleanCharacter()
    {
        if (m_CurRole is { } role && IsAlive(role))
        {
            role.Animation?.CleanAnimatorController();
            role.SceneObject.SetActive(false);
            role.Transform.LocalPosition = Vector3.Zero;
            role.Transform.LocalRotation = Quaternion.Identity;
            role.Transform.LocalScale = Vector3.One;
        }
        base.cleanCharacter();
    }

    /// <summary>The role and her animator's object each back at their parent's origin, unturned and unscaled.</summary>
    public static void ResetRoleTransform(ZuvoRoleEntity? role)
    {
        if (role is null || !IsAlive(role)) return;
        ZuvoLoad.SetParent(role.SceneObject, role.Transform.Parent, ZuvoLoad.TransStayOption.Non);
        if (role.Animation is { } animation && !ReferenceEquals(animation.SceneObject, role.SceneObject))
            ZuvoLoad.SetParent(animation.SceneObject, animation.Transform.Parent, ZuvoLoad.TransStayOption.Non);
    }

    /// <summary>Videos watched and the categories they unlocked last only for the visit.</summary>
    public override void PlayEnd()
    {
        if (GameGlobalData is { } global) global.WatchedRVCounts = 0;
        rvStateModel?.ClearTempUnlockFlags();
        base.PlayEnd();
    }

    /// <summary>An ad has closed: the scene's music comes back, unless it was the start-of-session ad that played nothing.</summary>
    public virtual void OnLocationClosed(Publishing.LocationResult result)
    {
        if (ReferenceEquals(result.location, Publishing.ApplicationLocation.AppLoaded) && !result.sourceAssigned) return;
        ZuvoAudio.StopBgMusic();
        if (!ZuvoAudio.IsOn)
        {
            ZuvoAudio.StopAll();
            return;
        }
        ZuvoAudio.MuteAll(false);
        StartRoutine(PlayBgMusic());
    }

    /// <summary>The scene's music, from the end of this frame.</summary>
    public virtual IEnumerator PlayBgMusic()
    {
        yield return WaitForEndOfFrame.Instance;
        PlaySceneBgMusic();
    }

    /// <summary>Back from the background, rewarded-video buttons look again whether a video is ready; the activity pauses either way.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        base.OnApplicationPause(paused);
        if (!paused) StartRoutine(RefreshRv());
        Pause(paused);
    }

    private IEnumerator RefreshRv()
    {
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        EngineConsole.Error("test RvFresh if RV is not Finished");
        refreshRvSignal?.Dispatch();
    }

    public override void OnLoadingFinished()
    {
        base.OnLoadingFinished();
        if (GlobalData is { CurSceneID: ZuvoSceneID.None } && recordStateModel is not null) recordStateModel.CurSceneId = ZuvoSceneID.Map;
        PlaySceneBgMusic();
    }

    public override void OnButtonClickWithButtonId(ZuvoUINormalButton button, ZuvoUIButtonID id)
    {
        base.OnButtonClickWithButtonId(button, id);
        if (id == ZuvoUIButtonID.Common_Complete) EnterNextScene();
    }

    public virtual void PlaySceneBgMusic() => SceneMusic.Play(m_SceneID);

    /// <summary>Derived scenes pause their activity.</summary>
    public virtual void Pause(bool paused) { }

    /// <summary>The end of the activity: the next button shows and the scene earns its star.</summary>
    public virtual void SceneComplete()
    {
        SetNextButtonStatus(true);
        if (GlobalData is not { } global) return;
        progressData?.AddSceneFinishStar(global.CurSceneID);
        if (GameGlobalData is not { } game) return;
        if (global.CurSceneID is ZuvoSceneID.Clinic or ZuvoSceneID.Gym) game.fitnessUse = true;
        if (global.CurSceneID == ZuvoSceneID.Clinic) game.fitnessRvUse[1]++;
        if (global.CurSceneID == ZuvoSceneID.Spa) game.styleRvUse[1]++;
    }

    /// <summary>The complete button: the next scene learns it was entered through a finished activity.</summary>
    public virtual void EnterNextScene()
    {
        GameGlobalData.m_SpecialSceneEntryFrom = SceneEntryFrom.From_Done_Click;
        ZuvoMainController.EnterScene(FirstTimeFlowFinished ? nextSceneId : ZuvoSceneID.Map);
    }

    /// <summary>The first-time flow ends once the story is past its first step.</summary>
    public bool FirstTimeFlowFinished => recordStateModel is { CurStoryID: > 1 };

    /// <summary>Shows the next button with an elastic pop-in, then a gentle endless pulse; hides it without animation.</summary>
    public void SetNextButtonStatus(bool enable)
    {
        if (nextButton is null || nextButton.ActiveSelf == enable) return;
        nextButton.SetActive(enable);
        if (!enable) return;
        var button = nextButton;
        button.Transform.LocalScale = Vector3.Zero;
        Tween.Scale(button, Vector3.One, 1f).SetEase(EaseType.easeOutElastic)
            .SetOnComplete(() => Tween.Scale(button, new Vector3(1.1f), 1f).SetLoopPingPong());
    }
}
