/*
 * Checks consent, audience age, the remote consent mode and social sign-in against a scripted
 * plugin. Each test sets the plugin's answers before the game starts, then looks at the value the
 * service returns, the native call it makes, or the event raised by HarbexEventSystem.
 */
using Gymnast.Game.Tests.Core;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

public class ConsentAudienceSocialTests
{
    [Theory]
    [InlineData("pa", ConsentType.PA, true)]
    [InlineData("npa", ConsentType.NPA, true)]
    [InlineData("ua", ConsentType.UA, false)]
    [InlineData("ne", ConsentType.NE, false)]
    [InlineData("maybe", ConsentType.UNKNOWN, false)]
    public void TheConsentIsReadFromThePluginByName(string pluginText, ConsentType consent, bool privacyOption)
    {
        var p = new PhoneWorld(script: n => n.Consent = pluginText).Start();
        var service = HARBEXMgr.Instance.GetConsentService()!;
        Assert.Equal(consent, service.GetConsent());
        Assert.Equal(privacyOption, service.ShouldShowPrivacyPolicyOption());
        service.SetConsent(ConsentType.NPA);
        // The consent goes out as the upper-case enum name, although the plugin reports it in
        // lower case.
        Assert.Equal("NPA", (string)p.Native.CallsOf("setConsent").Single()[0]!);
    }

    [Theory]
    [InlineData(true, -1, HARBEXAudienceMode.MIXED_UNKNOWN)]
    [InlineData(false, 0, HARBEXAudienceMode.CHILDREN)]
    public void TheAudienceFollowsThePluginsAgeGate(bool ageGate, int age, HARBEXAudienceMode mode)
    {
        var p = new PhoneWorld(script: n => n.AgeGate = ageGate).Start();
        var audience = new HarbexAudienceProvider();
        Assert.Equal((age, mode), (audience.GetAge(), audience.GetAudienceMode()));
        WallClock.Set(new DateTime(2024, 6, 1));
        new HarbexAudience(Engine.World.Current.Time).SetBirthYear(2010);
        // The native side takes an age, not a birth year: with the clock in 2024, 2010 becomes
        // 2024 - 2010 = 14.
        Assert.Equal(14, (int)p.Native.CallsOf("setAge").Single()[0]!);
    }

    [Fact]
    public void TheRemoteConsentModeReachesTheReceiverAsItsOwnText()
    {
        var p = new PhoneWorld().Start();
        var forms = new List<ConsentFormType>();
        // Subscribed before the messages are sent, so the list holds their results in order.
        HarbexEventSystem.Instance!.OnRemoteConsentModeReadyEvent += forms.Add;
        p.Plugin("OnRemoteConsentModeReady", "{\"consentFormType\":\"NO_PURCHASE\"}");
        p.Sdk("OnRemoteConsentModeReady", "{\"consentFormType\":\"any\"}");
        // Text that can't be parsed still raises the event, with NONE, so a receiver waiting for
        // the mode gets an answer. The lower-case "any" above shows that case is ignored.
        p.Sdk("OnRemoteConsentModeReady", "not json");
        Assert.Equal(new[] { ConsentFormType.NO_PURCHASE, ConsentFormType.ANY, ConsentFormType.NONE }, forms);
    }

    [Fact]
    public void SignInOfflineShowsTheNoticeOnlyWhenForcedAndCallsNothingNative()
    {
        var p = new PhoneWorld(script: n => n.Online = false).Start();
        var social = HARBEXMgr.Instance.GetSocial()!;
        social.Init();
        // Init while offline stays silent; only the explicit Authenticate call below opens the
        // notice.
        Assert.False(OVPNotice.IsOpen(OVPSocial.NotConnectedTemplate));
        social.Authenticate();
        Assert.True(OVPNotice.IsOpen(OVPSocial.NotConnectedTemplate));
        Assert.Empty(p.Native.CallsOf("signIn"));

        p.Native.Online = true;
        var results = new List<bool>();
        // The result comes later through a plugin message, not from Authenticate itself, so the
        // listener must be in place before that message.
        HarbexEventSystem.Instance!.onSocialAuthenticate += results.Add;
        social.Authenticate();
        Assert.Equal(true, p.Native.CallsOf("signIn").Single()[0]);
        p.Plugin("OnSocialSignInSuccess");
        Assert.Equal(new[] { true }, results);
    }
}
