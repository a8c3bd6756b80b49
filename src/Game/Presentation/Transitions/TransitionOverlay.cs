using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Presentation;

/// <summary>
/// A full-screen picture drawn over everything else (modals included) on a canvas of its own; the transitions draw
/// through it. It lets touches through: the touch gate of a scene switch is not its business.
/// </summary>
public sealed class TransitionOverlay
{
    /// <summary>Above the modal canvas and every scene canvas.</summary>
    public const int SortOrder = 1000;

    private readonly SceneObject _canvas;
    private readonly RawImage _image;

    public TransitionOverlay(Transform owner)
    {
        _canvas = new SceneObject("TransitionOverlay", rectTransform: true);
        _canvas.Transform.SetParent(owner, worldPositionStays: false);
        _canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        var picture = new SceneObject("Picture", rectTransform: true);
        picture.Transform.SetParent(_canvas.Transform, worldPositionStays: false);
        picture.RectTransform!.StretchToParent();
        _image = picture.AddComponent<RawImage>();
        _image.RaycastTarget = false;
        Hide();
    }

    /// <summary>The picture drawn, tinted by <see cref="Color"/>; null draws the plain colour.</summary>
    public RawImage Image => _image;

    public bool Visible => _canvas.ActiveSelf;

    /// <summary>Draws the texture (or the plain colour without one) over the whole screen.</summary>
    public void Show(Texture? texture, Color color)
    {
        _image.Texture = texture;
        _image.Color = color;
        if (!_canvas.ActiveSelf) _canvas.SetActive(true);
    }

    public void Hide()
    {
        if (_canvas.ActiveSelf) _canvas.SetActive(false);
    }
}
