using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Scenes;

/// <summary>Transition templates for the tests: inactive objects kept across loads, copied by the loaders.</summary>
internal static class TransitionTemplate
{
    public static SceneFadeOutIn Fade(float outSeconds, float inSeconds)
    {
        var obj = new SceneObject("Fade template");
        obj.SetActive(false);
        var fade = obj.AddComponent<SceneFadeOutIn>();
        fade.transitionOutMinimalDuration = outSeconds;
        fade.transitionInMinimalDuration = inSeconds;
        obj.KeepAcrossLoads();
        return fade;
    }
}
