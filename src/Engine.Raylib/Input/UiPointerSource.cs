using System.Numerics;
using Gymnast.Engine.UI;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>The UI's view of the desktop input: the mouse as the one pointer (<see cref="PointerSample.MouseId"/>), pressed by the left button, and the typed text.</summary>
public sealed class UiPointerSource : IUiInputSource
{
    private readonly PointerSample[] pointer = new PointerSample[1];

    public IReadOnlyList<PointerSample> Pointers => pointer;

    public string TypedText { get; private set; } = "";

    /// <summary>Takes this frame's mouse (window pixels, y down) and left-button transitions, and the typed characters.</summary>
    public void Set(Vector2 position, bool pressed, bool held, bool released, string typed)
    {
        pointer[0] = new PointerSample(PointerSample.MouseId, position, pressed, held, released);
        TypedText = typed;
    }
}
