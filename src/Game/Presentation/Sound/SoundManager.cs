namespace Gymnast.Presentation;

/// <summary>Stand-in bound by the application context; the presentation layer gives it its behaviour.</summary>
public class SoundManager
{
}
