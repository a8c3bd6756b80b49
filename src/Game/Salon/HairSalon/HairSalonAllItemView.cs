using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>
/// The washing panel: shows one tool group at a time, shampoo, shower, then drier, sliding out and in between them,
/// pays each washing step once, and after the drier hands over to the styling panel.
/// </summary>
public class HairSalonAllItemView : GameView
{
    public const float InY = -6f;
    public const float OutY = -300f;
    public const int AwardCount = 5;
    public const int AwardValue = 20;

#pragma warning disable IDE1006
    [Inject] public HairSalonToNextStepSignal? toNextStepSignal { get; set; }
    [Inject] public HairSalonPlayCompletePSSignal? completePsSignal { get; set; }
    [Inject] public HairSalonSwitchAnimationSignal? switchAnimation { get; set; }
    [Inject] public GenerateStarSingal? generateStarSingal { get; set; }

    public HairSalonUIControl? m_RightUIControl;
    public float exitTime = 0.5f;
    public SceneObject? m_Mask;
    public HairSalonRoleControl? m_RoleControl;
    public HairsalonGuideControl? m_GuideControl;
    /// <summary>The main camera, eased toward her once styling opens.</summary>
    public Camera? m_MainCamera;

    /// <summary>
    /// Where the panel slides to between steps and stays once styling opens, as a local y: out of sight below the
    /// screen. The scene sets it from where the panel rests; a panel resting on the bottom edge needs only the default.
    /// </summary>
    public float m_OutY = OutY;

    public HairsalonCategory m_CurStep = HairsalonCategory.None;
    public Dictionary<HairsalonCategory, SceneObject> m_CategoryDict = new();
    public readonly List<HairsalonCategory> userItemList = new();
#pragma warning restore IDE1006

    public override void OnRegister()
    {
        toNextStepSignal ??= ZuvoRoot.TryGetInstance<HairSalonToNextStepSignal>();
        completePsSignal ??= ZuvoRoot.TryGetInstance<HairSalonPlayCompletePSSignal>();
        switchAnimation ??= ZuvoRoot.TryGetInstance<HairSalonSwitchAnimationSignal>();
        generateStarSingal ??= ZuvoRoot.TryGetInstance<GenerateStarSingal>();
        base.OnRegister();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        toNextStepSignal?.AddListener(toNextStepHandler);
        completePsSignal?.AddListener(playCompletePSHandler);
    }

    public override void RemoveListeners()
    {
        toNextStepSignal?.RemoveListener(toNextStepHandler);
        completePsSignal?.RemoveListener(playCompletePSHandler);
        base.RemoveListeners();
    }

    protected override void Start()
    {
        base.Start();
        HairSalonData.Instance.Init();
        InitCategoryDict();
        PlayCategory(HairsalonCategory.Shampoo);
        foreach (var tool in SceneObject.GetComponentsInChildren<HairSalonBaseItem>(includeInactive: true)) tool.SetGuide(m_GuideControl);
    }

    public void InitCategoryDict()
    {
        m_CategoryDict = new Dictionary<HairsalonCategory, SceneObject>();
        foreach (var tag in SceneObject.GetComponentsInChildren<HairsalonCategoryTag>(includeInactive: true))
            m_CategoryDict.TryAdd(tag.category, tag.SceneObject);
    }

    public void SetCategoryActive(HairsalonCategory category, bool active)
    {
        if (m_CategoryDict.TryGetValue(category, out var group)) group.SetActive(active);
    }

    public static HairsalonCategory GetNextStep(HairsalonCategory category) => category switch
    {
        HairsalonCategory.Shampoo => HairsalonCategory.Shower,
        HairsalonCategory.Shower => HairsalonCategory.Direr,
        HairsalonCategory.Direr => HairsalonCategory.ShowRight,
        _ => HairsalonCategory.None,
    };

    /// <summary>Slides the panel out, swaps the tool group, and slides it back in; ShowRight leaves it out and opens styling.</summary>
    public void PlayCategory(HairsalonCategory category)
    {
        if (category == HairsalonCategory.None) return;
        m_GuideControl?.StopGuide();
        m_Mask?.SetActive(true);
        Tween.MoveLocalY(SceneObject, m_OutY, exitTime).SetEase(EaseType.easeInBack).SetOnComplete(() =>
        {
            switch (category)
            {
                case HairsalonCategory.Direr:
                    SetCategoryActive(HairsalonCategory.Shower, false);
                    SetCategoryActive(HairsalonCategory.Direr, true);
                    break;
                case HairsalonCategory.Shower:
                    SetCategoryActive(HairsalonCategory.Shampoo, false);
                    SetCategoryActive(HairsalonCategory.Shower, true);
                    break;
                case HairsalonCategory.Shampoo:
                    SetCategoryActive(HairsalonCategory.Shampoo, true);
                    break;
                case HairsalonCategory.ShowRight:
                    ShowMidRect();
                    return;
            }
            Tween.MoveLocalY(SceneObject, InY, exitTime).SetEase(EaseType.easeOutBack).SetOnComplete(() =>
            {
                m_Mask?.SetActive(false);
                m_GuideControl?.PlayGuide(category, false);
            });
        });
    }

    /// <summary>A step reported done moves the flow on once, however often it is reported.</summary>
    public void toNextStepHandler(HairsalonCategory category)
    {
        var next = GetNextStep(category);
        if (next == m_CurStep) return;
        EngineConsole.Log($"hair salon: {category} done, {next} next");
        OnCategoryFinished(category);
        m_CurStep = next;
        PlayCategory(next);
    }

    public void OnCategoryFinished(HairsalonCategory category)
    {
        switch (category)
        {
            case HairsalonCategory.None or HairsalonCategory.ShowRight:
                return;
            case HairsalonCategory.Shampoo:
                m_RoleControl?.AddMoveHair();
                m_RoleControl?.AddMoveWater();
                break;
            case HairsalonCategory.Direr:
                m_RoleControl?.RemoveMoveHair();
                break;
        }
        StarScore(category);
    }

    public void StarScore(HairsalonCategory category)
    {
        if (userItemList.Contains(category)) return;
        userItemList.Add(category);
        generateStarSingal?.Dispatch(AwardCount, AwardValue);
    }

    public void playCompletePSHandler(HairsalonCategory category)
    {
        HairSalonData.Instance.AddFinishedCategory(category);
        m_RoleControl?.PlayFinishedEffect();
    }

    public void ShowMidRect()
    {
        m_RightUIControl?.Show();
        switchAnimation?.Dispatch(HairSalonData.Instance.CA_Salon_Win, true);
        if (m_MainCamera is not null) Tween.MoveLocalX(m_MainCamera.SceneObject, 0.07f, 0.5f);
    }
}
