using System.Numerics;

namespace Gymnast.Engine.UI;

/// <summary>Reads the UI's pointer from the engine's input each frame: the mouse (left button) as one pointer, y turned to count from the top.</summary>
public sealed class EngineInputSource : IUiInputSource
{
    private readonly PointerSample[] pointers = new PointerSample[1];

    public IReadOnlyList<PointerSample> Pointers
    {
        get
        {
            var p = Input.MousePosition;
            var top = new Vector2(p.X, Screen.Height - p.Y);
            pointers[0] = new PointerSample(PointerSample.MouseId, top, Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0));
            return pointers;
        }
    }

    /// <summary>The engine's input carries no typed characters yet.</summary>
    public string TypedText => "";
}
