/*
 * Checks how the modality manager decides which modal is current, which are held beneath it and
 * which wait in the queue, and how the mask follows. Modals come in through Add, whose two flags
 * choose between covering the current modal and queueing behind it; closing the current one brings
 * back a held modal or opens a queued one. The constructor registers the popup templates that the
 * paths refer to. FailingHandle stands in for a handle that throws, to show that the manager
 * carries on to the next modal.
 */
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Modals;

using Resources = Gymnast.Engine.Resources;

public sealed class ModalityManagerTests : IDisposable
{
    private readonly AppFixture f = new();

    public ModalityManagerTests()
    {
        foreach (var name in new[] { "A", "B", "C" }) TestPopup.Register("Test/" + name);
        // Without a modal view the object can be made but not opened as a modal, which the test of
        // broken modals relies on.
        TestPopup.Register("Test/Bare", withModalView: false);
    }

    public void Dispose() => f.Dispose();

    private IModalityManager M => f.Modals;

    [Theory]
    [InlineData(true, false, false, true)]  // overriding: A goes to the background, onto the stack
    [InlineData(true, true, true, true)]    // overriding and stacking: A stays visible beneath, on the stack
    [InlineData(false, true, false, true)]  // stacking alone: as overriding
    public void ANewModalOverAnotherHoldsItAndClosingTheNewOneBringsItBackWithoutReopeningIt(bool overriding, bool stacking, bool aVisible, bool aHeld)
    {
        var a = TestPopup.Add(M, "Test/A", true, false);
        var aView = a.AppModalView!;
        int aOpens = 0;
        // Subscribed after A has opened, so the counter would catch just a second opening, caused
        // by B's close.
        aView.OpenEvent += () => aOpens++;

        var b = TestPopup.Add(M, "Test/B", overriding, stacking);
        Assert.Same(b, f.Modals.Current);
        Assert.Equal(aVisible, aView.SceneObject.ActiveSelf);
        Assert.Equal(aHeld, f.Modals.Sustained.Contains(a));

        b.Close();

        Assert.Same(a, f.Modals.Current);
        // The same view instance must come back, not one newly made from the template.
        Assert.Same(aView, a.AppModalView);
        Assert.True(aView.SceneObject.ActiveSelf);
        Assert.Equal(0, aOpens);
        Assert.True(f.Mask.ActiveSelf);
    }

    [Fact]
    public void AModalAddedWithNeitherFlagWaitsUntilTheCurrentOneHasClosedWithTheMaskStayingUp()
    {
        var a = TestPopup.Add(M, "Test/A", true, false);
        var b = TestPopup.Add(M, "Test/B", false, false);
        // A queued handle has no view yet; it is made when its turn comes.
        Assert.Null(b.AppModalView);
        Assert.Equal(new[] { b }, f.Modals.Queued);

        a.Close();

        Assert.Same(b, f.Modals.Current);
        Assert.NotNull(b.AppModalView);
        // A's close hands over to B directly, so the mask has to be up still; it goes down when B
        // closes and nothing is left.
        Assert.True(f.Mask.ActiveSelf);
        b.Close();
        Assert.False(f.Mask.ActiveSelf);
        Assert.False(M.IsModalPresent);
        Assert.Equal("", M.ModalName);
    }

    [Fact]
    public void AnUnmaskedModalOpensWithoutTheMaskAndItsCloseLeavesTheMaskDown()
    {
        var a = TestPopup.Add(M, "Test/A", true, false, IModalMaskType.NonMasked);
        Assert.True(a.AppModalView!.SceneObject.ActiveSelf);
        Assert.False(f.Mask.ActiveSelf);
        Assert.Equal("A", M.ModalName);

        a.Close();
        Assert.False(f.Mask.ActiveSelf);
    }

