/*
 * Tests the button that waits for the app shelf and fades through its icons. Button builds a
 * desktop world with a ScriptedShelf, an image and chosen icons; the tests step the frames and
 * read position, texture and alpha. The shelf's readiness is scripted by the number of times it
 * has been asked, independent of any SDK.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

public sealed class ZuvoMoreAppButtonTests
{
    private sealed class ScriptedShelf : ZuvoMoreAppButton
    {
        public int Asked;
        /// <summary>
        /// The number of the ask from which the shelf is ready; the default of int.MaxValue keeps
        /// it unready for the whole test.
        /// </summary>
        public int ReadyFromAsk = int.MaxValue;

        protected override bool IsShelfReady() => ++Asked >= ReadyFromAsk;
    }

    private static (PhoneWorld P, ScriptedShelf Button, RawImage Image) Button(int readyFromAsk, params int[] icons)
    {
        var p = new PhoneWorld(phone: false);
        var button = p.View<ScriptedShelf>();
        button.ReadyFromAsk = readyFromAsk;
        var image = button.SceneObject.AddComponent<RawImage>();
        foreach (int i in icons) button.iconTexturesList.Add(Resources.Load<Texture2D>(MoreAppsIcons.Prefix + i)!);
        return (p, button, image);
    }

    /// <summary>
    /// In 3.5 s a shelf that is never ready is asked at about 0, 1, 2 and 3 s, so four times. One
    /// that is ready at the second ask is not asked again, and the button moves to its shown
    /// position.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 4, false)]
    [InlineData(2, 2, true)]
    public void TheButtonWaitsOutOfSightAskingOnceASecondAndSlidesInOnceTheShelfIsReady(int readyFromAsk, int asked, bool shown)
    {
        var (p, button, _) = Button(readyFromAsk, 0);
        p.Run(3.5);

        Assert.Equal(asked, button.Asked);
        Assert.Equal(shown ? button.showPosVec : button.hidePosVec, button.Transform.LocalPosition);
    }

    [Fact]
    public void WithOneIconTheCycleFadesThatIconOutAndInAgain()
    {
        var (p, button, image) = Button(int.MaxValue, 3);
        var icon = button.iconTexturesList[0];
        var alphas = new List<float>();
        for (int i = 0; i < 30 * 8; i++)
        {
            p.W.Step();
            Assert.Same(icon, image.Texture);
            alphas.Add(image.Color.A);
        }

        // Alpha is sampled once a frame and may miss the lowest point, so the check asks for less
        // than 0.2 and not for 0.
        Assert.True(alphas.Min() < 0.2f, "the icon faded out");
        Assert.Equal(1f, alphas.Max());
    }

    [Fact]
    public void TheIconsTakeTurnsAndTheCycleMakesNoGarbageOnceGoing()
    {
        var (p, button, image) = Button(2, 0, 1);
        // The first icon shown is chosen at random and may be the first one taken next, so the second icon can
        // take as long as three pauses of up to 3 s and two fades to come up.
        var seen = new HashSet<Texture2D>();
        for (int i = 0; i < 30 * 11; i++)
        {
            p.W.Step();
            seen.Add((Texture2D)image.Texture!);
        }
        Assert.Equal(2, seen.Count);

        // Measured after the loop above has run, so first-time allocations are not counted. The
        // counter covers the current thread alone, which is the one that steps the world.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30 * 8; i++) p.W.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void WithoutIconsOrImageTheCycleLogsAndStopsAndTheDrawnIconsAreThere()
    {
        var p = new PhoneWorld(phone: false);
        Assert.All(Enumerable.Range(0, MoreAppsIcons.Count), i => Assert.NotNull(Resources.Load<Texture2D>(MoreAppsIcons.Prefix + i)));
        var bare = p.View<ScriptedShelf>();
        // The prefix matches no icon and is set before the first step, so the button has an image
        // but an empty icon list.
        bare.iconPathPrefix = "no_such_icon_";
        bare.SceneObject.AddComponent<RawImage>();
        p.W.Step();
        Assert.True(p.W.Logged("ZuvoAppShelfFadeDisplay -> DisplayImage : icon Textures num is 0"));
        // This button gets no RawImage, which leads to the other message.
        _ = p.View<ScriptedShelf>();
        p.W.Step();
        Assert.True(p.W.Logged("ZuvoAppShelfFadeDisplay -> DisplayImage : mIconRawTexture is NULL"));
    }
}
