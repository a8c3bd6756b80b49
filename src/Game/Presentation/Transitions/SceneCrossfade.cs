using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>A transition that keeps the old scene's last image on screen and fades it away over the new scene.</summary>
public class SceneCrossfade : SceneTransition
{
    private RenderTexture? _targetTexture;
    private TransitionOverlay? _overlay;
    private Camera? _capturing;

    public RenderTexture? TargetTexture => _targetTexture;
    public TransitionOverlay? Overlay => _overlay;

    /// <summary>The opacity of the old image: full until the in phase, then falling with the progress; nothing before and after.</summary>
    public float Opacity => _stage switch
    {
        Stage.Out or Stage.Limbo => 1f,
        Stage.In => _progress,
        _ => 0f,
    };

    protected override void OnActivate()
    {
        _targetTexture = new RenderTexture(Screen.Width, Screen.Height, 24);
        _overlay ??= new TransitionOverlay(Transform);
        base.OnActivate();
    }

    protected override void OnStartTransitionOut()
    {
        _capturing = Camera.Main;
        if (_capturing is not null) _capturing.TargetTexture = _targetTexture;
    }

    protected override void LateUpdate()
    {
        if (_overlay is null) return;
        if (_stage is Stage.Inactive or Stage.Done) _overlay.Hide();
        else _overlay.Show(_targetTexture, Color.White.WithAlpha(Opacity));
    }

    protected override void OnDestroy()
    {
        if (IsAlive(_capturing) && _capturing.TargetTexture == _targetTexture) _capturing.TargetTexture = null;
        _targetTexture?.Release();
    }
}
