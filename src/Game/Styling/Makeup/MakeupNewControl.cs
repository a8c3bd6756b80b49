using Gymnast.Character;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Styling;

/// <summary>
/// The makeup scene's paint control: on top of the kit's painting it pays coins for each look tried first in a
/// visit, keeps the look in the gymnast's makeup list, marks the chosen menu item, and plays the sparkles and the
/// clear tool's zone effects. Its static texture swap serves the appearance applier too.
/// </summary>
public class MakeupNewControl : ZuvoMakeupControl
{
    /// <summary>The record key counting completed makeup visits (the scene's name).</summary>
    public const string CompletionKey = nameof(ZuvoSceneID.Makeup);

    public const int AwardCount = 3, FullAwardValue = 35, ReducedAwardValue = 25;

#pragma warning disable IDE1006
    [Inject] public MakeupItemClickSignal makeupItemClickSignal { get; set; } = null!;
    [Inject] public MakeupItemDragStartSignal itemDragStartSignal { get; set; } = null!;
    [Inject] public MakeupCleanItemSignal _cleanItemSignal { get; set; } = null!;
    public GameRecordStateModel? recordStateModel { get; set; }
    public GenerateStarSingal? generateStarSingal { get; set; }
    public GameGlobalData? gameGlobalData { get; set; }

    public MakeupItemButton? m_SelectedButton;
    public MakeupItemButton? m_CurDragButton;
    public MakeupEffectControl? m_EffectControl;
    public GameMakeupUIControl? m_UIControl;
    public SceneObject? clearEffects;
    public MakeUpParticleClearTag[] ParticleClearTags = [];
    public MakeupClearTag _clearTag;
    public bool one = true;
#pragma warning restore IDE1006

    /// <summary>Look keys ("Lipstick_0") already paid for in this visit.</summary>
    public List<string> MakeupHistory => m_MakeupHistory;

    public override void OnRegister()
    {
        recordStateModel ??= ViewBindings.Find<GameRecordStateModel>(context);
        generateStarSingal ??= ViewBindings.Find<GenerateStarSingal>(context);
        gameGlobalData ??= ViewBindings.Find<GameGlobalData>(context);
        base.OnRegister();
    }

    protected override void Start()
    {
        base.Start();
        InitClearParticle();
    }

    public void InitClearParticle()
    {
        if (clearEffects is not null) ParticleClearTags = clearEffects.GetComponentsInChildren<MakeUpParticleClearTag>(includeInactive: true).ToArray();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        makeupItemClickSignal?.AddListener(OnMakeupItemClick);
        itemDragStartSignal?.AddListener(OnItemDragStart);
        _cleanItemSignal?.AddListener(ClearTag);
    }

    public override void RemoveListeners()
    {
        base.RemoveListeners();
        makeupItemClickSignal?.RemoveListener(OnMakeupItemClick);
        itemDragStartSignal?.RemoveListener(OnItemDragStart);
        _cleanItemSignal?.RemoveListener(ClearTag);
    }

    public void ClearTag(MakeupClearTag tag) => _clearTag = tag;

    public void OnItemDragStart(MakeupItemButton button) => SetCurDragButton(button);

    public void SetCurDragButton(MakeupItemButton button)
    {
        m_CurDragButton = button;
        if (button.MakeupItemData is { } item) SetItemData(item);
    }

    /// <summary>A tapped eyebrow or eye colour swaps at once, unless the gymnast wears it already.</summary>
    public void OnMakeupItemClick(MakeupItemButton button)
    {
        if (button.MakeupItemData is not { } item) return;
        SetItemData(item);
        if (m_CurrControlExecutor is null) return;
        if (MakeupRoleData.Instance.ContainsData(item)) return;
        m_CurrControlExecutor.PaintDirectly();
        PlayPaintEndEffect();
        OnItemButtonWork(button);
    }

    public void OnItemButtonWork(MakeupItemButton? button)
    {
        if (button?.MakeupItemData is not { } item || MakeupRoleData.Instance.ContainsData(item)) return;
        MakeupRoleData.Instance.SetData(item);
        SetSelectButton(button);
        m_EffectControl?.Play(item.Category);
    }

    public override void PlayPaintEffect()
    {
        GetComponentInChildren<MakeupGuideControl>(includeInactive: true)?.StopFinger();
        if (m_CurrCategoryData?.PaintData is ZuvoMakeupCategoryPaintData_ChangeTexture) OnItemButtonWork(m_CurDragButton);
    }

