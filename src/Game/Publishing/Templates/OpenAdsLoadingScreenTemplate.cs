/*
 * Builds the opening ad's loading screen as a canvas of its own, with a full-size coloured image
 * behind a single localised line. PublishingRegistry registers Build as the template for
 * OVPOpenAds.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;
using Gymnast.GameFramework;

namespace Gymnast.Publishing;

/// <summary>The screen shown while the opening ad loads: a warm full-screen colour with a "Loading..." line.</summary>
public static class OpenAdsLoadingScreenTemplate
{
    private static readonly EngineColor Warm = new(1f, 0.85f, 0.9f);

    public static SceneObject Build()
    {
        var root = new SceneObject("OVPOpenAdsLoadingScreenCanvas", rectTransform: true);
        // One above the notices' order, 600 + 1 = 601, so the loading screen is sorted over a
        // notice shown at the same time.
        root.AddComponent<Canvas>().SortOrder = PublishingNoticeTemplate.SortOrder + 1;
        UiKit.Fill("Back", root.Transform).SceneObject.AddComponent<Image>().Color = Warm;
        UiKit.Label(UiKit.Box("Loading", root.Transform, Vector2.Zero, new Vector2(900, 160)), GameLocalization.Get("txt_loading_dots"), 80, UiKit.Title, bold: true);
        return root;
    }
}
