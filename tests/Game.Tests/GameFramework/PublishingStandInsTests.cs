/*
 * Checks how the plugin manager answers permission requests and opens the policy and terms pages.
 * It is hosted in a CoreWorld without the whole game, and the answers are collected in lists to be
 * compared.
 */
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.GameFramework;

public class PublishingStandInsTests
{
    [Theory]
    [InlineData("android.permission.CAMERA", true)]
    [InlineData("android.permission.WRITE_EXTERNAL_STORAGE", true)]
    [InlineData("android.permission.RECORD_AUDIO", false)]
    public void KnownPermissionsAreGrantedAtOnceAndOthersAreNot(string permission, bool granted)
    {
        var w = new CoreWorld();
        var plugins = CoreWorld.Host<ZuvoPluginManager>();
        var answers = new List<bool>();
        // One frame is enough for the answer. Comparing the whole list also shows that the
        // callback ran exactly once.
        plugins.StartRoutine(plugins.RequestPermission(permission, "why", answers.Add));
        w.Step();
        Assert.Equal(new[] { granted }, answers);
    }

    [Fact]
    public void PagesOpenThroughTheBrowserWhenThereIsOneAndOnlyWebAddressesAreOpened()
    {
        _ = new CoreWorld();
        var plugins = CoreWorld.Host<ZuvoPluginManager>();
        // No browser is set at this point, so the page is only noted in OpenedPages.
        plugins.showPrivacyPolicy();
        Assert.Equal(new[] { plugins.privacyPolicyUrl }, plugins.OpenedPages);

        var opened = new List<Uri>();
        Application.UrlOpener = uri => { opened.Add(uri); return true; };
        plugins.showTermsOfUse();
        // An address with the file scheme does not reach the opener, so the list still holds just
        // the terms page opened before.
        plugins.termsOfUseUrl = "file:///etc/passwd";
        plugins.showTermsOfUse();

        Assert.Equal(new[] { new Uri("https://gymnast.example/terms") }, opened);
    }
}