    /// <summary>A look painted: coins the first time in this visit, and the look kept in her makeup list every time.</summary>
    public override void PlayPaintEndEffect()
    {
        if (m_CurrItemData is not { } item) return;
        string key = LookKey(item.Category, item.m_Index);
        if (!m_MakeupHistory.Contains(key))
        {
            m_MakeupHistory.Add(key);
            generateStarSingal?.Dispatch(AwardCount, AwardValue(item.m_Index, recordStateModel?.GetInt(CompletionKey) ?? 0));
        }
        gameGlobalData?.SetCurRoleMakeupData(item.Category, item.m_Index);
        m_EffectControl?.Play(item.Category);
        EngineConsole.Log($"{nameof(MakeupNewControl)}: look {key} kept, {gameGlobalData?.GetCurRoleMakeupData().Count ?? 0} in her makeup list");
    }

    /// <summary>The key of a look in <see cref="MakeupHistory"/>.</summary>
    public static string LookKey(ZuvoMakeupCategory category, int index) => category + "_" + index;

    /// <summary>The gold a new look pays: less for every third item once the scene has been completed.</summary>
    public static int AwardValue(int index, int completions) => index % 3 == 0 && completions != 0 ? ReducedAwardValue : FullAwardValue;

    /// <summary>
    /// Wipes the category, marks its first item and drops it from her makeup list, so a later performance does not
    /// show what she took off; lipgloss and lipstick share the lips.
    /// </summary>
    public override void OnClear(ZuvoMakeupCategory category)
    {
        if (m_UIControl is null) return;
        base.OnClear(category);
        MakeupRoleData.Instance.SetData(category, 0);
        if (gameGlobalData is { } global)
        {
            global.RemoveCurRoleMakeupData(category);
            if (category is ZuvoMakeupCategory.Lipstick) global.RemoveCurRoleMakeupData(ZuvoMakeupCategory.Lipgloss);
            else if (category is ZuvoMakeupCategory.Lipgloss) global.RemoveCurRoleMakeupData(ZuvoMakeupCategory.Lipstick);
        }
        if (m_UIControl.GetItemButton(category, 0) is { } first) SetSelectButton(first);
    }

    /// <summary>Each clear sounds once and starts the zone's effects that are not running yet.</summary>
    public override void PlayFaceEffect()
    {
        foreach (var tag in ParticleClearTags)
        {
            if (tag.m_tag != _clearTag) continue;
            if (one)
            {
                one = false;
                ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_03, false);
            }
            if (tag.Particle is not { } particle) continue;
            if (particle.IsPlaying) return;
            particle.Play();
        }
        one = true;
    }

    public void SetSelectButton(MakeupItemButton button)
    {
        button.SetSelected();
        if (m_SelectedButton is not null && !ReferenceEquals(m_SelectedButton, button) && IsAlive(m_SelectedButton)) m_SelectedButton.SetUnselected();
        m_SelectedButton = button;
    }

    public bool IsRoleMakeuped() => m_MakeupHistory.Count > 0;

    /// <summary>The texture of a saved eyebrow or eye colour: "texture/eyebrow/eyebrow_###" or "texture/eye/eye_###".</summary>
    public static string SwapTexturePath(ZuvoMakeupCategory category, int index) => category == ZuvoMakeupCategory.Eyebrow
        ? string.Format("texture/eyebrow/eyebrow_{0:d3}", index + 1)
        : string.Format("texture/eye/eye_{0:d3}", index + 1);

    /// <summary>Puts a copy of the saved eyebrow (or, for any other category, eye colour) on the role.</summary>
    public static void ChangeMakeupTexture(IZuvoMakeupFace role, ZuvoMakeupCategory category, int index) =>
        SwapMainTexture(category == ZuvoMakeupCategory.Eyebrow ? role.EyebrowObject : role.EyeballObject, SwapTexturePath(category, index));

    /// <summary>A random one of the makeup catalogue's eye colours.</summary>
    public static void SetRandomEye(IZuvoMakeupFace role) =>
        SwapMainTexture(role.EyeballObject, string.Format("texture/eye/eyecolor_{0:d3}", RandomSource.Range(1, MakeupCatalogue.Current.Count(ZuvoMakeupCategory.Eyecolor) + 1)));

    /// <summary>Replaces a part's main texture by a copy of a resource, releasing the copy it replaces.</summary>
    public static void SwapMainTexture(SceneObject? part, string path)
    {
        if (part?.GetComponentInChildren<SkinnedMeshRenderer>(true) is not { } renderer) return;
        if (Resources.Load<Texture2D>(path) is not { } source) return;
        var copy = new Texture2D(source.Width, source.Height) { Name = source.Name };
        copy.SetPixels32(source.GetPixels32());
        copy.Apply();
        var old = renderer.Material.MainTexture;
        renderer.Material.MainTexture = copy;
        copies.Add(copy, copy);
        if (old is Texture2D replaced && copies.TryGetValue(replaced, out _)) EngineObject.Destroy(replaced);
    }

    /// <summary>The copies this swap made, so only those are released when replaced (never a shared resource).</summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Texture2D, object> copies = new();
}
