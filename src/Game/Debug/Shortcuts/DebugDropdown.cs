using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Debugging;

/// <summary>A small drop-down list for the debug tools: a button with the chosen option that opens the list of options.</summary>
public sealed class DebugDropdown : Behaviour
{
    private readonly List<string> _options = [];
    private Text _caption = null!;
    private RectTransform _list = null!;
    private Color _face;

    public IReadOnlyList<string> Options => _options;

    public int Value { get; private set; }

    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>Whether the list is open.</summary>
    public bool IsOpen => _list.SceneObject.ActiveSelf;

    public static DebugDropdown Build(RectTransform rt, Color face, int fontSize)
    {
        var dropdown = rt.SceneObject.AddComponent<DebugDropdown>();
        dropdown._face = face;
        var button = UiKit.CaptionButton(rt, "", face, fontSize);
        dropdown._caption = rt.SceneObject.GetComponentInChildren<Text>()!;
        dropdown._list = UiKit.Box("List", rt, Vector2.Zero, rt.SizeDelta);
        dropdown._list.SceneObject.AddComponent<VerticalLayoutGroup>().Spacing = 4;
        dropdown._list.SceneObject.SetActive(false);
        button.OnClick.AddListener(dropdown.Toggle);
        return dropdown;
    }

    public void SetOptions(IEnumerable<string> options)
    {
        _options.Clear();
        _options.AddRange(options);
        foreach (var child in _list.Transform.Children.ToList()) DestroyImmediate(child.SceneObject);
        var size = ((RectTransform)SceneObject.Transform).SizeDelta;
        // The list opens downwards from the button.
        _list.SizeDelta = new Vector2(size.X, (size.Y + 4) * _options.Count);
        _list.AnchoredPosition = new Vector2(0, -(size.Y + _list.SizeDelta.Y) / 2 - 4);
        for (int i = 0; i < _options.Count; i++)
        {
            int index = i;
            var item = UiKit.CaptionButton(UiKit.Box(_options[i], _list, Vector2.Zero, size), _options[i], _face, (int)(size.Y * 0.45f));
            item.OnClick.AddListener(() => Choose(index));
        }
        Value = 0;
        _caption.Value = _options.Count > 0 ? _options[0] : "";
    }

    public void Toggle() => _list.SceneObject.SetActive(!_list.SceneObject.ActiveSelf);

    /// <summary>Picks an option as a tap on it does: the list closes and listeners hear the new value.</summary>
    public void Choose(int index)
    {
        if (index < 0 || index >= _options.Count) return;
        _list.SceneObject.SetActive(false);
        Value = index;
        _caption.Value = _options[index];
        OnValueChanged.Invoke(index);
    }
}
