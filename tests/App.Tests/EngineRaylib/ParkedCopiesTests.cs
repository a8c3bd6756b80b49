/*
 * Checks that ParkedCopies holds a copy for as long as its asset lives and gives it up for
 * unloading afterwards. Three textures cover the cases: one kept, one destroyed explicitly and one
 * left to the garbage collector. Sweep must come after the collection, because it reports the
 * copies whose assets are gone by then.
 */
using System.Runtime.CompilerServices;
using Gymnast.Engine;
using Gymnast.Engine.RaylibBackend;

namespace Gymnast.App.Tests.EngineRaylib;

public class ParkedCopiesTests
{
    private sealed class Copy;

    [Fact]
    public void ACopyWaitsWhileItsAssetLivesAndGoesWhenTheAssetIsCollectedOrDestroyed()
    {
        var parked = new ParkedCopies<Texture2D, Copy>();
        var unloaded = new List<Copy>();
        var kept = new Texture2D(2, 2);
        var keptCopy = new Copy();
        var destroyed = new Texture2D(2, 2);
        var destroyedCopy = new Copy();
        parked.Park(kept, keptCopy);
        parked.Park(destroyed, destroyedCopy);
        var droppedCopy = ParkOneNobodyHolds(parked);
        EngineObject.DestroyImmediate(destroyed);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        parked.Sweep(unloaded.Add);

        // Compared as sets, since the order of unloading does not matter.
        Assert.Equal(new[] { droppedCopy, destroyedCopy }.ToHashSet(), unloaded.ToHashSet());
        Assert.True(parked.TryTake(kept, out var back));
        Assert.Same(keptCopy, back);
        // Taking a copy also removes it, so a second attempt finds nothing.
        Assert.False(parked.TryTake(kept, out _));
        // Without this the runtime could collect the texture after its last use, and its copy
        // might be swept too early.
        GC.KeepAlive(kept);
    }

    /// <summary>
    /// The texture is created in a separate frame that is not inlined, so no local or temporary of
    /// the test keeps it reachable. Only the copy is returned.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Copy ParkOneNobodyHolds(ParkedCopies<Texture2D, Copy> parked)
    {
        var copy = new Copy();
        parked.Park(new Texture2D(2, 2), copy);
        return copy;
    }
}
