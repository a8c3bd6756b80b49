/*
 * Checks the framework's buttons by calling their press, click and drag handlers directly, or by
 * tapping the real cover page buttons. `Make` builds a button already configured, and the tests
 * then step the game to let tweens run. Much turns on the gate, `Controller.TouchEnable`: it
 * refuses presses and clicks for the whole game, while releases and trigger signals still get
 * through. Clicks are observed through the click signal, `OnClickEvent` or a button's own action.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.GameFramework;

public sealed class ButtonTests
{
    private readonly FrameworkGame g = new();

    /// <summary>
    /// The object is inactive while the component is added and `setUp` runs, so those settings are
    /// in place before the button first becomes active. Setting them on the returned button would
    /// be too late for whatever it reads on activation.
    /// </summary>
    private static T Make<T>(string name = "button", Action<T>? setUp = null) where T : ZuvoUINormalButton, new()
    {
        var obj = new SceneObject(name, rectTransform: true);
        obj.SetActive(false);
        var button = obj.AddComponent<T>();
        setUp?.Invoke(button);
        obj.SetActive(true);
        return button;
    }

    /// <summary>
    /// Looks for this one clip on the Main layer, so another sound playing there does not count.
    /// </summary>
    private static bool TapSoundPlaying()
        => SoundManager.Player!.Entries(SoundLayer.Main).Any(e => e._audioClipPath == "Sounds/sound_effect/button_click_01" && e._audiSource.IsPlaying);

    [Fact]
    public void WithTheGateClosedAPressDoesNothingAReleaseStillRestoresAndTheClickIsRefused()
    {
        var button = Make<ZuvoUINormalButton>();
        var heard = new List<ZuvoUINormalButton>();
        ZuvoRoot.GetInstance<ZuvoUIButtonClickSignal>().AddListener(heard.Add);
        button.OnButtonPress(true);
        g.Steps(6);
        Assert.Equal(1.1f, button.Transform.LocalScale.X, 3);
        // Silences what the first press may have started, so that a tap sound heard later can only
        // come from the calls made with the gate closed.
        SoundManager.Player!.StopAllSoundsOnLayer(SoundLayer.Main);

        g.Controller.TouchEnable = false;
        // The gate closes between press and release. The release must still run, or the button
        // would stay at 1.1. The press after it must not, or the scale would end at 1.1 again
        // instead of 1.
        button.OnButtonPress(false);
        button.OnButtonPress(true);
        button.OnPointerClick(null);
        g.Steps(6);

        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
        Assert.False(TapSoundPlaying());
        Assert.Empty(heard);
    }

    [Theory]
    [InlineData(ZuvoUINormalButton.AudioPlayType.PressDown, true, true)]
    [InlineData(ZuvoUINormalButton.AudioPlayType.Click, false, true)]
    public void TheTapSoundPlaysOnThePressOrOnTheClick(ZuvoUINormalButton.AudioPlayType when, bool atPress, bool atClick)
    {
        var button = Make<ZuvoUINormalButton>(setUp: b => b.audioPlayType = when);
        button.OnButtonPress(true);
        button.OnButtonPress(false);
        // With `PressDown` the sound is already playing here and still is after the click. With
        // `Click` the press and release stay silent and the click starts it.
        Assert.Equal(atPress, TapSoundPlaying());
        button.OnPointerClick(null);
        Assert.Equal(atClick, TapSoundPlaying());
    }

    [Fact]
    public void ASecondPressCancelsTheFirstPressTweenAndAButtonWithoutPressScaleNeverGrows()
    {
        var button = Make<ZuvoUINormalButton>();
        button.OnButtonPress(true);
        // The id is copied now because the release stores its own tween's id in the same field. It
        // is the release that cancels the press tween, so the old id finds nothing and the new one
        // finds a tween.
        int first = button.m_UniqueId;
        button.OnButtonPress(false);
        Assert.Null(Gymnast.Tweening.Tween.Find(first));
        Assert.NotNull(Gymnast.Tweening.Tween.Find(button.m_UniqueId));

        var flat = Make<ZuvoUINormalButton>(setUp: b => b.pressScale.Used = false);
        flat.OnButtonPress(true);
        g.Steps(6);
        // Compared without a tolerance: with `Used` false the scale is not to move at all.
        Assert.Equal(1f, flat.Transform.LocalScale.X);
    }

    [Fact]
    public void TriggerClicksReachButtonsOfThatIdentityEvenWithTheGateClosedButNotKeysOrButtonsThatIgnoreClicks()
    {
        var byId = Make<ZuvoUINormalButton>("id", b => b.ButtonID = ZuvoUIButtonID.Popup_Close);
        // The key spells the same word as the id of the other two, which shows that an id and a
        // key are separate identities even when they read alike.
        var byKey = Make<ZuvoUINormalButton>("key", b => b.ButtonKey = "Popup_Close");
        var deaf = Make<ZuvoUINormalButton>("deaf", b => { b.ButtonID = ZuvoUIButtonID.Popup_Close; b.handleClick = false; });
        var counts = new Dictionary<string, int> { ["id"] = 0, ["key"] = 0, ["deaf"] = 0 };
        foreach (var b in new[] { byId, byKey, deaf }) b.OnClickEvent += c => counts[c.SceneObject.Name]++;
        g.Controller.TouchEnable = false;

        // Dispatching the id reaches `byId` alone: `deaf` has that id too, but its `handleClick`
        // is false. The counts are running totals, so the dispatch by key below takes (1, 0, 0) to
        // (1, 1, 0).
        ZuvoRoot.GetInstance<ZuvoUIButtonTriggerClickSignal>().Dispatch(new ZuvoUIButtonIDProperty(ZuvoUIButtonID.Popup_Close));
        Assert.Equal((1, 0, 0), (counts["id"], counts["key"], counts["deaf"]));

        ZuvoRoot.GetInstance<ZuvoUIButtonTriggerClickSignal>().Dispatch(new ZuvoUIButtonIDProperty("Popup_Close"));
        Assert.Equal((1, 1, 0), (counts["id"], counts["key"], counts["deaf"]));

        // The gate is opened again so that `handleClick` is the one reason left for the refusal.
        g.Controller.TouchEnable = true;
        deaf.OnButtonClick();
        Assert.Equal(0, counts["deaf"]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADragButtonFliesBackAtThirtyUnitsASecondWithTheGateClosedOrSnapsBack(bool animated)
    {
        var drag = Make<ZuvoUIDragButton>(setUp: b => b.m_EnableBackAnimation = animated);
        // This is the place the button has to return to, so it is set before the drag begins.
        drag.Transform.LocalPosition = new Vector3(10, 20, 0);
        g.Steps(1);
        int clicks = 0;
        drag.OnClickEvent += _ => clicks++;
        drag.OnButtonPress(true);
        drag.OnZVDragStart(null);
        Assert.False(drag.IsTouchEnabled);
        // At the thirty units a second in the test's name, 3 units take 0.1 s: long enough to be
        // under way after one step, short enough to be over after three more.
        drag.Transform.Position += new Vector3(3, 0, 0);

        drag.StopDrag(null);
        g.Steps(1);
        if (animated)
        {
            // On its way back the button keeps the gate closed for the whole game and still counts
            // as dragged. The snap back has finished both by this step.
            Assert.False(g.Controller.TouchEnable);
            Assert.True(drag.m_InDrag);
            g.Steps(3);
        }
        // The comparison is exact, so the flight has to end on the starting point itself and not
        // merely near it.
        Assert.Equal(new Vector3(10, 20, 0), drag.Transform.LocalPosition);
        Assert.True(g.Controller.TouchEnable);
        Assert.False(drag.m_InDrag);
        // The click that follows a drag is swallowed, although the gate is open and the drag is
        // over.
        drag.OnClick();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void ADragButtonDestroyedOnItsWayBackLeavesTheGateOpen()
    {
        var drag = Make<ZuvoUIDragButton>(setUp: b => b.m_EnableBackAnimation = true);
        g.Steps(1);
        drag.OnButtonPress(true);
        drag.OnZVDragStart(null);
        // Ten times the distance of the test above, about a second of flight, so the button is
        // surely still under way when it is destroyed.
        drag.Transform.Position += new Vector3(30, 0, 0);
        drag.StopDrag(null);
        g.Steps(1);
        Assert.False(g.Controller.TouchEnable);
        EngineObject.Destroy(drag.SceneObject);
        g.Steps(2);
        // The gate is shared, so a button that died without opening it would leave the others
        // refusing touches.
        Assert.True(g.Controller.TouchEnable);
    }

    private sealed class Tab : CategoryButtonBase
    {
        public int Selected;

        public override void SelectAction() => Selected++;
    }

    [Fact]
    public void TheCurrentCategoryRefusesTouchesAndADestroyedOneIsForgotten()
    {
        // `defaultSelect` makes this tab the current one by the first step, without a click.
        var first = Make<Tab>("first", t => { t.defaultSelect = true; t.selectState = new SceneObject("on"); t.normalState = new SceneObject("off"); });
        var second = Make<Tab>("second");
        g.Steps(1);
        Assert.Same(first, CategoryButtonBase.Current);
        Assert.False(first.IsTouchEnabled);
        Assert.True(second.IsTouchEnabled);

        second.OnButtonClick();
        Assert.Same(second, CategoryButtonBase.Current);
        Assert.False(first.selectState!.ActiveSelf);
        Assert.True(first.normalState!.ActiveSelf);

        // `Current` is static and would outlive the tab, so destroying the tab has to clear it.
        // The first tab can then be chosen again.
        EngineObject.Destroy(second.SceneObject);
        g.Steps(1);
        Assert.Null(CategoryButtonBase.Current);
        first.OnButtonClick();
        Assert.Same(first, CategoryButtonBase.Current);
        // Once as the default and once by the click just above.
        Assert.Equal(2, first.Selected);
    }

    [Fact]
    public void TheStartButtonPopsInAfterAPauseThenPulsesAndATapEntersTheMap()
    {
        var start = SceneObject.Find(CoverPageScene.StartButtonName)!.GetComponent<ZuvoUITweenScaleButton>()!;
        // Lets the pause and the pop-in pass, so that the samples below see the pulse alone.
        g.Steps(45);
        float max = 0, min = 2;
        for (int i = 0; i < 60; i++)
        {
            g.Steps(1);
            max = MathF.Max(max, start.Transform.LocalScale.X);
            min = MathF.Min(min, start.Transform.LocalScale.X);
        }
        Assert.True(start.TweenScaleEnable);
        // Sampling once a step can miss the exact peak, so anything from 1.09 up is accepted. The
        // upper bound leaves just 0.0001 above 1.1 for rounding.
        Assert.InRange(max, 1.09f, 1.1001f);
        Assert.InRange(min, 0.999f, 1.01f);

        g.Tap(start.SceneObject);
        // Both conditions are needed: the wait ends when the map is active and the scene switch
        // has also let go of its control.
        g.StepUntil(() => ZuvoMainController.sceneSwitchControl is null && g.ActiveScene == "Map", "the map");
    }

    [Fact]
    public void TheSoundButtonMutesBothLayersAndTellsThePublishingSide()
    {
        var sound = SceneObject.Find(CoverPageScene.SoundButtonName)!.GetComponent<ZuvoScoundButton>()!;
        var manager = ZuvoAudio.Instance.Manager!;
        // The game starts with sound on, so the first tap turns it off and the second turns it on
        // again.
        Assert.Same(sound.OnSprite, sound.m_IconImage!.Sprite);

        g.Tap(sound.SceneObject);
        Assert.False(ZuvoAudio.IsOn);
        Assert.True(manager.IsLayerMuted(SoundLayer.Music) && manager.IsLayerMuted(SoundLayer.Main));
        Assert.Equal(1, KeyValueSettings.GetInt("soundMute/Music"));
        Assert.True(Gymnast.Publishing.HarbexEventSystem.Instance!.MusicPauseEntries["inGameplay"]);
        Assert.Same(sound.OffSprite, sound.m_IconImage.Sprite);

        g.Tap(sound.SceneObject);
        Assert.True(ZuvoAudio.IsOn);
        // False for the "or" means that neither layer is muted, whereas the check after the first
        // tap asks for both.
        Assert.False(manager.IsLayerMuted(SoundLayer.Music) || manager.IsLayerMuted(SoundLayer.Main));
    }

    [Fact]
    public void AnAnchorPinsItsRectangleAndFollowsAChange()
    {
        var obj = new SceneObject("pinned", rectTransform: true);
        obj.RectTransform!.SizeDelta = new Vector2(50, 50);
        var anchor = obj.AddComponent<ZuvoUIAnchor>();
        anchor.anchorPos = AnchorPos.BottomRight;
        g.Steps(1);
        // Both anchors meet in one corner, with x 1 for right and y 0 for bottom. The size of 50
        // by 50 set above is dropped to zero, and the object is renamed after its anchor.
        Assert.Equal((new Vector2(1, 0), new Vector2(1, 0), Vector2.Zero, "Anchor_BottomRight"), (obj.RectTransform.AnchorMin, obj.RectTransform.AnchorMax, obj.RectTransform.SizeDelta, obj.Name));
        // Assigning the field is enough: the new place is picked up by the next step, Top being x
        // 0.5 and y 1.
        anchor.anchorPos = AnchorPos.Top;
        g.Steps(1);
        Assert.Equal(new Vector2(0.5f, 1), obj.RectTransform.AnchorMin);
    }

    [Fact]
    public void ASelectedButtonShowsItsSelectObjectAndHidesItsMainImageOnAChild()
    {
        var select = new SceneObject("selected look", rectTransform: true);
        var button = Make<ZuvoUISelectableButton>(setUp: b =>
        {
            // The image sits on a child because hiding it deactivates its object, which on the
            // button's own object would switch off the button too.
            var face = new SceneObject("face", rectTransform: true);
            face.Transform.SetParent(b.Transform, false);
            face.AddComponent<Image>();
            b.m_SelectGo = select;
            // The field is set before activation, so the selected look must be there without a
            // step. The property used further down applies a change at once.
            b.m_IsSelected = true;
        });
        Assert.True(select.ActiveSelf);
        Assert.False(button.MainImage!.SceneObject.ActiveSelf);

        button.IsSelected = false;
        Assert.False(select.ActiveSelf);
        Assert.True(button.MainImage.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Passing itself as the second type argument gives the action an `ItemButton`, so `ButtonData`
    /// is read as an int without a cast.
    /// </summary>
    private sealed class ItemButton : ZuvoUIDataButton<int, ItemButton>
    {
    }

    [Fact]
    public void ADataButtonHandsItselfToItsActionAfterTheUsualClick()
    {
        var heard = new List<ZuvoUINormalButton>();
        ZuvoRoot.GetInstance<ZuvoUIButtonClickSignal>().AddListener(heard.Add);
        var button = Make<ItemButton>(setUp: b => b.ButtonData = 7);
        int? got = null;
        // `got` stays null if the action is not run or is handed no button, so 7 rules out both.
        button.OnClickAction = b => got = b?.ButtonData;
        button.OnButtonClick();
        Assert.Equal(7, got);
        // The general click signal still goes out, exactly once, beside the button's own action.
        Assert.Equal(new ZuvoUINormalButton[] { button }, heard);
    }
}
