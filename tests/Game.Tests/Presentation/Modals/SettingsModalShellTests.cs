/*
 * Opens the settings window through the modality manager and uses it as a player would: reads the
 * switch labels, taps the sound switch and leaves with the back key.
 */
using Gymnast.Engine;
using Gymnast.Core;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Modals;

public sealed class SettingsModalShellTests : IDisposable
{
    private readonly AppFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void TheSettingsShellShowsItsSwitchesAnswersTapsAndClosesOnTheBackKey()
    {
        var handle = (AppModalHandle)f.Modals.Add(new AppModalHandle(SettingsModalTemplate.Path, IModalMaskType.Masked), true, false);
        var view = handle.AppModalView!.SceneObject;
        var sound = view.GetComponentInChildren<SoundToggleButtonView>()!;
        Assert.Equal("SOUND ON", sound._label!.Value);
        Assert.Equal("MUSIC ON", view.GetComponentInChildren<MusicToggleButtonView>()!._label!.Value);

        f.Tap(sound.SceneObject);
        // The tap must change both the sound layer and the label.
        Assert.True(f.Sound.IsLayerMuted(SoundLayer.Main));
        Assert.Equal("SOUND OFF", sound._label.Value);

        f.PressBack();
        // Lets the close animation play out, since the modal counts as present until then.
        f.SettleModals();
        Assert.False(f.Modals.IsModalPresent);
        // The window used up the key press, so it did not go on to quit the application.
        Assert.False(GameApplication.IsQuitRequested);
    }
}
