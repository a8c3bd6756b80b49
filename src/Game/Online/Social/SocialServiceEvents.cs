namespace Gymnast.Online;

/// <summary>Stand-in for the social service's event bridge until the online layer lands.</summary>
public class SocialServiceEvents
{
}
