using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>What the presentation framework puts on the application object: the modality and dialog services and the modal canvas.</summary>
public static class PresentationServices
{
    public static void AddTo(SceneObject application)
    {
        application.AddComponent<ModalityManager>();
        application.AddComponent<GeneralDialogService>();
        ModalCanvasTemplate.Build().Transform.SetParent(application.Transform, worldPositionStays: false);
    }
}
