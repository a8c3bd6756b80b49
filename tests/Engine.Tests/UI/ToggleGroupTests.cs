/*
 * Checks how a ToggleGroup keeps its toggles exclusive, whether a change comes from a tap, from
 * code or from the group itself. The constructor sets up three grouped toggles whose listeners
 * write to the events list. Tests then act through Click or the properties and compare both
 * OnNames and events, since the state and the reports can go wrong separately. Setup must leave
 * events empty, because tests compare the whole list.
 */
using System.Numerics;
using Gymnast.Engine.UI;

namespace Gymnast.Engine.Tests.UI;

public class ToggleGroupTests
{
    private readonly UiFixture ui = new();
    private readonly ToggleGroup group;
    private readonly Toggle[] toggles;
    private readonly List<string> events = new();

    // Three toggles side by side in one group, the first one on.
    public ToggleGroupTests()
    {
        var row = ui.Box("row", null, Vector2.Zero, new Vector2(600, 100));
        group = row.SceneObject.AddComponent<ToggleGroup>();
        toggles = new[] { "a", "b", "c" }.Select((name, i) =>
        {
            var t = ui.ImageBox(name, row, new Vector2(-200 + 200 * i, 0), new Vector2(100, 100)).SceneObject.AddComponent<Toggle>();
            // Set before the group and the listener are attached, so this first change is not
            // recorded in events.
            t.IsOn = i == 0;
            t.Group = group;
            t.OnValueChanged.AddListener(on => events.Add($"{name}:{(on ? "on" : "off")}"));
            return t;
        }).ToArray();
        ui.Frame();
    }

    /// <summary>
    /// Indexes 0, 1 and 2 map to x = -200, 0 and 200, the centres given in the constructor.
    /// </summary>
    private void Click(int index) => ui.Tap(ui.Screen(-200 + 200 * index, 0));

    /// <summary>
    /// Joins the names of the toggles that are on: an empty string means none, and two at once
    /// would show up as a longer string.
    /// </summary>
    private string OnNames => string.Concat(group.ActiveToggles().Select(t => t.Name));

    [Fact]
    public void SwitchingOneOnSwitchesTheOthersOffBeforeItReports()
    {
        Click(1);
        // The order matters: a listener of "b" that asks the group must already find "a" off.
        Assert.Equal(new[] { "a:off", "b:on" }, events);
        Assert.Equal("b", OnNames);
        Assert.Same(toggles[1], group.GetFirstActiveToggle());
    }

    [Theory]
    [InlineData(false, "a", new string[0])]
    [InlineData(true, "", new[] { "a:off" })]
    public void TheToggleThatIsOnSwitchesOffOnlyWhenTheGroupAllowsIt(bool allowSwitchOff, string onAfter, string[] expectedEvents)
    {
        group.AllowSwitchOff = allowSwitchOff;
        Click(0);
        Assert.Equal(onAfter, OnNames);
        Assert.Equal(expectedEvents, events);

        // With switching off forbidden, the group refuses this and "a" stays on. With it allowed,
        // the toggle is already off, so no second event may appear.
        toggles[0].IsOn = false; // from code as well
        Assert.Equal(onAfter, OnNames);
        Assert.Equal(expectedEvents, events);
    }

    [Theory]
    [InlineData(true, new[] { "a:off" })]
    [InlineData(false, new string[0])]
    public void AllTogglesCanBeSwitchedOffAtOnceEvenWhenOneMustStayOn(bool sendCallback, string[] expectedEvents)
    {
        group.SetAllTogglesOff(sendCallback);
        Assert.False(group.AnyTogglesOn());
        Assert.Equal(expectedEvents, events);
        // The call goes past the rule for once without loosening it, and the click below shows
        // that the group still works from the empty state.
        Assert.False(group.AllowSwitchOff);
        Click(2);
        Assert.Equal("c", OnNames);
    }

    [Fact]
    public void SilentSelectionSwitchesTheOthersOffSilentlyToo()
    {
        // Two toggles change here, "c" on and "a" off, and neither may report.
        toggles[2].SetIsOnWithoutNotify(true);
        Assert.Equal("c", OnNames);
        Assert.Empty(events);
    }

    [Fact]
    public void AtStartAGroupThatMustKeepOneOnTurnsItsFirstToggleOnAndKeepsOnlyOne()
    {
        var row = ui.Box("row2", null, new Vector2(0, 300), new Vector2(600, 100));
        var g = row.SceneObject.AddComponent<ToggleGroup>();
        var fresh = Enumerable.Range(0, 3).Select(i => ui.Box("t" + i, row, Vector2.Zero, new Vector2(10, 10)).SceneObject.AddComponent<Toggle>()).ToArray();
        foreach (var t in fresh) t.Group = g;
        // Joining the group alone turns nothing on; that happens in the frame that follows.
        Assert.False(g.AnyTogglesOn());
        ui.Frame();
        Assert.Equal(new[] { true, false, false }, fresh.Select(t => t.IsOn));

        g.Enabled = false; // out of the group's control two can be on
        fresh[2].IsOn = true;
        // Enabling the group enforces the rule again at once, without a frame. The first toggle
        // stays on and the one switched on last gives way.
        g.Enabled = true;
        Assert.Equal(new[] { true, false, false }, fresh.Select(t => t.IsOn));
    }

    [Fact]
    public void ATogglesCheckmarkHidesWhenOffButTheToggleStillFlips()
    {
        var box = ui.ImageBox("solo", null, new Vector2(0, -300), new Vector2(100, 100));
        var toggle = box.SceneObject.AddComponent<Toggle>();
        var check = ui.ImageBox("check", box.RectTransform, Vector2.Zero, new Vector2(50, 50));
        toggle.Graphic = check;
        // Builds a new draw list on each call and looks for an item that came from the checkmark,
        // so it tests what is drawn and not a flag.
        bool Shown() => UiSystem.BuildFrame().Canvases.SelectMany(c => c.Items).Any(i => i.Source == check);

        Assert.False(Shown());
        ui.Tap(ui.Screen(0, -300));
        Assert.True(toggle.IsOn);
        Assert.True(Shown());
        ui.Tap(ui.Screen(0, -300)); // a hit on the checkmark reaches the toggle
        Assert.False(toggle.IsOn);
    }
}
