/*
 * Checks how application state reaches game code: folder paths, pause, focus and quit notices,
 * screen size, language and the build flag. Each test resets the world with the options it needs
 * and then reads the static application or screen state, which belongs to the current world.
 * Notices are sent as the platform would send them, and a probe behaviour and event listeners
 * record what arrives. Files go into a temporary folder that is deleted after each test.
 */
using Gymnast.Engine.Tests.Logging;

namespace Gymnast.Engine.Tests.Platform;

public class ApplicationTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Records each callback as text in the same form the event listeners use, so one expected list
    /// serves for both.
    /// </summary>
    private sealed class LifecycleProbe : Behaviour
    {
        public readonly List<string> Calls = new();
        protected internal override void OnApplicationPause(bool paused) => Calls.Add("pause " + paused);
        protected internal override void OnApplicationFocus(bool focused) => Calls.Add("focus " + focused);
        protected internal override void OnApplicationQuit() => Calls.Add("quit");
    }

    [Fact]
    public void FoldersLiveUnderTheDataFolderAndExistOnceAskedFor()
    {
        // The indexer of the temporary folder only builds a path, so the data folder does not
        // exist yet, and the existence check below shows that the engine made it.
        var world = World.Reset(new ManualClock(), new EngineOptions { DataFolder = temp["data"], AssetsFolder = temp["assets"], LogFileName = "product.log" });

        Assert.Equal(temp["data"], Application.PersistentDataPath);
        Assert.True(Directory.Exists(temp["data"]));
        Assert.Equal(Path.Combine(temp["data"], "Cache"), Application.TemporaryCachePath);
        Assert.True(Directory.Exists(Application.TemporaryCachePath));
        // Only the path is checked here, not whether the folder exists.
        Assert.Equal(Path.Combine(temp["assets"], "StreamingAssets"), Application.StreamingAssetsPath);
        Assert.Equal(Path.Combine(temp["data"], "settings.json"), KeyValueSettings.FilePath);
        Assert.Equal(Path.Combine(temp["data"], "product.log"), EngineConsole.LogFilePath);
        Assert.Same(world, World.Current);
    }

    [Theory]
    [InlineData(null, "Product")]
    [InlineData("Folder", "Folder")]
    public void WithoutADataFolderTheProductsFolderInTheUsersDataFolderIsUsed(string? folderName, string expected)
    {
        // FolderName is left unset rather than assigned null, so the options' own default applies
        // and the product name is used. The base folder is the throw-away one set for the whole
        // test run, which keeps this test out of the user's real data.
        World.Reset(new ManualClock(), folderName is null ? new EngineOptions { ProductName = "Product" } : new EngineOptions { ProductName = "Product", FolderName = folderName });
        Assert.Equal(Path.Combine(TestDataHome.Folder, expected), Application.PersistentDataPath);
    }

    /// <summary>
    /// Repeated notices must be dropped, for pause and for quit alike, while each real change
    /// arrives in the order it was sent.
    /// </summary>
    [Fact]
    public void PauseFocusAndQuitReachBehavioursAndListenersOnceEach()
    {
        var world = World.Reset(new ManualClock(), new EngineOptions { DataFolder = temp["data"] });
        var probe = new SceneObject("p").AddComponent<LifecycleProbe>();
        var events = new List<string>();
        Application.PauseChanged += p => events.Add("pause " + p);
        Application.FocusChanged += f => events.Add("focus " + f);
        Application.Quitting += () => events.Add("quit");

        Application.NotifyPause(true);
        Application.NotifyPause(true); // no change, nothing sent
        Assert.True(Application.IsPaused);
        Application.NotifyPause(false);
        Application.NotifyFocus(false);
        Assert.False(Application.IsFocused);
        Application.NotifyFocus(true);
        // Pause and focus changes must not count as a request to quit.
        Assert.False(Application.QuitRequested);
        Application.NotifyQuit();
        Application.NotifyQuit();

        var expected = new[] { "pause True", "pause False", "focus False", "focus True", "quit" };
        Assert.Equal(expected, probe.Calls);
        Assert.Equal(expected, events);
        // A quit notice sets both flags, even though no one asked for it through Quit.
        Assert.True(Application.QuitRequested);
        Assert.True(Application.IsQuitting);
    }

    [Fact]
    public void QuitIsARequestTheLoopSees()
    {
        World.Reset(new ManualClock(), new EngineOptions { DataFolder = temp["data"] });
        // Quit only raises the request. Quitting itself begins with the quit notice, which is why
        // the two flags differ here.
        Application.Quit();
        Assert.True(Application.QuitRequested);
        Assert.False(Application.IsQuitting);
    }

    [Fact]
    public void LosingFocusLetsHeldKeysAndThePointerGo()
    {
        var world = World.Reset(new ManualClock(), new EngineOptions { DataFolder = temp["data"] });
        // The key and the pointer go down in frame 1 and focus is lost in frame 2, so both are
        // held at the moment of the loss.
        world.InputBackend = new ScriptedInput()
            .KeyDown(1, Key.LeftShift)
            .Press(1, new System.Numerics.Vector2(5, 5))
            .At(2, _ => Application.NotifyFocus(false));
        world.Step();
        world.Step();
        // The release must be visible in the frame of the focus loss, so code waiting for a key-up
        // is not left hanging. The touch ends as cancelled, which tells it apart from a normal
        // lift.
        Assert.True(Engine.Input.GetKeyUp(Key.LeftShift));
        Assert.False(Engine.Input.GetKey(Key.LeftShift));
        Assert.Equal(TouchPhase.Canceled, Engine.Input.GetTouch(0).Phase);
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheOthersStillRun()
    {
        World.Reset(new ManualClock(), new EngineOptions { DataFolder = temp["data"] });
        var log = new LogCapture();
        var probe = new SceneObject("p").AddComponent<LifecycleProbe>();
        // This listener throws during the notice. The probe, the log and the settings file then
        // show that the rest of the quit work went on.
        Application.Quitting += () => throw new InvalidOperationException("boom");
        // Gives the settings something to save on quit.
        KeyValueSettings.SetInt("a", 1);

        Application.NotifyQuit();

        Assert.Equal(new[] { "quit" }, probe.Calls);
        Assert.Contains(log.At(LogLevel.Exception), l => l.Contains("boom"));
        Assert.True(File.Exists(KeyValueSettings.FilePath)); // the settings were still saved
    }

    [Fact]
    public void ScreenDefaultsAndTheSafeAreaFollowTheReportedSize()
    {
        World.Reset(new ManualClock());
        Assert.Equal((1280, 720, 96f), (Screen.Width, Screen.Height, Screen.Dpi));
        Assert.Equal(new Rect(0, 0, 1280, 720), Screen.SafeArea);

        // Until a safe area is reported, it covers the whole screen and follows its size.
        Screen.SetSize(800, 600);
        Assert.Equal(new Rect(0, 0, 800, 600), Screen.SafeArea);
        // Once reported, the safe area stays as given, even when the screen size changes
        // afterwards.
        Screen.SetSafeArea(new Rect(0, 40, 800, 520));
        Screen.SetSize(1024, 768);
        Assert.Equal(new Rect(0, 40, 800, 520), Screen.SafeArea);
        Screen.SetSize(0, 0); // a minimised window keeps its last size
        // A zero density is ignored like a zero size, so 96 remains.
        Screen.SetDpi(0);
        Assert.Equal((1024, 768, 96f), (Screen.Width, Screen.Height, Screen.Dpi));

        World.Reset(new ManualClock());
        Assert.Equal(1280, Screen.Width); // a new world starts from the defaults
    }

    /// <summary>
    /// Language, region and script may be joined by an underscore or a hyphen, and an encoding
    /// after a dot or a modifier after @ plays no part. Chinese needs more than the language code:
    /// CN gives simplified, TW or the script Hant gives traditional, and zh alone stays general. C
    /// and POSIX name no language.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("ja_JP.UTF-8", SystemLanguage.Japanese)]
    [InlineData("ko_KR", SystemLanguage.Korean)]
    [InlineData("ru_RU.KOI8-R", SystemLanguage.Russian)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("en_GB", SystemLanguage.English)]
    [InlineData("C", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    public void LocaleNamesGiveTheirLanguage(string locale, SystemLanguage expected)
        => Assert.Equal(expected, LocaleLanguage.FromLocale(locale));

    [Fact]
    public void TheLanguageCanBeGivenInTheOptions()
    {
        // The option decides the language whatever the locale of the machine running the test.
        World.Reset(new ManualClock(), new EngineOptions { Language = SystemLanguage.Korean });
        Assert.Equal(SystemLanguage.Korean, Application.SystemLanguage);
    }

    [Fact]
    public void TheBuildFlagComesFromTheOptions()
    {
        // Both values are tried, because a single one could pass merely by matching the default.
        World.Reset(new ManualClock(), new EngineOptions { DebugBuild = false });
        Assert.False(Application.IsDebugBuild);
        World.Reset(new ManualClock(), new EngineOptions { DebugBuild = true });
        Assert.True(Application.IsDebugBuild);
    }
}
