/*
 * Loads the placeholder scene with a fixed key answer and a counting quit callback, then steps one
 * frame: only a pressed key may quit, and once.
 */
using Gymnast.Engine;

namespace Gymnast.App.Tests;

public class PlaceholderStartupSceneTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TheBackKeyQuits(bool backPressed, int expectedQuits)
    {
        var world = World.Reset(new ManualClock());
        int quits = 0;
        PlaceholderStartupScene.Register(world.Scenes, () => backPressed, () => quits++);
        world.Scenes.Load(0);
        world.Step();
        Assert.Equal(expectedQuits, quits);
    }
}
