/*
 * Starts the whole application through AppFixture and checks that its presentation services are
 * the real implementations and that the opening scene was reported.
 */
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation;

public sealed class StartedApplicationTests : IDisposable
{
    private readonly AppFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void AfterStartUpThePresentationServicesServeAndTheOpeningSceneWasReportedAsTheFirst()
    {
        f.Steps(2); // the loader task ends a step after the opening scene is in
        Assert.IsType<SceneManager>(f.App.SceneManager);
        Assert.IsType<ModalityManager>(f.App.ModalityManager);
        Assert.IsType<GeneralDialogService>(f.App.GeneralDialog);
        Assert.IsType<BackButtonService>(f.App.BackButtonService);
        Assert.NotNull(f.Modals.ModalsParent);
        // An exact count is used here because a second "first scene" report would be as wrong as
        // none.
        Assert.Equal(1, f.W.Count("On FIRST scene loaded: " + GameRegistry.OpeningScene));
        Assert.True(f.W.Logged("On scene loaded: " + GameRegistry.OpeningScene));
    }
}
