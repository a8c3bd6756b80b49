/*
 * Tests the bridge that asks Android for permissions, with FakeNative in the place of the Java
 * side. One test feeds an answer text through the registered proxy and reads the event's names and
 * flags; the other checks the outgoing request and the case without a Java side.
 */
using Gymnast.Game.Tests.Core;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

public sealed class StartupPermissionBridgeTests
{
    /// <summary>
    /// The text alternates names and flags. Case does not matter, so "TRUE" is true, while "yes"
    /// counts as false. A last name without a flag is dropped, and an empty text still raises the
    /// event once, with no pairs.
    /// </summary>
    [Theory]
    [InlineData("android.permission.CAMERA;True;android.permission.WRITE_EXTERNAL_STORAGE", "android.permission.CAMERA=True")]
    [InlineData("a;TRUE;b;false;c;yes", "a=True b=False c=False")]
    [InlineData("", "")]
    public void TheJavaSidesAnswerReachesEverySubscriberAsCompletePairs(string answer, string told)
    {
        _ = new CoreWorld();
        var native = FakeNative.Install();
        var wrapper = NoHARBEXAndroidPermissionsWrapper.Instance!;
        var seen = new List<string>();
        wrapper.OnRequestPermissionsResultEvent += (names, flags) => seen.Add(string.Join(" ", names.Zip(flags, (n, f) => n + "=" + f)));

        // The answer comes through the delegate handed to the Java class, on a thread of the Java side's own.
        var proxy = native.Proxies.Single();
        var worker = new Thread(() => proxy.Invoke("onRequestPermissionsResult", new object?[] { answer }));
        worker.Start();
        // The event is raised on the worker's own thread, so the list is read only after that
        // thread has ended.
        worker.Join();

        Assert.Equal(new[] { told }, seen);
    }

    [Fact]
    public void ARequestSendsTheNamesAsOneTextAndWithoutAJavaSideNothingIsMade()
    {
        var w = new CoreWorld();
        // The missing instance is not remembered: once the fake is installed, the same property
        // gives a wrapper, and from then on the same one.
        Assert.Null(NoHARBEXAndroidPermissionsWrapper.Instance);

        var native = FakeNative.Install();
        native.Granted.Add("android.permission.CAMERA");
        var wrapper = NoHARBEXAndroidPermissionsWrapper.Instance!;
        Assert.Same(wrapper, NoHARBEXAndroidPermissionsWrapper.Instance);
        Assert.True(wrapper.CheckSelfPermission("android.permission.CAMERA"));
        wrapper.RequestPermissions(new[] { "android.permission.CAMERA", "android.permission.WRITE_EXTERNAL_STORAGE" });
        wrapper.RequestPermissions(null);

        // Single also proves that the null request above never reached the Java side.
        Assert.Equal(new object?[] { "android.permission.CAMERA;android.permission.WRITE_EXTERNAL_STORAGE" }, native.CallsOf("requestPermissions").Single());
        Assert.True(w.Logged("java object is not initiated."));
    }
}
