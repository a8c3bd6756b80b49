/*
 * Checks how AppModalView moves between its states, which events it raises on the way and when its
 * scene object is active. The constructor puts a SlowView on a new scene object and logs its
 * events to a shared list. SlowView's animation hooks are empty, so the view stays in Opening or
 * Closing until a test calls the completion method itself. Bring drives the view to a starting
 * state and then empties the list, so that assertions see just what the tested call raised.
 */
using Gymnast.Engine;
using Gymnast.Presentation;
using States = Gymnast.Presentation.AppModalView.States;

namespace Gymnast.Game.Tests.Presentation.Modals;

public sealed class AppModalViewTests : IDisposable
{
    private readonly PresentationWorld w = new();
    private readonly SlowView view;
    private readonly List<string> events = new();

    public AppModalViewTests()
    {
        view = new SceneObject("modal").AddComponent<SlowView>();
        view.OpenEvent += () => events.Add("open");
        view.OpenCompleteEvent += () => events.Add("opened");
        // Reads ActiveSelf while the event is being raised, so "closed:inactive" shows that the
        // view was hidden before its listeners heard of the close.
        view.CloseCompleteEvent += () => events.Add($"closed:{(view.SceneObject.ActiveSelf ? "active" : "inactive")}");
    }

    public void Dispose() => w.Dispose();

    /// <summary>A view whose open and close animations end only when told.</summary>
    private sealed class SlowView : AppModalView
    {
        public override void OnOpen() { }
        public override void OnClose() { }
    }

    /// <summary>
    /// The steps add up: Closing runs Open, OnOpenComplete and Close, and stays there because
    /// OnClose does nothing. Don't combine Closing with background, since closing a background view
    /// completes at once and would end in Closed.
    /// </summary>
    private void Bring(States state, bool background = false)
    {
        if (state != States.Closed) view.Open();
        if (state is States.Open or States.Closing) view.OnOpenComplete();
        if (background) view.MoveToBackground();
        if (state == States.Closing) view.Close();
        events.Clear();
    }

    [Theory]
    [InlineData(States.Opening, false, "closed:inactive")] // no close animation while opening
    [InlineData(States.Open, true, "closed:inactive")]     // in the background: completes at once, inactive
    [InlineData(States.Open, false, null)]                 // waits for the close animation
    [InlineData(States.Closing, false, null)]              // already closing
    public void CloseCompletesAtOnceOnlyWhileOpeningOrInTheBackground(States from, bool background, string? completed)
    {
        Bring(from, background);

        view.Close();

        Assert.Equal(completed is null ? Array.Empty<string>() : new[] { completed }, events);
    }

    [Fact]
    public void MovingAClosingViewToTheBackgroundFinishesItsClose()
    {
        Bring(States.Closing);

        view.MoveToBackground();

        Assert.Equal(new[] { "closed:inactive" }, events);
        Assert.Equal(States.Closed, view.State);
    }

    [Fact]
    public void OpeningTwiceRaisesTheOpenEventOnce()
    {
        view.Open();
        view.Open();
        view.OnOpenComplete();
        view.Open();

        Assert.Equal(new[] { "open", "opened" }, events);
    }

    [Fact]
    public void TheBackgroundHidesAndTheForegroundShowsUnlessTheViewIsClosing()
    {
        Bring(States.Open);
        view.MoveToBackground();
        Assert.False(view.SceneObject.ActiveSelf);
        view.RetunToForeground();
        Assert.True(view.SceneObject.ActiveSelf);

        view.Close();
        // A closing view is still visible, so it is hidden by hand; otherwise the last assertion
        // could not tell whether RetunToForeground had shown it.
        view.SceneObject.SetActive(false);
        view.RetunToForeground();
        Assert.False(view.SceneObject.ActiveSelf);
    }
}
