using System.Collections;
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Publishing;
using Gymnast.Tweening;

namespace Gymnast.Styling;

/// <summary>
/// The choice of which of the four girls the player's gymnast looks like: they pose on a little stage of their own;
/// one tap gives her that girl's name, face, skin, hair colour and outfit, saved, and a clean face.
/// </summary>
public class RoleSelectedPopup : ZuvoGenericPopupBase
{
    public const string TemplatePath = "RoleSelectPopup";
    public const string RigTemplate = "SelectRoleCamera";
    public const string AnimatorController = "RoleSelectAnimator";
    public const string FirstShownKey = "notFirstShowSelectolePopup";
    public const string DurationEvent = "Character_Selection_duration_unlocked";
    public static readonly GameRoleID[] Girls = [GameRoleID.Zuvo, GameRoleID.EVA, GameRoleID.Diana, GameRoleID.San];
    private static readonly float[] Places = [0.97f, 0.33f, -0.3f, -0.93f];
    private static readonly string[] FirstStates = ["com_standby", "du_pose01", "du_pose02", "du_pose03"];
    private static readonly string[] OutfitCategories = ["jacket", "skirts", "tights", "accessories"];

#pragma warning disable IDE1006
    public ZuvoRoleControl? roleControl { get; set; }
    public GameGlobalData? gameGlobalData { get; set; }
    public ShapingRoleData? shapingRoleData { get; set; }
    public GameRecordStateModel? recordStateModel { get; set; }
    public ZuvoGlobalRecordModel? GlobalRecordModel { get; set; }

    public SceneObject?[] selectSprites = new SceneObject?[4];
    /// <summary>The four tap areas over the stage picture, in the girls' order.</summary>
    public RectTransform?[] pickAreas = new RectTransform?[4];
    public SceneObject? closeBtn;
    /// <summary>The clean face and eyelash textures she is given when she becomes another girl.</summary>
    public Texture2D? m_HeadTexture, m_HeadDetailLayer, m_HeadUV2, m_EyelashTexture;
    public RawImage? m_StageImage;
    public SceneObject? m_selectRoleCamera;
    public Camera? roleCamera;
    public Transform? parentTrans;
    public List<ZuvoRoleEntity> characters = [];
    public int selectIndex = -1;
    public bool isSelect;
    public GameRoleID tempId;
#pragma warning restore IDE1006

    private RenderTexture? stageTexture;

    public override void OnRegister()
    {
        roleControl ??= ZuvoRoot.TryGetInstance<ZuvoRoleControl>();
        gameGlobalData ??= ZuvoRoot.TryGetInstance<GameGlobalData>();
        shapingRoleData ??= ZuvoRoot.TryGetInstance<ShapingRoleData>();
        recordStateModel ??= ZuvoRoot.TryGetInstance<GameRecordStateModel>();
        GlobalRecordModel ??= ZuvoRoot.TryGetInstance<ZuvoGlobalRecordModel>();
        base.OnRegister();
    }

    protected override void Start()
    {
        base.Start();
        ZuvoFlurry.TimeStart(DurationEvent);
        ZuvoFlurry.LogEvent(DurationEvent, new Dictionary<string, object>
        {
            ["Game_Duration"] = GlobalRecordModel?.GameDuration ?? 0,
            ["Session_Number"] = GlobalRecordModel?.SessionNumber ?? 0,
        });
        if (recordStateModel is { } record && !record.GetBool(FirstShownKey))
        {
            record.SetData(FirstShownKey, true);
            closeBtn?.SetActive(false);
            ZuvoFlurry.LogEvent("FirstTimeFlow_1_Character_Select_Open");
        }
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        m_selectRoleCamera = ZuvoLoad.InstantiateOrCreate(RigTemplate, null, ZuvoLoad.TransStayOption.Non);
        m_selectRoleCamera.Name = RigTemplate;
        roleCamera = m_selectRoleCamera.GetComponentInChildren<Camera>(includeInactive: true);
        if (roleCamera is not null)
        {
            roleCamera.Transform.LocalPosition = new Vector3(0, 500.86f, 3.81f);
            roleCamera.Transform.LocalEulerAngles = new Vector3(12, 180, 0);
            roleCamera.Enabled = false;
            var (width, height) = m_StageImage?.PictureSize(1600, 640) ?? (1600, 640);
            stageTexture = new RenderTexture(width, height, 24);
            roleCamera.TargetTexture = stageTexture;
            if (m_StageImage is not null) m_StageImage.Texture = stageTexture;
        }
        parentTrans ??= m_selectRoleCamera.Transform.FindDeep("Character");
        StartRoutine(PlaceGirls());
    }

