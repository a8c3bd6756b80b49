using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Game.Contest;

/// <summary>
/// The overlay of her routine: a strip with one cell per chosen skill that fills as the skill is danced, and a
/// 3-2-1-GO countdown. The strip waits above the screen's top edge until her routine begins.
/// </summary>
public class ContestPlayDanceUIControl : Behaviour
{
    public const float ShownY = -42f;
    public const float HiddenY = 84f;
    public const float SlideSeconds = 0.5f;
    public static readonly string[] CountDownTips = ["tip_3", "tip_2", "tip_1", "tip_go"];
    private static readonly string[] CountDownCaptions = ["3", "2", "1", "GO!"];

    /// <summary>The strip of skill cells, a child of the overlay.</summary>
    public Transform? DanceProgress => Transform.Find("DanceProgress");

#pragma warning disable IDE1006
    /// <summary>The countdown's text, a child of the overlay.</summary>
    public Text? countDownImage => Transform.Find("countDownImage")?.SceneObject.GetComponent<Text>();
#pragma warning restore IDE1006

    protected override void Start()
    {
        countDownImage?.SceneObject.SetActive(false);
        if (Strip is { } strip) strip.AnchoredPosition = strip.AnchoredPosition with { Y = HiddenY };
    }

    /// <summary>Her routine begins: the strip slides in with one empty, coloured cell per skill; the others stay grey.</summary>
    public void ShowProgress(int skills)
    {
        if (DanceProgress is null) return;
        if (Strip is not null) StartRoutine(Slide(ShownY));
        for (int i = 0; i < DanceProgress.ChildCount; i++)
        {
            var cell = DanceProgress.GetChild(i);
            cell.Find("grey")?.SceneObject.SetActive(i >= skills);
            SetFill(cell, 0f);
        }
    }

    public void HideProgress()
    {
        if (Strip is not null) StartRoutine(Slide(HiddenY));
    }

    /// <summary>Fills skill cell index to the share danced (0 to 1); an index past the strip is ignored.</summary>
    public void SetProgress(int index, float percentage)
    {
        if (DanceProgress is null || index < 0 || index >= DanceProgress.ChildCount) return;
        SetFill(DanceProgress.GetChild(index), percentage);
    }

    /// <summary>The fill of a cell, 0 to 1.</summary>
    public float GetProgress(int index) =>
        DanceProgress?.GetChild(index).Find("fill") is RectTransform fill ? fill.AnchorMax.X : 0f;

    private static void SetFill(Transform cell, float percentage)
    {
        if (cell.Find("fill") is RectTransform fill) fill.AnchorMax = new Vector2(Math.Clamp(percentage, 0f, 1f), 1f);
    }

    /// <summary>The strip's own rectangle.</summary>
    public RectTransform? Strip => DanceProgress as RectTransform;

    private IEnumerator Slide(float y)
    {
        var strip = Strip!;
        float from = strip.AnchoredPosition.Y;
        for (float t = 0; t < SlideSeconds; t += Time.DeltaTime)
        {
            float k = t / SlideSeconds;
            k = 1 - (1 - k) * (1 - k) * (1 - k);
            strip.AnchoredPosition = strip.AnchoredPosition with { Y = from + (y - from) * k };
            yield return null;
        }
        strip.AnchoredPosition = strip.AnchoredPosition with { Y = y };
    }

    /// <summary>3, 2, 1, GO one second apart, each popping up to twice its size and back; gone a second after GO.</summary>
    public IEnumerator ShowCountDown()
    {
        if (countDownImage is null) yield break;
        var obj = countDownImage.SceneObject;
        obj.Transform.LocalScale = Vector3.One;
        obj.SetActive(true);
        for (int i = 0; i < CountDownTips.Length; i++)
        {
            countDownImage.Value = CountDownCaptions[i];
            for (float t = 0; t < 1f; t += Time.DeltaTime)
            {
                float k = t < 0.4f ? t / 0.4f : t < 0.8f ? 1 - (t - 0.4f) / 0.4f : 0f;
                obj.Transform.LocalScale = new Vector3(1 + MathF.Sin(k * MathF.PI / 2));
                yield return null;
            }
        }
        obj.SetActive(false);
    }

    /// <summary>The strip at the top of the screen, with four cells, and the countdown's place in the middle.</summary>
    public static ContestPlayDanceUIControl Build(RectTransform root, int cells)
    {
        var holder = UiKit.Fill("PlayDanceUI", root);
        var control = holder.SceneObject.AddComponent<ContestPlayDanceUIControl>();
        var strip = UiKit.Box("DanceProgress", holder, Vector2.Zero, new Vector2(cells * 170 + 20, 70));
        strip.AnchorMin = strip.AnchorMax = new Vector2(0.5f, 1f);
        strip.AnchoredPosition = new Vector2(0, HiddenY);
        UiKit.RoundedImage(strip, new EngineColor(1f, 1f, 1f, 0.8f), 35);
        for (int i = 0; i < cells; i++)
        {
            var cell = UiKit.Box("cell_" + i, strip, new Vector2((i - (cells - 1) / 2f) * 170, 0), new Vector2(150, 40));
            UiKit.RoundedImage(cell, new EngineColor(1f, 0.85f, 0.92f), 20);
            var fill = UiKit.Fill("fill", cell);
            fill.AnchorMax = new Vector2(0, 1);
            fill.SceneObject.AddComponent<Image>().Color = ContestUi.Pink;
            var grey = UiKit.Fill("grey", cell);
            grey.SceneObject.AddComponent<Image>().Color = new EngineColor(0.75f, 0.75f, 0.78f);
        }
        UiKit.Label(UiKit.Box("countDownImage", holder, Vector2.Zero, new Vector2(400, 300)), "", 200, ContestUi.Pink, bold: true);
        return control;
    }
}
