using System.Collections;
using Gymnast.Character;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Contest;

/// <summary>
/// The effects she may fire during her routine: four category buttons, each opening a layer of effect buttons that
/// slides in from the side. A press creates the effect in the arena and is reported for the performance record; the
/// open layer folds away after 6 s of game time without a press, so it waits while the game is paused. Hand and foot
/// effects follow the bones of the role the role control is working on: the gymnast who dances.
/// </summary>
public class ContestEffectControl : GameView
{
    public const float FoldSeconds = 6f;
    public const float SlideSeconds = 0.3f;
    public const float LayerOutX = 131f;

#pragma warning disable IDE1006
    [Inject] public ZuvoRoleControl? roleControl { get; set; }

    public RectTransform? m_BodyEffect;
    public RectTransform? m_SceneEffect;
    public RectTransform? m_SceneLight;
    public RectTransform? m_Interactive;
    /// <summary>Holds one category button per effect category.</summary>
    public Transform? m_CategoryRoot;
    public Transform? effectParent;
    public SceneObject? GuideHand;
    public RectTransform? m_SelectedLayer;
    public ContestCategoryButton? m_SelectedCategoryButton;
    public readonly Dictionary<string, SceneObject> showEffectDic = new();
#pragma warning restore IDE1006

    /// <summary>Raised with the category and index of every effect created.</summary>
    public event Action<ContestCategory, int>? OnSelectEffect;

    /// <summary>Game time left before the open layer folds away, or null while no countdown runs.</summary>
    public float? FoldLeft { get; private set; }

    /// <summary>The category whose layer is open or opening; None while the panel is folded.</summary>
    public ContestCategory SelectedCategory => m_SelectedCategoryButton?.category ?? ContestCategory.None;

    /// <summary>The four layers, in the order of the category column.</summary>
    public IEnumerable<RectTransform> Layers => new[] { m_BodyEffect, m_SceneEffect, m_SceneLight, m_Interactive }.OfType<RectTransform>();

    public IReadOnlyList<ContestCategoryButton> CategoryButtons =>
        m_CategoryRoot?.SceneObject.GetComponentsInChildren<ContestCategoryButton>(includeInactive: true) ?? [];

    public ContestCategoryButton? CategoryButton(ContestCategory category) => CategoryButtons.FirstOrDefault(b => b.category == category);

    private int countdownFrom;

    protected override void Start()
    {
        base.Start();
        Init();
        foreach (var layer in Layers) layer.SceneObject.SetActive(false);
        if (CategoryButton(ContestCategory.SceneEffect) is { } guided) PutHand(guided.Transform);
    }

    /// <summary>Hands every category button its press handler.</summary>
    public void Init()
    {
        foreach (var button in CategoryButtons) button.onCategoryClick = OnCategoryClick;
    }

    /// <summary>Waits the given seconds of game time; the guide hand is moved by the layers themselves.</summary>
    public IEnumerator showGuide(float seconds)
    {
        for (float left = seconds; left > 0; left -= Time.DeltaTime) yield return null;
    }

    public override void OnUnRegister()
    {
        base.OnUnRegister();
        ClearEffects();
    }

    protected override void OnDestroy()
    {
        ClearEffects();
        base.OnDestroy();
    }

    private void ClearEffects()
    {
        foreach (var effect in showEffectDic.Values)
            if (IsAlive(effect)) Destroy(effect);
        showEffectDic.Clear();
    }

    public RectTransform? GetLayer(ContestCategory category) => category switch
    {
        ContestCategory.BodyEffect => m_BodyEffect,
        ContestCategory.SceneEffect => m_SceneEffect,
        ContestCategory.SceneLight => m_SceneLight,
        ContestCategory.Interactive => m_Interactive,
        _ => null,
    };

    public void OnCategoryClick(ContestCategoryButton button)
    {
        if (button.IsSelected) return;
        if (m_SelectedCategoryButton is { } previous) previous.Selected = false;
        button.Selected = true;
        m_SelectedCategoryButton = button;
        SetLayer(button.category);
        RestartCountdown();
    }

    private void SetLayer(ContestCategory category)
    {
        if (GetLayer(category) is not { } target || target == m_SelectedLayer) return;
        // The open layer slides out first, unless none is open; a slide under way (a fold too) gives way to this one.
        opening = target;
        if (m_SelectedLayer is { } open) BeginSlide(open, LayerOutX, OutSeconds(open));
        else OpenNext();
        foreach (var button in target.SceneObject.GetComponentsInChildren<ContestEffectButton>(includeInactive: true)) button.onEffectClick = OnItemClick;
    }

    /// <summary>The share of the full slide that is left for a layer to slide out from where it is.</summary>
    private static float OutSeconds(RectTransform layer) => MathF.Abs(layer.AnchoredPosition.X - LayerOutX) / 130f * SlideSeconds;

