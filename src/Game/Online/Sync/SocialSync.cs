namespace Gymnast.Online;

/// <summary>Stand-in for the social sync until the online layer lands.</summary>
public class SocialSync : ISocialSync
{
}
