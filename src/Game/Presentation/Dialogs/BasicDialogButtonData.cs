namespace Gymnast.Presentation;

/// <summary>A dialog button that only closes the dialog.</summary>
public class BasicDialogButtonData
{
    public string caption = "Caption";

    public BasicDialogButtonData() { }

    public BasicDialogButtonData(string caption) => this.caption = caption;

    /// <summary>Tells the caller which button was chosen; the dialog closes afterwards.</summary>
    public virtual void Dispatch() { }
}
