/*
 * Checks how the observable data nodes keep and call their change handlers. Handlers are
 * subscribed either strongly or through a Retainer that holds them weakly, and an explicit
 * InvokeHandlers call then notifies them. Most tests work on the shared _array and compare _heard,
 * the list to which handlers append a line when called, so both who was told and in what order can
 * be read from it. The test class is constructed anew for each test, so both start out empty.
 */
using System.Runtime.CompilerServices;
using Gymnast.Data;
using Gymnast.Util.Weak;

namespace Gymnast.Game.Tests.Periphery;

public sealed class ObservableDataTreeTests
{
    private readonly List<string> _heard = new();
    private readonly ObservableDataArray _array = new();
    /// <summary>
    /// One old item against two new ones, so a listener that prints its counts shows "1&gt;2" and
    /// swapped collections would show up as "2&gt;1".
    /// </summary>
    private static readonly DataElement?[] Before = { new DataPrimitve(1) };
    private static readonly DataElement?[] After = { new DataPrimitve(2), new DataPrimitve(3) };

    /// <summary>A subscriber whose handler is bound to it, so it can be unsubscribed by target.</summary>
    private sealed class Listener
    {
        private readonly List<string> _heard;
        private readonly string _name;

        public Listener(List<string> heard, string name)
        {
            _heard = heard;
            _name = name;
        }

        public void On(object sender, CollectionAction action, ICollection<DataElement?> oldItems, ICollection<DataElement?> newItems)
            => _heard.Add($"{_name}:{action}:{oldItems.Count}>{newItems.Count}");
    }

    /// <summary>
    /// Every call makes a delegate over its own closure, so two handlers from here are never equal
    /// and their target is the closure, not this test. Tests that unsubscribe by target use
    /// Listener instead.
    /// </summary>
    private CollectionChangedEventHandler<DataElement?> Hear(string name) => (_, action, _, _) => _heard.Add($"{name}:{action}");

    /// <summary>
    /// InvokeHandlers takes the new items before the old ones, whereas a handler receives the old
    /// ones first; hence After precedes Before here.
    /// </summary>
    private void Notify() => _array.InvokeHandlers(CollectionAction.Replace, After, Before);

    [Fact]
    public void HandlersAreToldSenderActionOldAndNewItemsStrongOnesFirstAndEachOnce()
    {
        var retainer = new Retainer<CollectionChangedEventHandler<DataElement?>>();
        object? sender = null;
        ICollection<DataElement?>? oldSeen = null, newSeen = null;
        // Keeps the references it was given, so Assert.Same can prove that the collections reach a
        // handler uncopied.
        CollectionChangedEventHandler<DataElement?> first = (s, _, o, n) => (sender, oldSeen, newSeen) = (s, o, n);
        // The weak handler is subscribed first yet expected last, which shows that strength and
        // not subscription order decides who is told first.
        _array.Subscribe(retainer, Hear("weak"));
        _array.Subscribe(first);
        _array.Subscribe(first);
        _array.Subscribe(Hear("strong"));

        Notify();

        Assert.Same(_array, sender);
        Assert.Same(Before, oldSeen);
        Assert.Same(After, newSeen);
        Assert.Equal(new[] { "strong:Replace", "weak:Replace" }, _heard);
    }

    [Fact]
    public void EditingTheArrayItselfTellsNobody()
    {
        _array.Subscribe(Hear("strong"));
        // Handlers are reached only through InvokeHandlers, so neither this edit nor the removal
        // after it adds to _heard.
        _array.Add(new DataPrimitve(5));
        _array.RemoveAt(0);

        Assert.Empty(_heard);
        Assert.Equal("[]", _array.ToString());
    }

