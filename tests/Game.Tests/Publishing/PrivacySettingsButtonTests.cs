using Gymnast.Engine;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

public sealed class PrivacySettingsButtonTests
{
    [Theory]
    [InlineData(true, "pa", true)]
    [InlineData(true, "npa", true)]
    [InlineData(true, "ua", false)]
    [InlineData(false, "pa", false)]   // no consent service on this run: the plain buttons stand in
    public void TheButtonShowsOnlyWhileTheConsentServiceOffersItAndThePlainButtonsStandInOtherwise(bool phone, string consent, bool shown)
    {
        var p = new PhoneWorld(phone, n => n.Consent = consent).Start();
        var policy = new SceneObject("policy");
        var terms = new SceneObject("terms");
        var button = new SceneObject("privacy").AddComponent<PrivacySettingsButton>();
        button.m_OriginPrivacyPolicy = policy;
        button.m_OriginTermsofUes = terms;
        p.W.Step();

        Assert.Equal(shown, button.SceneObject.ActiveSelf);
        Assert.Equal(!shown, policy.ActiveSelf);
        Assert.Equal(!shown, terms.ActiveSelf);
        if (!phone)
        {
            // Without the SDK the button only asks whether there is a consent service: no error for that.
            Assert.False(p.W.Logged("harbex setup was not finished yet"));
            return;
        }

        button.OnClick();
        Assert.Single(p.Native.CallsOf("showPrivacySettings"));

        // The consent settles later; the first readiness report settles the button again.
        p.Native.Consent = shown ? "ua" : "pa";
        p.Sdk("OnHARBEXReady");
        Assert.Equal(!shown, button.SceneObject.ActiveSelf);
        Assert.Equal(shown, policy.ActiveSelf);
    }
}
