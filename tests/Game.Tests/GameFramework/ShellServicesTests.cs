/*
 * Checks two shell services inside a freshly built FrameworkGame: the progress data's list of
 * starred scenes, and the story dialog manager's reaction to the close-all signal.
 */
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework;

public class ShellServicesTests
{
    [Fact]
    public void TheProgressDataListsEachStarredSceneOnceAndHandsOutCopies()
    {
        _ = new FrameworkGame();
        var progress = ZuvoRoot.GetInstance<ProgressData>();
        Assert.Equal(-1, progress.originStar);
        progress.AddSceneFinishStar(ZuvoSceneID.Spa);
        progress.AddSceneFinishStar(ZuvoSceneID.Gym);
        progress.AddSceneFinishStar(ZuvoSceneID.Spa);
        // Clear empties only the copy that the getter returned. The next assertion therefore still
        // finds Spa and Gym, in the order they were first added.
        progress.SceneFinishStar.Clear();

        Assert.Equal(new[] { ZuvoSceneID.Spa, ZuvoSceneID.Gym }, progress.SceneFinishStar);
        progress.CleanSceneFinishStar();
        Assert.Empty(progress.SceneFinishStar);
        Assert.Same(ZuvoRoot.GetInstance<GenerateStarSingal>(), ZuvoRoot.GetInstance<GenerateStarSingal>());
    }

    [Fact]
    public void ClosingAllStoryDialogsClosesEveryOneTheManagerKeeps()
    {
        var g = new FrameworkGame();
        var manager = ZuvoStoryDialogManager.Instance!;
        var first = new SceneObject("first");
        var second = new SceneObject("second");
        // Plain objects without a dialog component are enough here, since being children of
        // m_ItemParent is what gets them closed.
        first.Transform.SetParent(manager.m_ItemParent, worldPositionStays: false);
        second.Transform.SetParent(manager.m_ItemParent, worldPositionStays: false);
        manager.SetMaskActive(true, true);

        ZuvoSignals.ZuvoCloseAllStoryDialog.Dispatch();
        // The destroyed state is read after one step, once the dispatched signal has been acted
        // on.
        g.Steps(1);

        Assert.True(first.IsDestroyed && second.IsDestroyed);
        Assert.False(manager.isUseMask);
    }
}
