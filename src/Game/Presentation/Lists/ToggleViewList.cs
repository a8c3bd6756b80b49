/*
 * Keeps a selected index in step with UI toggles that share one group. OnItemAdded puts the item's
 * toggle into the group and attaches a listener; value changes reach OnToggleChanged, which asks
 * the group for the active toggle, moves the index and raises the events. A selection with events
 * takes that route through the toggle's setter, while a silent one only sets the index.
 */
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Presentation;

/// <summary>A view list whose items are UI toggles in the toggle group of the list's object; one item is selected.</summary>
public class ToggleViewList : GenericViewList
{
    public Action<Component> ToggleSelectedEvent = static _ => { };
    public Action<Component> ToggleUnSelectedEvent = static _ => { };

    private int _selectedIndex = -1;
    private ToggleGroup? _toggleGroup;
    /// <summary>
    /// Holds the delegate attached to each toggle, so that OnItemRemoved can detach that same one.
    /// </summary>
    private readonly Dictionary<Toggle, Action<bool>> _listeners = new();

    public int SelectedIndex => _selectedIndex;

    public Component? SelectedItem => _selectedIndex >= 0 && _selectedIndex < ItemList.Count ? ItemList[_selectedIndex] : null;

    protected override void Awake()
    {
        // Must precede the base call, which adopts scene items and so runs OnItemAdded, where the
        // group is assigned.
        _toggleGroup = GetComponent<ToggleGroup>();
        base.Awake();
    }

    /// <summary>
    /// Selects the item, with its events or silently. The previous item's toggle goes off before the index moves, so
    /// its unselected event (in a group that allows all off) names the previous item.
    /// </summary>
    public void SelectItemByIndex(int index, bool allowEventDispatch)
    {
        var toggle = gameObjectList[index].GetComponent<Toggle>();
        if (toggle is not null && !toggle.IsOn)
        {
            if (allowEventDispatch) toggle.IsOn = true;
            else toggle.SetIsOnWithoutNotify(true);
        }
        _selectedIndex = index;
    }

    public void SelectItemById(string id, bool allowEventDispatch)
    {
        int index = GetItemIndexById(id);
        if (index >= 0) SelectItemByIndex(index, allowEventDispatch);
    }

    public void ResetSelected()
    {
        // Cleared before the toggles go off, so OnToggleChanged finds -1 and raises no unselected
        // event.
        _selectedIndex = -1;
        _toggleGroup?.SetAllTogglesOff();
    }

    protected override void OnItemAdded(Component view, SceneObject obj)
    {
        base.OnItemAdded(view, obj);
        var toggle = obj.GetComponent<Toggle>();
        if (toggle is null)
        {
            CoreLogger.LogError("ToggleViewList", "ImplementToggle missing Toggle component");
            return;
        }
        toggle.Group = _toggleGroup;
        // Switched off before the listener is attached, so a template saved as on does not select
        // itself.
        toggle.SetIsOnWithoutNotify(false);
        Action<bool> listener = on => OnToggleChanged(on);
        _listeners[toggle] = listener;
        toggle.OnValueChanged.AddListener(listener);
    }

    protected override void OnItemRemoved(Component view, SceneObject obj)
    {
        base.OnItemRemoved(view, obj);
        if (obj.GetComponent<Toggle>() is { } toggle && _listeners.Remove(toggle, out var listener))
            toggle.OnValueChanged.RemoveListener(listener);
    }

    private void OnToggleChanged(bool on)
    {
        if (on)
        {
            // The listener receives only a bool, so the group tells which item is on. With no
            // group, or a toggle outside this list, the selection stays as it was.
            var first = _toggleGroup?.GetFirstActiveToggle();
            int index = first is null ? -1 : gameObjectList.IndexOf(first.SceneObject);
            if (index < 0) return;
            _selectedIndex = index;
            ToggleSelectedEvent(ItemList[index]);
        }
        else if (_toggleGroup is { AllowSwitchOff: true } && _selectedIndex != -1)
        {
            var previous = ItemList[_selectedIndex];
            // Cleared before the event, so a handler that reads SelectedItem gets null.
            _selectedIndex = -1;
            ToggleUnSelectedEvent(previous);
        }
    }
}
