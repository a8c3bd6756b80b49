/*
 * Checks the timing, position and direction of the hints that ZVGuideManager shows: the blinking
 * circle with its arrow, the sliding finger, the dragging hand and the touch area. Each test
 * creates the game first and the guide second, starts a hint, then lets At step the game to chosen
 * moments and read the state there. Times count from a start taken next to the call that shows the
 * hint, with no frame run in between.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework.Guides;

public class GuideTests
{
    private static (FrameworkGame Game, ZVGuideManager Guide) Guide()
    {
        var game = new FrameworkGame();
        return (game, ZVGuideManager.Create(null));
    }

    /// <summary>Steps to <paramref name="seconds"/> after <paramref name="start"/> and reads the state.</summary>
    private static T At<T>(FrameworkGame game, float start, float seconds, Func<T> read)
    {
        while (Time.Now - start < seconds) game.Steps(1);
        // The loop stops at the first frame on or past the mark, so a read can come up to one
        // frame late. A mark already passed is read at once without a step, which is why callers
        // ask for times in rising order.
        return read();
    }

    [Fact]
    public void Eight_blinks_show_the_circle_four_times_and_hide_the_tip_at_4_25_seconds()
    {
        var (game, guide) = Guide();
        float start = Time.Now;
        guide.ShowTip(new Vector3(100, 100, 0), GuideArrowType.Up);
        var circle = guide.targetCircle!;
        // The samples lie half a second apart, so each falls in the opposite half of a blink from
        // the one before. ToArray runs them in order, and each continues from the frame where the
        // last one stopped.
        var shown = new[] { 0.1f, 0.5f, 1.0f, 1.5f, 2.0f, 2.5f, 3.0f, 3.5f, 4.0f }.Select(t => At(game, start, t, () => circle.ActiveSelf)).ToArray();
        Assert.Equal(new[] { false, true, false, true, false, true, false, true, false }, shown);
        // No frame has run since the sample at 4.0 seconds: the circle is in a hidden phase while
        // the arrow is still there. By 4.4 both must be gone.
        Assert.True(guide.targetArrow!.ActiveSelf);
        Assert.False(At(game, start, 4.4f, () => guide.targetArrow!.ActiveSelf || circle.ActiveSelf));
    }

    [Fact]
    public void An_arrow_from_above_points_down_bouncing_between_140_and_80_units()
    {
        var (game, guide) = Guide();
        guide.ShowTip(Vector3.Zero, GuideArrowType.Up);
        // Heights are taken relative to the circle, so the bounce is measured as a distance from
        // the target.
        var c = guide.targetCircle!.Transform.LocalPosition;
        var ys = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            game.Steps(1);
            ys.Add(guide.targetArrow!.Transform.LocalPosition.Y - c.Y);
        }
        // Frames seldom land exactly on a turning point, so each end of the bounce may be missed
        // by about 4 units inwards, but passed by just 0.1 outwards.
        Assert.InRange(ys.Min(), 79.9f, 84f);
        Assert.InRange(ys.Max(), 136f, 140.1f);
        // A rotation's W is the cosine of half its angle, so W = 0 gives 180 degrees. The clamp
        // keeps a W rounded slightly past 1 from turning into NaN.
        var angle = 2 * MathF.Acos(Math.Clamp(guide.targetArrow!.Transform.LocalRotation.W, -1, 1)) * 180 / MathF.PI;
        Assert.Equal(180f, angle, 1);
    }

    /// <summary>Which way the picture's point is, up (+1) or down (-1): its narrow end, a few rows inside the art.</summary>
    private static int ArtPointsUp(Texture2D art)
    {
        // Counts the pixels in row y that are more than half opaque, which is the width of the art
        // at that height.
        int Opaque(int y) => Enumerable.Range(0, art.Width).Count(x => art.GetPixel(x, y).A > 128);
        var rows = Enumerable.Range(0, art.Height).Where(y => Opaque(y) > 0).ToList();
        // Compares the widths four rows inside each end, away from the ragged outermost rows.
        // Higher rows count as up, so a narrower last end gives +1.
        return Opaque(rows[^1] - 4) < Opaque(rows[0] + 4) ? 1 : -1;
    }

    [Theory]
    [InlineData(GuideArrowType.Left)]
    [InlineData(GuideArrowType.Right)]
    [InlineData(GuideArrowType.Up)]
    [InlineData(GuideArrowType.Down)]
    public void The_arrow_as_drawn_points_at_the_circle_from_its_side(GuideArrowType type)
    {
        var (game, guide) = Guide();
        guide.ShowTip(new Vector3(300, 200, 0), type);
        game.Steps(3);
        var arrow = guide.targetArrow!.Transform;
        var art = guide.targetArrow.GetComponent<Engine.UI.Image>()!.Sprite!.Texture!;

        // The art's own direction is turned by the arrow's rotation, so a picture redrawn upside
        // down fails here even when the rotation is unchanged.
        var pointing = Vector3.Transform(new Vector3(0, ArtPointsUp(art), 0), arrow.LocalRotation);
        var toCircle = Vector3.Normalize(guide.targetCircle!.Transform.LocalPosition - arrow.LocalPosition);
        // Both vectors have length 1, so a dot product above 0.99 allows an error of about 8
        // degrees.
        Assert.True(Vector3.Dot(pointing, toCircle) > 0.99f, $"{type}: points {pointing}, the circle lies {toCircle}");
    }

    [Fact]
    public void A_finger_slides_2_6_units_in_half_a_second_three_times_then_hides()
    {
        var (game, guide) = Guide();
        var from = new Vector3(0, 0, 0);
        var to = new Vector3(2.6f, 0, 0);
        float start = Time.Now;
        guide.ShowFinger(from, to, loop: false);
        var finger = guide.targetFinger!.Transform;
        // Around the middle of the slide, 1.3 of 2.6, with room for a frame's delay.
        Assert.InRange(At(game, start, 0.35f, () => finger.Position.X), 1.0f, 1.6f);
        Assert.Equal(2.6f, At(game, start, 0.75f, () => finger.Position.X), 3);
        // The finger is back near its start, so the second pass has begun from there and does not
        // run backwards from the end.
        Assert.InRange(At(game, start, 1.15f, () => finger.Position.X), 0f, 0.5f);
        Assert.True(At(game, start, 3.0f, () => guide.targetFinger!.ActiveSelf));
        // The third pass must end between 3.0 and 3.3 seconds.
        Assert.False(At(game, start, 3.3f, () => guide.targetFinger!.ActiveSelf));
    }

    [Fact]
    public void The_drag_hand_plays_three_passes_unless_looping_and_stop_hides_everything()
    {
        var (game, guide) = Guide();
        guide.PlayDrag(Vector3.Zero, new Vector3(300, 0, 0), loop: false);
        float start = Time.Now;
        var hand = guide.Drag!.SceneObject;
        // Three passes of 1.9 seconds after a wait of 0.1 end at 5.8, between the two checks.
        Assert.True(At(game, start, 5.5f, () => hand.ActiveSelf));
        Assert.False(At(game, start, 6.2f, () => hand.ActiveSelf));

        guide.PlayDrag(Vector3.Zero, new Vector3(300, 0, 0), loop: true);
        guide.ShowTouch(new Vector3(10, 10, 0), new Vector2(200, 200));
        // Seven seconds is longer than three passes take, so a hand still visible must be looping.
        Assert.True(At(game, Time.Now, 7f, () => hand.ActiveSelf));
        guide.Stop();
        // The hand, the touch hint and the guide area were all started above; one Stop has to hide
        // them together.
        Assert.False(hand.ActiveSelf || guide.targetTouch!.ActiveSelf || guide.m_GuideArea!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_drag_hand_slides_from_start_to_end_on_each_pass_and_a_replay_makes_no_garbage()
    {
        var (game, guide) = Guide();
        var drag = guide.Drag!;
        var end = new Vector3(300, 0, 0);
        drag.Play(Vector3.Zero, end, loop: false);
        float start = Time.Now;
        var hand = drag.Transform;
        // A pass: 0.1 s before the first, 0.3 s pressed, a 0.8 s slide, 0.5 s at the end, 0.3 s let go.
        var x = new[] { 0.35f, 0.8f, 1.3f, 2.2f, 2.7f, 3.2f }.Select(t => At(game, start, t, () => hand.Position.X)).ToArray();
        // The passes begin at 0.1 and 2.0 seconds. The first presses until 0.4, slides until 1.2
        // and rests until 1.7, so 0.35, 0.8 and 1.3 fall in the press, mid-slide and the rest;
        // 2.2, 2.7 and 3.2 do the same in the second pass.
        Assert.Equal(0f, x[0]);
        Assert.InRange(x[1], 100f, 200f);
        Assert.Equal(300f, x[2], 3);
        Assert.Equal(0f, x[3]);
        Assert.InRange(x[4], 100f, 200f);
        Assert.Equal(300f, x[5], 3);
        Assert.False(At(game, start, 6.2f, () => drag.SceneObject.ActiveSelf));

        // The makeup's idle hint comes back long after the last one ended.
        long before = GC.GetAllocatedBytesForCurrentThread();
        drag.Play(Vector3.Zero, end, loop: false);
        // Play alone runs between the two readings, and the counter covers this thread, so a
        // single allocated object fails the test. The earlier Play has already created whatever is
        // made on first use.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last run left the hand at 300, so the replay must put it back at the start.
        Assert.Equal(0f, At(game, Time.Now, 0.35f, () => hand.Position.X));
    }
}