    /// <summary>
    /// The mask is up for both types, so the tap reaches it either way, and the handle's mask type
    /// decides whether the modal closes.
    /// </summary>
    [Theory]
    [InlineData(IModalMaskType.CloseOnOutSideTap, false)]
    [InlineData(IModalMaskType.Masked, true)]
    public void ATapOnTheMaskClosesOnlyAModalThatAsksForIt(IModalMaskType mask, bool stillOpen)
    {
        TestPopup.Add(M, "Test/A", true, false, mask);

        f.TapMask();

        Assert.Equal(stillOpen, M.IsModalPresent);
    }

    [Theory]
    [InlineData("Test/Nowhere", "Open prefab Test/Nowhere not found")]
    [InlineData("Test/Bare", "Open Bare does not contain AppModalBase component")]
    public void AModalThatCannotOpenIsNeverShownAndTheNextQueuedOneOpensAtOnce(string path, string error)
    {
        var a = TestPopup.Add(M, "Test/A", true, false);
        var broken = TestPopup.Add(M, path, false, false);
        var c = TestPopup.Add(M, "Test/C", false, false);

        // One close works through the queue: the broken modal is tried, logs its error and is
        // passed over, and C opens before Close returns.
        a.Close();

        Assert.True(f.W.Logged(error));
        Assert.Null(broken.AppModalView);
        Assert.Same(c, f.Modals.Current);
        // Steps a frame before searching, so that a removal left to the end of the frame has been
        // done. Only the Test/Bare case creates an object that could be left behind.
        f.Steps(1);
        Assert.Null(SceneObject.Find("Bare"));
    }

    [Fact]
    public void AWrappedObjectGoesBackToItsParentAndAPooledViewToThePool()
    {
        var holder = new SceneObject("holder", rectTransform: true);
        var existing = new SceneObject("existing", rectTransform: true);
        existing.Transform.SetParent(holder.Transform, false);
        existing.AddComponent<AppModalView>();
        // This handle wraps an object that already exists instead of naming a template path. The
        // manager moves it under its own parent while it is open, so the close has to put it back
        // under the holder.
        var wrapped = (AppModalHandle)M.Add(new AppModalHandle(existing), true, false);
        Assert.Same(f.Modals.ModalsParent!.Transform, existing.Transform.Parent);

        wrapped.Close();
        f.Steps(1);

        Assert.True(EngineObject.IsAlive(existing));
        Assert.Same(holder.Transform, existing.Transform.Parent);

        // The application template brings its own pool.
        var pool = f.App.SceneObject.GetComponent<Gymnast.Util.Pooling.ObjectPool>() ?? f.App.SceneObject.AddComponent<Gymnast.Util.Pooling.ObjectPool>();
        var template = Resources.Load<Template>("Test/A")!;
        // The template must be in the pool before the modal is added, so that the view is taken
        // from there, as the allocation check confirms.
        pool.AddToPool(template, 1);
        var pooled = TestPopup.Add(M, "Test/A", true, false);
        var view = pooled.AppModalView!.SceneObject;
        Assert.True(pool.IsInstanceAllocated(view));
        pooled.Close();
        f.Steps(1);
        // Alive but no longer allocated means that the view was returned to the pool rather than
        // destroyed.
        Assert.True(EngineObject.IsAlive(view));
        Assert.False(pool.IsInstanceAllocated(view));
    }

    [Fact]
    public void ClosingAllModalsClosesTheCurrentOneAndDisposesOfTheHeldAndQueuedOnes()
    {
        var a = TestPopup.Add(M, "Test/A", true, false);
        var aView = a.AppModalView!.SceneObject;
        // Stacking B holds A beneath it and C then waits in the queue, so closing all meets a
        // current, a held and a queued modal at once.
        var b = TestPopup.Add(M, "Test/B", true, true);
        var c = TestPopup.Add(M, "Test/C", false, false);

        M.CloseAllModals();
        f.Steps(1);

        Assert.False(M.IsModalPresent);
        Assert.Empty(f.Modals.Sustained);
        Assert.Empty(f.Modals.Queued);
        Assert.False(EngineObject.IsAlive(aView));
        // C must not be opened on the way out, although closing the current modal normally opens
        // the next queued one.
        Assert.Null(c.AppModalView);
        Assert.False(f.Mask.ActiveSelf);
        Assert.DoesNotContain(f.Back.Listeners, l => l is BaseModalView);

        M.CloseAllModals(); // nothing left: nothing happens
        Assert.False(M.IsModalPresent);
    }

