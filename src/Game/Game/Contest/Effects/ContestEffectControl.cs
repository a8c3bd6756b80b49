using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Game.Performance;
using Gymnast.GameFramework;

namespace Gymnast.Game.Contest;

/// <summary>
/// The effects she may fire during her routine: four category buttons, each opening a layer of effect buttons that
/// slides in from the side. A press creates the effect in the arena and is reported for the performance record; the
/// open layer folds away after 6 s of game time without a press, so it waits while the game is paused.
/// </summary>
public class ContestEffectControl : Behaviour
{
    public const float FoldSeconds = 6f;
    public const float SlideSeconds = 0.3f;
    public const float LayerOutX = 131f;

#pragma warning disable IDE1006
    public readonly Dictionary<ContestCategory, RectTransform> layers = new();
    public readonly Dictionary<ContestCategory, Button> categoryButtons = new();
    public Transform? effectParent;
    public SceneObject? GuideHand;
    public Transform? role;
    public RectTransform? m_SelectedLayer;
    public ContestCategory m_SelectedCategory;
    public readonly Dictionary<string, SceneObject> showEffectDic = new();
#pragma warning restore IDE1006

    /// <summary>Raised with the category and index of every effect created.</summary>
    public event Action<ContestCategory, int>? OnSelectEffect;

    /// <summary>Game time left before the open layer folds away, or null while no countdown runs.</summary>
    public float? FoldLeft { get; private set; }

    private Routine? countdown;
    private Routine? slide;

    protected override void Start()
    {
        base.Start();
        foreach (var (category, button) in categoryButtons) button.OnClick.AddListener(() => OnCategoryClick(category));
        foreach (var (category, layer) in layers)
        {
            layer.SceneObject.SetActive(false);
            foreach (var child in layer.Children)
                if (child.SceneObject.GetComponent<Button>() is { } b && int.TryParse(child.SceneObject.Name.AsSpan(child.SceneObject.Name.Length - 1), out int index))
                {
                    var c = category;
                    b.OnClick.AddListener(() => OnItemClick(c, index));
                }
        }
        if (categoryButtons.TryGetValue(ContestCategory.SceneEffect, out var guided)) PutHand(guided.Transform);
    }

    protected override void OnDestroy()
    {
        foreach (var effect in showEffectDic.Values)
            if (IsAlive(effect)) Destroy(effect);
        showEffectDic.Clear();
        base.OnDestroy();
    }

    public RectTransform? GetLayer(ContestCategory category) => layers.GetValueOrDefault(category);

    public void OnCategoryClick(ContestCategory category)
    {
        if (category == m_SelectedCategory) return;
        m_SelectedCategory = category;
        foreach (var (c, b) in categoryButtons) b.Transform.LocalScale = c == category ? new Vector3(1.15f) : Vector3.One;
        SetLayer(category);
        RestartCountdown();
    }

    private void SetLayer(ContestCategory category)
    {
        if (GetLayer(category) is not { } target || target == m_SelectedLayer) return;
        if (slide is not null) StopRoutine(slide);
        slide = StartRoutine(SwapLayers(m_SelectedLayer, target));
    }

    private IEnumerator SwapLayers(RectTransform? open, RectTransform target)
    {
        if (open is not null)
        {
            yield return SlideOut(open);
            open.SceneObject.SetActive(false);
        }
        m_SelectedLayer = target;
        target.AnchoredPosition = new Vector2(LayerOutX, target.AnchoredPosition.Y);
        target.SceneObject.SetActive(true);
        yield return Slide(target, 0f, SlideSeconds);
        if (target.Children.FirstOrDefault() is { } first) PutHand(first);
        slide = null;
    }

    /// <summary>Slides a layer out from where it is, in the share of the full slide that is left.</summary>
    private static IEnumerator SlideOut(RectTransform layer) =>
        Slide(layer, LayerOutX, MathF.Abs(layer.AnchoredPosition.X - LayerOutX) / 130f * SlideSeconds);

    private static IEnumerator Slide(RectTransform layer, float toX, float seconds)
    {
        float fromX = layer.AnchoredPosition.X;
        for (float t = 0; t < seconds; t += Time.DeltaTime)
        {
            float k = 1 - MathF.Cos(t / seconds * MathF.PI / 2);
            layer.AnchoredPosition = new Vector2(fromX + (toX - fromX) * k, layer.AnchoredPosition.Y);
            yield return null;
        }
        layer.AnchoredPosition = new Vector2(toX, layer.AnchoredPosition.Y);
    }

    private void RestartCountdown()
    {
        if (countdown is not null) StopRoutine(countdown);
        countdown = StartRoutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        FoldLeft = FoldSeconds;
        while (FoldLeft > 0)
        {
            yield return null;
            FoldLeft -= Time.DeltaTime;
        }
        FoldLeft = null;
        countdown = null;
        if (m_SelectedLayer is { } open)
        {
            // The fold runs as the layer slide, so a category pressed while it is under way takes over from it.
            if (slide is not null) StopRoutine(slide);
            slide = StartRoutine(FoldAway(open));
        }
    }

    private IEnumerator FoldAway(RectTransform open)
    {
        yield return SlideOut(open);
        open.SceneObject.SetActive(false);
        slide = null;
        if (m_SelectedLayer != open) yield break;
        m_SelectedLayer = null;
        foreach (var b in categoryButtons.Values) b.Transform.LocalScale = Vector3.One;
        m_SelectedCategory = ContestCategory.None;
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
        if (effect.GetComponentInChildren<ContestEffect>() is { flowCharacter: true } follow && role is not null) follow.Flower = role;
        EngineConsole.Log($"ContestEffectControl: effect {key} ({category} {index})");
        OnSelectEffect?.Invoke(category, index);
        GuideHand?.SetActive(false);
    }

    private void PutHand(Transform on)
    {
        if (GuideHand is null) return;
        GuideHand.SetActive(true);
        GuideHand.Transform.SetParent(on, worldPositionStays: false);
        GuideHand.Transform.LocalPosition = Vector3.Zero;
    }
}
