/*
 * Exercises the way messages from the Java side reach the game: a message names a target and a
 * method, waits for a world step, and is handled on the thread that runs that step. A typical test
 * starts a PhoneWorld so that HarbexEventSystem.Instance exists, subscribes to its events, sends a
 * message and checks what arrived. Sdk steps the world itself, while Native.Send and the static
 * entry points need an explicit Step before a delivery can be asserted. The permission wrapper and
 * the readers for JSON and permission texts are tested here too, since they turn those messages
 * into values.
 */
using Gymnast.Engine;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

public class NativeCallbackTests
{
    [Fact]
    public void CallbacksFromAWorkerThreadAreHandledOnTheMainThread()
    {
        var p = new PhoneWorld().Start();
        int mainThread = Environment.CurrentManagedThreadId;
        var seen = new List<(string, int)>();
        HarbexEventSystem.Instance!.onLocationLoadedEvent += (location, _) => seen.Add((location, Environment.CurrentManagedThreadId));
        p.Native.SendFromWorker("HarbexEventSystem", "OnLocationLoaded", "{\"location\":\"moreApps\",\"attributes\":1}");
        // Sending only queues the message. It is delivered by the Step below, which runs on the
        // test's own thread, so the recorded thread id must equal mainThread.
        Assert.Empty(seen);
        p.W.Step();
        Assert.Equal(new[] { ("moreApps", mainThread) }, seen);

        var results = new List<bool>();
        HarbexEventSystem.Instance.onSocialAuthenticate += results.Add;
        // This takes the second route in, the proxy that the Java side calls by method name, again
        // from a thread that is not the main one.
        var worker = new Thread(() => new EngineSyncDelegate().Invoke("sendSyncMessage", new object?[] { "OnHARBEXReady", "" }));
        worker.Start();
        worker.Join();
        int ready = 0;
        // Subscribing after the worker has ended is deliberate: a delivery made on the worker
        // would have been missed, so a count of 1 shows that the message was held until the step.
        HarbexEventSystem.Instance.onHarbexReady += () => ready++;
        p.W.Step();
        Assert.Equal(1, ready);
    }

    /// <summary>
    /// A callback runs only if its name is in the table for its target, so a method name such as
    /// Destroy or Setup cannot be reached just by being sent.
    /// </summary>
    [Theory]
    [InlineData("HarbexEventSystem", "Destroy")]
    [InlineData("HarbexEventSystem", "ResetStatics")]
    [InlineData("HarbexEventSystem", "PauseGameMusicEventNotification")]
    [InlineData("OVPluginsGameObject", "Setup")]
    [InlineData("OVPluginsGameObject", "OnInterstitial")]
    public void NamesOutsideTheCallbackTablesAreLoggedAndDropped(string target, string method)
    {
        var p = new PhoneWorld().Start();
        p.Native.Send(target, method, "x");
        p.W.Step();
        Assert.True(p.W.Logged("Native message " + method + " for " + target + " dropped"));
        // In the Destroy row this shows that the name was not acted on: the receiver is still
        // there after the step.
        Assert.NotNull(HarbexEventSystem.Instance);

        // The synchronous route refuses the same names. The form with a return value answers null
        // and logs it, so a caller has to be ready for null.
        EngineSyncDelegate.sendSyncMessage(method, "x");
        Assert.Null(EngineSyncDelegate.sendSyncMessageWithReturn(method, "x"));
        Assert.True(p.W.Logged("EngineSyncDelegate::sendSyncMessageWithReturn - method info is null."));
    }

    [Fact]
    public void TheSceneNameIsTheOneAnsweringCallback()
    {
        var p = new PhoneWorld().Start();
        // With no subscriber there is no scene name to give, and the answer is null rather than a
        // JSON object with a blank member.
        Assert.Null(HarbexEventSystem.HarbexEventCallbackFromNativeWithReturn("OnGetSceneName", null));
        HarbexEventSystem.Instance!.onGetSceneName += () => "Map \"1\"";
        Assert.Equal("{\"sceneName\":\"Map \\u00221\\u0022\"}", EngineSyncDelegate.sendSyncMessageWithReturn("OnGetSceneName", null));
    }

