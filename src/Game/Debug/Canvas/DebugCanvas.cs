using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Debugging;

/// <summary>The developers' overlay: holds the debug button and panel and hides the panel when it starts.</summary>
public sealed class DebugCanvas : Behaviour
{
#pragma warning disable IDE1006
    public SceneObject? debugPanel { get; set; }
    public InputField? playerIdInput { get; set; }
#pragma warning restore IDE1006

    /// <summary>Builds the object of the template "Debug/DebugCanvas".</summary>
    public static SceneObject Build() => DebugCanvasBuilder.Build();

    protected override void Start() => debugPanel?.SetActive(false);

    public void ToggleDebugPanel() => debugPanel?.SetActive(!debugPanel.ActiveSelf);

    /// <summary>Tidies the typed player id and notes it.</summary>
    public void SelectPlayerId()
    {
        if (playerIdInput is null) return;
        string trimmed = playerIdInput.Text.Trim();
        playerIdInput.Text = trimmed;
        EngineConsole.Log("Debug - set player ID to " + trimmed);
    }
}
