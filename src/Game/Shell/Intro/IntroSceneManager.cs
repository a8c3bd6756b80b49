using System.Collections;
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Performance;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Shell;

/// <summary>
/// The intro: a new player first chooses her character and her country; then the gymnast dances towards the
/// camera, the coach comes in, and coach and gymnast say two lines each. Then the intro counts as seen and the map
/// is entered.
/// </summary>
public class IntroSceneManager : GameGenericSceneBase
{
    public const string IntroEnterKey = "IntroEnterKey";
    public const string RolePopup = "RoleSelectPopup";
    public const string CountryPopup = "SelectCountryPopup";
    public const string SceneRoot = "3DScene";
    public const float DanceSeconds = 3f;

    public static readonly Vector3 GymnastStart = new(-3, 0, -8.931f);
    public static readonly Vector3 DanceMove = new(0, 0, 10.02121f);
    public static readonly Vector3 CoachHidden = new(0, -10, 0);
    public static readonly Vector3 CoachPlace = new(-3.994f, 0, 0.188f);
    public static readonly Vector3 CameraEnd = new(-1.742f, 0.991f, -1.071f);
    // Nearly level: the two stand low enough in the picture that the speech bubbles above leave their heads clear.
    public static readonly Vector3 CameraEndEuler = new(1.5f, -45, 0);

    /// <summary>The four lines: voice, who acts, side, box position.</summary>
    public static readonly (string Voice, bool Coach, StoryPerfabType Side, Vector3 Root)[] Lines =
    [
        ("voice/player@salon_mirror_02", true, StoryPerfabType.Left, new(-285, 508, 0)),
        ("voice/player@face_hi", false, StoryPerfabType.Right, new(276, 533, 0)),
        ("voice/player@du_pose01", true, StoryPerfabType.Left, new(-285, 508, 0)),
        ("voice/player@salon_smile", false, StoryPerfabType.Right, new(276, 533, 0)),
    ];

#pragma warning disable IDE1006
    public ZuvoRoleEntity? coachModel;
    public Transform? m_MoveTrans;
    public Transform? m_LookTrans;
    public Transform? CameraAnimRoot;
    /// <summary>The jump sounds of her dance; removed when the intro ends.</summary>
    public FootSoundControl? soundControl;
    public IntroData? m_IntroData;
#pragma warning restore IDE1006

    private ZuvoPopupClosedSignal? _popupClosed;
    private ModalClosedSignal? _modalClosed;
    private bool _introStarted;

    /// <summary>Which part of the intro runs (tests and tools).</summary>
    public string Stage { get; private set; } = "";

    public IntroSceneManager()
    {
        m_SceneID = ZuvoSceneID.Intro;
        BackSceneID = ZuvoSceneID.Map;
    }

    public override void OnRegister()
    {
        m_IntroData ??= ViewBindings.Find<IntroData>(context) ?? new IntroData();
        base.OnRegister();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        _popupClosed = ZuvoRoot.TryGetInstance<ZuvoPopupClosedSignal>();
        _modalClosed = ZuvoRoot.TryGetInstance<ModalClosedSignal>();
        _popupClosed?.AddListener(OnPopupClose);
        _modalClosed?.AddListener(OnModalClose);
    }

    public override void RemoveListeners()
    {
        _popupClosed?.RemoveListener(OnPopupClose);
        _modalClosed?.RemoveListener(OnModalClose);
        base.RemoveListeners();
    }

    /// <summary>The characters are made when the intro itself starts, after the choices.</summary>
    public override void initCharacter() { }

    public override void OnLoadingFinished()
    {
        base.OnLoadingFinished();
        // The choice popups clear their own first-choice flags when a choice is made, so a player who leaves
        // during a popup is asked again.
        if (recordStateModel is { firstChooseCharater: true })
        {
            // Her gymnast is made (hidden) before the choice: the choice dresses the gymnast there is, and without
            // her the intro would dance in the bare model.
            base.initCharacter();
            OpenPopup(RolePopup);
        }
        else if (recordStateModel is { FirstChooseCountry: true }) OpenPopup(CountryPopup);
        else
        {
            if (Camera.Main is { } main) main.TargetTexture = null;
            InitIntroCharacter();
        }
    }

    public void OnPopupClose(string key)
    {
        if (key == RolePopup) OpenPopup(CountryPopup);
        else if (key == CountryPopup) InitIntroCharacter();
    }

    private void OnModalClose(string id) => OnPopupClose(FTUEControl.PopupKey(id));

    public override void PlayEnd()
    {
        if (soundControl is not null && IsAlive(soundControl)) Destroy(soundControl.SceneObject);
        soundControl = null;
        if (CurRole is { } role && IsAlive(role))
        {
            role.Transform.Position = Vector3.Zero;
            role.Transform.Rotation = Quaternion.Identity;
        }
        base.PlayEnd();
    }