    [Fact]
    public void WithoutAModalityManagerNoModalIsEverPresent()
    {
        var none = new NullModalityManager();
        var handle = new AppModalHandle("Test/A");

        // The handle comes straight back, unopened, so callers can use the result as they would
        // with a real manager.
        Assert.Same(handle, none.Add(handle, true, false));
        Assert.False(none.IsModalPresent);
        Assert.Null(handle.AppModalView);
    }

    /// <summary>A modal whose opening fails half-way, as any handle's might.</summary>
    private sealed class FailingHandle : IModalHandle
    {
        /// <summary>
        /// The events start with empty handlers, so they can be raised without a null check.
        /// </summary>
        public event Action<IModalHandle> CloseCompleteEvent = static _ => { };
        public event Action OpenHandlerEvent = static () => { };
        public event Action CloseHandlerEvent = static () => { };
        public IModalMaskType MaskType { get; set; } = IModalMaskType.Masked;
        public SceneObject? Parent { get; set; }
        public string Name => "Failing";
        public int Destroyed;
        public bool OpensFine;
        /// <summary>
        /// Throws unless OpensFine is set, which lets one test fail at opening and another get as
        /// far as being held.
        /// </summary>
        public void Open() { if (!OpensFine) throw new InvalidOperationException("no view"); }
        public void Close() => CloseCompleteEvent(this);
        public void MoveToBackground() { }
        /// <summary>
        /// Throws regardless of OpensFine, so a held handle fails when it is its turn to return.
        /// </summary>
        public void RetunToForeground() => throw new InvalidOperationException("no view");
        public void Destroy() => Destroyed++;
    }

    [Fact]
    public void AModalThatThrowsWhileOpeningCountsAsClosedAndTheNextOneOpens()
    {
        var a = TestPopup.Add(M, "Test/A", true, false);
        var failing = new FailingHandle();
        M.Add(failing, false, false);
        var b = TestPopup.Add(M, "Test/B", false, false);

        a.Close();

        Assert.Same(b, f.Modals.Current);
        // Exactly one Destroy: the failed handle is cleaned up, and not a second time when B
        // closes.
        Assert.Equal(1, failing.Destroyed);
        Assert.True(f.W.Logged("opening Failing failed"));
        b.Close();
        Assert.False(M.IsModalPresent);
        Assert.False(f.Mask.ActiveSelf);

        // Here the failing modal opens directly instead of from the queue. The exception must not
        // reach the caller of Add, and the mask must not stay up with nothing to show.
        M.Add(new FailingHandle(), true, false);
        Assert.False(M.IsModalPresent);
        Assert.False(f.Mask.ActiveSelf);
    }

    [Fact]
    public void AHeldModalThatCannotComeBackCountsAsClosedAndTheOneBelowItReturns()
    {
        var a = TestPopup.Add(M, "Test/A", true, false);
        var held = new FailingHandle { OpensFine = true };
        // The handle opens over A and is then covered by C, so two modals are held when C closes.
        // The upper one throws on its return, is destroyed, and A comes back within the same
        // Close.
        M.Add(held, true, false);
        var c = TestPopup.Add(M, "Test/C", true, false);

        c.Close();

        Assert.Same(a, f.Modals.Current);
        Assert.True(a.AppModalView!.SceneObject.ActiveSelf);
        Assert.Equal(1, held.Destroyed);
        Assert.True(f.W.Logged("returning Failing to the foreground failed"));
        a.Close();
        Assert.False(f.Mask.ActiveSelf);
    }
}
