/*
 * Exercises GenericViewList, which builds items from templates, the toggle lists, which add
 * selection, and ViewToggle, which shows one of several screens. A list keeps its objects in
 * gameObjectList and their views in ItemList, and the same index must mean the same item in both.
 * Set-up follows one order: make the object inactive, add the component, fill its fields, then
 * activate it, so that its start-up code finds the fields set. Selection tests collect what they
 * hear in events.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Lists;

public sealed class ViewListTests : IDisposable
{
    private readonly PresentationWorld w = new();
    private readonly List<string> events = new();

    public void Dispose() => w.Dispose();

    /// <summary>An item that keeps its record and answers to ids equal to it; "anonymous" records cannot identify themselves.</summary>
    private sealed class ItemView : Behaviour, IGenericListData<object?>, IIdentifiable<string>
    {
        public string Record = "";
        public void SetData(object? data) => Record = (string)data!;
        public string GetId() => Record;
        public bool Identify(string id) => Record != "anonymous" && Record == id;
    }

    /// <summary>
    /// Objects carry the name of their template, so a test can read from Name which template an
    /// item came from. The more callback adds further components, such as a Toggle, before the
    /// object is handed over.
    /// </summary>
    private static Template ItemTemplate(string name, Action<SceneObject>? more = null)
        => new(name, () =>
        {
            var obj = new SceneObject(name, rectTransform: true);
            obj.AddComponent<ItemView>();
            more?.Invoke(obj);
            return obj;
        });

    /// <summary>
    /// Builds an active list whose templates were set while it was still inactive. The first
    /// template is used only for a GenericViewList of ItemView and is ignored for other lists.
    /// </summary>
    private static T List<T>(Template main, Template? first = null) where T : Behaviour, new()
    {
        var obj = new SceneObject("list", rectTransform: true);
        obj.SetActive(false);
        var list = obj.AddComponent<T>();
        if (list is GenericViewList<ItemView> items)
        {
            items.prefabData.itemPrefab = main;
            if (first is not null) items.prefabDataFirst.itemPrefab = first;
        }
        else if (list is GenericViewList plain)
        {
            plain.prefabData.itemPrefab = main;
        }
        obj.SetActive(true);
        return list;
    }

    [Fact]
    public void TheFirstItemComesFromItsOwnTemplateAgainAfterAReset()
    {
        var list = List<GenericViewList<ItemView>>(ItemTemplate("item"), ItemTemplate("first"));

        list.SetItems(new object?[] { "a", "b", "c" });
        Assert.Equal(new[] { "first", "item", "item" }, list.gameObjectList.Select(o => o.Name));
        Assert.Equal(new[] { "a", "b", "c" }, list.ItemList.Select(v => v.Record));

        // Reset starts the count again, so d is a first item once more and not the fourth.
        list.Reset();
        list.AddItem("d");
        Assert.Equal(new[] { "first" }, list.gameObjectList.Select(o => o.Name));
    }

    [Fact]
    public void AnItemObjectWithoutTheViewIsDestroyedAndNotCounted()
    {
        var bare = new Template("bare", () => new SceneObject("bare", rectTransform: true));
        var list = List<GenericViewList<ItemView>>(bare);

        // The template's object has no ItemView, so there is no view to return. The object must go
        // too, or it would stay behind as a child that no entry refers to.
        Assert.Null(list.AddItem());

        Assert.Empty(list.ItemList);
        Assert.Empty(list.Transform.Children);
        Assert.True(w.Logged("missing component ItemView"));
    }

    [Fact]
    public void ObjectsPlacedInTheListBeforehandStayAlignedWithTheirViews()
    {
        // The list adopts its objects only where there is an application object.
        new SceneObject("app").AddComponent<Gymnast.Core.GameApplication>();
        Gymnast.Core.GameApplication.CreateOrGet();
        var obj = new SceneObject("list", rectTransform: true);
        obj.SetActive(false);
        var list = obj.AddComponent<GenericViewList<ItemView>>();
        // The middle object has no view. If it stayed in gameObjectList, index 1 would be "bare"
        // there but "c" in ItemList.
        foreach (var name in new[] { "a", "bare", "c" })
        {
            var item = new SceneObject(name, rectTransform: true);
            if (name != "bare") item.AddComponent<ItemView>().Record = name;
            item.Transform.SetParent(obj.Transform, worldPositionStays: false);
            list.gameObjectList.Add(item);
        }
        obj.SetActive(true);

        Assert.Equal(new[] { "a", "c" }, list.gameObjectList.Select(o => o.Name));
        // Index 1 must now remove c from both collections, leaving a in each.
        list.RemoveItemAt(1);
        Assert.Equal(new[] { "a" }, list.ItemList.Select(v => v.Record));
        Assert.Equal(new[] { "a" }, list.gameObjectList.Select(o => o.Name));
    }

    [Fact]
    public void ItemsAreFoundByIdSkippingThoseThatCannotTellAndRemovalsOutsideTheListDoNothing()
    {
        var list = List<GenericViewList<ItemView>>(ItemTemplate("item"));
        Assert.Equal(-1, list.GetItemIndexById("a"));
        list.AddItems(new object?[] { "anonymous", "a", "b" });

        // The record's text equals the id, but Identify refuses it, so the search finds nothing.
        Assert.Equal(-1, list.GetItemIndexById("anonymous"));
        // Items that cannot identify themselves still take up a position: b is third, so its index
        // is 2.
        Assert.Equal(2, list.GetItemIndexById("b"));
        // With three items the valid indexes are 0 to 2, and -1 and 3 are the nearest ones
        // outside.
        list.RemoveItemAt(-1);
        list.RemoveItemAt(3);
        Assert.Equal(3, list.ItemList.Count);

        list.RemoveItemById("a");
        Assert.Equal(new[] { "anonymous", "b" }, list.ItemList.Select(v => v.Record));
        // Removal by id has to take the object as well as the view, or later indexes would no
        // longer match.
        Assert.Equal(2, list.gameObjectList.Count);
    }

    [Fact]
    public void InAGroupThatAllowsAllOffSelectingAnotherUnselectsThePreviousFirstAndSilentSelectionRaisesNothing()
    {
        // The list takes the group of its own object when it is created.
        var holder = new SceneObject("holder", rectTransform: true);
        holder.SetActive(false);
        holder.AddComponent<ToggleGroup>().AllowSwitchOff = true;
        var toggles = holder.AddComponent<ToggleViewList>();
        toggles.prefabData.itemPrefab = ItemTemplate("toggle", o => o.AddComponent<Toggle>());
        holder.SetActive(true);
        toggles.ToggleSelectedEvent = v => events.Add("selected " + v.SceneObject.Name);
        toggles.ToggleUnSelectedEvent = v => events.Add("unselected " + v.SceneObject.Name);
        // The names t0 to t2 replace the template's name so that the events tell the items apart.
        for (int i = 0; i < 3; i++) toggles.AddItem()!.SceneObject.Name = "t" + i;
        w.Step();

        toggles.SelectItemByIndex(0, true);
        toggles.SelectItemByIndex(1, true);
        toggles.SelectItemByIndex(2, false);

        // Moving from 0 to 1 reports t0 as unselected before t1 as selected. The silent move to 2
        // adds nothing, not even the unselecting of t1, although SelectedIndex and SelectedItem do
        // change.
        Assert.Equal(new[] { "selected t0", "unselected t0", "selected t1" }, events);
        Assert.Equal(2, toggles.SelectedIndex);
        Assert.Equal("t2", toggles.SelectedItem!.SceneObject.Name);
    }

    [Fact]
    public void ClickingTheSelectedGoToggleAgainKeepsItSelectedAndTellsAgain()
    {
        var list = List<GoToggleViewList>(ItemTemplate("go", o => { o.AddComponent<Button>(); o.AddComponent<GoToggle>(); }));
        list.ToggleSelectedEvent = v => events.Add("selected " + v.SceneObject.Name);
        for (int i = 0; i < 2; i++) list.AddItem()!.SceneObject.Name = "g" + i;
        w.Step();
        var first = list.gameObjectList[0];

        first.GetComponent<Button>()!.OnClick.Invoke();
        // The second click hits the toggle that is already on. It must not switch off, and it
        // raises the selected event again.
        first.GetComponent<Button>()!.OnClick.Invoke();
        // Silent, so events keeps its two entries while the on state moves from the first toggle
        // to the second.
        list.SelectItemByIndex(1, false);

        Assert.Equal(new[] { "selected g0", "selected g0" }, events);
        Assert.Equal((false, true), (first.GetComponent<GoToggle>()!.IsOn, list.gameObjectList[1].GetComponent<GoToggle>()!.IsOn));
    }

    [Fact]
    public void AViewToggleShowsOneScreenAndShowingTheShownOneKeepsIt()
    {
        var screens = new[] { new SceneObject("a"), new SceneObject("b") };
        var obj = new SceneObject("toggle");
        obj.SetActive(false);
        obj.AddComponent<ViewToggle>().views = screens;
        obj.SetActive(true);
        var toggle = obj.GetComponent<ViewToggle>()!;
        // Activation hides the screens, so nothing shows until OpenView is called.
        Assert.All(screens, s => Assert.False(s.ActiveSelf));

        toggle.OpenView(1);
        // Asks by object for the screen already opened by index. It must stay visible and not be
        // switched off by the repeated request.
        toggle.OpenView(screens[1]);

        Assert.Equal((false, true), (screens[0].ActiveSelf, screens[1].ActiveSelf));
    }
}
