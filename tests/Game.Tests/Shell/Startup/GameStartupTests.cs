/*
 * These tests check the startup component: how it words file sizes, reads the system version,
 * answers permission requests and moves on to the next scene. The size check is a plain static
 * call, while the others first build a CoreWorld, because the scene objects and settings they
 * touch need one. Permission tests call InitPermissionFlagMapping by hand before reading the
 * version, the map or a request's answer.
 */
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Shell.Startup;

public class GameStartupTests
{
    /// <summary>
    /// Halves round to the even number, so 1.5 and 2.5 million both read "2MB"; rounding halves up
    /// would turn the second into "3MB".
    /// </summary>
    [Theory]
    [InlineData(999, "999B")]
    [InlineData(1_500_000, "2MB")]
    [InlineData(2_500_000, "2MB")]
    [InlineData(1_000_000_000, "1GB")]
    [InlineData(0, "0B")]
    public void FileSizesReadInThousands(double bytes, string text) => Assert.Equal(text, GameStartup.HumanReadableFilesize(bytes));

    [Theory]
    [InlineData("Android OS 10 / API-29 (QP1A)", 10)]
    [InlineData("Android OS 8.1.0 / API-27", 8)]
    [InlineData("Android OS 4.4", 4)]
    [InlineData("Debian GNU/Linux 12 (bookworm)", 0)]
    public void TheSystemVersionIsTheWholeLeadingNumber(string description, int version)
    {
        var w = new CoreWorld();
        // The description is replaced before the component exists, so no startup code can see the
        // real system's text first.
        GameStartup.OperatingSystemDescription = () => description;
        var startup = new SceneObject("s").AddComponent<GameStartup>();
        startup.InitPermissionFlagMapping();
        Assert.Equal(version, startup.AndroidVersion);
        Assert.Equal(2, startup.mPermissionFlagsMapping["android.permission.WRITE_EXTERNAL_STORAGE"]);
        Assert.Equal(1, startup.mPermissionFlagsMapping["android.permission.CAMERA"]);
        GC.KeepAlive(w);
    }

    [Fact]
    public void WithoutADownloaderTheStartupHasNothingToWaitForAndLoadsSceneOne()
    {
        var w = new CoreWorld();
        GameRegistry.RegisterAll(w.World);
        w.World.Scenes.Load(0);
        w.Steps(1);
        Assert.Equal(GameStartup.CheckingAssets, SceneObject.Find("Progress")!.GetComponent<Engine.UI.Text>()!.Value);
        w.Steps(4);
        Assert.Equal(GameRegistry.InitialiserScene, w.World.Scenes.Active.Name);
    }

    [Fact]
    public void OffThePhoneAPermissionIsHeldAtOnceAndNothingIsRecorded()
    {
        var w = new CoreWorld();
        var startup = new SceneObject("s").AddComponent<GameStartup>();
        startup.InitPermissionFlagMapping();
        var answers = new List<bool>();
        var routine = startup.RequestPremission(GameStartup.StoragePermission, "why", answers.Add);
        // Stepping the routine by hand ignores what it yields and needs no engine frames.
        while (routine.MoveNext()) { }
        var unknown = startup.RequestPremission("android.permission.RECORD_AUDIO", "why", answers.Add);
        while (unknown.MoveNext()) { }
        Assert.Equal([true, false], answers);
        // The storage answer is true, yet the stored flag stays 0: holding a permission is not
        // recorded as having asked.
        Assert.Equal(0, KeyValueSettings.GetInt("PermissionRequestFlag"));
        GC.KeepAlive(w);
    }
}
