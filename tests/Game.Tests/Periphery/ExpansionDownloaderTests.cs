/*
 * Tests the downloader for Android expansion files against a fake Java bridge, without a device.
 * The constructor sets up the fake classes, activity and client factory and installs them in the
 * static GooglePlayObbDownloadManager, which then hands out the downloader. Tests call it and look
 * at the files in a temporary storage folder, the calls recorded on the fake client, or the errors
 * on the console. FetchOBB is what creates the client; before that, and after Destory, the
 * downloader answers with neutral values.
 */
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Periphery;

public sealed class ExpansionDownloaderTests : IDisposable
{
    private const string Package = "com.example.gym";
    private readonly string _storage = Directory.CreateTempSubdirectory("obb").FullName;
    private readonly ConsoleLines _console = new();
    private readonly FakeJava _java = new();
    /// <summary>
    /// The storage state and path can be changed in the middle of a test, since the fake
    /// Environment reads these fields at each call.
    /// </summary>
    private string _storageState = "mounted";
    private string _storagePath;

    public ExpansionDownloaderTests()
    {
        // Set here because a C# field initialiser cannot refer to another instance field.
        _storagePath = _storage;
        _java.Classes[GooglePlayObbDownloadManager.BuildClassName] = new FakeJavaObject("Build");
        var environment = new FakeJavaObject("Environment").Answer("getExternalStorageState", null);
        environment.Methods["getExternalStorageState"] = _ => _storageState;
        environment.Methods["getExternalStorageDirectory"] = _ => new FakeJavaObject("File").Answer("getPath", _storagePath);
        _java.Classes[GooglePlayObbDownloader.EnvironmentClassName] = environment;
        var info = new FakeJavaObject("PackageInfo");
        // The version code becomes part of the expansion file's name, as in
        // main.42.com.example.gym.obb.
        info.Fields["versionCode"] = 42;
        _java.CurrentActivity = new FakeJavaObject("activity")
            .Answer("getPackageName", Package)
            .Answer("getPackageManager", new FakeJavaObject("PackageManager").Answer("getPackageInfo", info));
        // Supplies each Java object the downloader creates. A test replaces it before the fetch to
        // get a client that fails or cannot be made.
        _java.Factory = _ => Client();
        GooglePlayObbDownloadManager.Reset(_java);
    }

    public void Dispose()
    {
        // The manager is static, so the fake bridge is taken out again before the next test can
        // meet it.
        GooglePlayObbDownloadManager.Reset();
        _console.Dispose();
        Directory.Delete(_storage, recursive: true);
    }

    /// <summary>
    /// Asks the manager each time, so tests that use it twice also rely on getting the same
    /// instance.
    /// </summary>
    private IGooglePlayObbDownloader Downloader => GooglePlayObbDownloadManager.GetGooglePlayObbDownloader()!;

    /// <summary>
    /// A client in the middle of a download: state 4 is read as STATE_DOWNLOADING, and the four
    /// progress numbers all differ so that mixed-up fields are noticed.
    /// </summary>
    private static FakeJavaObject Client()
    {
        var progress = new FakeJavaObject("DownloadProgressInfo");
        progress.Fields["mCurrentSpeed"] = 1.5f;
        progress.Fields["mOverallProgress"] = 300L;
        progress.Fields["mOverallTotal"] = 1000L;
        progress.Fields["mTimeRemaining"] = 7L;
        var client = new FakeJavaObject("client").Answer("GetProgressInfo", progress).Answer("getDownloadState", 4).Answer("getIsFinish", true);
        // These methods return nothing but must still be registered, because calling one the fake
        // does not know fails with NoSuchMethodError.
        foreach (var name in new[] { "Check", "onResume", "onStop", "resumeDownload", "pauseDownload", "abortDownload" }) client.Answer(name, null);
        return client;
    }

