/*
 * Checks the stepping contract of load requests: MoveNext advances a request and returns false
 * once it has finished, with its error and callbacks settled by then. Scripted is a controllable
 * request that the tests step by hand, yield from a routine or place in a GroupLoadRequest, which
 * runs its members in order. The last tests cover the request for built-in resources and the
 * persistent object that hosts routines. The ResourceWorld runs routines frame by frame and
 * records the log lines.
 */
using System.Collections;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Resources;

public sealed class LoadRequestTests : IDisposable
{
    private readonly ResourceWorld w = new(resourceLog: true);

    public void Dispose() => w.Dispose();

    /// <summary>A request that finishes after a set number of steps, with a chosen outcome.</summary>
    private sealed class Scripted : LoadRequest
    {
        /// <summary>
        /// The number of the tick that finishes the request. At 1 the first MoveNext already
        /// returns false.
        /// </summary>
        public int Steps = 1;
        public bool Succeeds = true;
        public string? FailWith;
        public int Ticks;
        public int Finishes;
        public bool Aborted;

        /// <summary>
        /// A fixed value other than 0 and 1, so a test can tell progress while running from the 1
        /// given once the request is done.
        /// </summary>
        protected override float RequestProgress() => 0.25f;

        /// <summary>
        /// Counts before it compares, so Ticks also reveals whether a finished request was ticked
        /// again.
        /// </summary>
        protected override bool LoadTick() => ++Ticks >= Steps;

        protected override bool LoadFinish()
        {
            Finishes++;
            if (FailWith is not null) Error = FailWith;
            return Succeeds;
        }

        public override void Abort() => Aborted = true;
    }

    [Fact]
    public void ARequestFinishesOnceAndCallsItsCallbacksInOrder()
    {
        var r = new Scripted { Steps = 2 };
        var calls = new List<string>();
        // Kept in a variable because removing a handler needs an equal delegate; a second lambda
        // with the same body would not match.
        Action<LoadRequest> removed = _ => calls.Add("removed");
        r.OnCompleted += _ => calls.Add("a");
        r.OnCompleted += removed;
        r.OnCompleted += _ => calls.Add("b");
        r.OnCompleted -= removed;

        // With Steps at 2, the first call makes tick 1 and returns true, the second makes tick 2,
        // finishes and returns false, and the third changes nothing. Hence 2 ticks and 1 finish
        // below.
        Assert.True(r.MoveNext());
        Assert.Equal((false, 0.25f), (r.IsDone, r.Progress));
        Assert.False(r.MoveNext());
        // A request shared by two runners may be stepped after it finished: it does not finish again.
        Assert.False(r.MoveNext());
        // Nothing steps the request after this, so "late" can only appear in the list if a handler
        // added to a finished request is called at once.
        r.OnCompleted += _ => calls.Add("late");

        Assert.Equal((true, 1f, 1, 2), (r.IsDone, r.Progress, r.Finishes, r.Ticks));
        Assert.Equal(new[] { "a", "b", "late" }, calls);
        Assert.Null(r.Current);
        Assert.True(w.Logged("Scripted->MoveNext: load finish: error []"));
    }

    /// <summary>
    /// Error and success are separate: an own error is kept in both cases, the general text fills
    /// in only for a failure without one, and a "warned" success still counts as having an error.
    /// </summary>
    [Theory]
    [InlineData(true, null, null)]
    [InlineData(false, null, "load finish [failed].")]
    [InlineData(false, "disk on fire", "disk on fire")]
    [InlineData(true, "warned", "warned")]
    public void AFailedFinishKeepsItsOwnErrorOrGetsTheGeneralOne(bool succeeds, string? own, string? error)
    {
        var r = new Scripted { Succeeds = succeeds, FailWith = own };
        r.MoveNext();
        Assert.Equal(error, r.Error);
        Assert.Equal(error is not null, r.HasError);
    }

    [Fact]
    public void ARoutineThatYieldsARequestWaitsAFrameBetweenSteps()
    {
        var r = new Scripted { Steps = 3 };
        int frame = Time.FrameCount;
        IEnumerator Body() { yield return r; }
        w.Run(Body());
        Assert.Equal(3, r.Ticks);
        // Three ticks have two waits between them. The tick that finishes the request costs no
        // further frame.
        Assert.Equal(frame + 2, Time.FrameCount);
    }

