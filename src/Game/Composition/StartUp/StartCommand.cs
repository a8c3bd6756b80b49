/*
 * Marks the game as started, then instantiates the main controller template under the registered
 * application object, which must therefore exist before this runs. Last, it shares the back button
 * component, if one is found, for injection.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Online;
using Gymnast.Presentation;

namespace Gymnast.Composition;

/// <summary>Starts the game: marks it started and creates the main controller under the application object.</summary>
public sealed class StartCommand : Command
{
    internal const string MainControllerTemplate = "ZuvoMainController";
    private readonly GameStateModel _gameState;

    public StartCommand(GameStateModel gameState) => _gameState = gameState;

    [Inject] public IInjectionBinder InjectionBinder { get; set; } = null!;
    [Inject] public SocialServiceEvents SocialServiceEvents { get; set; } = null!;
    [Inject] public ISocialNetworkService SocialNetworkService { get; set; } = null!;
    [Inject] public SocialSync SocialSync { get; set; } = null!;
    [Inject] public IGeneralDialogService GeneralDialog { get; set; } = null!;

    public override void Execute()
    {
        // Comes first so that code run while the controller is instantiated already meets a
        // started game.
        _gameState.StartGame();
        var template = Resources.Load<Template>(MainControllerTemplate)
            ?? throw new InvalidOperationException($"template {MainControllerTemplate} not found");
        template.Instantiate(GameApplication.Registered!.Transform);
        // InitCommand binds its service under IBackButtonService; this adds a binding by the
        // concrete type, and is skipped when no component exists.
        if (SceneObject.FindFirst<BackButtonService>() is { } backButton)
            InjectionBinder.Bind<BackButtonService>().ToValue(backButton).CrossContext();
    }
}
