using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Stand-in signal bound by the application context; the online services gives it its payload and listeners.</summary>
public class SocialServiceAuthenticateSignal : Signal
{
}