    [Fact]
    public void OffAndroidThereIsNoDownloaderAndTheAnswerComesAtOnce()
    {
        // Reset without a bridge puts the manager in the state it has off Android. The downloader
        // is asked for twice, since a remembered null must be answered like the first one.
        GooglePlayObbDownloadManager.Reset();

        Assert.False(GooglePlayObbDownloadManager.IsDownloaderAvailable());
        Assert.Null(GooglePlayObbDownloadManager.GetGooglePlayObbDownloader());
        Assert.Null(GooglePlayObbDownloadManager.GetGooglePlayObbDownloader());
    }

    [Fact]
    public void OnAndroidTheSameDownloaderIsHandedOutAndTheBuildClassIsLookedUpOnce()
    {
        Assert.Same(Downloader, Downloader);
        // Asking twice looks up a Java class only once, so the platform check is remembered.
        Assert.Equal(1, _java.Lookups);
    }

    [Fact]
    public void BeforeFetchingTheDownloaderAnswersNeutrallyAndCallsNothing()
    {
        var downloader = Downloader;
        // There is no client yet, so these calls must neither fail nor create one; the empty Made
        // list at the end proves it.
        downloader.OnPauseDownload();
        downloader.OnAbortDownload();

        Assert.Equal(OBBDownloadState.STATE_NONE, downloader.GetDownloadState());
        Assert.Equal("Starting...", downloader.GetDownloadState().GetOBBDownloadStateStr());
        Assert.False(downloader.GetIsFinish());
        var progress = downloader.GetDownloadProgressInfo();
        Assert.Equal((0L, 0L, 0L, 0f), (progress.OverallTotal, progress.OverallProgress, progress.TimeRemaining, progress.CurrentSpeed));
        Assert.Empty(_java.Made);
    }

    [Fact]
    public void ExpansionPathsNameOnlyTheFilesThatExist()
    {
        string folder = $"{_storage}/Android/obb/{Package}";
        Directory.CreateDirectory(folder);
        // Only the main file is created, and an empty one will do because just its existence
        // counts. The patch path is therefore null although the folder is there.
        File.WriteAllText($"{folder}/main.42.{Package}.obb", "");

        Assert.Equal(folder, Downloader.GetExpansionFilePath());
        Assert.Equal($"{folder}/main.42.{Package}.obb", Downloader.GetMainOBBPath());
        Assert.Null(Downloader.GetPatchOBBPath());
    }

    [Fact]
    public void UnmountedStorageGivesNoFilesAndForgetsTheCachedFolder()
    {
        // Fills the cached folder path. The folder itself was never created, so the path is given
        // without checking that it exists.
        Assert.NotNull(Downloader.GetExpansionFilePath());

        _storageState = "removed";
        Assert.Null(Downloader.GetExpansionFilePath());
        Assert.Null(Downloader.GetMainOBBPath());

        _storageState = "mounted";
        // The storage comes back under another path. If the cached folder had survived the
        // unmounting, the next answer would still name the old one.
        _storagePath = "/sdcard1";
        Assert.Equal($"/sdcard1/Android/obb/{Package}", Downloader.GetExpansionFilePath());
    }

    [Fact]
    public void FetchingStartsOneClientAndTheCallsReachItByName()
    {
        var downloader = Downloader;
        downloader.FetchOBB();
        // The second fetch must reuse the client: one object is made and Check appears once in its
        // calls.
        downloader.FetchOBB();
        downloader.OnAppResume();
        downloader.OnAppStop();
        downloader.OnResumeDownload(true);
        downloader.OnPauseDownload();
        downloader.OnAbortDownload();

        var client = Assert.Single(_java.Made);
        // Recorded calls carry their arguments, so this also checks that Check gets the current
        // activity and that the flag of OnResumeDownload is passed on.
        Assert.Equal(new[] { "Check(activity)", "onResume", "onStop", "resumeDownload(True)", "pauseDownload", "abortDownload" }, client.Calls);
        Assert.Equal(OBBDownloadState.STATE_DOWNLOADING, downloader.GetDownloadState());
        Assert.True(downloader.GetIsFinish());
        var progress = downloader.GetDownloadProgressInfo();
        // The same progress object is handed out each time, so a caller must not keep it as a
        // snapshot of one moment.
        Assert.Same(progress, downloader.GetDownloadProgressInfo());
        Assert.Equal((1000L, 300L, 7L, 1.5f), (progress.OverallTotal, progress.OverallProgress, progress.TimeRemaining, progress.CurrentSpeed));
    }

