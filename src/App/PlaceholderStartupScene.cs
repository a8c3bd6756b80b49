using Gymnast.Engine;

namespace Gymnast.App;

/// <summary>
/// Stands in as scene 0 until the game's own start-up scene is registered; delete it then. It shows that the loop
/// runs and lets the back key quit, as the real start-up scene will.
/// </summary>
public static class PlaceholderStartupScene
{
    public const string Name = "PlaceholderStartup";

    /// <summary>Registers the placeholder at build index 0.</summary>
    public static void Register(SceneSet scenes, Func<bool> backPressed, Action quit)
        => scenes.Register(Name, 0, _ =>
        {
            var root = new SceneObject(Name);
            var keys = root.AddComponent<BackKeyQuits>();
            keys.BackPressed = backPressed;
            keys.Quit = quit;
            EngineConsole.Log("Placeholder start-up scene: the game's scenes are not registered yet. Escape quits.");
        });

    private sealed class BackKeyQuits : Behaviour
    {
        public Func<bool> BackPressed { get; set; } = static () => false;
        public Action Quit { get; set; } = static () => { };

        protected override void Update()
        {
            if (BackPressed()) Quit();
        }
    }
}
