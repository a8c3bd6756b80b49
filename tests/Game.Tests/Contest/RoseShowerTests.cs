/*
 * Checks the path of a single rose and the life of the whole shower. Along is tested as plain
 * arithmetic on a list of points. The shower is started by the SaveVideo step and stopped by a
 * popup's close, with the roses counted as children of the view.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class RoseShowerTests
{
    [Fact]
    public void ARoseStartsAtTheFirstInnerPointAndLandsOnTheLast()
    {
        // Six points give four inner ones, 1 to 4, and so three stretches between them: a third of
        // the way falls exactly on points[2]. Point 0 lies far off, so a path starting there would
        // be noticed.
        var points = new[] { new Vector3(9, 9, 9), new Vector3(0.5f, 0.6f, -0.1f), new Vector3(1, 2, -2), new Vector3(0.2f, 2, -4), new Vector3(1, 0, -5), new Vector3(1, 0, -5) };
        Assert.Equal(points[1], ShowDropRoseView.Along(points, 0f));
        Assert.Equal(points[4], ShowDropRoseView.Along(points, 1f));
        Assert.Equal(points[2], ShowDropRoseView.Along(points, 1f / 3));
    }

    [Fact]
    public void TheShowerRunsFromTheSaveStepUntilAPopupClosesAndItsRosesFinishTheirFlight()
    {
        var game = ContestWorld.EnterAsReturningPlayer();
        var manager = SceneObject.FindFirst<ContestSceneManager>()!;
        var view = manager.roseView!;
        manager.PartyStepCommond(ContestStep.SaveVideo);
        game.Steps(60);
        int thrown = view.Transform.Children.Count;
        Assert.True(thrown >= 4, $"{thrown} roses in 2 s");

        manager.OnPopupClose("SaveVideo");
        Assert.False(view.IsRunning);
        var last = view.Transform.Children.Last();
        // Each rose is the rose model, its petals and all, not the stand-in of plain shapes.
        Assert.Contains(last.SceneObject.GetComponentsInChildren<Renderer>().SelectMany(r => r.Materials), m => m.Name.StartsWith("rose_petal", StringComparison.Ordinal));
        var at = last.LocalPosition;
        game.Steps(30);
        // An unchanged count shows that no rose was added after the stop, while the changed
        // position shows that the last one still flies.
        Assert.Equal(thrown, view.Transform.Children.Count);
        Assert.NotEqual(at, last.LocalPosition);
    }
}