    /// <summary>Shows the gymnast at her start, starts her dance and makes the coach, out of sight.</summary>
    public void InitIntroCharacter()
    {
        if (_introStarted) return;
        _introStarted = true;
        base.initCharacter();
        if (CurRole is { } role)
        {
            role.SceneObject.SetActive(true);
            role.Animation?.SetAnimatorController("IntroAnimator");
            role.Transform.Position = GymnastStart;
        }
        InitCoach();
        StartRoutine(GymRoutine());
    }

    /// <summary>The coach, made from the coach's own look ("Boy"), hidden below the floor until he comes in.</summary>
    public void InitCoach()
    {
        var global = GlobalData as GameGlobalData;
        if (roleControl is null || global?.GetRoleConfigID(GameRoleID.Coach) is not { } id) return;
        var parent = SceneObject.Find(SceneRoot)?.Transform;
        coachModel = roleControl.CreateTempRole(id, id, parent, false);
        if (coachModel is null) return;
        coachModel.Animation?.SetAnimatorController("CoachAnimator");
        coachModel.Transform.LocalPosition = CoachHidden;
    }

    private IEnumerator GymRoutine()
    {
        Stage = "dance";
        StartRoutine(CameraPath());
        var role = CurRole;
        soundControl = FootSoundControl.Follow(Transform, role?.Transform);
        float length = DanceSeconds;
        if (role?.Animation is { } animation)
        {
            animation.Play("dance_diagonal_01");
            length = MathF.Max(length, animation.GetCurAnimationClipLength());
        }
        // She dances her diagonal towards the camera, then turns to face her coach.
        if (role is not null) Tween.Move(role.SceneObject, GymnastStart + DanceMove, length);
        yield return new WaitForSeconds(length);
        if (role is not null)
        {
            role.Animation?.Play("story_talk_02_link");
            role.Transform.Position = GymnastStart + DanceMove;
            role.Transform.EulerAngles = new Vector3(0, 180, 0);
        }
        StartRoutine(CoachRoutine());
    }

    /// <summary>While the path plays the camera sits on its moving point and looks at its look point.</summary>
    private IEnumerator CameraPath()
    {
        if (m_MoveTrans is null || m_LookTrans is null) yield break;
        var role = CurRole;
        while (Stage == "dance")
        {
            if (role is not null)
            {
                var at = role.Transform.Position;
                m_LookTrans.Position = at + new Vector3(0, 1f, 0);
                m_MoveTrans.Position = at + new Vector3(1.2f, 1.5f, 4.2f);
            }
            if (Camera.Main is { } camera)
            {
                camera.Transform.Position = m_MoveTrans.Position;
                camera.Transform.Forward = m_LookTrans.Position - m_MoveTrans.Position;
            }
            yield return null;
        }
    }

    private IEnumerator CoachRoutine()
    {
        Stage = "coach";
        if (Camera.Main is { } camera)
        {
            Tween.Move(camera.SceneObject, CameraEnd, 2f);
            Tween.Rotate(camera.SceneObject, CameraEndEuler, 2f);
        }
        if (coachModel is not null)
        {
            coachModel.Animation?.Play("story_talk_standby");
            coachModel.Transform.LocalPosition = CoachPlace;
            coachModel.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        }
        yield return new WaitForSeconds(2f);
        StartRoutine(DialogRoutine());
    }

    private IEnumerator DialogRoutine()
    {
        Stage = "dialog";
        var data = m_IntroData ?? new IntroData();
        string[][] texts = [data.introDiologs1, data.introDiologs2, data.introDiologs3, data.introDiologs4];
        var manager = ZuvoStoryDialogManager.Instance;
        bool masked = false;
        for (int i = 0; i < Lines.Length; i++)
        {
            var (voice, coach, side, root) = Lines[i];
            var record = ZuvoStoryDialogDB.IntroDJData(side, texts[i]);
            record.autoClose = true;
            record.itemRootPosition = root;
            // The box films its speaker: the coach for his lines, the player's gymnast for hers.
            if (coach)
            {
                record.gameRoleID = GameRoleID.Coach;
                record.name = ZuvoStoryDialogDB.NameOf(GameRoleID.Coach);
            }
            record.isUIRole = false;
            ZuvoAudio.PlaySound(voice, false);
            (coach ? coachModel?.Animation : CurRole?.Animation)?.Play(coach ? "story_talk_01" : "story_talk_02");
            // One mask behind all four lines.
            if (!masked) manager?.ShowMask(record);
            masked = true;
            if (manager is not null) yield return manager.ShowDialog(record);
        }
        manager?.HideMask();
        Stage = "done";
        yield return new WaitForSeconds(0.3f);
        recordStateModel?.SetData(IntroEnterKey, true);
        Core.CoreLogger.LogNotice(nameof(IntroSceneManager), "intro seen, entering the map");
        ZuvoMainController.EnterScene(ZuvoSceneID.Map);
    }

    private static void OpenPopup(string name) => ZuvoMainController.ShowPopup(name, IModalMaskType.Masked, ZuvoAudioID.None);
}