    [Fact]
    public void UnsubscribingATargetDropsItsStrongHandlersButNotItsWeakOnes()
    {
        var gone = new Listener(_heard, "gone");
        var kept = new Listener(_heard, "kept");
        var retainer = new Retainer<CollectionChangedEventHandler<DataElement?>>();
        _array.Subscribe(gone.On);
        _array.Subscribe(kept.On);
        _array.Subscribe(retainer, gone.On);

        // The cast selects the overload that takes a target and drops that target's strong
        // handlers. Passing kept.On below removes a single handler instead; it matches because
        // delegates with the same target and method are equal, even though each mention creates a
        // new one.
        _array.UnSubscribe((object)gone);
        Notify();
        _array.UnSubscribe(kept.On);
        Notify();

        // The first round reaches kept strongly and gone through its retainer; with kept removed,
        // the second round reaches only gone.
        Assert.Equal(new[] { "kept:Replace:1>2", "gone:Replace:1>2", "gone:Replace:1>2" }, _heard);
    }

    /// <summary>
    /// Must not be inlined: the retainer's only reference has to end with this method's frame, or
    /// it could still be alive in the test when the collector runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void SubscribeWithARetainerThatIsDropped() => _array.Subscribe(new Retainer<CollectionChangedEventHandler<DataElement?>>(), Hear("dropped"));

    [Fact]
    public void AWeakHandlerGoesWithItsRetainer()
    {
        var retainer = new Retainer<CollectionChangedEventHandler<DataElement?>>();
        _array.Subscribe(retainer, Hear("kept"));
        SubscribeWithARetainerThatIsDropped();
        // The first collection finds the dropped retainer, the wait lets finalizers finish, and
        // the second collection reclaims what was held until they had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Notify();

        Assert.Equal(new[] { "kept:Replace" }, _heard);
        // Without this use the collector could take the retainer right after its last mention
        // above, and "kept" would fall silent too.
        GC.KeepAlive(retainer);
    }

    [Fact]
    public void AHandlerThatThrowsStopsTheNotificationAndReachesTheCaller()
    {
        _array.Subscribe(Hear("before"));
        _array.Subscribe((_, _, _, _) => throw new InvalidOperationException("bad handler"));
        _array.Subscribe(Hear("after"));

        var e = Assert.Throws<InvalidOperationException>(Notify);

        Assert.Equal("bad handler", e.Message);
        // "after" is missing because the exception leaves the loop over handlers at the second
        // one, and "before" is not undone.
        Assert.Equal(new[] { "before:Replace" }, _heard);
    }

    [Fact]
    public void AHandlerMayUnsubscribeItselfWhileBeingCalled()
    {
        // Declared ahead of the lambda because the lambda has to name itself in order to
        // unsubscribe.
        CollectionChangedEventHandler<DataElement?>? once = null;
        once = (_, _, _, _) =>
        {
            _heard.Add("once");
            _array.UnSubscribe(once!);
        };
        _array.Subscribe(once);
        _array.Subscribe(Hear("always"));

        Notify();
        // The first round must still reach "always" although the subscriptions changed during the
        // call; this second round shows that "once" is really gone.
        Notify();

        Assert.Equal(new[] { "once", "always:Replace", "always:Replace" }, _heard);
    }

    [Fact]
    public void AnObservableObjectTellsItsKeyAndElementPairs()
    {
        var node = new ObservableDataObject();
        var retainer = new Retainer<CollectionChangedEventHandler<KeyValuePair<string, DataElement?>>>();
        var removed = new[] { new KeyValuePair<string, DataElement?>("coins", new DataPrimitve(3)) };
        var added = Array.Empty<KeyValuePair<string, DataElement?>>();
        node.Subscribe(retainer, (s, a, o, n) => _heard.Add($"weak:{a}:{ReferenceEquals(s, node)}:{o.Single().Key}:{n.Count}"));
        node.Subscribe((s, a, o, n) => _heard.Add($"strong:{a}:{ReferenceEquals(s, node)}:{o.Single().Key}:{n.Count}"));

        // Nothing is added and one pair is removed, so handlers see the key "coins" among the old
        // items and a new count of 0. As with the array, the weak handler is told last despite
        // subscribing first.
        node.InvokeHandlers(CollectionAction.Remove, added, removed);

        Assert.Equal(new[] { "strong:Remove:True:coins:0", "weak:Remove:True:coins:0" }, _heard);
    }
}
