/*
 * Hosts one bare spa component at a time, starts its blinking prompt and checks the rate of the
 * blink and the memory it allocates. Prompt does the wiring and returns a delegate that reads
 * whether the blinking picture shows. The theory then steps the shared world a frame at a time and
 * counts how often that answer flips.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Game.Tests.Core;
using Gymnast.Salon;

namespace Gymnast.Game.Tests.Salon.Spa;

/// <summary>The spa's blinking prompts on bare objects: they blink for as long as the child waits, and make no garbage doing it.</summary>
public sealed class SpaPromptTests
{
    private readonly CoreWorld world = new();

    private static Image Icon(string name) => new SceneObject(name, rectTransform: true).AddComponent<Image>();

    /// <summary>Starts one prompt and gives back what it blinks.</summary>
    private static Func<bool> Prompt(string which)
    {
        switch (which)
        {
            case "cucumber to take off":
                var slice = CoreWorld.Host<SpaPasteButton>("cucumber");
                var sliceIcon = slice.m_IconImage = Icon("icon");
                slice.PrepareRemove(null);
                return () => sliceIcon.Enabled;
            case "nose strip to peel off":
                var strip = CoreWorld.Host<SpaNosestripButton>("strip");
                var stripIcon = strip.m_IconImage = Icon("icon");
                strip.m_ProcessImage = Icon("bar");
                strip.PrepareRemove(null);
                return () => stripIcon.Enabled;
            case "nose strip shelf hint":
                var shelf = CoreWorld.Host<SpaNosestripControl>("shelf");
                // The shelf needs no PrepareRemove: its hint blinks from hosting alone, once the
                // guide object is assigned.
                var hint = shelf.m_Guide = new SceneObject("hint");
                return () => hint.ActiveSelf;
            default:
                throw new ArgumentOutOfRangeException(nameof(which));
        }
    }

    [Theory]
    [InlineData("cucumber to take off")]
    [InlineData("nose strip to peel off")]
    [InlineData("nose strip shelf hint")]
    public void APromptBlinksOnWithoutGarbage(string which)
    {
        var shown = Prompt(which);
        world.Steps(30 * 3); // the strip's bar fills first

        int changes = 0;
        bool was = shown();
        // Read after the set-up and the first 90 frames, so the hosted objects and the delegate
        // are not counted. The counter covers this thread alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 30 * 10; frame++)
        {
            world.Step();
            if (shown() != was) { changes++; was = !was; }
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 300 frames at 30 a second make 10 seconds, so two flips a second give 20. One either way
        // allows for where in a blink the count starts.
        Assert.InRange(changes, 19, 21); // twice a second
    }
}