    [Fact]
    public void AnEmptyGroupFinishesOnItsFirstStep()
    {
        // The provider throws, so the test also proves that an empty group never asks it for a
        // request.
        var group = new GroupLoadRequest<string>(Array.Empty<string>(), _ => throw new InvalidOperationException());
        Assert.Equal(1f, group.Progress);
        Assert.False(group.MoveNext());
        Assert.False(group.HasError);
    }

    [Fact]
    public void AGroupSkipsItemsWithoutARequestWhileItIsMade()
    {
        // The constructor looks for the first usable member and so passes all three items, logging
        // indices 0 to 2. The unchanged count after MoveNext shows that no item is asked for
        // twice.
        var group = new GroupLoadRequest<string>(new[] { "a", "b", "c" }, _ => null);
        Assert.Equal(3, w.Count("-ProvideNextRequest: get null request from provider ["));
        Assert.True(w.Logged("GroupLoadRequest-ProvideNextRequest: get null request from provider [2], maybe already loaded, skipped ..."));
        Assert.False(group.MoveNext());
        Assert.Equal(3, w.Count("-ProvideNextRequest: get null request from provider ["));
    }

    [Fact]
    public void AGroupRunsItsMembersOneAfterTheOtherAndCollectsTheirErrors()
    {
        var members = new[] { new Scripted { Steps = 2 }, new Scripted { Succeeds = false }, new Scripted { Steps = 2 } };
        var provided = new List<int>();
        var group = new GroupLoadRequest<int>(new[] { 0, 1, 2 }, i => { provided.Add(i); return members[i]; });
        // Only the first member is requested on construction; the others are asked for as the
        // group reaches them.
        Assert.Equal(new[] { 0 }, provided);

        var progress = new List<float> { group.Progress };
        int steps = 0;
        while (group.MoveNext())
        {
            steps++;
            progress.Add(group.Progress);
            // A member that has ticked but is not done is running, and at most one may be in that
            // state after any step.
            Assert.True(members.Count(m => m.Ticks > 0 && !m.IsDone) <= 1, "two members ran at once");
        }

        Assert.All(members, m => Assert.True(m.IsDone));
        Assert.Equal(5, steps); // 2 + 1 + 2 member steps; the group ends one step after its last member
        // The failure of member 1 is recorded under its zero-based index and does not stop member
        // 2 from running.
        Assert.Equal("1: error [load finish [failed].].\n", group.Error);
        Assert.True(group.HasError);
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.Equal(1f, group.Progress);
    }

    [Fact]
    public void AnAbortedGroupAbortsItsCurrentMemberAndEnds()
    {
        var first = new Scripted { Steps = 5 };
        var second = new Scripted();
        var group = new GroupLoadRequest<LoadRequest>(new LoadRequest[] { first, second }, r => r);
        // One step leaves the first member at tick 1 of 5, so the abort meets a member that is
        // still running.
        group.MoveNext();
        group.Abort();
        // Abort in Scripted only sets a flag and would let the member tick on, so the group itself
        // has to end here.
        Assert.False(group.MoveNext());
        Assert.True(first.Aborted);
        Assert.Equal(0, second.Ticks);
    }

    [Theory]
    [InlineData("Config/settings", true)]
    [InlineData("Config/absent", false)]
    public void ABuiltInLoadRequestGivesTheResourceOrFails(string path, bool found)
    {
        var asset = new TextAsset("settings", "{}");
        Engine.Resources.Register("Config/settings", () => asset);
        var request = new ResourceDefaultLoadRequest(path, typeof(TextAsset));
        w.Run(request);
        Assert.Equal(found ? asset : null, request.Asset);
        // An absent resource ends as a failed finish with the general error, not as an exception.
        Assert.Equal(found ? null : "load finish [failed].", request.Error);
    }

    [Fact]
    public void TheRoutineHostIsOnePersistentObjectMadeAgainWhenDestroyed()
    {
        var host = ResourceAsyncHelper.Instance;
        Assert.Same(host, ResourceManager.AsyncHelper);
        Assert.Equal(ResourceAsyncHelper.ObjectName, host.SceneObject.Name);
        Assert.True(host.SceneObject.IsKeptAcrossLoads);

        // Destroyed immediately, so that the next read of Instance already finds a dead object and
        // has to make a new one.
        EngineObject.DestroyImmediate(host.SceneObject);
        Assert.NotSame(host, ResourceAsyncHelper.Instance);
        Assert.True(EngineObject.IsAlive(ResourceAsyncHelper.Instance));
    }
}
