/*
 * Plays scripted mouse, touch and wheel input into a FrameworkGame and checks which gesture
 * signals the static ZuvoMainController.FingerControl sends. Counted builds the game, subscribes
 * to those signals and writes each one into Heard as a short text. A test schedules input for
 * coming frames, runs them with Steps, then compares the texts and their order. The twist test
 * goes without the game and hands finger positions straight to a TwistRecognizer.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.GameFramework.Fingers;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.GameFramework.Gestures;

public class FingerGestureTests
{
    /// <summary>
    /// Reports a modal as present for as long as it is installed; CloseAllModals changes nothing,
    /// so a gate that asks it stays closed for the whole test.
    /// </summary>
    private sealed class OpenPopup : Gymnast.Core.NullService, IModalityManager
    {
        public bool IsModalPresent => true;
        public IModalHandle Add(IModalHandle handle, bool isOverriding, bool isStacking) => handle;
        public string ModalName => "test";
        public void CloseAllModals() { }
    }

    /// <summary>The running game with every gesture signal counted.</summary>
    private sealed class Counted
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the game exists by the time the
        /// constructor reads the static FingerControl.
        /// </summary>
        public readonly FrameworkGame Game = new();
        /// <summary>
        /// Holds one entry per signal in the order they arrive; a phase that repeats each frame
        /// repeats here too.
        /// </summary>
        public readonly List<string> Heard = new();

        public Counted()
        {
            var fc = ZuvoMainController.FingerControl!;
            fc.dragGestureSignal.AddListener(g => Heard.Add("drag " + g.Phase));
            fc.twoFingerDragGestureSignal.AddListener(g => Heard.Add("two " + g.Phase));
            fc.pinchGestureSignal.AddListener(g => Heard.Add("pinch " + g.Phase));
            fc.tapGestureSignal.AddListener(g => Heard.Add("tap " + g.Taps));
            fc.swipeGestureSignal.AddListener(g => Heard.Add("swipe " + g.Direction));
            fc.twistGestureSignal.AddListener(g => Heard.Add("twist " + g.Phase));
            fc.m_DownSingal.AddListener(e => Heard.Add("down " + e.Finger));
            fc.m_UpSingal.AddListener(e => Heard.Add("up " + e.Finger));
        }

        /// <summary>
        /// The frame after the current one. Input scheduled from here still lies ahead when Steps
        /// begins.
        /// </summary>
        public int Frame => Time.FrameCount + 1;

        /// <summary>A slow drag of 200 pixels over 20 frames with the mouse button, then its release.</summary>
        public void SlowDrag(int button)
        {
            int f = Frame;
            var input = Game.Input;
            // The pointer is placed one frame before the press, so that the drag starts at 300 and
            // not with a jump from wherever the pointer was.
            input.Move(f, new Vector2(300, 300)).MouseButton(f + 1, button, true);
            // The moves fill frames f + 2 to f + 21 and reach x = 500; the release follows at f +
            // 22, and 25 steps leave two more frames for the closing signals.
            for (int i = 1; i <= 20; i++) input.Move(f + 1 + i, new Vector2(300 + 10 * i, 300));
            input.MouseButton(f + 22, button, false);
            Game.Steps(25);
        }
    }

    /// <summary>
    /// Each row names what closes the gate, whether ForceEnable is set, and whether the drag should
    /// be heard.
    /// </summary>
    public static TheoryData<string, bool, bool> Gates => new()
    {
        { "open", false, true },
        { "popup", false, false },
        { "popup", true, true },
        { "touch gate", false, false },
        { "touch gate", true, true },
        { "switched off", false, false },
        { "switched off", true, true },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void Gestures_pass_only_through_an_open_gate_unless_forced(string closedBy, bool force, bool heard)
    {
        var t = new Counted();
        var controller = t.Game.Controller;
        var fc = ZuvoMainController.FingerControl!;
        fc.ForceEnable = force;
        // "open" matches no case, so that row runs with the gate untouched.
        switch (closedBy)
        {
            case "popup": controller.popManager = new OpenPopup(); break;
            case "touch gate": controller.TouchEnable = false; break;
            case "switched off": fc.enableGestureController.Dispatch(false); break;
        }
        t.SlowDrag(0);
        // Distinct keeps the first of each text in order, so the many "drag Updated" entries
        // shrink to one. The exact list also shows that a slow drag raises no tap and no swipe.
        if (heard) Assert.Equal(new[] { "down 0", "drag Started", "drag Updated", "drag Ended", "up 0" }, t.Heard.Distinct());
        else Assert.Empty(t.Heard);
    }

    [Fact]
    public void A_drag_that_starts_behind_a_closed_gate_is_heard_from_its_first_update_after_the_opening()
    {
        var t = new Counted();
        t.Game.Controller.TouchEnable = false;
        int f = t.Frame;
        var input = t.Game.Input;
        input.Move(f, new Vector2(300, 300)).Press(f + 1, new Vector2(300, 300));
        for (int i = 1; i <= 10; i++) input.Move(f + 1 + i, new Vector2(300 + 10 * i, 300));
        input.Release(f + 12);
        // Six steps run frames f to f + 5, so the gate opens after the fourth of ten moves, with
        // the finger still down.
        t.Game.Steps(6);
        t.Game.Controller.TouchEnable = true;
        t.Game.Steps(10);
        Assert.Equal("drag Updated", t.Heard[0]);
        Assert.Contains("drag Ended", t.Heard);
        Assert.DoesNotContain("drag Started", t.Heard);
    }

    [Fact]
    public void The_right_button_drags_two_fingers_and_never_the_one_finger_drag()
    {
        var t = new Counted();
        t.SlowDrag(1);
        Assert.Contains("two Started", t.Heard);
        Assert.Contains("two Ended", t.Heard);
        // The finger pair keeps its distance and angle while it moves, so neither a pinch nor a
        // twist may be reported.
        Assert.DoesNotContain(t.Heard, h => h.StartsWith("drag") || h.StartsWith("pinch") || h.StartsWith("twist"));
        // The one button acts as fingers 0 and 1: both go down before either comes up.
        Assert.Equal(new[] { "down 0", "down 1", "up 0", "up 1" }, t.Heard.Where(h => h.StartsWith("down") || h.StartsWith("up")));
    }

    [Fact]
    public void The_wheel_pinches_until_a_frame_without_wheel_movement()
    {
        var t = new Counted();
        var deltas = new List<float>();
        ZuvoMainController.FingerControl!.pinchGestureSignal.AddListener(g => deltas.Add(g.Delta));
        int f = t.Frame;
        t.Game.Input.Scroll(f, 1).Scroll(f + 1, -2);
        // Wheel movement fills frames f and f + 1, the third frame has none and ends the pinch,
        // and a fourth shows that nothing follows.
        t.Game.Steps(4);
        Assert.Equal(new[] { "pinch Started", "pinch Updated", "pinch Ended" }, t.Heard);
        // Each wheel unit counts 20, with its sign: 1 gives 20, -2 gives -40, and the closing
        // frame carries 0.
        Assert.Equal(new[] { 20f, -40f, 0f }, deltas);
    }

    [Fact]
    public void A_quick_click_taps_and_a_fast_stroke_swipes()
    {
        var t = new Counted();
        int f = t.Frame;
        t.Game.Input.Tap(f, new Vector2(500, 500));
        // The stroke begins 20 frames after the tap and covers 300 pixels in 3 frames, where
        // SlowDrag moves 10 pixels a frame.
        t.Game.Input.Drag(f + 20, new Vector2(500, 500), new Vector2(800, 500), 3);
        t.Game.Steps(30);
        Assert.Contains("tap 1", t.Heard);
        Assert.Contains("swipe Right", t.Heard);
        // The stroke is a press and release as well, so this makes sure it was not counted as a
        // second tap.
        Assert.Single(t.Heard, h => h.StartsWith("tap"));
    }

    [Fact]
    public void Two_fingers_turning_about_their_centre_twist()
    {
        _ = new Gymnast.Game.Tests.Core.CoreWorld();
        var host = new SceneObject("twist");
        var twist = host.AddComponent<TwistRecognizer>();
        var turns = new List<(GesturePhase, float)>();
        twist.OnGesture += g => turns.Add((g.Phase, g.TotalRotation));
        foreach (var degrees in new[] { 0f, 10f, 30f })
        {
            var r = degrees * MathF.PI / 180f;
            // Half the line between the fingers. They stay 50 pixels either side of (400, 400), so
            // the angle alone changes.
            var d = new Vector2(MathF.Cos(r), MathF.Sin(r)) * 50f;
            twist.Process(new FingerFrame(new[] { new Vector2(400, 400) - d, new Vector2(400, 400) + d }, 0f, 0f));
        }
        // A frame without fingers ends the gesture.
        twist.Process(new FingerFrame(Array.Empty<Vector2>(), 0f, 0f));
        Assert.Equal(new[] { GesturePhase.Started, GesturePhase.Updated, GesturePhase.Ended }, turns.Select(x => x.Item1));
        // The last event still carries the whole turn, measured from the first angle: 30 - 0, not
        // the last step of 20.
        Assert.Equal(30f, turns[^1].Item2, 3);
    }
}
