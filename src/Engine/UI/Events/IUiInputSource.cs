namespace Gymnast.Engine.UI;

/// <summary>Where the event system reads each frame's input; an adapter fills it from the engine's input, tests fill it directly.</summary>
public interface IUiInputSource
{
    /// <summary>This frame's pointers.</summary>
    IReadOnlyList<PointerSample> Pointers { get; }

    /// <summary>Characters typed this frame, for the focused input field: '\b' erases one, '\n' ends the edit.</summary>
    string TypedText { get; }
}
