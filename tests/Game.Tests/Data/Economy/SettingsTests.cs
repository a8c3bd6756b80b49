/*
 * Checks the player's settings and the texts that depend on them. Switches and language are
 * changed through SettingsStateModel and read back after a restart, and TextConfigModel answers in
 * whichever language is set at the time.
 */
using Gymnast.Data;

namespace Gymnast.Game.Tests.Data.Economy;

public class SettingsTests
{
    [Fact]
    public void ANewPlayerHasEverythingOnAndSwitchesAreSaved()
    {
        using var w = new EconomyWorld();
        var settings = w.Get<SettingsStateModel>();
        Assert.True(settings.SoundOn() && settings.MusicOn() && settings.VibrationOn());
        Assert.Null(settings.Language());

        Assert.True(settings.ToggleSound());
        Assert.True(settings.ToggleMusic());
        // The second toggle turns music back on. After the restart it must differ from sound and
        // vibration, which were switched once and are off.
        Assert.True(settings.ToggleMusic());
        Assert.True(settings.ToogleVibration());
        Assert.True(settings.SetLanguage("fr"));

        w.Restart();
        settings = w.Get<SettingsStateModel>();
        Assert.Equal((false, true, false, "fr"), (settings.SoundOn(), settings.MusicOn(), settings.VibrationOn(), settings.Language()));
    }

    [Fact]
    public void TextsAreAnsweredInTheSettingsLanguage()
    {
        using var w = new EconomyWorld();
        w.Config("text_config", "1", "{\"id\":\"1\",\"key\":\"hello\",\"value\":\"Hello\",\"lang\":\"en\"}");
        w.Config("text_config", "2", "{\"id\":\"2\",\"key\":\"hello\",\"value\":\"Bonjour\",\"lang\":\"fr\"}");
        var texts = w.Get<TextConfigModel>();
        // No language is set yet, so the key itself comes back although an English row exists.
        Assert.Equal("hello", texts.GetText("hello"));
        w.Get<SettingsStateModel>().SetLanguage("fr");
        // The text model was fetched before the language changed, so it must follow the change. A
        // key without any row is again answered with the key.
        Assert.Equal("Bonjour", texts.GetText("hello"));
        Assert.Equal("bye", texts.GetText("bye"));
    }
}
