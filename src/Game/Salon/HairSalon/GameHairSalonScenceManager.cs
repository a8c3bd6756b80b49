using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Salon;

/// <summary>
/// The hair salon's manager: the mirror picture shown throughout, her set-up for washing and styling, and on
/// completion the scene's count under "HairSalon". Her jacket stays off while she is here.
/// </summary>
public class GameHairSalonScenceManager : GameGenericSceneBase
{
    public const int MirrorSize = 768;
    public const string CountKey = nameof(ZuvoSceneID.HairSalon);

    /// <summary>Where the Complete button would have liked to lead; the switch already running keeps the base's next scene.</summary>
    public static readonly ZuvoSceneID[] CompleteChoices =
        [ZuvoSceneID.Gym, ZuvoSceneID.CoverShoot, ZuvoSceneID.Dressup, ZuvoSceneID.Makeup, ZuvoSceneID.NailSalon, ZuvoSceneID.Shaping, ZuvoSceneID.Spa];

#pragma warning disable IDE1006
    public Camera? m_MirCam;
    public RawImage? m_MirImage;
    public RenderTexture? mirRT;
    public HairSalonRoleControl? m_RoleControl;
    public SceneObject? m_RoleJacket;
    /// <summary>Where she stands in the salon.</summary>
    public Transform? m_RoleSpot;
#pragma warning restore IDE1006

    public override void OnRegister()
    {
        base.OnRegister();
        InitRenderTex();
    }

    public void InitRenderTex()
    {
        if (mirRT is not null) return;
        var (width, height) = m_MirImage?.PictureSize(MirrorSize, MirrorSize) ?? (MirrorSize, MirrorSize);
        mirRT = new RenderTexture(width, height, 24, RenderTextureFormat.ARGB32) { Name = "HairSalonMirror" };
        if (m_MirCam is not null) m_MirCam.TargetTexture = mirRT;
        if (m_MirImage is not null) m_MirImage.Texture = mirRT;
    }

    protected override void Start()
    {
        base.Start();
        Input.MultiTouchEnabled = false;
    }

    public override void initCharacter()
    {
        base.initCharacter();
        m_RoleControl ??= GetComponent<HairSalonRoleControl>();
        if (CurRole is { } role && m_RoleSpot is not null) role.Transform.SetParent(m_RoleSpot, false);
        SalonRole.DressStartingOutfit(CurRole, GlobalData as GameGlobalData);
        m_RoleControl?.InitCharacter(CurRole);
        if (CurRole?.Dress?.GetDressItemsByCategory("jacket") is { Count: > 0 } jackets
            && jackets[0].ItemRenderers?.FirstOrDefault() is { } jacket)
        {
            m_RoleJacket = jacket.SceneObject;
            m_RoleJacket.SetActive(false);
        }
    }

    public override void PlayEnd()
    {
        m_RoleJacket?.SetActive(true);
        Input.MultiTouchEnabled = true;
        base.PlayEnd();
        ZuvoRoot.TryGetInstance<IModalityManager>()?.CloseAllModals();
        if (m_MirCam is not null) m_MirCam.TargetTexture = null;
        if (m_MirImage is not null) m_MirImage.Texture = null;
        if (mirRT is not null)
        {
            mirRT.Release();
            EngineObject.Destroy(mirRT);
            mirRT = null;
        }
        m_RoleControl?.ResetHair();
        if (CurRole is { IsDestroyed: false } role && m_RoleSpot is not null && role.Transform.Parent == m_RoleSpot)
            role.Transform.SetParent(roleControl?.Transform, false);
    }

    /// <summary>The base completion, a finished visit towards the hair-master achievement, then the visit's count under "HairSalon".</summary>
    public override void SceneComplete()
    {
        base.SceneComplete();
        Contest.GameCenterData.Instance.SetHairMasterAchievements();
        recordStateModel?.SetData(CountKey, recordStateModel.GetInt(CountKey) + 1);
        EngineConsole.Log($"HairSalon completed: {CountKey} {recordStateModel?.GetInt(CountKey) ?? 0}");
    }

    public override void OnButtonClickWithButtonId(ZuvoUINormalButton button, ZuvoUIButtonID id)
    {
        base.OnButtonClickWithButtonId(button, id);
        if (id != ZuvoUIButtonID.Common_Complete) return;
        if (GlobalData is GameGlobalData) GameGlobalData.m_SpecialSceneEntryFrom = SceneEntryFrom.From_Done_Click;
        // A switch is already running, so this request is dropped and the base's next scene is entered.
        ZuvoMainController.EnterScene(CompleteChoices[RandomSource.Range(0, CompleteChoices.Length)]);
    }

    public override void OnBackButtonClick() => ZuvoMainController.EnterScene(BackSceneID);
}
