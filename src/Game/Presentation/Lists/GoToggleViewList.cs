/*
 * Adds single selection to the list. OnItemAdded subscribes OnToggle to the item's GoToggle, which
 * has already flipped itself when the event arrives. OnToggle turns the toggle's object into an
 * index, and SelectItemByIndex moves the selection. Setting IsOn raises no ToggleEvent, so this
 * does not call itself again.
 */
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>A view list whose items carry a <see cref="GoToggle"/>; clicking one selects it and switches the previous one off.</summary>
public class GoToggleViewList : GenericViewList
{
    public Action<Component> ToggleSelectedEvent = static _ => { };

    private int _selectedIndex = -1;

    public int SelectedIndex => _selectedIndex;

    public Component? SelectedItem => _selectedIndex >= 0 && _selectedIndex < ItemList.Count ? ItemList[_selectedIndex] : null;

    public void SelectItemByIndex(int index, bool allowEventDispatch)
    {
        // Off comes before on, which matters when the index is already selected: a click flips
        // that item off, and the step below turns it on again, so it stays selected.
        if (_selectedIndex >= 0 && _selectedIndex < gameObjectList.Count && gameObjectList[_selectedIndex].GetComponent<GoToggle>() is { } previous)
            previous.IsOn = false;
        _selectedIndex = index;
        if (gameObjectList[index].GetComponent<GoToggle>() is { } toggle) toggle.IsOn = true;
        if (allowEventDispatch) ToggleSelectedEvent(ItemList[index]);
    }

    public void SelectItemById(string id, bool allowEventDispatch)
    {
        int index = GetItemIndexById(id);
        if (index >= 0) SelectItemByIndex(index, allowEventDispatch);
    }

    public void ResetSelected()
    {
        // Clears the selection without raising ToggleSelectedEvent.
        _selectedIndex = -1;
        foreach (var obj in gameObjectList)
            if (obj.GetComponent<GoToggle>() is { } toggle) toggle.IsOn = false;
    }

    protected override void OnItemAdded(Component view, SceneObject obj)
    {
        base.OnItemAdded(view, obj);
        if (obj.GetComponent<GoToggle>() is { } toggle) toggle.ToggleEvent += OnToggle;
    }

    protected override void OnItemRemoved(Component view, SceneObject obj)
    {
        base.OnItemRemoved(view, obj);
        if (obj.GetComponent<GoToggle>() is { } toggle) toggle.ToggleEvent -= OnToggle;
    }

    private void OnToggle(GoToggle toggle) => SelectItemByIndex(gameObjectList.IndexOf(toggle.SceneObject), true);
}