    private IEnumerator PlaceGirls()
    {
        yield return null;
        if (parentTrans is null || roleControl is null || gameGlobalData is null) yield break;
        parentTrans.LocalScale = Vector3.One;
        for (int i = 0; i < Girls.Length; i++)
        {
            var role = Girls[i];
            if (gameGlobalData.GetRoleConfigID(role) is not { } configId || roleControl.CreateTempRole(configId, configId, parentTrans, false) is not { } girl) continue;
            girl.Transform.LocalPosition = new Vector3(Places[i], -0.52f, 0);
            girl.Transform.LocalEulerAngles = Vector3.Zero;
            var preset = gameGlobalData.roleBasicInfos(role, false);
            if (preset is not null) shapingRoleData?.SetRoleData(new ZuvoRoleShapingTarget(girl), preset, false);
            // Her hair comes with her outfit, after the look was set: its dye goes on once it is there, so she is
            // shown with the hair colour she will have.
            girl.Dress?.AddDressItem([.. gameGlobalData.GetRolesOriginDress(role)], _ =>
            {
                if (preset is not null) shapingRoleData?.SetHairColor(girl, preset.hairColorIndex);
            });
            if (girl.Animation is { } animation)
            {
                animation.SetAnimationData(new RoleSelectAnimationData(i == 0 ? 0 : RandomSource.Range(1, 3)));
                animation.SetAnimatorController(AnimatorController);
                animation.Play(FirstStates[i]);
                animation.SetCrossEnable(false);
                animation.SetAutoSwithEnable(true);
            }
            if (girl.Shadow is { } shadow)
            {
                shadow.EnableFollowFreezeY(0);
                shadow.ShadowSize = new Vector3(9, 1, 9);
            }
            characters.Add(girl);
            StartRoutine(gameGlobalData.AddCloth(girl));
            yield return null;
        }
        PlacePickAreas();
        parentTrans.LocalScale = Vector3.Zero;
        Tween.Scale(parentTrans.SceneObject, Vector3.One, 0.4f);
        yield return null;
        if (roleCamera is not null) roleCamera.Enabled = true;
    }

    /// <summary>
    /// Puts each girl's tap area over where the stage camera draws her: centred on her, reaching halfway to her
    /// neighbours. The picture keeps its size in the canvas, so the areas hold at any window size.
    /// </summary>
    public void PlacePickAreas()
    {
        if (roleCamera is null || m_StageImage?.RectTransform is not { } stage) return;
        Span<float> centres = stackalloc float[Girls.Length];
        for (int i = 0; i < Girls.Length; i++)
        {
            var at = parentTrans?.TransformPoint(new Vector3(Places[i], -0.52f, 0)) ?? Vector3.Zero;
            centres[i] = stage.AnchoredPosition.X + (roleCamera.WorldToViewportPoint(at).X - 0.5f) * stage.SizeDelta.X;
        }
        for (int i = 0; i < Girls.Length; i++)
        {
            if (pickAreas[i] is not { } area) continue;
            float left = i > 0 ? (centres[i - 1] + centres[i]) / 2 : centres[i] - MaxPickHalfWidth;
            float right = i < Girls.Length - 1 ? (centres[i] + centres[i + 1]) / 2 : centres[i] + MaxPickHalfWidth;
            (left, right) = (Math.Min(left, right), Math.Max(left, right));
            left = Math.Max(left, centres[i] - MaxPickHalfWidth);
            right = Math.Min(right, centres[i] + MaxPickHalfWidth);
            area.AnchoredPosition = new Vector2((left + right) / 2, area.AnchoredPosition.Y);
            area.SizeDelta = new Vector2(right - left, area.SizeDelta.Y);
        }
    }

