using System.Collections;
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Publishing;
using Gymnast.Tweening;

namespace Gymnast.Shell;

/// <summary>
/// The title screen's manager: pops the start button "tomap" in and sets it pulsing, asks for the age gate (which
/// opens only while no age is kept) and, on "tomap", starts the publishing session once per run and enters the
/// scene the player resumes in.
/// </summary>
public sealed class GameCoverSceneManage : GameGenericSceneBase
{
    public const string StartKey = "tomap";
    public const string IntroKey = "Intro";
    public const float PopDelay = 0.2f;
    public const float PopSeconds = 0.8f;

#pragma warning disable IDE1006
    public ZuvoUITweenScaleButton? tweenButton;
    public SceneObject? m_IntroButton;
#pragma warning restore IDE1006

    /// <summary>Her own gymnast, the girl she picked in the look and clothes she left her in, stands on the title's mat.</summary>
    public override void initCharacter()
    {
        base.initCharacter();
        if (CurRole is not { } role) return;
        role.Transform.LocalPosition = CoverPageScene.GymnastPosition;
        role.Transform.LocalEulerAngles = CoverPageScene.GymnastEuler;
        role.SceneObject.SetActive(true);
        Core.CoreLogger.LogNotice(nameof(GameCoverSceneManage), "the title shows " + (GlobalData as GameGlobalData)?.curRoleInfos.name);
        StartRoutine(StartingOutfit.DressWhenReady(role, GlobalData as GameGlobalData));
        if (role.Animation is { } animation)
        {
            animation.SetAnimatorController(GameMapDefine.DRESS_UP_ANIMATOR);
            animation.SetAutoSwithEnable(true);
            animation.Play(new ZVAnimationData(GameMapDefine.STAND_BY, "", WrapMode.Loop));
        }
    }

    protected override void Start()
    {
        base.Start();
        m_IntroButton?.SetActive(false);
    }

    /// <summary>
    /// Starts parsing her model files on workers (see <see cref="ZuvoDressItemHolder.ReadAheadModels"/>) while the
    /// start-up goes on: her body, what she wore last, and on a first start her starting outfit.
    /// </summary>
    public static void ReadAheadGymnast(ZuvoAssetConfigHolder config, ZuvoRoleControl roles, GameGlobalData global)
    {
        var id = global.roleStateModel?.curGameRoleId ?? GameRoleID.Zuvo;
        if (global.GetRoleConfigID(id) is not { } configId || config.GetRoleHolder(configId) is not { } holder) return;
        var items = new HashSet<string>(holder.basicItemIds) { holder.boneItemId };
        foreach (var (role, name) in global.MainRoleNames)
            if (role == id) items.UnionWith(roles.GetRoleInitDressItemIds(configId, name) ?? []);
        items.UnionWith(global.GetRolesOriginDress(id));
        foreach (var item in items) config.GetItemHolder(item)?.ReadAheadModels();
    }

    public override void PlayStart()
    {
        base.PlayStart();
        SceneMusic.Play(ZuvoSceneID.CoverPage);
    }

    public override void PlaySceneBgMusic() { }

    public override void OnLoadingFinished()
    {
        base.OnLoadingFinished();
        if (tweenButton is not null) StartRoutine(PopStartButton(tweenButton));
        // No age is assumed: without a kept age the gate opens, and the game services wait for its answer.
        ZuvoGcGpgsService.Instance.ShowAgeGatePopup();
    }

    /// <summary>From nothing to full size after a short pause, elastically, then the endless pulse.</summary>
    private static IEnumerator PopStartButton(ZuvoUITweenScaleButton button)
    {
        Tween.Cancel(button.SceneObject);
        button.Transform.LocalScale = Vector3.Zero;
        yield return new WaitForSeconds(PopDelay);
        bool done = false;
        Tween.Scale(button.SceneObject, Vector3.One, PopSeconds).SetEase(EaseType.easeOutElastic).SetOnComplete(() => done = true);
        while (!done) yield return null;
        button.PlayTweenScale();
    }

    public override void OnButtonClickWithButtonName(ZuvoUINormalButton button, string key)
    {
        base.OnButtonClickWithButtonName(button, key);
        if (key == StartKey) StartGame();
        else if (key == IntroKey) ZuvoMainController.EnterScene(ZuvoSceneID.Intro);
    }

    /// <summary>The first start of a run opens the publishing session; every start enters the scene to resume in.</summary>
    public void StartGame()
    {
        if (!ZuvoGlobalData.m_GamePlayIsStarted)
        {
            ZuvoGlobalData.m_GamePlayIsStarted = true;
            ZuvoRoot.TryGetInstance<HarbexSessionStartSignal>()?.Dispatch();
        }
        if (recordStateModel is { } record) ZuvoMainController.EnterScene(ResumeScene(record));
        else ZuvoMainController.EnterScene(ZuvoSceneID.Map);
    }

    /// <summary>
    /// Where "tomap" leads: during the first story the saved activity scene; early in the tutorial, once both first
    /// choices are made, the contest; otherwise the map.
    /// </summary>
    public static ZuvoSceneID ResumeScene(GameRecordStateModel record)
    {
        if (record.CurStoryID <= 1)
        {
            if (record.CurSceneId == ZuvoSceneID.None) return ZuvoSceneID.Map;
            if (record.CurSceneId != ZuvoSceneID.Map) return record.CurSceneId;
        }
        if (record.firstChooseCharater || record.FirstChooseCountry || record.CurStoryID > 1) return ZuvoSceneID.Map;
        return record.CurStepID < 2 ? ZuvoSceneID.Contest : ZuvoSceneID.Map;
    }

    public override void PlayEnd()
    {
        CurRole?.SceneObject.SetActive(true);
        base.PlayEnd();
    }
}
