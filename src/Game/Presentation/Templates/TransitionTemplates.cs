using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// The framework's scene transitions as templates, and their holders: a scene manager injects a copy of a
/// transition living on an inactive object kept across loads.
/// </summary>
public static class TransitionTemplates
{
    public const string FadeOutIn = "Transitions/FadeOutIn";
    public const string Crossfade = "Transitions/Crossfade";
    public const string ShaderBlend = "Transitions/ShaderBlend";
    public const string BlendShader = "Transitions/Blend";

    private static readonly Dictionary<string, SceneTransition> s_held = new(StringComparer.Ordinal);

    public static void Register()
    {
        Resources.RegisterTemplate(FadeOutIn, static () =>
        {
            var obj = new SceneObject("FadeOutIn");
            var fade = obj.AddComponent<SceneFadeOutIn>();
            fade.fadeColor = new Color(0.36f, 0.16f, 0.45f);
            fade.transitionOutMinimalDuration = 0.35f;
            fade.transitionInMinimalDuration = 0.5f;
            return obj;
        });
        Resources.RegisterTemplate(Crossfade, static () =>
        {
            var obj = new SceneObject("Crossfade");
            obj.AddComponent<SceneCrossfade>().transitionInMinimalDuration = 0.6f;
            return obj;
        });
        Resources.RegisterTemplate(ShaderBlend, static () =>
        {
            var obj = new SceneObject("ShaderBlend");
            var blend = obj.AddComponent<ShaderSceneTransition>();
            blend.material = new Material(Shader.Define(BlendShader, Shader.TransparentQueue, BlendMode.Transparent, "_tex1", "_startTime", "_endTime", "_now"));
            blend.transitionInMinimalDuration = 0.8f;
            return obj;
        });
    }

    /// <summary>The transition of a template, held on an inactive object kept across loads; null when the template is missing.</summary>
    public static SceneTransition? Load(string path)
    {
        if (s_held.TryGetValue(path, out var held) && EngineObject.IsAlive(held)) return held;
        var template = Resources.Load<Template>(path);
        if (template is null) return null;
        var holder = new SceneObject(path + " holder");
        holder.SetActive(false);
        holder.KeepAcrossLoads();
        var copy = template.Instantiate(holder.Transform);
        var transition = copy.GetComponentInChildren<SceneTransition>(includeInactive: true);
        if (transition is null) return null;
        s_held[path] = transition;
        return transition;
    }
}
