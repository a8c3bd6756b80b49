using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Presentation;

/// <summary>
/// The framework modals' open and close: the panel pops in from a smaller scale with a slight overshoot while the
/// window fades in, and pops out shorter, shrinking as it fades. Each clip ends with the event that lets the modal
/// view finish opening or closing.
/// </summary>
public static class ModalPopAnimation
{
    public const string HiddenState = "Hidden";
    public const string OpenState = "Open";
    public const string CloseState = "Close";

    /// <summary>Panel scale and window alpha over each state, in seconds; the last key is the clip's end.</summary>
    public static readonly IReadOnlyDictionary<string, (float Time, float Scale, float Alpha)[]> Keys =
        new Dictionary<string, (float, float, float)[]>
        {
            [HiddenState] = new[] { (0f, 0.6f, 0f) },
            [OpenState] = new[] { (0f, 0.6f, 0f), (0.12f, 0.95f, 0.85f), (0.2f, 1.05f, 1f), (0.28f, 1f, 1f) },
            [CloseState] = new[] { (0f, 1f, 1f), (0.05f, 1.04f, 1f), (0.16f, 0.7f, 0f) },
        };

    public static float OpenLength => Keys[OpenState][^1].Time;
    public static float CloseLength => Keys[CloseState][^1].Time;

    /// <summary>
    /// Makes the root an animated modal: an animator playing the panel's clips on the view's "open" and "close"
    /// triggers, the fade of the whole window, and the view itself. The window starts in its hidden pose.
    /// </summary>
    public static AnimatorModalView AddTo(SceneObject root, Transform panel)
    {
        var animator = root.AddComponent<Animator>();
        animator.Controller = BuildController(PathBelow(root.Transform, panel));
        root.AddComponent<CanvasGroup>();
        root.AddComponent<ModalFade>();
        var (_, scale, _) = Keys[HiddenState][0];
        panel.LocalScale = new Vector3(scale, scale, 1f);
        // The animator must be on the object before the view, which takes it when created.
        return root.AddComponent<AnimatorModalView>();
    }

    /// <summary>The controller: hidden until opened; either trigger plays its clip from any state, also again from itself.</summary>
    public static AnimatorController BuildController(string panelPath)
    {
        var controller = new AnimatorController("ModalPop");
        controller.AddState(HiddenState, BuildClip(HiddenState, panelPath, null));
        controller.AddState(OpenState, BuildClip(OpenState, panelPath, AnimatorModalView.OpenCompleteEventName));
        controller.AddState(CloseState, BuildClip(CloseState, panelPath, AnimatorModalView.CloseCompleteEventName));
        controller.DefaultState = HiddenState;
        foreach (var (trigger, state) in new[] { ("open", OpenState), ("close", CloseState) })
        {
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            controller.AddTransition(null, state).When(AnimatorConditionMode.If, trigger).CanTransitionToSelf = true;
        }
        return controller;
    }

    private static AnimationClip BuildClip(string state, string panelPath, string? endEvent)
    {
        var keys = Keys[state];
        var clip = new AnimationClip("modal_" + state.ToLowerInvariant());
        var curve = clip.SetCurve(panelPath, TransformProperty.Scale);
        foreach (var (time, scale, _) in keys) curve.AddKey(time, new Vector3(scale, scale, 1f));
        if (endEvent is not null) clip.AddEvent(new AnimationEvent(keys[^1].Time, endEvent));
        return clip;
    }

    /// <summary>The window's alpha at a time of a state, held at both ends; 1 for a state without keys.</summary>
    public static float AlphaAt(string state, float time)
    {
        if (!Keys.TryGetValue(state, out var keys)) return 1f;
        if (time <= keys[0].Time) return keys[0].Alpha;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var (t0, _, a0) = keys[i - 1];
            var (t1, _, a1) = keys[i];
            return a0 + (a1 - a0) * (time - t0) / (t1 - t0);
        }
        return keys[^1].Alpha;
    }

    private static string PathBelow(Transform root, Transform part)
    {
        var names = new List<string>();
        for (var t = part; t != root; t = t.Parent ?? throw new ArgumentException($"'{part.SceneObject.Name}' is not below '{root.SceneObject.Name}'"))
            names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