    [Fact]
    public void LocationTextsThatCannotBeReadGiveTheDefaults()
    {
        var p = new PhoneWorld().Start();
        var loaded = new List<(string, long)>();
        var failed = new List<(string, string)>();
        HarbexEventSystem.Instance!.onLocationLoadedEvent += (l, a) => loaded.Add((l, a));
        HarbexEventSystem.Instance.onLocationFailedEvent += (l, e) => failed.Add((l, e));
        // Neither an object without the members nor an array is an error: both still raise the
        // loaded event, with ErrorLocation and 0. Listeners are told each time, so they must
        // expect that location.
        p.Sdk("OnLocationLoaded", "{}");
        p.Sdk("OnLocationLoaded", "[1,2]");
        // Text that is not JSON at all still raises the failed event once, with default texts,
        // instead of throwing into the frame.
        p.Sdk("OnLocationFailed", "{broken");
        Assert.Equal(new[] { ("ErrorLocation", 0L), ("ErrorLocation", 0L) }, loaded);
        Assert.Equal(new[] { ("", "") }, failed);
        Assert.Same(ApplicationLocation.AppLoaded, ApplicationLocation.NameToEvent("sessionStart"));
        // Arguments are evaluated left to right, so the lookup has finished before Events is read,
        // and an entry made by the lookup itself counts.
        Assert.Contains(ApplicationLocation.NameToEvent("bonusRoom"), ApplicationLocation.Events);
    }

    /// <summary>
    /// The first row repeats a member the handler reads. The second repeats one only inside a
    /// nested object, and its valid location, moreApps, is still not used.
    /// </summary>
    [Theory]
    [InlineData("{\"location\":\"moreApps\",\"location\":\"bonusRoom\",\"attributes\":1}")]
    [InlineData("{\"location\":\"moreApps\",\"attributes\":1,\"extra\":{\"a\":1,\"a\":2}}")]
    public void AMessageThatRepeatsAMemberAnywhereIsRefusedWhole(string text)
    {
        var p = new PhoneWorld().Start();
        var loaded = new List<(string, long)>();
        HarbexEventSystem.Instance!.onLocationLoadedEvent += (l, a) => loaded.Add((l, a));

        p.Sdk("OnLocationLoaded", text);

        Assert.Equal(new[] { ("ErrorLocation", 0L) }, loaded);
        // The two readers refuse differently: DeserializedJsonMessage gives an empty result and
        // Read gives null. The last line reads the same type without a repeat, which shows that
        // the repetition caused the null.
        Assert.Empty(NativeJson.DeserializedJsonMessage(text));
        Assert.Null(NativeJson.Read<OVPClosedMessage>("{\"result\":false,\"shouldReward\":true,\"result\":true}"));
        Assert.True(NativeJson.Read<OVPClosedMessage>("{\"result\":true}")!.result);
    }

    /// <summary>
    /// The text alternates name and flag. In the first row camera;true is granted, while
    /// storage;yes is kept but refused because yes is not true. In the second row storage has no
    /// flag after it, so it is left out of the result.
    /// </summary>
    [Theory]
    [InlineData("camera;true;storage;yes", new[] { "camera", "storage" }, new[] { true, false })]
    [InlineData("camera;true;storage", new[] { "camera" }, new[] { true })]
    [InlineData("", new string[0], new bool[0])]
    public void PermissionResultsArePairedNamesAndFlags(string text, string[] names, bool[] granted)
    {
        var result = PermissionRequestResult.Parse(text);
        Assert.Equal(names, result.permissions.Select(x => x.Name));
        Assert.Equal(granted, result.permissions.Select(x => x.Granted));
    }

    [Fact]
    public void APermissionRequestResolvesWithTheNextAnswer()
    {
        var p = new PhoneWorld().Start();
        var wrapper = new HarbexAndroidPermissionsWrapper();
        PermissionRequestResult? answer = null;
        wrapper.RequestPermissions(new List<string> { "camera", "storage" }).Then(r => answer = r);
        // All the names travel in one call, as a single string joined with semicolons, the same
        // separator the answer uses.
        Assert.Equal("camera;storage", (string)p.Native.CallsOf("requestPermissions").Single()[0]!);
        // The request has no answer until this callback arrives, and Then hands over the parsed
        // result during the step that Sdk runs.
        p.Sdk("OnPermissionsRequestResult", "camera;true;storage;false");
        Assert.True(answer!.IsGranted("camera"));
        Assert.False(answer.IsGranted("storage"));
        // A permission that the answer does not mention counts as refused and does not throw.
        Assert.False(answer.IsGranted("microphone"));
    }

