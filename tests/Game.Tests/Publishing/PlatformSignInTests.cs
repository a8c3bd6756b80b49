/*
 * Follows a sign-in from SocialService through the plug-in's success callback to the signal the
 * game listens to, and checks that a repeated callback is not passed on.
 */
using Gymnast.Core.Injection;
using Gymnast.Online;

namespace Gymnast.Game.Tests.Publishing;

/// <summary>Platform sign-in on a phone, from the plug-in's answer to the game's sign-in signal.</summary>
public class PlatformSignInTests
{
    [Fact]
    public void ASignInThePlatformReportsReachesTheGameOnceAsItsSignInSignal()
    {
        var p = new PhoneWorld().Start();
        var service = new SocialService();
        service.Setup();
        var binder = new InjectionBinder(new CrossContextBridge());
        binder.Bind<ISocialService>().ToValue(service);
        binder.Bind<SocialServiceAuthenticateSignal>().ToSingleton();
        var dispatched = new List<bool>();
        binder.GetInstance<SocialServiceAuthenticateSignal>().AddListener((ok, _) => dispatched.Add(ok));
        binder.Bind<SocialServiceEvents>().ToSingleton();
        // The result is discarded because only creating the singleton matters: it connects the
        // service's events to the signal, so it must happen before Authenticate.
        binder.GetInstance<SocialServiceEvents>();

        service.Authenticate();
        Assert.Single(p.Native.CallsOf("signIn"));
        p.Plugin("OnSocialSignInSuccess");
        // The second success belongs to no new request and must add nothing to dispatched.
        p.Plugin("OnSocialSignInSuccess");

        Assert.Equal(new[] { true }, dispatched);
    }
}
