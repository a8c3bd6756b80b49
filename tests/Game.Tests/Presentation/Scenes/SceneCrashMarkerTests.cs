/*
 * Follows one switch from the opening scene to the demo scene in the full application and reads
 * the result from the recorded console. The marker is sought on root objects before and after the
 * switch, and its closing lines are counted by scene name.
 */
using Gymnast.Engine;
using Gymnast.Presentation;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Presentation.Scenes;

/// <summary>In the running game every loaded scene carries the crash marker, which records the scene's closing when it goes.</summary>
public sealed class SceneCrashMarkerTests : IDisposable
{
    private readonly AppFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The scene's name follows this prefix, so each scene's closing can be counted separately.
    /// </summary>
    private const string Closing = "NullHarbexCrashTools.AddBreadCrumb: On scene closing: ";

    [Fact]
    public void LeavingASceneRecordsItsClosingOnceAndTheNextSceneGetsItsOwnMarker()
    {
        // Kept from before the switch, since Active names the demo scene afterwards.
        var opening = f.W.World.Scenes.Active;
        Assert.Single(opening.GetRootObjects(), o => o.GetComponent<OnSceneUnloadCrashTools>() is not null);
        Assert.False(f.W.Logged(Closing + opening.Name));

        f.App.SceneManager.SwitchScene(PresentationDemo.SceneName);
        f.W.StepUntil(() => f.W.World.Scenes.Active.Name == PresentationDemo.SceneName, "the demo scene");
        f.Steps(2);

        Assert.Equal(1, f.W.Count(Closing + opening.Name));
        Assert.False(f.W.Logged(Closing + PresentationDemo.SceneName));
        Assert.Single(f.W.World.Scenes.Active.GetRootObjects(), o => o.GetComponent<OnSceneUnloadCrashTools>() is not null);
    }
}
