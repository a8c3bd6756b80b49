namespace Gymnast.Presentation;

/// <summary>A notification as the device reports it back: when it is tapped or when it arrives.</summary>
public sealed class NotificationData
{
#pragma warning disable IDE1006
    public string title = "";
    public string text = "";
    public int id;
    public Dictionary<string, string> userData = new();
#pragma warning restore IDE1006
}
