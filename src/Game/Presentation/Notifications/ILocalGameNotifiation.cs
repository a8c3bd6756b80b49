namespace Gymnast.Presentation;

/// <summary>A scheduled local notification.</summary>
public interface ILocalGameNotifiation
{
    string Title { get; }

    string Body { get; }

    /// <summary>The name of the picture shown with the notification.</summary>
    string Image { get; }

    /// <summary>When the notification is due.</summary>
    DateTime Time { get; }
}
