/*
 * Checks when a component's lifecycle calls happen and in what order, from creation through
 * frames, toggling, reparenting and destruction. A test builds objects through CallLog, whose
 * components write entries such as "a.Awake" to one shared log, then steps the world with Frames
 * and compares the entries. CallLog.Take hands back the log and empties it, so an expected list
 * holds just what happened since the previous Take. The base constructor resets the world before
 * the log is begun.
 */
namespace Gymnast.Engine.Tests;

public class LifecycleTests : WorldTest
{
    /// <summary>
    /// xUnit builds a new instance for each test and theory row, so the shared log starts afresh
    /// every time.
    /// </summary>
    public LifecycleTests() => CallLog.Begin();

    [Fact]
    public void CreationCallsRunInsideAddAndStartComesBeforeTheFirstUpdate()
    {
        CallLog.On("a");
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, CallLog.Take());
        Frames(1);
        Assert.Equal(new[] { "a.Start", "a.Update", "a.LateUpdate" }, CallLog.Take());
        Frames(1);
        Assert.Equal(new[] { "a.Update", "a.LateUpdate" }, CallLog.Take());
    }

    [Fact]
    public void AnObjectCreatedDuringAnUpdateStartsAndUpdatesFromTheNextFrame()
    {
        var a = CallLog.On("a");
        // The frame check makes this fire once; without it, a would create another b in each
        // update.
        a.OnUpdate = self => { if (Time.FrameCount == 1) CallLog.On("b"); };
        CallLog.Take();

        Frames(1);
        Assert.Equal(new[] { "a.Start", "a.Update", "b.Awake", "b.OnEnable", "a.LateUpdate" }, CallLog.Take());
        Frames(1);
        // b.Start comes ahead of a.Update although b is the later object: pending starts run
        // before the update pass begins, not just before their own component's update.
        Assert.Equal(new[] { "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, CallLog.Take());
    }

    /// <summary>
    /// A deferred destroy leaves b running to the end of the frame, so it still gets both update
    /// calls before its teardown. An immediate one tears b down inside a's update, and the pass
    /// must then skip b although its turn was still to come.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate", "b.OnDisable", "b.OnDestroy" })]
    [InlineData(true, new[] { "a.Update", "b.OnDisable", "b.OnDestroy", "a.LateUpdate" })]
    public void DestroyDuringTheUpdatePass(bool immediate, string[] expected)
    {
        var a = CallLog.On("a");
        var b = CallLog.On("b");
        // Spends one frame on the Start calls so that they stay out of the expected lists.
        Frames(1);
        CallLog.Take();
        bool aliveRightAfterDestroy = false;
        a.OnUpdate = _ =>
        {
            if (immediate) EngineObject.DestroyImmediate(b.SceneObject);
            else EngineObject.Destroy(b.SceneObject);
            aliveRightAfterDestroy = EngineObject.IsAlive(b);
            // Clears itself so that the last frame doesn't destroy b a second time.
            a.OnUpdate = null;
        };

        Frames(1);

        Assert.Equal(expected, CallLog.Take());
        Assert.Equal(!immediate, aliveRightAfterDestroy);
        Frames(1);
        Assert.Equal(new[] { "a.Update", "a.LateUpdate" }, CallLog.Take());
    }

    [Fact]
    public void ADestroyedObjectReadsAsMissingEverywhere()
    {
        var parent = new SceneObject("parent");
        var child = CallLog.On("child", parent);
        child.SceneObject.Tag = "Marked";
        var sibling = new SceneObject("sibling");

        // Just the parent is named; the child object, its component and its transform must go with
        // it.
        EngineObject.Destroy(parent);
        Assert.True(EngineObject.IsAlive(child), "a plain destroy waits for the end of the frame");
        Frames(1);

        Assert.False(EngineObject.IsAlive(parent));
        Assert.False(EngineObject.IsAlive(child.SceneObject));
        Assert.False(EngineObject.IsAlive(child));
        Assert.False(EngineObject.IsAlive(child.Transform));
        Assert.False(child.SceneObject.ActiveInHierarchy);
        Assert.Null(child.SceneObject.GetComponent<CallLog>());
        Assert.Null(SceneObject.Find("child"));
        Assert.Null(SceneObject.FindWithTag("Marked"));
        Assert.Empty(SceneObject.FindAll<CallLog>(includeInactive: true));
        Assert.Equal(new[] { sibling }, World.Scenes.Active.GetRootObjects());
        Assert.Contains("child.OnDestroy", CallLog.Lines);
    }

    [Fact]
    public void DestroyingOneComponentLeavesTheObject()
    {
        var probe = CallLog.On("a");
        EngineObject.Destroy(probe);
        Frames(1);
        Assert.True(EngineObject.IsAlive(probe.SceneObject));
        Assert.Null(probe.SceneObject.GetComponent<CallLog>());
        Assert.Single(probe.SceneObject.Components);
    }

    [Fact]
    public void DestroyingATransformIsRefused()
    {
        var obj = new SceneObject("a");
        // The refusal is a logged error, not an exception: the call returns and the object lives
        // on.
        EngineObject.DestroyImmediate(obj.Transform);
        Assert.True(EngineObject.IsAlive(obj));
        Assert.Single(Errors);
    }

    /// <summary>
    /// Frames last 0.1 s here, so two reach 0.2 s, short of the 0.25 s delay, and three reach 0.3
    /// s. At time scale 0, ten frames add nothing to scaled time and the delay doesn't run out.
    /// </summary>
    [Theory]
    [InlineData(1f, 2, true)]
    [InlineData(1f, 3, false)]
    [InlineData(0f, 10, true)]
    public void DestroyWithADelayWaitsForScaledTime(float timeScale, int frames, bool aliveAfter)
    {
        var obj = new SceneObject("a");
        Time.TimeScale = timeScale;
        EngineObject.Destroy(obj, 0.25f);
        Frames(frames);
        Assert.Equal(aliveAfter, EngineObject.IsAlive(obj));
    }

    [Fact]
    public void AnInactiveObjectIsAwokenOnItsFirstActivationOnly()
    {
        var obj = new SceneObject("a");
        // Switched off before the component is added, otherwise Awake would run inside
        // AddComponent.
        obj.SetActive(false);
        obj.AddComponent<CallLog>();
        Frames(1);
        Assert.Empty(CallLog.Take());

        obj.SetActive(true);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, CallLog.Take());
        // Off and on again before the first active frame: OnEnable repeats, Awake does not, and
        // the Start still owed runs once in the next frame.
        obj.SetActive(false);
        obj.SetActive(true);
        Frames(1);
        Assert.Equal(new[] { "a.OnDisable", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, CallLog.Take());
    }

    [Fact]
    public void AComponentThatNeverWokeGetsNoDestroyCall()
    {
        var obj = new SceneObject("a");
        obj.SetActive(false);
        obj.AddComponent<CallLog>();
        EngineObject.DestroyImmediate(obj);
        Assert.Empty(CallLog.Lines);
    }

    [Fact]
    public void ADisabledBehaviourIsAwokenButStartsOnlyOnceEnabled()
    {
        var obj = new SceneObject("a");
        // The object is off while Enabled is cleared, because on an active object OnEnable would
        // already have run inside AddComponent.
        obj.SetActive(false);
        var probe = obj.AddComponent<CallLog>();
        probe.Enabled = false;
        obj.SetActive(true);
        Frames(2);
        Assert.Equal(new[] { "a.Awake" }, CallLog.Take());

        probe.Enabled = true;
        Frames(1);
        probe.Enabled = false;
        Frames(1);
        // Start was used up by the first enabling, so this one brings back only OnEnable and the
        // updates.
        probe.Enabled = true;
        Frames(1);
        Assert.Equal(new[]
        {
            "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.OnDisable",
            "a.OnEnable", "a.Update", "a.LateUpdate",
        }, CallLog.Take());
    }

    [Fact]
    public void DeactivationWalksTheSubtreeButLeavesChildrenThatAreOffThemselves()
    {
        var root = CallLog.On("root").SceneObject;
        var on = CallLog.On("on", root);
        var off = CallLog.On("off", root);
        var grandchild = CallLog.On("grand", on.SceneObject);
        off.SceneObject.SetActive(false);
        Frames(1);
        // Begins an empty log that leaves out the two named calls, so the frame at the end can be
        // checked for a stray Start without listing the updates.
        CallLog.Begin("Update", "LateUpdate");

        root.SetActive(false);
        Assert.Equal(new[] { "root.OnDisable", "on.OnDisable", "grand.OnDisable" }, CallLog.Take());
        // ActiveInHierarchy also depends on the ancestors, while ActiveSelf is the object's own
        // flag, which switching off the root leaves alone. That flag is how the walk back knows to
        // skip "off".
        Assert.False(grandchild.SceneObject.ActiveInHierarchy);
        Assert.True(grandchild.SceneObject.ActiveSelf);

        root.SetActive(true);
        Assert.Equal(new[] { "root.OnEnable", "on.OnEnable", "grand.OnEnable" }, CallLog.Take());
        Assert.False(off.SceneObject.ActiveInHierarchy);
        Frames(1);
        Assert.Empty(CallLog.Take()); // no second Start
    }

    [Fact]
    public void ReparentingUnderAnInactiveParentDisablesAndBackEnables()
    {
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);
        var probe = CallLog.On("a");
        CallLog.Take();

        // The change of parent alone switches the component off, inside the call; neither its own
        // flag nor its object's is touched.
        probe.Transform.SetParent(hidden.Transform);
        Assert.Equal(new[] { "a.OnDisable" }, CallLog.Take());
        Assert.False(probe.IsActiveAndEnabled);

        probe.Transform.SetParent(null);
        Assert.Equal(new[] { "a.OnEnable" }, CallLog.Take());
    }

    [Fact]
    public void AFailingUpdateIsLoggedAndTheOthersStillRun()
    {
        var a = CallLog.On("a");
        CallLog.On("b");
        // Throws in both frames. Two logged exceptions show that the failing component is called
        // again in the second frame, and two b.Update entries show that the pass goes on past it.
        a.OnUpdate = _ => throw new InvalidOperationException("boom");
        Frames(2);
        Assert.Equal(2, CallLog.Lines.Count(l => l == "b.Update"));
        Assert.Equal(2, Logged.Count(l => l.Level == LogLevel.Exception && l.Text.Contains("boom")));
    }

    /// <summary>
    /// Counts fixed steps and keeps the delta time that code inside FixedUpdate reads.
    /// </summary>
    private sealed class FixedCounter : Behaviour
    {
        public int Steps;
        public readonly List<float> Deltas = new();

        protected internal override void FixedUpdate()
        {
            Steps++;
            Deltas.Add(Time.DeltaTime);
        }
    }

    /// <summary>
    /// Four frames of 0.05 s make 0.2 s, or ten steps of 0.02 s; half speed makes 0.1 s and five. A
    /// frame doesn't hold a whole number of steps (0.05 / 0.02 = 2.5), so the remainder must carry
    /// over: dropping it would give 8 and 4. Time scale changes the number of steps, not the delta
    /// each one sees.
    /// </summary>
    [Theory]
    [InlineData(1f, 10)]
    [InlineData(0.5f, 5)]
    [InlineData(0f, 0)]
    public void FixedStepsFollowScaledTime(float timeScale, int expectedSteps)
    {
        Time.FixedDeltaTime = 0.02f;
        Time.TimeScale = timeScale;
        var counter = new SceneObject("f").AddComponent<FixedCounter>();
        Frames(4, 0.05);
        Assert.Equal(expectedSteps, counter.Steps);
        Assert.All(counter.Deltas, d => Assert.Equal(0.02f, d, 6));
    }
}