    [Fact]
    public void FailingNativeCallsAreLoggedAndGiveNeutralAnswers()
    {
        // This client has no methods registered, so each call to it throws.
        _java.Factory = name => new FakeJavaObject(name);
        var downloader = Downloader;

        downloader.FetchOBB();
        downloader.OnPauseDownload();
        var state = downloader.GetDownloadState();
        bool finished = downloader.GetIsFinish();
        var progress = downloader.GetDownloadProgressInfo();

        Assert.Equal(OBBDownloadState.STATE_NONE, state);
        Assert.False(finished);
        Assert.Equal(0L, progress.OverallTotal);
        // One error per call, in call order, shows that an exception is caught where it happens
        // and does not stop the calls after it.
        Assert.Equal(
            new[] { "Check", "pauseDownload", "getDownloadState", "getIsFinish", "GetProgressInfo" }.Select(m => "NoSuchMethodError: " + m),
            _console.At(LogLevel.Error));
        // The client was made even though its Check failed, so another fetch keeps it and makes no
        // second one.
        downloader.FetchOBB();
        Assert.Single(_java.Made);
    }

    [Fact]
    public void AClientThatCannotBeMadeIsLoggedAndTriedAgainOnTheNextFetch()
    {
        _java.Factory = _ => throw new InvalidOperationException("ClassNotFoundException");
        // The exception must not reach the caller, and no client may be remembered, or the next
        // fetch would take the download as already started.
        Downloader.FetchOBB();
        Assert.Equal(new[] { "ClassNotFoundException" }, _console.At(LogLevel.Error));

        _java.Factory = _ => Client();
        Downloader.FetchOBB();
        Assert.Single(_java.Made);
    }

    [Fact]
    public void DestroyingAbortsAndReleasesTheClientAndAFetchAfterMakesANewOne()
    {
        var downloader = Downloader;
        downloader.FetchOBB();
        var first = _java.Made[0];

        // Destroying first calls abortDownload and then disposes the client. The downloader itself
        // stays usable: it answers STATE_NONE again, and the next fetch makes a second client.
        downloader.Destory();
        Assert.Equal("abortDownload", first.Calls[^1]);
        Assert.True(first.Disposed);
        Assert.Equal(OBBDownloadState.STATE_NONE, downloader.GetDownloadState());

        downloader.FetchOBB();
        Assert.Equal(2, _java.Made.Count);
    }

    /// <summary>
    /// States 8 and 10 share the text for disabled wifi, and 9 and 11 the one for unavailable wifi.
    /// 15, 20 and -1 have no text of their own and fall back to "Starting..."; C# allows the cast
    /// from any int, so a number outside the enum can get here.
    /// </summary>
    [Theory]
    [InlineData(0, "Starting...")]
    [InlineData(4, "Downloading resources")]
    [InlineData(8, "Download paused because wifi is disabled")]
    [InlineData(10, "Download paused because wifi is disabled")]
    [InlineData(9, "Download paused because wifi is unavailable")]
    [InlineData(11, "Download paused because wifi is unavailable")]
    [InlineData(14, "Download paused because the external storage is unavailable")]
    [InlineData(15, "Starting...")]
    [InlineData(19, "Download failed")]
    [InlineData(20, "Starting...")]
    [InlineData(-1, "Starting...")]
    public void EachStateHasItsText(int state, string text)
        => Assert.Equal(text, ((OBBDownloadState)state).GetOBBDownloadStateStr());
}
