using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>Placed beside a scene controller: when the scene starts it dispatches <see cref="StartSceneSignal"/> with the scene's name.</summary>
public class SceneWiringBridge : ContainerView
{
#pragma warning disable IDE1006
    [Inject] public StartSceneSignal startSceneSignal { get; set; } = null!;
#pragma warning restore IDE1006

    private SceneController? _controller;

    protected override void Start()
    {
        Register();
        _controller = GetComponent<SceneController>();
        if (_controller is not null) _controller.SceneStarted += OnSceneStarted;
    }

    protected override void OnDestroy()
    {
        if (_controller is not null) _controller.SceneStarted -= OnSceneStarted;
    }

    private void OnSceneStarted()
    {
        if (registeredWithContext) startSceneSignal.Dispatch(_controller!.SceneName);
    }
}
