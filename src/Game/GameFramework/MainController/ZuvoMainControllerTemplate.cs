using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using Gymnast.Publishing;

namespace Gymnast.GameFramework;

/// <summary>
/// The template "ZuvoMainController": the controller with the ads control and the plug-in manager, and the screen
/// mask, a full-screen transparent image on a canvas above everything that takes every touch while it is active.
/// </summary>
public static class ZuvoMainControllerTemplate
{
    /// <summary>Above every scene, popup and transition canvas, so nothing under it can be touched.</summary>
    public const int MaskSortOrder = 2000;

    public static void Register() => Resources.RegisterTemplate(ZuvoMainController.TemplatePath, Build);

    public static SceneObject Build()
    {
        var root = new SceneObject(ZuvoMainController.TemplatePath);
        var maskCanvas = new SceneObject("ScreenMask", rectTransform: true);
        maskCanvas.Transform.SetParent(root.Transform, worldPositionStays: false);
        maskCanvas.AddComponent<Canvas>().SortOrder = MaskSortOrder;
        var mask = UiKit.Fill("Blocker", maskCanvas.Transform);
        mask.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        maskCanvas.SetActive(false);

        var controller = root.AddComponent<ZuvoMainController>();
        controller.m_ScreenMask = maskCanvas;
        controller.adsControl = root.AddComponent<ZuvoAdsControl>();
        controller.pluginManager = root.AddComponent<ZuvoPluginManager>();
        controller.m_FingerControl = root.AddComponent<ZuvoFingerGestureController>();
        return root;
    }
}
