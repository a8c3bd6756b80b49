namespace Gymnast.Presentation;

/// <summary>What a general dialog shows: an optional title, message and picture, an optional close button and a row of buttons.</summary>
public class GeneralDialogData
{
    /// <summary>None or empty hides the title area.</summary>
    public string? title = "Title";

    /// <summary>None or empty hides the message area.</summary>
    public string? message = "Message";

    /// <summary>Template path of a picture for the image area; empty hides the area.</summary>
    public string imagePrefabPath = "";

    public bool hasCloseButton = true;

    /// <summary>One button each, in list order.</summary>
    public List<BasicDialogButtonData> buttons = new();
}
