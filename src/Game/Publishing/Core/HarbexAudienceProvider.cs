namespace Gymnast.Publishing;

/// <summary>Stand-in IAudience bound by the application context; the publishing services gives it its behaviour.</summary>
public class HarbexAudienceProvider : IAudience
{
}
