using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Debugging;

/// <summary>The small button that opens the debug panel, stepping through the game's own debug overlay when there is one.</summary>
public class DebugButton : GameView
{
    public const string GameDebugCanvasTemplate = "Debug/GameDebugCanvas";

#pragma warning disable IDE1006
    public SceneObject? debugPanel { get; set; }
    public SceneObject? _gameDebugView { get; set; }
#pragma warning restore IDE1006

    public override void OnRegister()
    {
        base.OnRegister();
        if (Resources.Load<Template>(GameDebugCanvasTemplate) is not { } template) return;
        var copy = template.Instantiate();
        copy.KeepAcrossLoads();
        _gameDebugView = copy;
        logger?.Log(Tag, "Loaded game debug canvas...");
    }

    /// <summary>Nothing, then the game overlay, then the panel, then nothing again; without an overlay it toggles the panel.</summary>
    public void ToggleOnClick()
    {
        if (debugPanel is null) return;
        if (_gameDebugView is not { } overlay || !IsAlive(overlay))
        {
            debugPanel.SetActive(!debugPanel.ActiveSelf);
            return;
        }
        bool g = overlay.ActiveSelf, p = debugPanel.ActiveSelf;
        debugPanel.SetActive(g);
        overlay.SetActive(!g && !p);
    }
}
