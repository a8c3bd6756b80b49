/*
 * Keeps the four constructor values in readonly fields behind getters, so a changed title or time
 * needs a new instance; nothing is validated, and a past time is accepted.
 */
namespace Gymnast.Presentation;

/// <summary>An unchanging local notification record.</summary>
public sealed class LocalGameNotification : ILocalGameNotifiation
{
    private readonly string _body;
    private readonly string _title;
    private readonly string _image;
    private readonly DateTime _time;

    public LocalGameNotification(string title, string body, string image, DateTime time)
    {
        _title = title;
        _body = body;
        _image = image;
        _time = time;
    }

    public string Title => _title;

    public string Body => _body;

    public string Image => _image;

    public DateTime Time => _time;
}
