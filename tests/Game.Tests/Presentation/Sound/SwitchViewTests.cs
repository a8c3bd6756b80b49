/*
 * Tests the sound, music and vibration switches of the settings: the label and icons they show,
 * the state they flip and the layer their click sounds on. Switch builds a view with its parts in
 * place, and the tests then press it through OnClick. ClickHeardOn looks at the player's entries,
 * so it tells an audible click from one that is playing but muted.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Sound;

public sealed class SwitchViewTests : IDisposable
{
    private readonly AppFixture f = new();

    public void Dispose() => f.Dispose();

    private static T Switch<T>() where T : SwitchButtonView, new()
    {
        var obj = new SceneObject(typeof(T).Name, rectTransform: true);
        // The view is kept inactive until its label and icons are assigned, because it fills them
        // in on activation; the tests read them without stepping a frame.
        obj.SetActive(false);
        var view = obj.AddComponent<T>();
        view._label = obj.AddComponent<Text>();
        view._OnIcon = new SceneObject("on", rectTransform: true).AddComponent<Image>();
        view._OffIcon = new SceneObject("off", rectTransform: true).AddComponent<Image>();
        obj.SetActive(true);
        return view;
    }

    /// <summary>Whether the click sound is playing on the layer and can be heard there.</summary>
    private bool ClickHeardOn(SoundLayer layer)
        => SoundManager.Player!.Entries(layer).Any(e => e._audioClipPath == "Sounds/general_button" && e._audiSource.IsPlaying && !e._audiSource.Mute);

    [Fact]
    public void TheSoundSwitchUnmutesMainWithAnAudibleClickAndMutesItSilently()
    {
        f.Sound.MuteSoundLayer(SoundLayer.Main);
        var view = Switch<SoundToggleButtonView>();
        Assert.Equal(("SOUND OFF", false, true), (view._label!.Value, view._OnIcon!.Enabled, view._OffIcon!.Enabled));

        view.OnClick();
        Assert.False(f.Sound.IsLayerMuted(SoundLayer.Main));
        Assert.True(ClickHeardOn(SoundLayer.Main));
        Assert.Equal(("SOUND ON", true, false), (view._label.Value, view._OnIcon.Enabled, view._OffIcon.Enabled));

        // The click from the first press is stopped here, otherwise it could be taken for one made
        // by the second.
        f.Sound.StopSoundLayer(SoundLayer.Main);
        view.OnClick();
        Assert.True(f.Sound.IsLayerMuted(SoundLayer.Main));
        Assert.False(ClickHeardOn(SoundLayer.Main));
        Assert.Equal("SOUND OFF", view._label.Value);
    }

    [Fact]
    public void TheMusicSwitchPlaysItsClickOnTheMusicLayerSoItIsHeardWithMainMuted()
    {
        f.Sound.MuteSoundLayer(SoundLayer.Main);
        // With both layers muted, the click can be heard only if Music is unmuted by the press and
        // the click goes to that layer.
        f.Sound.MuteSoundLayer(SoundLayer.Music);
        var view = Switch<MusicToggleButtonView>();

        view.OnClick();

        Assert.Equal("MUSIC ON", view._label!.Value);
        Assert.True(ClickHeardOn(SoundLayer.Music));
        Assert.False(f.Sound.IsClipPlaying("general_button", SoundLayer.Main));
    }

    [Fact]
    public void TheVibrationSwitchClicksOnMainAndFlipsTheFlag()
    {
        var view = Switch<VibrationToggleButtonView>();
        Assert.Equal("VIBRATE ON", view._label!.Value);

        view.OnClick();

        // Both the flag and the label are checked, so a press that changed only one of them would
        // fail.
        Assert.False(view.settingsStateModel.VibrationOn());
        Assert.Equal("VIBRATE OFF", view._label.Value);
        Assert.True(ClickHeardOn(SoundLayer.Main));
    }
}
