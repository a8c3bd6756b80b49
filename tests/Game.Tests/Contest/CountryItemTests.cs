/*
 * Checks the flag item that shows a country at once or after a roulette of other flags. Item
 * builds a bare one, SetCountryInfo starts it, and stepping the world moves the animation on. The
 * sounds are caught through the static PlaySoundOnTarget hook, which stands in for playing them
 * and shows whether a spin took place. NextEntry, the roulette's choice of the next flag, is
 * tested alone.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Contest;

namespace Gymnast.Game.Tests.Contest;

public class CountryItemTests
{
    /// <summary>
    /// The Icon child with its image is in place before the CountryItem is added, so the component
    /// can find it from the start.
    /// </summary>
    private static CountryItem Item()
    {
        var obj = new SceneObject("CountryItem", rectTransform: true);
        var icon = new SceneObject("Icon", rectTransform: true);
        icon.Transform.SetParent(obj.Transform, worldPositionStays: false);
        icon.AddComponent<Image>();
        return obj.AddComponent<CountryItem>();
    }

    [Fact]
    public void ThePlayersOwnFlagNeverSpins()
    {
        var w = new ContestWorld();
        w.ChooseCountry("FR");
        var item = Item();
        var sounds = new List<string>();
        CountryItem.PlaySoundOnTarget = (_, name, _) => sounds.Add(name);

        item.SetCountryInfo(new CountryInfo("FR", true), withAnimation: true, nativeSize: true);

        Assert.Equal("Flags/fr", item.ShownFlag);
        Assert.Same(Resources.Load<Texture2D>("Flags/fr"), item.countyIcon!.Sprite!.Texture);
        Assert.Equal((120f, 80f), (item.countyIcon.RectTransform!.SizeDelta.X, item.countyIcon.RectTransform.SizeDelta.Y));
        // The flag was right at once; these frames outlast a rival's whole spin, so a late start
        // would be heard as well.
        w.Core.Steps(90);
        Assert.Empty(sounds);
        // The hook is static and outlives the test, so it is cleared here.
        CountryItem.PlaySoundOnTarget = null;
    }

    [Fact]
    public void ARivalsFlagSpinsForTwoSecondsAndSettlesOnItsOwn()
    {
        var w = new ContestWorld();
        var item = Item();
        var sounds = new List<(string, bool)>();
        CountryItem.PlaySoundOnTarget = (_, name, loop) => sounds.Add((name, loop));
        var shown = new List<string>();

        item.SetCountryInfo(new CountryInfo("JP", false), withAnimation: true, nativeSize: true);
        for (int i = 0; i < 75; i++)
        {
            w.Core.Step();
            // Only changes are noted, so the count is the number of different flags in turn, not
            // of frames.
            if (shown.Count == 0 || shown[^1] != item.ShownFlag) shown.Add(item.ShownFlag);
        }

        Assert.Equal("Flags/jp", item.ShownFlag);
        Assert.InRange(shown.Count, 8, 22);
        // One sound opens the spin, a looping one runs through it and a third ends it.
        Assert.Equal(new[] { (CountryItem.RouletteSounds[0], false), (CountryItem.RouletteSounds[1], true), (CountryItem.RouletteSounds[2], false) }, sounds);
        CountryItem.PlaySoundOnTarget = null;
    }

    [Fact]
    public void WithoutAnimationARivalsFlagShowsAtOnce()
    {
        new ContestWorld();
        var item = Item();

        item.SetCountryInfo(new CountryInfo("JP", false), withAnimation: false, nativeSize: false);

        Assert.Equal("Flags/jp", item.ShownFlag);
    }

    [Fact]
    public void TheRouletteNeverShowsTheSameEntryTwiceInARow()
    {
        new ContestWorld();
        // -1 stands for no flag shown yet, so the first draw may be any of the ten.
        int last = -1;
        var seen = new HashSet<int>();
        for (int i = 0; i < 500; i++)
        {
            int next = CountryItem.NextEntry(last, 10);
            Assert.NotEqual(last, next);
            Assert.InRange(next, 0, 9);
            seen.Add(next);
            last = next;
        }
        Assert.Equal(10, seen.Count);
    }
}
