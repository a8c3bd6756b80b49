/*
 * Runs a callback when its button is chosen; the callback starts out empty, so a button without
 * one just closes the dialog.
 */
namespace Gymnast.Presentation;

/// <summary>A dialog button that runs a callback.</summary>
public class DialogButtonData : BasicDialogButtonData
{
    public Action dispatchAction = static () => { };

    public DialogButtonData() { }

    public DialogButtonData(string caption, Action action) : base(caption) => dispatchAction = action;

    public override void Dispatch() => dispatchAction();
}