    /// <summary>The layer waiting to slide in once the open one is out; null while folding.</summary>
    private RectTransform? opening;
    /// <summary>The layer sliding now, from where to where, over how long, how far it has got.</summary>
    private RectTransform? sliding;
    private float slideFromX, slideToX, slideSeconds, slideTime;
    private bool slidingIn;
    private int slideBegan;

    private void OpenNext()
    {
        var target = opening!;
        opening = null;
        m_SelectedLayer = target;
        target.AnchoredPosition = new(LayerOutX, target.AnchoredPosition.Y);
        target.SceneObject.SetActive(true);
        BeginSlide(target, 0f, SlideSeconds);
    }

    // A slide takes its first step at once and the next ones from the next frame on, eased out towards its end.
    private void BeginSlide(RectTransform layer, float toX, float seconds)
    {
        sliding = layer;
        slideFromX = layer.AnchoredPosition.X;
        slideToX = toX;
        slideSeconds = seconds;
        slidingIn = toX < LayerOutX;
        slideTime = 0f;
        slideBegan = Time.FrameCount;
        StepSlide();
    }

    private void StepSlide()
    {
        var layer = sliding!;
        if (slideTime < slideSeconds)
        {
            float k = 1 - MathF.Cos(slideTime / slideSeconds * MathF.PI / 2);
            layer.AnchoredPosition = new(slideFromX + (slideToX - slideFromX) * k, layer.AnchoredPosition.Y);
            return;
        }
        layer.AnchoredPosition = new(slideToX, layer.AnchoredPosition.Y);
        sliding = null;
        if (slidingIn)
        {
            if (layer.ChildCount > 0) PutHand(layer.GetChild(0));
            return;
        }
        layer.SceneObject.SetActive(false);
        if (opening is not null) OpenNext();
        else Folded(layer);
    }

    private void RestartCountdown()
    {
        FoldLeft = FoldSeconds;
        countdownFrom = Time.FrameCount;
    }

    // The countdown runs from the frame after it was (re)started, and folds the open layer when it runs out; then
    // the slide under way moves on.
    protected override void Update()
    {
        base.Update();
        CountDown();
        if (sliding is null || Time.FrameCount == slideBegan) return;
        slideTime += Time.DeltaTime;
        StepSlide();
    }

    private void CountDown()
    {
        if (FoldLeft is not { } left || Time.FrameCount == countdownFrom) return;
        left -= Time.DeltaTime;
        FoldLeft = left;
        if (left > 0) return;
        FoldLeft = null;
        if (m_SelectedLayer is not { } open) return;
        // The fold runs as the layer slide, so a category pressed while it is under way takes over from it.
        opening = null;
        BeginSlide(open, LayerOutX, OutSeconds(open));
    }

    private void Folded(RectTransform open)
    {
        if (m_SelectedLayer != open) return;
        m_SelectedLayer = null;
        if (m_SelectedCategoryButton is { } selected) selected.Selected = false;
        m_SelectedCategoryButton = null;
    }

    /// <summary>Fires effect <paramref name="index"/> of the category; a scene or spectator effect still alive is not fired twice.</summary>
    public void OnItemClick(ContestCategory category, int index)
    {
        RestartCountdown();
        string key = category switch
        {
            ContestCategory.BodyEffect => "handEffect",
            ContestCategory.SceneLight => "footEffect",
            _ => $"effect_{(int)category}_{index}",
        };
        if (showEffectDic.TryGetValue(key, out var live) && IsAlive(live))
        {
            if (category is not (ContestCategory.BodyEffect or ContestCategory.SceneLight)) return;
            Destroy(live);
        }
        var effect = ZuvoLoad.InstantiateOrCreate(category.GetItemScenePrefabsName(index), effectParent, ZuvoLoad.TransStayOption.Non);
        showEffectDic[key] = effect;
        foreach (var particles in effect.GetComponentsInChildren<ParticleSystem>()) particles.Play();
        if (effect.GetComponentInChildren<AudioSource>() is not null) ZuvoAudio.PlayTargetSound(effect, false);
        roleControl ??= ZuvoRoot.TryGetInstance<ZuvoRoleControl>();
        if (effect.GetComponentInChildren<ContestEffect>() is { flowCharacter: true } follow && roleControl?.CurRole is { } dancer) follow.Flower = dancer.Transform;
        EngineConsole.Log($"ContestEffectControl: effect {key} ({category} {index})");
        OnSelectEffect?.Invoke(category, index);
        GuideHand?.SetActive(false);
    }

    private void PutHand(Transform on)
    {
        if (GuideHand is null) return;
        GuideHand.SetActive(true);
        GuideHand.Transform.SetParent(on, worldPositionStays: false);
        GuideHand.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }
}
