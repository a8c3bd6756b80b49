namespace Gymnast.Online;

/// <summary>Stand-in ISocialService bound by the application context; the online services gives it its behaviour.</summary>
public class SocialService : ISocialService
{
}
