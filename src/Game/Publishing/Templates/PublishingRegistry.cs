/*
 * Ties each publishing template path to the method that builds it, so that loading by path can
 * produce a scene object made in code. The paths come from the classes that own them, which keeps
 * registration and lookup on the same constant. RegisterAll has to run before any of these paths
 * is loaded.
 */
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Publishing;

/// <summary>Registers the publishing layer's templates: the rate-us dialog, the opening-ad loading screen, the no-connection notices, the age gate, the alert and the game's rate-us popup.</summary>
public static class PublishingRegistry
{
    public static void RegisterAll()
    {
        Resources.RegisterTemplate(RateUsModalTemplate.Path, RateUsModalTemplate.Build);
        Resources.RegisterTemplate(OVPOpenAds.DefaultLoadingScreenTemplate, OpenAdsLoadingScreenTemplate.Build);
        // A lambda is needed because this builder takes arguments; it also puts off the text
        // lookups until the notice is built.
        Resources.RegisterTemplate(OVPRateUs.NotConnectedTemplate,
            () => PublishingNoticeTemplate.Build(OVPRateUs.NotConnectedTemplate, GameLocalization.Get("txt_no_connection"), GameLocalization.Get("txt_no_connection_rate")));
        Resources.RegisterTemplate(OVPSocial.NotConnectedTemplate,
            () => PublishingNoticeTemplate.Build(OVPSocial.NotConnectedTemplate, GameLocalization.Get("txt_no_connection"), GameLocalization.Get("txt_no_connection_social")));
        Resources.RegisterTemplate(ZuvoGcGpgsService.ageGatePopupPath, GameAgeGatePopupTemplate.Build);
        Resources.RegisterTemplate(ZuvoPluginManager.AlertTemplate, ShowAlertViewTemplate.Build);
        Resources.RegisterTemplate(GameRateUsPopupTemplate.Path, GameRateUsPopupTemplate.Build);
        MoreAppsIcons.Register();
    }
}
