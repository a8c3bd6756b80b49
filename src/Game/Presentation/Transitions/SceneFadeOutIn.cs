using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>A transition that fades the screen to a colour in the out phase, holds it while loading and fades back in the in phase.</summary>
public class SceneFadeOutIn : SceneTransition
{
    public Color fadeColor = Color.Black;

    /// <summary>Fade in; when off the cover stays full until the object is destroyed.</summary>
    public bool fadeIn = true;

    /// <summary>Fade out; when off the cover is full from the start of the out phase.</summary>
    public bool fadeOut = true;

    private Texture2D? _texture;
    private Rect _rect;
    private TransitionOverlay? _overlay;

    /// <summary>The opacity drawn now.</summary>
    public float Opacity
    {
        get
        {
            float opacity = _progress;
            if (!fadeOut && _stage == Stage.Out) opacity = 1f;
            if (!fadeIn && _stage == Stage.In) opacity = 1f;
            return opacity;
        }
    }

    public TransitionOverlay? Overlay => _overlay;

    protected override void Start()
    {
        _texture = new Texture2D(1, 1, TextureFormat.RGB24, false);
        _rect = new Rect(0, 0, Screen.Width, Screen.Height);
        _overlay = new TransitionOverlay(Transform);
    }

    protected override void LateUpdate()
        => _overlay?.Show(null, new Color(fadeColor.R, fadeColor.G, fadeColor.B, Opacity));

    protected override void OnDestroy()
    {
        if (_texture is not null) Destroy(_texture);
    }
}
