/*
 * Checks the life of pooled copies when ObjectPool is used with a Template. A copy is handed out
 * active; on release it becomes inactive, waits under the pool's transform and is handed out
 * again, first released first. Objects the pool does not know are destroyed on release.
 * Destruction is checked after a world step, so tests call Step before they look at IsDestroyed.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Util.Pooling;

namespace Gymnast.Game.Tests.Util.Pooling;

public class ObjectPoolTests
{
    private readonly ObjectPool pool;
    private readonly Template window;
    private readonly List<string> lines = new();

    public ObjectPoolTests()
    {
        World.Reset(new ManualClock());
        // Collects console text for the tests of the warning and of DebugPrint.
        EngineConsole.LineLogged += (_, text) => lines.Add(text);
        pool = new SceneObject("Application").AddComponent<ObjectPool>();
        window = new Template("UI/Window", () => new SceneObject("Window"));
    }

    [Fact]
    public void ReleasedCopiesComeBackInTheOrderTheyWereReleased()
    {
        var a = pool.Allocate(window);
        var b = pool.Allocate(window);
        pool.Release(a);
        pool.Release(b);
        Assert.False(a.ActiveSelf);
        Assert.Same(pool.Transform, a.Transform.Parent);
        // First in, first out: a was released before b and must come back before it.
        Assert.Same(a, pool.Allocate(window));
        Assert.Same(b, pool.Allocate(window));
        Assert.True(a.ActiveSelf);
        Assert.True(pool.IsInstanceAllocated(a));
    }

    [Fact]
    public void PrefilledCopiesWaitInactiveUnderThePool()
    {
        Assert.False(pool.IsInPool(window));
        pool.AddToPool(window, 3);
        // Adding zero copies leaves the count at three.
        pool.AddToPool(window, 0);
        var copies = pool.Transform.Children.Select(t => t.SceneObject).ToList();
        Assert.Equal(3, copies.Count);
        Assert.All(copies, c => Assert.False(c.ActiveSelf));
        Assert.All(copies, c => Assert.False(pool.IsInstanceAllocated(c)));
        Assert.True(pool.IsInPool(window));

        for (int i = 0; i < 3; i++) pool.Allocate(window);
        // With no copy left waiting, the template still counts as pooled. The child count stays 3,
        // so the copies remain under the pool while in use and no fourth was built.
        Assert.True(pool.IsInPool(window));
        Assert.Equal(3, pool.Transform.ChildCount);
    }

    [Fact]
    public void ForeignObjectsAreDestroyedOnRelease()
    {
        var stranger = new SceneObject("stranger");
        pool.Release(stranger);
        World.Current.Step();
        Assert.True(stranger.IsDestroyed);
    }

    [Fact]
    public void ASecondReleaseOfAWaitingCopyIsIgnoredAndTheCopyIsHandedOutWhole()
    {
        var a = pool.Allocate(window);
        pool.Release(a);

        pool.Release(a);
        // Gives a pending destruction the chance to happen, so the check that a is alive means
        // something.
        World.Current.Step();

        Assert.Contains(lines, l => l.Contains("Window is released again while it waits in the pool"));
        Assert.False(a.IsDestroyed);
        Assert.Same(a, pool.Allocate(window));
        // If the second release had queued the copy again, this call would hand out a to a second
        // user.
        Assert.NotSame(a, pool.Allocate(window));
    }

    [Fact]
    public void AWaitingCopyDestroyedElsewhereIsNeverHandedOut()
    {
        var a = pool.Allocate(window);
        pool.Release(a);
        // The copy is still queued when it is destroyed, so the next Allocate has to pass over it
        // and build another.
        EngineObject.Destroy(a);
        World.Current.Step();

        var next = pool.Allocate(window);

        Assert.NotSame(a, next);
        Assert.False(next.IsDestroyed);
    }

    [Fact]
    public void RemovedTemplatesForgetTheirHandedOutCopies()
    {
        var handedOut = pool.Allocate(window);
        var waiting = pool.Allocate(window);
        pool.Release(waiting);

        pool.RemoveFromPool(window);
        Assert.False(pool.IsInPool(window));
        Assert.False(pool.IsInstanceAllocated(handedOut));
        // After the removal this copy is foreign to the pool, so its release ends in destruction
        // and must not bring the template back.
        pool.Release(handedOut);
        World.Current.Step();
        Assert.True(waiting.IsDestroyed);
        Assert.True(handedOut.IsDestroyed);
        Assert.False(pool.IsInPool(window));
    }

    [Fact]
    public void PlacedAllocationsUseWorldValuesForReusedCopiesAndPoolRelativeValuesForNewOnes()
    {
        // Moves the pool off the origin, since otherwise local and world positions would agree and
        // the two cases could not be told apart.
        pool.Transform.Position = new Vector3(100, 0, 0);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);

        var fresh = pool.Allocate(window, new Vector3(1, 2, 3), rotation);
        // A new copy takes the position relative to the pool: local X is 1 and world X is 100 + 1
        // = 101.
        Assert.Equal(new Vector3(1, 2, 3), fresh.Transform.LocalPosition);
        Assert.Equal(new Vector3(101, 2, 3), fresh.Transform.Position);

        pool.Release(fresh);
        var reused = pool.Allocate(window, new Vector3(1, 2, 3), rotation);
        Assert.Same(fresh, reused);
        // The reused copy takes the same vector as a world position, so its X is 1 and not 101.
        // The comparison allows for rounding because the world value is computed through the
        // parent.
        Assert.Equal(1, reused.Transform.Position.X, 4);
        Assert.Equal(2, reused.Transform.Position.Y, 4);
        Assert.Equal(3, reused.Transform.Position.Z, 4);
    }

    [Fact]
    public void RemoveFromPoolAllDestroysEveryCopy()
    {
        var other = new Template("UI/Other", () => new SceneObject("Other"));
        var a = pool.Allocate(window);
        var b = pool.Allocate(other);
        pool.AddToPool(window, 2);
        // Covers copies in use from two templates as well as two waiting ones.
        pool.RemoveFromPoolAll();
        World.Current.Step();
        Assert.True(a.IsDestroyed);
        Assert.True(b.IsDestroyed);
        Assert.Equal(0, pool.Transform.ChildCount);
        Assert.False(pool.IsInPool(window));
        Assert.False(pool.IsInPool("UI/Window"));
    }

    [Fact]
    public void DebugPrintListsTemplatesWithWaitingCounts()
    {
        pool.DebugPrint();
        // An empty pool prints the heading alone.
        Assert.Equal(new[] { "============DebugPrint" }, lines);
        pool.AddToPool(window, 2);
        pool.DebugPrint();
        // Read from the end, because the heading of the first call is still in the list. The
        // number counts the waiting copies.
        Assert.Equal("=========Window (Template) 2", lines[^1]);
    }
}
