using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework.Widgets;

public class WidgetTests
{
    [Theory]
    [InlineData(ZuvoRenderQueue.RenderQueue.GeometryLast, 5, 2005)]
    [InlineData(ZuvoRenderQueue.RenderQueue.Transparent, -10, 2990)]
    [InlineData(ZuvoRenderQueue.RenderQueue.Background, 0, 1000)]
    [InlineData(ZuvoRenderQueue.RenderQueue.AlphaTest, 1, 2451)]
    public void A_render_queue_is_its_slot_plus_the_offset(ZuvoRenderQueue.RenderQueue queue, int offset, int value)
        => Assert.Equal(value, new ZuvoRenderQueue(queue, offset).Value);

    [Fact]
    public void The_loading_ring_empties_in_42_steps_turns_on_the_43rd_and_refills_after()
    {
        var w = new CoreWorld();
        var image = new SceneObject("ring", rectTransform: true).AddComponent<Image>();
        image.FillAmount = 0.5f;
        var ring = new SceneObject("bar").AddComponent<CircularProgressBar>();
        ring.Enabled = false;
        ring.progressBarFront = image;
        for (int i = 0; i < 41; i++) ring.Step();
        Assert.True(image.FillAmount > 0f);
        ring.Step();
        Assert.Equal(0f, image.FillAmount);
        bool clockwise = image.FillClockwise;
        ring.Step();
        Assert.Equal((0f, !clockwise, -1), (image.FillAmount, image.FillClockwise, ring.fillDirection));
        ring.Step();
        Assert.Equal(0.012f, image.FillAmount, 5);
        _ = w;
    }

    [Fact]
    public void A_blinker_waits_its_delay_then_toggles_each_duration_and_stops_while_paused()
    {
        var w = new CoreWorld();
        var target = new SceneObject("target");
        var blink = new SceneObject("blink").AddComponent<UIAutoActive>();
        blink.delayTime = 2f;
        blink.timeDuration = 0.5f;
        blink.targetAnimObj = target;
        var toggles = new List<float>();
        bool last = target.ActiveSelf;
        for (int i = 0; i < 100; i++)
        {
            w.Step(0.05);
            if (target.ActiveSelf == last) continue;
            last = target.ActiveSelf;
            toggles.Add(Time.Now);
        }
        Assert.InRange(toggles[0], 2f, 2.11f);
        Assert.InRange(toggles[1] - toggles[0], 0.49f, 0.56f);
        Time.TimeScale = 0f;
        int count = toggles.Count;
        for (int i = 0; i < 40; i++) w.Step(0.05);
        Assert.Equal(last, target.ActiveSelf);
        Assert.Equal(count, toggles.Count);
    }

    [Fact]
    public void A_spinner_at_90_degrees_a_second_about_z_turns_a_quarter_in_a_second()
    {
        var w = new CoreWorld();
        var target = new SceneObject("target");
        var spin = new SceneObject("spin").AddComponent<UIAutoRotate>();
        spin.targetAnimObj = target;
        spin.rotateAxis = Vector3.UnitZ;
        spin.rotateSpeed = 90f;
        w.Step(0.1);
        var start = target.Transform.LocalRotation;
        for (int i = 0; i < 10; i++) w.Step(0.1);
        var turn = Quaternion.Inverse(start) * target.Transform.LocalRotation;
        Assert.Equal(90f, 2 * MathF.Acos(Math.Clamp(turn.W, -1f, 1f)) * 180f / MathF.PI, 1);
    }

    [Theory]
    [InlineData(5.5f, 6)]
    [InlineData(4.5f, 4)]
    [InlineData(1.4f, 1)]
    [InlineData(0f, 1)]
    public void The_skip_underline_is_as_many_underscores_as_the_text_is_wide(float widthInUnderscores, int underscores)
        => Assert.Equal(underscores, TextUnderLine.Underscores(widthInUnderscores * 12f, 12f));

    [Theory]
    // shown, holds the key -> closed, handled
    [InlineData(true, true, true, true)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, false, false)]
    public void The_back_key_helper_closes_a_shown_window_that_holds_the_key(bool shown, bool held, bool closed, bool handled)
    {
        _ = new CoreWorld();
        var obj = new SceneObject("alert");
        var owner = obj.AddComponent<Owner>();
        (owner.IsShowed, owner.IsBackButtonHeld) = (shown, held);
        var helper = obj.AddComponent<BackButtonListenHelper>();

        Assert.Equal((handled, closed), (helper.HandleBackButtonPress(), owner.Closed));
    }

    [Fact]
    public void A_name_label_follows_the_named_node_and_keeps_it_when_another_role_lacks_it()
    {
        var w = new CoreWorld();
        var role = new SceneObject("role");
        var head = new SceneObject("Bip_Head");
        head.Transform.SetParent(new SceneObject("Spine") { }.Transform, false);
        head.Transform.Parent!.SetParent(role.Transform, false);
        head.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        var label = new SceneObject("name").AddComponent<GameFollowName>();
        label.m_TargetFollowName = "Bip_Head";
        label.m_OffsetPos = new Vector3(0, 0.2f, 0);

        label.InitFollowParent(role.Transform, "Ava");
        label.InitFollowParent(new SceneObject("bare").Transform, "Ava");
        role.Transform.Position = new Vector3(2, 0, 0);
        w.Step(0.03);

        Assert.True(label.IsFollowing);
        Assert.Equal(new Vector3(2, 1.7f, 0), label.Transform.Position);
    }

    [Fact]
    public void An_auto_transform_starts_its_forced_rotation_and_turns_to_the_end()
    {
        var w = new CoreWorld();
        var obj = new SceneObject("card");
        var auto = obj.AddComponent<UIAutoTransform>();
        auto.changeEulr = auto.forceStartEulr = true;
        auto.startEulr = new Vector3(0, 0, 30);
        auto.endEulr = new Vector3(0, 0, 90);
        auto.eulrLoopType = Gymnast.Tweening.TweenLoop.None;
        w.Step(0.01);
        Assert.InRange(obj.Transform.LocalEulerAngles.Z, 29f, 32f);
        for (int i = 0; i < 40; i++) w.Step(0.05);
        Assert.Equal(90f, obj.Transform.LocalEulerAngles.Z, 1);
    }

    private sealed class Owner : Behaviour, IBackButtonOwner
    {
        public bool IsShowed { get; set; }
        public bool IsBackButtonHeld { get; set; }
        public bool Closed;

        public void TriggerCloseButton() => Closed = true;
    }
}
