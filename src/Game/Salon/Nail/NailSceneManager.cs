using System.Collections;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Salon;

/// <summary>
/// The nail salon's manager: her left hand raised and readied at every visit (bare nails), the bar and the list, and
/// on completion the visit counted under "NailSalon" in the game record. What she had put on her nails stays on her
/// after she leaves (the nail control lives on her), until her next visit starts her on bare nails again.
/// </summary>
public class NailSceneManager : GameGenericSceneBase
{
    /// <summary>The game-record key of the salon's completion counter.</summary>
    public static readonly string CounterKey = ZuvoSceneID.NailSalon.ToString();

    /// <summary>Her steps in the salon: the raised hand, and its opening and closing for a finger's close-up.</summary>
    public const string AnimatorName = "nail_animator", IdleState = "nailsalon", OpenState = "hand_open", CloseState = "hand_close";

#pragma warning disable IDE1006
    public NailUIControl? m_UIControl;
    public ZVNailControl? m_NailControl;
    public bool recordTap;
    public NailRoleEntity? roleEntity;
#pragma warning restore IDE1006

    private int countAtStart = -1;

    public NailSceneManager()
    {
        m_SceneID = ZuvoSceneID.NailSalon;
        BackSceneID = ZuvoSceneID.Map;
    }

    protected override void Start()
    {
        base.Start();
        countAtStart = recordStateModel?.GetInt(CounterKey) ?? 0;
        recordTap = Input.MultiTouchEnabled;
        Input.MultiTouchEnabled = false;
        StartRoutine(SetUpHand());
    }

    /// <summary>Once she is dressed: her hand raised and readied, the camera's places round it, bare nails, the bar and the list.</summary>
    private IEnumerator SetUpHand()
    {
        var role = CurRole;
        while (role is { IsReady: false } && IsAlive(role)) yield return null;
        while (role is { Dress.DressIsLoading: true } && IsAlive(role)) yield return null;
        if (role is not null && IsAlive(role))
        {
            var hand = m_NailControl = NailRoleEntity.FindOrAddNailControl(role);
            if (m_UIControl?.m_GuideControl is { } guide) guide.m_NailControl = hand;
            role.SceneObject.SetActive(true);
            if (role.Animation is { } animation)
            {
                animation.SetAutoSwithEnable(false);
                animation.SetAnimatorController(AnimatorName);
                animation.Play(new ZVAnimationData(IdleState, "", WrapMode.Loop));
            }
            if (m_UIControl?.m_View is { } steps) steps.m_RoleAnimation = role.Animation;
            roleEntity = new NailRoleEntity();
            roleEntity.Init(role, hand, shapingRoleData, (GlobalData as GameGlobalData)?.curRoleInfos.skincolor ?? 1);
            // Her raised pose is laid on the skeleton over the next frames.
            yield return null;
            yield return null;
        }
        else Core.CoreLogger.LogError(nameof(NailSceneManager), "no gymnast to dress the nails of");
        if (m_NailControl is null) yield break;
        if (m_UIControl?.m_View is { } view)
        {
            NailScene.PlaceAnchors(view, m_NailControl);
            if (Camera.Main is { } filming && CurRole is { } her) NailScene.KeepAllButHerHandOutOfView(filming, her);
            if (view.m_CameraNear is { } near && Camera.Main is { } main)
            {
                main.Transform.Position = near.Position;
                main.Transform.Rotation = near.Rotation;
            }
        }
        m_NailControl.InitCharacter();
        m_UIControl?.Init(m_NailControl, CurRole);
        LogNailPlaces("nails at");
        if (m_UIControl?.m_View is { m_CameraWork: { } work, m_CameraFar: { } far } && Camera.Main is { } camera)
        {
            var (position, rotation) = (camera.Transform.Position, camera.Transform.Rotation);
            camera.Transform.Position = work.Position;
            camera.Transform.Rotation = work.Rotation;
            LogNailPlaces("nails in the working view at");
            camera.Transform.Position = far.Position;
            camera.Transform.Rotation = far.Rotation;
            LogNailPlaces("nails in the far view at");
            camera.Transform.Position = position;
            camera.Transform.Rotation = rotation;
        }
    }

    /// <summary>Where each nail and the wrist show on the screen, counted from the top left (for the scripted walks).</summary>
    private void LogNailPlaces(string what)
    {
        if (m_NailControl is null || Camera.Main is not { } camera) return;
        var places = new List<string>();
        for (int f = 1; f <= ZVNailControl.FingerCount; f++)
            if (m_NailControl.m_NailTrans[f - 1] is { } nail) places.Add($"{f}:{Place(camera, nail.Position)}");
        if (m_NailControl.m_AccessoryTransform is { } wrist) places.Add("wrist:" + Place(camera, wrist.Position));
        Core.CoreLogger.LogNotice(nameof(NailSceneManager), what + " " + string.Join(" ", places));
    }

    private static string Place(Camera camera, System.Numerics.Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return $"{(int)p.X},{(int)(Screen.Height - p.Y)}";
    }

    public override void OnButtonClickWithButtonName(ZuvoUINormalButton button, string key)
    {
        base.OnButtonClickWithButtonName(button, key);
        if (key == NailScene.PhotoKey) ZuvoMainController.ShowPopup(NailPhotoView.TemplateName, IModalMaskType.NonMasked, ZuvoAudioID.None);
    }

    /// <summary>Plays the sparkle template over the scene point, on the UI canvas, with its sound.</summary>
    public static void PlayParticle(System.Numerics.Vector3 scenePosition, string templatePath, ZuvoAudioID sound)
    {
        if (ZuvoMainController.Canvas_UI is { } canvas && ZuvoLoad.Instantiate(templatePath, canvas.Transform, ZuvoLoad.TransStayOption.Non) is { } particle)
            particle.Transform.Position = ZVTool.GetSceneToUIWorldPos(scenePosition);
        ZuvoAudio.PlaySound(sound, false);
    }

    public override void cleanCharacter()
    {
        roleEntity?.Clear();
        roleEntity = null;
        base.cleanCharacter();
    }

    public override void PlayEnd()
    {
        Input.MultiTouchEnabled = recordTap;
        base.PlayEnd();
    }

    public override void SceneComplete()
    {
        base.SceneComplete();
        // The finished-star popup may already have counted this visit; a visit counts once.
        if (recordStateModel is { } record && countAtStart >= 0 && record.GetInt(CounterKey) <= countAtStart) record.SetData(CounterKey, countAtStart + 1);
        Core.CoreLogger.LogNotice(nameof(NailSceneManager), $"visit complete, {m_UIControl?.m_UsedHistory.Count ?? 0} items, {CounterKey} {recordStateModel?.GetInt(CounterKey)}");
    }
}
