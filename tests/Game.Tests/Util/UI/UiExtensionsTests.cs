/*
 * Checks two helpers for user interface components: adding a typed listener to an event trigger,
 * and changing only the alpha of an image. The constructor resets the world before each test, and
 * the components are then added to new scene objects.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Util.UI;

namespace Gymnast.Game.Tests.Util.UI;

public class UiExtensionsTests
{
    public UiExtensionsTests() => World.Reset(new ManualClock());

    [Fact]
    public void AddingTheSameListenerTwiceGivesTwoEntriesAfterTheExistingOnes()
    {
        var trigger = new SceneObject("t", rectTransform: true).AddComponent<EventTrigger>();
        var calls = new List<string>();
        trigger.AddListener(EventTriggerType.PointerUp, _ => calls.Add("old"));
        Action<PointerEventData> down = _ => calls.Add("down");
        trigger.AddTriggertListener(EventTriggerType.PointerDown, down);
        // Repeating a listener is not merged into the existing entry; it adds a second one, so one
        // press would call it twice.
        trigger.AddTriggertListener(EventTriggerType.PointerDown, down);
        Assert.Equal(new[] { EventTriggerType.PointerUp, EventTriggerType.PointerDown, EventTriggerType.PointerDown }, trigger.Triggers.Select(e => e.EventId));
        // Null can stand for the event data because the listeners ignore their argument.
        foreach (var entry in trigger.Triggers.Where(e => e.EventId == EventTriggerType.PointerDown)) entry.Callback.Invoke(null!);
        Assert.Equal(new[] { "down", "down" }, calls);
    }

    [Fact]
    public void SetAlphaKeepsTheColour()
    {
        var image = new SceneObject("i", rectTransform: true).AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        image.SetAlpha(0.25f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), image.Color);
    }
}
