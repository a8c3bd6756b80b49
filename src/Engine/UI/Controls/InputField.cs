using System.Text;

namespace Gymnast.Engine.UI;

/// <summary>
/// An editable line of text: a tap focuses it, typed characters go into <see cref="Text"/>, and the edit ends (raising
/// <see cref="OnEndEdit"/>) on '\n', on a press elsewhere, or by <see cref="DeactivateInputField"/>. A label shows the
/// text, a placeholder shows while it is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string text = "";
    private int characterLimit;
    private Text? textComponent;
    private Graphic? placeholder;

    /// <summary>Raised with the text after every change (not for <see cref="SetTextWithoutNotify"/>).</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when an edit ends.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>The text; longer text is cut to <see cref="CharacterLimit"/>.</summary>
    public string Text { get => text; set => SetText(value, notify: true); }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set { characterLimit = Math.Max(0, value); SetText(text, notify: true); }
    }

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent { get => textComponent; set { textComponent = value; ShowText(); } }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get => placeholder; set { placeholder = value; ShowText(); } }

    /// <summary>True while typed text comes to this field.</summary>
    public bool IsFocused => EventSystem.Current?.FocusedInput == this;

    /// <summary>Sets the text without raising <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Starts an edit: typed text comes here until the edit ends.</summary>
    public void ActivateInputField()
    {
        if (IsActiveAndEnabled && IsInteractable()) EventSystem.Current?.SetFocus(this);
    }

    /// <summary>Ends the edit, if this field has one going.</summary>
    public void DeactivateInputField()
    {
        if (IsFocused) EventSystem.Current!.SetFocus(null);
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowText();
    }

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    /// <summary>Called by the event system when typed text stops coming here.</summary>
    internal void OnFocusLost() => OnEndEdit.Invoke(text);

    /// <summary>Applies typed characters: '\b' erases the last one, '\n' or '\r' ends the edit, other control characters are dropped.</summary>
    internal void ReceiveTyped(string typed)
    {
        foreach (var rune in typed.EnumerateRunes())
        {
            if (!IsFocused) return;
            int c = rune.Value;
            if (c == '\n' || c == '\r') { DeactivateInputField(); return; }
            if (c == '\b')
            {
                if (text.Length == 0) continue;
                int cut = text.Length - 1;
                if (cut > 0 && char.IsLowSurrogate(text[cut]) && char.IsHighSurrogate(text[cut - 1])) cut--;
                SetText(text[..cut], notify: true);
                continue;
            }
            if (Rune.IsControl(rune)) continue;
            if (characterLimit > 0 && text.EnumerateRunes().Count() >= characterLimit) continue;
            SetText(text + rune.ToString(), notify: true);
        }
    }

    private void SetText(string? value, bool notify)
    {
        var next = Limit(value ?? "");
        if (next == text) return;
        text = next;
        ShowText();
        if (notify) OnValueChanged.Invoke(text);
    }

    private string Limit(string value)
    {
        if (characterLimit <= 0) return value;
        var sb = new StringBuilder();
        int n = 0;
        foreach (var r in value.EnumerateRunes())
        {
            if (n++ == characterLimit) break;
            sb.Append(r.ToString());
        }
        return sb.ToString();
    }

    private void ShowText()
    {
        if (textComponent is not null) textComponent.Value = text;
        if (placeholder is not null) placeholder.Enabled = text.Length == 0;
    }
}