    private const float MaxPickHalfWidth = 180f;

    public override void OnButtonClickWithButtonName(string buttonName)
    {
        base.OnButtonClickWithButtonName(buttonName);
        if (isSelect || !buttonName.StartsWith("character", StringComparison.Ordinal) || !int.TryParse(buttonName["character".Length..], out int n) || n is < 1 or > 4) return;
        isSelect = true;
        selectIndex = n - 1;
        tempId = Girls[selectIndex];
        if (gameGlobalData?.roleBasicInfos(tempId, false) is { } preset)
        {
            var look = gameGlobalData.curRoleInfos;
            gameGlobalData.roleStateModel?.selectRoleDB?.CopyLookFrom(preset);
            look.CopyLookFrom(preset);
            look.name = preset.name;
        }
        selectSprites[selectIndex]?.SetActive(true);
        if (selectIndex < characters.Count) characters[selectIndex].Animation?.Play("du_pose03");
        StartRoutine(DressHer());
    }

    private IEnumerator DressHer()
    {
        if (roleControl?.CurRole is { } role && gameGlobalData is not null)
        {
            if (role.Dress is { } dress)
            {
                foreach (var category in OutfitCategories) dress.RemoveDressItemByCategory(category);
                while (dress.DressIsLoading) yield return null;
                dress.AddDressItem([.. gameGlobalData.GetRolesOriginDress(tempId)], (Action<List<ZuvoDressItemModelSet>>?)null);
            }
            yield return null;
            CleanFace(role);
            gameGlobalData.m_CurRoleMakeupDatas.Clear();
            yield return null;
            shapingRoleData?.SetRoleData(new ZuvoRoleShapingTarget(role), gameGlobalData.curRoleInfos, true);
            gameGlobalData.SaveRoleInfos();
        }
        yield return new WaitForSeconds(1.7f);
        CloseBtnClick();
    }

    /// <summary>
    /// Her painted makeup goes: the head's texture (where blush is painted), its two makeup layers and her eyelashes
    /// become the clean ones again, so her face agrees with the makeup list that is emptied with it.
    /// </summary>
    private void CleanFace(ZuvoRoleEntity role) =>
        FaceTextureReset.Clean(role, m_HeadTexture, m_HeadDetailLayer, m_HeadUV2, m_EyelashTexture, static (source, target, property) => FaceTextureReset.Put(source, target, property));

    /// <summary>
    /// The back key closes the choice only where its close button does: the first choice, which has none, waits for
    /// her to pick a girl, and a choice under way finishes before the popup closes by itself.
    /// </summary>
    public override bool OnBackButtonPress()
    {
        if (isSelect || closeBtn is { ActiveSelf: false }) return true;
        return base.OnBackButtonPress();
    }

    public override void CloseBtnClick()
    {
        base.CloseBtnClick();
        if (parentTrans is not null) Tween.Scale(parentTrans.SceneObject, Vector3.Zero, 0.4f);
    }

    public override void ClosePopup()
    {
        ZuvoFlurry.TimeEnd(DurationEvent);
        base.ClosePopup();
        foreach (var girl in characters) if (IsAlive(girl)) Destroy(girl.SceneObject);
        characters.Clear();
        if (roleCamera is not null) roleCamera.TargetTexture = null;
        if (m_selectRoleCamera is not null) Destroy(m_selectRoleCamera);
        // The stage picture's GPU image is as large as the picture shown: it goes with the popup, not once collected.
        if (m_StageImage is not null) m_StageImage.Texture = null;
        if (stageTexture is not null) Destroy(stageTexture);
        stageTexture = null;
        if (recordStateModel is not null) recordStateModel.firstChooseCharater = false;
        Resources.UnloadUnusedAssets();
    }
}
