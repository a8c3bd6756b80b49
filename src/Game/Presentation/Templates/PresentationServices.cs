using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// What the presentation framework puts on the application object: the scene manager (asynchronous loads, a colour
/// fade over switches that leave a scene with a controller), the modality and dialog services and the modal canvas.
/// </summary>
public static class PresentationServices
{
    public static void AddTo(SceneObject application)
    {
        var scenes = application.AddComponent<SceneManager>();
        scenes.asyncLoading = true;
        scenes.defaultSceneTransition = TransitionTemplates.Load(TransitionTemplates.FadeOutIn);
        application.AddComponent<ModalityManager>();
        application.AddComponent<GeneralDialogService>();
        ModalCanvasTemplate.Build().Transform.SetParent(application.Transform, worldPositionStays: false);
    }
}
