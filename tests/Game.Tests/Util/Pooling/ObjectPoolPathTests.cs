/*
 * Checks the use of ObjectPool by path, where a path is loaded as a template through Resources and
 * then remembered. The constructor clears world, application and logger state before it builds the
 * application object, then registers a template. Tests register the same path again under another
 * name, so the name of a copy tells which template made it.
 */
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Util.Pooling;

namespace Gymnast.Game.Tests.Util.Pooling;

public sealed class ObjectPoolPathTests : IDisposable
{
    private const string Path = "UI/Popup";
    private readonly ObjectPool pool;

    public ObjectPoolPathTests()
    {
        World.Reset(new ManualClock());
        GameApplication.ResetStatics();
        FreshLogger.Reset();
        var app = new SceneObject("Application");
        app.AddComponent<GameApplication>();
        pool = app.AddComponent<ObjectPool>();
        Resources.RegisterTemplate(Path, () => new SceneObject("Popup"));
    }

    /// <summary>
    /// Static state outlives the test instance, so it is cleared again for the tests that follow.
    /// </summary>
    public void Dispose() => GameApplication.ResetStatics();

    [Fact]
    public void AllocatingByAKnownPathKeepsTheTemplateItFirstLoaded()
    {
        var first = pool.Allocate(Path)!;
        Assert.Equal("Popup", first.Name);
        Assert.True(pool.IsInPool(Path));

        Resources.RegisterTemplate(Path, () => new SceneObject("Replaced"));
        pool.Release(first);
        Assert.Same(first, pool.Allocate(Path));
        // The released copy is out again and none is waiting, so this one is newly built, still
        // from the template loaded first.
        Assert.Equal("Popup", pool.Allocate(Path)!.Name);
    }

    [Fact]
    public void AddingByPathLoadsTheTemplateAgain()
    {
        pool.Allocate(Path);
        Resources.RegisterTemplate(Path, () => new SceneObject("Replaced"));
        // Unlike Allocate, this loads the path afresh, and later allocations by the path use the
        // new template.
        pool.AddToPool(Path, 1);
        Assert.Equal("Replaced", pool.Allocate(Path)!.Name);
    }

    [Fact]
    public void UnknownPathsGiveNullAndAreNotRemembered()
    {
        Assert.Null(pool.Allocate("UI/Missing"));
        Assert.False(pool.IsInPool("UI/Missing"));
        // No template loads, so no copies are made, and the removal below must pass without an
        // exception.
        pool.AddToPool("UI/Missing", 2);
        Assert.Equal(0, pool.Transform.ChildCount);
        pool.RemoveFromPool("UI/Missing");
    }

    [Fact]
    public void RemovingATemplateForgetsEveryPathThatNamedIt()
    {
        pool.AddToPool(Path, 1);
        // Must give the same template that the pool got for this path, or the removal would not
        // match it.
        var template = Resources.Load<Template>(Path)!;
        pool.RemoveFromPool(template);
        Assert.False(pool.IsInPool(Path));

        pool.AddToPool(Path, 1);
        // The other direction: removing by path also forgets the template itself.
        pool.RemoveFromPool(Path);
        Assert.False(pool.IsInPool(template));
    }
}