    [Fact]
    public void WithoutTheJavaBridgeAPermissionRequestResolvesAtOnceWithNothingGranted()
    {
        // A bare CoreWorld installs no Java side, so nothing could ever answer. The promise has to
        // resolve within the call, which is why the result is read without a step.
        var w = new Game.Tests.Core.CoreWorld();
        var wrapper = new HarbexAndroidPermissionsWrapper();
        PermissionRequestResult? answer = null;
        wrapper.RequestPermissions(new List<string> { "camera" }).Then(r => answer = r);
        Assert.False(answer!.IsGranted("camera"));
        // The requested name is still listed, marked as refused, so callers can go through the
        // result just as they do on a phone.
        Assert.Equal("camera", answer.permissions.Single().Name);
        Assert.False(wrapper.IsPermissionGranted("camera"));
    }

    [Fact]
    public void TheAppShelfSoundIsLoadedOnlyFromTheGamesOwnFoldersAndWithinItsSize()
    {
        var p = new PhoneWorld().Start();
        var clips = new List<AudioClip>();
        HarbexEventSystem.Instance!.onPlaySoundEvent += clips.Add;
        var inside = Path.Combine(Application.TemporaryCachePath, "shelf.wav");
        File.WriteAllBytes(inside, WavEncoder.Encode16(AudioClip.Create("tone", 800, 1, 8000, new float[800])));
        var outside = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N") + ".wav");
        // The copy has the same bytes as the file accepted later, so only its folder can be the
        // reason for refusing it.
        File.Copy(inside, outside);
        var big = Path.Combine(Application.PersistentDataPath, "big.wav");
        // One byte over the limit, in a folder that is allowed, so that size is the only thing
        // wrong with it.
        File.WriteAllBytes(big, new byte[HarbexEventSystem.MaxSoundFileBytes + 1]);

        // The last path begins with the game's own folder but climbs out of it through the two
        // dots, so comparing the start of the raw text would not be enough to refuse it.
        foreach (var path in new[] { outside, big, Path.Combine(Application.PersistentDataPath, "..", "escape.wav") })
        {
            p.Sdk("onPlaySound", path);
            p.W.Step();
        }
        Assert.Empty(clips);
        Assert.Equal(3, p.W.Count("onPlaySound ignored"));

        p.Sdk("onPlaySound", inside);
        p.W.Step();
        Assert.Single(clips);
        // The repeat is answered within Sdk's single step and gives the same AudioClip object, so
        // a loaded clip is kept and reused.
        p.Sdk("onPlaySound", inside);
        Assert.Equal(2, clips.Count);
        Assert.Same(clips[0], clips[1]);
        File.Delete(outside);
    }

    [Fact]
    public void AfterTheNativeDestroyTheReceiverIsGoneForTheRestOfTheRun()
    {
        var p = new PhoneWorld().Start();
        p.Sdk("OnNativeAndroidDestroy");
        p.W.Step();
        Assert.Null(HarbexEventSystem.Instance);
        // The null-conditional call lets this hold whether the whole object is gone or only its
        // component.
        Assert.Null(SceneObject.Find("HarbexEventSystem")?.GetComponent<HarbexEventSystem>());
        // The static entry point outlives the receiver. A late message is logged and dropped, and
        // no new receiver is made for it.
        HarbexEventSystem.HarbexEventCallbackFromNative("OnHARBEXReady", null);
        p.W.Step();
        Assert.True(p.W.Logged("HarbexEventCallbackFromNative:: OnHARBEXReady dropped"));
    }

    [Fact]
    public void DirectNativeMessagesGoToTheirRegisteredHandlersFirst()
    {
        var p = new PhoneWorld().Start();
        var got = new List<string?>();
        Action<string?> handler = got.Add;
        HarbexEventSystem.RegisterNativeCallback("OnHARBEXReady", handler);
        // Registering the same handler twice counts once: got holds a single p below, and one
        // unregister is enough to remove it.
        HarbexEventSystem.RegisterNativeCallback("OnHARBEXReady", handler);
        int ready = 0;
        HarbexEventSystem.Instance!.onHarbexReady += () => ready++;
        HarbexEventSystem.HarbexEventCallbackFromNative("OnHARBEXReady", "p");
        p.W.Step();
        Assert.Equal(new[] { "p" }, got);
        // A registered handler takes the message, so the ordinary event is not raised. Once the
        // handler is removed, the next message falls through to the event.
        Assert.Equal(0, ready);
        HarbexEventSystem.UnregisterNativeCallback("OnHARBEXReady", handler);
        HarbexEventSystem.HarbexEventCallbackFromNative("OnHARBEXReady", "p");
        p.W.Step();
        Assert.Equal(1, ready);
    }
}
