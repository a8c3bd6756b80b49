/*
 * Tests the medal panel after a match: the medal's entrance, the guiding hand, and the drag that
 * delivers the medal. Fixture builds the panel on a canvas of fixed size, shows the medal and
 * counts deliveries. Its At method moves time to an absolute second after that showing, so the
 * tests read as a timetable. In that timetable the medal lands in its slot at 2.9 s and the hand
 * first appears at 4.9 s. Checks stand two frames before or after an event, to leave room for
 * frame rounding.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Contest;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Contest;

public class PrizePanelTests
{
    private const float Frame = 1f / 30;

    private sealed class Fixture
    {
        public readonly CoreWorld World = new();
        public readonly PrizePanelControl Panel;
        public int Delivered;
        /// <summary>
        /// Counts only the frames run by At. The step taken in the constructor comes before the
        /// medal is shown and is left out.
        /// </summary>
        private int frames;

        public Fixture()
        {
            // The screen size is static and the tests compare pixel positions, so the fixture sets
            // it before anything is laid out.
            UiSystem.ScreenSize = new Vector2(1920, 1080);
            var root = new SceneObject("Canvas", rectTransform: true);
            root.AddComponent<Canvas>();
            Panel = PrizePanelTemplate.Build(root.Transform);
            // Layout is refreshed and one frame run before ShowMedal, so the panel has started and
            // its positions are settled when the animation begins.
            UiSystem.Refresh();
            World.Step();
            Panel.ShowMedal(() => Delivered++);
        }

        public ShowDragMedalUIView Medal => Panel.medalDrag!;

        public bool HandShown => Panel.handTarget!.ActiveSelf;

        /// <summary>Runs frames until that many seconds after the medal was shown.</summary>
        public void At(float seconds)
        {
            // The time is absolute, so a moment already passed runs no frames. The small tolerance
            // stops float rounding from adding one: At(0.3f) runs 9 frames, not 10.
            while (frames * Frame < seconds - 1e-4f)
            {
                World.Step();
                frames++;
            }
        }

        public static Vector2 Screen(Transform t) => UiSpace.WorldToScreen(t.Position);

        /// <summary>Drags so that the medal, beside the finger, lands that far from the drop zone's centre.</summary>
        public void DragToZone(float dx, float dy)
        {
            var zone = Medal.targetPoint!.Position;
            // The medal is drawn beside the finger by offsetPos, which grows with the medal's
            // scale. Taking the scaled offset away gives the finger position that puts the medal
            // itself at the wanted point. Press the medal before calling this, or the scale used
            // is not the one it has during a drag.
            var offset = Medal.offsetPos * Medal.Transform.LocalScale.X;
            Medal.DragTo(UiSpace.WorldToScreen(zone + new Vector3(dx, dy, 0) - offset));
        }
    }

    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1f, $"{actual} is not at {expected}");

    [Fact]
    public void TheMedalDropsInBigSettlesThenFliesIntoItsSlotWhereTheWalksPickItUp()
    {
        var f = new Fixture();
        f.At(0.3f);
        float half = f.Medal.Transform.LocalScale.X;
        // Halfway through the 0.6 s drop the medal must still be clearly larger than its final
        // scale of 1.
        Assert.InRange(half, 1.5f, 4.5f);
        f.At(0.6f + 2 * Frame);
        Assert.Equal(1f, f.Medal.Transform.LocalScale.X, 3);

        // The 1.8 s wait runs from the drop's start.
        f.At(1.8f - 2 * Frame);
        Assert.Equal(PrizePanelControl.StripStartX, f.Panel.medalPanel!.LocalPosition.X, 3);
        f.At(2.1f + 2 * Frame);
        Assert.Equal(PrizePanelControl.StripShownX, f.Panel.medalPanel.LocalPosition.X, 3);
        Assert.Equal(1f, f.Panel.mask!.Color.A > 0 ? 1f : 0f);
        // While the medal flies to its slot the mask is visible and the medal takes no pointer
        // events, so it cannot be grabbed in flight. Both are undone once it has landed at 2.9 s.
        Assert.False(f.Medal.SceneObject.GetComponent<CanvasGroup>()!.BlocksRaycasts);

        f.At(2.9f + 2 * Frame);
        Near(new Vector2(310, 870), Fixture.Screen(f.Panel.Slot!));
        Near(Fixture.Screen(f.Panel.Slot!), Fixture.Screen(f.Medal.Transform));
        // The medal now hangs under other transforms, so its scale on screen is read from
        // LossyScale and not from its local scale.
        Assert.Equal(PrizePanelControl.SlotScale, f.Medal.Transform.LossyScale.X, 3);
        Assert.Equal(0f, f.Panel.mask.Color.A);
        Assert.True(f.Medal.SceneObject.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        // The walks drag to (960, 440): that is inside the drop zone.
        Assert.True(UiSpace.RectangleContainsScreenPoint((RectTransform)f.Medal.targetPoint!, new Vector2(960, 440)));
        Assert.False(f.HandShown);
    }

    [Fact]
    public void TheHandShowsThreeGesturesFromTheSlotToTheChampionThenRestsAndRepeats()
    {
        var f = new Fixture();
        f.At(2.9f + 2f - 2 * Frame);
        Assert.False(f.HandShown);
        f.At(2.9f + 2f + 2 * Frame);
        Assert.True(f.HandShown);
        // One gesture lasts 1.3 s: the hand reaches the champion after 0.8 s and the next gesture
        // begins 0.5 s later. Three of them make the 3.9 s after which the hand hides.
        f.At(4.9f + 0.8f + 2 * Frame);
        Near(Fixture.Screen(f.Panel.centerPoint!), Fixture.Screen(f.Panel.handTarget!.Transform));
        f.At(4.9f + 1.3f + 2 * Frame);
        var hand = Fixture.Screen(f.Panel.handTarget.Transform);
        // Just after 1.3 s the hand has already left the slot a little, so it only has to be four
        // times nearer to the slot than to the champion.
        Assert.True(Vector2.Distance(Fixture.Screen(f.Panel.Slot!), hand) * 4 < Vector2.Distance(Fixture.Screen(f.Panel.centerPoint!), hand), "the second gesture starts at the slot");
        f.At(4.9f + 3.9f - 2 * Frame);
        Assert.True(f.HandShown);
        f.At(4.9f + 3.9f + 2 * Frame);
        Assert.False(f.HandShown);
        // The hand hides at 4.9 + 3.9 = 8.8 s, rests for 3 s and returns at 11.8 s.
        f.At(8.8f + 3f - 2 * Frame);
        Assert.False(f.HandShown);
        f.At(8.8f + 3f + 2 * Frame);
        Assert.True(f.HandShown);
    }

    [Fact]
    public void PressingTheMedalStopsTheHandAndLettingGoOutsideTheZoneSendsItHomeAndTheHandBackAfterTwoSeconds()
    {
        var f = new Fixture();
        // At 6 s the first gesture, from 4.9 to 6.2 s, is still running, so the press interrupts a
        // visible hand.
        f.At(6f);
        Assert.True(f.HandShown);
        f.Medal.OnPointerDown(null!);
        Assert.Equal((ShowDragMedalUIView.PressedScale, false), (f.Medal.Transform.LocalScale.X, f.HandShown));
        f.DragToZone(400, 0);
        // Left alone, the hand would show until 8.8 s; being hidden at 7 s proves that the press
        // stopped it.
        f.At(7f);
        Assert.False(f.HandShown);
        f.Medal.OnEndDrag(null!);
        f.Medal.OnPointerUp(null!);
        Assert.Equal(ShowDragMedalUIView.ReleasedScale, f.Medal.Transform.LocalScale.X);
        Near(Fixture.Screen(f.Panel.Slot!), Fixture.Screen(f.Medal.Transform));
        // The two seconds count from the release at 7 s, not from the press at 6 s.
        f.At(9f - 2 * Frame);
        Assert.False(f.HandShown);
        f.At(9f + 2 * Frame);
        Assert.True(f.HandShown);
        Assert.Equal(0, f.Delivered);
    }

    /// <summary>
    /// The limit lies between 129 and 131 on both axes. The corner case (129, -129) is about 182
    /// from the centre and still counts, so the axes are tested separately and not as a radius.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(129f, -129f, true)]
    [InlineData(131f, 0f, false)]
    [InlineData(-131f, 0f, false)]
    [InlineData(0f, 131f, false)]
    [InlineData(0f, -131f, false)]
    public void TheMedalIsDeliveredDuringTheDragAsSoonAsItIsWithinHalfTheZoneOnBothAxes(float dx, float dy, bool inside)
    {
        var f = new Fixture();
        // At 4 s the medal has landed and can be pressed, and the hand has not yet appeared.
        f.At(4f);
        f.Medal.OnPointerDown(null!);
        f.DragToZone(dx, dy);
        Assert.Equal(inside ? 1 : 0, f.Delivered);
        // Delivery shrinks the medal to nothing while the finger is still down; outside the zone
        // it keeps its pressed size.
        Assert.Equal(inside ? 0f : ShowDragMedalUIView.PressedScale, f.Medal.Transform.LocalScale.X);
        Assert.Equal(!inside, f.Panel.needGuide);
    }

    [Fact]
    public void ADeliveredMedalStaysHiddenRunsItsActionOnceAndTheStripSlidesAway()
    {
        var f = new Fixture();
        f.At(4f);
        f.Medal.OnPointerDown(null!);
        // Ending the drag on delivery releases the finger before the delivery runs, as the event system does.
        var deliver = f.Medal.OnDrageToTarget!;
        f.Medal.OnDrageToTarget = () => { f.Medal.OnPointerUp(null!); deliver(); };
        f.DragToZone(0, 0);
        // A second move inside the zone must not deliver again, and the late pointer events that
        // follow must not bring the hidden medal back to its released scale.
        f.DragToZone(10, 10);
        f.Medal.OnEndDrag(null!);
        f.Medal.OnPointerUp(null!);
        Assert.Equal(Vector3.Zero, f.Medal.Transform.LocalScale);
        f.At(4f + 0.3f + 2 * Frame);
        Assert.Equal(1, f.Delivered);
        Assert.Equal(PrizePanelControl.StripHiddenX, f.Panel.medalPanel!.LocalPosition.X, 3);
        // Without the delivery, 12 s would fall in the hand's second round, which starts at 11.8
        // s.
        f.At(12f);
        Assert.False(f.HandShown);
    }
}
